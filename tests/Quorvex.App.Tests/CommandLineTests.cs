/*
 * Checks the command line from argument array to exit code without starting the app. The tests go
 * through CommandLine.Run with a small callback where the app would run, and observe three things:
 * the returned code, the options handed to the callback, and the text written as errors or help.
 * Rejected input must give AppRunner.UsageError and leave the callback uncalled, while accepted
 * input must arrive there as typed options. The constructor registers the app content before each
 * test, since xUnit builds a new instance for every case.
 */
using Quorvex.App;

namespace Quorvex.App.Tests;

[Collection(EngineCollection.Name)]
public sealed class CommandLineTests
{
    public CommandLineTests() => AppContent.RegisterAll();

    /// <summary>
    /// Options stays null unless Run called the callback, so a null result proves that the line was
    /// stopped before anything ran. Code 0 is the callback's own return value handed back. Normal
    /// output goes to a writer that is dropped, so a test of the help text has to call Run itself.
    /// </summary>
    private static (int Code, AppOptions? Options, string Error) Parse(params string[] args)
    {
        AppOptions? seen = null;
        var error = new StringWriter();
        int code = CommandLine.Run(args, o =>
        {
            seen = o;
            return 0;
        }, new StringWriter(), error);
        return (code, seen, error.ToString());
    }

    /// <summary>
    /// The expected text is matched as a part of the error output, so a case can stop before the
    /// part that varies, such as the rest of the scene list.
    /// </summary>
    [Theory]
    [InlineData("--game nope", "Unknown game 'nope'. Games: mukko, terrik")]
    [InlineData("--scene Nowhere", "Unknown scene 'Nowhere'. Scenes of the app: Launcher, ")]
    [InlineData("--frames 0", "--frames must be a positive whole number, not '0'")]
    [InlineData("--frames ten", "--frames must be a positive whole number, not 'ten'")]
    [InlineData("--seconds -2", "--seconds must be a positive number of seconds")]
    [InlineData("--seconds Infinity", "--seconds must be a positive number of seconds")]
    [InlineData("--seed 1.5", "--seed must be a whole number")]
    [InlineData("--headless --screenshot shot.png", "--screenshot needs the window")]
    [InlineData("--frames 5 --seconds 2", "Give --frames or --seconds, not both")]
    [InlineData("--replay /no/such/stream.txt", "No input stream at '/no/such/stream.txt'")]
    [InlineData("--record a.txt --replay b.txt", "Give --record or --replay, not both")]
    [InlineData("--unknown", "Unrecognized command or argument '--unknown'")]
    [InlineData("--headless stray", "Unrecognized command or argument 'stray'")]
    [InlineData("--frames", "Required argument missing for option: '--frames'")]
    [InlineData("--game --headless", "Required argument missing for option: '--game'")]
    [InlineData("--frames 1 --frames 2", "Option '--frames' expects a single argument but 2 were provided")]
    [InlineData("--headless=maybe", "Cannot parse argument 'maybe' for option '--headless'")]
    [InlineData("--version --headless", "--version option cannot be combined with other arguments")]
    public void BadCommandLines_AreUsageErrors_WithAClearMessage(string line, string message)
    {
        // Splitting on single spaces turns "--frames 5 --seconds 2" into four arguments, so these
        // cases cannot express a value that itself contains a space.
        var (code, options, error) = Parse(line.Split(' '));
        Assert.Equal(AppRunner.UsageError, code);
        Assert.Null(options);
        Assert.Contains(message, error);
    }

    [Theory]
    [InlineData("--record", "--record needs a file name")]
    [InlineData("--screenshot", "--screenshot needs a file name")]
    [InlineData("--replay", "--replay needs a file name")]
    public void AnEmptyFileName_IsAUsageError_InOneLine(string option, string message)
    {
        // The empty string is passed as an argument of its own. That differs from leaving the
        // value out, which "--frames" alone shows is answered with "Required argument missing".
        var (code, options, error) = Parse(option, "");
        Assert.Equal(AppRunner.UsageError, code);
        Assert.Null(options);
        // Assert.Single returns the only element and fails on none or several, so this checks both
        // the wording and that the error takes exactly one line.
        Assert.Contains(message, Assert.Single(Lines(error)));
    }

