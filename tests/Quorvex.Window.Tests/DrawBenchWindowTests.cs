using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorvex.Window.Tests;

/// <summary>
/// The backend drawing a known scene (the draw bench's: a field of lit primitives under a sky-blue
/// camera, a title panel at the top, a red PLAY button at the bottom), read back from its screenshot.
/// </summary>
public sealed class DrawBenchWindowTests
{
    private static readonly (byte, byte, byte) Sky = (0x8E, 0xC5, 0xFC);
    private static readonly (byte, byte, byte) ButtonRed = (0xFF, 0x6B, 0x6B);
    private static readonly (byte, byte, byte) TitleBlue = (0x4D, 0x96, 0xFF);

    [WindowFact]
    public void Screenshot_ShowsTheWorldTheCanvasAndText()
    {
        var shot = Path.Combine(ChildRun.TempFolder(), "bench.png");
        var run = ChildRun.DrawBench("--primitives", "300", "--frames", "5", "--warmup", "2", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.ToString());
        var png = Png.Read(shot);

        Assert.Equal((540, 960), (png.Width, png.Height));
        // the sky fades from the camera's background colour overhead to a paler blue at the horizon
        var sky = png.At(270, 200);
        Assert.True(sky.B >= 240 && sky.R < sky.G && sky.G < sky.B && sky.R >= Sky.Item1, $"sky is {sky}");
        Assert.True(Png.Distance(png.At(270, 200), Sky) > 6, "the sky is one flat colour");
        Assert.True(Png.Distance(png.At(160, 840), ButtonRed) <= 12, $"button is {png.At(160, 840)}");
        // the primitives cover most of the middle of the screen, and they are shaded, not flat copies of one colour
        Assert.True(png.ShareDifferentFrom(Sky, 0, 330, 540, 780) > 0.85);
        Assert.True(png.MostCommon().Share < 0.3);
        // the title is drawn in its own colour inside the white panel: the font loaded and glyphs were drawn
        Assert.True(1 - png.ShareDifferentFrom(TitleBlue, 30, 24, 510, 134, tolerance: 30) > 0.03, "no title glyphs");
        Assert.Contains("font=True", run.Output);
    }

    [WindowTheory]
    [InlineData(false)] // the bench's outlined title and shadowed button caption
    [InlineData(true)]  // the app's launcher: labels in one colour each
    public void LabelsShownFromTheirTextures_LookAsWhenDrawnDirectly(bool launcher)
    {
        // labels are kept as textures after their first frame, unless told to be drawn directly every time
        var folder = ChildRun.TempFolder();
        Png Shot(bool direct)
        {
            var shot = Path.Combine(folder, direct ? "direct.png" : "kept.png");
            var environment = new Dictionary<string, string> { ["QUORVEX_DIRECT_LABELS"] = direct ? "1" : "0" };
            string[] args = launcher
                ? ["--frames", "5", "--data-dir", Path.Combine(folder, direct ? "data-direct" : "data-kept"), "--screenshot", shot]
                : ["--primitives", "300", "--frames", "5", "--warmup", "2", "--screenshot", shot];
            var run = ChildRun.Run(launcher ? ChildRun.AppPath : ChildRun.DrawBenchPath, args, environment);
            Assert.True(run.ExitCode == 0, run.ToString());
            return Png.Read(shot);
        }

        var kept = Shot(direct: false);
        var direct = Shot(direct: true);
        Assert.Equal((direct.Width, direct.Height), (kept.Width, kept.Height));
        int worst = 0, at = 0;
        for (int i = 0; i < kept.Rgba.Length; i++)
        {
            int difference = Math.Abs(kept.Rgba[i] - direct.Rgba[i]);
            if (difference > worst)
                (worst, at) = (difference, i / 4);
        }
        // composing once into a texture rounds differently from composing on the screen: a level or two at most
        Assert.True(worst <= 3, $"pixel ({at % kept.Width}, {at / kept.Width}) differs by {worst} levels");
    }

