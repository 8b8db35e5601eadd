/*
 * Tests the patrol brain and the security camera in small worlds made with the PatrolWorld
 * builders: walking a route, idling, chasing, alerting and hearing. The constructor lays the
 * floor; a test then bakes the mesh, places targets and guards, and ticks a counted number of
 * frames. Settings and callbacks go in through the set-up delegate, before the guard's first
 * frame. Results are read from the guard's state, target and agent, or from counters that the
 * callbacks raise.
 */
using static Quorvex.Tests.Ai.PatrolWorld;
using PatrolState = Behaviour_NavMeshPatrol.PatrolState;

namespace Quorvex.Tests.Ai;

[Collection(EngineCollection.Name)]
public sealed class PatrolTests : EngineTest
{
    public PatrolTests() => Floor();

    /// <summary>
    /// Called once a test's walls stand, so that their carving obstacles are present for the build.
    /// </summary>
    private static void Bake() => NavMesh.Build(0.3f);

    [Fact]
    public void TheRoute_PingPongs_AndAPointAtTheWorldOriginIsWalkedTo()
    {
        Bake();
        var guard = Guard(new Vector3(-4f, 0f, 0f), p =>
        {
            p._routePositions = [Vector3.Zero, new Vector3(4f, 0f, 0f), new Vector3(8f, 0f, 0f)];
            p.patrolState = PatrolState.Route;
            p._chaseDistance = 0.2f;
        });
        var visits = new List<int>();
        for (int frame = 0; frame < 1500 && visits.Count < 6; frame++)
        {
            Tick();
            // Only a change of index is recorded, so the frames spent walking to one point add
            // nothing. Six entries are enough to show a turn at both ends of the three points, 0
            // and 2, instead of a wrap from one to the other.
            if (visits.Count == 0 || visits[^1] != guard._currentRoutePositionIndex)
                visits.Add(guard._currentRoutePositionIndex);
        }
        // start advances once and entering Route once more: the walk begins at point 2
        Assert.Equal([2, 1, 0, 1, 2, 1], visits);

        // The straight line from (-4, 4) to the single point (4, -4) runs through the world
        // origin, and the final check measures the distance to that origin on x and z alone.
        guard = Guard(new Vector3(-4f, 0f, 4f), p => p._routePositions = [new Vector3(4f, 0f, -4f)], name: "origin walker");
        guard.patrolState = PatrolState.Route;
        Tick(3);
        guard.ChangeRouteDestination();
        Tick(300);
        Assert.True(new Vector2(guard.Transform.Position.X, guard.Transform.Position.Z).Length() < 2.01f, $"{guard.Transform.Position}");
    }

    [Fact]
    public void AnIdlePeriod_LooksAroundTwoThirdsOneWayAndBack_ThenWalksTheRoute()
    {
        Bake();
        var begun = new List<string>();
        var guard = Guard(new Vector3(0f, 0f, 0f), p =>
        {
            p._routePositions = [new Vector3(0f, 0f, 6f)];
            p.OnBeginRoute = () => begun.Add("route");
            p.OnBeginIdle = () => begun.Add("idle");
        });
        Tick(1); // start: idle, yaw turned by the first frame
        Tick(39);
        // Forty frames have turned the guard by 66.7 degrees, about 1.67 a frame. The precision of
        // 0 rounds both sides to whole degrees, so 67 is what has to match.
        Assert.Equal(66.7f, Yaw(guard.Transform), 0);
        Tick(19);
        Assert.Equal(PatrolState.Idle, guard.patrolState);
        // The switch is bracketed, not pinned to a frame: still idle after 59 ticks, on the route
        // by 61.
        Tick(2);
        Assert.Equal(PatrolState.Route, guard.patrolState);
        Assert.Equal(["idle", "route"], begun);
    }

