/*
 * Checks the sequence of tutorial tips over several simulated game launches. The constructor
 * starts one game manager; Launch then replaces the tips manager and sets how many days the game
 * was closed, while Preferences carries the progress from one launch to the next. Tests show and
 * end tips in turn, then read the active panel, the saved index and the viewed-all flag. A tip
 * must be on show before ending it has an effect.
 */
using Quorvex;

namespace Quorvex.Tests.Services;

[Collection(EngineCollection.Name)]
public sealed class GameTipsTests : FrameworkTest
{
    private GameManager _game = null!;

    public GameTipsTests()
    {
        _game = new SceneObject("game").AddComponent<GameManager>();
        Tick();
        _game.PlayGame();
    }

    /// <summary>A tips manager as a launch finds it: the last run's one is gone, a fresh one loads the saved progress.</summary>
    private Manager_GameTips Launch(int closedDays, int daysUntilShow = 3, bool alwaysShow = false, int tips = 2)
    {
        // The old manager has to go at once, because a second one created while it lives removes
        // itself.
        if (Manager_GameTips.instance.IsAlive())
            SceneObject.DestroyImmediate(Manager_GameTips.instance.SceneObject);
        var o = new SceneObject("tips");
        var manager = o.AddComponent<Manager_GameTips>(m =>
        {
            m._daysUntilShowTips = daysUntilShow;
            m.alwaysShow = alwaysShow;
            for (int i = 0; i < tips; i++)
            {
                var panel = new SceneObject("tip " + i, o.Transform);
                // Panels start inactive, so an active one can only come from the manager showing
                // it.
                panel.SetActive(false);
                m._tipsObjs.Add(panel);
            }
        });
        Tick();
        // The day count is set after the tick that starts the manager, so it acts when a tip is
        // asked for. PlayGame then undoes a pause left by a tip in the previous launch.
        _game.gameClosedDayCount = closedDays;
        _game.PlayGame();
        return manager;
    }

    /// <summary>
    /// Gives the index of the first active panel, or null when none is active, because FindIndex
    /// returns -1 then.
    /// </summary>
    private static int? Shown(Manager_GameTips tips)
    {
        int index = tips._tipsObjs.FindIndex(t => t.ActiveSelf);
        return index < 0 ? null : index;
    }

    [Fact]
    public void FirstLaunch_ShowsTipZero_PausesAndRaises_ThenEndSavesTheNextIndex()
    {
        var tips = Launch(GameManager.NEVER_OPENED_DAYS);
        int shows = 0, ends = 0;
        tips.OnShowTip += () => shows++;
        tips.OnEndTip += () => ends++;

        tips.ShowCurrentTip();
        Assert.Equal((0, 1, GameState.Pause), (Shown(tips), shows, _game.gameState));

        tips.EndCurrentTip();
        Assert.Equal((null, 1), (Shown(tips), ends));
        // With two tips, ending tip 0 saves 1 as the next index, and the viewed-all flag stays
        // false because tip 1 is still to come.
        Assert.Equal(1, Preferences.GetInt(Manager_GameTips.TIPS_LAST_KEY));
        Assert.False(Preferences.GetBool(Manager_GameTips.TIPS_VIEW_ALL_KEY));
    }

    [Fact]
    public void EndingWithNoTipOnShow_RaisesNothing_AndSkipsNoTip()
    {
        var tips = Launch(GameManager.NEVER_OPENED_DAYS, tips: 3);
        int ends = 0;
        tips.OnEndTip += () => ends++;

        tips.EndCurrentTip();
        Assert.Equal((0, 0), (ends, tips._currentTipObjIndex));
        tips.ShowCurrentTip();
        tips.EndCurrentTip();
        tips.EndCurrentTip();
        // Of the three calls to end a tip, one had a tip on show, so the event fires once and the
        // index moves from 0 to 1.
        Assert.Equal((1, 1), (ends, tips._currentTipObjIndex));
        Assert.Equal(1, Preferences.GetInt(Manager_GameTips.TIPS_LAST_KEY));
    }

    [Fact]
    public void AfterTheLastTip_ALaterLaunchTheSameDay_ShowsNothing_UnlessAlwaysShow()
    {
        var tips = Launch(GameManager.NEVER_OPENED_DAYS);
        tips.ShowCurrentTip();
        tips.EndCurrentTip();
        // within the first launch every show starts over, so the sequence goes on at the next launch
        tips.ShowCurrentTip();
        Assert.Equal(0, Shown(tips));
        tips.EndCurrentTip();
        tips = Launch(closedDays: 0);
        tips.ShowCurrentTip();
        // The saved index 1 is picked up because this launch is no longer the first and is within
        // the days limit.
        Assert.Equal(1, Shown(tips));
        tips.EndCurrentTip();
        // Ending the last of two tips wraps the index to 0 and sets the flag, which is what keeps
        // the next launch quiet.
        Assert.Equal((0, true), (Preferences.GetInt(Manager_GameTips.TIPS_LAST_KEY), Preferences.GetBool(Manager_GameTips.TIPS_VIEW_ALL_KEY)));

        tips = Launch(closedDays: 0);
        tips.ShowCurrentTip();
        // With nothing to show the game must not be paused either.
        Assert.Equal((null, GameState.Play), (Shown(tips), _game.gameState));

        tips = Launch(closedDays: 0, alwaysShow: true);
        tips.ShowCurrentTip();
        Assert.Equal(0, Shown(tips));
    }

    [Fact]
    public void ALaunchPastTheDaysToShow_StartsTheSequenceAgain_AndZeroDaysAlwaysRestarts()
    {
        var tips = Launch(GameManager.NEVER_OPENED_DAYS);
        tips.ShowCurrentTip();
        tips.EndCurrentTip();

        tips = Launch(closedDays: 4);
        // Four closed days exceed the limit of three, yet the loaded index is still 1: the restart
        // happens when the tip is shown, not on loading.
        Assert.Equal(1, tips._currentTipObjIndex);
        tips.ShowCurrentTip();
        Assert.Equal(0, Shown(tips));

        tips = Launch(closedDays: 0, daysUntilShow: 0);
        tips.ShowCurrentTip();
        tips.EndCurrentTip();
        tips.ShowCurrentTip();
        // With a limit of zero days, each show begins again at tip 0 even though ending it had
        // moved the index on.
        Assert.Equal(0, Shown(tips));
    }

    [Fact]
    public void Tips_SurviveALoad_AndALaterCopyRemovesItself()
    {
        var tips = Launch(0);
        var copy = new SceneObject("tips again").AddComponent<Manager_GameTips>();
        Tick();
        Assert.Same(tips, Manager_GameTips.instance);
        Assert.False(copy.SceneObject.IsAlive());

        SceneLoader.LoadScene("next", _ => { });
        Tick();
        Assert.True(tips.SceneObject.IsAlive());
        // The panels are children of the manager's object, so they must outlive the scene load
        // with it.
        Assert.All(tips._tipsObjs, t => Assert.True(t.IsAlive()));
    }

    [Fact]
    public void ASavedIndexBeyondTheTips_ShowsNothing_AndResetStartsOver()
    {
        // The index must be saved before Launch, since the manager reads it when it starts. Index
        // 5 has no panel among two tips.
        Preferences.SetInt(Manager_GameTips.TIPS_LAST_KEY, 5);
        var tips = Launch(closedDays: 0);
        tips.ShowCurrentTip();
        Assert.Null(Shown(tips));

        tips.ResetTipProgress();
        tips.ShowCurrentTip();
        Assert.Equal(0, Shown(tips));
    }
}
