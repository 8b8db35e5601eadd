namespace Quorvex.Engine;

/// <summary>Where a ray or a sweep met a collider.</summary>
public struct RaycastHit
{
    public Vector3 Point { get; internal set; }

    /// <summary>The surface normal at the hit, pointing out of the collider.</summary>
    public Vector3 Normal { get; internal set; }

    public float Distance { get; internal set; }

    public Collider Collider { get; internal set; }

    public readonly RigidBody? RigidBody => Collider?.AttachedRigidBody;

    /// <summary>The hit body's transform, or the collider's when it has no body.</summary>
    public readonly Transform Transform => RigidBody?.Transform ?? Collider.Transform;
}