    public static TheoryData<string, string, string> BadRecordings() => new()
    {
        { "a frame time that is not a number", "dt=NaN mouse=1,2", "line 3: bad frame time \"NaN\"" },
        { "a negative frame time", "dt=-0.016 mouse=1,2", "line 3: frame time -0.016 is not above 0" },
        { "a zero frame time", "dt=0 mouse=1,2", "line 3: frame time 0 is not above 0" },
        { "a frame longer than the engine's longest", "dt=5", "line 3: frame time 5 is not above 0 and at most 0.33333334 s" },
        { "no frame time", "mouse=1,2", "line 3: no frame time" },
        { "an infinite coordinate", "dt=0.016 mouse=Infinity,2", "line 3: bad number \"Infinity\"" },
        { "a coordinate that is not a number", "dt=0.016 touches=1:5,NaN", "line 3: bad number \"NaN\"" },
        { "a huge scroll", "dt=0.016 scroll=0,1e39", "line 3: bad number \"1e39\"" },
        { "a line without end", "dt=0.016 keys=" + new string('W', ReplaySource.MaxLineLength), "line 3: longer than" },
    };

    [Theory]
    [MemberData(nameof(BadRecordings))]
    public void ABadRecording_IsAUsageError_NamingItsLine(string what, string line, string message)
    {
        // The Guid gives each case a file of its own, so cases and parallel runs cannot overwrite
        // each other's recording.
        var stream = Path.Combine(Path.GetTempPath(), $"quorvex-bad-{Guid.NewGuid():N}.input");
        File.WriteAllLines(stream, ["quorvex-input 1", "dt=0.016666668 mouse=270,480 buttons=0", line]);
        try
        {
            var (code, options, error) = Parse("--headless", "--replay", stream);
            Assert.Equal(AppRunner.UsageError, code);
            Assert.Null(options);
            Assert.Contains(message, Assert.Single(Lines(error)), StringComparison.Ordinal);
            // The length bound keeps the error from quoting a very long line in full. The label
            // only serves as the text shown when this fails.
            Assert.True(error.Length < 400, what);
        }
        finally
        {
            File.Delete(stream);
        }
    }

