using VoderevevovOrod.HyperCharacter;

namespace Quorvex.Tests.Characters;

[Collection(EngineCollection.Name)]
public sealed class FirstPersonTests : FrameworkTest
{
    private static readonly Vector2 Centre = new(270f, 480f);

    private readonly ScriptedInput _input;
    private readonly GameManager _manager;

    public FirstPersonTests()
    {
        _input = CharacterScene.Fingers();
        _manager = NewGameManager();
        _manager.gameState = GameState.Play;
    }

    /// <summary>A first-person body on a character mover high in the air, its eyes the main camera.</summary>
    private static Behaviour_HyperCharacterFPS Body(Action<Behaviour_HyperCharacterFPS>? setUp = null, float yaw = 0f)
    {
        var o = new SceneObject("player");
        o.Transform.Position = new Vector3(0f, 50f, 0f);
        o.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        o.AddComponent<CharacterMover>(m => { m.Radius = 0.3f; m.Height = 1.8f; m.Center = new Vector3(0f, 0.9f, 0f); });
        var eyes = new SceneObject("eyes", o.Transform) { Tag = Camera.MainCameraTag };
        eyes.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        eyes.AddComponent<Camera>();
        return o.AddComponent<Behaviour_HyperCharacterFPS>(f => { f.useGravity = false; setUp?.Invoke(f); });
    }

    /// <summary>Holds a finger dragged <paramref name="pixels"/> from the centre for <paramref name="frames"/> frames.</summary>
    private void Hold(Vector2 pixels, int frames)
    {
        _input.Press(Centre).NextFrame().MoveTo(Centre + pixels).Wait(frames);
        Tick(frames + 2);
    }

    [Fact]
    public void TheYaw_StopsAtItsLimit_OnTheRight()
    {
        // 54 px is a tenth of the width: at a speed of 1200 a frame of 1/60 s turns by 2 degrees
        var body = Body(f => f.horizontalSpeed = 1200f, yaw: 79.5f);
        Hold(new Vector2(54f, 0f), 1);
        Assert.Equal(80f, body.Transform.EulerAngles.Y, 0.01f);
        Hold(new Vector2(54f, 0f), 5);
        Assert.Equal(80f, body.Transform.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void TheYaw_JumpsFromZeroTo359_ThenTurnsLeftDownTo280_AndNoFurther()
    {
        var body = Body(f => f.horizontalSpeed = 1200f);
        _input.Press(Centre).NextFrame().MoveTo(Centre - new Vector2(54f, 0f));
        Tick(2);
        Assert.Equal(359f, body.Transform.EulerAngles.Y, 0.01f);
        _input.Wait(60);
        Tick(60);
        Assert.Equal(280f, body.Transform.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void ThePitch_TiltsTheCamera_UpAndDown_WithinItsLimit()
    {
        var body = Body(f => { f.verticalAxisMode = Behaviour_HyperCharacterFPS.AxisMode.Rotate; f.verticalSpeed = 1200f; });
        var eyes = body.characterCamera!;
        // 96 px is a tenth of the height: dragging up looks up, past 0 to 359 and on to 360 - 80
        Hold(new Vector2(0f, 96f), 80);
        Assert.Equal(280f, eyes.EulerAngles.X, 0.01f);
        Assert.Equal(0f, body.Transform.EulerAngles.X, 0.01f);
        _input.Release().NextFrame();
        Tick(2);
        Hold(new Vector2(0f, -96f), 100);
        Assert.Equal(79.9f, eyes.EulerAngles.X, 0.01f);
    }

    [Fact]
    public void AMoveAxis_KeepsMovingAfterTheFingerLifts()
    {
        var body = Body(f => f.horizontalAxisMode = Behaviour_HyperCharacterFPS.AxisMode.Move);
        Hold(new Vector2(54f, 0f), 1);
        _input.Release().NextFrame();
        Tick(2);
        Assert.Equal(0.1f, body.currentMovementAxis.X, 0.001f);
        var x = body.Transform.Position.X;
        Tick(60);
        // 0.1 of the screen at the speed of 5: half a unit a second
        Assert.Equal(x + 0.5f, body.Transform.Position.X, 0.02f);
    }

    [Fact]
    public void TheFall_IsAConstantTenUnitsASecond_AndOnlyInPlay()
    {
        var body = Body(f => f.useGravity = true);
        Tick(1);
        var y = body.Transform.Position.Y;
        Tick(60);
        Assert.Equal(y - 10f, body.Transform.Position.Y, 0.01f);
        _manager.gameState = GameState.Pause;
        y = body.Transform.Position.Y;
        Tick(30);
        Assert.Equal(y, body.Transform.Position.Y);
    }
}
