namespace Quorvex.Engine;

/// <summary>The answer of a navigation mesh query: a point on the mesh, or infinity when nothing was found.</summary>
public struct NavMeshHit
{
    public Vector3 Position;

    public float Distance;

    public bool Hit;

    internal static NavMeshHit None => new()
    {
        Position = new Vector3(float.PositiveInfinity),
        Distance = float.PositiveInfinity,
        Hit = false,
    };
}
