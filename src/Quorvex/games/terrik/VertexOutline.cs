/// <summary>Draws a closed line through the vertices of a mesh (a territory's top line).</summary>
public sealed class VertexOutline : Behaviour
{
    /// <summary>Take the mesh holder of this object at start.</summary>
    public bool localMesh = true;

    public Material? lineMaterial;

    public Color lineColor = Color.White;

    public Vector3 positionOffSet;

    public Vector2 scale = Vector2.One;

    public float lineSize = 1f;

    public LineRenderer? line;

    /// <summary>The renderer whose mesh is traced.</summary>
    public MeshRenderer? meshFilter;

    /// <summary>
    /// The mesh and version last sent to the line. Update skips the copy while both match, so an
    /// edited mesh gets a new outline only once its Version changes. A change of positionOffSet or
    /// scale alone also waits for that.
    /// </summary>
    private int _drawnVersion = -1;
    private Mesh? _drawnMesh;
    private Vector3[] _points = [];

    protected override void Awake()
    {
        line = SceneObject.AddComponent<LineRenderer>(l =>
        {
            l.Loop = true;
            l.UseWorldSpace = true;
            l.TextureMode = LineTextureMode.Tile;
        });
    }

    protected override void Start()
    {
        if (localMesh)
            meshFilter = GetComponent<MeshRenderer>();
    }

    protected override void Update()
    {
        if (line is null)
            return;
        // Look settings are pushed before the early return below, so a new material, colour or
        // width shows even while the mesh stays the same.
        line.Material = lineMaterial;
        line.StartColor = line.EndColor = lineColor;
        line.Width = lineSize;
        var mesh = meshFilter?.Mesh;
        if (mesh is null || (mesh == _drawnMesh && mesh.Version == _drawnVersion))
            return;
        _drawnMesh = mesh;
        _drawnVersion = mesh.Version;
        var vertices = mesh.Vertices;
        if (_points.Length != vertices.Length)
            _points = new Vector3[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            // The offset is added before scaling, and scale.Y stretches Z while height is only
            // shifted. With X 2, offset 1 and scale 1.5 the point lands at 4.5. The line reads
            // points as world positions, so the object's own transform is not applied.
            _points[i] = new Vector3((v.X + positionOffSet.X) * scale.X, v.Y + positionOffSet.Y, (v.Z + positionOffSet.Z) * scale.Y);
        }
        line.SetPositions(_points);
    }
}
