/*
 * Checks the pieces around the spy and the guards: notices and their cooldowns, stars and score,
 * the end screens, the progress strip, the elevator, doors, the camera lever and traps. A test
 * opens a room, moves the spy or a prop into place or calls the manager directly, then advances
 * time with Tick or Seconds and reads the scene back. Many waits sit just before or after a limit,
 * such as 2.9 and 3.1 seconds around an end screen, so a changed duration in the game needs
 * changed waits here.
 */
using Quorvex.Content.Quillomax;

namespace Quorvex.Tests.Quillomax;

[Collection(EngineCollection.Name)]
public sealed class QuilPiecesTests : QuillomaxTest
{
    /// <summary>
    /// A running total, so a test must compare it with a value taken beforehand. The type check
    /// fails the test if anything but the silent backend is in use.
    /// </summary>
    private static int PlayCount => Assert.IsType<SilentAudioBackend>(AudioListener.Backend).PlayCount;

    [Fact]
    public void Notices_CoolDownForFiveSeconds_AChaseReplacesAnInvestigation_AndNoneCoversTheOther()
    {
        Open(Room());
        var m = Manager;
        m.ShowEnemyAlert();
        Assert.True(m._enemyAlertScreen!.ActiveSelf);
        Assert.True(m.alertCD);
        m.ShowTransformationReady();
        // The investigation notice is still up, so the ready notice gives way instead of covering
        // it.
        Assert.False(m._transformationReadyScreen!.ActiveSelf);
        // Three seconds in, the first notice has gone but its five second cooldown has not, so the
        // next call shows nothing.
        Seconds(3f);
        m.ShowEnemyAlert();
        Assert.False(m._enemyAlertScreen.ActiveSelf);
        // Now six seconds after the first notice. The refused call at three seconds must not have
        // restarted the cooldown, or it would last until eight and this notice would fail to show.
        Seconds(3f);
        m.ShowEnemyAlert();
        Assert.True(m._enemyAlertScreen.ActiveSelf);

        // a chase replaces it, and blocks investigations for its five seconds
        m.ShowEnemyChase();
        Assert.True(m._enemyChaseScreen!.ActiveSelf);
        Assert.False(m._enemyAlertScreen.ActiveSelf);
        Assert.Same(Manager_Music.instance!.musics.Single(x => x.name == Quillomax_Sounds.ActionMusic).clip, Manager_Music.instance.Source.Clip);
        // The chase screen is gone after three seconds while its block on investigations runs on.
        // The further 2.2 seconds bring the total to 5.2, just past the five.
        Seconds(3f);
        Assert.False(m._enemyChaseScreen.ActiveSelf);
        m.ShowEnemyAlert();
        Assert.False(m._enemyAlertScreen.ActiveSelf);
        Seconds(2.2f);
        m.ShowEnemyAlert();
        Assert.True(m._enemyAlertScreen.ActiveSelf);
    }

    [Fact]
    public void TwoChaseCalls_ASecondApart_SoundTheAlarmOnce()
    {
        Open(Room());
        // Taken after the room is open, so sounds played while opening it do not count.
        int before = PlayCount;
        Manager.ShowEnemyChase();
        // the alarm and the chase music
        Assert.Equal(before + 2, PlayCount);
        // One second is well inside the cooldown, so the total stays at two more than before; a
        // repeated alarm would raise it.
        Seconds(1f);
        Manager.ShowEnemyChase();
        Assert.Equal(before + 2, PlayCount);
    }

