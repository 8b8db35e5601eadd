using Jitter2.Collision.Shapes;

namespace Quorvex.Engine;

/// <summary>A capsule collider; <see cref="Height"/> is the full length, caps included, along <see cref="Direction"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;
    private Vector3 _center;

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; ShapeChanged(); }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set { _direction = value; ShapeChanged(); }
    }

    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    internal override void CreateShapes(List<RigidBodyShape> into, Vector3 scale, Quaternion rotation, Vector3 offset, bool moving)
    {
        var center = offset + Vector3.Transform(_center * scale, rotation);
        var (radius, length) = Dimensions(_radius, _height, _direction, scale);
        into.Add(Place(new CapsuleShape(radius, length), center, rotation * AxisRotation(_direction)));
    }

    /// <summary>Radius and length of the straight part once scaled, for a capsule along a local axis.</summary>
    internal static (float Radius, float Length) Dimensions(float radius, float height, CapsuleDirection direction, Vector3 scale)
    {
        var s = PhysicsMath.Abs(scale);
        var (along, across) = direction switch
        {
            CapsuleDirection.X => (s.X, MathF.Max(s.Y, s.Z)),
            CapsuleDirection.Z => (s.Z, MathF.Max(s.X, s.Y)),
            _ => (s.Y, MathF.Max(s.X, s.Z)),
        };
        var r = MathF.Max(1e-4f, MathF.Abs(radius) * across);
        var length = MathF.Max(0f, MathF.Abs(height) * along - 2f * r);
        return (r, length);
    }

    /// <summary>Jitter2's capsule runs along Y; this turns it onto the chosen axis.</summary>
    internal static Quaternion AxisRotation(CapsuleDirection direction) => direction switch
    {
        CapsuleDirection.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
        CapsuleDirection.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };
}
