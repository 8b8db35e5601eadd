/*
 * Builds one Jitter sphere from a radius and a local centre; both setters store first, then report
 * through ShapeChanged.
 */
using Jitter2.Collision.Shapes;

namespace Quorvex.Engine;

/// <summary>A sphere collider; the radius scales with the largest axis of the transform's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;
    private Vector3 _center;

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    internal override void CreateShapes(List<RigidBodyShape> into, Vector3 scale, Quaternion rotation, Vector3 offset, bool moving)
    {
        // With radius 0.5 and scale (2, -3, 1) this gives 0.5 × 3 = 1.5; the floor keeps a zero
        // radius or scale from making an empty sphere.
        var radius = MathF.Max(1e-4f, MathF.Abs(_radius) * PhysicsMath.MaxComponent(PhysicsMath.Abs(scale)));
        var center = offset + Vector3.Transform(_center * scale, rotation);
        into.Add(Place(new SphereShape(radius), center, rotation));
    }
}
