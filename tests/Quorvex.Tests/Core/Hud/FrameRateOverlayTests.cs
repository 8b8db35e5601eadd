/*
 * Checks two frame rate overlays by running frames of a known length and reading the labels
 * recorded in Engine.Gui.Commands. Both smooth the frame time, but FPSDisplay follows real time
 * while FPS_Show follows time scaled by Time.TimeScale. FPSDisplay also drives the target frame
 * rate, and FPS_Show draws only while show is set.
 */
namespace Quorvex.Tests.Core.Hud;

[Collection(EngineCollection.Name)]
public sealed class FrameRateOverlayTests : FrameworkTest
{
    private IReadOnlyList<GuiCommand> Labels => Engine.Gui.Commands;

    [Fact]
    public void FpsDisplay_CapsTheFrameRate_AndKeepsFollowingIt()
    {
        var display = new SceneObject("fps").AddComponent<FPSDisplay>();
        Assert.Equal(0, DisplaySettings.VSync);
        Assert.Equal(45, DisplaySettings.TargetFrameRate);
        // The field changes after the component was added, so this passes only if the cap is
        // applied again on a later frame.
        display.frameRate = 30;
        Tick();
        Assert.Equal(30, DisplaySettings.TargetFrameRate);
    }

    [Fact]
    public void FpsDisplay_SmoothsTheRealFrameTime_AndLabelsIt()
    {
        using var culture = new CultureScope("en-US");
        Screen.Height = 1000;
        try
        {
            var display = new SceneObject("fps").AddComponent<FPSDisplay>();
            Time.TimeScale = 0.5f;
            // Smoothing moves a tenth of the way to the unscaled 0.2 s: 0 gives 0.02, then 0.02 +
            // 0.18 × 0.1 = 0.038, or 1 / 0.038 ≈ 26 fps.
            Tick(1, 0.2f);
            Assert.Equal(0.02f, display.deltaTime, 6);
            Tick(1, 0.2f);
            Assert.Equal(0.038f, display.deltaTime, 6);

            var label = Assert.Single(Labels);
            Assert.Equal("38.0 ms (26 fps)", label.Text);
            Assert.Equal(new Rect(0f, 0f, Screen.Width, 20f), label.Rect);
            Assert.Equal(20, label.Style.FontSize);
            Assert.Equal(new Color(0f, 0f, 0.5f, 1f), label.Style.TextColor);
        }
        finally
        {
            Screen.Height = Screen.DefaultHeight;
        }
    }

    [Fact]
    public void FpsShow_SmoothsTheGameFrameTime_AndDrawsOnlyWhenShown()
    {
        using var culture = new CultureScope("en-US");
        var overlay = new SceneObject("fps").AddComponent<FPS_Show>();
        Time.TimeScale = 0.5f;
        // Half speed turns 0.2 s into 0.1 s, so the steps are 0.01 and 0.019, and 1 / 0.019 ≈ 52.6
        // fps.
        Tick(1, 0.2f);
        Assert.Equal(0.01f, overlay.deltaTime, 6);
        Assert.Empty(Labels);

        overlay.show = true;
        Tick(1, 0.2f);
        Assert.Equal(0.019f, overlay.deltaTime, 6);
        var label = Assert.Single(Labels);
        Assert.Equal("52.6 fps", label.Text);
        Assert.Equal(new Rect(0f, 0f, Screen.Width, Screen.Height / 50f), label.Rect);
        Assert.Equal(Screen.Height * 3 / 100, label.Style.FontSize);
        Assert.Equal(Color.Black, label.Style.TextColor);
    }
}
