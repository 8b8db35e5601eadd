/*
 * Checks what the engine writes to quorvex.log, going through real engine starts and stops. The
 * base class starts an engine on a temporary data folder, the tests log through the static Log,
 * and those that read the log quit the engine first. Because Log outlives an engine, tests that
 * add a sink or turn the console on undo it themselves.
 */
namespace Quorvex.Engine.Tests.Diagnostics;

[Collection(EngineCollection.Name)]
public sealed class FileLogSinkTests : EngineTest
{
    private string LogPath => Path.Combine(DataDirectory, "quorvex.log");

    [Fact]
    public void Lines_AreAppended_WithTimeLevelContextAndMessage()
    {
        Log.Info("hello", new SceneObject("Player"));
        Log.Error("two\nlines");
        // The second engine uses the same folder, so finding "hello" still at index 0 shows that a
        // relaunch appends to the file.
        Restart();
        Log.Warning("after restart");
        Engine.Quit();

        var lines = File.ReadAllLines(LogPath);
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z INFO \[Player\] hello$", lines[0]);
        Assert.EndsWith("ERROR two", lines[1], StringComparison.Ordinal);
        // A line break inside a message continues on an indented row, so this one entry fills
        // indexes 1 and 2.
        Assert.Equal("    lines", lines[2]);
        Assert.EndsWith("WARNING after restart", lines[^1], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void LogToConsole_SetsTheConsoleSink_OrLeavesItWhenNotGiven(bool? setting, bool expected)
    {
        // The base engine has to stop before another starts. In the null case the expected false
        // is the value the base constructor set.
        Engine.Quit();
        var engine = EngineHost.Start(new EngineSettings { DataDirectory = DataDirectory, LogToConsole = setting });
        try
        {
            Assert.Equal(expected, Log.ConsoleEnabled);
        }
        finally
        {
            engine.Quit();
            Log.ConsoleEnabled = false;
        }
    }

    [Fact]
    public void Quit_RemovesTheSink()
    {
        Engine.Quit();
        Log.Info("not for the file");

        Assert.DoesNotContain("not for the file", File.Exists(LogPath) ? File.ReadAllText(LogPath) : "", StringComparison.Ordinal);
    }

    [Fact]
    public void LinesFromManyThreads_AllLand_Whole()
    {
        Parallel.For(0, 8, t =>
        {
            for (int i = 0; i < 200; i++)
                Log.Info($"thread {t} line {i}");
        });
        Engine.Quit();

        var lines = File.ReadAllLines(LogPath);
        // 8 threads times 200 lines; a torn or merged line would break the count or the pattern.
        Assert.Equal(1600, lines.Length);
        Assert.All(lines, l => Assert.Matches(@"INFO thread \d line \d+$", l));
    }

    [Fact]
    public void AFailingDisk_NeverThrowsOutOfLogging()
    {
        // a file where the folder should be: the log cannot be opened
        var blocked = Path.Combine(DataDirectory, "blocked");
        File.WriteAllText(blocked, "");
        var sink = new FileLogSink(blocked);
        Log.AddSink(sink);
        try
        {
            for (int i = 0; i < 10; i++)
                Log.Error("still logging");
        }
        finally
        {
            Log.RemoveSink(sink);
            sink.Dispose();
        }
        // Writing to a disposed sink must not throw either.
        sink.Write(new LogEntry(LogLevel.Info, "after dispose", null, 0f));
        Assert.Equal("", File.ReadAllText(blocked));
    }
}
