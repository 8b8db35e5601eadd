using Xunit.Abstractions;

namespace Quorvex.Tests.Yolvo;

[Collection(EngineCollection.Name)]
public sealed class YolvoSoakTests(ITestOutputHelper output) : YolvoTest
{
    private const int FrameCount = 20_000;
    private const int SampleEvery = 1_000;

    [Fact]
    public void TwentyThousandFramesOfRandomSwipesAndReleases_LogNoError_AndKeepTheSceneBounded()
    {
        using var logs = Log.Capture();
        var random = new Random(20261229);
        LoadYolvo();
        // the welcome, then the tip: both are closed by the button in the middle of the pop-up
        Touch.Tap(new Vector2(270f, 340f));
        Tick(3);
        Touch.Tap(new Vector2(270f, 340f));
        Tick(3);

        var samples = new List<int>();
        int levelsSeen = 0, lastLevel = Game.currentLevel, frame = 0;
        while (frame < FrameCount)
        {
            if (Touch.PendingFrames == 0)
                Queue(random);
            Tick();
            frame++;
            if (Game.currentLevel != lastLevel)
            {
                levelsSeen++;
                lastLevel = Game.currentLevel;
            }
            if (Game.arrow.IsAlive())
            {
                var p = Game.arrow.Transform.Position;
                Assert.False(float.IsNaN(p.X) || float.IsNaN(p.Z), $"arrow at {p} in frame {frame}");
                Assert.True(MathF.Abs(p.X) < 6f && MathF.Abs(p.Z) < 8.5f, $"arrow left the arena at {p} in frame {frame}");
            }
            if (frame % SampleEvery == 0)
                samples.Add(SceneObjectCount());
        }

        output.WriteLine($"levels changed {levelsSeen} times; objects every {SampleEvery} frames: {string.Join(", ", samples)}");
        Assert.Empty(logs.Messages(LogLevel.Error));
        Assert.Empty(logs.Messages(LogLevel.Warning));
        Assert.Equal(GameState.Play, State);
        // a level holds a few dozen objects and effects come and go: no sample may climb far above the first ones
        int baseline = samples.Take(3).Max();
        Assert.All(samples, count => Assert.True(count <= baseline + 150, $"objects {string.Join(", ", samples)}"));
        Assert.True(levelsSeen > 0, "random play never finished a level");
    }

    /// <summary>One random gesture: a sideways swipe then a release, a plain tap, or a pause.</summary>
    private void Queue(Random random)
    {
        var from = new Vector2(random.Next(20, 520), random.Next(40, 800));
        switch (random.Next(4))
        {
            case 0:
            case 1:
                var to = from + new Vector2(random.Next(-220, 221), random.Next(-40, 41));
                Touch.Drag(from, to, random.Next(2, 30)).Release().NextFrame();
                break;
            case 2:
                Touch.Tap(from);
                break;
            default:
                Touch.Wait(random.Next(10, 120));
                break;
        }
    }
}
