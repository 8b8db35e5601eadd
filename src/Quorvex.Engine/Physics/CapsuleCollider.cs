using Jitter2.Collision.Shapes;

namespace Quorvex.Engine;

/// <summary>A capsule collider; <see cref="Height"/> is the full length, caps included, along <see cref="Direction"/>.</summary>
public sealed class CapsuleCollider : CapsuleShapedCollider
{
    private CapsuleDirection _direction = CapsuleDirection.Y;

    public CapsuleDirection Direction
    {
        get => _direction;
        set { _direction = value; ShapeChanged(); }
    }

    internal override void CreateShapes(List<RigidBodyShape> into, Vector3 scale, Quaternion rotation, Vector3 offset, bool moving)
    {
        var (radius, length) = ScaledSize(_direction, scale);
        into.Add(Place(new CapsuleShape(radius, length), PlacedCenter(scale, rotation, offset), rotation * AxisRotation(_direction)));
    }

    /// <summary>Jitter2's capsule runs along Y; this turns it onto the chosen axis.</summary>
    internal static Quaternion AxisRotation(CapsuleDirection direction) => direction switch
    {
        CapsuleDirection.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
        CapsuleDirection.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };
}
