/// <summary>
/// A fan of <see cref="rayCount"/> rays in the XY plane, centred on the object's down direction and cut where
/// the rays hit colliders, rebuilt every frame into the mesh of the object's renderer. The vertices are offsets
/// from the object's world position, not local coordinates. The arrays and the mesh are made once per ray count
/// and refilled in place.
/// </summary>
public sealed class Behaviour_FovCollider : Behaviour
{
    public Vector3 origin;

    public int rayCount = 50;

    /// <summary>Opening of the fan, in degrees.</summary>
    public float fov = 90f;

    public float viewDistance = 50f;

    /// <summary>
    /// The angle of the first ray in the XY plane, degrees from +x towards +y, half the fan above the aim; recomputed
    /// every frame. The rays sweep down from it by <see cref="fov"/>, so the fan is centred on the aim.
    /// </summary>
    public float startingAngle = 45f;

    public float angleIncrease;

    public Vector3[] verticies = [];

    public Vector2[] uv = [];

    public int[] triangles = [];

    private Mesh? _mesh;

    protected override void Update()
    {
        var aim = -Transform.Up;
        startingAngle = Angles.Wrap360(MathF.Atan2(aim.Y, aim.X) * Angles.RadToDeg) + fov / 2f;
        origin = Transform.Position;
        int rays = Math.Max(0, rayCount);
        angleIncrease = rays > 0 ? fov / rays : 0f;
        EnsureBuffers(rays);

        float angle = startingAngle;
        verticies[0] = Vector3.Zero;
        for (int r = 0; r <= rays; r++)
        {
            float radians = angle * Angles.DegToRad;
            var direction = new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f);
            verticies[r + 1] = Physics.Raycast(origin, direction, out var hit, viewDistance)
                ? hit.Point - origin
                : direction * viewDistance;
            if (r >= 1)
            {
                int t = (r - 1) * 3;
                triangles[t] = 0;
                triangles[t + 1] = r;
                triangles[t + 2] = r + 1;
            }
            angle -= angleIncrease;
        }

        _mesh!.Vertices = verticies;
        _mesh.UV = uv;
        _mesh.Triangles = triangles;
        _mesh.RecalculateBounds();
        if (GetComponent<MeshRenderer>() is { } holder && holder.Mesh != _mesh)
            holder.Mesh = _mesh;
    }

    private void EnsureBuffers(int rays)
    {
        if (_mesh is not null && verticies.Length == rays + 2)
            return;
        verticies = new Vector3[rays + 2];
        uv = new Vector2[rays + 2];
        triangles = new int[rays * 3];
        _mesh ??= new Mesh("Fov Mesh");
        _mesh.Clear();
    }
}
