namespace Quorvex.Ai.Content;

/// <summary>Swings its object's yaw back and forth about a centre, as a security camera sweeps a doorway.</summary>
public sealed class Behaviour_PatrolSweep : Behaviour
{
    public float centreYaw;

    /// <summary>Degrees to either side of the centre.</summary>
    public float amplitude = 45f;

    /// <summary>Seconds for a whole swing there and back.</summary>
    public float period = 4f;

    private float _time;

    protected override void Update()
    {
        _time += Time.DeltaTime;
        float yaw = centreYaw + amplitude * MathF.Sin(_time * 2f * MathF.PI / MathF.Max(period, 0.01f));
        Transform.Rotation = Angles.FromEuler(0f, yaw, 0f);
    }
}
