/*
 * Checks how FocusPolicy turns window state into stepping, sound and frame time, and which keys
 * count as the fullscreen shortcut. Update is called first and returns whether to step; FrameTime
 * then gives the time to step by. Update also changes the static AudioListener.Pause.
 */
using Quorvex.App;

namespace Quorvex.App.Tests;

[Collection(EngineCollection.Name)]
public sealed class FocusPolicyTests : EngineTest
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void AWindowAwayFromThePlayer_PausesSteppingAndSound(bool focused, bool minimized)
    {
        var policy = new FocusPolicy();
        Assert.True(policy.Update(focused: true, minimized: false));

        Assert.False(policy.Update(focused, minimized));
        Assert.True(policy.Paused);
        Assert.True(AudioListener.Pause);
        // The second call shows that the answer follows the state and is not given only at the
        // moment focus is lost.
        Assert.False(policy.Update(focused, minimized));
    }

    [Fact]
    public void ComingBack_ResumesSound_AndClampsOnlyTheFirstFrameTime()
    {
        var policy = new FocusPolicy();
        policy.Update(focused: false, minimized: false);

        Assert.True(policy.Update(focused: true, minimized: false));
        Assert.False(AudioListener.Pause);
        // The 2.5 s spent away becomes ResumeFrameTime once; the next frame's 0.05 s passes
        // through unchanged.
        Assert.Equal(FocusPolicy.ResumeFrameTime, policy.FrameTime(2.5f));
        Assert.Equal(0.05f, policy.FrameTime(0.05f));
    }

    [Fact]
    public void SoundTheGamePausedItself_StaysPausedAfterFocusReturns()
    {
        // Sound is paused before focus is lost, so the policy must not undo it on return.
        AudioListener.Pause = true;
        var policy = new FocusPolicy();
        policy.Update(focused: false, minimized: false);
        policy.Update(focused: true, minimized: false);
        Assert.True(AudioListener.Pause);
    }

    [Fact]
    public void FocusedFrames_KeepTheirMeasuredTime()
    {
        var policy = new FocusPolicy();
        Assert.True(policy.Update(focused: true, minimized: false));
        Assert.Equal(0.09f, policy.FrameTime(0.09f));
    }

    [Theory]
    [InlineData(new Key[0], Key.F11, true)]
    [InlineData(new[] { Key.LeftAlt }, Key.Enter, true)]
    [InlineData(new[] { Key.RightAlt }, Key.Enter, true)]
    [InlineData(new Key[0], Key.Enter, false)]
    [InlineData(new[] { Key.LeftAlt }, Key.F10, false)]
    public void FullscreenShortcut_IsF11OrAltEnter(Key[] held, Key pressed, bool expected)
    {
        var input = new ScriptedInput();
        Engine.Input.Source = input;
        foreach (var key in held)
            input.KeyDown(key);
        // The held keys go down one frame earlier, and Tick(2) ends on the frame in which the last
        // key is newly pressed.
        input.NextFrame().KeyDown(pressed);
        Tick(2);
        Assert.Equal(expected, WindowShortcuts.FullscreenPressed(Engine.Input));
    }
}
