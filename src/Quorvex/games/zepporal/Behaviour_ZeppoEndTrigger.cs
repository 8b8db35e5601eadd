/// <summary>
/// The end of the track: the ball stops, its pieces are let go one after another and fly to the collection point,
/// each adding a block to the structure, and six seconds later the win or the lose screen shows, then an
/// interstitial. It runs once per level; a ball that dies on the way ends the level lost.
/// </summary>
public sealed class Behaviour_ZeppoEndTrigger : Behaviour
{
    public const float FinalWait = 6f;

    public const float ReleaseStagger = 0.1f;

    public const float FlySpeed = 6f;

    /// <summary>Seconds from a ball's death to the lose screen.</summary>
    public const float DeathWait = 1.5f;

    public Behaviour_BlockStructure? structure;

    public Transform? collectableTarget;

    /// <summary>Pieces in flight to the collection point.</summary>
    public List<Transform> targets = [];

    public SceneObject? endGameWinUI;

    public SceneObject? endEndGameLoseUI;

    public SceneObject? winFXs;

    public float delay;

    public Routine? WaitingEndGame;

    /// <summary>Coins paid for each block placed.</summary>
    public float coinsPerBlock = 1f;

    /// <summary>Raised when the outcome is known: true for a win.</summary>
    public AuthoredEvent<bool> OnEnded = new();

    private bool _ended;

    /// <summary>Whether the level has ended, by reaching this volume or by the ball's death.</summary>
    public bool HasEnded => _ended;

    /// <summary>The outcome shown: null until a screen is up.</summary>
    public bool? Won { get; private set; }

    private bool _watchingBall;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger || !other.CompareTag("Player"))
            return;
        StopPlayer((other.AttachedRigidBody?.SceneObject ?? other.SceneObject));
    }

    protected override void Update()
    {
        // the ball registers at its own start, which may come after this one's
        if (!_watchingBall && Manager_Zepporal.instance?.ball is { } ball)
        {
            ball.OnDeath.AddListener(BallDied);
            _watchingBall = true;
        }
        MoveTargets();
    }

    public void StopPlayer(SceneObject playerObj)
    {
        // once per level: a ball bouncing in and out of the volume must not start the sequence again
        if (_ended || playerObj.GetComponent<Behaviour_ZeppoBall>() is not { isAlive: true } ball)
            return;
        _ended = true;
        ball.autoMove?.StopMoving();
        if (ball.rb is not null)
            ball.rb.IsKinematic = true;
        ball.isAlive = false;

        delay = 0f;
        WaitingEndGame = StartRoutine(ShowFinalEndGame(FinalWait));
        foreach (var piece in ball.Magnetic.targets.ToArray())
        {
            if (!piece.IsAlive())
                continue;
            StartRoutine(MagneticDisable(piece.SceneObject, delay));
            StartRoutine(AddTarget(piece.SceneObject, delay));
            delay += ReleaseStagger;
        }
    }

    public void MoveTargets()
    {
        if (!collectableTarget.IsAlive())
            return;
        var goal = collectableTarget.Position;
        float step = Time.DeltaTime * FlySpeed;
        for (int i = 0; i < targets.Count; i++)
        {
            var piece = targets[i];
            if (!piece.IsAlive())
                continue;
            var at = piece.Position;
            if (at == goal)
            {
                // one a frame: pieces that arrive together leave on successive frames
                targets.RemoveAt(i);
                SceneObject.Destroy(piece.SceneObject);
                return;
            }
            piece.Position = MoveTowards(at, goal, step);
        }
    }

    public IEnumerator MagneticDisable(SceneObject obj, float startDelay)
    {
        if (startDelay > 0f)
            yield return Wait.Seconds(startDelay);
        if (!obj.IsAlive())
            yield break;
        if (obj.GetComponent<RigidBody>() is { } body)
            body.IsKinematic = true;
        // it flies through whatever is left on the ball: a moved body inside the pile would push it apart every frame
        foreach (var collider in obj.GetComponents<Collider>())
            collider.Enabled = false;
        if (obj.GetComponent<Behaviour_ZeppoCollectable>() is { } piece)
            piece.isAlive = false;
    }

    public IEnumerator AddTarget(SceneObject obj, float startDelay)
    {
        yield return Wait.Seconds(startDelay);
        if (!obj.IsAlive() || targets.Contains(obj.Transform))
            yield break;
        targets.Add(obj.Transform);
        if (structure is null)
            yield break;
        structure.AddBlocks(1);
        Zepporal_Sounds.Play(Zepporal_Sounds.Block);
    }

    public IEnumerator ShowFinalEndGame(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        // every block placed pays, in one payment: a save a block would write the preferences every tenth of a second
        int placed = structure?.blocks ?? 0;
        if (GameManager.instance.IsAlive() && placed > 0 && coinsPerBlock > 0f)
        {
            GameManager.instance.AddCoins(placed * coinsPerBlock);
            Zepporal_Sounds.Play(Zepporal_Sounds.Coin);
        }
        if (structure is not null && structure.blocks >= structure.maxBlocks)
        {
            winFXs?.SetActive(true);
            Haptics.Play(HapticType.Success);
            Zepporal_Sounds.Play(Zepporal_Sounds.Win);
            yield return Wait.Seconds(1f);
            Show(won: true);
        }
        else
        {
            Show(won: false);
        }
        Manager_AdMob.instance?.ShowInterstitial();
    }

    /// <summary>The ball's life ran out on the track: the level is lost once it has come to rest.</summary>
    public void BallDied()
    {
        if (_ended)
            return;
        _ended = true;
        WaitingEndGame = StartRoutine(ShowLoseAfterDeath());
    }

    private IEnumerator ShowLoseAfterDeath()
    {
        yield return Wait.Seconds(DeathWait);
        Show(won: false);
        Manager_AdMob.instance?.ShowInterstitial();
    }

    private void Show(bool won)
    {
        Won = won;
        if (won)
        {
            endGameWinUI?.SetActive(true);
        }
        else
        {
            endEndGameLoseUI?.SetActive(true);
            Haptics.Play(HapticType.Failure);
            Zepporal_Sounds.Play(Zepporal_Sounds.Lose);
        }
        OnEnded.Invoke(won);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var toward = to - from;
        float length = toward.Length();
        return length <= maxStep || length == 0f ? to : from + toward / length * maxStep;
    }
}