    [Fact]
    public void TheNearestChaseCandidate_IsChased_OthersTagsAreIgnored_AndAlertOnlyOnesAreInspected()
    {
        Bake();
        var far = Target(new Vector3(0f, 0f, 4f), name: "far");
        // Scaled, this is (0.66, 0, 1.98), about 2.09 from the guard and 18 degrees off its axis,
        // against 4 for the far one. The untagged target at 1.5 is closer than both, so only its
        // tag can rule it out.
        var near = Target(new Vector3(1f, 0f, 3f) * 0.66f, name: "near");
        var other = Target(new Vector3(0f, 0f, 1.5f), tag: "Untagged", name: "other");
        var guard = Guard(Vector3.Zero, p => p._targetString = "Player");
        Tick(14);
        Assert.Equal(near, guard.currentTarget);
        Assert.Equal(PatrolState.Chase, guard.patrolState);
        // The set-up gives no speed, so 5 is the guard's default while chasing.
        Assert.Equal(5f, guard.agent!.Speed);

        var inspector = Guard(new Vector3(10f, 0f, 0f), p =>
        {
            p.IsTargetValidToChase = t => false;
            p.IsTargetValidToAlert = t => t.Name == "far";
        }, name: "inspector");
        // The near target is 3 from the inspector and the far one 4, yet the chase filter refuses
        // both and the alert filter accepts only the far one: the filters decide here, not the
        // distance.
        far.Position = new Vector3(10f, 0f, 4f);
        near.Position = new Vector3(10f, 0f, 3f);
        other.Position = new Vector3(-10f, 0f, -10f);
        // A chasing guard alerts other patrols, so the first one drops its target and turns away;
        // otherwise it could put the inspector on alert in place of the inspector's own sight.
        guard.Losttarget();
        guard.Transform.Rotation = Angles.FromEuler(0f, 180f, 0f);
        Tick(14);
        Assert.Equal(far, inspector.currentTarget);
        Assert.Equal(PatrolState.Alert, inspector.patrolState);
        Assert.True(Vector3.Distance(new Vector3(10f, 0f, 4f), inspector.agent!.Destination) < 1e-3f);
    }

    [Fact]
    public void AChase_TracksBehindAWallInSmartRange_FollowsToTheLastSeenPoint_ThenGivesUp()
    {
        // The wall covers x from -4 to 4 and z from 5.8 to 6.2, so a target at z 4 stands in the
        // open and one at z 7 is hidden.
        Wall(0f, 6f, 8f, 0.4f);
        Bake();
        var target = Target(new Vector3(0f, 0f, 4f));
        var lost = 0;
        var guard = Guard(Vector3.Zero, p =>
        {
            p._smartRange = 7f;
            p._chaseMoveSpeed = 2f;
            p.OnLostTarget = () => lost++;
        });
        Tick(14);
        Assert.Equal(PatrolState.Chase, guard.patrolState);

        target.Position = new Vector3(0f, 0f, 7f); // behind the wall, within smart range
        Tick(20);
        Assert.Equal(target, guard.currentTarget);
        // The stored point equals the hidden target's new place, so it was refreshed without a
        // line of sight.
        Assert.Equal(new Vector3(0f, 0f, 7f), guard._targetLastPosition);

        target.Position = new Vector3(15f, 0f, 15f); // gone from sight and reach: the guard walks to (0, 7)
        Tick(5);
        // Losing sight does not clear the target at once; it stays set while the guard walks to
        // the last known point.
        Assert.Equal(target, guard.currentTarget);
        for (int frame = 0; frame < 900 && guard.currentTarget is not null; frame++)
            Tick();
        Assert.Null(guard.currentTarget);
        Assert.Equal(PatrolState.Idle, guard.patrolState);
        Assert.Equal(1, lost);
        Assert.True(guard.agent!.IsStopped);
        // The guard began 7 units from that point, so a bound of 3.5 means it covered at least
        // half of the way before giving up.
        Assert.True(Vector3.Distance(guard.Transform.Position, new Vector3(0f, 0f, 7f)) < 3.5f, $"{guard.Transform.Position}");
    }

    [Fact]
    public void ADeactivatedTarget_IsLostOnTheNextFrame_WithoutReadingWhereItIs()
    {
        Bake();
        var target = Target(new Vector3(0f, 0f, 3f));
        var guard = Guard(Vector3.Zero);
        Tick(14);
        Assert.Equal(target, guard.currentTarget);
        target.SceneObject.SetActive(false);
        // The sighting was given 14 frames to fall due, but the loss gets just one: it must not
        // wait for the next search.
        Tick();
        Assert.Null(guard.currentTarget);
        Assert.Equal(PatrolState.Idle, guard.patrolState);
    }

