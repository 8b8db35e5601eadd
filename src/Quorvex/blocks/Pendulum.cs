/// <summary>Swings about the local z axis between ±<see cref="limit"/> degrees with a period of 2π seconds.</summary>
public sealed class Pendulum : Behaviour
{
    public float speed = 1.5f;

    /// <summary>The swing's amplitude in degrees.</summary>
    public float limit = 75f;

    public bool randomStart;

    /// <summary>The phase offset, scaled by <see cref="speed"/>.</summary>
    public float random;

    protected override void Awake()
    {
        if (randomStart)
            random = Rng.Value;
    }

    protected override void Update()
    {
        float angle = limit * MathF.Sin(Time.TimeSinceStart + random * speed);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Angles.ToRadians(angle));
    }
}
