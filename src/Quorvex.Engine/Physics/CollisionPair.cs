namespace Quorvex.Engine;

/// <summary>Two colliders touching or overlapping in a step; A has the lower id. Pooled: filled in by <see cref="PairSet.Touch"/>.</summary>
internal sealed class CollisionPair
{
    public Collider A = null!;
    public Collider B = null!;
    public long Key;
    public readonly List<ContactPoint> Points = new(4);
    public Vector3 RelativeVelocity;
    public Vector3 Impulse;

    public static long KeyOf(Collider a, Collider b) => ((long)a.Id << 32) | (uint)b.Id;
}
