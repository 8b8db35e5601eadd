using Quorvex;
using VoderevevovOrod.HyperCharacter;

/// <summary>
/// The spy: one object with two bodies that are never active together, the humanoid (child 0, under the floating
/// stick) and the disguise (child 1, under the object controller). Touching a prop tagged "Obstacle" disguises
/// him as it, at once or after a countdown, and the camera follows whichever body is active. The transformation
/// half of the class is in <c>Behaviour_QuilPlayer.Transformation.cs</c>, the end of the level in
/// <c>Behaviour_QuilPlayer.End.cs</c>.
/// </summary>
public sealed partial class Behaviour_QuilPlayer : Behaviour
{
    public enum PlayerState
    {
        CharacterMode = 0,
        ObjectMode = 1,
    }

    public enum TransformationMode
    {
        Instant = 0,
        Delayed = 1,
    }

    /// <summary>The stick counts as pushed (for re-arming) beyond this length.</summary>
    public const float MovingThreshold = 0.5f;

    /// <summary>The authored value is the body shown at start.</summary>
    public PlayerState playerState;
    public TransformationMode transformationMode;
    public float _timeToTransform = 2f;
    public float _delayedBetween = 2f;

    /// <summary>The layers (walls, props) a prop dropped in the instant mode is kept out of; none checked when 0.</summary>
    public int _dropBlockers;
    public Routine? transformCooldown;
    public Routine? delayedCooldown;
    public Routine? delayedTimer;
    public Routine? transformationCircularRoutine;
    public Vector3 _timerPosition;
    public Vector3 _playerObjScaleOnCollect;
    public bool hasMovedSinceTransformation = true;
    public SceneObject? _circularSliderPrefab;
    public Behaviour_FillableImageSlider? _objTransformationTimerSlider;
    public SceneObject? _onDieFX;
    public SceneObject? circularSliderObj;
    public Transform? _latestCollidedTransformator;

    /// <summary>Child 0: the humanoid body.</summary>
    public Transform _playerCharacter => Transform.GetChild(0);

    /// <summary>Child 1: the disguise body.</summary>
    public Transform _playerObj => Transform.GetChild(1);

    /// <summary>The prop holder, child 0 of the disguise body: the carried prop is its only child.</summary>
    public Transform _propHolder => _playerObj.GetChild(0);

    public Transform _smoke => _playerObj.GetChild(1);

    public BoxCollider? _playerObjTrigger => _playerObj.GetChild(2).GetComponent<BoxCollider>();

    public Behaviour_GenericObjectController? _playerObjController => _playerObj.GetComponent<Behaviour_GenericObjectController>();

    public LegacyAnimation? _playerObjAnimation => _playerObj.GetComponent<LegacyAnimation>();

    public Behaviour_HyperCharacterJoystickController? _playerCharacterController => _playerCharacter.GetComponent<Behaviour_HyperCharacterJoystickController>();

    public Behaviour_HyperCharacter? _playerCharacterBehaviour => _playerCharacter.GetComponent<Behaviour_HyperCharacter>();

    public Behaviour_QuilObjectColor? _playerColor => _playerObj.GetComponent<Behaviour_QuilObjectColor>();

    /// <summary>The prop carried now, if any.</summary>
    public Transform? CarriedProp => _propHolder.ChildCount > 0 ? _propHolder.GetChild(0) : null;

    protected override void Start()
    {
        if (Manager_Quillomax.instance.IsAlive())
            Manager_Quillomax.instance.player = this;
        ChangeState(playerState);
        SetCharacterCollisor();
        SetOnGameStatesChanges();
    }

    protected override void Update()
    {
        if (!GameManager.IsPlaying)
            return;
        if (_playerCharacterController is { Enabled: false } stick)
            stick.Enabled = true;
        if (_playerObjController is { Enabled: false } controller)
            controller.Enabled = true;
        UpdatePlayerObjAnimation();
    }

    /// <summary>Shows the body of <paramref name="newState"/> where the other one stood, and hands it the camera.</summary>
    public void ChangeState(PlayerState newState)
    {
        var character = _playerCharacter;
        var obj = _playerObj;
        if (newState == PlayerState.ObjectMode)
        {
            if (playerState == PlayerState.CharacterMode)
                obj.Position = character.Position;
            character.SceneObject.SetActive(false);
            obj.SceneObject.SetActive(true);
            UpdateCameraTarget(obj);
            _smoke.SceneObject.SetActive(true);
            // the puff plays again at every transformation, not only the first
            _smoke.GetComponent<ParticleSystem>()?.Play();
        }
        else
        {
            if (playerState == PlayerState.ObjectMode)
                character.Position = obj.Position;
            character.SceneObject.SetActive(true);
            obj.SceneObject.SetActive(false);
            UpdateCameraTarget(character);
        }
        playerState = newState;
    }

    private static void UpdateCameraTarget(Transform target)
    {
        if (Manager_Quillomax.instance.IsAlive())
            Manager_Quillomax.instance.UpdateCameraTarget(target);
    }

    /// <summary>The contact forwarders: on the sensors in the delayed mode, on the bodies themselves in the instant one.</summary>
    public void SetCharacterCollisor()
    {
        var (a, b) = transformationMode == TransformationMode.Delayed
            ? (_playerCharacter.GetChild(2), _playerObj.GetChild(2))
            : (_playerCharacter, _playerObj);
        (a.GetComponent<Behaviour_QuilPlayerCollisor>() ?? a.SceneObject.AddComponent<Behaviour_QuilPlayerCollisor>()).SetPlayer(this);
        (b.GetComponent<Behaviour_QuilPlayerCollisor>() ?? b.SceneObject.AddComponent<Behaviour_QuilPlayerCollisor>()).SetPlayer(this);
    }

    public void SetOnGameStatesChanges()
    {
        if (!GameManager.instance.IsAlive())
            return;
        GameManager.instance.OnWin += OnGameWin;
        GameManager.instance.OnLose += OnGameLose;
    }

    protected override void OnContactEnter(Contact contact) => ObjCollisionDetection(contact.OtherTransform);

    /// <summary>Plays the disguise's hop while it is steered.</summary>
    public void UpdatePlayerObjAnimation()
    {
        if (!_playerObj.SceneObject.ActiveSelf || _playerObjController is not { } controller || controller.touchDirection.Length() <= 0f)
            return;
        if (_playerObjAnimation is { } hop && !hop.IsPlaying())
            hop.Play();
    }

    /// <summary>Whether the active body's stick is pushed more than halfway.</summary>
    public bool isMoving()
    {
        var direction = playerState == PlayerState.ObjectMode
            ? _playerObjController?.touchDirection ?? Vector2.Zero
            : _playerCharacterController?.touchDirection ?? Vector2.Zero;
        return direction.Length() > MovingThreshold;
    }
}
