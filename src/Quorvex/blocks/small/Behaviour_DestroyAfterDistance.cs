/// <summary>
/// Destroys its object once it reaches a target coordinate on any axis whose target is not zero
/// (a zero coordinate switches that axis' check off). Checked at the end of every frame.
/// </summary>
public sealed class Behaviour_DestroyAfterDistance : Behaviour
{
    public Vector3 targetPosition;

    /// <summary>The position at creation.</summary>
    public Vector3 startPosition;

    protected override void Awake() => startPosition = Transform.Position;

    // routines end when the object is deactivated: each enabling starts the check again
    protected override void OnEnable() => StartRoutine(Check());

    private IEnumerator Check()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (Reached(Transform.Position))
            {
                SceneObject.Destroy(SceneObject);
                yield break;
            }
        }
    }

    private bool Reached(Vector3 p)
        => (targetPosition.X != 0f && p.X >= targetPosition.X)
        || (targetPosition.Y != 0f && p.Y >= targetPosition.Y)
        || (targetPosition.Z != 0f && p.Z >= targetPosition.Z);
}
