namespace Quorvex;

public static partial class Useful
{
    private const float CameraTick = 0.01f;

    /// <summary>
    /// Eases the height of the camera's follow offset to its current height times <paramref name="amount"/>,
    /// faster each tick, on the scene's <see cref="GameManager"/>. A camera without a follow offset does not move.
    /// Null without a game manager.
    /// </summary>
    public static Routine? VirtualCameraCloseUp(VirtualCamera vCamera, float amount, float time)
        => Host()?.StartRoutine(HeightCloseUp(vCamera, amount, time));

    /// <summary>Eases the camera's whole follow offset to <paramref name="target"/>, faster each tick.</summary>
    public static Routine? VirtualCameraCloseUp(VirtualCamera vCamera, Vector3 target, float time)
        => Host()?.StartRoutine(OffsetCloseUp(vCamera, target, time));

    /// <summary>
    /// Turns the camera's orbit by <paramref name="speed"/> degrees every hundredth of a second until the scene's
    /// game manager ends. Null, and nothing turns, for a camera without an orbiting body.
    /// </summary>
    public static Routine? VirtualCameraOrbit(VirtualCamera vCamera, float speed)
    {
        var orbit = vCamera.OrbitalTransposer;
        return orbit is null ? null : Host()?.StartRoutine(Orbit(vCamera, orbit, speed));
    }

    private static GameManager? Host() => GameManager.instance.IsAlive() ? GameManager.instance : null;

    private static IEnumerator HeightCloseUp(VirtualCamera vCamera, float amount, float time)
    {
        var body = vCamera.Transposer;
        var offset = body?.FollowOffset ?? Vector3.Zero;
        float height = offset.Y;
        float target = offset.Y * amount;
        float elapsed = 0f;
        while (height != target && body is not null && vCamera.IsAlive())
        {
            elapsed += CameraTick;
            height = Maths.MoveTowards(height, target, elapsed / time);
            body.FollowOffset = offset with { Y = height };
            yield return Wait.Seconds(CameraTick);
        }
    }

    private static IEnumerator OffsetCloseUp(VirtualCamera vCamera, Vector3 target, float time)
    {
        var body = vCamera.Transposer;
        var offset = body?.FollowOffset ?? Vector3.Zero;
        float elapsed = 0f;
        while (offset != target && body is not null && vCamera.IsAlive())
        {
            elapsed += CameraTick;
            offset = Maths.MoveTowards(offset, target, elapsed / time);
            body.FollowOffset = offset;
            yield return Wait.Seconds(CameraTick);
        }
    }

    private static IEnumerator Orbit(VirtualCamera vCamera, OrbitalTransposer orbit, float speed)
    {
        while (vCamera.IsAlive())
        {
            var axis = orbit.HorizontalAxis;
            float value = axis.Value + speed;
            // a wrapping axis stays within one turn, so that a long orbit keeps its precision
            axis.Value = axis.Wrap ? Angles.Wrap360(value + 180f) - 180f : value;
            yield return Wait.Seconds(CameraTick);
        }
    }
}