    [WindowTheory]
    [InlineData(270, 120, 1, 0)]  // on the PLAY button: the button's event runs, the world does not see the tap
    [InlineData(270, 700, 0, 1)]  // on the sky: no button, the tap reaches the world
    public void ReplayedClick_ReachesTheButtonOrTheWorld(int x, int y, int clicks, int worldTaps)
    {
        var folder = ChildRun.TempFolder();
        var replay = Path.Combine(folder, "click.txt");
        var lines = new List<string> { "quorvex-input 1" };
        for (int frame = 0; frame < 10; frame++)
        {
            int buttons = frame is 4 or 5 ? 1 : 0;
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"dt=0.016666668 mouse={x},{y} buttons={buttons}"));
        }
        File.WriteAllLines(replay, lines);

        var run = ChildRun.DrawBench("--primitives", "20", "--frames", "12", "--warmup", "1", "--replay", replay);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains($"clicks={clicks} world_taps={worldTaps}", run.Output);
    }

    [WindowTheory]
    [InlineData("interstitial", 20, 500, 26, 28, 43)]  // the full-screen panel covers the game
    [InlineData("banner", 130, 950, 245, 245, 250)]    // a light strip at the bottom edge
    public void ShownAds_AreDrawnOverTheGame(string kind, int x, int y, int r, int g, int b)
    {
        var shot = Path.Combine(ChildRun.TempFolder(), kind + ".png");
        var run = ChildRun.DrawBench("--primitives", "50", "--frames", "3", "--warmup", "1", "--ad", kind, "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.ToString());
        var pixel = Png.Read(shot).At(x, y);
        Assert.True(Png.Distance(pixel, ((byte)r, (byte)g, (byte)b)) <= 12, $"{kind}: pixel ({x}, {y}) is {pixel}");
    }

    [WindowFact]
    public void NoAudioSwitch_KeepsTheSilentBackendAndStillDraws()
    {
        var shot = Path.Combine(ChildRun.TempFolder(), "silent.png");
        var run = ChildRun.Run(ChildRun.DrawBenchPath, ["--primitives", "50", "--frames", "3", "--warmup", "1", "--screenshot", shot],
            new Dictionary<string, string> { ["QUORVEX_NO_AUDIO"] = "1" });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("audio=False", run.Output);
        Assert.Contains("QUORVEX_NO_AUDIO", run.Output + run.Error);
        Assert.True(Png.Read(shot).ShareDifferentFrom(Sky, 0, 330, 540, 780) > 0.85);
    }

    [WindowTheory]
    [InlineData("Medium", true)]
    [InlineData("Very Low", false)]
    public void ALitCube_CastsAShadowOnTheFloor_OnlyAtPresetsWithShadowMaps(string quality, bool shadowed)
    {
        var shot = Path.Combine(ChildRun.TempFolder(), "shadow.png");
        var run = ChildRun.DrawBench("--shadow-scene", "--quality", quality, "--frames", "3", "--warmup", "1", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.ToString());

        var probes = Regex.Match(run.Output, @"shadow_at=(\d+),(\d+) beside=(\d+),(\d+)");
        Assert.True(probes.Success, run.Output);
        int P(int group) => int.Parse(probes.Groups[group].Value, CultureInfo.InvariantCulture);
        var png = Png.Read(shot);
        var under = png.At(P(1), P(2));
        var beside = png.At(P(3), P(4));
        int Brightness((byte R, byte G, byte B) c) => c.R + c.G + c.B;
        if (shadowed)
            Assert.True(Brightness(under) < Brightness(beside) * 0.8, $"floor under the cube {under}, beside it {beside}");
        else
            Assert.True(Png.Distance(under, beside) <= 6, $"a shadow at {quality}: floor under the cube {under}, beside it {beside}");

        // the cube's white outline shows against the floor on both sides of it
        var cube = Regex.Match(run.Output, @"cube_at=(\d+),(\d+)");
        int y = int.Parse(cube.Groups[2].Value, CultureInfo.InvariantCulture), x0 = int.Parse(cube.Groups[1].Value, CultureInfo.InvariantCulture);
        bool White(int x) => Png.Distance(png.At(x, y), (255, 255, 255)) <= 12;
        Assert.True(Enumerable.Range(0, x0).Any(White), "no outline left of the cube");
        Assert.True(Enumerable.Range(x0, png.Width - x0).Any(White), "no outline right of the cube");
    }
}
