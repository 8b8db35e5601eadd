using System.Globalization;
using Quorvex.Games;

namespace Quorvex.App;

/// <summary>
/// The seeded random player over the whole app: first a tour that starts every built game of the catalog and
/// every developer scene for a few seconds each, then a wander where the player clicks its way from the launcher
/// to every one of them in turn and plays each at random. It counts what went wrong on the way (warnings, errors, exceptions, objects at a non-finite position)
/// and the scenes it saw. <c>--monkey</c> runs it headless; the app's soak test runs it with checks of its own.
/// </summary>
public sealed class MonkeyRun : ILogSink, IDisposable
{
    /// <summary>Frames a <c>--monkey</c> run takes when neither <c>--frames</c> nor <c>--seconds</c> bound it.</summary>
    public const int DefaultFrames = 20_000;

    /// <summary>Frames spent at each stop of the tour.</summary>
    public const int TourFrames = 300;

    /// <summary>Problems kept word for word for the report; the rest are only counted.</summary>
    private const int KeptProblems = 10;

    private readonly ScriptedInput _input;
    private readonly Action _step;
    private readonly List<string> _problems = [];
    private SceneCatalog? _build;

    /// <param name="input">The input the engine reads; the player queues its gestures here.</param>
    /// <param name="seed">The player's seed.</param>
    /// <param name="step">Runs one frame of the app as the app runs it (the engine, then the shell).</param>
    public MonkeyRun(ScriptedInput input, int seed, Action step)
    {
        _input = input;
        _step = step;
        Seed = seed;
        Player = new RandomPlayer(input, seed);
        Log.AddSink(this);
    }

    public int Seed { get; }

    public RandomPlayer Player { get; }

    public int Frames { get; private set; }

    public int Warnings { get; private set; }

    public int Errors { get; private set; }

    public int Exceptions { get; private set; }

    /// <summary>Times the app moved to another build: a game, a developer scene or the launcher.</summary>
    public int Switches { get; private set; }

    /// <summary>Every scene that was active at the end of a frame.</summary>
    public HashSet<string> Scenes { get; } = [];

    /// <summary>Frames spent in each destination: a game's id, a developer scene's name, else the first scene of its build.</summary>
    public Dictionary<string, int> Dwell { get; } = [];

    /// <summary>The first problems, as logged.</summary>
    public IReadOnlyList<string> Problems => _problems;

    /// <summary>True while nothing went wrong.</summary>
    public bool Clean => Warnings == 0 && Errors == 0 && Exceptions == 0;

    /// <summary>
    /// Parts of warnings the app logs in normal play, which a run does not count: the store's refusals, as its rules
    /// word them, since a random player taps buy and use buttons it cannot afford.
    /// </summary>
    public static IReadOnlyList<string> AllowedWarnings { get; } =
        ["is too expensive.", "is non-consumable (can only have 1).", "Cannot buy ", "you have none of them.", "Cannot use item "];

    /// <summary>Called after every frame of the tour and the wander, for checks of a caller's own.</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>Where the tour stops: every built game of the catalog, then every developer scene.</summary>
    public static IEnumerable<(string Name, Action Start)> TourStops()
        => GameCatalog.Built.Select(game => (game.Id, (Action)(() => GameSwitcher.TryStartGame(game))))
            .Concat(AppScenes.Names.Select(name => (name, (Action)(() => GameSwitcher.TryStartAppScene(name)))));

    /// <summary>
    /// Every stop once for <see cref="TourFrames"/> frames, back to the launcher after each, so every game is
    /// played however short the run; a tour ends early once <paramref name="budget"/> frames have run.
    /// </summary>
    public void Tour(int budget = int.MaxValue)
    {
        foreach (var (_, start) in TourStops())
        {
            start();
            for (int i = 0; i < TourFrames && Frames < budget; i++)
                Frame();
            GameSwitcher.ToLauncher();
            for (int i = 0; i < 3 && Frames < budget; i++)
                Frame();
            if (Frames >= budget)
                return;
        }
    }

