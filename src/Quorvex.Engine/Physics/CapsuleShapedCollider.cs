namespace Quorvex.Engine;

/// <summary>
/// A collider shaped as a capsule, a <see cref="CapsuleCollider"/> or a <see cref="CharacterMover"/>: a change
/// of its size or centre rebuilds its shape.
/// </summary>
public abstract class CapsuleShapedCollider : Collider
{
    public float Radius
    {
        get;
        set { field = value; ShapeChanged(); }
    } = 0.5f;

    /// <summary>The full length, caps included.</summary>
    public float Height
    {
        get;
        set { field = value; ShapeChanged(); }
    } = 2f;

    /// <summary>The capsule's centre in local space.</summary>
    public Vector3 Center
    {
        get;
        set { field = value; ShapeChanged(); }
    }

    /// <summary>Radius and length of the straight part once scaled, for the capsule along a local axis.</summary>
    internal (float Radius, float Length) ScaledSize(CapsuleDirection direction, Vector3 scale)
    {
        var s = PhysicsMath.Abs(scale);
        var (along, across) = direction switch
        {
            CapsuleDirection.X => (s.X, MathF.Max(s.Y, s.Z)),
            CapsuleDirection.Z => (s.Z, MathF.Max(s.X, s.Y)),
            _ => (s.Y, MathF.Max(s.X, s.Z)),
        };
        var r = MathF.Max(1e-4f, MathF.Abs(Radius) * across);
        var length = MathF.Max(0f, MathF.Abs(Height) * along - 2f * r);
        return (r, length);
    }

    /// <summary>Where the centre sits in the body's frame, for a collider scaled, turned and offset in it.</summary>
    internal Vector3 PlacedCenter(Vector3 scale, Quaternion rotation, Vector3 offset) => offset + Vector3.Transform(Center * scale, rotation);
}
