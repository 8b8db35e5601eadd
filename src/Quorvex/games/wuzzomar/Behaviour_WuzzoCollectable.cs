using System.Collections;
using Quorvex;

/// <summary>
/// An object in the streets the vacuum can pull in: good ones score a point, a bad one loses the level. Touched by
/// the player's zone it lights up; from its stage on it is caught (kinematic, on the caught layer), flies to the
/// suction point turning to face it, stretches as it comes near and can then be swallowed. Below its stage it only
/// lights up white; small clutter removes itself once the vacuum reaches <see cref="stageToDestroy"/>.
/// </summary>
public sealed class Behaviour_WuzzoCollectable : Behaviour
{
    public enum Type
    {
        Good = 0,
        Bad = 1,
    }

    public enum OnSuckScaleAxis
    {
        Up = 0,
        Forward = 1,
        Right = 2,
    }

    /// <summary>A stage index no vacuum reaches: never collected, never removed.</summary>
    public const int Never = 999;

    /// <summary>The layer a caught object moves to.</summary>
    public const int CaughtLayer = 9;

    public const string SuctionPointName = "Collision";

    public bool alwaysCollect;

    public Vector3 startSize;

    /// <summary>The stretch range, in units of the vacuum's scale.</summary>
    public float distanceToStartScaleDown = 6f;

    public float suckRotationVelocity = 6f;

    public float scale = 2.5f;

    public float unscale = 0.5f;

    public Type type = Type.Good;

    public OnSuckScaleAxis onSuckScaleAxis = OnSuckScaleAxis.Up;

    public int requiredStageCollect = Never;

    public int stageToDestroy = Never;

    public bool canBeCollected;

    public bool _isInScaleRoutine;

    public Outline? outline;

    public SceneObject? fxPrefab;

    public Transform? collectTarget;

    private RigidBody? _body;
    private int _playerContacts;

    public bool CanBeCollected
    {
        get => canBeCollected;
        set => canBeCollected = value;
    }

    protected override void Awake() => _body = GetComponent<RigidBody>();

    protected override void Start()
    {
        startSize = Transform.LocalScale;
        InvokeRepeating(nameof(CheckSelfDestroy), 1f, 0.1f);
    }

    protected override void OnDestroy()
    {
        if (Manager_Wuzzomar.instance is { } manager)
        {
            manager.Track(this, false);
            if (type == Type.Bad)
                manager.SetSlowMotion(this, pulled: false);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player"))
            return;
        // the zone and the mouth both carry the tag: the object is let go only when it has left every one
        _playerContacts++;
        if (GameManager.IsPlaying)
            Touched();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.IsAlive() || !other.CompareTag("Player") || _playerContacts == 0)
            return;
        if (--_playerContacts == 0)
            LetGo();
    }

    /// <summary>The player reached it: lit up, and caught if the vacuum's stage allows it.</summary>
    public void Touched()
    {
        var manager = Manager_Wuzzomar.instance;
        if (outline.IsAlive())
            outline.Enabled = true;
        manager?.Track(this, true);
        if (alwaysCollect || manager is null || manager.StageIndex < requiredStageCollect)
            return;
        if (_body.IsAlive())
            _body.IsKinematic = true;
        alwaysCollect = true;
        collectTarget = GameManager.instance?.GetGlobalObj(SuctionPointName)?.Transform;
        canBeCollected = true;
        SceneObject.Layer = CaughtLayer;
        if (type == Type.Bad)
            manager.SetSlowMotion(this, pulled: true);
        else
            Wuzzomar_Sounds.Play(Wuzzomar_Sounds.Suck);
    }

    /// <summary>The player lost it: no light, no pull, back to physics.</summary>
    public void LetGo()
    {
        if (outline.IsAlive())
            outline.Enabled = false;
        alwaysCollect = false;
        canBeCollected = false;
        if (_body.IsAlive())
            _body.IsKinematic = false;
        if (Manager_Wuzzomar.instance is { } manager)
        {
            manager.Track(this, false);
            if (type == Type.Bad)
                manager.SetSlowMotion(this, pulled: false);
        }
    }

    /// <summary>One frame of play while the player touches it: the flight, the turn and the stretch, then the outline's colour.</summary>
    public void Tick(float dt)
    {
        if (alwaysCollect && collectTarget.IsAlive())
        {
            MoveTowardPlayer(dt);
            RotateTowardPlayer(dt);
            if (!_isInScaleRoutine)
                StartRoutine(UpdateSizeBasedOnDistanceToPlayer());
        }
        UpdateOutlineColor();
    }

    public void MoveTowardPlayer(float dt)
    {
        float speed = Manager_Wuzzomar.instance?.attractForce ?? 20f;
        Transform.Position = Maths.MoveTowards(Transform.Position, collectTarget!.Position, speed * dt);
    }

    public void RotateTowardPlayer(float dt)
    {
        var towards = collectTarget!.Position - Transform.Position;
        if (towards.LengthSquared() < 1e-8f)
            return;
        var look = Angles.LookRotation(towards, Vector3.UnitY);
        if (onSuckScaleAxis == OnSuckScaleAxis.Up)
            look *= Angles.FromEuler(90f, 0f, 0f);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, Math.Clamp(suckRotationVelocity * dt, 0f, 1f));
    }

    public void UpdateOutlineColor()
    {
        if (!outline.IsAlive())
            return;
        outline.OutlineColor = !alwaysCollect ? Color.White : type == Type.Bad ? Color.Red : Color.Green;
    }

    /// <summary>Near the suction point the object is stretched along its axis and squeezed on the other two.</summary>
    public IEnumerator UpdateSizeBasedOnDistanceToPlayer()
    {
        _isInScaleRoutine = true;
        if (collectTarget.IsAlive() && Vector3.Distance(Transform.Position, collectTarget.Position) <= distanceToStartScaleDown * VacuumScale())
        {
            var stretched = startSize * onSuckScaleAxis switch
            {
                OnSuckScaleAxis.Up => new Vector3(unscale, scale, unscale),
                OnSuckScaleAxis.Forward => new Vector3(unscale, unscale, scale),
                _ => new Vector3(scale, unscale, unscale),
            };
            yield return Wait.Seconds(0.01f);
            if (stretched.X > 0.1f && stretched.Y > 0.1f && stretched.Z > 0.1f)
                Transform.LocalScale = stretched;
        }
        _isInScaleRoutine = false;
    }

    public void CheckSelfDestroy()
    {
        if (requiredStageCollect == Never || alwaysCollect)
            return;
        if (Manager_Wuzzomar.instance is { } manager && manager.StageIndex == stageToDestroy)
            SceneObject.Destroy(SceneObject);
    }

    public void ShowFX()
    {
        if (fxPrefab is null)
            return;
        var copy = SceneObject.Instantiate(fxPrefab, Transform.Position, Quaternion.Identity);
        copy.Transform.LocalScale *= 4f;
    }

    /// <summary>Swallowed by the vacuum: gone.</summary>
    public void Swallowed()
    {
        alwaysCollect = false;
        canBeCollected = false;
        SceneObject.Destroy(SceneObject);
    }

    // the suction point's grandparent is the vacuum itself
    private float VacuumScale() => collectTarget?.Parent?.Parent?.LocalScale.X ?? 1f;
}
