/// <summary>
/// The people run's finish: the magnet ball is stopped and its people thrown at the target; 3.5 s later the
/// score decides the win (confetti, then the win screen) or the loss, and an interstitial follows. Once per level.
/// </summary>
public sealed class Debug_EndGameLine : Behaviour
{
    public const string BallName = "Player Magnetic People";

    public SceneObject? winScreen;

    public SceneObject? loseScreen;

    public SceneObject? confetti;

    public float ejectForce = 30f;

    public Transform? ejectTarget;

    private bool _ended;

    /// <summary>The outcome shown: null until a screen is up.</summary>
    public bool? Won { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        var ball = other.AttachedRigidBody?.SceneObject ?? other.SceneObject;
        if (_ended || other.IsTrigger || ball.Name != BallName || Debug_MagneticManager.instance is not { } manager)
            return;
        _ended = true;
        manager.StandardEject(ejectTarget?.Position ?? Transform.Position, ejectForce);
        if (ball.GetComponent<Behaviour_AutoMove>() is { } mover)
            mover.moveSpeed = 0f;
        StartRoutine(Finish(manager));
    }

    private IEnumerator Finish(Debug_MagneticManager manager)
    {
        yield return Wait.Seconds(3.5f);
        if ((GameManager.instance?.score ?? 0f) >= manager.scoreToWin)
        {
            confetti?.SetActive(true);
            Zepporal_Sounds.Play(Zepporal_Sounds.Win);
            Haptics.Play(HapticType.Success);
            yield return Wait.Seconds(1f);
            Won = true;
            winScreen?.SetActive(true);
        }
        else
        {
            Won = false;
            loseScreen?.SetActive(true);
            Zepporal_Sounds.Play(Zepporal_Sounds.Lose);
            Haptics.Play(HapticType.Failure);
        }
        Manager_AdMob.instance?.ShowInterstitial();
    }
}
