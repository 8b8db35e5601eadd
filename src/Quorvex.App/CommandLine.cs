using System.Globalization;
using System.Reflection;
using Quorvex.Games;

namespace Quorvex.App;

/// <summary>
/// The command line: reads and checks the options, then hands them to the runner. Written by hand, small and with
/// nothing to load or compile before the first frame but the few methods it runs.
/// </summary>
public static class CommandLine
{
    private const string HelpHint = "Run with --help to see the options.";
    private const string Description = "Quorvex: eight small casual games on one framework.";
    private const string VersionOption = "--version";
    private static readonly string[] HelpAliases = ["-?", "-h", "--help"];

    /// <summary>One option: its name, the placeholder of its value (none for a switch), its help and what it sets.</summary>
    private sealed record Option(string Name, string? ValueName, Func<string> Help, Action<Reading, string> Set)
    {
        public bool IsSwitch => ValueName is null;
        public string Left => IsSwitch ? Name : $"{Name} <{ValueName}>";
    }

    // the help texts that list games and scenes are made only when the help is shown
    private static readonly Option[] Options =
    [
        new("--game", "NAME", () => "Start a game directly: " + string.Join(", ", GameCatalog.All.Select(g => g.Id)), (r, v) =>
        {
            if (GameCatalog.Find(v) is null)
                r.Errors.Add(StartChoice.UnknownGame(v));
            r.Game = v;
        }),
        new("--scene", "NAME", () => "Start a named scene: of the game given with --game, or of the app (" + string.Join(", ", StartChoice.AppSceneNames) + ")", (r, v) => r.Scene = v),
        new("--headless", null, () => "Run without a window", (r, v) => r.Headless = v == bool.TrueString),
        new("--frames", "N", () => "Stop after this many frames", (r, v) => r.Frames = r.Number<int>("--frames", v, "a positive whole number", n => n > 0)),
        new("--seconds", "S", () => "Stop after this many seconds of frame time", (r, v) => r.Seconds = r.Number<float>("--seconds", v, "a positive number of seconds", x => x > 0f && float.IsFinite(x))),
        new("--seed", "N", () => "Seed the random generator, for a run that repeats exactly", (r, v) => r.Seed = r.Number<int>("--seed", v, "a whole number", _ => true)),
        new("--screenshot", "FILE", () => "Write a PNG of the last frame to this file (needs the window)", (r, v) => r.Screenshot = r.FileName("--screenshot", v)),
        new("--data-dir", "DIR", () => "Folder for preferences, logs and analytics (default: the user's data folder)", (r, v) =>
        {
            if (v.Length == 0 || v.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
                r.Errors.Add($"--data-dir '{v}' is not a folder path.");
            else
                r.DataDirectory = Path.GetFullPath(v);
        }),
        new("--record", "FILE", () => "Record the input stream to this file (seeded with 0 unless --seed is given)", (r, v) => r.Record = r.FileName("--record", v)),
        new("--replay", "FILE", () => "Replay an input stream recorded with --record, with its frame times (seeded with 0 unless --seed is given)", (r, v) => r.Replay = r.FileName("--replay", v)),
        new("--monkey", null, () => $"Let the seeded random player loose on the launcher and every game, headless, for --frames frames (default {MonkeyRun.DefaultFrames}); one summary line, exit code 1 if anything went wrong", (r, v) => r.Monkey = v == bool.TrueString),
        new("--stats", null, () => "End the run with the mean, p99 and worst frame time and the bytes allocated per frame, on every thread and on the main thread", (r, v) => r.Stats = v == bool.TrueString),
    ];

    /// <summary>Reads <paramref name="args"/> and runs; a bad command line prints its errors and gives exit code 2.</summary>
    public static int Run(string[] args, Func<AppOptions, int> run, TextWriter? output = null, TextWriter? error = null)
    {
        output ??= Console.Out;
        error ??= Console.Error;
        if (args.Any(a => HelpAliases.Contains(a)))
        {
            WriteHelp(output);
            return 0;
        }
        if (args.Contains(VersionOption))
        {
            if (args.Length > 1)
            {
                Fail(error, [$"{VersionOption} option cannot be combined with other arguments."]);
                return AppRunner.UsageError;
            }
            output.WriteLine(typeof(CommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);
            return 0;
        }
        var reading = Read(args);
        if (reading.Errors.Count > 0)
        {
            Fail(error, reading.Errors);
            return AppRunner.UsageError;
        }
        var options = reading.ToOptions();
        // options that are fine alone but not together, and a game or scene that cannot start
        var problem = AppRunner.UsageProblem(options);
        if (problem is null && StartChoice.Resolve(options.Game, options.Scene, out var choiceError) is null)
            problem = choiceError;
        if (problem is null)
            return run(options);
        Fail(error, [problem]);
        return AppRunner.UsageError;
    }

    /// <summary>
    /// Reads the tokens in order: <c>--name value</c>, <c>--name=value</c> or <c>--name:value</c>; a switch alone, or
    /// followed by <c>true</c> or <c>false</c>. Every problem found is kept, in the order of the tokens.
    /// </summary>
    private static Reading Read(string[] args)
    {
        var reading = new Reading();
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < args.Length; i++)
        {
            var (name, inline) = Split(args[i]);
            if (Find(name) is not { } option)
            {
                reading.Errors.Add($"Unrecognized command or argument '{args[i]}'.");
                continue;
            }
            seen[option.Name] = seen.GetValueOrDefault(option.Name) + 1;
            if (option.IsSwitch)
            {
                var text = inline;
                if (text is null && i + 1 < args.Length && bool.TryParse(args[i + 1], out _))
                    text = args[++i];
                if (text is null)
                    option.Set(reading, bool.TrueString);
                else if (bool.TryParse(text, out bool on))
                    option.Set(reading, on ? bool.TrueString : bool.FalseString);
                else
                    reading.Errors.Add($"Cannot parse argument '{text}' for option '{option.Name}' as expected type 'System.Boolean'.");
                continue;
            }
            var value = inline;
            if (value is null && i + 1 < args.Length && !IsOptionName(args[i + 1]))
                value = args[++i];
            if (value is null)
                reading.Errors.Add($"Required argument missing for option: '{option.Name}'.");
            else if (seen[option.Name] == 2)
                reading.Errors.Add($"Option '{option.Name}' expects a single argument but 2 were provided.");
            else if (seen[option.Name] == 1)
                option.Set(reading, value);
        }
        return reading;
    }

    private static (string Name, string? Value) Split(string token)
    {
        if (!token.StartsWith("--", StringComparison.Ordinal))
            return (token, null);
        int at = token.AsSpan(2).IndexOfAny('=', ':');
        return at < 0 ? (token, null) : (token[..(at + 2)], token[(at + 3)..]);
    }

    private static Option? Find(string name) => Array.Find(Options, o => o.Name == name);

    /// <summary>A token that names an option cannot be the value of the one before it (a negative number can).</summary>
    private static bool IsOptionName(string token)
        => Find(Split(token).Name) is not null || HelpAliases.Contains(token) || token == VersionOption;

    private static void WriteHelp(TextWriter output)
    {
        var name = typeof(CommandLine).Assembly.GetName().Name;
        List<(string Left, string Text)> rows =
        [
            .. Options.Select(o => (o.Left, o.Help())),
            (string.Join(", ", HelpAliases), "Show help and usage information"),
            (VersionOption, "Show version information"),
        ];
        int width = rows.Max(r => r.Left.Length) + 2;
        output.WriteLine("Description:");
        output.WriteLine($"  {Description}");
        output.WriteLine();
        output.WriteLine("Usage:");
        output.WriteLine($"  {name} [options]");
        output.WriteLine();
        output.WriteLine("Options:");
        foreach (var (left, text) in rows)
            output.WriteLine($"  {left.PadRight(width)}{text}");
        output.WriteLine();
    }

    /// <summary>One line per problem, the last with the hint, so a single problem is a single line.</summary>
    private static void Fail(TextWriter error, IReadOnlyList<string> problems)
    {
        for (int i = 0; i < problems.Count - 1; i++)
            error.WriteLine(problems[i]);
        error.WriteLine($"{problems[^1]} {HelpHint}");
    }

    /// <summary>The values read so far and the problems met.</summary>
    private sealed class Reading
    {
        public readonly List<string> Errors = [];
        public string? Game, Scene, Screenshot, DataDirectory, Record, Replay;
        public bool Headless, Monkey, Stats;
        public int? Frames, Seed;
        public float? Seconds;

        public AppOptions ToOptions() => new()
        {
            Game = Game,
            Scene = Scene,
            Headless = Headless,
            Frames = Frames,
            Seconds = Seconds,
            Seed = Seed,
            Screenshot = Screenshot,
            DataDirectory = DataDirectory,
            Record = Record,
            Replay = Replay,
            Monkey = Monkey,
            Stats = Stats,
        };

        public T? Number<T>(string name, string text, string expected, Func<T, bool> valid)
            where T : struct, INumber<T>
        {
            var styles = typeof(T) == typeof(float) ? NumberStyles.Float : NumberStyles.Integer;
            if (T.TryParse(text, styles, CultureInfo.InvariantCulture, out var value) && valid(value))
                return value;
            Errors.Add($"{name} must be {expected}, not '{text}'.");
            return null;
        }

        /// <summary>An option naming a file must name one: an empty value is an error, not the working folder.</summary>
        public string? FileName(string name, string path)
        {
            if (!string.IsNullOrWhiteSpace(path))
                return path;
            Errors.Add($"{name} needs a file name, not an empty one.");
            return null;
        }
    }
}
