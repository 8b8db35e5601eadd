namespace Quorvex.Engine;

/// <summary>
/// A collider shaped as a capsule, a <see cref="CapsuleCollider"/> or a <see cref="CharacterMover"/>: a change
/// of its size or centre rebuilds its shape.
/// </summary>
public abstract class CapsuleShapedCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private Vector3 _center;

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    /// <summary>The full length, caps included.</summary>
    public float Height
    {
        get => _height;
        set { _height = value; ShapeChanged(); }
    }

    /// <summary>The capsule's centre in local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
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
        var r = MathF.Max(1e-4f, MathF.Abs(_radius) * across);
        var length = MathF.Max(0f, MathF.Abs(_height) * along - 2f * r);
        return (r, length);
    }

    /// <summary>Where the centre sits in the body's frame, for a collider scaled, turned and offset in it.</summary>
    internal Vector3 PlacedCenter(Vector3 scale, Quaternion rotation, Vector3 offset) => offset + Vector3.Transform(_center * scale, rotation);
}
