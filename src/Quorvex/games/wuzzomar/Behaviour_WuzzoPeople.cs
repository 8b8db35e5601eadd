using VoderevevovOrod.HyperCharacter;
using State = VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacter.CharacterState;

/// <summary>
/// A person in the streets: it turns its back on the vacuum and runs once it comes within
/// <see cref="distanceToRun"/>, goes limp when the player's zone reaches it, and is gone once its hips (a
/// collectable) have been swallowed. Its body's outline follows the hips' one.
/// </summary>
public sealed class Behaviour_WuzzoPeople : Behaviour
{
    public float distanceToRun = 10f;

    public Outline? modelOutline;

    public Outline? hipsOutline;

    private Behaviour_HyperCharacter? _character;
    private Behaviour_HyperCharacterController? _controller;
    private Transform? _player;
    private bool _running;

    /// <summary>Whether the person is limp now.</summary>
    public bool IsRagdoll => _character is { State: State.Ragdoll };

    protected override void Awake()
    {
        _character = GetComponent<Behaviour_HyperCharacter>();
        _controller = GetComponent<Behaviour_HyperCharacterController>();
    }

    protected override void Update()
    {
        if (DestroyWithHips())
            return;
        RunFromPlayer();
        UpdateOutline();
    }

    /// <summary>Once the hips are swallowed, the rest of the person goes with them.</summary>
    public bool DestroyWithHips()
    {
        if (hipsOutline.IsAlive())
            return false;
        SceneObject.Destroy(SceneObject);
        return true;
    }

    public void RunFromPlayer()
    {
        if (_character is null || _controller is null || _character.State == State.Ragdoll)
            return;
        if (!_player.IsAlive())
            _player = GameManager.instance?.GetGlobalObj(Behaviour_WuzzoCharacter.PlayerName)?.Transform;
        if (!_player.IsAlive())
            return;
        var away = Transform.Position - _player.Position;
        away.Y = 0f;
        bool near = away.Length() < distanceToRun;
        if (near)
        {
            // running "ahead" would carry a person facing the vacuum straight into it: it turns its back first
            if (away.LengthSquared() > 1e-6f)
                Transform.Rotation = Angles.LookRotation(Vector3.Normalize(away), Vector3.UnitY);
            _controller.ReceiveMovement(1f, 0f, true, false);
            _running = true;
        }
        else if (_running)
        {
            _controller.ReceiveMovement(0f, 0f, true, false);
            _running = false;
        }
    }

    public void UpdateOutline()
    {
        if (!modelOutline.IsAlive() || !hipsOutline.IsAlive())
            return;
        modelOutline.Enabled = hipsOutline.Enabled;
        modelOutline.OutlineColor = hipsOutline.OutlineColor;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || _character is null || _character.State == State.Ragdoll)
            return;
        _character.State = State.Ragdoll;
        Wuzzomar_Sounds.Play(Wuzzomar_Sounds.Scream);
    }
}
