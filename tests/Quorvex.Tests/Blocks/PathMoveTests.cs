/*
 * Checks how Behaviour_PathMove walks a list of targets: the order of visits, speeds, waits, local
 * offsets, facing and random starts, moving either the transform or a rigid body. Mover builds the
 * object and hands the set-up to AddComponent, and Target fills in one stop. The expected numbers
 * rest on 60 frames to a second, so a speed of 6 covers 0.1 units in a frame.
 */
namespace Quorvex.Tests.Blocks;

[Collection(EngineCollection.Name)]
public sealed class PathMoveTests : EngineTest
{
    private static readonly Vector3 A = Vector3.Zero;
    private static readonly Vector3 B = new(2f, 0f, 0f);
    private static readonly Vector3 C = new(2f, 0f, 2f);

    private static MoveTarget Target(Vector3 position, float stopTime = 0f, float clockwise = 0f, float counter = 0f)
        => new() { position = position, stopTime = stopTime, customClockWiseSpeed = clockwise, customNonClockWiseSpeed = counter };

    /// <summary>
    /// The position is set before the component is added, because a mover in local space takes the
    /// place where it was created as its reference.
    /// </summary>
    private static Behaviour_PathMove Mover(Action<Behaviour_PathMove> setUp, Vector3 start = default)
    {
        var o = new SceneObject("mover");
        o.Transform.Position = start;
        return o.AddComponent(setUp);
    }

    /// <summary>The indices of the targets that became current, over the frames run.</summary>
    private List<int> Visits(Behaviour_PathMove mover, int frames)
    {
        // The target current before the first tick is recorded too, so the list is never empty and
        // visits[^1] is valid in the loop.
        var visits = new List<int> { mover.targets.IndexOf(mover.currentTarget!) };
        for (int i = 0; i < frames; i++)
        {
            Tick();
            int index = mover.targets.IndexOf(mover.currentTarget!);
            if (index != visits[^1])
                visits.Add(index);
        }
        return visits;
    }

    [Theory]
    [InlineData(true, new[] { 0, 1, 2, 0, 1, 2, 0 })]
    [InlineData(false, new[] { 1, 0, 1, 2, 1, 0, 1 })]
    public void APath_VisitsItsTargetsInOrder_LoopingOrBackAndForth(bool loop, int[] expected)
    {
        var mover = Mover(m => { m.targets.AddRange([Target(A), Target(B), Target(C)]); m.loop = loop; m.speed = 30f; });
        // At 0.5 units a frame and legs of about 2 units, 300 frames give far more visits than
        // expected lists, so only the leading ones are compared.
        Assert.Equal(expected, Visits(mover, 300).Take(expected.Length));
    }

    [Fact]
    public void ATransformMover_MovesAtItsSpeed_AndTheCustomSpeedOfItsDirection()
    {
        var mover = Mover(m => { m.targets.AddRange([Target(new Vector3(0f, 0f, 10f), clockwise: 6f), Target(A)]); m.speed = 3f; }, start: A);
        Tick(30);
        // Half a second at the target's clockwise speed of 6 gives 3 units; the mover's own speed
        // of 3 would give 1.5.
        Assert.Equal(3f, mover.Transform.Position.Z, 0.01f);
        mover.isClockwise = false;
        Tick(30);
        // The target has no counter-clockwise speed (0), so the mover's own 3 applies: another
        // half second adds 1.5 to the 3 already covered.
        Assert.Equal(4.5f, mover.Transform.Position.Z, 0.01f);
    }

    [Fact]
    public void AStopTime_HoldsTheMoverOnEveryArrival()
    {
        var mover = Mover(m => { m.targets.AddRange([Target(A), Target(B, stopTime: 2f)]); m.speed = 6f; }, start: A);
        var holds = new List<int>();
        bool holding = false;
        for (int i = 0; i < 500; i++)
        {
            var before = mover.Transform.Position;
            Tick();
            // the wait holds the last written position: short of the target by up to the arrival distance plus a step
            bool held = Vector3.Distance(mover.Transform.Position, B) <= 0.21f && before == mover.Transform.Position;
            // Each wait gets its own counter, opened on the first still frame and raised on that
            // frame and on every later one of the same wait.
            if (held && !holding)
                holds.Add(0);
            if (held)
                holds[^1]++;
            holding = held;
        }
        // a lap A-B-A takes about 40 frames besides the wait: three whole waits of 2 s (120 frames) in 500 frames
        Assert.True(holds.Count >= 3);
        // Only the first three waits are measured, since the end of the run may cut a later one
        // short.
        Assert.All(holds.Take(3), h => Assert.InRange(h, 119, 121));
    }

