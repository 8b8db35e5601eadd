/*
 * Tests the component that moves an object on its own, either directly or through its rigid body,
 * and the game state it waits for. The constructor creates a game manager, whose state a test sets
 * before it steps physics with BlocksScene.Steps. Mover builds an object that suits the chosen
 * mode. The expected numbers rest on a step of 0.02 s: direction × speed × 0.02 is one step's
 * share.
 */
using Quorvex;

namespace Quorvex.Tests.Blocks;

[Collection(EngineCollection.Name)]
public sealed class AutoMoveTests : EngineTest
{
    private readonly GameManager _game;

    public AutoMoveTests() => _game = new SceneObject("game").AddComponent<GameManager>();

    private static Behaviour_AutoMove Mover(Behaviour_AutoMove.MoveType type, Vector3 direction, float speed, bool body = true, Action<Behaviour_AutoMove>? setUp = null)
    {
        var o = new SceneObject("mover");
        if (body)
        {
            o.AddComponent<SphereCollider>();
            // Gravity is off so that velocity changes come from the mover. Only the move-position
            // mode gets a kinematic body; the velocity and force modes need one that physics
            // drives.
            o.AddComponent<RigidBody>(r => { r.UseGravity = false; r.IsKinematic = type == Behaviour_AutoMove.MoveType.RigidbodyMovePosition; });
        }
        return o.AddComponent<Behaviour_AutoMove>(m => { m.moveType = type; m.moveDirection = direction; m.moveSpeed = speed; setUp?.Invoke(m); });
    }

    [Theory]
    [InlineData(GameState.Play, false, true)]
    [InlineData(GameState.Pause, false, false)]
    [InlineData(GameState.Win, false, false)]
    [InlineData(GameState.Pause, true, true)]
    public void AMover_ActsOnlyInItsRequiredState_UnlessToldToIgnoreIt(GameState state, bool ignoreState, bool moves)
    {
        _game.gameState = state;
        var mover = Mover(Behaviour_AutoMove.MoveType.DirectTranslate, Vector3.UnitX, 50f, body: false, m => m.dontRequideGameState = ignoreState);
        BlocksScene.Steps(10);
        // One step's share is 50 × 0.02 = 1, so ten steps give 10.
        Assert.Equal(moves ? 10f : 0f, mover.Transform.Position.X, 0.001f);
    }

    [Fact]
    public void WithoutAGameManager_AStateBoundMoverStandsStill()
    {
        SceneObject.Destroy(_game.SceneObject);
        Tick();
        // The static reference is cleared by hand so that the mover meets a plain null, whatever
        // the destroyed manager leaves there.
        GameManager.instance = null;
        var mover = Mover(Behaviour_AutoMove.MoveType.DirectTranslate, Vector3.UnitX, 50f, body: false);
        BlocksScene.Steps(5);
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
    }

    [Fact]
    public void VelocityMode_SetsOnlyTheAxesOfTheDirection_ToTheStepsShare()
    {
        _game.gameState = GameState.Play;
        // The direction has length 2 on purpose: the expected 4 shows that it is not normalised,
        // which would give 2.
        var mover = Mover(Behaviour_AutoMove.MoveType.RigidbodyVelocity, new Vector3(0f, 0f, 2f), 100f);
        var body = mover.GetComponent<RigidBody>()!;
        body.Velocity = new Vector3(3f, 1f, 0f);
        BlocksScene.Steps(1);
        // v × dt = 2 × 100 × 0.02 on z; x and y keep what physics had
        Assert.Equal(4f, body.Velocity.Z, 0.001f);
        Assert.Equal(3f, body.Velocity.X, 0.001f);
        Assert.Equal(1f, body.Velocity.Y, 0.001f);
    }

    [Fact]
    public void ForceMode_AddsTheStepsShareAsAnAcceleration()
    {
        _game.gameState = GameState.Play;
        var mover = Mover(Behaviour_AutoMove.MoveType.RigidbodyForce, Vector3.UnitX, 100f);
        // A single step separates the two readings: an acceleration of 2 leaves 0.04, while adding
        // the share straight to the velocity would leave 2.
        BlocksScene.Steps(1);
        // an acceleration of 100 × 0.02 = 2 for one step of 0.02 s
        Assert.Equal(0.04f, mover.GetComponent<RigidBody>()!.Velocity.X, 0.001f);
    }

    [Fact]
    public void MovePositionMode_MovesTheBodyByTheStepsShare()
    {
        _game.gameState = GameState.Play;
        var mover = Mover(Behaviour_AutoMove.MoveType.RigidbodyMovePosition, Vector3.UnitY, 50f);
        BlocksScene.Steps(10);
        Assert.Equal(10f, mover.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void StopMoving_ZeroesTheBodyAndTheSpeed()
    {
        _game.gameState = GameState.Play;
        var mover = Mover(Behaviour_AutoMove.MoveType.RigidbodyVelocity, Vector3.UnitX, 500f);
        // Two steps give the body a velocity of 500 × 0.02 = 10, so there is something to stop.
        BlocksScene.Steps(2);
        mover.StopMoving();
        Assert.Equal(0f, mover.moveSpeed);
        Assert.Equal(Vector3.Zero, mover.rb!.Velocity);
        // Stopping is not final: a later speed is accepted as usual.
        mover.SetMoveSpeed(7f);
        Assert.Equal(7f, mover.moveSpeed);
    }

    [Fact]
    public void ABodyModeWithoutABody_LogsOnce_AndDoesNothing()
    {
        _game.gameState = GameState.Play;
        using var log = Log.Capture();
        Mover(Behaviour_AutoMove.MoveType.RigidbodyForce, Vector3.UnitX, 5f, body: false);
        // The state allows movement on all five steps, so a single entry shows that the error is
        // not repeated per step.
        BlocksScene.Steps(5);
        Assert.Equal(["Missing Rigidbody on mover"], log.Messages(LogLevel.Error));
    }
}
