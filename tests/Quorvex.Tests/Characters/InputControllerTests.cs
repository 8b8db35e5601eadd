/*
 * Feeds scripted touches and keys to the joystick and touch input behaviours and checks the
 * movement they request from the character controller. Character puts the chosen input behaviour
 * on the same object as the controller, and Tick then plays the script frame by frame through
 * both. The joystick tests also need a main camera, because its yaw turns a screen direction into
 * a world direction. The last test reads the scaled finger movement from InputManager directly,
 * without a character.
 */
using Quorvex.InputMaster;
using VoderevevovOrod.HyperCharacter;

namespace Quorvex.Tests.Characters;

[Collection(EngineCollection.Name)]
public sealed class InputControllerTests : EngineTest
{
    private static readonly Vector2 Centre = new(270f, 480f);

    public InputControllerTests() => CharacterScene.Floor();

    /// <summary>
    /// Works for either input behaviour; setUp is handed to AddComponent so that the settings are
    /// applied as the component is added, ahead of the frames that follow.
    /// </summary>
    private static (Behaviour_HyperCharacterController Controller, T Input) Character<T>(Action<T>? setUp = null) where T : Behaviour, new()
    {
        var c = CharacterScene.Character(new Vector3(0f, 0.02f, 0f));
        var input = c.SceneObject.AddComponent<T>(i => setUp?.Invoke(i));
        return (c.GetComponent<Behaviour_HyperCharacterController>()!, input);
    }

    [Fact]
    public void TheJoystick_IsCentredWhereTheFingerTouched_AndScaledByTheScreen()
    {
        CharacterScene.MainCamera();
        var fingers = CharacterScene.Fingers();
        var (controller, stick) = Character<Behaviour_HyperCharacterJoystickController>(j => j._inputSensibility = 2f);
        fingers.Press(Centre).NextFrame().MoveTo(Centre + new Vector2(54f, 0f));
        // One frame plays the press, which fixes the joystick's centre, and the next plays the
        // move measured from it.
        Tick(2);
        // 54 px is a tenth of the 540 px width: a deflection of 0.2 at sensibility 2, facing the camera's right
        Assert.Equal(0.2f, stick.touchDirection.X, 0.001f);
        Assert.Equal(0f, stick.touchDirection.Y, 0.001f);
        Assert.True(Vector3.Distance(Vector3.UnitX, controller.Transform.Forward) < 1e-3f);
        // Speed and walk animation both carry the 0.2, so the joystick asks for smooth movement; a
        // plain request would give the full moveSpeed.
        Assert.Equal(0.2f * controller.moveSpeed, controller.currentMoveSpeed, 0.01f);
        Assert.Equal(0.2f, controller.character!.anims!.walkSpeed, 0.001f);
    }

    [Fact]
    public void TheJoystick_HeldStillAtItsStart_StopsTheCharacter_AndKeepsItsFacing()
    {
        CharacterScene.MainCamera();
        var fingers = CharacterScene.Fingers();
        var (controller, stick) = Character<Behaviour_HyperCharacterJoystickController>(j => j._inputSensibility = 4f);
        // The pull is 100 / 540 x 4, about 0.74 to the left. The finger then returns to its start
        // without lifting, so the stop comes from a zero deflection and not from a release.
        fingers.Press(Centre).NextFrame().MoveTo(Centre + new Vector2(-100f, 0f)).NextFrame().MoveTo(Centre);
        Tick(2);
        Assert.True(Vector3.Distance(-Vector3.UnitX, controller.Transform.Forward) < 1e-3f);
        // The first two frames played the press and the pull; the return to the centre is played
        // here, with time left for the body to stop.
        Tick(30);
        Assert.Equal(Vector2.Zero, stick.touchDirection);
        Assert.Equal(0f, controller.currentMoveSpeed);
        Assert.True(Vector3.Distance(-Vector3.UnitX, controller.Transform.Forward) < 1e-3f);
        Assert.True(MathF.Abs(controller.rb!.Velocity.X) < 0.01f);
    }

