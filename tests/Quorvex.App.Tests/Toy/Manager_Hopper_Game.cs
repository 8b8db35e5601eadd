/*
 * Runs one attempt of the toy game: Update spends the time and shows progress, a tapped box
 * reports to Hop, and both act only while the GameManager is in Play.
 */
using Quorvex;

/// <summary>The toy game's rule: counts the hops, pays a coin for each, and ends the attempt.</summary>
public sealed class Manager_Hopper_Game : Behaviour
{
    public static Manager_Hopper_Game? instance;

    public int hopsToWin = 10;

    public float timeLimit = 20f;

    public Text? statusText;

    public int hops;

    public float timeLeft;

    protected override void Awake()
    {
        instance = this;
        timeLeft = timeLimit;
    }

    protected override void Update()
    {
        if (GameManager.instance is not { gameState: GameState.Play } game)
            return;
        timeLeft -= Time.DeltaTime;
        // The label is still written in the frame that loses, where timeLeft may be just below
        // zero, hence the clamp.
        if (timeLeft <= 0f)
            game.LoseGame();
        if (statusText is not null)
            statusText.Value = $"{hops} / {hopsToWin} hops - {MathF.Max(0f, timeLeft):0} s";
    }

    public void Hop(Behaviour_Hopper_Box box)
    {
        if (GameManager.instance is not { gameState: GameState.Play } game)
            return;
        hops++;
        game.AddCoins(1f);
        box.Jump();
        // Checked after the coin is added, so the winning hop is paid too.
        if (hops >= hopsToWin)
            game.WinGame();
    }
}
