/// <summary>
/// The camera behind and above the vacuum, looking ahead of it. It backs off as the vacuum grows, but by less than
/// the vacuum grows, so a bigger vacuum also looks bigger.
/// </summary>
public sealed class Behaviour_WuzzoCamera : Behaviour
{
    public Transform? target;

    /// <summary>Behind, above and ahead (the point looked at) of a vacuum of scale 1.</summary>
    public float distance = 7f;
    public float height = 6f;
    public float lookAhead = 3f;

    /// <summary>How much of the vacuum's growth the camera's distance follows (1: all of it).</summary>
    public float growthShare = 0.6f;

    /// <summary>How fast the camera catches up with where it should be, per second.</summary>
    public float follow = 6f;

    private bool _placed;

    protected override void LateUpdate()
    {
        if (!target.IsAlive())
            return;
        float grown = MathF.Pow(MathF.Max(0.1f, target.LocalScale.X), growthShare);
        var forward = target.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var at = target.Position;
        var wanted = at - forward * (distance * grown) + Vector3.UnitY * (height * grown);
        // real time: the camera keeps up in the slow motion of a bomb too
        float t = _placed ? 1f - MathF.Exp(-follow * Time.UnscaledDeltaTime) : 1f;
        _placed = true;
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, t);
        Transform.LookAt(at + forward * (lookAhead * grown));
    }
}