    [Fact]
    public void TheJoystick_FollowsTheCamerasYaw()
    {
        // The pitch of 30 degrees must drop out: only the yaw of 90 may turn the walking
        // direction.
        CharacterScene.MainCamera(euler: new Vector3(30f, 90f, 0f));
        var fingers = CharacterScene.Fingers();
        var (controller, _) = Character<Behaviour_HyperCharacterJoystickController>();
        // pushing up the screen walks where the camera looks on the ground: +x for a camera turned to the right
        fingers.Press(Centre).NextFrame().MoveTo(Centre + new Vector2(0f, 200f));
        Tick(2);
        Assert.True(Vector3.Distance(Vector3.UnitX, controller.Transform.Forward) < 1e-3f, $"{controller.Transform.Forward}");
    }

    [Fact]
    public void WithNoFinger_TheKeysSteer_AndSpaceJumps()
    {
        CharacterScene.MainCamera();
        var keys = CharacterScene.Fingers();
        var (controller, _) = Character<Behaviour_HyperCharacterJoystickController>();
        // Lets the character settle on the floor, since a jump is refused in the air.
        Tick(20);
        keys.KeyDown(Key.A);
        Tick(40);
        Assert.True(Vector3.Distance(-Vector3.UnitX, controller.Transform.Forward) < 1e-3f);
        Assert.True(controller.rb!.Velocity.X < -3f, $"{controller.rb.Velocity}");
        // The A key is up a frame before Space is tapped, so the jump is checked apart from the
        // steering.
        keys.KeyUp(Key.A).NextFrame().TapKey(Key.Space);
        Tick(3);
        Assert.True(controller.rb.Velocity.Y > 2f);
    }

    [Fact]
    public void TheTouchController_SteersByTheFingersSidewaysMovement_AndRunsWhileTouched()
    {
        var touches = CharacterScene.Fingers(touches: true);
        var (controller, _) = Character<Behaviour_HyperCharacterTouchController>(t => t.sensibility = 6f);
        Tick(2);
        Assert.Equal(0f, controller.currentMoveSpeed);
        // The sideways request is pixels x frame time x sensibility: 10 x 1/60 x 6 = 1.
        touches.Press(Centre).NextFrame().MoveTo(Centre + new Vector2(10f, 0f));
        Tick(2);
        // 10 px in a frame of 1/60 s at sensibility 6 asks for x = 1, and touching asks for z = 1
        Assert.Equal(1f, controller.moveDirection.X, 0.001f);
        Assert.Equal(1f, controller.moveDirection.Z, 0.001f);
        // The direction points diagonally, but the facing stays on +z: the sideways part moves the
        // character without turning it.
        Assert.True(Vector3.Distance(Vector3.UnitZ, controller.Transform.Forward) < 1e-3f);
    }

    [Fact]
    public void TheTouchController_AutoMoves_AndCanLockTheSideways()
    {
        var touches = CharacterScene.Fingers(touches: true);
        var (controller, _) = Character<Behaviour_HyperCharacterTouchController>(t => { t.autoMove = true; t.lockHorizontal = true; });
        Tick(2);
        // With autoMove set, the full speed is reached before any finger is down.
        Assert.Equal(controller.moveSpeed, controller.currentMoveSpeed);
        // A drag of 40 px would ask for a clear sideways movement, so the zero that follows comes
        // from lockHorizontal.
        touches.Press(Centre).NextFrame().MoveTo(Centre + new Vector2(40f, 0f));
        Tick(2);
        Assert.Equal(0f, controller.moveDirection.X);
    }

    [Fact]
    public void TouchHorizontalMovement_IsTheScaledDeltaOfThatFinger_AndZeroForAFingerNotDown()
    {
        var touches = CharacterScene.Fingers(touches: true);
        // The sensibility is static on InputManager, not a setting of a component, so it has to be
        // in place before the movement is read.
        InputManager.touchHorizontalSensibility = 5f;
        touches.Press(Centre).NextFrame().MoveTo(Centre + new Vector2(20f, 0f));
        Tick(2);
        // the 960 px reference screen scales by 1: 20 x 5 x 0.1
        Assert.Equal(10f, InputManager.TouchHorizontalMovement(0), 0.001f);
        Assert.Equal(0f, InputManager.TouchHorizontalMovement(1));
        // An index of -1 must give zero like that of an unused finger, and not fail as a lookup.
        Assert.Equal(0f, InputManager.TouchHorizontalMovement(-1));
    }
}
