using System.Globalization;

/// <summary>
/// A Wuzzomar level's frame (<see cref="Behaviour_LevelFlow"/>): the how-to tip on the first play, and on the
/// manager's result the lines of the end screens and a burst on a win, in view above the win card.
/// </summary>
public sealed class Behaviour_WuzzoLevelFlow : Behaviour_LevelFlow
{
    public const string TipSeenKey = "wuzzomar.tipSeen";

    /// <summary>A burst copied on a win, when given (see <see cref="WinEffectPoint"/>).</summary>
    public SceneObject? winEffect;

    protected override string TipKey => TipSeenKey;

    protected override void Start()
    {
        base.Start();
        Manager_Wuzzomar.instance?.OnResult.AddListener(Ended);
    }

    /// <summary>
    /// Where the win burst goes off: in front of the camera, in the band of the view between the top bar and the win
    /// screen's card, which covers the vacuum itself; over the vacuum when there is no camera.
    /// </summary>
    public static Vector3 WinEffectPoint(Transform vacuum)
        => Camera.Main is { } camera ? camera.ViewportToWorldPoint(new Vector3(0.5f, 0.77f, 16f)) : vacuum.Position + new Vector3(0f, 2f, 0f);

    private void Ended(bool won)
    {
        if (Manager_Wuzzomar.instance is not { } manager || GameManager.instance is not { } game)
            return;
        if (won)
            loader?.CompleteSceneNow();
        if (won && winEffect is not null && game.GetGlobalObj(Behaviour_WuzzoCharacter.PlayerName) is { } vacuum)
            SceneObject.Instantiate(winEffect, WinEffectPoint(vacuum.Transform), Quaternion.Identity);
        if (won && rewardText.IsAlive())
            rewardText.Value = string.Format(CultureInfo.InvariantCulture, "{0} swallowed: +{1} coins", game.score, MathF.Floor(game.score * manager.coinsPerPoint));
        if (!won && loseReasonText.IsAlive())
        {
            loseReasonText.Value = manager.gameTime > 0f
                ? "You swallowed a bomb!"
                : string.Format(CultureInfo.InvariantCulture, "Time's up: {0} of {1} needed.", game.score, manager.scoreToWin + 1f);
        }
    }
}
