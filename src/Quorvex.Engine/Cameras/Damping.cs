namespace Quorvex.Engine;

/// <summary>Frame-rate independent easing towards a target.</summary>
internal static class Damping
{
    /// <summary>The fraction of the remaining gap to close this frame, so that 99% is closed after <paramref name="seconds"/>.</summary>
    public static float Factor(float seconds, float deltaTime)
        => seconds <= 0f || deltaTime < 0f ? 1f : 1f - MathF.Exp(-4.6f * deltaTime / seconds);

    public static Vector3 Towards(Vector3 current, Vector3 target, Vector3 seconds, float deltaTime)
        => new(
            current.X + (target.X - current.X) * Factor(seconds.X, deltaTime),
            current.Y + (target.Y - current.Y) * Factor(seconds.Y, deltaTime),
            current.Z + (target.Z - current.Z) * Factor(seconds.Z, deltaTime));
}
