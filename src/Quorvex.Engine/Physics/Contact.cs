namespace Quorvex.Engine;

/// <summary>
/// A touch between two colliders, as seen from one of them. The engine reuses one instance for every
/// callback: read what you need during the call and do not keep the object or its point list.
/// </summary>
public sealed class Contact
{
    private readonly List<ContactPoint> _points = new(4);

    internal Contact(Collider self, Collider other)
    {
        Collider = self;
        Other = other;
    }

    /// <summary>This side's collider.</summary>
    public Collider Collider { get; private set; }

    /// <summary>The other collider.</summary>
    public Collider Other { get; private set; }

    public RigidBody? OtherBody => Other.AttachedRigidBody;

    /// <summary>The other body's object, or the other collider's when it has no body.</summary>
    public SceneObject OtherObject => (Other.Owner ?? (Component)Other).SceneObject;

    public Transform OtherTransform => OtherObject.Transform;

    /// <summary>The touching points, normals pointing towards this side; empty on exit.</summary>
    public IReadOnlyList<ContactPoint> Points => _points;

    /// <summary>This side's velocity minus the other's, after the step.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>The impulse the solver applied to this side over the step, in newton-seconds.</summary>
    public Vector3 Impulse { get; internal set; }

    internal void Fill(Collider self, Collider other, List<ContactPoint> points, float sign, Vector3 relativeVelocity, Vector3 impulse)
    {
        Collider = self;
        Other = other;
        _points.Clear();
        foreach (var p in points)
            _points.Add(sign > 0f ? p : p with { Normal = -p.Normal });
        RelativeVelocity = relativeVelocity * sign;
        Impulse = impulse * sign;
    }
}