    /// <summary>
    /// "/dev/zero" is used as it stands, while "fifo" is only a marker that the test replaces with
    /// the path of a FIFO it creates.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero", "is a device, FIFO or socket, not an input recording")]
    [InlineData("fifo", "is a device, FIFO or socket, not an input recording")]
    public void AReplayFromADeviceOrAFifo_IsRefused_WithoutReadingIt(string path, string message)
    {
        // On other systems the case returns here and counts as passed without checking anything.
        if (!OperatingSystem.IsLinux())
            return;
        var folder = Path.Combine(Path.GetTempPath(), $"quorvex-fifo-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            if (path == "fifo")
            {
                path = Path.Combine(folder, "input");
                using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path);
                // The FIFO has to exist before Parse looks at the path, otherwise the error would
                // be about a missing file.
                mkfifo.WaitForExit();
            }
            // reading either would hang: a FIFO waits for a writer, the zero device never ends
            var (code, _, error) = Parse("--headless", "--replay", path);
            Assert.Equal(AppRunner.UsageError, code);
            Assert.Contains(message, Assert.Single(Lines(error)), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Trimming removes the carriage return of a Windows line end, and dropping empty entries keeps
    /// the final newline from counting as a line: "a\r\n" gives just "a".
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    [Fact]
    public void AGameNotBuiltYet_IsAUsageError_ThatSaysSo()
    {
        var (code, _, error) = Parse("--game", "wuzzomar");
        // The assertions below hold only while this game is unbuilt; once it is built the test
        // passes without them. The id must stay in the catalogue, or the lookup gives null and the
        // test throws.
        if (Games.GameCatalog.Find("wuzzomar")!.IsBuilt)
            return;
        Assert.Equal(AppRunner.UsageError, code);
        Assert.Contains("Wuzzomar is not built yet", error);
    }

    [Fact]
    public void GoodOptions_ReachTheRunner()
    {
        // "-7" begins with a dash like an option, yet must be taken as the value of --seed.
        var (code, options, error) = Parse("--headless", "--scene", "demo", "--frames", "30", "--seed", "-7",
            "--data-dir", "some/folder", "--record", "input.txt");
        Assert.Equal(0, code);
        Assert.Equal("", error);
        Assert.NotNull(options);
        Assert.True(options.Headless);
        Assert.Equal(("demo", 30, -7, "input.txt"), (options.Scene, options.Frames, options.Seed, options.Record));
        // A relative data folder arrives as a full path, resolved against the current directory.
        Assert.Equal(Path.GetFullPath("some/folder"), options.DataDirectory);
        Assert.Null(options.Seconds);
    }

    /// <summary>
    /// A null frames or seed means that the option was not given and must stay unset. A switch
    /// takes the next argument as its value when that is true or false, and "False" shows that case
    /// does not matter.
    /// </summary>
    [Theory]
    [InlineData("--frames=30 --seed:-7 --headless", 30, -7, true)]
    [InlineData("--frames 30 --headless true", 30, null, true)]
    [InlineData("--headless false --frames 30", 30, null, false)]
    [InlineData("--headless=False --seed 4", null, 4, false)]
    public void ValuesMayFollowAnEqualsSignOrAColon_AndSwitchesTakeTrueOrFalse(string line, int? frames, int? seed, bool headless)
    {
        var (code, options, error) = Parse(line.Split(' '));
        Assert.Equal("", error);
        Assert.Equal(0, code);
        Assert.Equal((frames, seed, headless), (options!.Frames, options.Seed, options.Headless));
    }

    /// <summary>
    /// The last case holds a value that is an error on its own; with --help present the help still
    /// wins and the code is 0.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("-?")]
    [InlineData("--frames 0 --help")]
    public void Help_ListsEveryOptionAndTheGames_AndRunsNothing(string line)
    {
        var output = new StringWriter();
        bool ran = false;
        int code = CommandLine.Run(line.Split(' '), _ =>
        {
            ran = true;
            return 0;
        }, output, new StringWriter());
        Assert.Equal((0, false), (code, ran));
        var help = output.ToString();
        Assert.StartsWith("Description:", help, StringComparison.Ordinal);
        // Each option must start a line after two spaces and be followed by a space, so a mention
        // inside a description does not count. Line ends are normalised first so that the search
        // for "\n" also works on Windows.
        foreach (var option in new[] { "--game <NAME>", "--scene <NAME>", "--headless", "--frames <N>", "--seconds <S>", "--seed <N>",
            "--screenshot <FILE>", "--data-dir <DIR>", "--record <FILE>", "--replay <FILE>", "--monkey", "--stats", "-?, -h, --help", "--version" })
            Assert.Contains($"\n  {option} ", help.ReplaceLineEndings("\n"), StringComparison.Ordinal);
        Assert.Contains(string.Join(", ", Games.GameCatalog.All.Select(g => g.Id)), help, StringComparison.Ordinal);
    }

    [Fact]
    public void Seconds_AcceptsFractions()
    {
        var (code, options, _) = Parse("--seconds", "2.5");
        Assert.Equal(0, code);
        // 2.5 is exact in binary, so the comparison needs no tolerance.
        Assert.Equal(2.5f, options?.Seconds);
    }
}
