/// <summary>Jitters this object around its rest position on the chosen axes for a while.</summary>
public sealed class Behaviour_CameraShake : Behaviour
{
    public float shakeRange;

    public bool shakeX;

    public bool shakeY;

    public bool shakeZ;

    /// <summary>A shake is in progress.</summary>
    public bool shaking;

    private Vector3 _rest;
    private int _lastStepFrame;

    /// <summary>The shake routine; the caller runs it (its owner decides how long it may live).</summary>
    public IEnumerator Shake(float duration)
    {
        if (shaking)
        {
            yield return null;
            yield break;
        }
        shaking = true;
        _rest = Transform.Position;
        _lastStepFrame = Time.FrameCount;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            _lastStepFrame = Time.FrameCount;
            var p = Transform.Position;
            if (shakeX)
                p.X = _rest.X + Rng.Range(-shakeRange, shakeRange);
            if (shakeY)
                p.Y = _rest.Y + Rng.Range(-shakeRange, shakeRange);
            if (shakeZ)
                p.Z = _rest.Z + Rng.Range(-shakeRange, shakeRange);
            Transform.Position = p;
            yield return null;
        }
        EndShake();
        yield return null;
    }

    protected override void LateUpdate()
    {
        // the routine belongs to whoever started it; if it was stopped half-way (its owner went away),
        // put the object back at rest, or it stays displaced and refuses every later shake
        if (shaking && _lastStepFrame < Time.FrameCount - 1)
            EndShake();
    }

    private void EndShake()
    {
        Transform.Position = _rest;
        shaking = false;
    }
}
