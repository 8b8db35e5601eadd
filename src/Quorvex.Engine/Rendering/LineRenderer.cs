namespace Quorvex.Engine;

/// <summary>A camera-facing strip through a list of points, with widths and colours from start to end.</summary>
public sealed class LineRenderer : RenderComponent
{
    private readonly List<Vector3> _positions = [];

    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public float StartWidth { get; set; } = 1f;

    public float EndWidth { get; set; } = 1f;

    /// <summary>Sets both widths; reads the start width.</summary>
    public float Width
    {
        get => StartWidth;
        set => StartWidth = EndWidth = value;
    }

    public float WidthMultiplier { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public Material? Material { get; set; }

    public LineTextureMode TextureMode { get; set; }

    /// <summary>World units per texture repeat in <see cref="LineTextureMode.Tile"/> mode.</summary>
    public float TextureTiling { get; set; } = 1f;

    public int PositionCount
    {
        get => _positions.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < _positions.Count)
                _positions.RemoveRange(value, _positions.Count - value);
            while (_positions.Count < value)
                _positions.Add(Vector3.Zero);
        }
    }

    public IReadOnlyList<Vector3> Positions => _positions;

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    public Vector3 GetPosition(int index) => _positions[index];

    /// <summary>Replaces every point, setting the count.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        _positions.Clear();
        foreach (var p in positions)
            _positions.Add(p);
    }

    /// <summary>A point in world space, whichever space the points are kept in.</summary>
    public Vector3 GetWorldPosition(int index) => UseWorldSpace ? _positions[index] : Transform.TransformPoint(_positions[index]);

    public float WidthAt(float t) => Maths.Lerp(StartWidth, EndWidth, t) * WidthMultiplier;

    public Color ColorAt(float t) => Color.Lerp(StartColor, EndColor, t);

    internal override bool IsListedIn(RenderRegistry registry) => registry.Lines.Contains(this);

    internal override void Register(RenderRegistry registry) => registry.Lines.Add(this);

    internal override void Unregister(RenderRegistry registry) => registry.Lines.Remove(this);
}
