namespace Quorvex.Engine;

/// <summary>
/// Draws a mesh with one or more materials. <see cref="SharedMaterial"/> may be shared by many renderers;
/// reading <see cref="Material"/> first makes a copy that belongs to this renderer alone.
/// </summary>
public sealed class MeshRenderer : RenderComponent
{
    private Material?[] _materials = [null];

    public Mesh? Mesh { get; set; }

    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>The first material as assigned, possibly shared with other renderers.</summary>
    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (_materials.Length == 0)
                _materials = [value];
            else
                _materials[0] = value;
        }
    }

    /// <summary>The materials as assigned; submesh i (a third of the triangles, in order) would use entry i, the first covers all otherwise.</summary>
    public Material?[] SharedMaterials
    {
        get => _materials;
        set => _materials = value;
    }

    /// <summary>This renderer's own copy of the first material, made on first access; setting it assigns it as that copy.</summary>
    public Material Material
    {
        get => OwnInstance(0);
        set
        {
            value.InstanceOwner ??= this;
            SharedMaterial = value;
        }
    }

    /// <summary>This renderer's own copies of all its materials.</summary>
    public Material[] Materials
    {
        get
        {
            var result = new Material[_materials.Length];
            for (int i = 0; i < result.Length; i++)
                result[i] = OwnInstance(i);
            return result;
        }
        set => _materials = [.. value];
    }

    /// <summary>
    /// True while the renderer is drawn and in view of any enabled camera that draws its layer, as the objects
    /// stand now (a box test: a renderer hidden behind another object still counts as in view).
    /// </summary>
    public bool IsVisible => IsActiveAndEnabled && Mesh is not null && Camera.AnyCanSee(Bounds, SceneObject.Layer);

    /// <summary>The mesh's bounds in world space, or an empty box at the object's position without a mesh.</summary>
    public Bounds Bounds => Mesh is null ? new Bounds(Transform.Position, Vector3.Zero) : Mesh.Bounds.Transformed(Transform.LocalToWorld);

    private Material OwnInstance(int index)
    {
        if (_materials.Length <= index)
            Array.Resize(ref _materials, index + 1);
        var current = _materials[index];
        if (current is not null && current.InstanceOwner == this)
            return current;
        var copy = current is null ? new Material() : new Material(current);
        copy.Name = (current?.Name ?? "Default") + " (Instance)";
        copy.InstanceOwner = this;
        _materials[index] = copy;
        return copy;
    }

    internal override bool IsListedIn(RenderRegistry registry) => registry.MeshRenderers.Contains(this);

    internal override void Register(RenderRegistry registry) => registry.MeshRenderers.Add(this);

    internal override void Unregister(RenderRegistry registry) => registry.MeshRenderers.Remove(this);
}