    [Fact]
    public void LocalSpaceTargets_AreOffsetsFromWhereTheMoverWasCreated()
    {
        var start = new Vector3(10f, 5f, 0f);
        // In world terms the stops are (10, 6, 0) and (10, 5, 0). Read as world positions, the
        // targets would pull X away from 10.
        var mover = Mover(m => { m.targets.AddRange([Target(new Vector3(0f, 1f, 0f)), Target(A)]); m.speed = 1f; m.movementSpace = Behaviour_PathMove.MovementSpace.Local; }, start);
        Tick(120);
        Assert.Equal(start, mover.localSpaceReference);
        Assert.True(Vector3.Distance(mover.Transform.Position, start) < 1.01f);
        Assert.Equal(10f, mover.Transform.Position.X, 0.001f);
    }

    [Fact]
    public void ARigidbodyMover_SetsTheVelocity_ToItsSpeedTimesTheDefaultSpeedTimesTen()
    {
        var mover = Mover(m => { m.targets.AddRange([Target(new Vector3(0f, 0f, 100f), clockwise: 2f), Target(A)]); m.speed = 0.5f; m.movementType = Behaviour_PathMove.MovementType.Rigidbody; });
        mover.SceneObject.AddComponent<SphereCollider>();
        var body = mover.SceneObject.AddComponent<RigidBody>(r => r.UseGravity = false);
        // The body is added after the mover, so it is assigned by hand.
        mover.rb = body;
        Tick(2);
        // 2 (target) times 0.5 (mover) times 10 is 10 units per second. Here the two speeds
        // multiply, whereas a transform mover uses the target's speed in place of its own.
        Assert.Equal(new Vector3(0f, 0f, 10f), body.Velocity);
        Tick(30);
        // 30 frames at 10 units per second make about 5 units; 4 leaves room for the fixed steps
        // not lining up with the frames.
        Assert.True(mover.Transform.Position.Z > 4f);
    }

    [Fact]
    public void ARigidbodyMoverWithoutABody_LogsEveryFrame_AndStaysPut()
    {
        using var log = Log.Capture();
        var mover = Mover(m => { m.targets.AddRange([Target(B), Target(A)]); m.speed = 1f; m.movementType = Behaviour_PathMove.MovementType.Rigidbody; });
        Tick(5);
        Assert.Equal(5, log.Messages(LogLevel.Error).Count(e => e == "Missing Rigidbody on mover"));
        Assert.Equal(A, mover.Transform.Position);
    }

    [Fact]
    public void LookToTarget_FacesTheTarget_UntilCloserThanHalfAUnit()
    {
        var mover = Mover(m => { m.targets.AddRange([Target(new Vector3(5f, 0f, 0f)), Target(A)]); m.speed = 1f; m.lookToTarget = true; });
        // Ten frames at speed 1 cover about 0.17 of the 5 units, so the mover is still well
        // outside the half unit and has to face +x.
        Tick(10);
        Assert.True(Vector3.Distance(mover.Transform.Forward, Vector3.UnitX) < 1e-3f);
    }

    [Fact]
    public void ARandomStart_ShiftsThePositionBetweenTheFirstTwoTargets()
    {
        var mover = Mover(m => { m.targets.AddRange([Target(new Vector3(1f, 0f, -1f)), Target(new Vector3(3f, 0f, 1f))]); m.isRandomStart = true; }, start: new Vector3(0f, 10f, 0f));
        Tick();
        var p = mover.Transform.Position;
        Assert.InRange(p.X, 1f, 3f);
        Assert.InRange(p.Z, -1f, 1f);
        // Both targets lie at height 0, so an unchanged 10 shows that the shift touches X and Z
        // only.
        Assert.Equal(10f, p.Y);
    }

    [Fact]
    public void ASingleTarget_StaysCurrent_AndNoTargetsDoNothing()
    {
        var single = Mover(m => { m.targets.Add(Target(B)); m.speed = 10f; m.loop = false; });
        var none = Mover(m => m.speed = 10f);
        Tick(60);
        Assert.Same(single.targets[0], single.currentTarget);
        // With nowhere else to go, the mover ends exactly on the target instead of turning away
        // within the arrival distance.
        Assert.Equal(B, single.Transform.Position);
        Assert.Null(none.currentTarget);
        Assert.Equal(Vector3.Zero, none.Transform.Position);
    }

    [Fact]
    public void ResetOnEnable_TakesTheNewPlaceAsTheLocalReference()
    {
        var mover = Mover(m => { m.targets.AddRange([Target(new Vector3(0f, 1f, 0f)), Target(A)]); m.speed = 1f; m.movementSpace = Behaviour_PathMove.MovementSpace.Local; m.resetOnEnable = true; });
        Tick(10);
        mover.Enabled = false;
        // Moved while disabled, so that enabling it finds the new place; the reference is checked
        // before any tick.
        mover.Transform.Position = new Vector3(5f, 0f, 0f);
        mover.Enabled = true;
        Assert.Equal(new Vector3(5f, 0f, 0f), mover.localSpaceReference);
        Tick(30);
        Assert.Equal(5f, mover.Transform.Position.X, 0.001f);
    }
}
