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

    private static void AssertSceneDraws(string scene)
    {
        var folder = ChildRun.TempFolder();
        var shot = Path.Combine(folder, scene + ".png");

        var run = ChildRun.App("--scene", scene, "--frames", "30", "--data-dir", folder, "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.ToString());
        var (colour, share) = Png.Read(shot).MostCommon();
        Assert.True(share < 0.9, $"{scene}: {share:P0} of the screenshot is {colour}, the clear colour: nothing was drawn.");
    }
}
