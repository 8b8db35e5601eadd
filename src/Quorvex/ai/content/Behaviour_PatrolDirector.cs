using VoderevevovOrod.HyperCharacter;
using PatrolState = Behaviour_NavMeshPatrol.PatrolState;

namespace Quorvex.Ai.Content;

/// <summary>
/// Runs the patrol scene: tells the guards and the camera what to look for (the hero; the camera only while it
/// moves), makes a noise on N, catches the hero when a chaser reaches it (back to the start, every guard calm
/// again), follows the hero with the camera and shows each guard's state.
/// </summary>
public sealed class Behaviour_PatrolDirector : Behaviour
{
    /// <summary>How long a noise lasts: the guards in hearing range start a chase while it does.</summary>
    public const float NoiseTime = 0.3f;

    public const float MovingSpeed = 0.3f;

    public Behaviour_HyperCharacter? hero;
    public Behaviour_NavMeshPatrol[] guards = [];
    public Behaviour_PatrolCamera? securityCamera;
    public Camera? followCamera;
    public PatrolHud hud = new();

    private float _noiseLeft;
    private float _statusLeft;
    private SceneObject? _noiseRing;
    private PatrolState[] _shownStates = [];
    private int _caughtCount;

    /// <summary>Times the hero was caught.</summary>
    public int CaughtCount => _caughtCount;

    public bool IsNoisy => _noiseLeft > 0f;

    protected override void Awake()
    {
        _shownStates = new PatrolState[hud.guardStates.Length];
        Array.Fill(_shownStates, (PatrolState)(-1));
        foreach (var guard in guards)
        {
            var g = guard;
            g.IsTargetValidToChase = IsHero;
            g.IsTargetMakingNoise = t => IsNoisy && IsHero(t);
            g.OnCloseToTarget = Caught;
            // at the alert's position with nothing in sight: back to the round
            g.OnCloseToAlert = () =>
            {
                if (g.currentTarget is null)
                    g.ChangePatrolState(PatrolState.Idle);
            };
            g.OnBeginChase = () => Say("Seen!");
            g.OnLostTarget = () => Say("Lost you...");
        }
        if (securityCamera is not null)
            securityCamera.IsTargetValid = t => IsHero(t) && HeroMoving;
        _noiseRing = SceneKit.Primitive(PrimitiveType.Cylinder, new Color(1f, 0.85f, 0.3f, 0.35f), Vector3.Zero, name: "Noise Ring");
        if (_noiseRing.GetComponent<MeshRenderer>() is { } ring)
        {
            ring.CastShadows = false;
            ring.SharedMaterial!.Unlit = true;
        }
        _noiseRing.SetActive(false);
    }

    protected override void Start()
    {
        if (GameManager.instance.IsAlive())
            GameManager.instance.PlayGame();
    }

    private bool IsHero(Transform t) => hero is not null && t == hero.Transform;

    private bool HeroMoving => hero?.rb is { } body && new Vector2(body.Velocity.X, body.Velocity.Z).Length() > MovingSpeed;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (Input.GetKeyDown(Key.N))
            MakeNoise();
        if (_noiseLeft > 0f)
        {
            _noiseLeft -= dt;
            if (_noiseLeft <= 0f)
                _noiseRing?.SetActive(false);
        }
        if (_statusLeft > 0f)
        {
            _statusLeft -= dt;
            if (_statusLeft <= 0f && hud.status is not null)
                hud.status.Value = "";
        }
        ShowStates();
    }

    protected override void LateUpdate()
    {
        if (hero is null || followCamera is null)
            return;
        var at = hero.Transform.Position;
        followCamera.Transform.Position = at + PatrolScene.FollowOffset;
        followCamera.Transform.LookAt(at);
        if (_noiseRing is { ActiveSelf: true })
            _noiseRing.Transform.Position = at + new Vector3(0f, 0.03f, 0f);
    }

    /// <summary>A short noise at the hero: every guard whose hearing reaches it gives chase.</summary>
    public void MakeNoise()
    {
        _noiseLeft = NoiseTime;
        Say("Noise!");
        if (_noiseRing is null || hero is null || guards.Length == 0)
            return;
        float reach = guards[0]._noiseRange;
        _noiseRing.Transform.LocalScale = new Vector3(2f * reach, 0.01f, 2f * reach);
        _noiseRing.Transform.Position = hero.Transform.Position + new Vector3(0f, 0.03f, 0f);
        _noiseRing.SetActive(true);
    }

    /// <summary>A chaser reached the hero: it goes back to the start, and every guard forgets it.</summary>
    public void Caught()
    {
        if (hero is null)
            return;
        _caughtCount++;
        if (hud.caught is not null)
            hud.caught.Value = $"Caught: {_caughtCount}";
        hero.Transform.Position = PatrolScene.HeroStart;
        if (hero.rb is { } body)
            body.Velocity = Vector3.Zero;
        foreach (var guard in guards)
        {
            // the last search still sees the hero where it was caught
            guard._fov?.FindVisibleTargets();
            if (guard.currentTarget is not null)
                guard.Losttarget();
        }
        Say("Caught!");
    }

    private void Say(string text)
    {
        if (hud.status is null)
            return;
        hud.status.Value = text;
        _statusLeft = 1.5f;
    }

    private void ShowStates()
    {
        for (int i = 0; i < _shownStates.Length && i < guards.Length; i++)
        {
            var state = guards[i].patrolState;
            if (state == _shownStates[i])
                continue;
            _shownStates[i] = state;
            hud.guardStates[i].Value = $"{guards[i].Name}: {state}";
        }
    }
}
