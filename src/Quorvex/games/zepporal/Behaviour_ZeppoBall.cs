using Quorvex;
using Quorvex.InputMaster;

/// <summary>
/// The magnetic ball: it rolls forward on its auto mover, follows the first finger sideways, and its magnet holds
/// the collectables of its own colour. Damage costs life unless god mode is on; speed buffs stack.
/// </summary>
public sealed class Behaviour_ZeppoBall : Behaviour
{
    public const float ColorTolerance = 0.04f;

    public float moveSpeed = 400f;

    public bool isAlive = true;

    public float attractRange = 5f;

    public Color myColor;

    public float swipeSensibility = 1f;

    /// <summary>Largest forward or backward tilt, in degrees.</summary>
    public float angleLimit = 20f;

    /// <summary>Speed added by the active speed buffs, recomputed every frame.</summary>
    public float moveSpeedModifier;

    /// <summary>Share of <see cref="moveSpeed"/> each active speed buff adds.</summary>
    public float speedBuffModifier = 0.5f;

    public BuffSystem myBuffSystem = new();

    public AuthoredEvent OnGodModeEnter = new();

    public AuthoredEvent OnSpeedBuffEnter = new();

    /// <summary>Raised once, when the ball's life runs out and it stops.</summary>
    public AuthoredEvent OnDeath = new();

    private Behaviour_Magnetic? _magnetic;

    public float AttractRange
    {
        get => attractRange;
        set => attractRange = value;
    }

    public Behaviour_Magnetic Magnetic => _magnetic ??= GetComponent<Behaviour_Magnetic>() ?? SceneObject.AddComponent<Behaviour_Magnetic>();

    public Behaviour_AutoMove? autoMove { get; private set; }

    public Behaviour_GenericLife? genericLife { get; private set; }

    public RigidBody? rb { get; private set; }

    public bool IsGodMode => myBuffSystem.myBuffs.Contains(Buffs.GodMode);

    protected override void Awake()
    {
        autoMove = GetComponent<Behaviour_AutoMove>();
        genericLife = GetComponent<Behaviour_GenericLife>();
        rb = GetComponent<RigidBody>();
        _ = Magnetic;
    }

    protected override void Start()
    {
        if (Manager_Zepporal.instance.IsAlive())
            Manager_Zepporal.instance.ball = this;
    }

    protected override void Update()
    {
        if (!isAlive)
            return;
        UpdateAutoMove();
        SwipeController();
    }

    protected override void FixedUpdate() => FixRotation();

    protected override void OnContactEnter(Contact contact)
    {
        if (!isAlive)
            return;
        var other = contact.OtherObject;
        CollectToMagnetism(other);
        if (other.CompareTag("Damager"))
            TakeDamage(1f);
    }

    public void UpdateAutoMove()
    {
        int speedBuffs = 0;
        foreach (var buff in myBuffSystem.myBuffs)
        {
            if (buff == Buffs.SpeedUP)
                speedBuffs++;
        }
        moveSpeedModifier = moveSpeed * speedBuffModifier * speedBuffs;
        if (autoMove is not null)
            autoMove.moveSpeed = moveSpeed + moveSpeedModifier;
    }

    public void SwipeController()
    {
        if (rb is null)
            return;
        InputManager.touchHorizontalSensibility = swipeSensibility;
        var velocity = rb.Velocity;
        rb.Velocity = new Vector3(InputManager.TouchHorizontalMovement(0), velocity.Y, velocity.Z);
    }

    public void FixRotation()
    {
        var euler = Transform.LocalEulerAngles;
        float a = euler.X, limit = angleLimit;
        if (a > limit && a < 90f)
            a = limit - 1f;
        else if (a > 90f && a < 360f - limit)
            a = 360f - (limit - 1f);
        else
            return;
        Transform.LocalEulerAngles = new Vector3(a, euler.Y, euler.Z);
    }

    /// <summary>Takes a live collectable of the ball's colour into the magnet.</summary>
    public void CollectToMagnetism(SceneObject obj)
    {
        if (!obj.CompareTag("Collectable") || Magnetic.targets.Contains(obj.Transform))
            return;
        if (obj.GetComponent<Behaviour_ZeppoCollectable>() is not { isAlive: true } collectable)
            return;
        if (!Useful.ColorEquals(collectable.Color, myColor, ColorTolerance))
            return;
        Magnetic.targets.Add(obj.Transform);
        Magnetic.UpdateTarget();
        collectable.mbball = this;
        Haptics.Play(HapticType.LightImpact);
        Manager_Zepporal.instance?.Collected(collectable);
    }

    public void RemoveFromMagnetism(SceneObject obj)
    {
        Magnetic.targets.Remove(obj.Transform);
        if (obj.GetComponent<RigidBody>() is { } body)
            Magnetic.targetsRbs.Remove(body);
        Magnetic.UpdateTarget();
        Haptics.Play(HapticType.Warning);
    }

    public void TakeDamage(float amount)
    {
        if (!isAlive || IsGodMode || genericLife is null)
            return;
        genericLife.ChangeHP(-amount, true);
        Manager_Zepporal.instance?.Damaged(this);
        if (genericLife.hp > 0f)
            return;
        // a dead ball stops where it is: rolling on, it could still reach the end and win
        isAlive = false;
        autoMove?.StopMoving();
        if (autoMove is not null)
            autoMove.Enabled = false;
        if (rb is not null)
        {
            rb.Velocity = Vector3.Zero;
            rb.IsKinematic = true;
        }
        OnDeath.Invoke();
    }

    public void SetGodMode(float time)
    {
        myBuffSystem.AddBuff(Buffs.GodMode, time, cumulative: false);
        OnGodModeEnter.Invoke();
    }

    public void SetSpeedBuffed(float time)
    {
        myBuffSystem.AddBuff(Buffs.SpeedUP, time, cumulative: true);
        OnSpeedBuffEnter.Invoke();
    }
}