    /// <summary>
    /// <paramref name="frames"/> frames of wandering (fewer if <paramref name="stop"/> says so), with each stop's
    /// visit sized so that a round of every stop fits in them: every game is played whatever the seed. The share
    /// left over is for the launcher between visits.
    /// </summary>
    public void Wander(int frames, Func<bool>? stop = null)
    {
        Player.VisitFrames = VisitFramesFor(frames);
        // the wander's own round, whatever the tour's few frames in the launcher began: a stop reached by any
        // click, not only the player's choice, counts from here
        Player.BeginRound();
        for (int i = 0; i < frames && stop?.Invoke() != true; i++)
            Frame();
    }

    /// <summary>The frames each stop gets when a wander of <paramref name="frames"/> frames makes its rounds.</summary>
    public static int VisitFramesFor(int frames)
    {
        int stops = Math.Max(1, TourStops().Count());
        return Math.Clamp((int)(frames * WanderShareInStops / stops), MinimumVisit, RandomPlayer.LongestVisit);
    }

    // the launcher takes a few dozen frames between two visits, and a stop left early is entered again
    private const float WanderShareInStops = 0.8f;
    private const int MinimumVisit = 300;

    /// <summary>One frame: the player's next gesture, the app's frame, then what the frame left behind.</summary>
    public void Frame()
    {
        Player.Feed();
        try
        {
            _step();
        }
        catch (Exception e)
        {
            // the engine catches what behaviours throw; anything that gets out of a frame ends the run's usefulness
            Exceptions++;
            Keep($"exception out of frame {Frames}: {e}");
            throw;
        }
        Frames++;
        var catalog = EngineHost.Current.Scenes.Catalog;
        if (catalog != _build)
        {
            _build = catalog;
            Switches++;
        }
        var here = GameSwitcher.CurrentGame?.Id ?? GameSwitcher.CurrentAppScene ?? catalog.NameAt(0);
        Dwell[here] = Dwell.GetValueOrDefault(here) + 1;
        Scenes.Add(SceneLoader.ActiveScene.Name);
        if (FirstNotFinite() is { } lost)
        {
            Errors++;
            Keep($"{lost.Name} is at {lost.Transform.Position} in {SceneLoader.ActiveScene.Name}, frame {Frames}");
        }
        AfterFrame?.Invoke();
    }

    /// <summary>The run in one line: frames, scenes, warnings, errors, exceptions and the final state hash.</summary>
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"Monkey (seed {Seed}): {Frames} frames, {Scenes.Count} scenes visited, {Warnings} warnings, {Errors} errors, {Exceptions} exceptions, final state hash {StateHash.Compute():X16}.");

    void ILogSink.Write(in LogEntry entry)
    {
        if (entry.IsException)
            Exceptions++;
        else if (entry.Level == LogLevel.Error)
            Errors++;
        else if (entry.Level == LogLevel.Warning && !AllowedWarnings.Any(entry.Message.Contains))
            Warnings++;
        else
            return;
        Keep($"{entry.Level}: {entry.Message}{(entry.Context is null ? "" : $" ({entry.Context})")}");
    }

    public void Dispose() => Log.RemoveSink(this);

    private void Keep(string problem)
    {
        if (_problems.Count < KeptProblems)
            _problems.Add(problem);
    }

    /// <summary>The first object of the loaded scenes whose world position is not finite, or null.</summary>
    public static SceneObject? FirstNotFinite()
    {
        foreach (var scene in EngineHost.Current.Scenes.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                if (NotFiniteIn(root.Transform) is { } found)
                    return found;
            }
        }
        return null;
    }

    private static SceneObject? NotFiniteIn(Transform t)
    {
        var p = t.Position;
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
            return t.SceneObject;
        foreach (var child in t.Children)
        {
            if (NotFiniteIn(child) is { } found)
                return found;
        }
        return null;
    }
}
