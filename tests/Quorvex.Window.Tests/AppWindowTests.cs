/*
 * Starts the built app as a child process and judges it by its exit code and the screenshot it
 * writes. ChildRun supplies the process and a fresh folder for each test, and Png reads the
 * picture back. The exit code is checked before the picture is opened, so a crash reports the
 * child's output and not a missing file.
 */
namespace Quorvex.Window.Tests;

/// <summary>The built app in a real window: it starts, draws frames and writes its screenshot.</summary>
public sealed class AppWindowTests
{
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]  // with no sound device asked for: the app still runs and draws
    public void App_OpensItsWindowAndWritesAScreenshot(bool noAudio)
    {
        var folder = ChildRun.TempFolder();
        var shot = Path.Combine(folder, "app.png");
        var environment = noAudio ? new Dictionary<string, string> { ["QUORVEX_NO_AUDIO"] = "1" } : null;

        var run = ChildRun.Run(ChildRun.AppPath, ["--frames", "20", "--data-dir", folder, "--screenshot", shot], environment);

        Assert.True(run.ExitCode == 0, run.ToString());
        var png = Png.Read(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
    }

    [AppSceneFact("Launcher")]
    public void Launcher_DrawsOverItsClearColour() => AssertSceneDraws("Launcher");

    [AppSceneFact("Demo")]
    public void Demo_DrawsOverItsClearColour() => AssertSceneDraws("Demo");

    [AppSceneFact("Demo")]
    public void Demo_ReplayedClickOnItsButton_ChangesTheShownText()
    {
        var folder = ChildRun.TempFolder();
        Png Run(bool press)
        {
            var replay = Path.Combine(folder, $"press-{press}.txt");
            // Both runs keep the pointer on the button and differ only in frames 8 and 9, where
            // the pressed run holds the mouse button down; hovering alone can't cause a
            // difference.
            var lines = new List<string> { "quorvex-input 1" };
            // the "Press me" button's centre, in screen pixels from the bottom-left
            for (int frame = 0; frame < 20; frame++)
                lines.Add($"dt=0.016666668 mouse=270,90 buttons={(press && frame is 8 or 9 ? 1 : 0)}");
            File.WriteAllLines(replay, lines);
            var shot = Path.Combine(folder, $"demo-{press}.png");
            var run = ChildRun.App("--scene", "Demo", "--replay", replay, "--data-dir", folder, "--screenshot", shot);
            Assert.True(run.ExitCode == 0, run.ToString());
            return Png.Read(shot);
        }

        var idle = Run(press: false);
        var pressed = Run(press: true);

        // only the caption under the title changes ("Press the button" becomes "Pressed 1 time")
        int changed = 0;
        // The area holds 340 by 35 pixels, 11,900 in all, so a little over one percent must change
        // clearly.
        for (int y = 125; y < 160; y++)
        {
            for (int x = 100; x < 440; x++)
                changed += Png.Distance(idle.At(x, y), pressed.At(x, y)) > 40 ? 1 : 0;
        }
        Assert.True(changed > 150, $"{changed} caption pixels changed");
    }

    private static void AssertSceneDraws(string scene)
    {
        var folder = ChildRun.TempFolder();
        var shot = Path.Combine(folder, scene + ".png");

        var run = ChildRun.App("--scene", scene, "--frames", "30", "--data-dir", folder, "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.ToString());
        var (colour, share) = Png.Read(shot).MostCommon();
        // In a 540 by 960 picture, more than 51,840 pixels must differ from the commonest colour.
        Assert.True(share < 0.9, $"{scene}: {share:P0} of the screenshot is {colour}, the clear colour: nothing was drawn.");
    }
}
