/*
 * Tests a controller that turns a finger drag into a stick direction and moves its object by
 * transform, velocity, force or kinematic body. The constructor sets up a main camera, since the
 * stick is camera-relative, and a scripted input that plays a press and a move over successive
 * frames. Tests run two frames to play that script before they measure. Movement by transform is
 * measured in frames and movement by a body in physics steps.
 */
namespace Quorvex.Tests.Blocks;

[Collection(EngineCollection.Name)]
public sealed class GenericObjectControllerTests : EngineTest
{
    /// <summary>
    /// The middle of a viewport that the smooth stick test shows to be 540 x 960 pixels.
    /// </summary>
    private static readonly Vector2 Centre = new(270f, 480f);

    private readonly ScriptedInput _input;

    public GenericObjectControllerTests()
    {
        BlocksScene.MainCamera();
        _input = BlocksScene.Fingers();
    }

    /// <summary>
    /// The body is added before the controller, so it is already there when the controller starts
    /// up.
    /// </summary>
    private static Behaviour_GenericObjectController Controller(Action<Behaviour_GenericObjectController> setUp, bool body = false)
    {
        var o = new SceneObject("player");
        if (body)
        {
            o.AddComponent<SphereCollider>();
            o.AddComponent<RigidBody>(r => r.UseGravity = false);
        }
        return o.AddComponent(setUp);
    }

    [Fact]
    public void TheHardStick_IsAUnitVector_AndMovesAtFullSpeedHoweverLittleTheFingerMoved()
    {
        var controller = Controller(c => { c.movementType = Behaviour_GenericObjectController.MovementType.Transform; c._speed = 3f; });
        // The press frame fixes the start of the drag and the move frame gives its offset, so they
        // must be separate frames.
        _input.Press(Centre).NextFrame().MoveTo(Centre + new Vector2(2f, 0f)).NextFrame();
        Tick(2);
        Assert.Equal(Vector2.UnitX, controller.touchDirection);
        // Measured from here because the object may already have moved while the script played.
        // The next 30 frames last 0.5 s, and 3 x 0.5 = 1.5 units.
        var x = controller.Transform.Position.X;
        Tick(30);
        Assert.Equal(x + 1.5f, controller.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void TheSmoothStick_IsTheViewportDragTimesTheSensibility()
    {
        var controller = Controller(c => { c.isSmooth = true; c._inputSensibility = 2f; c.movementType = Behaviour_GenericObjectController.MovementType.None; });
        // 54 of 540 pixels is 0.1 and -96 of 960 is -0.1; times the sensibility of 2 that gives
        // 0.2 and -0.2.
        _input.Press(Centre).NextFrame().MoveTo(Centre + new Vector2(54f, -96f)).NextFrame();
        Tick(2);
        Assert.Equal(0.2f, controller.touchDirection.X, 0.001f);
        Assert.Equal(-0.2f, controller.touchDirection.Y, 0.001f);
    }

    [Fact]
    public void TheStick_IsCameraRelative_AndTheObjectFacesItsWay()
    {
        // A quarter turn separates camera space from world space; with the camera unturned, both
        // would give the same direction.
        Camera.Main!.Transform.Rotation = Angles.FromEuler(0f, 90f, 0f);
        var controller = Controller(c => { c.movementType = Behaviour_GenericObjectController.MovementType.Transform; c.rotateTowardsMovement = true; });
        _input.Press(Centre).NextFrame().MoveTo(Centre + new Vector2(0f, 40f)).NextFrame();
        Tick(20);
        // pushing up moves along the camera's forward, which is world +X
        Assert.True(controller.Transform.Position.X > 0.2f);
        Assert.Equal(0f, controller.Transform.Position.Z, 0.001f);
        Assert.True(Vector3.Distance(Vector3.UnitX, controller.Transform.Forward) < 1e-3f);
    }

    [Fact]
    public void VelocityMode_SetsTheHorizontalVelocity_KeepingTheVertical()
    {
        var controller = Controller(c => { c.movementType = Behaviour_GenericObjectController.MovementType.Velocity; c._speed = 100f; }, body: true);
        var body = controller.GetComponent<RigidBody>()!;
        _input.Press(Centre).NextFrame().MoveTo(Centre + new Vector2(30f, 0f)).NextFrame();
        Tick(2);
        // Set after the stick is in place and just before a single step. X must be written as 100
        // x 0.02 = 2 while the -3 on Y is kept.
        body.Velocity = new Vector3(0f, -3f, 0f);
        BlocksScene.Steps(1);
        Assert.Equal(2f, body.Velocity.X, 0.01f);
        Assert.Equal(-3f, body.Velocity.Y, 0.01f);
    }

    [Fact]
    public void ForceAndKinematicModes_MoveTheBodyTheSticksWay()
    {
        var pushed = Controller(c => { c.movementType = Behaviour_GenericObjectController.MovementType.Force; c._speed = 100f; }, body: true);
        var carried = Controller(c => { c.movementType = Behaviour_GenericObjectController.MovementType.KinematicRigidbody; c._speed = 50f; }, body: true);
        carried.GetComponent<RigidBody>()!.IsKinematic = true;
        _input.Press(Centre).NextFrame().MoveTo(Centre + new Vector2(0f, 30f)).NextFrame();
        Tick(2);
        BlocksScene.Steps(10);
        // force: an acceleration of 100 × 0.02 = 2 along +Z for 10 steps of 0.02 s
        Assert.Equal(0.4f, pushed.GetComponent<RigidBody>()!.Velocity.Z, 0.05f);
        // kinematic: 50 × 0.02 = 1 unit a step
        Assert.InRange(carried.Transform.Position.Z, 9f, 12f);
        Assert.Equal(0f, carried.Transform.Position.X, 0.001f);
    }

    [Fact]
    public void LiftingTheFinger_OrDisabling_ZeroesTheStick()
    {
        var controller = Controller(c => c.movementType = Behaviour_GenericObjectController.MovementType.None);
        _input.Press(Centre).NextFrame().MoveTo(Centre + new Vector2(30f, 0f)).NextFrame();
        Tick(2);
        controller.Enabled = false;
        // No frame runs between disabling and this check, so the reset has to happen in the
        // disabling itself.
        Assert.Equal(Vector2.Zero, controller.touchDirection);
        Assert.Equal(Vector2.Zero, controller._startTouchPosition);
        // The finger is still down in the script, so the stick comes back without a new press.
        controller.Enabled = true;
        Tick();
        Assert.NotEqual(Vector2.Zero, controller.touchDirection);
        _input.Release().NextFrame();
        Tick(3);
        Assert.Equal(Vector2.Zero, controller.touchDirection);
    }

    [Fact]
    public void NoControl_ReadsNoFinger()
    {
        // Transform movement is left on so that a drag read by mistake would also show as a change
        // of position.
        var controller = Controller(c => { c.controlType = Behaviour_GenericObjectController.ControlType.None; c.movementType = Behaviour_GenericObjectController.MovementType.Transform; });
        _input.Drag(Centre, Centre + new Vector2(60f, 0f), 5);
        Tick(10);
        Assert.Equal(Vector2.Zero, controller.touchDirection);
        Assert.Equal(Vector3.Zero, controller.Transform.Position);
    }
}
