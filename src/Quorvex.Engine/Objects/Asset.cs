namespace Quorvex.Engine;

/// <summary>
/// Shared content (meshes, materials, clips, sprites, data assets): copies of objects refer to the same
/// asset instead of copying it.
/// </summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;
}
