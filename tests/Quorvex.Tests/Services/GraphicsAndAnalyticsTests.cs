/*
 * Covers two managers: one that applies a quality preset and can adapt it to the frame rate, and
 * one that sends analytics events. Graphics tests feed frames of a chosen length through Tick and
 * compare the manager's quality with the engine's preset level. Analytics tests check that one
 * manager survives, that the SDK is activated once for it, and which of two event lists receives
 * each event.
 */
namespace Quorvex.Tests.Services;

[Collection(EngineCollection.Name)]
public sealed class GraphicsAndAnalyticsTests : EngineTest
{
    private static Manager_Graphics MakeGraphics(int quality, bool dynamic)
        => new SceneObject("Graphics").AddComponent<Manager_Graphics>(g =>
        {
            g.quality = quality;
            g.dynamicQuality = dynamic;
            // With a target of 30 fps and half-second windows, frames of 1/20 s fill a window in
            // ten ticks.
            g.dynamicFpsTarget = 30f;
            g.refresh = 0.5f;
        });

    [Fact]
    public void TheChosenPreset_IsAppliedToTheEngineEveryFrame()
    {
        var graphics = MakeGraphics(1, dynamic: false);
        Tick();
        Assert.Equal(1, QualityPresets.Level);
        // A level set from outside lasts until the next frame, when the manager writes its own
        // quality back.
        QualityPresets.Level = 4;
        Tick();
        Assert.Equal(1, QualityPresets.Level);
        graphics.IncreaseQuality();
        Tick();
        Assert.Equal(2, QualityPresets.Level);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQualityPastThePresets_KeepsTheEnginesPreset_AndWarnsOnce(bool dynamic)
    {
        QualityPresets.Level = 1;
        var graphics = MakeGraphics(99, dynamic);
        using var log = Log.Capture();
        // Forty ticks at 20 fps are two seconds of slow frames, enough for a step down with a
        // valid quality. An invalid one must stay at 99 and warn once, not on each frame.
        Tick(40, 1f / 20f);
        Assert.Equal((1, 99), (QualityPresets.Level, graphics.quality));
        Assert.Equal([$"Quality 99 is not one of the {graphics.pipelines.Length} presets of Graphics; the current one stays."], log.Messages(LogLevel.Warning));
        Assert.DoesNotContain(log.Entries, e => e.IsException || e.Level == LogLevel.Error);

        // A valid value takes effect on the next frame, so the earlier bad one does not block the
        // manager.
        graphics.quality = 2;
        Tick();
        Assert.Equal(2, QualityPresets.Level);
    }

    [Fact]
    public void QualitySteps_StopAtBothEnds()
    {
        var graphics = MakeGraphics(0, dynamic: false);
        graphics.DecreaseQuality();
        Assert.Equal(0, graphics.quality);
        graphics.quality = graphics.pipelines.Length - 1;
        graphics.IncreaseQuality();
        Assert.Equal(graphics.pipelines.Length - 1, graphics.quality);
    }

    [Fact]
    public void SlowFrames_StepTheQualityDownOneLoggedStepAtATime_AndHeadroomBringsItBack()
    {
        var graphics = MakeGraphics(3, dynamic: true);
        using var log = Log.Capture();

        // half-second windows at 20 fps against a target of 30: the first settles, then a step every two
        Tick(30, 1f / 20f);
        // Thirty ticks make three windows: one settles and two slow ones trigger the step from 3
        // to 2.
        Assert.Equal(2, graphics.quality);
        Assert.Equal(2, QualityPresets.Level);
        Assert.Equal(20f, graphics.avgFps);
        Tick(70, 1f / 20f);
        // Seventy more ticks make seven windows. Three lead to level 1, three more to level 0, and
        // the last one settles, so three steps are logged in total.
        Assert.Equal(0, graphics.quality);
        var lowered = log.Messages(LogLevel.Info).Where(m => m.Contains("lowered", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, lowered.Count);
        Assert.Equal("Graphics quality lowered from High to Medium: 20 fps is under the target of 30.", lowered[0]);

        // 60 fps has room above 37.5: a step up after five windows, each step settling for one
        Tick(600, 1f / 60f);
        // Ten seconds hold twenty windows. The last step has already settled, so the three raises
        // take 5 + 6 + 6 = 17 windows, and the three left over are too few for a fourth.
        Assert.Equal(3, graphics.quality);
        Assert.Equal(3, QualityPresets.Level);
        Assert.Equal(3, log.Messages(LogLevel.Info).Count(m => m.Contains("raised", StringComparison.Ordinal)));
    }

    [Fact]
    public void BeforeTheFirstSample_TheQualityStays()
    {
        var graphics = MakeGraphics(3, dynamic: true);
        // Ten frames do not fill the first window. The average is still zero then and must not be
        // taken for a slow rate.
        Tick(10);
        Assert.Equal(0f, graphics.avgFps);
        Assert.Equal(3, graphics.quality);
    }

    [Fact]
    public void APause_StopsGameTimeButNotTheMeasure()
    {
        var graphics = MakeGraphics(3, dynamic: true);
        Time.TimeScale = 0f;
        // Sixty ticks are three real seconds, or six windows, giving two steps from 3 to 1.
        // Measuring in scaled time would never fill a window here.
        Tick(60, 1f / 20f);
        Assert.Equal(20f, graphics.avgFps);
        Assert.Equal(1, graphics.quality);
    }

    [Fact]
    public void WithoutDynamicQuality_SlowFramesChangeNothing()
    {
        var graphics = MakeGraphics(3, dynamic: false);
        Tick(100, 1f / 10f);
        Assert.Equal(3, graphics.quality);
        // The average stays at zero because the rate is not even measured when dynamic quality is
        // off.
        Assert.Equal(0f, graphics.avgFps);
    }

    [Fact]
    public void TheFirstAnalyticsManager_InitialisesTheSdk_SurvivesLoads_AndACopyDestroysItself()
    {
        var first = new SceneObject("Analytics").AddComponent<Manager_Analytics>();
        Assert.True(AppAnalytics.IsInitialized);
        Assert.Equal(1, AppAnalytics.ActivationCount);
        // The manager is moved to the kept scene as it is created, before any tick, which is why
        // scene loads do not remove it.
        Assert.Same(Engine.Scenes.KeptScene, first.SceneObject.Scene);

        var copy = new SceneObject("Analytics copy").AddComponent<Manager_Analytics>();
        Tick();
        Assert.True(copy.SceneObject.IsDestroyed);
        Assert.Same(first, Manager_Analytics.instance);
        // The copy must destroy itself without activating the SDK a second time.
        Assert.Equal(1, AppAnalytics.ActivationCount);

        first.RegisterEvent("levelStarted");
        Manager_Analytics.SendEngineEvent(Manager_Analytics.CurrentLevel, new Dictionary<string, object> { ["currentLevel"] = 3 });
        // RegisterEvent and SendEngineEvent feed separate lists. The activation itself is also
        // recorded in the first one, so it is filtered out before counting.
        Assert.Equal("levelStarted", Assert.Single(AppAnalytics.Events, e => e.Name != AppAnalytics.ActivationEvent).Name);
        var level = Assert.Single(Analytics.Events);
        Assert.Equal(3, level.Parameters["currentLevel"]);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void AnEventWithoutAName_IsLoggedAsAnError_AndNothingIsSent(string? name)
    {
        var manager = new SceneObject("Analytics").AddComponent<Manager_Analytics>();
        using var log = Log.Capture();

        manager.RegisterEvent(name);
        Manager_Analytics.SendEngineEvent(name);

        Assert.Equal(2, log.Messages(LogLevel.Error).Count());
        Assert.DoesNotContain(AppAnalytics.Events, e => e.Name != AppAnalytics.ActivationEvent);
        Assert.Empty(Analytics.Events);
    }

    [Fact]
    public void AResetOfEveryScene_LeavesNoAnalyticsManagerBehind()
    {
        new SceneObject("Analytics").AddComponent<Manager_Analytics>();
        SceneLoader.ResetAll();
        // If the static instance outlived the reset, the next manager would take itself for a copy
        // and be destroyed.
        Assert.Null(Manager_Analytics.instance);
        var next = new SceneObject("Analytics").AddComponent<Manager_Analytics>();
        Tick();
        Assert.Same(next, Manager_Analytics.instance);
        Assert.False(next.SceneObject.IsDestroyed);
        // The activation count runs on across the reset, so the second manager brings it to 2.
        Assert.Equal(2, AppAnalytics.ActivationCount);
    }
}
