/// <summary>The end-of-match leaderboard: one row per character, the largest territory first, and the result.</summary>
public sealed class Behaviour_TerrikLeaderboard : Behaviour
{
    public List<LeaderboardView> leaderboards = [];

    /// <summary>Says whether the player won; optional.</summary>
    public Text? resultTitle;

    protected override void OnEnable()
    {
        var characters = Manager_TerrikUI.instance?.characters ?? [];
        for (int k = 0; k < leaderboards.Count; k++)
        {
            int index = characters.Count - 1 - k;
            if (index >= 0)
                leaderboards[k].Refresh(characters[index], k + 1);
            else
                leaderboards[k].bg?.SceneObject.SetActive(false);
        }
        if (resultTitle is not null && Manager_Terrik.instance is { } match)
            resultTitle.Value = match.paid ? $"{(match.playerWon ? "You win!" : "Time's up!")} +{match.paidCoins:0}" : "Leaderboard";
    }

    /// <summary>The continue button.</summary>
    public void ContinueGame() => Manager_Terrik.instance?.ContinueGame();
}
