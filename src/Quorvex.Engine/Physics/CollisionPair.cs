namespace Quorvex.Engine;

/// <summary>Two colliders touching or overlapping in a step; A has the lower id.</summary>
internal sealed class CollisionPair(Collider a, Collider b)
{
    public Collider A = a;
    public Collider B = b;
    public long Key = KeyOf(a, b);
    public readonly List<ContactPoint> Points = new(4);
    public Vector3 RelativeVelocity;
    public Vector3 Impulse;

    public static long KeyOf(Collider a, Collider b) => ((long)a.Id << 32) | (uint)b.Id;
}
