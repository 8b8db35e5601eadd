using System.Globalization;

namespace Quorvex.Window.Tests;

/// <summary>Yolvo in the window: replayed taps and a swipe take it from the welcome pop-up to an arrow in flight.</summary>
public sealed class YolvoWindowTests
{
    [WindowFact]
    public void ReplayedTapsAndSwipe_CloseThePopUps_AndShootAnArrow()
    {
        var folder = ChildRun.TempFolder();
        Png Run(bool play)
        {
            var replay = Path.Combine(folder, $"yolvo-{play}.txt");
            File.WriteAllLines(replay, Frames(play));
            var shot = Path.Combine(folder, $"yolvo-{play}.png");
            var run = ChildRun.App("--game", "yolvo", "--replay", replay, "--data-dir", Path.Combine(folder, $"data-{play}"), "--screenshot", shot);
            Assert.True(run.ExitCode == 0, run.ToString());
            return Png.Read(shot);
        }

        var idle = Run(play: false);
        var played = Run(play: true);

        var (_, share) = played.MostCommon();
        Assert.True(share < 0.9, $"{share:P0} of the frame is one colour: nothing was drawn.");
        // the pop-ups cover the middle of the field while idle; once played the field shows through
        int changed = 0;
        for (int y = 300; y < 700; y += 2)
        {
            for (int x = 80; x < 460; x += 2)
                changed += Png.Distance(idle.At(x, y), played.At(x, y)) > 40 ? 1 : 0;
        }
        Assert.True(changed > 5000, $"{changed} field pixels changed");
    }

    /// <summary>Taps on the welcome's and the tip's button (both at the same place), then a short swipe and its release.</summary>
    private static IEnumerable<string> Frames(bool play)
    {
        yield return "quorvex-input 1";
        static string Frame(float x, float y, bool held)
            => string.Create(CultureInfo.InvariantCulture, $"dt=0.016666668 mouse={x},{y} buttons={(held ? 1 : 0)}");
        for (int i = 0; i < 30; i++)
            yield return Frame(270, 340, false);
        for (int tap = 0; tap < 2; tap++)
        {
            yield return Frame(270, 340, play);
            yield return Frame(270, 340, play);
            for (int i = 0; i < 30; i++)
                yield return Frame(270, 340, false);
        }
        for (int i = 0; i < 20; i++)
            yield return Frame(270 + i, 400, play);
        for (int i = 0; i < 18; i++)
            yield return Frame(290, 400, false);
    }
}