    [Fact]
    public void AChaser_ReAlertsThePatrolsInRangeEveryFrame_ButNotThoseFarther_NorOtherChasers()
    {
        Bake();
        var target = Target(new Vector3(0f, 0f, 3f));
        var alerts = new Dictionary<string, int> { ["near"] = 0, ["far"] = 0 };
        var chaser = Guard(Vector3.Zero, p => p._alertRange = 5f);
        // Both listeners face away from the target, so an alert has to come from the chaser and
        // not from their own eyes.
        var near = Guard(new Vector3(-8f, 0f, -2f), p => p.OnBeginAlert = () => alerts["near"]++, yaw: 180f, name: "near");
        var far = Guard(new Vector3(15f, 0f, -5f), p => p.OnBeginAlert = () => alerts["far"]++, yaw: 180f, name: "far");
        Tick(14);
        Assert.Equal(PatrolState.Chase, chaser.patrolState);
        int before = alerts["near"];
        // The small move lets the last check tell a refreshed destination from the one set by the
        // first alert: its tolerance is 0.01, the shift 0.5.
        target.Position = new Vector3(0f, 0f, 3.5f);
        Tick(10);

        Assert.Equal(PatrolState.Alert, near.patrolState);
        // Ten ticks give exactly ten more calls, so the callback runs again even when the guard is
        // already on alert.
        Assert.Equal(before + 10, alerts["near"]);
        Assert.Equal(0, alerts["far"]);
        Assert.Equal(PatrolState.Idle, far.patrolState);
        Assert.Equal(PatrolState.Chase, chaser.patrolState); // its own alert is ignored while it chases
        Assert.True(Vector3.Distance(near.agent!.Destination, target.Position) < 0.01f);
    }

    [Fact]
    public void Noise_StartsAChase_WithTheLastNoisyColliderInTheSphere()
    {
        Bake();
        // The targets stand behind a guard that faces +z, so sight cannot start the chase. This
        // one and b are both about 2.83 away, the third is 6 away.
        Target(new Vector3(-2f, 0f, -2f), name: "a");
        var b = Target(new Vector3(2f, 0f, -2f), name: "b");
        Target(new Vector3(0f, 0f, -6f), name: "out of hearing");
        var chases = 0;
        var guard = Guard(Vector3.Zero, p =>
        {
            // The layer test keeps the floor and the guard's own capsule from counting as noisy.
            p.IsTargetMakingNoise = t => t.SceneObject.Layer == TargetLayer;
            p.OnBeginChase = () => chases++;
        });
        Tick(2);
        Assert.Equal(b, guard.currentTarget);
        Assert.Equal(2, chases);
    }

    [Fact]
    public void ADestinationOffTheMesh_KeepsTheOldOne()
    {
        Bake();
        var guard = Guard(Vector3.Zero);
        Tick();
        Assert.True(guard.SetAgentDestination(new Vector3(5f, 0f, 5f)));
        // The floor reaches 20 units from the origin on each axis, so this point is far off the
        // mesh. The refusal must leave both the earlier destination and the walking as they were.
        Assert.False(guard.SetAgentDestination(new Vector3(500f, 0f, 500f)));
        Assert.Equal(new Vector3(5f, 0f, 5f), guard.agent!.Destination);
        Assert.False(guard.agent.IsStopped);
    }

    [Fact]
    public void ASecurityCamera_ReportsTheFirstValidTarget_ToPatrolsInRange_OnceAtATime()
    {
        Bake();
        var target = Target(new Vector3(0f, 0f, 4f), name: "spy");
        // Turned away from the target, the idler can learn of it only through the camera.
        var idler = Guard(new Vector3(6f, 0f, -6f), yaw: 180f);
        var camera = new SceneObject("camera");
        var eye = Eye(Vector3.Zero, parent: camera.Transform);
        int asked = 0;
        // With a single target in view, the number of validity questions equals the number of
        // looks.
        var security = camera.AddComponent<Behaviour_PatrolCamera>(c => { c._alertRange = 6f; c.IsTargetValid = t => { asked++; return true; }; });
        Tick(20);
        // The set-up does not assign the eye, so the component must have found the child by
        // itself.
        Assert.Same(eye, security.fov);
        Assert.Equal(PatrolState.Alert, idler.patrolState);
        Assert.True(Vector3.Distance(target.Position, idler.agent!.Destination) < 1e-3f);

        // If each enabling left another look loop running, the four loops would ask about 40 times
        // in the 60 frames measured below, not 10.
        for (int i = 0; i < 3; i++)
        {
            camera.SetActive(false);
            camera.SetActive(true);
        }
        Tick(13);
        asked = 0;
        Tick(60);
        // One look of slack on either side allows for where the window falls between two looks.
        Assert.InRange(asked, 9, 11); // ten looks a second, however often it was switched
    }
}
