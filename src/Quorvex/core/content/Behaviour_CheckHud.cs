/*
 * Links the check scenes' buttons and texts to the game state. Button methods go through
 * WithSound, which plays an effect and then acts on the GameManager that Start looked up. State
 * changes come back by two paths: the game's events switch the music, while Update calls Refresh,
 * which compares the current values with the last ones shown and rewrites a text when they differ.
 */
namespace Quorvex.Content;

/// <summary>
/// The check scenes' buttons and readouts: state operations, coins and gems, and the scene flow, each with a
/// sound, and music that follows the result. The readouts are checked every frame and rewritten when they change.
/// </summary>
public sealed class Behaviour_CheckHud : Behaviour
{
    public Text? stateText;

    public Text? balanceText;

    public Text? flowText;

    /// <summary>Shown only once the level is won.</summary>
    public SceneObject? nextButton;

    /// <summary>Turns slowly while the game plays.</summary>
    public SceneObject? spinner;

    public Behaviour_SceneLoader? loader;

    /// <summary>
    /// Looked up once, in Start. While it is null the buttons still sound but do nothing more, and
    /// Refresh returns at once.
    /// </summary>
    private GameManager? _game;

    // NaN never equals itself, so the first refresh always writes
    private (GameState, float) _shownState = (GameState.Pause, float.NaN);
    private (float, float) _shownBalance = (float.NaN, float.NaN);
    /// <summary>
    /// FlowKey gives -1 as the index when there is no flow manager, so int.MinValue differs from it
    /// and the first refresh writes even "No scene flow".
    /// </summary>
    private (Manager_Scene?, SceneSequence?, int, int, int) _shownFlow = (null, null, int.MinValue, 0, 0);

    protected override void Start()
    {
        _game = GameManager.instance;
        if (_game is not null)
        {
            // The music manager is looked up when the event fires, not when the handler is added,
            // so a null instance just skips the change.
            _game.OnPlay += () => Manager_Music.instance?.ChangeMusic("Default", true);
            _game.OnWin += () => Manager_Music.instance?.ChangeMusic("Win", false);
            _game.OnLose += () => Manager_Music.instance?.ChangeMusic("Lose", false);
        }
        Manager_Music.instance?.ChangeMusic("Default", true);
        Refresh();
    }

    protected override void Update()
    {
        // Scaling by the frame time keeps the turn at 90 degrees a second: a frame of 0.02 s adds
        // 1.8.
        if (spinner is not null && _game is { gameState: GameState.Play })
            spinner.Transform.Rotate(new Vector3(0f, 90f * Time.DeltaTime, 0f));
        Refresh();
    }

    public void Play() => WithSound("Click", g => g.PlayGame());

    public void Pause() => WithSound("Click", g => g.PauseGame());

    public void Win() => WithSound("Win", g => g.WinGame());

    public void Lose() => WithSound("Lose", g => g.LoseGame());

    public void AddCoins() => WithSound("Coin", g => g.AddCoins(10f));

    public void AddGem() => WithSound("Gem", g => g.AddGems(1f));

    public void Continue() => WithSound("Click", _ => loader?.LoadSceneManagerCurrentScene());

    public void Next() => WithSound("Click", _ => loader?.LoopContinueScene());

    public void Retry() => WithSound("Click", _ => loader?.RestartCurrentScene());

    public void Menu() => WithSound("Click", _ => Manager_Scene.instance?.GoToMenu());

    /// <summary>
    /// The sound is requested before the action, which may load another scene. Actions that ignore
    /// their argument, such as Continue, still need a game to run.
    /// </summary>
    private void WithSound(string sound, Action<GameManager> act)
    {
        Manager_Audio.instance?.PlaySFX(sound, true, true);
        if (_game is not null)
            act(_game);
    }

    private void Refresh()
    {
        if (_game is null)
            return;
        // each readout is rebuilt only when what it shows changed, so a steady frame makes no garbage
        var state = (_game.gameState, _game.score);
        // With no text assigned the key is not recorded either, so a text set later is still
        // written on the next refresh.
        if (stateText is not null && state != _shownState)
        {
            _shownState = state;
            stateText.Value = $"State: {_game.gameState}   Score: {_game.score:0}";
        }
        var balance = (_game.coins, _game.gems);
        if (balanceText is not null && balance != _shownBalance)
        {
            _shownBalance = balance;
            balanceText.Value = $"Coins {Format(_game.coins)}   Gems {Format(_game.gems)}";
        }
        nextButton?.SetActive(_game.gameState == GameState.Win);
        var flow = FlowKey();
        if (flowText is not null && flow != _shownFlow)
        {
            _shownFlow = flow;
            flowText.Value = FlowLine();
        }
    }

    /// <summary>
    /// Lists enter the key by their count, which avoids building the line each frame; completing a
    /// tutorial changes the last number and so triggers a rewrite.
    /// </summary>
    private static (Manager_Scene?, SceneSequence?, int, int, int) FlowKey()
    {
        var flow = Manager_Scene.instance;
        var sequence = flow?.currentSequecen;
        return (flow, sequence, flow?.currentSequenceSceneIndex ?? -1, sequence?.sceneNames.Count ?? -1, flow?._completedTutorialSequenceNames.Count ?? -1);
    }

    private static string Format(float amount) => Useful.GetFormatedScore(amount, Useful.FormatedType.SpaceSeparated);

    private static string FlowLine()
    {
        var flow = Manager_Scene.instance;
        if (flow?.currentSequecen is not { } sequence)
            return "No scene flow";
        int index = flow.currentSequenceSceneIndex;
        var tutorials = flow._completedTutorialSequenceNames.Count == 0 ? "none" : string.Join(", ", flow._completedTutorialSequenceNames);
        // The index is zero-based and must lie within sceneNames; at 0 in "Check Levels" the line
        // starts "Next: Check Level 1 (Check Levels 1/2)".
        return $"Next: {sequence.sceneNames[index]} ({sequence._sequenceName} {index + 1}/{sequence.sceneNames.Count})\nTutorials done: {tutorials}";
    }
}
