using Quorvex;

/// <summary>The Yolvo readouts and the restart and continue buttons. One per scene: the last created is <see cref="instance"/>.</summary>
public sealed class Manager_Yolvo_UI : SceneInstance<Manager_Yolvo_UI>
{
    public Text? balloonsLeftText;
    public Text? gameStateText;
    public Text? levelNameText;

    public SceneObject? buttonRestart;
    public SceneObject? buttonContinue;

    // the readouts' texts, made once per count and per state: a pop or a level change in play builds no new text
    private static readonly List<string> BalloonsLeftTexts = [];
    private static readonly Dictionary<GameState, string> GameStateTexts = [];

    // counts of balloons left whose texts are made with the interface, before play
    private const int BalloonsLeftTextsMade = 16;

    protected override void Awake()
    {
        base.Awake();
        // the texts are made before play, so the first win, loss or count shown in play makes none
        foreach (var state in Enum.GetValues<GameState>())
            GameStateText(state);
        BalloonsLeftText(BalloonsLeftTextsMade);
    }

    public void UpdateBallonsLeft()
    {
        int left = Manager_Yolvo_Game.instance.IsAlive() ? Manager_Yolvo_Game.instance.balloons.Count : 0;
        if (balloonsLeftText is not null)
            balloonsLeftText.Value = BalloonsLeftText(left);
    }

    public void UpdateGameState()
    {
        if (gameStateText is not null && GameManager.instance.IsAlive())
            gameStateText.Value = GameStateText(GameManager.instance.gameState);
    }

    private static string BalloonsLeftText(int left)
    {
        if (left < 0)
            return "Balloons Left: " + left.ToString(System.Globalization.CultureInfo.InvariantCulture);
        while (BalloonsLeftTexts.Count <= left)
            BalloonsLeftTexts.Add("Balloons Left: " + BalloonsLeftTexts.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return BalloonsLeftTexts[left];
    }

    private static string GameStateText(GameState state)
    {
        if (!GameStateTexts.TryGetValue(state, out var text))
            GameStateTexts[state] = text = "Game State: " + state;
        return text;
    }

    /// <summary>Hides both buttons and names the level now loaded.</summary>
    public void PlayingUI()
    {
        buttonRestart?.SetActive(false);
        buttonContinue?.SetActive(false);
        if (levelNameText is not null && Manager_Yolvo_Game.instance is { loadedLevelPrefab: { } level })
            levelNameText.Value = level.Name;
    }

    public void EnableLoseUI() => buttonRestart?.SetActive(true);

    public void EnableWinUI()
    {
        buttonRestart?.SetActive(true);
        buttonContinue?.SetActive(true);
    }

    public void RestartGame()
    {
        if (Manager_Yolvo_Game.instance.IsAlive())
            Manager_Yolvo_Game.instance.RestartGame();
        PlayingUI();
    }

    public void ContinueGame()
    {
        if (Manager_Yolvo_Game.instance.IsAlive())
            Manager_Yolvo_Game.instance.ContinueGame();
        PlayingUI();
    }
}
