using Quorvex;
using VoderevevovOrod.HyperCharacter;

/// <summary>
/// The vacuum's drive, a first-person body driving itself forward: slower while its magnet pulls anything,
/// turned about its vertical axis by the first finger's sideways drag and its nozzle tilted by the vertical
/// drag within <see cref="yAngleLimit"/>. The stage's speed takes effect on the next frame.
/// </summary>
public sealed class Behaviour_WuzzoCharacterController : Behaviour_HyperCharacterFPS
{
    /// <summary>The share of the stage's speed kept while the magnet pulls something.</summary>
    public float onSlowSpeedPercentage = 0.3f;

    public float standardSpeed;

    public Behaviour_Magnetic? magnetic;

    /// <summary>The nozzle that tilts.</summary>
    public Transform? weapon;

    public float yAngleLimit = 80f;

    public float xSpeed = 50f;

    public float ySpeed = 50f;

    /// <summary>Whether the magnet is pulling at least one object now.</summary>
    public bool IsPulling => magnetic.IsAlive() && magnetic.targets.Exists(t => t.IsAlive());

    protected override void Awake()
    {
        base.Awake();
        // the vacuum's camera follows it from behind; the nozzle, not the camera, tilts
        characterCamera = null;
        verticalAxisMode = AxisMode.Disable;
        horizontalAxisMode = AxisMode.Disable;
    }

    protected override void Update()
    {
        if (!GameManager.IsPlaying)
            return;
        AutoMove();
        base.Update();
        if (Manager_Wuzzomar.instance?.currentStage is { } stage)
            standardSpeed = stage.moveSpeed;
    }

    /// <summary>Drives along the body's own forward direction at the stage's speed, slowed while pulling.</summary>
    public void AutoMove()
    {
        moveSpeed = standardSpeed * (IsPulling ? onSlowSpeedPercentage : 1f);
        MoveCharacter(Transform.Forward, Time.DeltaTime);
    }

    public override void InputControl()
    {
        var fingers = Fingers.GetFingers(ignoreStartedOverUi: true);
        if (fingers.Count == 0)
            return;
        var drag = fingers[0].ScreenTotalDelta;
        float dt = Time.DeltaTime;
        if (Screen.Width > 0)
            Transform.Rotate(Vector3.UnitY, drag.X / Screen.Width * xSpeed * dt, Space.Self);
        if (weapon.IsAlive() && Screen.Height > 0)
            TiltNozzle(weapon, drag.Y / Screen.Height * ySpeed * dt, yAngleLimit);
    }

    /// <summary>
    /// Tilts the nozzle about its horizontal axis by <paramref name="degrees"/>: near level, or within the limit on
    /// either side, it tilts; past the limit it is set back just inside it; its other two angles are kept.
    /// </summary>
    public static void TiltNozzle(Transform nozzle, float degrees, float limit)
    {
        var euler = nozzle.LocalEulerAngles;
        float p = NextPitch(Pitch(euler.X), degrees, limit);
        nozzle.LocalEulerAngles = new Vector3(p, euler.Y, euler.Z);
    }

    /// <summary>The nozzle's pitch after a tilt of <paramref name="degrees"/>, both in [0, 360).</summary>
    public static float NextPitch(float p, float degrees, float limit)
    {
        if (p is > -1f and < 1f or > 359f and < 361f)
            return p + degrees;
        if (p is > 0f and < 90f)
            return p < limit ? p + degrees : limit - 1f;
        if (p is > 270f and < 360f)
            return p > 360f - limit ? p + degrees : 360f - limit + 1f;
        return p;
    }

    private static float Pitch(float degrees)
    {
        float p = degrees % 360f;
        return p < 0f ? p + 360f : p;
    }
}
