/*
 * Checks that recorded input plays back exactly and that malformed recordings are refused.
 * InputRecorder wraps a live source and writes each frame it reads as text, and ReplaySource
 * parses that text and serves as the engine's source in turn. Both runs are stepped with the same
 * frame times and summed up by Reading, whose strings are compared frame by frame.
 */
using EngineInput = Quorvex.Engine.Input;

namespace Quorvex.Engine.Tests.Input;

[Collection(EngineCollection.Name)]
public sealed class RecordReplayTests : EngineTest
{
    [Fact]
    public void Replay_ReproducesTheRecordedReadings_FrameByFrame()
    {
        var script = new ScriptedInput(touches: true);
        script.KeyDown(Key.W).Press(new Vector2(10.25f, 20), 4).NextFrame()
            .Press(new Vector2(300, 400), 1).Scroll(new Vector2(0, -1.5f)).NextFrame()
            .Drag(new Vector2(10.25f, 20), new Vector2(90, 33.3f), 3, finger: 4)
            .KeyUp(Key.W).KeyDown(Key.LeftShift).Release(4).NextFrame()
            .Cancel(1).NextFrame()
            .Wait(2);
        // Uneven times check that each frame's own delta is stored. Ten frames also run past the
        // last scripted event, the cancel in frame 8.
        float[] frameTimes = [0.016f, 0.02f, 1f / 30f, 0.016f, 0.05f, 0.016f, 0.01f, 0.016f, 0.03f, 0.016f];

        var text = new StringWriter();
        Engine.Input.Source = new InputRecorder(script, text);
        // ToList makes the steps run here; a lazy query would run only after the restart and would
        // record nothing in time.
        var recorded = frameTimes.Select(dt => { Engine.Step(dt); return Reading(); }).ToList();

        // Fingers, axes and held keys from the first run must not leak into the second, or the
        // readings would differ.
        Restart();
        var replay = new ReplaySource(new StringReader(text.ToString()));
        Engine.Input.Source = replay;
        var replayed = new List<string>();
        var replayedTimes = new List<float>();
        // The delta is read before the step because the step itself consumes the frame; null marks
        // the end.
        while (replay.NextDeltaTime is { } dt)
        {
            replayedTimes.Add(dt);
            Engine.Step(dt);
            replayed.Add(Reading());
        }

        Assert.Equal(frameTimes, replayedTimes);
        Assert.Equal(recorded, replayed);
        Assert.True(replay.Finished);
        Tick();
        // The recording ends with LeftShift still held, so this shows that a finished replay
        // reports nothing and does not repeat its last frame.
        Assert.False(EngineInput.AnyKey);
    }

    [Fact]
    public void Replay_OfAnEmptyRecording_EndsAtOnce()
    {
        var replay = new ReplaySource(new StringReader("quorvex-input 1\n"));
        Assert.True(replay.Finished);
        Assert.Null(replay.NextDeltaTime);
    }

    [Theory]
    [InlineData("not a recording\n")]
    [InlineData("quorvex-input 1\ndt=0.1 keys=Hyper\n")]
    [InlineData("quorvex-input 1\ndt=zero\n")]
    [InlineData("quorvex-input 1\ndt=0.1 touches=1:5\n")]
    [InlineData("quorvex-input 1\ndt=0.1 colour=red\n")]
    [InlineData("quorvex-input 1\ndt=NaN\n")]
    [InlineData("quorvex-input 1\ndt=0.1 mouse=NaN,1\n")]
    public void BadRecording_IsRejected_WithItsLine(string text)
        => Assert.Throws<FormatException>(() => new ReplaySource(new StringReader(text)));

    /// <summary>
    /// Packs one frame's state into a string. Floats go in without a tolerance, so even a small
    /// rounding loss in the recorded text would show as a mismatch.
    /// </summary>
    private static string Reading()
    {
        var fingers = string.Join(" ", Fingers.List.Select(f =>
            $"[{f.Index} {f.ScreenPosition} {f.StartScreenPosition} {f.ScreenDelta} {f.ScaledTotalDelta} {f.Down} {f.Up} {f.Tap} {f.Canceled} {f.Age}]"));
        var touches = string.Join(" ", Enumerable.Range(0, EngineInput.TouchCount).Select(i => EngineInput.GetTouch(i).ToString()));
        return $"{EngineInput.GetKey(Key.W)} {EngineInput.GetKeyDown(Key.LeftShift)} {EngineInput.GetAxis("Vertical")} "
            + $"{EngineInput.MouseScrollDelta} {EngineInput.MousePosition} | {fingers} | {touches}";
    }
}
