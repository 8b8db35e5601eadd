namespace Quorvex.Engine;

/// <summary>One walkable triangle of the navigation mesh, counter-clockwise seen from above.</summary>
public readonly record struct NavTriangle(Vector3 A, Vector3 B, Vector3 C);
