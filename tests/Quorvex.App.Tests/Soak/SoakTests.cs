using System.Diagnostics;
using Quorvex.App;
using Quorvex.Games;
using Xunit.Abstractions;

namespace Quorvex.App.Tests;

/// <summary>
/// A random player wanders the whole app headless, as the app runs it (the launcher's build, the shell after every
/// frame): launcher, Yolvo and the developer scenes, in and out, for thousands of frames.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class SoakTests(ITestOutputHelper output) : AppTest
{
    private const int FrameCount = 20_000;
    private const int TourFrames = 300;
    // what is left after the tour is per-run state (preferences, the analytics log, pooled buffers), not per visit
    private const long MemoryBound = 1L << 20;

    // refusals the store answers with a warning, as its rules say: a random player taps buy buttons it cannot afford
    private static readonly string[] NormalWarnings = ["is too expensive.", "is non-consumable (can only have 1).", "Cannot buy ", "you have none of them.", "Cannot use item "];

    // a few times the peaks seen (114 objects, 66 colliders, 96 render entries): a game that piles things up crosses them
    // a Zepporal track holds a rigid body, a collider and a renderer for each of its up to two hundred pieces
    private static readonly SoakCensus Ceiling = new(Objects: 1000, Kept: 100, Bodies: 400, Colliders: 600, Canvases: 10, Renderers: 800, Updating: 100);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomWander_KeepsTheAppClean_AndTheLauncherBackToItsOwnLevel(int seed)
    {
        using var log = Log.Capture();
        var player = new RandomPlayer(Input, seed);
        var clock = Stopwatch.StartNew();
        var tour = new SoakRecord();
        Tour(player, tour);
        long memoryBase = GC.GetTotalMemory(forceFullCollection: true), memoryMax = memoryBase;

        var wander = new SoakRecord();
        for (int frame = 0; frame < FrameCount; frame++)
        {
            if (Wander(player, wander))
                memoryMax = Math.Max(memoryMax, GC.GetTotalMemory(forceFullCollection: true));
        }
        clock.Stop();

        var troubles = log.Entries.Where(e => e.Level >= LogLevel.Warning && !(e.Level == LogLevel.Warning && NormalWarnings.Any(e.Message.Contains))).Select(e => $"{e.Level}: {e.Message} ({e.Context})").ToList();
        output.WriteLine($"seed {seed}: {FrameCount} frames after a tour of {tour.Frames}, in {clock.Elapsed.TotalSeconds:0.0} s; {wander.Switches} switches");
        output.WriteLine($"frames spent: {string.Join(", ", wander.Dwell.Select(d => $"{d.Key} {d.Value} ({wander.Seconds[d.Key]:0.0} s)"))}");
        output.WriteLine($"scenes: {string.Join(", ", wander.Scenes.Order())}");
        output.WriteLine($"states: {string.Join(", ", wander.States.Order())}; Yolvo up to level {wander.YolvoLevel}");
        output.WriteLine($"launcher {wander.Launcher.FirstOrDefault()} seen {wander.Launcher.Count} times; peak {wander.Peak}");
        output.WriteLine($"memory after the tour {memoryBase / 1024} KiB, at most {memoryMax / 1024} KiB in the launcher");
        Assert.Empty(troubles);

        Assert.All(GameCatalog.Built, game => Assert.True(tour.Dwell.ContainsKey(game.Id), $"the tour missed {game.Name}"));
        Assert.True(wander.Dwell.ContainsKey("yolvo") && wander.Dwell.Keys.Intersect(AppScenes.Names).Count() >= 2,
            $"visited only {string.Join(", ", wander.Dwell.Keys)}");
        // past the welcome pop-up, with the bow live
        Assert.Contains("yolvo Play", wander.States);
        Assert.Contains(wander.Scenes, s => s.StartsWith("Terrik Match"));
        Assert.True(wander.Launcher.Count >= 5, $"the launcher was seen settled only {wander.Launcher.Count} times");
        var launcherLevel = tour.Launcher[0];
        Assert.All(tour.Launcher.Concat(wander.Launcher), s => Assert.Equal(launcherLevel, s));
        Assert.Equal(Ceiling, Ceiling.Max(wander.Peak));
        Assert.True(memoryMax - memoryBase < MemoryBound, $"managed memory grew from {memoryBase / 1024} KiB to {memoryMax / 1024} KiB");
    }

    /// <summary>Every destination once, so what each fills on first use (meshes, clips, type tables) is in place before memory counts.</summary>
    private void Tour(RandomPlayer player, SoakRecord record)
    {
        var starts = GameCatalog.Built.Select(game => (Action)(() => GameSwitcher.TryStartGame(game)))
            .Concat(AppScenes.Names.Select(name => (Action)(() => GameSwitcher.TryStartAppScene(name))));
        foreach (var start in starts)
        {
            start();
            for (int i = 0; i < TourFrames; i++)
                Wander(player, record);
            GameSwitcher.ToLauncher();
            for (int i = 0; i < 3; i++)
                Wander(player, record);
        }
    }

    /// <summary>One frame of the wander and its checks; true when the frame took the launcher's sample of a visit.</summary>
    private bool Wander(RandomPlayer player, SoakRecord record)
    {
        long started = Stopwatch.GetTimestamp();
        player.Feed();
        Frames();
        double seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        int frame = record.Frames++;

        var catalog = Engine.Scenes.Catalog;
        if (catalog != record.Build)
        {
            record.Build = catalog;
            record.VisitStart = frame;
            record.Switches++;
        }
        var here = GameSwitcher.CurrentGame?.Id ?? catalog.NameAt(0);
        record.Dwell[here] = record.Dwell.GetValueOrDefault(here) + 1;
        record.Seconds[here] = record.Seconds.GetValueOrDefault(here) + seconds;
        record.Scenes.Add(SceneLoader.ActiveScene.Name);
        if (GameManager.instance.IsAlive())
            record.States.Add($"{here} {GameManager.instance.gameState}");
        if (Manager_Yolvo_Game.instance.IsAlive())
            record.YolvoLevel = Math.Max(record.YolvoLevel, Manager_Yolvo_Game.instance.currentLevel);

        if (SoakCensus.FirstNotFinite() is { } lost)
            Assert.Fail($"{lost.Name} is at {lost.Transform.Position} in {SceneLoader.ActiveScene.Name}, frame {frame}");
        var census = SoakCensus.Take();
        record.Peak = record.Peak.Max(census);

        // once a visit, when the launcher has settled and its settings panel is closed
        if (!GameSwitcher.InLauncher || record.SampledVisit == record.VisitStart || frame - record.VisitStart < 2
            || SceneObject.FindFirst<LauncherMenu>() is not { Settings.IsOpen: false })
            return false;
        record.SampledVisit = record.VisitStart;
        record.Launcher.Add(census);
        return true;
    }
}
