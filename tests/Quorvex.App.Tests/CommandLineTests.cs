using Quorvex.App;

namespace Quorvex.App.Tests;

[Collection(EngineCollection.Name)]
public sealed class CommandLineTests
{
    public CommandLineTests() => AppContent.RegisterAll();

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
    public void BadCommandLines_AreUsageErrors_WithAClearMessage(string line, string message)
    {
        var (code, options, error) = Parse(line.Split(' '));
        Assert.Equal(AppRunner.UsageError, code);
        Assert.Null(options);
        Assert.Contains(message, error);
    }

    [Fact]
    public void AGameNotBuiltYet_IsAUsageError_ThatSaysSo()
    {
        var (code, _, error) = Parse("--game", "wuzzomar");
        if (Games.GameCatalog.Find("wuzzomar")!.IsBuilt)
            return;
        Assert.Equal(AppRunner.UsageError, code);
        Assert.Contains("Wuzzomar is not built yet", error);
    }

    [Fact]
    public void GoodOptions_ReachTheRunner()
    {
        var (code, options, error) = Parse("--headless", "--scene", "demo", "--frames", "30", "--seed", "-7",
            "--data-dir", "some/folder", "--record", "input.txt");
        Assert.Equal(0, code);
        Assert.Equal("", error);
        Assert.NotNull(options);
        Assert.True(options.Headless);
        Assert.Equal(("demo", 30, -7, "input.txt"), (options.Scene, options.Frames, options.Seed, options.Record));
        Assert.Equal(Path.GetFullPath("some/folder"), options.DataDirectory);
        Assert.Null(options.Seconds);
    }

    [Fact]
    public void Seconds_AcceptsFractions()
    {
        var (code, options, _) = Parse("--seconds", "2.5");
        Assert.Equal(0, code);
        Assert.Equal(2.5f, options?.Seconds);
    }
}
