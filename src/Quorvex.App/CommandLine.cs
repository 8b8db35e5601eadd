using System.CommandLine;
using Quorvex.Games;

namespace Quorvex.App;

/// <summary>The command line: parses and checks the options, then hands them to the runner.</summary>
public static class CommandLine
{
    public static RootCommand Build(Func<AppOptions, int> run)
    {
        var game = new Option<string?>("--game") { Description = "Start a game directly: " + string.Join(", ", GameCatalog.All.Select(g => g.Id)) };
        var scene = new Option<string?>("--scene") { Description = "Start a named scene (of the game, or of the app: Demo, Playground, Check)" };
        var headless = new Option<bool>("--headless") { Description = "Run without a window" };
        var frames = new Option<int?>("--frames") { Description = "Stop after this many frames" };
        var seconds = new Option<float?>("--seconds") { Description = "Stop after this many seconds of game time" };
        var seed = new Option<int?>("--seed") { Description = "Seed the random generator, for a run that repeats exactly" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write a PNG of the last frame to this file" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for preferences, logs and analytics (default: the user's data folder)" };
        var record = new Option<string?>("--record") { Description = "Record the input stream to this file" };
        var replay = new Option<string?>("--replay") { Description = "Replay an input stream recorded with --record" };

        game.Validators.Add(r =>
        {
            var value = r.GetValueOrDefault<string?>();
            if (value is not null && GameCatalog.Find(value) is null)
                r.AddError($"Unknown game '{value}'. Games: {string.Join(", ", GameCatalog.All.Select(g => g.Id))}.");
        });
        frames.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int?>() is <= 0)
                r.AddError("--frames must be a positive number.");
        });
        seconds.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<float?>() is { } s && (s <= 0f || float.IsNaN(s) || float.IsInfinity(s)))
                r.AddError("--seconds must be a positive number.");
        });
        replay.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string?>() is { } path && !File.Exists(path))
                r.AddError($"No input stream at '{path}'.");
        });

        var root = new RootCommand("Quorvex: eight small casual games on one framework.")
        {
            game, scene, headless, frames, seconds, seed, screenshot, dataDir, record, replay,
        };
        root.SetAction(result => run(new AppOptions
        {
            Game = result.GetValue(game),
            Scene = result.GetValue(scene),
            Headless = result.GetValue(headless),
            Frames = result.GetValue(frames),
            Seconds = result.GetValue(seconds),
            Seed = result.GetValue(seed),
            Screenshot = result.GetValue(screenshot),
            DataDirectory = result.GetValue(dataDir) is { } d ? Path.GetFullPath(d) : null,
            Record = result.GetValue(record),
            Replay = result.GetValue(replay),
        }));
        return root;
    }
}
