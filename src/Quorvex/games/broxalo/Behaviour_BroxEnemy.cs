using Quorvex;

/// <summary>
/// An alien disguised as an ordinary object of the room. It flees along its path once revealed, each type in its
/// own way, hops and zigzags while it runs, shows one of its parts now and then to a slow player, and dies when
/// its hit points are gone. It acts only while the game is in <see cref="GameState.Play"/>.
/// </summary>
public sealed partial class Behaviour_BroxEnemy : Behaviour
{
    public enum Type
    {
        /// <summary>Still until a bullet comes near or it is hit; then runs for good.</summary>
        Normal = 0,

        /// <summary>Runs all the time once play has started.</summary>
        Crazy = 1,

        /// <summary>Dodges for half a second whenever a bullet comes near; runs for good once hit.</summary>
        Pussy = 2,

        /// <summary>Runs only while no camera sees it, until hit; runs for good once hit.</summary>
        Sneak = 3,
    }

    public Type type;
    public int hp = 1;

    /// <summary>Diameter of the sphere in which bullets are noticed.</summary>
    public float detectionRange = 5f;

    public float playerHelpTimer = 10f;
    public float playerHelpDuration = 2.5f;
    public List<Outline> objOutlines = [];
    public List<SceneObject> alienParts = [];
    public float jumpForce = 100f;
    public float jumpDelay = 0.3f;
    public float jumpTimer;
    public Vector3 zigZagDirection;
    public float zigZagForce = 200f;
    public float zigZagDelay = 1f;
    public float zigZagTimer;
    public bool isZigZagInverted;
    public bool hasHelpedThePlayer;
    public MeshRenderer? objRenderer;
    public Slider? hpSlider;
    public SceneObject? onHitFx;
    public SceneObject? onDieFX;
    public SceneObject? instantiateOnDie;

    /// <summary>Set once the alien has been tapped or hit: a sneaking or dodging alien then runs for good.</summary>
    [NonSerialized] public bool wasHit;

    /// <summary>Set by the first death: a second bullet in the same step, or a hit after it, changes nothing.</summary>
    [NonSerialized] public bool isDead;

    private RigidBody? _rb;
    private Behaviour_PathMove? _pathMove;

    public RigidBody? rb => _rb ??= GetComponent<RigidBody>();

    public Behaviour_PathMove? pathMove => _pathMove ??= GetComponent<Behaviour_PathMove>();

    /// <summary>Whether the alien runs: its path mover is on. Also whether it is revealed.</summary>
    public bool IsRunning => pathMove is { Enabled: true };

    protected override void Start()
    {
        if (Manager_Broxalo.instance is { } manager)
            manager.aliveEnemys++;
        SetRunning(false);
        SetupHPSlider();
    }

    protected override void Update()
    {
        if (!GameManager.IsPlaying || isDead)
            return;
        CreazyMode();
        SneakMode();
        DetectBullet();
        LittleJumps();
        ZigZags();
        AutoHelpSlowPlayer();
    }

    public void SetupHPSlider()
    {
        if (!hpSlider.IsAlive())
        {
            Log.Error("HP Slider reference not set on " + Name, this);
            return;
        }
        hpSlider.SceneObject.SetActive(false);
        hpSlider.MinValue = 0f;
        hpSlider.MaxValue = hp;
        hpSlider.Value = hp;
    }

    /// <summary>Takes <paramref name="amount"/> hit points (0 for the unmasking tap): the alien is revealed and runs.</summary>
    public void TakeDamage(int amount)
    {
        if (isDead)
            return;
        wasHit = true;
        // a dodge's pending stop would undo the run this hit starts
        CancelInvoke(nameof(DisablePathmove));
        EnableAlienParts();
        hp -= amount;
        // a bar missing at set-up was reported there
        if (hpSlider.IsAlive())
        {
            hpSlider.Value = hp;
            hpSlider.SceneObject.SetActive(true);
        }
        EnableOutlines();
        SetRunning(true);
        Broxalo_Sounds.Play(Broxalo_Sounds.Damage);
        if (Haptics.IsSupported)
            Haptics.Play(HapticType.RigidImpact);
        if (hp <= 0)
        {
            Broxalo_Sounds.Play(Broxalo_Sounds.Death);
            Die();
        }
    }

    public void CreateFX(Vector3 position, int effectID)
    {
        var template = effectID switch
        {
            0 => onHitFx,
            1 => onDieFX,
            2 => instantiateOnDie,
            _ => null,
        };
        if (template is not null)
            SceneObject.Instantiate(template, position, Quaternion.Identity);
    }

    public void EnableAlienParts()
    {
        if (alienParts.Count == 0)
            Log.Warning("No alien parts associated at " + Name, this);
        foreach (var part in alienParts)
            part.SetActive(true);
    }

    public void DisableAlienParts()
    {
        if (IsRunning)
            return;
        foreach (var part in alienParts)
            part.SetActive(false);
    }

    public void EnableOutlines()
    {
        foreach (var outline in objOutlines)
        {
            if (outline.IsAlive())
                outline.Enabled = true;
        }
    }

    /// <summary>A hint: one random part shows for <see cref="playerHelpDuration"/>, again every <see cref="playerHelpTimer"/>.</summary>
    public void HelpSlowPlayer()
    {
        if (alienParts.Count == 0 || IsRunning)
            return;
        DisableAlienParts();
        alienParts[Rng.Range(0, alienParts.Count)].SetActive(true);
        hasHelpedThePlayer = true;
        Invoke(nameof(DisableAlienParts), playerHelpDuration);
        Invoke(nameof(HelpSlowPlayer), playerHelpTimer);
    }

    public void DisablePathmove() => SetRunning(false);

    public void Die()
    {
        if (isDead)
            return;
        isDead = true;
        CancelInvoke();
        if (!Haptics.IsSupported)
            Device.Vibrate();
        CreateFX(Transform.Position, 1);
        CreateFX(Transform.Position, 2);
        if (Manager_Broxalo.instance is { } manager)
        {
            manager.aliveEnemys--;
            manager.TryWinGame();
        }
        SceneObject.Destroy(SceneObject);
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (!contact.OtherObject.CompareTag("Player") || isDead)
            return;
        CreateFX(contact.Points.Count > 0 ? contact.Points[0].Point : Transform.Position, 0);
        TakeDamage(1);
        Haptics.Play(HapticType.HeavyImpact);
    }

    private void SetRunning(bool running)
    {
        if (pathMove is { } mover)
            mover.Enabled = running;
    }
}
