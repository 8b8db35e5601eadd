/*
 * Opens the end screens, the tutorial and the in-match banners by instantiating templates. The end
 * screens pause the match, which stops the countdown and the ranking rows, while banners hang
 * under mainCanvas and leave it running. CheckWinner shows the winner and schedules the
 * leaderboard; OnGameEnd pays first and opens the leaderboard directly.
 */
using Quorvex.Content.Terrik;

public sealed partial class Manager_TerrikUI
{
    public void ShowWinner()
    {
        if (Manager_Terrik.instance is { } match)
            match.pause = true;
        if (Screen(winScreen, "win screen") is not { } screen)
            return;
        // The list runs smallest territory first, so the last living entry is the leader as of the
        // latest sort.
        var leader = characters.LastOrDefault(c => !c.isDead);
        if (screen.Transform.ChildCount > 3 && screen.Transform.GetChild(3).GetComponent<Text>() is { } name && leader is not null)
        {
            name.Value = leader.characterName;
            name.Color = leader.color;
        }
        Behaviour_TerrikEffects.instance?.Won(leader?.AreaCentre() ?? Vector3.Zero);
    }

    public void ShowGameOver()
    {
        Screen(loseScreen, "lose screen");
        if (Manager_Terrik.instance is { } match)
            match.pause = true;
    }

    public void ShowLeaderboard()
    {
        if (Manager_Terrik.instance is { } match)
            match.pause = true;
        // the rows refresh only while the match runs; a fresh sort is shown before the pause takes them
        SortCharactersByRank();
        mainCanvas?.SetActive(false);
        // The leaderboard reads characters when it is enabled, so the sort has to come first.
        Screen(leaderboard, "leaderboard");
    }

    public void ShowTutorial()
    {
        if (tutorialScreen is null)
        {
            Log.Error("The tutorial screen template is not set.", this);
            // Start has paused the match and there is no close button to resume it, so the
            // countdown would stand still.
            if (Manager_Terrik.instance is { } match)
                match.pause = false;
            return;
        }
        SceneObject.Instantiate(tutorialScreen);
    }

    public void ShowSizeUp() => ShowStageBanner(sizeUp, up: true);

    public void ShowSizeDown() => ShowStageBanner(sizeDown, up: false);

    public void ShowEliminated(Behaviour_TerrikCharacter character)
    {
        if (eliminated is not null && mainCanvas is not null)
        {
            var banner = SceneObject.Instantiate(eliminated, mainCanvas.Transform);
            if (banner.Transform.ChildCount > 0 && banner.Transform.GetChild(0).GetComponent<Text>() is { } text)
            {
                text.Value = character.characterName;
                text.Color = character.color;
            }
        }
        Device.Vibrate();
        // Refreshes the rows without waiting for the next repeat; a row whose character is
        // inactive calls CheckWinner, so this can end the match.
        UpdateValues();
    }

    public void DisableMainCanvas() => mainCanvas?.SetActive(false);

    private void ShowStageBanner(SceneObject? template, bool up)
    {
        // One stage banner at a time: while either is alive, another change shows, vibrates and
        // plays nothing.
        if (template is null || mainCanvas is null || currentSizeUp.IsAlive() || currentSizeDown.IsAlive())
            return;
        var banner = SceneObject.Instantiate(template, mainCanvas.Transform);
        if (up)
            currentSizeUp = banner;
        else
            currentSizeDown = banner;
        Haptics.PlayOrVibrate(up ? HapticType.Success : HapticType.Failure);
        Terrik_Sounds.Play(up ? Terrik_Sounds.StageUp : Terrik_Sounds.StageDown);
    }

    private SceneObject? Screen(SceneObject? template, string what)
    {
        if (template is not null)
            return SceneObject.Instantiate(template);
        Log.Error($"The {what} template is not set.", this);
        return null;
    }
}
