/*
 * Checks which trigger and contact callbacks the physics sends, in what order and with what data.
 * A test builds bodies with PhysicsScene, attaches a CallbackRecorder to the sides it cares about,
 * runs a number of steps and reads the recorded lines. The starting positions and step counts
 * belong together: change one and a body may not have arrived, settled or left by the time the
 * lines are read. Stay calls are mostly filtered out or given a range, since their number depends
 * on timing.
 */
namespace Quorvex.Engine.Tests.Physics;

[Collection(EngineCollection.Name)]
public sealed class CallbackTests : EngineTest
{
    [Fact]
    public void Trigger_ReportsEnterStayExit_ForABodyPassingThrough()
    {
        var gate = PhysicsScene.Box("gate", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var gateLog = gate.SceneObject.AddComponent<CallbackRecorder>();
        var ball = PhysicsScene.Ball("ball", new Vector3(-4f, 0f, 0f), gravity: false);
        var ballLog = ball.SceneObject.AddComponent<CallbackRecorder>();
        ball.Velocity = new Vector3(5f, 0f, 0f);
        // The ball starts at -4 and overlaps from -1.5, after 2.5 units or about 25 steps. It
        // leaves about 30 steps later, so 100 steps cover the whole passage.
        PhysicsScene.Steps(100);

        // the ball overlaps while its centre is within 1.5 of the gate's: 3 units at 5 units/s = 30 steps or so
        Assert.Equal(1, gateLog.Count("TriggerEnter:ball"));
        Assert.Equal(1, gateLog.Count("TriggerExit:ball"));
        Assert.InRange(gateLog.Count("TriggerStay:ball"), 27, 31);
        Assert.Equal("TriggerEnter:ball", gateLog.Calls[0]);
        Assert.Equal("TriggerExit:ball", gateLog.Calls[^1]);
        // Both sides must get the same sequence, each naming the other.
        Assert.Equal(gateLog.Calls.Select(c => c.Replace("ball", "gate")), ballLog.Calls);
        // a trigger does not collide: the ball keeps its speed
        Assert.Equal(5f, ball.Velocity.X, 0.01f);
    }

    [Fact]
    public void Trigger_ReportsExit_WhenTheObjectInsideIsDeactivated_OrDestroyed()
    {
        var gate = PhysicsScene.Box("gate", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        var log = gate.SceneObject.AddComponent<CallbackRecorder>();
        var a = PhysicsScene.Ball("a", new Vector3(-1f, 0f, 0f), gravity: false);
        var b = PhysicsScene.Ball("b", new Vector3(1f, 0f, 0f), gravity: false);
        PhysicsScene.Steps(3);
        Assert.Equal(["TriggerEnter:a", "TriggerEnter:b"], log.Calls.Take(2));

        // Deactivation takes effect at once, unlike Destroy, so "a" must not be reported as
        // staying even once more.
        a.SceneObject.SetActive(false);
        SceneObject.Destroy(b.SceneObject);
        // Cleared after both removals, so what is recorded from here on is their effect.
        log.Calls.Clear();
        PhysicsScene.Steps(3);
        // destruction lands at the end of the frame, after that frame's step saw b once more
        Assert.Equal(["TriggerExit:a", "TriggerExit:b"], log.Calls.Where(c => c.StartsWith("TriggerExit", StringComparison.Ordinal)));
        Assert.DoesNotContain("TriggerStay:a", log.Calls);
    }

    [Fact]
    public void DestroyedColliders_AreNotKeptAlive_ByThePairsOfPastSteps()
    {
        var gone = TouchingPairDestroyed();
        // These steps let the destruction land and replace the pairs remembered from earlier
        // steps.
        PhysicsScene.Steps(3);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Objects with finalizers survive the first collection; the second one frees them after
        // the finalizers have run.
        GC.Collect();
        Assert.All(gone, g => Assert.False(g.IsAlive));
    }

    // out of line, so no local of the test's frame holds the objects
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference[] TouchingPairDestroyed()
    {
        // The ball lies inside the trigger and also lands on the ground, so both trigger pairs and
        // contact pairs are on record when the objects are destroyed.
        var gate = PhysicsScene.Box("gate", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        var ground = PhysicsScene.Ground(top: 0f);
        var ball = PhysicsScene.Ball("ball", new Vector3(0f, 0.6f, 0f));
        // With a radius of 0.5 the ball starts 0.1 above the ground and needs about 7 steps to
        // fall that far, so 10 are enough for contact.
        PhysicsScene.Steps(10);
        SceneObject.Destroy(gate.SceneObject);
        SceneObject.Destroy(ground.SceneObject);
        SceneObject.Destroy(ball.SceneObject);
        // Weak references let the caller ask whether the objects are still alive without keeping
        // them so.
        return [new(gate.SceneObject), new(ground.SceneObject), new(ball.SceneObject)];
    }

    [Fact]
    public void Contact_ReportsPointsAndNormals_TowardsEachSide()
    {
        var ground = PhysicsScene.Ground(top: 0f);
        var groundLog = ground.SceneObject.AddComponent<CallbackRecorder>();
        var ball = PhysicsScene.Ball("ball", new Vector3(0.3f, 2f, 0.2f));
        var ballLog = ball.SceneObject.AddComponent<CallbackRecorder>();
        // The ball falls 1.5 units in about 28 steps, and the rest of the time lets it settle, so
        // the last impulse is that of a resting body.
        PhysicsScene.Steps(100);

        Assert.Equal(1, ballLog.Count("ContactEnter:ground"));
        Assert.Equal(1, groundLog.Count("ContactEnter:ball"));
        Assert.True(ballLog.Count("ContactStay:ground") > 10);
        var point = ballLog.FirstPoints[0];
        // The normal points towards the object that gets the callback: up for the ball, down for
        // the ground.
        Assert.Equal(0f, Vector3.Distance(point.Normal, Vector3.UnitY), 0.01f);
        Assert.Equal(0f, Vector3.Distance(groundLog.FirstPoints[0].Normal, -Vector3.UnitY), 0.01f);
        // The point lies straight below the ball's centre, at its x and z, on the ground's top at
        // y = 0.
        Assert.Equal(0.3f, point.Point.X, 0.05f);
        Assert.Equal(0f, point.Point.Y, 0.05f);
        Assert.Equal(0.2f, point.Point.Z, 0.05f);
        Assert.True(point.Separation <= 0.01f);
        // the ball was falling onto the ground: its velocity relative to the ground points down
        Assert.True(ballLog.LastRelativeVelocity.Y <= 0f);
        // resting, the ground pushes the ball up with its weight: about m g dt per step
        Assert.Equal(9.81f * Time.FixedDeltaTime, ballLog.LastImpulse.Y, 0.05f);
        // The two sides get opposite impulses. With a step of 0.02 s and a mass of 1 the size is
        // about 0.196.
        Assert.Equal(-ballLog.LastImpulse.Y, groundLog.LastImpulse.Y, 1e-4f);
    }

    [Fact]
    public void Contact_Exits_WhenTheBodyLeaves()
    {
        PhysicsScene.Ground(top: 0f);
        // At a height equal to its radius the ball touches the ground from the start.
        var ball = PhysicsScene.Ball("ball", new Vector3(0f, 0.5f, 0f));
        var log = ball.SceneObject.AddComponent<CallbackRecorder>();
        PhysicsScene.Steps(10);
        // At 10 units/s, ten steps lift the ball by nearly 2 units, well clear of the ground.
        ball.Velocity = new Vector3(0f, 10f, 0f);
        PhysicsScene.Steps(10);
        Assert.Equal(["ContactEnter:ground", "ContactExit:ground"], log.Calls.Where(c => !c.StartsWith("ContactStay", StringComparison.Ordinal)));
    }

    [Fact]
    public void ChildCollider_Hit_AlsoReachesTheBodysObject()
    {
        PhysicsScene.Ground(top: 0f);
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(0f, 2f, 0f);
        parent.AddComponent<RigidBody>();
        // The recorder sits on the parent, which has the body but no collider, so a call can reach
        // it only by way of the child's collider.
        var log = parent.AddComponent<CallbackRecorder>();
        var child = new SceneObject("child");
        // Without keeping its world position the child sits at the parent's origin, 2 units up,
        // and not at the world's.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.AddComponent<SphereCollider>();
        PhysicsScene.Steps(100);
        Assert.Equal(1, log.Count("ContactEnter:ground"));
    }

    [Fact]
    public void Callbacks_RunInCreationOrder_OfTheColliders()
    {
        PhysicsScene.Ground(top: 0f);
        var order = new List<string>();
        foreach (var name in new[] { "b3", "b1", "b2" })
        {
            // The digit gives the x position: b3 stands at 1, b1 at -1 and b2 at 0. Creation order
            // thus differs from both name order and position order. The equal height of 0.52 makes
            // the balls land in the same step.
            var ball = PhysicsScene.Ball(name, new Vector3(name[1] - '2', 0.52f, 0f));
            ball.SceneObject.AddComponent<CallbackRecorder>().Shared = order;
        }
        PhysicsScene.Steps(30);
        Assert.Equal(["b3", "b1", "b2"], order);
    }

    [Fact]
    public void Contact_Exits_ForTheOtherSide_WhenABodyIsDestroyed()
    {
        var ground = PhysicsScene.Ground(top: 0f);
        var log = ground.SceneObject.AddComponent<CallbackRecorder>();
        var ball = PhysicsScene.Ball("ball", new Vector3(0f, 0.5f, 0f));
        PhysicsScene.Steps(5);
        SceneObject.Destroy(ball.SceneObject);
        PhysicsScene.Steps(3);
        // The exit still arrives after the ball is destroyed, and the ball's name can still be
        // read in it.
        Assert.Equal(["ContactEnter:ball", "ContactExit:ball"], log.Calls.Where(c => !c.StartsWith("ContactStay", StringComparison.Ordinal)));
    }

    [Fact]
    public void FastContinuousBody_ReportsTheContact_WithTheWallsNormal()
    {
        PhysicsScene.Box("wall", new Vector3(0f, 0f, 5f), new Vector3(10f, 10f, 0.1f));
        var ball = PhysicsScene.Ball("ball", Vector3.Zero, radius: 0.1f, gravity: false);
        // At 100 units/s the ball moves 2 units per step, for example from z = 4 to z = 6, and
        // would jump over a wall 0.1 thick if overlaps were tested just at the end of a step.
        ball.CollisionDetection = CollisionDetectionMode.Continuous;
        var log = ball.SceneObject.AddComponent<CallbackRecorder>();
        ball.Velocity = new Vector3(0f, 0f, 100f);
        PhysicsScene.Steps(6);
        Assert.Equal(1, log.Count("ContactEnter:wall"));
        // The normal points from the wall back to the ball, against its flight along +Z.
        Assert.Equal(-1f, log.FirstPoints[0].Normal.Z, 0.01f);
    }
}
