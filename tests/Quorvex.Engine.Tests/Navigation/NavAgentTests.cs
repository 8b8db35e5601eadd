/*
 * Drives NavAgent through simulated frames on a mesh that the constructor builds anew for each
 * test: a 20 x 20 floor whose central block, widened by the radius of 0.5, leaves a hole from -2.5
 * to 2.5. A test places an agent, ticks once so that it has lived through a frame, gives it an
 * order and ticks on, reading position, velocity and path state between frames. A default tick
 * lasts 1/60 s, so frame counts in the tests stand for seconds: 30 are half a second.
 */
namespace Quorvex.Engine.Tests.Navigation;

[Collection(EngineCollection.Name)]
public sealed class NavAgentTests : EngineTest
{
    public NavAgentTests()
    {
        // Floor and obstacle have to stand before Build, which makes the mesh from what is in the
        // scene at that moment.
        NavWorld.Floor(Vector3.Zero, new Vector2(20f, 20f));
        NavWorld.Obstacle(Vector3.Zero, new Vector3(4f, 2f, 4f));
        NavMesh.Build(0.5f);
    }

    /// <summary>
    /// The set-up runs before the component wakes, but the position is set only after AddComponent
    /// returns. The first Tick is therefore the first frame to see the agent in its place.
    /// </summary>
    private static NavAgent Agent(Vector3 position, Action<NavAgent>? setUp = null)
    {
        var agent = new SceneObject("agent").AddComponent<NavAgent>(a => setUp?.Invoke(a));
        agent.Transform.Position = position;
        return agent;
    }

    [Fact]
    public void Agent_WalksAroundTheObstacle_AndStopsAtItsStoppingDistance_FacingItsWay()
    {
        // The 0.2 along Z makes the way round the positive side slightly shorter, so the two
        // routes do not tie.
        var agent = Agent(new Vector3(-6f, 0f, 0.2f), a =>
        {
            a.StoppingDistance = 1f;
            a.AngularSpeed = 720f;
        });
        Tick();
        Assert.True(agent.SetDestination(new Vector3(6f, 0f, 0f)));
        Assert.False(agent.PathPending);

        float previous = agent.RemainingDistance;
        // Negative means not measured yet; a measured speed of 0 would still be kept and fail the
        // check below.
        float firstSpeed = -1f;
        // Ends a hair above the stopping distance of 1, since the strict shrinking asked for
        // inside cannot hold once the agent stands still. The 600 frames, ten seconds, keep a
        // stuck agent from looping for ever.
        for (int frame = 0; frame < 600 && agent.HasPath && agent.RemainingDistance > 1.0001f; frame++)
        {
            Tick();
            if (firstSpeed < 0f)
                firstSpeed = agent.Velocity.Length();
            Assert.False(NavWorld.InsideHole(agent.Transform.Position, 2.5f));
            Assert.True(agent.RemainingDistance < previous, "remaining distance shrinks every frame");
            Assert.True(agent.Velocity.Length() <= agent.Speed + 1e-4f);
            previous = agent.RemainingDistance;
        }
        Assert.Equal(8f / 60f, firstSpeed, 3); // one frame of acceleration from standing

        Tick(10);
        Assert.Equal(1f, agent.RemainingDistance, 2);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(1f, Vector3.Distance(agent.Transform.Position, agent.Destination), 2);
        var last = Vector3.Normalize(agent.Destination - agent.Transform.Position);
        // A dot product above 0.99 allows about 8 degrees between the facing and the way to the
        // destination.
        Assert.True(Vector3.Dot(agent.Transform.Forward, last) > 0.99f);
        // Level forward: the agent has turned about the vertical only.
        Assert.Equal(0f, agent.Transform.Forward.Y, 4);
    }

    [Fact]
    public void Agent_TurnsNoFasterThanItsAngularSpeed()
    {
        var agent = Agent(new Vector3(-6f, 0f, -6f), a => a.AngularSpeed = 90f);
        Tick();
        agent.SetDestination(new Vector3(-6f, 0f, -9f)); // straight behind
        Tick(30);
        // 30 frames are 0.5 s, and 90 degrees a second gives 45 of the 180 needed. The comparison
        // is rounded to whole degrees.
        Assert.Equal(45f, Angles.Between(Quaternion.Identity, agent.Transform.Rotation), 0);
    }

