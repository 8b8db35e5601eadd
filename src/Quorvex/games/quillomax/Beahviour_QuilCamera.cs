/// <summary>The target rule of a fixed security camera: it reports only a target that is moving.</summary>
public sealed class Beahviour_QuilCamera : Behaviour
{
    public Behaviour_PatrolCamera? patrolCamera => GetComponent<Behaviour_PatrolCamera>();

    protected override void Start()
    {
        if (patrolCamera is { } camera)
            camera.IsTargetValid = CameraIsValidTarget;
        else
            Log.Warning($"Beahviour_QuilCamera on '{Name}' has no Behaviour_PatrolCamera.", this);
    }

    /// <summary>The guards' movement test: something steered by the stick, or a character on the move.</summary>
    public static bool CameraIsValidTarget(Transform target)
    {
        if (target.IsDestroyed)
            return false;
        if (target.GetComponent<Behaviour_GenericObjectController>() is { Enabled: true } steered && steered.touchDirection.Length() > Behaviour_QuilEnemy.MovingThreshold)
            return true;
        return target.GetComponent<VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacterController>() is { Enabled: true } walker
            && walker.MoveDirection.Length() > Behaviour_QuilEnemy.MovingThreshold;
    }
}
