using VoderevevovOrod.HyperCharacter;
using VoderevevovOrod.HyperCharacter.Animations;
using State = VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacter.CharacterState;

/// <summary>
/// A person on the people run: it stands until the magnet comes near, then a scared one waves and any other
/// runs off along its facing. Touched by the ball (or a person it holds) it goes limp and joins the magnet;
/// touching an obstacle kills it.
/// </summary>
public sealed class Debug_MagneticCharacterController : Behaviour
{
    public const float FleeDistance = 10f;

    /// <summary>The layer of people held by the magnet.</summary>
    public const int HeldLayer = 8;

    public bool isScary;

    public float moveSpeed = 200f;

    public Color currentColor = Color.White;

    public Behaviour_HyperCharacterController? controller;

    public Behaviour_HyperCharacter? character;

    public MeshRenderer? modelRender;

    public Behaviour_HyperCharacterAnimations? anims;

    public bool isRunning;

    /// <summary>The layer a dead person's body moves to, so what it lies against lets the ball by; below 0 it keeps its layer.</summary>
    public int deadLayer = -1;

    private bool _scared;
    private bool _held;
    private bool _dead;

    public bool IsHeld => _held;

    public bool IsDead => _dead;

    protected override void Awake()
    {
        controller ??= GetComponent<Behaviour_HyperCharacterController>();
        character ??= GetComponent<Behaviour_HyperCharacter>();
        anims ??= GetComponent<Behaviour_HyperCharacterAnimations>();
        modelRender ??= character?.targetModel?.GetComponentInChildren<MeshRenderer>();
    }

    protected override void Start()
    {
        Paint(currentColor);
        if (controller is not null)
            controller.moveSpeed = 0f;
    }

    protected override void Update()
    {
        if (_held || _dead || controller is null || Debug_MagneticManager.instance?.magnetic is not { } magnet)
            return;
        bool near = Vector3.Distance(magnet.Transform.Position, Transform.Position) < FleeDistance;
        if (near && !_scared)
        {
            _scared = true;
            if (isScary)
            {
                character?.ChangeState(State.Action, 1, 1f);
            }
            else
            {
                Transform.LocalRotation = Angles.FromEuler(0f, 90f, 0f);
                controller.moveSpeed = moveSpeed;
                isRunning = true;
            }
        }
        else if (!near && isRunning)
        {
            controller.moveSpeed = 0f;
            isRunning = false;
        }
        controller.ReceiveMovement(1f, 0f, true, false);
        anims?.UpdateAnimator();
    }

    protected override void OnContactEnter(Contact contact)
    {
        var other = contact.OtherObject;
        if (other.CompareTag("Player"))
            Catch();
        else if (other.CompareTag("Obstacle"))
            Dead();
    }

    /// <summary>Goes limp and joins the magnet, painted in its colour.</summary>
    public void Catch()
    {
        if (_held || _dead || Debug_MagneticManager.instance is not { magnetic: { } magnet } manager)
            return;
        _held = true;
        character?.ChangeState(State.Ragdoll, 0, 1f);
        magnet.targets.Add(Transform);
        magnet.UpdateTarget();
        SetTagAndLayer(SceneObject, "Player", HeldLayer);
        Paint(manager.magneticColor);
        if (controller is not null)
            controller.moveSpeed = 0f;
        isRunning = false;
        Haptics.Play(HapticType.LightImpact);
        manager.Caught(this);
    }

    /// <summary>Killed by an obstacle: limp, grey, out of the magnet, gone two seconds later.</summary>
    public void Dead()
    {
        if (_dead)
            return;
        _dead = true;
        character?.ChangeState(State.Ragdoll, 0, 1f);
        if (character is not null)
            character.State = State.Dead;
        if (GetComponent<Collider>() is { } capsule)
            capsule.Enabled = false;
        SetTagAndLayer(SceneObject, "Untagged", deadLayer >= 0 ? deadLayer : SceneObject.Layer);
        if (Debug_MagneticManager.instance?.magnetic is { } magnet)
        {
            magnet.targetsRbs.Clear();
            magnet.targets.Remove(Transform);
            magnet.UpdateTarget();
        }
        _held = false;
        Paint(new Color(0.5f, 0.5f, 0.5f));
        SceneObject.Destroy(SceneObject, 2f);
        Haptics.Play(HapticType.MediumImpact);
        Debug_MagneticManager.instance?.Lost(this);
    }

    private void Paint(Color color)
    {
        // the whole figure takes the colour, not only the one renderer named for it
        var model = character?.targetModel ?? modelRender?.Transform;
        if (model is null)
            return;
        foreach (var part in model.GetComponentsInChildren<MeshRenderer>())
            part.Material.SetColor("_BaseColor", color);
    }

    private static void SetTagAndLayer(SceneObject root, string tag, int layer)
    {
        root.Tag = tag;
        root.Layer = layer;
        foreach (var child in root.Transform.Children)
            SetTagAndLayer(child.SceneObject, tag, layer);
    }
}
