/*
 * Checks which runs may change graphics quality by themselves, and how the level moves with the
 * frame rate. The tests step the engine at a chosen rate through Play, or through a real
 * AppSession, then read the static QualityPresets level and the scene's Manager_Graphics. The long
 * test is one sequence, each stage starting from the level the last one left.
 */
using Quorvex.App;

namespace Quorvex.App.Tests;

[Collection(EngineCollection.Name)]
public sealed class AutoQualityTests : AppTest
{
    private readonly AutoQuality _quality = new();

    /// <summary>Frames as a player's run has them: the shell's work, then the quality's.</summary>
    private void Play(float seconds, float fps)
    {
        // Seconds times rate gives the frames: 4 s at 30 is 120. Rounding keeps a product just
        // under a whole number from losing a frame.
        for (int i = 0; i < (int)MathF.Round(seconds * fps); i++)
        {
            Engine.Step(1f / fps);
            Shell.AfterFrame();
            _quality.AfterFrame();
        }
    }

    /// <summary>
    /// Each false row sets a single option, so that option alone must be enough to turn stepping
    /// off.
    /// </summary>
    public static TheoryData<AppOptions, bool> Runs => new()
    {
        { new AppOptions(), true },
        { new AppOptions { Game = "yolvo" }, true },
        { new AppOptions { Headless = true }, false },
        { new AppOptions { Seed = 1 }, false },
        { new AppOptions { Record = "run.input" }, false },
        { new AppOptions { Replay = "run.input" }, false },
        { new AppOptions { Screenshot = "shot.png" }, false },
        { new AppOptions { Frames = 10 }, false },
        { new AppOptions { Seconds = 1f }, false },
        { new AppOptions { Monkey = true }, false },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void OnlyAPlayersRun_StepsItsQuality(AppOptions options, bool steps)
        => Assert.Equal(steps, AutoQuality.AllowedFor(options));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASession_GivesItsScenesAManager_OnlyWhenItsRunMayStep(bool seeded)
    {
        using var session = new AppSession(Engine, seeded ? new AppOptions { Seed = 3 } : new AppOptions());
        for (int i = 0; i < 3; i++)
            session.Step(1f / 20f);
        Assert.Equal(!seeded, Manager_Graphics.instance.IsAlive());
        Assert.Equal(!seeded, SceneObject.Find(AutoQuality.ObjectName) is not null);
    }

    [Fact]
    public void ASlowRun_StepsDownUnsaved_KeepsTheStepInTheNextScene_AndClimbsNoHigherThanThePlayersChoice()
    {
        using var log = Log.Capture();
        Play(0.1f, 60f);
        var manager = Manager_Graphics.instance;
        Assert.True(manager.IsAlive());
        Assert.Equal(AutoQuality.TargetFps, manager.dynamicFpsTarget);
        // The manager's top level is the player's own choice, which is what stops it from climbing
        // further.
        Assert.Equal(QualityPresets.DefaultLevel, manager.pipelines.Length - 1);

        Play(4f, 30f);
        Assert.Equal(QualityPresets.DefaultLevel - 1, QualityPresets.Level);
        Assert.False(QualityPresets.Current.Shadows);
        Assert.Single(log.Messages(LogLevel.Info), m => m.StartsWith("Graphics quality lowered from Medium to Low", StringComparison.Ordinal));
        // The lowered level is never written to the preferences, so the player's choice survives.
        Assert.False(Preferences.HasKey(AppSettings.QualityKey));

        // This is the base class's Play, which starts a game. The new scene gets another manager,
        // while the lowered level carries over.
        Play(AppTest.StandIn);
        Play(0.1f, 60f);
        Assert.NotSame(manager, Manager_Graphics.instance);
        Assert.Equal(QualityPresets.DefaultLevel - 1, QualityPresets.Level);

        // room to spare: back up to the player's "Medium", and no further
        Play(30f, 100f);
        Assert.Equal(QualityPresets.DefaultLevel, QualityPresets.Level);

        // A higher choice by the player takes effect at once, and the following second of play
        // must not pull it back to the old limit.
        new AppSettings { Quality = QualityPresets.DefaultLevel + 1 }.SaveAndApply();
        Assert.Equal(QualityPresets.DefaultLevel + 1, QualityPresets.Level);
        Play(1f, 60f);
        Assert.Equal(QualityPresets.DefaultLevel + 1, QualityPresets.Level);
    }
}
