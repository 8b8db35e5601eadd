/*
 * Drives a character controller through physics steps and checks the velocity, speed, facing,
 * grounded flag and state that result. A test builds its scene with CharacterScene, takes the
 * controller from Standing, then sends requests such as ReceiveMovement, RotateTowards or Jump.
 * Facing, requested speed and the push of a jump are read straight after the call, while walking
 * velocity and the grounded flag are read once CharacterScene.Steps has advanced the physics.
 */
using VoderevevovOrod.HyperCharacter;
using State = VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacter.CharacterState;

namespace Quorvex.Tests.Characters;

/// <summary>
/// Classes in one xUnit collection run one after another, which matters because the scenes are
/// built through static helpers instead of being passed around.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ControllerTests : EngineTest
{
    /// <summary>
    /// The default start is 2 cm above height zero, so a character over a floor has almost no drop
    /// before it stands.
    /// </summary>
    private static Behaviour_HyperCharacterController Standing(Vector3? position = null)
    {
        var c = CharacterScene.Character(position ?? new Vector3(0f, 0.02f, 0f));
        return c.GetComponent<Behaviour_HyperCharacterController>()!;
    }

    /// <summary>
    /// Drops the vertical part, so gravity and floor contact do not disturb a comparison of walking
    /// velocity.
    /// </summary>
    private static Vector3 Horizontal(Vector3 v) => v with { Y = 0f };

    /// <summary>
    /// The start at 1.5 m keeps the character airborne for the first checks. This shows that a stop
    /// clears the sideways velocity in one step without touching the vertical one; Idle is expected
    /// after 60 more steps, when the drop is over.
    /// </summary>
    [Fact]
    public void AStopRequest_StopsOnTheNextStep_KeepingTheFall_AndIdlesOnceGrounded()
    {
        CharacterScene.Floor();
        var controller = Standing(new Vector3(0f, 1.5f, 0f));
        controller.ReceiveMovement(1f, 0f, false, false);
        CharacterScene.Steps(5);
        Assert.True(controller.rb!.Velocity.X > 1f, $"{controller.rb.Velocity} {controller.currentMoveSpeed} {controller.moveDirection} {controller.character!.State}");
        controller.ReceiveMovement(0f, 0f, false, false);
        CharacterScene.Steps(1);
        Assert.Equal(0f, controller.rb.Velocity.X);
        Assert.True(controller.rb.Velocity.Y < -0.5f, "the fall goes on");
        CharacterScene.Steps(60);
        Assert.Equal(State.Idle, controller.character!.State);
    }

    /// <summary>
    /// The strength is the length of the request after clamping: (-0.3, 0.4) gives 0.5, while (3,
    /// 4) gives 1.41421, the length of (1, 1), and not 5. Without smoothing, even a request of 0.1
    /// asks for the full moveSpeed.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, true, 1.41421f)]
    [InlineData(0.1f, 0f, true, 0.1f)]
    [InlineData(-0.3f, 0.4f, true, 0.5f)]
    [InlineData(0.1f, 0f, false, 1f)]
    public void TheSpeed_IsTheClampedStrength_WhenSmooth_ElseFull(float h, float v, bool smooth, float strength)
    {
        CharacterScene.Floor();
        var controller = Standing();
        var anims = controller.character!.anims!;
        // 7 is a marker value: a smooth request must overwrite it with the strength, and any other
        // request must leave it alone.
        anims.walkSpeed = 7f;
        controller.ReceiveMovement(h, v, false, smooth);
        Assert.Equal(strength * controller.moveSpeed, controller.currentMoveSpeed, 0.01f);
        Assert.Equal(smooth ? strength : 7f, anims.walkSpeed, 0.0001f);
        CharacterScene.Steps(2);
        // The velocity scales the raw request, not a normalised one, by the current speed and the
        // fixed time step. For (3, 4) the factor is 1.41421 x moveSpeed x step, applied to 3 and 4
        // themselves.
        var expected = new Vector3(h, 0f, v) * (strength * controller.moveSpeed * Time.FixedDeltaTime);
        Assert.True(Vector3.Distance(expected, Horizontal(controller.rb!.Velocity)) < 0.01f, $"{controller.rb.Velocity}");
    }

    [Fact]
    public void ForwardRequests_HoldTheFacing_EvenWhenStopped_AndRunAlongIt()
    {
        CharacterScene.Floor();
        var controller = Standing();
        controller.RotateTowards(1f, 0f);
        // With the third argument true, a zero request still takes the facing as its direction,
        // here +x; the stop shows in the speed alone.
        controller.ReceiveMovement(0f, 0f, true, false);
        Assert.Equal(1f, controller.moveDirection.X, 0.0001f);
        Assert.Equal(0f, controller.currentMoveSpeed);
        controller.ReceiveMovement(1f, 0f, true, false);
        CharacterScene.Steps(10);
        Assert.True(controller.rb!.Velocity.X > 3.5f, $"{controller.rb.Velocity}");
        Assert.Equal(State.Run, controller.character!.State);
    }

    /// <summary>
    /// No steps run here, so the turn has to happen inside the call. The request (0, -2) has length
    /// 2 yet gives the unit facing -z, and (0, 0) has no direction to turn to.
    /// </summary>
    [Fact]
    public void RotateTowards_FacesTheWorldDirectionAtOnce_AndZeroKeepsTheFacing()
    {
        var controller = Standing();
        controller.RotateTowards(0f, -2f);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, controller.Transform.Forward) < 1e-4f);
        controller.RotateTowards(0f, 0f);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, controller.Transform.Forward) < 1e-4f);
    }

    /// <summary>
    /// Names the surroundings built for a case of the theory below. It is public because a public
    /// test method takes it as a parameter.
    /// </summary>
    public enum Ground { Floor, Step, Ramp, TriggerOnly, OwnChildOnly, Nothing }

    [Theory]
    [InlineData(Ground.Floor, true)]
    [InlineData(Ground.Step, true)]
    [InlineData(Ground.Ramp, true)]
    [InlineData(Ground.TriggerOnly, false)]
    [InlineData(Ground.OwnChildOnly, false)]
    [InlineData(Ground.Nothing, false)]
    public void OnlySolidCollidersOfOtherObjects_AreGround(Ground ground, bool grounded)
    {
        var at = new Vector3(0f, 0.02f, 0f);
        // Nothing and OwnChildOnly have no case here: the first needs an empty scene, and the
        // second needs the character to exist before a child can be added.
        switch (ground)
        {
            case Ground.Floor:
                CharacterScene.Floor();
                break;
            case Ground.Step:
                // standing on the edge of a 25 cm step: the sphere reaches it
                CharacterScene.Block("step", new Vector3(2f, 0.25f, 2f), top: 0.25f, x: 1.2f);
                // The block is 2 wide around x = 1.2, so its edge is at 0.2 and the character
                // stands 0.1 inside it, 2 cm above the top.
                at = new Vector3(0f, 0.27f, 0f) + new Vector3(0.3f, 0f, 0f);
                CharacterScene.Floor();
                break;
            case Ground.Ramp:
                var ramp = CharacterScene.Block("ramp", new Vector3(4f, 0.2f, 4f));
                ramp.Transform.EulerAngles = new Vector3(0f, 0f, 20f);
                // Tilting a 0.2 thick slab by 20 degrees about a centre at -0.1 puts its surface
                // at -0.1 + 0.1 / cos 20°, about 0.006, just below the start height of 0.02.
                ramp.Transform.Position = new Vector3(0f, -0.1f, 0f);
                break;
            case Ground.TriggerOnly:
                // The trigger reaches from -1 to 3 and so encloses the character, which must still
                // not count as standing on it.
                CharacterScene.Block("room", new Vector3(10f, 4f, 10f), top: 3f, trigger: true);
                break;
        }
        var controller = Standing(at);
        // Without gravity the character stays put in the cases that have no floor, so the result
        // depends on the colliders alone.
        controller.rb!.UseGravity = false;
        if (ground == Ground.OwnChildOnly)
        {
            var foot = new SceneObject("foot", controller.Transform);
            foot.AddComponent<SphereCollider>(s => s.Radius = 0.2f);
        }
        CharacterScene.Steps(2);
        Assert.Equal(grounded, controller.grounded);
    }

    [Fact]
    public void Jump_LeavesTheGround_AboutAMetre_AndIsRefusedInTheAirAndInActions()
    {
        CharacterScene.Floor();
        var controller = Standing();
        CharacterScene.Steps(30);
        // Jump adds to the vertical velocity, so the push is measured as a difference from
        // whatever was left after settling.
        float before = controller.rb!.Velocity.Y;
        controller.Jump();
        Assert.Equal(State.OnAir, controller.character!.State);
        Assert.Equal(controller.jumpForce, controller.rb.Velocity.Y - before, 0.01f);
        // pressed again while the ground sphere still reaches the floor: no second push
        CharacterScene.Steps(1);
        controller.Jump();
        Assert.True(controller.rb.Velocity.Y < controller.jumpForce, "a second press does not add to the jump");
        float top = 0f;
        for (int i = 0; i < 60; i++)
        {
            CharacterScene.Steps(1);
            top = MathF.Max(top, controller.Transform.Position.Y);
        }
        Assert.InRange(top, 0.8f, 1.3f);

        // Moves the character far above the floor at rest; the two steps let the grounded flag
        // catch up before the refused jump.
        controller.Transform.Position = new Vector3(0f, 5f, 0f);
        controller.rb.Velocity = Vector3.Zero;
        CharacterScene.Steps(2);
        controller.Jump();
        Assert.True(controller.rb.Velocity.Y <= 0f);

        // Back on the floor with time to settle, so that the Action state is what refuses this
        // jump and not a lack of ground.
        controller.Transform.Position = new Vector3(0f, 0.02f, 0f);
        CharacterScene.Steps(20);
        controller.character.ChangeState(State.Action, 2, 1f);
        controller.Jump();
        Assert.Equal(State.Action, controller.character.State);
        Assert.True(controller.rb.Velocity.Y < 0.5f);
    }

    [Fact]
    public void TheMovementStates_LeaveDeadActionAndRagdollAlone()
    {
        CharacterScene.Floor();
        var controller = Standing();
        // This request stays in force during the loop, so the controller has movement to report
        // and must still not overwrite the three states.
        controller.ReceiveMovement(1f, 0f, false, false);
        foreach (var stopped in new[] { State.Dead, State.Action, State.Ragdoll })
        {
            controller.character!.State = stopped;
            CharacterScene.Steps(3);
            Assert.Equal(stopped, controller.character.State);
        }
    }
}
