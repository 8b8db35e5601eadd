using System.Globalization;
using Quorvex;

/// <summary>
/// A Quillomax level's frame around the rules: the start screen's Play (or Enter), the coins a win pays into the
/// wallet and the best stars kept for each level, and the end screens' Next and Retry through the scene flow.
/// </summary>
public sealed class Behaviour_QuilLevelFlow : Behaviour
{
    public const string SaveKey = "quillomax";

    /// <summary>Coins for the level, and for each star taken.</summary>
    public const float LevelCoins = 10f, StarCoins = 10f;

    public int levelNumber = 1;
    public string levelTitle = "";
    public Behaviour_StartScreen? startScreen;
    public Text? rewardText;
    public Text? bestText;
    public Behaviour_SceneLoader? loader;

    /// <summary>The burst over the spy when the level is won.</summary>
    public SceneObject? winFX;

    /// <summary>The key of a level's best star count.</summary>
    public static string StarsKey(int level) => SaveKey + ".stars." + level.ToString(CultureInfo.InvariantCulture);

    public static int BestStars(int level) => Preferences.GetInt(StarsKey(level), 0);

    /// <summary>Coins paid by the last win, for its screen.</summary>
    public float Paid { get; private set; }

    protected override void Awake() => loader ??= GetComponent<Behaviour_SceneLoader>();

    protected override void Start()
    {
        if (bestText.IsAlive())
        {
            int best = BestStars(levelNumber);
            bestText.Value = best > 0 ? $"Best: {best} of 3 stars" : "";
        }
        if (GameManager.instance.IsAlive())
            GameManager.instance.OnWin += Won;
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Enter) || !GameManager.instance.IsAlive())
            return;
        switch (GameManager.instance.gameState)
        {
            case GameState.Pause when startScreen is { } screen && screen.SceneObject.ActiveSelf:
                screen.Play();
                break;
            case GameState.Win when Manager_Quillomax.instance?._winScreen is { ActiveSelf: true }:
                Next();
                break;
            case GameState.Lose when Manager_Quillomax.instance?._loseScreen is { ActiveSelf: true }:
                Retry();
                break;
        }
    }

    private void Won()
    {
        if (Paid > 0f || !GameManager.instance.IsAlive())
            return;
        int stars = Math.Clamp((int)MathF.Round(GameManager.instance.score), 0, 3);
        Paid = LevelCoins + StarCoins * stars;
        // the level counts as done at once: leaving on the win screen comes back to the next level
        loader?.CompleteSceneNow();
        GameManager.instance.AddCoins(Paid);
        if (stars > BestStars(levelNumber))
            Preferences.SetInt(StarsKey(levelNumber), stars);
        if (rewardText.IsAlive())
            rewardText.Value = string.Format(CultureInfo.InvariantCulture, "+{0} coins", Paid);
        if (winFX is not null && Manager_Quillomax.instance?.player is { } player)
        {
            var body = player.playerState == Behaviour_QuilPlayer.PlayerState.ObjectMode ? player._playerObj : player._playerCharacter;
            var fx = SceneObject.Instantiate(winFX, body.Position + new Vector3(0f, 1.5f, 0f), Quaternion.Identity);
            fx.SetActive(true);
        }
    }

    public void Next()
    {
        Quillomax_Sounds.Play(Quillomax_Sounds.Click);
        loader?.LoopContinueScene();
    }

    public void Retry()
    {
        Quillomax_Sounds.Play(Quillomax_Sounds.Click);
        loader?.RestartCurrentScene();
    }
}
