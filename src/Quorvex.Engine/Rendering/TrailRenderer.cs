namespace Quorvex.Engine;

/// <summary>
/// A strip behind a moving object: the engine records its position every frame while emitting and drops
/// points older than <see cref="Time"/>. The newest point is the object's current position.
/// </summary>
public sealed class TrailRenderer : RenderComponent
{
    // recorded positions are where this object was: a copy starts its own trail
    [NonSerialized] private readonly List<TrailPoint> _points = [];

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 5f;

    /// <summary>A new point is kept once the object has moved this far from the last one.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    public bool Emitting { get; set; } = true;

    public float StartWidth { get; set; } = 1f;

    public float EndWidth { get; set; }

    public float WidthMultiplier { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public Material? Material { get; set; }

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<TrailPoint> Points => _points;

    public int PositionCount => _points.Count;

    public Vector3 GetPosition(int index) => _points[index].Position;

    public void Clear() => _points.Clear();

    /// <summary>Width at a point's age fraction, 0 at the head (newest) to 1 at the tail.</summary>
    public float WidthAt(float age) => Maths.Lerp(StartWidth, EndWidth, age) * WidthMultiplier;

    public Color ColorAt(float age) => Color.Lerp(StartColor, EndColor, age);

    /// <summary>0 for a point recorded now, 1 for one about to be dropped.</summary>
    public float AgeOf(in TrailPoint point) => Time <= 0f ? 1f : Maths.Clamp01((Quorvex.Engine.Time.TimeSinceStart - point.Time) / Time);

    internal void Record()
    {
        float now = Quorvex.Engine.Time.TimeSinceStart;
        int expired = 0;
        while (expired < _points.Count && now - _points[expired].Time > Time)
            expired++;
        if (expired > 0)
            _points.RemoveRange(0, expired);
        if (!Emitting || !Enabled)
            return;
        var head = Transform.Position;
        if (_points.Count == 0 || Vector3.DistanceSquared(_points[^1].Position, head) >= MinVertexDistance * MinVertexDistance)
            _points.Add(new TrailPoint(head, now));
    }

    internal override bool IsListedIn(RenderRegistry registry) => registry.Trails.Contains(this);

    internal override void Register(RenderRegistry registry)
    {
        registry.Trails.Add(this);
        // a point is kept at most once a frame: room for its time at 60 frames a second (up to a bound), so a trail
        // drawn for the first time in play does not grow its list
        _points.EnsureCapacity(Math.Min(ReservedPointsAtMost, (int)MathF.Ceiling(MathF.Max(Time, 0f) * 60f) + 2));
    }

    private const int ReservedPointsAtMost = 512;

    internal override void Unregister(RenderRegistry registry)
    {
        registry.Trails.Remove(this);
        // a reactivated trail starts fresh instead of drawing a streak from where it was switched off
        _points.Clear();
    }
}
