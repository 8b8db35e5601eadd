using VoderevevovOrod.HyperCharacter.Animations;

namespace VoderevevovOrod.HyperCharacter;

/// <summary>
/// The state of a humanoid: raises the state's authored events when it is entered and while it lasts, and
/// switches the body between animated mode (root body and capsule) and ragdoll mode (the bones under
/// <see cref="targetModel"/>). Movement controllers and games change the state; nothing here reads input.
/// </summary>
public partial class Behaviour_HyperCharacter : Behaviour
{
    /// <summary>What the character is doing; stored as a 32-bit integer.</summary>
    public enum CharacterState
    {
        Idle = 0,
        Walk = 1,
        Run = 2,
        OnAir = 3,
        Dead = 4,
        Action = 5,
        Ragdoll = 6,
    }

    public Behaviour_HyperCharacterAnimations? anims;

    /// <summary>The authored value is the state entered at start.</summary>
    public CharacterState state = CharacterState.Idle;

    /// <summary>The action animation played while in <see cref="CharacterState.Action"/>.</summary>
    public int actionId;

    /// <summary>The visual model; its subtree holds the ragdoll bones.</summary>
    public Transform? targetModel;

    public RigidBody? rb;
    public Collider[] ragdollColliders = [];
    public RigidBody[] ragdollRbs = [];

    public List<AuthoredEvent> OnAnyEnter = [];
    public List<AuthoredEvent> WhileAny = [];
    public List<AuthoredEvent> OnIdleEnter = [];
    public List<AuthoredEvent> WhileIdle = [];
    public List<AuthoredEvent> OnRunEnter = [];
    public List<AuthoredEvent> WhileRun = [];
    public List<AuthoredEvent> OnAirEnter = [];
    public List<AuthoredEvent> WhileOnAir = [];
    public List<AuthoredEvent> OnDeadEnter = [];
    public List<AuthoredEvent> WhileDead = [];
    public List<AuthoredEvent> OnActionEnter = [];
    public List<AuthoredEvent> WhileAdction = [];
    public List<AuthoredEvent> OnRagdollEnter = [];
    public List<AuthoredEvent> WhileRagdoll = [];

    /// <summary>Writing the state stores it and raises no event; <see cref="ChangeState"/> raises the enter events.</summary>
    public CharacterState State
    {
        get => state;
        set => state = value;
    }

    public int ActionId => actionId;

    public Transform? TargetModel
    {
        get => targetModel;
        set => targetModel = value;
    }

    protected override void Awake()
    {
        rb = GetComponent<RigidBody>();
        anims = GetComponent<Behaviour_HyperCharacterAnimations>();
        SetInitialEvents();
    }

    protected override void Start()
    {
        GetRagdollComponents();
        ChangeState(state, 1, 1f);
    }

    protected override void Update() => InvokeWhileEvent();

    /// <summary>
    /// Enters <paramref name="newState"/> and raises its enter events; the action id and speed are taken only
    /// when entering <see cref="CharacterState.Action"/> (pass 1, 1 otherwise).
    /// </summary>
    public void ChangeState(CharacterState newState, int actionId, float actionSpeed)
    {
        state = newState;
        if (newState == CharacterState.Action)
        {
            this.actionId = actionId;
            if (anims is not null)
                anims.animActionSpeedMultiplier = actionSpeed;
        }
        InvokeStateEnter();
    }

    /// <summary>Runs <see cref="OnAnyEnter"/>, then the enter list of the state that list left.</summary>
    public void InvokeStateEnter()
    {
        Run(OnAnyEnter);
        Run(EnterList(state));
    }

    /// <summary>Runs <see cref="WhileAny"/>, then the while list of the state that list left.</summary>
    public void InvokeWhileEvent()
    {
        Run(WhileAny);
        Run(WhileList(state));
    }

    /// <summary>Gives <see cref="WhileAny"/> the ragdoll switch, unless an authored first entry takes its place.</summary>
    public void SetInitialEvents()
    {
        if (WhileAny.Count > 0 && WhileAny[0] is not null)
            return;
        var call = new AuthoredEvent();
        call.AddCall(this, nameof(SetRagdollBehaviour));
        WhileAny.Add(call);
    }

    private List<AuthoredEvent>? EnterList(CharacterState s) => s switch
    {
        CharacterState.Idle => OnIdleEnter,
        CharacterState.Run => OnRunEnter,
        CharacterState.OnAir => OnAirEnter,
        CharacterState.Dead => OnDeadEnter,
        CharacterState.Action => OnActionEnter,
        CharacterState.Ragdoll => OnRagdollEnter,
        _ => null,
    };

    private List<AuthoredEvent>? WhileList(CharacterState s) => s switch
    {
        CharacterState.Idle => WhileIdle,
        CharacterState.Run => WhileRun,
        CharacterState.OnAir => WhileOnAir,
        CharacterState.Dead => WhileDead,
        CharacterState.Action => WhileAdction,
        CharacterState.Ragdoll => WhileRagdoll,
        _ => null,
    };

    private static void Run(List<AuthoredEvent>? events)
    {
        if (events is null)
            return;
        // an event may change the lists it sits in; a for loop over the count reads each slot once
        for (int i = 0; i < events.Count; i++)
            events[i]?.Invoke();
    }
}
