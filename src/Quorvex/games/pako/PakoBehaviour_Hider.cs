using Quorvex;

/// <summary>
/// A hider: a prop steered by the player on the object controller, or a computer hider that flees from hunters
/// over the navigation mesh. Child 1 is the marker shown over the player's own hider.
/// </summary>
public sealed class PakoBehaviour_Hider : Behaviour
{
    public enum Owner
    {
        Human = 0,
        AI = 1,
    }

    public Owner owner = Owner.AI;
    public float _moveSpeed = 5f;
    public float _aiMoveSpeed = 2f;
    public float _aiAcceleration = 8f;
    public float _awarenessRange = 3f;
    public float _escapeRange = 7f;
    public Vector3 _escapePosition;

    private bool _registered;
    private bool _caught;
    private readonly Collider[] _near = new Collider[16];

    public Behaviour_GenericObjectController? objController => GetComponent<Behaviour_GenericObjectController>();
    public NavAgent? agent => GetComponent<NavAgent>();
    public RigidBody? rb => GetComponent<RigidBody>();

    /// <summary>The clip player with the hop, which lifts the model (child 0) while the hider itself stays on the floor.</summary>
    public LegacyAnimation? animation => GetComponent<LegacyAnimation>();

    /// <summary>Whether a hunter has smashed it (it is paid for and removed once).</summary>
    public bool Caught => _caught;

    protected override void Start()
    {
        if (_registered)
            return;
        _registered = true;
        if (Manager_Pako.instance is { } pako)
        {
            pako.hidersInScene.Add(this);
            pako.propsInScene.Add(SceneObject);
        }
        SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (!_registered)
            return;
        if (owner == Owner.Human)
        {
            if (objController is { } controller)
            {
                controller.Enabled = true;
                controller._speed = _moveSpeed;
            }
            if (agent is { } a)
                a.Enabled = false;
            if (Transform.ChildCount > 1)
                Transform.GetChild(1).SceneObject.SetActive(true);
        }
        else
        {
            if (agent is { } a)
            {
                a.Speed = _aiMoveSpeed;
                a.Acceleration = _aiAcceleration;
                a.Enabled = true;
            }
            if (objController is { } controller)
                controller.Enabled = false;
        }
        InvokeRepeating(nameof(DetectPlayer), 0f, 0.15f);
    }

    protected override void OnDisable() => CancelInvoke(nameof(DetectPlayer));

    protected override void Update()
    {
        bool playing = GameManager.IsPlaying;
        if (playing && owner == Owner.AI)
        {
            agent?.Enabled = true;
            Escape();
            CheckIfReacherEscape();
        }
        else if (playing)
        {
            objController?.Enabled = true;
            PlayerInput();
        }
        else if (owner == Owner.AI)
            agent?.Enabled = false;
        else
            objController?.Enabled = false;
    }

    public void PlayerInput()
    {
        if (objController is { } controller && controller.touchDirection.Length() > 0f)
            OnMoveEffect();
    }

    public void DetectPlayer()
    {
        if (_escapePosition != Vector3.Zero)
            return;
        int count = Physics.OverlapSphereNonAlloc(Transform.Position, _awarenessRange * 0.5f, _near);
        for (int i = 0; i < count; i++)
        {
            if (_near[i].CompareTag("Player"))
            {
                GetEscapePoint();
                return;
            }
        }
    }

    public void GetEscapePoint()
    {
        var candidate = Transform.Position + Rng.InsideUnitSphere * _escapeRange;
        // a failed sample answers a point at infinity: keep the hider idle instead of sending it there for good
        if (NavMesh.SamplePosition(candidate, out var hit, _escapeRange, NavMesh.AllAreas) && float.IsFinite(hit.Position.X))
            _escapePosition = hit.Position;
    }

    public void Escape()
    {
        if (_escapePosition == Vector3.Zero || agent is not { } a)
            return;
        a.SetDestination(_escapePosition);
        OnMoveEffect();
    }

    public void CheckIfReacherEscape()
    {
        if (_escapePosition != Vector3.Zero && Vector3.Distance(Transform.Position, _escapePosition) <= 1f)
            _escapePosition = Vector3.Zero;
    }

    public void OnMoveEffect()
    {
        if (animation is not { } clips || clips.IsPlaying())
            return;
        clips.Play();
        // only the player's own prop is heard hopping: six computer hiders in flight would drown the match
        if (owner == Owner.Human)
            Pako_Sounds.Play(Pako_Sounds.Hop);
    }

    /// <summary>Marks the hider smashed; true only the first time, so a hider found by several dash steps or colliders counts once.</summary>
    public bool Smash()
    {
        if (_caught)
            return false;
        _caught = true;
        SceneObject.Destroy(SceneObject, 0.1f);
        return true;
    }

    protected override void OnDestroy()
    {
        if (Manager_Pako.instance is not { } pako)
            return;
        pako.propsInScene.Remove(SceneObject);
        bool listed = pako.hidersInScene.Remove(this);
        // a scene being unloaded takes its screens with it: the match has nothing left to decide
        if (!listed || SceneObject.Scene is not { IsLive: true } || !pako.IsAlive())
            return;
        if (owner == Owner.Human)
            pako.ShowHiderDie();
        pako.CheckIfHunterWins();
    }
}
