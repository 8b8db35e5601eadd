namespace Quorvex.Window.Tests;

/// <summary>The built app started where things are missing: no display, no usable visual, no sound device.</summary>
public sealed class StartupFaultTests
{
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    [Fact]
    public void AWindowedRunWithNoDisplay_SaysSoInOneLine_AndFails()
    {
        var folder = ChildRun.TempFolder();
        var run = ChildRun.Run(ChildRun.AppPath, ["--frames", "5", "--data-dir", folder], null, unset: ["DISPLAY", "WAYLAND_DISPLAY"]);

        // without the check the native library crashes the process (exit 139) after lines of its own
        Assert.True(run.ExitCode == 1, run.ToString());
        var line = Assert.Single(Lines(run.Error));
        Assert.Contains("no display", line, StringComparison.Ordinal);
        Assert.Contains("--headless", line, StringComparison.Ordinal);
        Assert.Equal("", run.Output.Trim());
    }

    [Fact]
    public void AWindowedRunOnAnEightBitScreen_SaysSoInOneLine_AndFails()
    {
        if (!Display.HasXvfb)
            return; // only a virtual display can be given an 8-bit screen here
        var folder = ChildRun.TempFolder();
        using var server = XServer.Start("640x480x8");
        var run = ChildRun.Run(ChildRun.AppPath, ["--frames", "5", "--data-dir", folder],
            new Dictionary<string, string> { ["DISPLAY"] = server.Display, ["QUORVEX_NO_AUDIO"] = "1" }, unset: ["WAYLAND_DISPLAY"]);

        Assert.True(run.ExitCode == 1, run.ToString());
        var line = Assert.Single(Lines(run.Error));
        Assert.Contains("has no OpenGL", line, StringComparison.Ordinal);
        Assert.Contains("--headless", line, StringComparison.Ordinal);
    }

    [WindowFact]
    public void AWindowedRunWithoutASoundDevice_SaysSoInOneLine()
    {
        var folder = ChildRun.TempFolder();
        var run = ChildRun.App("--frames", "5", "--data-dir", folder);

        Assert.True(run.ExitCode == 0, run.ToString());
        // where a device opens nothing is said; where none does, one line and nothing from the native libraries
        var lines = Lines(run.Output + "\n" + run.Error);
        Assert.True(lines.Length <= 1, run.ToString());
        Assert.All(lines, l => Assert.Equal("INFO No sound device: sounds are silent.", l));
    }

    [Fact]
    public void LogLinesToAPipe_CarryNoColourCodes()
    {
        if (OperatingSystem.IsWindows())
            return;
        var folder = ChildRun.TempFolder();
        // a folder others may write to is refused with an error line, which goes to standard error: a pipe here
        File.SetUnixFileMode(folder, (UnixFileMode)0x1FF);
        var run = ChildRun.Run(ChildRun.AppPath, ["--headless", "--frames", "2", "--data-dir", folder], null, unset: []);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("ERROR The data folder", run.Error, StringComparison.Ordinal);
        Assert.DoesNotContain('\u001b', run.Error);
    }
}