    [Fact]
    public void Agent_WithoutStoppingDistance_ReachesTheDestinationAndDropsThePath()
    {
        var agent = Agent(new Vector3(-8f, 0f, -8f));
        Tick();
        agent.SetDestination(new Vector3(-8f, 0f, -4f));
        Tick(240);
        NavWorld.AssertNear(new Vector3(-8f, 0f, -4f), agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
    }

    [Fact]
    public void RemainingDistance_IsInfinite_WithNoDestination_AndZero_OnceArrived()
    {
        var agent = Agent(new Vector3(-8f, 0f, -8f));
        Tick();
        // Infinity rather than 0, so a check such as RemainingDistance <= StoppingDistance stays
        // false for an agent that was sent nowhere.
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
        Assert.True(agent.SetDestination(agent.Transform.Position)); // standing on it already
        Assert.Equal(0f, agent.RemainingDistance);
        agent.ResetPath();
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
    }

    [Fact]
    public void ADestinationAtInfinity_IsRefused_AndThePathKept()
    {
        var agent = Agent(new Vector3(-8f, 0f, -8f));
        Tick();
        Assert.True(agent.SetDestination(new Vector3(-8f, 0f, 4f)));
        // The sample must fail, as the floor ends at 10 and the reach is 1; a failed hit carries a
        // position at infinity, which is passed on below as a careless caller would.
        NavMesh.SamplePosition(new Vector3(500f, 0f, 500f), out var miss, 1f);
        Assert.False(agent.SetDestination(miss.Position));
        Assert.True(agent.HasPath);
        NavWorld.AssertNear(new Vector3(-8f, 0f, 4f), agent.Destination);
        Tick(10);
        // An infinite target let into the steering would show up here as an infinite or NaN
        // position.
        Assert.True(float.IsFinite(agent.Transform.Position.X));
    }

    [Fact]
    public void ABodyOnTheAgent_IsKeptKinematic_AndGetsItsOwnFlagBackWhenTheAgentIsOff()
    {
        var walker = new SceneObject("walker");
        walker.Transform.Position = new Vector3(-8f, 0f, -8f);
        var agent = walker.AddComponent<NavAgent>();
        var body = walker.AddComponent<RigidBody>();
        Tick();
        Assert.True(body.IsKinematic);
        body.IsKinematic = false; // a character's own switch
        Tick();
        Assert.True(body.IsKinematic);
        // The flag comes back at once, with no Tick in between.
        agent.Enabled = false;
        Assert.False(body.IsKinematic);
    }

    [Fact]
    public void TwoAgentsHeadOn_StepAsideAndPass_WithoutWalkingThroughEachOther()
    {
        var a = Agent(new Vector3(-8f, 0f, 6f));
        var b = Agent(new Vector3(8f, 0f, 6f));
        Tick();
        a.SetDestination(new Vector3(8f, 0f, 6f));
        b.SetDestination(new Vector3(-8f, 0f, 6f));
        // Both walk the line Z = 6, with 3.5 units free towards the hole and 4 towards the floor's
        // edge, so there is room to step aside.
        float closest = float.PositiveInfinity;
        for (int frame = 0; frame < 600 && (a.HasPath || b.HasPath); frame++)
        {
            Tick();
            // Measured between the centres after each frame, so the smallest gap of the whole
            // passage is kept, not just the last.
            closest = MathF.Min(closest, Vector3.Distance(a.Transform.Position, b.Transform.Position));
        }
        Assert.True(closest > 0.7f, $"they came within {closest}");
        Assert.True(Vector3.Distance(a.Transform.Position, new Vector3(8f, 0f, 6f)) < 0.1f, $"{a.Transform.Position}");
        Assert.True(Vector3.Distance(b.Transform.Position, new Vector3(-8f, 0f, 6f)) < 0.1f, $"{b.Transform.Position}");
    }

    [Fact]
    public void IsStopped_HoldsTheAgent_AndResumingWalksOn()
    {
        var agent = Agent(new Vector3(-8f, 0f, -8f));
        Tick();
        agent.SetDestination(new Vector3(8f, 0f, -8f));
        Tick(30);
        agent.IsStopped = true;
        // One frame passes before the position is noted, so the comparison starts from an agent
        // already at rest.
        Tick();
        var held = agent.Transform.Position;
        Tick(30);
        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        Tick(30);
        Assert.True(agent.Transform.Position.X > held.X + 0.5f);
    }

    [Fact]
    public void Warp_MovesAtOnceAndDropsThePath_OrRefusesFarFromTheMesh()
    {
        var agent = Agent(new Vector3(-8f, 0f, -8f));
        Tick();
        agent.SetDestination(new Vector3(8f, 0f, 8f));
        Tick(10);

        Assert.True(agent.Warp(new Vector3(1f, 0f, 2.2f))); // inside the hole: lands on its edge
        NavWorld.AssertNear(new Vector3(1f, 0f, 2.5f), agent.Transform.Position);
        Assert.False(agent.HasPath);
        // A leftover path would pull the agent off the spot in this frame.
        Tick();
        NavWorld.AssertNear(new Vector3(1f, 0f, 2.5f), agent.Transform.Position);

        // 30 units beyond the floor's edge: refused, and the agent stays where the first warp put
        // it.
        Assert.False(agent.Warp(new Vector3(40f, 0f, 0f)));
        NavWorld.AssertNear(new Vector3(1f, 0f, 2.5f), agent.Transform.Position);
    }

    [Fact]
    public void Agent_PlacedOffTheMesh_SnapsToIt_OrWarnsWhenNoneIsNear()
    {
        using var log = Log.Capture();
        // This one is 2 units past the edge and half a unit up, near enough to be pulled to X =
        // 10; the other is 30 units out and stays put.
        var near = Agent(new Vector3(12f, 0.5f, 3f));
        var far = Agent(new Vector3(40f, 0f, 0f));
        Tick(2);
        NavWorld.AssertNear(new Vector3(10f, 0f, 3f), near.Transform.Position);
        NavWorld.AssertNear(new Vector3(40f, 0f, 0f), far.Transform.Position);
        // One warning over two frames: the far agent does not repeat it, and the near one gives
        // none.
        Assert.Single(log.Messages(LogLevel.Warning), m => m.StartsWith("NavAgent: no navigation mesh", StringComparison.Ordinal));
    }

    [Fact]
    public void SetDestination_WithoutAMesh_ReturnsFalse()
    {
        // Drops the constructor's mesh while the floor stays in the scene; the floor alone gives
        // an agent nothing to walk on.
        NavMesh.Clear();
        var agent = Agent(Vector3.Zero);
        Tick();
        Assert.False(agent.SetDestination(Vector3.One));
        Assert.False(agent.HasPath);
    }
}
