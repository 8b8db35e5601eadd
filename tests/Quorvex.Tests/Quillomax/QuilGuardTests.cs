/*
 * Drives the patrolling guards of a small test room through game time and checks what they chase,
 * inspect, hear and ignore, and how a strike ends. Each test first opens the room with its own
 * guards through OpenWithGuard, since the spy, the manager and the guards are read from the scene
 * that this builds. Most tests then turn a guard towards the spy by hand, so that sight does not
 * hang on where the route has led it. RunUntil steps the game until a condition holds or its time
 * limit runs out. A disguise is put on by reporting a contact with a prop straight to
 * ObjCollisionDetection.
 */
using Quorvex.Content.Quillomax;
using CharacterState = VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacter.CharacterState;
using PatrolState = Behaviour_NavMeshPatrol.PatrolState;

namespace Quorvex.Tests.Quillomax;

[Collection(EngineCollection.Name)]
public sealed class QuilGuardTests : QuillomaxTest
{
    /// <summary>The test room with a guard standing at <paramref name="at"/> looking along a route towards <paramref name="towards"/>.</summary>
    private void OpenWithGuard(Vector2 at, Vector2 towards, float noise = 1.5f, params Vector2[] more)
        => Open(Room() with { Guards = [new GuardSpec([at, towards], ViewRadius: 6f, NoiseRange: noise), .. more.Select(m => new GuardSpec([m, m + Vector2.UnitX], NoiseRange: noise))] });

    /// <summary>
    /// Sorting by name gives the same pick on each read when a room has several guards. The lookup
    /// runs anew each time, so tests keep the result in a local; First throws when no guard is
    /// left.
    /// </summary>
    private static Behaviour_QuilEnemy Guard => Guards.OrderBy(g => g.Name).First();

    [Fact]
    public void ThePredicates_ChaseWhatMoves_InspectOnceWhatDoesNotBelong_AndNeverHearAGuard()
    {
        OpenWithGuard(new(0f, 4f), new(0f, 3f), more: new Vector2(3f, 4f));
        var guard = Guard;
        // Single also proves that the room holds exactly two guards.
        var other = Guards.Single(g => g != guard);
        Tick();
        // the humanoid counts as moving whenever it is steered at all
        Assert.True(guard.IsTargetValidToChase(Spy._playerCharacter));
        Assert.True(guard.IsTargetMakingNoise(Spy._playerCharacter));
        Assert.False(guard.IsTargetValidToChase(null));
        Assert.False(guard.IsTargetMakingNoise(guard.Transform));
        Assert.False(guard.IsTargetMakingNoise(other.Transform));
        // With the other guard's character controller switched on the answer must stay no, so the
        // refusal does not depend on that controller being off.
        other.GetComponent<VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacterController>()!.Enabled = true;
        Assert.False(guard.IsTargetMakingNoise(other.Transform));

        Spy.ObjCollisionDetection(Prop("Crate").Transform);
        var disguise = Spy._playerObj;
        Tick();
        // The crate has the colour of its room and stands still, so it is worth neither a chase
        // nor a look.
        Assert.False(guard.IsTargetValidToChase(disguise));
        Assert.False(guard.IsTargetValidToAlert(disguise));
        Input.KeyDown(Key.D).NextFrame();
        Tick();
        Assert.True(guard.IsTargetValidToChase(disguise));
        Assert.True(guard.IsTargetMakingNoise(disguise));

        // a still disguise of another colour: looked at once by each guard, ignored after
        Spy._playerColor!.myColor = Manager_Quillomax.RoomColors.Pink2;
        // Asking changes the answer: a yes is remembered by the guard that gave it, so the same
        // question gives true and then false. The other guard keeps its own memory and still says
        // yes, which makes the order of these checks matter.
        Assert.True(guard.IsTargetValidToAlert(disguise));
        Assert.False(guard.IsTargetValidToAlert(disguise));
        Assert.True(other.IsTargetValidToAlert(disguise));
        Assert.True(Behaviour_QuilEnemy.IsTargetHuman(disguise));
        Assert.False(Behaviour_QuilEnemy.IsTargetHuman(Prop("Chair").Transform));
    }

    [Fact]
    public void AStillDisguiseThatDoesNotBelong_IsWalkedUpTo_StruckAtWithoutEffect_LeftBe_AndChasedOnceItMoves()
    {
        OpenWithGuard(new(-2f, 1f), new(-2f, 0f));
        var guard = Guard;
        // the pink chair in the green room
        Spy.ObjCollisionDetection(Prop("Chair").Transform);
        Assert.True(RunUntil(() => guard.patrol!.patrolState == PatrolState.Alert, 2f));
        Assert.True(Manager._enemyAlertScreen!.ActiveSelf);
        Assert.True(guard._questionMark!.ActiveSelf);
        // The waits follow the guard's steps in order: it becomes alert, starts a strike, then
        // drops the alert. Each step has its own time limit, so a failure shows which one did not
        // come.
        Assert.True(RunUntil(() => guard._currentAtackRoutine is { IsRunning: true }, 5f));
        Assert.True(RunUntil(() => guard.patrol!.patrolState != PatrolState.Alert, 3f));
        Assert.Null(guard.patrol!.currentTarget);
        Assert.Contains(Spy._playerObj, guard._recentCheckedTargets);
        // The disguise still stands there, so two more seconds without an alert show that the
        // remembered target is really skipped. The level still being in play shows that the strike
        // did no harm.
        Seconds(2f);
        Assert.NotEqual(PatrolState.Alert, guard.patrol.patrolState);
        Assert.Equal(GameState.Play, State);

        // The guard may have turned away by now; facing it back leaves the spy's movement as the
        // thing that sets off the chase.
        guard.Transform.LookAt(Spy._playerObj.Position);
        Input.KeyDown(Key.W).NextFrame();
        Assert.True(RunUntil(() => guard.patrol.patrolState == PatrolState.Chase, 1f));
    }

