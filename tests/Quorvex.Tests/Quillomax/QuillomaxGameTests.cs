/*
 * Plays Quillomax levels frame by frame with button clicks and arrow keys, and checks wins,
 * losses, pay, resuming, camera framing, readable texts and colour cues. The longer tests start a
 * level, then hand over to FollowRoute, which turns the points of Routes into walks and pauses, or
 * to WalkIntoTheNearestGuard, which forces a loss. Both stop once the state is no longer Play, so
 * a test must check afterwards how the level ended. A level must be loaded first, because the spy
 * and the guards are looked up in the scene.
 */
using Quorvex.Content.Quillomax;

namespace Quorvex.Tests.Quillomax;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters here because the scene,
/// the manager and the preferences are reached through statics.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class QuillomaxGameTests : QuillomaxTest
{
    /// <summary>A wait of some seconds between two walks.</summary>
    private static Vector3 Pause(float seconds) => new(seconds, 0f, -100f);

    /// <summary>The scripted routes that win each level: the points walked in turn, and the pauses a disguise needs.</summary>
    public static readonly Dictionary<int, Vector3[]> Routes = new()
    {
        [1] = [At(1.4f, -6.5f), Pause(2.2f), At(-5f, -7f), At(-5.2f, 0f), At(-1.5f, 5f), At(0f, 7f)],
        [2] = [At(1.4f, -6.5f), Pause(2.2f), At(-5.2f, -7.2f), At(-5.4f, -1.4f), At(-1f, -1.3f), At(0f, -1.3f), Pause(2.2f), At(0f, 1.2f), At(-5f, 1.2f), At(-5f, 6.6f), At(0f, 7f)],
        [3] = [At(1.4f, -8f), Pause(2.2f), At(-4.5f, -8f), At(-6f, -8f), At(-6f, -6.5f), At(-5.5f, -3.3f), At(5.8f, -3.2f), Pause(2.2f), At(4f, -2.5f), At(4f, -0.5f), At(6.2f, 0.5f), At(2.5f, 1.9f), At(-3.4f, 2.1f), Pause(2.2f), At(-4f, 4.5f), At(0f, 7.8f), At(5.5f, 8f)],
        [4] = [At(-4.6f, -6.5f), Pause(2.2f), At(-7.2f, -3.8f), At(-3f, -5.6f), At(-1.2f, -5.6f), Pause(2.2f), At(-0.8f, -4.6f), At(1f, -4.6f), At(6.5f, -6.8f), At(1f, -4.6f), At(-0.8f, -4.6f), At(-1.1f, -2.2f), At(-1.1f, -1.2f), Pause(2.2f), At(-2.1f, -0.9f), At(-2.1f, 1.2f), At(-5f, 1.5f), At(-6f, 7f)],
        [5] = [At(-6.3f, -7.5f), Pause(2.4f), At(-8.2f, -8.2f), At(-4f, -8f), At(-3f, -6.2f), At(-0.8f, -3.2f), At(1f, -3.2f), At(3.5f, -3f), Pause(2.4f), At(5f, -4f), At(7.6f, -4f), At(6f, -2f), At(6f, 0.5f), At(4f, 1f), At(1f, 4.5f), At(0f, 8f)],
    };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void EveryLevel_IsWonByACarefulRoute_AndLostByWalkingUpToAGuard(int level)
    {
        using var logs = Log.Capture();
        StartLevel(level);
        // The message is built after FollowRoute returns, as arguments are evaluated left to
        // right, so Trace already holds the steps walked. A true result only means that time was
        // left; the win itself is proved by the lines below.
        Assert.True(FollowRoute(level), $"level {level} ran out of time: {string.Join("; ", Trace)}");
        Assert.True(RunUntil(() => Manager._winScreen!.ActiveSelf, 5f));
        Assert.Equal(GameState.Win, State);
        Assert.True(GameManager.instance!.score >= 1f);

        // Loading the level again replaces the won game with a fresh one, so the loss is tested
        // from the same starting point.
        StartLevel(level);
        Assert.True(WalkIntoTheNearestGuard());
        Assert.True(RunUntil(() => Manager._loseScreen!.ActiveSelf, 5f));
        Assert.DoesNotContain(logs.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void TheGame_PlaysFromItsStartScene_PaysIntoTheWallet_RetriesALoss_AndResumesAfterARelaunch()
    {
        using var logs = Log.Capture();
        Play("quillomax");
        Assert.True(TickUntil(() => SceneLoader.ActiveScene.Name == QuillomaxContent.LevelScene(1)));
        Tick(2);
        Assert.True(Manager._topCameraObject!.ActiveSelf);
        Click(SceneObject.FindAll<Button>().Single(b => b.Name == "Play" && b.IsActiveAndEnabled));
        Assert.False(Manager._topCameraObject.ActiveSelf);
        Assert.True(FollowRoute(1));
        Assert.True(RunUntil(() => Manager._winScreen!.ActiveSelf, 5f));
        float coins = Preferences.GetFloat(GameManager.COINS_KEY, 0f);
        // The sum matches only if the wallet was empty before this win, so nothing may be paid
        // earlier in the test.
        Assert.Equal(Behaviour_QuilLevelFlow.LevelCoins + Behaviour_QuilLevelFlow.StarCoins * GameManager.instance!.score, coins);
        Assert.Equal((int)GameManager.instance.score, Behaviour_QuilLevelFlow.BestStars(1));

        Click(SceneObject.FindAll<Button>().Single(b => b.Name == "Next" && b.IsActiveAndEnabled));
        Assert.True(TickUntil(() => SceneLoader.ActiveScene.Name == QuillomaxContent.LevelScene(2)));
        // Eighteen frames (0.3 × 60) let the new scene start and its progress icons settle before
        // they are read; the icons count from zero, so icons[1] stands for level 2.
        Seconds(0.3f);
        Assert.Equal(Behaviour_LevelProgressImage.ProgressState.Going, Manager.x5Progress!.icons[1]!.progress);
        Assert.Equal(Behaviour_LevelProgressImage.ProgressState.Complete, Manager.x5Progress.icons[0]!.progress);

        // caught on level 2: Retry plays it again
        Click(SceneObject.FindAll<Button>().Single(b => b.Name == "Play" && b.IsActiveAndEnabled));
        Assert.True(WalkIntoTheNearestGuard());
        Assert.True(RunUntil(() => Manager._loseScreen!.ActiveSelf, 5f));
        Click(SceneObject.FindAll<Button>().Single(b => b.Name == "Retry" && b.IsActiveAndEnabled));
        Tick(2);
        Assert.Equal(QuillomaxContent.LevelScene(2), SceneLoader.ActiveScene.Name);
        // Retry reloads the scene but does not press Play, so the game waits in Pause on the start
        // screen.
        Assert.Equal(GameState.Pause, State);

        // The relaunch must land on level 2, which was lost, and the wallet must still hold what
        // level 1 paid: neither the loss nor the restart changes it.
        RelaunchInto(QuillomaxContent.LevelScene(2), () => Play("quillomax"));
        Assert.Equal(coins, GameManager.instance!.coins);
        Assert.DoesNotContain(logs.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void LeavingOnTheWinScreen_ResumesAtTheNextLevel_PaidOnce()
    {
        Play("quillomax");
        Assert.True(TickUntil(() => SceneLoader.ActiveScene.Name == QuillomaxContent.LevelScene(1)));
        Tick(2);
        Click(SceneObject.FindAll<Button>().Single(b => b.Name == "Play" && b.IsActiveAndEnabled));
        Assert.True(FollowRoute(1));
        Assert.True(RunUntil(() => Manager._winScreen!.ActiveSelf, 5f));
        // Read after the win screen is up, when the pay has been booked, and without pressing
        // Next, so the relaunch alone has to find level 2.
        float coins = GameManager.instance!.coins;
        RelaunchInto(QuillomaxContent.LevelScene(2), () => Play("quillomax"));
        Assert.Equal(coins, GameManager.instance!.coins);
    }

    [Fact]
    public void EveryLevelsTitle_KeepsClearOfTheHomeButtonAndTheStarCounter()
    {
        for (int level = 1; level <= QuillomaxLevels.All.Length; level++)
        {
            StartLevel(level);
            var title = SceneObject.FindAll<RectTransform>().First(r => r.Name == "Level" && r.SceneObject.ActiveInHierarchy);
            var stars = SceneObject.FindAll<RectTransform>().First(r => r.Name == "Stars Back" && r.SceneObject.ActiveInHierarchy);
            var page = title.Transform.Parent!.GetComponent<RectTransform>()!.Rect;
            // Rects are in scaled canvas pixels, so a width in units has to be multiplied first:
            // at a scale of 2, the 94 units of the home button become 188.
            float scale = title.Canvas!.ScaleFactor;
            Assert.True(title.Rect.XMax <= stars.Rect.XMin, $"level {level}: the title runs into the star counter");
            // the app's home button spans 94 units from the page's left edge
            Assert.True(title.Rect.XMin >= page.XMin + 94f * scale, $"level {level}: the title runs into the home button");
        }
    }

    [Theory]
    [InlineData(1, -5.5f, -7.5f)]
    [InlineData(1, 5.5f, 7.5f)]
    [InlineData(5, -8f, -8f)]
    [InlineData(5, 8f, -8f)]
    [InlineData(5, 0f, 8f)]
    public void TheLevelCamera_KeepsTheLevelInThePicture_WithTheSpyByAnOuterWall(int level, float x, float z)
    {
        StartLevel(level);
        // Guards are switched off so that none can catch the spy while he stands at the wall and
        // end the level before the camera is measured.
        Guards.ToList().ForEach(g => g.SceneObject.SetActive(false));
        // The body is placed directly rather than walked there, then 180 frames give the camera
        // time to follow.
        Spy._playerCharacter.Position = At(x, z);
        Seconds(3f);
        var (x0, z0, x1, z1) = QuillomaxLevels.All[level - 1].Bounds;
        // Half the wall's thickness reaches its outer face, as the bounds run along the wall's
        // middle; the other 0.6 is tolerance.
        float margin = QuillomaxScene.WallThickness / 2f + 0.6f;
        // the bottom corners of the picture look at the level's floor or its outer walls, not at the space beside them
        foreach (var corner in new[] { new Vector2(1f, 1f), new Vector2(Screen.Width - 1f, 1f) })
        {
            var ray = Camera.Main!.ScreenPointToRay(corner);
            // Follows the ray to the height y = 0. From a height of 10 with a direction of -0.5 in
            // y, the factor is 20, and 10 + 20 × -0.5 gives 0. The camera must look downwards, or
            // the factor is negative or undefined.
            var floor = ray.Origin + ray.Direction * (-ray.Origin.Y / ray.Direction.Y);
            Assert.True(floor.X > x0 - margin && floor.X < x1 + margin, $"level {level}: the corner {corner} sees {floor}, beside the level");
        }
        // below the south wall at most a thin strip shows (a level shorter than the view shares its margin out)
        float south = Camera.Main!.WorldToScreenPoint(new Vector3(x, 0f, z0 - QuillomaxScene.WallThickness / 2f)).Y;
        // Screen y grows upwards from the bottom edge, so the wall's projected height is also the
        // size of the strip below it: on a picture 1000 pixels high it must stay under 60.
        Assert.True(south < Screen.Height * 0.06f, $"level {level}: {south:0} px of the picture lie below the level");
        var spy = Camera.Main!.WorldToScreenPoint(Spy._playerCharacter.Position);
        Assert.InRange(spy.X, 0f, Screen.Width);
        // The uneven limits keep the spy 40 pixels off the bottom edge and 90 off the top.
        Assert.InRange(spy.Y, 40f, Screen.Height - 90f);
    }

    [Fact]
    public void TheMovingHint_ReadsClearly_OnItsOwnBand()
    {
        StartLevel(1);
        var hint = SceneObject.FindAll<Text>().Single(t => t.Name == "Keys");
        var band = SceneObject.FindAll<Image>().Single(i => i.Name == "Keys Back");
        Assert.True(band.RectTransform.Rect.Contains(hint.RectTransform.Rect.Center));
        // The band's colour is blended by its alpha over a white and a background floor before it
        // is compared, since what lies behind changes the contrast. The limit of 4.5 is the usual
        // WCAG minimum for normal text.
        foreach (var floor in new[] { Color.White, QuillomaxArt.Background })
            Assert.True(Readability.Contrast(hint.Color, Readability.Over(band.Color, floor)) >= 4.5f);
    }

    [Fact]
    public void TheSameInput_GivesTheSameState_OnAFreshDataFolder()
    {
        AssertSameStateOnAFreshDataFolder(() =>
        {
            StartLevel(5);
            // The result is ignored because only the state reached matters here. Twelve seconds
            // caps the run, though a pause once begun is waited out in full, even beyond that
            // limit.
            FollowRoute(5, seconds: 12f);
        });
    }

    [Fact]
    public void WithTheColourBlindCues_EveryRoomAndPropWearsTheShapeOfItsColour()
    {
        // Set before the level is loaded, and the second half loads the level again after
        // switching it off, so both checks see a scene built under the setting they test.
        ColorBlindMode.Enabled = true;
        StartLevel(2);
        var cues = SceneObject.FindAll<MeshRenderer>().Where(r => r.Name == "Cue").ToList();
        Assert.Equal(QuillomaxLevels.Colours.Props.Length, cues.Count);
        foreach (var prop in SceneObject.FindAll<Behaviour_QuilObjectColor>().Where(c => c.CompareTag("Obstacle") && c.Transform.Parent is null))
        {
            var cue = prop.Transform.Find("Cue")!.GetComponent<MeshRenderer>()!;
            // Compares mesh instances, not shapes, so it relies on Primitives.Get returning one
            // shared mesh for the same cue.
            Assert.Same(Primitives.Get(QuillomaxArt.Cue(prop.myColor)), cue.Mesh);
        }
        // Guards the check above against passing trivially: if two colours shared one mesh, a
        // wrong cue could go unnoticed.
        Assert.NotSame(Primitives.Get(QuillomaxArt.Cue(Manager_Quillomax.RoomColors.Beige5)), Primitives.Get(QuillomaxArt.Cue(Manager_Quillomax.RoomColors.Cyan6)));
        Assert.Equal(8, SceneObject.FindAll<MeshRenderer>().Count(r => r.Name == "Room Cue"));

        ColorBlindMode.Enabled = false;
        StartLevel(2);
        Assert.DoesNotContain(SceneObject.FindAll<MeshRenderer>(), r => r.Name is "Cue" or "Room Cue");
    }

    /// <summary>Walks the humanoid straight at whichever guard is nearest until he is caught; whether he was.</summary>
    private bool WalkIntoTheNearestGuard(float seconds = 15f)
    {
        // Fifteen seconds make at most 900 frames. The nearest guard is chosen anew in each one,
        // since guards and spy both move, and Safe is not asked, so he walks on into view. The
        // level needs at least one guard, as MinBy has nothing to return otherwise.
        for (int i = 0; i < seconds * 60f && State == GameState.Play; i++)
        {
            var at = SpyAt;
            var guard = Guards.MinBy(g => Vector3.Distance(g.Transform.Position, at))!;
            Steer(Flat(guard.Transform.Position));
            Tick();
        }
        Steer(null);
        // Keys are released first; a catch that is still under way gets up to 3 more seconds to
        // turn into Lose.
        return RunUntil(() => State == GameState.Lose, 3f);
    }

    /// <summary>
    /// Starts empty for each test, because xUnit builds a new object per test case; a second
    /// FollowRoute in one test would append to it.
    /// </summary>
    private readonly List<string> Trace = [];

    /// <summary>Walks the level's route, pauses and all; false when the time ran out first.</summary>
    private bool FollowRoute(int level, float seconds = 150f)
    {
        float left = seconds;
        foreach (var step in Routes[level])
        {
            if (State != GameState.Play || left <= 0f)
                break;
            // WalkThrough does not report the time it used, so the clock is read before and after
            // each step and the difference is taken from the budget.
            float before = Time.TimeSinceStart;
            // Pause hides its seconds in X and marks itself with Z = -100: Pause(2.2f) waits 2.2
            // seconds. Real points must therefore keep Z at -50 or above.
            if (step.Z < -50f)
                Wait(step.X);
            else
                WalkThrough([step], seconds: left);
            left -= Time.TimeSinceStart - before;
            Trace.Add($"{step}: left {left} at {SpyAt} {State}");
        }
        // Also true when the spy was caught with time to spare.
        return left > 0f;
    }
}
