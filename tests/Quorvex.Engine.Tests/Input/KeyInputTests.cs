/*
 * Checks key and mouse button state, the one-frame down and up edges, and the wheel and pointer
 * readings. The script sets what is held in each frame, and the engine derives the edges by
 * comparing one tick with the next. Without touches: true, ScriptedInput plays a mouse, so the
 * finger number passed to Press is a mouse button. One test reads input from a Behaviour's Update,
 * as game code would, and another runs with no source.
 */
using EngineInput = Quorvex.Engine.Input;

namespace Quorvex.Engine.Tests.Input;

[Collection(EngineCollection.Name)]
public sealed class KeyInputTests : EngineTest
{
    private readonly ScriptedInput _script = new();

    public KeyInputTests() => Engine.Input.Source = _script;

    [Fact]
    public void KeyEdges_FollowHeldStateAcrossFrames()
    {
        _script.KeyDown(Key.Space).NextFrame().Wait(1).KeyUp(Key.Space);
        var seen = new List<(bool Held, bool Down, bool Up)>();
        for (int i = 0; i < 4; i++)
        {
            Tick();
            seen.Add((EngineInput.GetKey(Key.Space), EngineInput.GetKeyDown(Key.Space), EngineInput.GetKeyUp(Key.Space)));
        }
        // The key goes down in frame 1, is held through frame 2 and comes up in frame 3, so each
        // edge shows once and frame 4 is idle.
        Assert.Equal([(true, true, false), (true, false, false), (false, false, true), (false, false, false)], seen);
    }

    [Fact]
    public void TapKey_IsDownOneFrame_ThenUp_AndAnyKeyFollows()
    {
        _script.TapKey(Key.F5);
        Tick();
        Assert.True(EngineInput.AnyKey);
        Assert.True(EngineInput.AnyKeyDown);
        Tick();
        Assert.True(EngineInput.GetKeyUp(Key.F5));
        Assert.False(EngineInput.AnyKey);
        Assert.False(EngineInput.AnyKeyDown);
    }

    [Fact]
    public void AnyKeyDown_IsFalse_WhileAKeyIsOnlyHeld_AndTrueForAMouseButton()
    {
        _script.KeyDown(Key.A);
        // The second tick takes the key past its down frame: it is still held but no longer newly
        // pressed.
        Tick(2);
        Assert.True(EngineInput.AnyKey);
        Assert.False(EngineInput.AnyKeyDown);
        // This is mouse button 1, whose new press raises AnyKeyDown even though A is still held
        // from before.
        _script.Press(new Vector2(5, 5), finger: 1);
        Tick();
        Assert.True(EngineInput.AnyKeyDown);
        Assert.True(EngineInput.GetMouseButtonDown(1));
        Assert.False(EngineInput.GetMouseButton(0));
    }

    [Fact]
    public void MouseButtons_HavePositionScrollAndEdges()
    {
        _script.Press(new Vector2(100, 200)).Scroll(new Vector2(0, 2));
        Tick();
        Assert.Equal(new Vector2(100, 200), EngineInput.MousePosition);
        Assert.True(EngineInput.GetMouseButtonDown(0));
        Assert.Equal(new Vector2(0, 2), EngineInput.MouseScrollDelta);
        _script.Release();
        Tick();
        Assert.True(EngineInput.GetMouseButtonUp(0));
        // Scroll lasts for the one frame it was scripted in, while the position stays until
        // something moves it.
        Assert.Equal(Vector2.Zero, EngineInput.MouseScrollDelta);
        Assert.Equal(new Vector2(100, 200), EngineInput.MousePosition);
    }

    private sealed class SpaceCounter : Behaviour
    {
        public int Presses;

        protected internal override void Update()
        {
            if (EngineInput.GetKeyDown(Key.Space))
                Presses++;
        }
    }

    [Fact]
    public void Update_SeesAKeyPress_InExactlyOneFrame()
    {
        var counter = new SceneObject("counter").AddComponent<SpaceCounter>();
        Tick();
        _script.TapKey(Key.Space).Wait(3).TapKey(Key.Space);
        Tick(10);
        // Ten frames cover both taps and the wait between them. Two presses mean Update saw each
        // down edge once, and none in the idle frames.
        Assert.Equal(2, counter.Presses);
    }

    [Fact]
    public void HeadlessEngine_ReadsNothing()
    {
        Engine.Input.Source = null;
        Tick();
        // Assigning null puts the shared empty source in place, so Source can be read back without
        // a null check.
        Assert.Same(EmptyInputSource.Instance, Engine.Input.Source);
        Assert.False(EngineInput.AnyKey);
        Assert.Equal(0, EngineInput.TouchCount);
        Assert.Empty(Fingers.List);
    }
}
