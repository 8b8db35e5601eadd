using System.Diagnostics;

namespace Quorvex.Window.Tests;

/// <summary>
/// Runs alone, after the other window tests: windows of tests running beside it would open over its own and
/// take its clicks.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealPointerCollection
{
    public const string Name = "real pointer";
}

/// <summary>Clicks made on the tests' display with the real pointer, reaching the app's window as a person's would.</summary>
[Collection(RealPointerCollection.Name)]
public sealed class QuickTapTests
{
    // the Demo's "Press me" button, in window pixels from the top-left (its centre is 90 px above the bottom)
    private const int ButtonX = 270, ButtonY = 960 - 90;

    [Fact]
    public async Task AQuickTapBetweenTwoFrames_CountsAsOneClick_LiveAndInARecording()
    {
        using var mouse = FakeMouse.TryOpen();
        if (mouse is null)
            return; // the pointer can only be driven on a display this process shares with the app
        var folder = ChildRun.TempFolder();
        var recording = Path.Combine(folder, "tap.input");
        var live = Path.Combine(folder, "live.png");

        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { ChildRun.AppPath, "--scene", "Demo", "--frames", "240", "--record", recording, "--data-dir", folder, "--screenshot", live })
            start.ArgumentList.Add(a);
        using (var app = Process.Start(start)!)
        {
            var output = app.StandardOutput.ReadToEndAsync();
            var error = app.StandardError.ReadToEndAsync();
            var window = mouse.WaitForWindowOf(app.Id, TimeSpan.FromSeconds(30));
            Assert.True(window is not null, "the app's window did not appear");
            await Task.Delay(1000);
            mouse.QuickClick(window.Value, ButtonX, ButtonY);
            Assert.True(app.WaitForExit(ChildRun.Timeout), "the app did not finish");
            app.WaitForExit();
            Assert.True(app.ExitCode == 0, $"exit {app.ExitCode}\n{await output}\n{await error}");
        }

        // the recording holds the tap as one frame with the button down
        var held = File.ReadLines(recording).Skip(1).Select(l => l.Contains("buttons=1", StringComparison.Ordinal)).ToList();
        int presses = held.Zip(held.Skip(1), (before, now) => !before && now).Count(p => p);
        Assert.Equal(1, presses);

        // live, and again when the recording is replayed, the button took the click
        var idle = Shot(folder, "idle", null);
        var replayed = Shot(folder, "replayed", recording);
        Assert.True(CaptionChange(idle, Png.Read(live)) > 150, "the live tap did not click the button");
        Assert.True(CaptionChange(idle, replayed) > 150, "the replayed tap did not click the button");
    }

    private static Png Shot(string folder, string name, string? replay)
    {
        var shot = Path.Combine(folder, name + ".png");
        string[] args = replay is null
            ? ["--scene", "Demo", "--frames", "30", "--data-dir", folder, "--screenshot", shot]
            : ["--scene", "Demo", "--replay", replay, "--data-dir", folder, "--screenshot", shot];
        var run = ChildRun.App(args);
        Assert.True(run.ExitCode == 0, run.ToString());
        return Png.Read(shot);
    }

    // "Press the button" under the title becomes "Pressed 1 time"
    private static int CaptionChange(Png a, Png b)
    {
        int changed = 0;
        for (int y = 125; y < 160; y++)
        {
            for (int x = 100; x < 440; x++)
                changed += Png.Distance(a.At(x, y), b.At(x, y)) > 40 ? 1 : 0;
        }
        return changed;
    }
}
