namespace Quorvex.Engine;

/// <summary>A point a trail passed through, with the scaled time it was recorded.</summary>
public readonly record struct TrailPoint(Vector3 Position, float Time);
