namespace Quorvex.Tests.Services;

[Collection(EngineCollection.Name)]
public sealed class GraphicsAndAnalyticsTests : EngineTest
{
    private static Manager_Graphics MakeGraphics(int quality, bool dynamic)
        => new SceneObject("Graphics").AddComponent<Manager_Graphics>(g =>
        {
            g.quality = quality;
            g.dynamicQuality = dynamic;
            g.dynamicFpsTarget = 30f;
            g.refresh = 0.5f;
        });

    [Fact]
    public void TheChosenPreset_IsAppliedToTheEngineEveryFrame()
    {
        var graphics = MakeGraphics(1, dynamic: false);
        Tick();
        Assert.Equal(1, QualityPresets.Level);
        QualityPresets.Level = 4;
        Tick();
        Assert.Equal(1, QualityPresets.Level);
        graphics.IncreaseQuality();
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
    public void ASlowSample_DropsOneStepPerFrameToTheLowest_AndAFastOneRaisesItBack()
    {
        var graphics = MakeGraphics(3, dynamic: true);
        Tick(20, 1f / 60f);
        Assert.Equal(3, graphics.quality);
        Tick(30, 1f / 60f);
        Assert.InRange(graphics.avgFps, 59f, 60f);
        Assert.Equal(graphics.pipelines.Length - 1, graphics.quality);

        // the smoothed frame time settles on 50 ms, and then a sample of 20 comes in
        Tick(80, 1f / 20f);
        Assert.InRange(graphics.avgFps, 19f, 20f);
        Assert.Equal(0, graphics.quality);
        Assert.Equal(0, QualityPresets.Level);

        int rises = 0, last = 0;
        for (int i = 0; i < 120; i++)
        {
            Tick(1, 1f / 40f);
            if (graphics.quality > last)
                rises++;
            Assert.InRange(graphics.quality - last, 0, 1);
            last = graphics.quality;
        }
        Assert.InRange(graphics.avgFps, 39f, 40f);
        Assert.Equal(graphics.pipelines.Length - 1, graphics.quality);
        Assert.Equal(graphics.pipelines.Length - 1, rises);
    }

    [Fact]
    public void BeforeTheFirstSample_TheQualityStays()
    {
        var graphics = MakeGraphics(3, dynamic: true);
        Tick(10);
        Assert.Equal(0f, graphics.avgFps);
        Assert.Equal(3, graphics.quality);
    }

    [Fact]
    public void WithTimeStopped_NoSampleIsTaken()
    {
        var graphics = MakeGraphics(3, dynamic: true);
        Time.TimeScale = 0f;
        Tick(120);
        Assert.Equal(0f, graphics.avgFps);
        Assert.Equal(3, graphics.quality);
    }

    [Fact]
    public void TheFirstAnalyticsManager_InitialisesTheSdk_SurvivesLoads_AndACopyDestroysItself()
    {
        var first = new SceneObject("Analytics").AddComponent<Manager_Analytics>();
        Assert.True(AppAnalytics.IsInitialized);
        Assert.Equal(1, AppAnalytics.ActivationCount);
        Assert.Same(Engine.Scenes.KeptScene, first.SceneObject.Scene);

        var copy = new SceneObject("Analytics copy").AddComponent<Manager_Analytics>();
        Tick();
        Assert.True(copy.SceneObject.IsDestroyed);
        Assert.Same(first, Manager_Analytics.instance);
        Assert.Equal(1, AppAnalytics.ActivationCount);

        first.RegisterEvent("levelStarted");
        Manager_Analytics.SendEngineEvent(Manager_Analytics.CurrentLevel, new Dictionary<string, object> { ["currentLevel"] = 3 });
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
        Assert.Null(Manager_Analytics.instance);
        var next = new SceneObject("Analytics").AddComponent<Manager_Analytics>();
        Tick();
        Assert.Same(next, Manager_Analytics.instance);
        Assert.False(next.SceneObject.IsDestroyed);
        Assert.Equal(2, AppAnalytics.ActivationCount);
    }
}
