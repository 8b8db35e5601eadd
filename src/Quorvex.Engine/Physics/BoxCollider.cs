/*
 * Turns a local size and centre into a single box shape in the body's frame; setting either one
 * marks the shape stale.
 */
using Jitter2.Collision.Shapes;

namespace Quorvex.Engine;

/// <summary>A box collider; <see cref="Size"/> is in local units, scaled by the transform.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;
    private Vector3 _center;

    public Vector3 Size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    public Vector3 Center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    internal override void CreateShapes(List<RigidBodyShape> into, Vector3 scale, Quaternion rotation, Vector3 offset, bool moving)
    {
        // A mirrored or flattened scale still gives positive extents: size (1, 2, 1) at scale (-2,
        // 1, 0) becomes (2, 2, 0.0001).
        var size = Vector3.Max(PhysicsMath.Abs(_size * scale), new Vector3(1e-4f));
        var center = offset + Vector3.Transform(_center * scale, rotation);
        into.Add(Place(new BoxShape(size.ToJ()), center, rotation));
    }
}