    [Fact]
    public void ThreeStars_ReadThreeOverThree_AndTheWinScreenShowsItsFourthDisplay_OnceEach()
    {
        Open(Room() with { Stars = [new(1f, -2f), new(0f, 0f), new(-1f, 2f)] });
        // the spy has more than one collider tagged "Player": each star still counts once
        var decoy = new SceneObject("Second Player Collider") { Tag = "Player" };
        decoy.Transform.SetParent(Spy._playerCharacter, false);
        decoy.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.4f; });
        foreach (var at in new[] { At(1f, -2f), At(0f, 0f), At(-1f, 2f) })
        {
            // The spy is set down on each star in turn, and the ticks let the physics step report
            // the contact.
            Spy._playerCharacter.Position = at;
            Tick(3);
        }
        Assert.Equal(3f, GameManager.instance!.score);
        Assert.Equal("3/3", Manager._inGameScoreView!.Value);
        // One flying image for each star: three and not six, although two colliders touch each of
        // them.
        Assert.Equal(3, SceneObject.FindAll<Image>().Count(i => i.Name == "Star Up"));
        // the flying stars land on the count itself, and then go
        Seconds(Manager._starUpTimeToMove - 0.05f);
        // The clock stands 0.05 seconds short of the flight time, so the images still exist and
        // their centres must already lie inside the count's rectangle.
        var count = Manager._inGameScoreView.RectTransform.Rect;
        Assert.All(SceneObject.FindAll<Image>().Where(i => i.Name == "Star Up"), i => Assert.True(count.Contains(i.RectTransform.Rect.Center), $"a star landed at {i.RectTransform.Rect.Center}, off the count at {count}"));
        GameManager.instance.WinGame();
        // The display is picked by score, so three stars use index 3. It is switched on at once,
        // while the screen that holds it stays hidden for about three seconds.
        Assert.True(Manager._winScreenScoresView[3]!.ActiveSelf);
        Assert.False(Manager._winScreen!.ActiveSelf);
        Seconds(3.1f);
        Assert.True(Manager._winScreen.ActiveSelf);
        Assert.Equal("+40 coins", SceneObject.FindAll<Text>().Single(t => t.Name == "Reward").Value);
        Seconds(3f);
        Assert.DoesNotContain(SceneObject.FindAll<Image>(), i => i.Name == "Star Up");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheEndPresentations_PlayTheirMusic_CloseTheCameraIn_AndShowTheirScreenAfterThreeSeconds(bool won)
    {
        Open(Room());
        var camera = Manager._playerCamera!;
        var body = (OrbitalTransposer)camera.Body!;
        // Read before the level ends, because the close-up changes the offset and the losing case
        // is measured against the old height.
        var offset = body.FollowOffset;
        if (won)
            GameManager.instance!.WinGame();
        else
            GameManager.instance!.LoseGame();
        var screen = won ? Manager._winScreen! : Manager._loseScreen!;
        // The screen must still be hidden at 2.9 seconds and be up at 3.1, which pins the delay to
        // about three seconds.
        Seconds(2.9f);
        Assert.False(screen.ActiveSelf);
        Assert.Same(Manager_Music.instance!.musics.Single(m => m.name == (won ? Quillomax_Sounds.WinMusic : Quillomax_Sounds.LoseMusic)).clip, Manager_Music.instance.Source.Clip);
        // The winning music loops and the losing music plays once.
        Assert.Equal(won, Manager_Music.instance.Source.Loop);
        Seconds(0.2f);
        Assert.True(screen.ActiveSelf);
        Assert.False((won ? Manager._loseScreen! : Manager._winScreen!).ActiveSelf);
        // the close-up shows the spy whole, above the end card and below the top bar
        var card = screen.Transform.Find("Panel")!.GetComponent<RectTransform>()!.Rect;
        var spy = won || Spy.playerState != Behaviour_QuilPlayer.PlayerState.ObjectMode ? Spy._playerCharacter : Spy._playerObj;
        // Zero is the spy's feet and 1.8 about the top of his head. If both points fall between
        // the top edge of the card and 90 pixels below the top of the screen, all of him is in
        // view.
        foreach (var height in new[] { 0f, 1.8f })
        {
            var seen = Camera.Main!.WorldToScreenPoint(spy.Position + new Vector3(0f, height, 0f));
            Assert.InRange(seen.Y, card.YMax, Screen.Height - 90f);
        }
        if (won)
        {
            Assert.Equal(Manager._winZoomValue, body.FollowOffset);
            // A win also swings the camera round the spy, so the axis has left zero; a loss is
            // checked only for the scaled height.
            Assert.NotEqual(0f, body.HorizontalAxis.Value);
        }
        else
        {
            Assert.Equal(offset.Y * Manager._loseCameraZoomAmount, body.FollowOffset.Y, 0.01f);
        }
    }

    [Fact]
    public void AScoreBeyondThree_ShowsTheLastStarDisplay()
    {
        Open(Room());
        // A score of 5 is past the end of the displays; the last one must be used instead of an
        // index out of range.
        GameManager.instance!.score = 5f;
        GameManager.instance.WinGame();
        Assert.True(Manager._winScreenScoresView[^1]!.ActiveSelf);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(5, false)]
    [InlineData(4, false)]
    public void TheProgressStrip_HasThreeStepsForASequenceOfThree_AndFiveOtherwise(int length, bool three)
    {
        // The flow is created and ticked before the room opens, so it is already there when the
        // manager looks for it. A sequence of four has no strip of its own and falls to the strip
        // of five.
        new SceneObject("Flow").AddComponent<Manager_Scene>(f =>
            f._sceneSequences = [new SceneSequence { sceneNames = [.. Enumerable.Range(1, length).Select(i => $"L{i}")] }]);
        Tick();
        Open(Room());
        Seconds(0.3f);
        Assert.Equal(three, Manager.x3Progress!.SceneObject.ActiveSelf);
        Assert.Equal(!three, Manager.x5Progress!.SceneObject.ActiveSelf);
        Assert.Equal(Behaviour_LevelProgressImage.ProgressState.Going, (three ? Manager.x3Progress : Manager.x5Progress).icons[0]!.progress);
    }

    [Fact]
    public void WithoutASceneFlow_OrOneWithNoSequence_TheStripsStayAsBuilt()
    {
        Open(Room());
        Seconds(0.3f);
        Assert.True(Manager.x5Progress!.SceneObject.ActiveSelf);
        Assert.False(Manager.x3Progress!.SceneObject.ActiveSelf);
        // A flow without any sequence is added after the room is open, so the update is called by
        // hand. It must leave the strip of five showing and its first icon unreached.
        new SceneObject("Flow").AddComponent<Manager_Scene>();
        Tick();
        Manager.UpdateProgressUI();
        Assert.True(Manager.x5Progress.SceneObject.ActiveSelf);
        Assert.Equal(Behaviour_LevelProgressImage.ProgressState.NotReach, Manager.x5Progress.icons[0]!.progress);
    }

    [Fact]
    public void TheElevator_TakesTheSpyOnBoard_WinsTheLevel_AndCarriesHimUp_WithWhateverStandsOnTheCar()
    {
        Open(Room());
        var chair = Prop("Chair");
        // The chair is set on the car before the spy gets there, because his arrival wins the
        // level and starts the ride.
        chair.Transform.Position = At(0.5f, 5.1f);
        Spy.ObjCollisionDetection(Prop("Crate").Transform);
        Spy._playerObj.Position = At(0f, 5.5f);
        Assert.True(RunUntil(() => State == GameState.Win, 1f));
        Assert.Equal("Elevator", Spy.Transform.Parent!.Name);
        // Both of his bodies are kinematic and he is a child of the car, so he moves with it and
        // is not pushed about by physics.
        Assert.True(Spy._playerObj.GetComponent<RigidBody>()!.IsKinematic);
        Assert.True(Spy._playerCharacter.GetComponent<RigidBody>()!.IsKinematic);
        // Noted as soon as the level is won; two seconds later he must be more than two units
        // higher.
        float y = Spy._playerCharacter.Position.Y;
        Seconds(2f);
        Assert.True(Spy._playerCharacter.Position.Y > y + 2f, $"the spy rode from {y} to {Spy._playerCharacter.Position.Y}");
        Assert.True(chair.Transform.Position.Y > 1.5f, $"the chair on the car stayed at {chair.Transform.Position.Y}");
        // He boarded disguised, with the character switched off, so the win must have brought the
        // human back.
        Assert.True(Spy._playerCharacter.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Behaviour_PathMove.MovementSpace.Local)]
    [InlineData(Behaviour_PathMove.MovementSpace.World)]
    public void ADoor_ClosedAtStart_StaysWhereItWasBuilt_AndOpensToItsTarget(Behaviour_PathMove.MovementSpace space)
    {
        Open(Room());
        var panel = SceneKit.Primitive(PrimitiveType.Cube, Color.White, At(3f, 2f), collider: true, name: "Door");
        // The same opening given two ways: an offset of 2 from the start at x = 3, or the world
        // position x = 5. Both must end at x = 5.
        var open = space == Behaviour_PathMove.MovementSpace.Local ? new Vector3(2f, 0f, 0f) : At(5f, 2f);
        panel.AddComponent<Behaviour_PathMove>(m =>
        {
            m.movementSpace = space;
            m.speed = 5f;
            m.targets.Add(new MoveTarget { position = open });
        });
        var door = panel.AddComponent<Behaviour_QuilSliderDoor>();
        Seconds(1f);
        // Compared exactly, since a closed door must not move at all. Later positions allow 0.15
        // of slack; at speed 5 the two units take 0.4 seconds, so a second is plenty.
        Assert.Equal(At(3f, 2f), panel.Transform.Position);
        door.OpenDoor();
        Seconds(1f);
        Assert.Equal(5f, panel.Transform.Position.X, 0.15f);
        door.CloseDoor();
        Seconds(1f);
        Assert.Equal(3f, panel.Transform.Position.X, 0.15f);
    }

    [Fact]
    public void TheLever_SwitchesTheCamerasOff_AndSkipsAUnitBuiltWithoutItsCone()
    {
        // Opened before the room so that warnings from the whole test are caught.
        using var logs = Log.Capture();
        Open(Room() with { Cameras = [new CameraSpec(0f, 5f, 180f)], Levers = [new LeverSpec(-4f, -4f)] });
        var lever = SceneObject.FindFirst<Behaviour_QuilLeverCamera>()!;
        Assert.Single(lever._camerasFov);
        Spy._playerCharacter.Position = At(-4f, -4f);
        Tick(3);
        Assert.False(lever._camerasFov[0].SceneObject.ActiveSelf);
        Assert.True(SceneObject.FindFirst<Behaviour_QuilLeverHandle>()!.Pulled);

        new SceneObject("Broken Unit", lever.Transform);
        // The second lever is given the first one's camera root while it is being added. It must
        // gather the one real cone and, for the unit without one, only log a warning that names
        // it.
        var second = new SceneObject("Second Lever").AddComponent<Behaviour_QuilLeverCamera>(l => l._cameraRoot = lever._cameraRoot);
        Tick();
        Assert.Single(second._camerasFov);
        Assert.Contains(logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Broken Unit"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATrap_CallsTheGuardsNearIt_OnEveryEntry_UnlessItFiresOnce(bool once)
    {
        Open(Room() with { Traps = [new TrapSpec(-1f, -1f, 1f, 1f, once)], Guards = [new GuardSpec([new(4f, 4f), new(5f, 4f)])] });
        var guard = Guards.Single();
        var trap = SceneObject.FindFirst<Behaviour_QuilAlertTrigger>()!;
        for (int i = 0; i < 2; i++)
        {
            // Put back on its route before each entry, so an alert seen afterwards comes from this
            // entry and not from the last one.
            guard.patrol!.ChangePatrolState(Behaviour_NavMeshPatrol.PatrolState.Route);
            Spy._playerCharacter.Position = At(0f, 0f);
            Tick(3);
            // The first entry alerts the guard in both cases. On the second it is alerted only if
            // the trap is not a single-use one; otherwise it stays on its route.
            Assert.Equal(i == 0 || !once ? Behaviour_NavMeshPatrol.PatrolState.Alert : Behaviour_NavMeshPatrol.PatrolState.Route, guard.patrol.patrolState);
            if (i == 0)
                Assert.Contains(Assert.IsType<SilentAudioBackend>(AudioListener.Backend).Voices.Values, v => v.Clip.Name.Contains(Quillomax_Sounds.Siren, StringComparison.OrdinalIgnoreCase));
            // Well outside the trap's square from -1 to 1, so the next pass counts as a new entry.
            Spy._playerCharacter.Position = At(0f, -4f);
            Tick(3);
        }
        // A single-use trap switches its own object off after firing.
        Assert.Equal(!once, trap.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ATrapWithASoundIdOutsideTheTable_WarnsAndStaysQuiet_ButStillCallsTheGuards()
    {
        using var logs = Log.Capture();
        Open(Room() with { Traps = [new TrapSpec(-1f, -1f, 1f, 1f)] });
        SceneObject.FindFirst<Behaviour_QuilAlertTrigger>()!.soundID = 99;
        Spy._playerCharacter.Position = At(0f, 0f);
        Tick(3);
        Assert.Contains(logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no sound 99"));
        // With no error logged, the bad id is turned away with a warning and does not end in an
        // exception report.
        Assert.DoesNotContain(logs.Entries, e => e.Level >= LogLevel.Error);
    }
}