    [Fact]
    public void AStillDisguiseOfItsRoomsColour_StandsInACone_Unseen_AndTheCameraReportsOnlyAMovingSpy()
    {
        OpenWithGuard(new(2f, 0f), new(2f, 1f));
        var guard = Guard;
        Spy.ObjCollisionDetection(Prop("Crate").Transform);
        guard.Transform.LookAt(Spy._playerObj.Position);
        // Idling with ten seconds on the clock keeps the guard in place, facing the disguise, for
        // the two seconds watched. The timers are written after the state change so that these
        // values are the ones in force.
        guard.patrol!.ChangePatrolState(PatrolState.Idle);
        guard.patrol._idleTime = 10f;
        guard.patrol._idleTimer = 10f;
        Seconds(2f);
        Assert.Equal(PatrolState.Idle, guard.patrol.patrolState);
        Assert.Null(guard.patrol.currentTarget);
        Assert.False(Beahviour_QuilCamera.CameraIsValidTarget(Spy._playerObj));
        Input.KeyDown(Key.A).NextFrame();
        Tick();
        Assert.True(Beahviour_QuilCamera.CameraIsValidTarget(Spy._playerObj));
    }

    [Fact]
    public void AChaserReachingTheSpy_LosesTheLevelOnce_ThoughTwoCollidersTaggedPlayerAreStruck()
    {
        OpenWithGuard(new(0f, -1f), new(0f, 0f));
        int losses = 0;
        GameManager.instance!.OnLose += () => losses++;
        var decoy = new SceneObject("Second Player Collider") { Tag = "Player" };
        // Hung on the spy's character so that it travels with him and a strike can meet two
        // colliders tagged "Player".
        decoy.Transform.SetParent(Spy._playerCharacter, false);
        decoy.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.3f; });
        var guard = Guard;
        guard.Transform.LookAt(Spy._playerCharacter.Position);
        Assert.True(RunUntil(() => guard.patrol!.patrolState == PatrolState.Chase, 2f));
        Assert.True(guard._exclamationMark!.ActiveSelf);
        Assert.True(Manager._enemyChaseScreen!.ActiveSelf);
        Assert.True(RunUntil(() => State == GameState.Lose, 5f));
        // The extra half second leaves room for a second hit to be reported; the count must still
        // be one.
        Seconds(0.5f);
        Assert.Equal(1, losses);
        Assert.False(guard.patrol!.Enabled);
        Assert.False(guard._exclamationMark.ActiveSelf);
        Assert.Equal((CharacterState.Action, Behaviour_QuilEnemy.DanceAction), (guard._character!.State, guard._character.actionId));
    }

    [Fact]
    public void AStrikeUnderWayWhenTheLevelIsWon_StopsWhereItIs_AndTheGuardCries()
    {
        OpenWithGuard(new(0f, -1f), new(0f, 0f));
        var guard = Guard;
        guard.Transform.LookAt(Spy._playerCharacter.Position);
        Assert.True(RunUntil(() => guard._currentAtackRoutine is { IsRunning: true }, 5f));
        // The level is won while the strike is still running. A second later the state must still
        // be a win, so the strike can no longer turn it into a loss.
        GameManager.instance!.WinGame();
        Seconds(1f);
        Assert.Equal(GameState.Win, State);
        Assert.False(guard._atackSlashFX!.ActiveSelf);
        Assert.True(guard.patrol!.agent!.IsStopped);
        Assert.Equal((CharacterState.Action, Behaviour_QuilEnemy.CryAction), (guard._character!.State, guard._character.actionId));
    }

    [Fact]
    public void AThrownDamager_TakesAGuardOutAtOnce_AndTheGameGoesOn()
    {
        OpenWithGuard(new(4f, 4f), new(4f, 5f));
        var guard = Guard;
        // The rock starts two units away along Z and flies at 12 units a second, so it covers the
        // gap in about 0.17 seconds, well inside the two second limit.
        var rock = SceneKit.Primitive(PrimitiveType.Sphere, Color.White, guard.Transform.Position + new Vector3(0f, 1f, -2f), new Vector3(0.5f), collider: true);
        rock.Tag = "Damager";
        rock.AddComponent<RigidBody>(r => r.Velocity = new Vector3(0f, 0f, 12f));
        Assert.True(RunUntil(() => guard.IsDestroyed, 2f));
        Assert.Equal(GameState.Play, State);
    }
}
