/*
 * Drives a capsule-shaped CharacterMover through small scenes and checks where it ends up: on the
 * floor, beside a wall, past ignored layers, on a step or inside a trigger. Most tests build the
 * obstacles first, then call SimpleMove once before each Tick, so movement accumulates frame by
 * frame. Expected positions come from obstacle faces offset by the capsule's radius of 0.5.
 */
namespace Quorvex.Engine.Tests.Physics;

[Collection(EngineCollection.Name)]
public sealed class CharacterMoverTests : EngineTest
{
    private static CharacterMover Mover(Vector3 feet)
    {
        // The centre sits at half the height, so the transform's position is the underside of the
        // capsule. A mover at y = 0 therefore stands exactly on a floor whose top is 0.
        var o = new SceneObject("player");
        o.Transform.Position = feet;
        return o.AddComponent<CharacterMover>(m => { m.Center = new Vector3(0f, 1f, 0f); m.Height = 2f; m.Radius = 0.5f; });
    }

    [Fact]
    public void SimpleMove_FallsOntoTheFloor_AndStandsOnIt()
    {
        PhysicsScene.Ground(top: 0f);
        var mover = Mover(new Vector3(0f, 1f, 0f));
        for (int i = 0; i < 60; i++)
        {
            // The requested velocity is zero, so the drop from y = 1 has to come from SimpleMove
            // itself.
            mover.SimpleMove(Vector3.Zero);
            Tick();
        }
        Assert.True(mover.IsGrounded);
        Assert.Equal(0f, mover.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void Move_SlidesAlongAWall_InsteadOfPassingThrough()
    {
        PhysicsScene.Ground(top: 0f);
        // a wall along Z at x = 2; the player walks diagonally into it
        PhysicsScene.Box("wall", new Vector3(2.5f, 1.5f, 0f), new Vector3(1f, 3f, 20f));
        var mover = Mover(new Vector3(0f, 0.05f, 0f));
        for (int i = 0; i < 60; i++)
        {
            mover.SimpleMove(new Vector3(3f, 0f, 3f));
            Tick();
        }
        var p = mover.Transform.Position;
        // The wall's near face is at 2.5 - 0.5 = 2, and the radius keeps the centre 0.5 before it,
        // at 1.5.
        Assert.InRange(p.X, 1.4f, 1.51f);
        Assert.True(p.Z > 2.5f, $"slid along the wall to {p}");
        Assert.True(mover.IsGrounded);
    }

    [Fact]
    public void Move_PassesThroughALayerItsOwnIgnores_AndStopsAtTheRest()
    {
        PhysicsScene.Ground(top: 0f);
        Quorvex.Engine.Physics.IgnoreLayerCollision(12, 13);
        // the player starts half inside a crate of the ignored layer and walks through another
        var ghost = PhysicsScene.Box("ghost", new Vector3(0f, 1f, 0.6f), new Vector3(2f, 2f, 0.4f));
        // The crate spans z 0.4 to 0.8 and the capsule reaches z = 0.5, so they overlap from the
        // start.
        ghost.SceneObject.Layer = 13;
        PhysicsScene.Box("ghost ahead", new Vector3(0f, 1f, 3f), new Vector3(2f, 2f, 0.4f)).SceneObject.Layer = 13;
        PhysicsScene.Box("wall", new Vector3(0f, 1f, 6f), new Vector3(2f, 2f, 0.4f));
        var mover = Mover(new Vector3(0f, 0.02f, 0f));
        mover.SceneObject.Layer = 12;
        for (int i = 0; i < 120; i++)
        {
            mover.SimpleMove(new Vector3(0f, 0f, 3f));
            Tick();
        }
        // not pushed back by the first crate, not stopped by the second, stopped by the wall
        Assert.InRange(mover.Transform.Position.Z, 5.2f, 5.31f);
        Quorvex.Engine.Physics.IgnoreLayerCollision(12, 13, ignore: false);
    }

    [Fact]
    public void Move_ClimbsASmallStep_ButNotATallOne()
    {
        PhysicsScene.Ground(top: 0f);
        PhysicsScene.Box("step", new Vector3(0f, 0.1f, 3f), new Vector3(4f, 0.2f, 2f));
        PhysicsScene.Box("ledge", new Vector3(10f, 0.5f, 3f), new Vector3(4f, 1f, 2f));
        var low = Mover(new Vector3(0f, 0.02f, 0f));
        var high = Mover(new Vector3(10f, 0.02f, 0f));
        for (int i = 0; i < 90; i++)
        {
            low.SimpleMove(new Vector3(0f, 0f, 2f));
            high.SimpleMove(new Vector3(0f, 0f, 2f));
            Tick();
        }
        // The step's top is at 0.2 and its front edge at z = 2, so low must be past the edge and
        // raised. The ledge is 1 high, which holds high at about 2 - 0.5 = 1.5.
        Assert.True(low.Transform.Position.Z > 2.5f, $"climbed to {low.Transform.Position}");
        Assert.Equal(0.2f, low.Transform.Position.Y, 0.05f);
        Assert.True(high.Transform.Position.Z < 1.6f, $"stopped at {high.Transform.Position}");
    }

    [Fact]
    public void Mover_EntersTriggers()
    {
        var coin = PhysicsScene.Box("coin", new Vector3(0f, 1f, 2f), Vector3.One, trigger: true);
        var log = coin.SceneObject.AddComponent<CallbackRecorder>();
        var mover = Mover(Vector3.Zero);
        // A single Move ends with the capsule's centre on the coin's centre, and the recorder on
        // the coin logs the mover's name.
        mover.Move(new Vector3(0f, 0f, 2f));
        Tick(2);
        Assert.Contains("TriggerEnter:player", log.Calls);
    }
}
