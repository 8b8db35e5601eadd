using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Quorvex.Games;

namespace Quorvex.App;

/// <summary>The command line: parses and checks the options, then hands them to the runner.</summary>
public static class CommandLine
{
    private const string HelpHint = "Run with --help to see the options.";

    /// <summary>Parses <paramref name="args"/> and runs; a bad command line prints its errors and gives exit code 2.</summary>
    public static int Run(string[] args, Func<AppOptions, int> run, TextWriter? output = null, TextWriter? error = null)
    {
        output ??= Console.Out;
        error ??= Console.Error;
        var result = Build(run).Parse(args);
        if (result.Errors.Count > 0)
        {
            Fail(error, result.Errors.Select(e => e.Message));
            return AppRunner.UsageError;
        }
        return result.Invoke(new InvocationConfiguration { Output = output, Error = error });
    }

    public static RootCommand Build(Func<AppOptions, int> run)
    {
        var game = new Option<string?>("--game") { HelpName = "NAME", Description = "Start a game directly: " + string.Join(", ", GameCatalog.All.Select(g => g.Id)) };
        var scene = new Option<string?>("--scene") { HelpName = "NAME", Description = "Start a named scene: of the game given with --game, or of the app (" + string.Join(", ", StartChoice.AppSceneNames) + ")" };
        var headless = new Option<bool>("--headless") { Description = "Run without a window" };
        var frames = new Option<int?>("--frames") { HelpName = "N", Description = "Stop after this many frames" };
        var seconds = new Option<float?>("--seconds") { HelpName = "S", Description = "Stop after this many seconds of frame time" };
        var seed = new Option<int?>("--seed") { HelpName = "N", Description = "Seed the random generator, for a run that repeats exactly" };
        var screenshot = new Option<string?>("--screenshot") { HelpName = "FILE", Description = "Write a PNG of the last frame to this file (needs the window)" };
        var dataDir = new Option<string?>("--data-dir") { HelpName = "DIR", Description = "Folder for preferences, logs and analytics (default: the user's data folder)" };
        var record = new Option<string?>("--record") { HelpName = "FILE", Description = "Record the input stream to this file" };
        var replay = new Option<string?>("--replay") { HelpName = "FILE", Description = "Replay an input stream recorded with --record, with its frame times" };
        var monkey = new Option<bool>("--monkey")
        {
            Description = $"Let the seeded random player loose on the launcher and every game, headless, for --frames frames (default {MonkeyRun.DefaultFrames}); one summary line, exit code 1 if anything went wrong",
        };
        var stats = new Option<bool>("--stats") { Description = "End the run with the mean, p99 and worst frame time and the bytes allocated per frame" };

        game.Validators.Add(r =>
        {
            var value = r.GetValueOrDefault<string?>();
            if (value is not null && GameCatalog.Find(value) is null)
                r.AddError(StartChoice.UnknownGame(value));
        });
        frames.CustomParser = r => ParseNumber<int>(r, "--frames", "a positive whole number", n => n > 0);
        seconds.CustomParser = r => ParseNumber<float>(r, "--seconds", "a positive number of seconds", x => x > 0f && float.IsFinite(x));
        seed.CustomParser = r => ParseNumber<int>(r, "--seed", "a whole number", _ => true);
        RequireFileName(screenshot);
        RequireFileName(record);
        RequireFileName(replay);
        dataDir.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string?>() is { } d && (d.Length == 0 || d.IndexOfAny(Path.GetInvalidPathChars()) >= 0))
                r.AddError($"--data-dir '{d}' is not a folder path.");
        });

        var root = new RootCommand("Quorvex: eight small casual games on one framework.")
        {
            game, scene, headless, frames, seconds, seed, screenshot, dataDir, record, replay, monkey, stats,
        };
        root.SetAction(result =>
        {
            var options = new AppOptions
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
                Monkey = result.GetValue(monkey),
                Stats = result.GetValue(stats),
            };
            // options that are fine alone but not together, and a game or scene that cannot start
            var problem = AppRunner.UsageProblem(options);
            if (problem is null && StartChoice.Resolve(options.Game, options.Scene, out var choiceError) is null)
                problem = choiceError;
            if (problem is null)
                return run(options);
            Fail(result.InvocationConfiguration.Error, [problem]);
            return AppRunner.UsageError;
        });
        return root;
    }

    /// <summary>One line per problem, the last with the hint, so a single problem is a single line.</summary>
    private static void Fail(TextWriter error, IEnumerable<string> problems)
    {
        var lines = problems.ToList();
        for (int i = 0; i < lines.Count - 1; i++)
            error.WriteLine(lines[i]);
        error.WriteLine($"{lines[^1]} {HelpHint}");
    }

    /// <summary>An option naming a file must name one: an empty value is an error, not the working folder.</summary>
    private static void RequireFileName(Option<string?> option)
        => option.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string?>() is { } path && string.IsNullOrWhiteSpace(path))
                r.AddError($"{option.Name} needs a file name, not an empty one.");
        });

    private static T? ParseNumber<T>(ArgumentResult result, string name, string expected, Func<T, bool> valid)
        where T : struct, INumber<T>
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
        var styles = typeof(T) == typeof(float) ? NumberStyles.Float : NumberStyles.Integer;
        if (T.TryParse(text, styles, CultureInfo.InvariantCulture, out var value) && valid(value))
            return value;
        result.AddError($"{name} must be {expected}, not '{text}'.");
        return null;
    }
}
