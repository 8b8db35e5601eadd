using System.Diagnostics;
using Quorvex.App;

namespace Quorvex.App.Tests;

/// <summary>The whole-app soak: the monkey's tour and wander, with what every frame leaves checked and recorded.</summary>
public sealed class SoakRun(ScriptedInput input, Action frame)
{
    /// <summary>
    /// The soak: the monkey's tour of every built game and developer scene (so what each fills on first use, meshes,
    /// clips, type tables, is in place before memory counts), then <paramref name="frames"/> frames of wandering
    /// round all of them in turn, each frame checked. Other tests run it over a game they add to the catalog.
    /// </summary>
    public (MonkeyRun Monkey, SoakRecord Tour, SoakRecord Wander, long MemoryBase, long MemoryMax) Run(int seed, int frames)
    {
        var monkey = new MonkeyRun(input, seed, frame);
        var tour = new SoakRecord();
        monkey.AfterFrame = () => Observe(tour);
        monkey.Tour();
        long memoryBase = GC.GetTotalMemory(forceFullCollection: true), memoryMax = memoryBase;

        var wander = new SoakRecord();
        monkey.AfterFrame = () =>
        {
            if (Observe(wander))
                memoryMax = Math.Max(memoryMax, GC.GetTotalMemory(forceFullCollection: true));
        };
        monkey.Wander(frames);
        return (monkey, tour, wander, memoryBase, memoryMax);
    }

    /// <summary>Frames a stop must have lasted for the launcher after it to be sampled: a second.</summary>
    public const int SettledVisit = 60;

    private long _frameStarted = Stopwatch.GetTimestamp();

    /// <summary>What one frame left behind, and its checks; true when the frame took the launcher's sample of a visit.</summary>
    private bool Observe(SoakRecord record)
    {
        double seconds = Stopwatch.GetElapsedTime(_frameStarted).TotalSeconds;
        _frameStarted = Stopwatch.GetTimestamp();
        int frame = record.Frames++;

        var catalog = EngineHost.Current.Scenes.Catalog;
        if (catalog != record.Build)
        {
            record.Build = catalog;
            record.LeftVisitFrames = frame - record.VisitStart;
            record.VisitStart = frame;
            record.Switches++;
        }
        var here = GameSwitcher.CurrentGame?.Id ?? GameSwitcher.CurrentAppScene ?? catalog.NameAt(0);
        record.Dwell[here] = record.Dwell.GetValueOrDefault(here) + 1;
        record.Seconds[here] = record.Seconds.GetValueOrDefault(here) + seconds;
        record.Scenes.Add(SceneLoader.ActiveScene.Name);
        if (GameManager.instance.IsAlive())
            record.States.Add($"{here} {GameManager.instance.gameState}");
        if (Manager_Yolvo_Game.instance.IsAlive())
            record.YolvoLevel = Math.Max(record.YolvoLevel, Manager_Yolvo_Game.instance.currentLevel);

        var census = SoakCensus.Take();
        record.Peak = record.Peak.Max(census);

        // once a visit, when the launcher has settled and its settings panel is closed, back from a stop that lasted:
        // a stop left within its first frames holds its scene a moment longer (through what it scheduled at start)
        if (!GameSwitcher.InLauncher || record.SampledVisit == record.VisitStart || frame - record.VisitStart < 2
            || record.LeftVisitFrames < SettledVisit || SceneObject.FindFirst<LauncherMenu>() is not { Settings.IsOpen: false })
            return false;
        record.SampledVisit = record.VisitStart;
        record.Launcher.Add(census);
        return true;
    }
}
