using System.Diagnostics;
using Quorvex.App;
using Quorvex.Games;
using Xunit.Abstractions;

namespace Quorvex.App.Tests;

/// <summary>
/// A random player wanders the whole app headless, as the app runs it (the launcher's build, the shell after every
/// frame): from the launcher to every game and developer scene in turn, in and out, for thousands of frames.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class SoakTests(ITestOutputHelper output) : AppTest
{
    private const int FrameCount = 20_000;
    // what is left after the tour is per-run state (preferences, the analytics log, pooled buffers), not per visit
    private const long MemoryBound = 1L << 20;

    // a few times the peaks seen (114 objects, 66 colliders, 96 render entries): a game that piles things up crosses them
    // a Zepporal track holds a rigid body, a collider and a renderer for each of its up to two hundred pieces
    internal static readonly SoakCensus Ceiling = new(Objects: 1000, Kept: 100, Bodies: 400, Colliders: 600, Canvases: 10, Renderers: 800, Updating: 100);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomWander_KeepsTheAppClean_AndTheLauncherBackToItsOwnLevel(int seed)
    {
        var clock = Stopwatch.StartNew();
        var (monkey, tour, wander, memoryBase, memoryMax) = new SoakRun(Input, () => Frames()).Run(seed, FrameCount);
        using var _ = monkey;
        clock.Stop();

        output.WriteLine($"seed {seed}: {FrameCount} frames after a tour of {tour.Frames}, in {clock.Elapsed.TotalSeconds:0.0} s; {wander.Switches} switches, {monkey.Player.Rounds} rounds begun, {monkey.Player.StopsLeft.Count} stops left");
        output.WriteLine($"frames spent: {string.Join(", ", wander.Dwell.Select(d => $"{d.Key} {d.Value} ({wander.Seconds[d.Key]:0.0} s)"))}");
        output.WriteLine($"scenes: {string.Join(", ", wander.Scenes.Order())}");
        output.WriteLine($"states: {string.Join(", ", wander.States.Order())}; Yolvo up to level {wander.YolvoLevel}");
        output.WriteLine($"launcher {wander.Launcher.FirstOrDefault()} seen {wander.Launcher.Count} times; peak {wander.Peak}");
        output.WriteLine($"memory after the tour {memoryBase / 1024} KiB, at most {memoryMax / 1024} KiB in the launcher");
        output.WriteLine(monkey.Summary());
        Assert.True(monkey.Clean, string.Join("\n", monkey.Problems));

        var stops = MonkeyRun.TourStops().Select(s => s.Name).ToList();
        Assert.All(stops, stop => Assert.True(tour.Dwell.ContainsKey(stop), $"the tour missed {stop}"));
        // the wander goes round every game and developer scene in turn, each for its share of the frames, whatever the seed
        int visit = MonkeyRun.VisitFramesFor(FrameCount);
        Assert.All(stops, stop => Assert.True(wander.Dwell.GetValueOrDefault(stop) >= visit, $"the wander gave {stop} {wander.Dwell.GetValueOrDefault(stop)} of its {visit} frames"));
        // past the welcome and start screens into play in every game with a game manager; Terrik keeps its own
        // pause, so past its menu into a match
        var managed = GameCatalog.Built.Where(g => g.Id != "terrik" && wander.States.Any(s => s.StartsWith(g.Id + " ", StringComparison.Ordinal))).ToList();
        Assert.NotEmpty(managed);
        Assert.All(managed, game => Assert.Contains($"{game.Id} Play", wander.States));
        Assert.Contains(wander.Scenes, s => s.StartsWith("Terrik Match"));
        Assert.True(wander.Launcher.Count >= 5, $"the launcher was seen settled only {wander.Launcher.Count} times");
        var launcherLevel = tour.Launcher[0];
        Assert.All(tour.Launcher.Concat(wander.Launcher), s => Assert.Equal(launcherLevel, s));
        Assert.Equal(Ceiling, Ceiling.Max(wander.Peak));
        Assert.True(memoryMax - memoryBase < MemoryBound, $"managed memory grew from {memoryBase / 1024} KiB to {memoryMax / 1024} KiB");
    }
}
