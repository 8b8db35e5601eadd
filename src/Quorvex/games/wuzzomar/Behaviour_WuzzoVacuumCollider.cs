using Quorvex;

/// <summary>
/// The suction zone in front of the vacuum: a collectable that enters it during play becomes a target of the
/// player's magnet, and leaves the targets when it leaves the zone.
/// </summary>
public sealed class Behaviour_WuzzoVacuumCollider : Behaviour
{
    public Behaviour_Magnetic? magnetic;

    protected override void Start() => GameManager.instance?.globalObjs.Add(SceneObject);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!GameManager.IsPlaying || !other.CompareTag("Collectable") || !magnetic.IsAlive())
            return;
        if (!magnetic.targets.Contains(other.Transform))
            magnetic.targets.Add(other.Transform);
        magnetic.UpdateTarget();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!magnetic.IsAlive())
            return;
        if (!other.IsAlive())
        {
            // an object destroyed in the zone leaves it too: no dead target may keep the vacuum slowed
            if (magnetic.targets.RemoveAll(t => !t.IsAlive()) > 0)
                magnetic.UpdateTarget();
            return;
        }
        if (other.CompareTag("Collectable"))
            Release(magnetic, other.Transform);
    }

    /// <summary>Takes a transform out of the magnet's targets and its body out of the pulled bodies.</summary>
    public static void Release(Behaviour_Magnetic magnet, Transform target)
    {
        magnet.targets.Remove(target);
        if (target.GetComponent<RigidBody>() is { } body)
            magnet.targetsRbs.Remove(body);
        magnet.UpdateTarget();
    }
}
