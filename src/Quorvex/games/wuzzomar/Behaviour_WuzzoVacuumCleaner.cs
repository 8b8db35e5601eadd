using Quorvex;
using VoderevevovOrod;

/// <summary>
/// The swallowing trigger at the vacuum's mouth, with the player's magnet on the same object: a collectable
/// that the zone made a target and that may be collected now is swallowed while it stays here. A good one
/// scores and may grow the vacuum; a bad one loses the level a second later.
/// </summary>
public sealed class Behaviour_WuzzoVacuumCleaner : Behaviour
{
    public Behaviour_WuzzoCharacter? character;

    private Behaviour_Magnetic? _magnetic;

    protected override void Awake() => _magnetic = GetComponent<Behaviour_Magnetic>();

    protected override void Start() => GameManager.instance?.globalObjs.Add(SceneObject);

    protected override void OnTriggerStay(Collider other) => CollectSuckedObject(other);

    public void CollectSuckedObject(Collider other)
    {
        if (GameManager.Playing is not { } game || !other.IsAlive() || !other.CompareTag("Collectable"))
            return;
        if (!_magnetic.IsAlive() || !_magnetic.targets.Contains(other.Transform))
            return;
        if (other.GetComponent<Behaviour_WuzzoCollectable>() is not { CanBeCollected: true } piece)
            return;
        var manager = Manager_Wuzzomar.instance;
        if (piece.type == Behaviour_WuzzoCollectable.Type.Bad)
        {
            manager?.LoseAfterBadSwallow();
            Wuzzomar_Sounds.Play(Wuzzomar_Sounds.Bomb);
            Haptics.Play(HapticType.HeavyImpact);
        }
        else
        {
            game.score += 1f;
            character?.UpdateProgression();
            Manager_HyperUI.instance?.CreateCanvas(1, 1f);
            Wuzzomar_Sounds.Play(Wuzzomar_Sounds.Collect);
            Haptics.Play(HapticType.LightImpact);
        }
        piece.ShowFX();
        Behaviour_WuzzoVacuumCollider.Release(_magnetic, other.Transform);
        piece.Swallowed();
        if (piece.type == Behaviour_WuzzoCollectable.Type.Bad)
            manager?.SetSlowMotion(piece, pulled: false);
    }
}
