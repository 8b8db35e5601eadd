/*
 * Tests the rules of a level one at a time: winning and losing, slow motion, stages, the magnet's
 * zone, steering and people. Most tests call StartStill, place a piece with InFront, tick until
 * something happens, and then read the manager, the magnet, the piece or the time scale. Scores,
 * times and stage values are often written directly; a changed score takes effect on the stage
 * through UpdateProgression. The vacuum, the manager and the game are looked up afresh on each
 * use, so they stay valid when a test loads the level again.
 */
using VoderevevovOrod.HyperCharacter;

namespace Quorvex.Tests.Wuzzomar;

/// <summary>The rules of a level, on level 1 with the vacuum held still where a test needs it.</summary>
[Collection(EngineCollection.Name)]
public sealed class WuzzomarRulesTests : WuzzomarTest
{
    private Behaviour_Magnetic Magnet => Vacuum.magnetic!;

    private Behaviour_WuzzoCharacterController Controller => Vacuum.GetComponent<Behaviour_WuzzoCharacterController>()!;

    /// <summary>Starts level 1 with the vacuum standing still and nothing near it.</summary>
    private void StartStill()
    {
        // The speed is set to zero on all stages, not just the current one, because reaching a
        // stage brings in that stage's speed. The tick lets the controller take the new value.
        StartLevel(1);
        foreach (var stage in Manager.stages)
            stage.moveSpeed = 0f;
        Tick();
    }

    /// <summary>Puts a collectable of the level just in front of the vacuum's mouth, in its zone.</summary>
    private Behaviour_WuzzoCollectable InFront(Func<Behaviour_WuzzoCollectable, bool> which, float ahead = 2.2f)
    {
        // Moves the first piece that matches and throws if there is none. The distance is
        // multiplied by the vacuum's scale, so a piece keeps its place relative to the zone when
        // the vacuum has grown.
        var piece = SceneObject.FindAll<Behaviour_WuzzoCollectable>().First(which);
        var v = Vacuum.Transform;
        piece.Transform.Position = v.Position + v.Forward * (ahead * v.LocalScale.X) + new Vector3(0f, 0.3f, 0f);
        return piece;
    }

    [Fact]
    public void TheLevel_IsWonOnlyAboveTheTarget_OnceAndForAll_AndPaysTheScore()
    {
        StartStill();
        float before = GameManager.SavedCoins;
        int raised = 0;
        Game.OnWin += () => raised++;
        // A score equal to the target is not yet a win; it has to be passed.
        Game.score = Manager.scoreToWin;
        Tick(2);
        Assert.Equal(GameState.Play, Game.gameState);
        Game.score = Manager.scoreToWin + 1f;
        Tick();
        Assert.Equal(GameState.Win, Game.gameState);
        Assert.True(Manager.winScreen!.ActiveSelf);
        // The reward is already in the saved wallet on the frame of the win, before any button is
        // pressed.
        Assert.Equal(before + Game.score, GameManager.SavedCoins);
        Assert.Contains("+", Flow.rewardText!.Value);
        // the win burst goes off in view between the top bar (140 of 960 pixels) and the card (360 high, in the
        // middle), which covers the vacuum
        var burst = SceneObject.FindAll<ParticleSystem>().Single(p => p.SceneObject.Name == "Confetti");
        var seen = Camera.Main!.WorldToViewportPoint(burst.Transform.Position);
        // Viewport heights run from 0 at the bottom to 1 at the top. The card ends at 660 of 960
        // pixels, about 0.69, and the top bar begins at 820, about 0.85, so the burst must lie
        // between them. A positive Z puts it in front of the camera.
        Assert.True(seen.Z > 0f && seen.Y is > (480f + 180f) / 960f and < (960f - 140f) / 960f && seen.X is > 0.2f and < 0.8f, $"the burst is seen at {seen}");

        // the countdown running out afterwards changes nothing: one outcome, one screen
        Manager.gameTime = 0f;
        Tick(5);
        Assert.Equal(GameState.Win, Game.gameState);
        Assert.False(Manager.loseScreen!.ActiveSelf);
        // The level ends through its manager, and the game manager's OnWin event stays silent
        // throughout.
        Assert.Equal(0, raised);
    }

    [Fact]
    public void TheCountdown_LosesAtZero_TheLoseScreenStays_AndNoLoseEventIsRaised()
    {
        StartStill();
        int raised = 0;
        Game.OnLose += () => raised++;
        Game.score = 25f;
        // Five ticks outlast these 0.05 seconds. The timer must then stand at exactly 0, not below
        // it.
        Manager.gameTime = 0.05f;
        Tick(5);
        Assert.Equal(GameState.Lose, Game.gameState);
        Assert.Equal(0f, Manager.gameTime);
        Assert.Equal("00:00", Manager.textGameTimer!.Value);
        // Another 60 frames show that the lose screen stays up and that no win screen follows.
        Tick(60);
        Assert.True(Manager.loseScreen!.ActiveSelf);
        Assert.False(Manager.winScreen!.ActiveSelf);
        Assert.Contains("Time's up", Flow.loseReasonText!.Value);
        Assert.Equal(0, raised);
    }

    /// <summary>
    /// Part seconds are not cut off, as 9.6 shows as 00:10, and a negative time shows as zero.
    /// </summary>
    [Theory]
    [InlineData(59f, "00:59")]
    [InlineData(9.6f, "00:10")]
    [InlineData(100f, "01:40")]
    [InlineData(0f, "00:00")]
    [InlineData(-3f, "00:00")]
    public void TheTimer_ShowsMinutesAndSeconds(float seconds, string shown)
        => Assert.Equal(shown, Manager_Wuzzomar.FormatTime(seconds));

    [Fact]
    public void ABombPulledIn_SlowsTimeUntilSwallowed_ThenTheLevelWaitsAndIsLostASecondLater()
    {
        StartStill();
        var bomb = InFront(c => c.type == Behaviour_WuzzoCollectable.Type.Bad);
        // A true alwaysCollect marks a piece that the magnet has caught, and slow motion starts
        // with it.
        Assert.True(TickUntil(() => bomb.alwaysCollect, 1f), "the bomb is caught");
        Assert.Equal(Manager_Wuzzomar.SlowMotionScale, Time.TimeScale);
        // Swallowing the bomb does not lose at once: the game first goes to Wait, with time back
        // at normal speed.
        Assert.True(TickUntil(() => Game.gameState == GameState.Wait, 20f), "the bomb is swallowed");
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(bomb.IsAlive());
        // Half a second later the game must still be waiting; the loss then has to come within the
        // next second.
        Tick(30);
        Assert.Equal(GameState.Wait, Game.gameState);
        Assert.True(TickUntil(() => Game.gameState == GameState.Lose, 1f));
        Assert.True(Manager.loseScreen!.ActiveSelf);
        Assert.Contains("bomb", Flow.loseReasonText!.Value);
    }

    [Fact]
    public void SlowMotion_LastsWhileAnyBombIsPulled_AndEndsOnEveryOutcomeAndWithTheScene()
    {
        StartStill();
        var bombs = SceneObject.FindAll<Behaviour_WuzzoCollectable>().Where(c => c.type == Behaviour_WuzzoCollectable.Type.Bad).Take(2).ToArray();
        var good = SceneObject.FindAll<Behaviour_WuzzoCollectable>().First(c => c.type == Behaviour_WuzzoCollectable.Type.Good);
        // Slow motion is held per bomb, so two are registered here and normal time returns when
        // the second is let go.
        Manager.SetSlowMotion(bombs[0], pulled: true);
        Manager.SetSlowMotion(bombs[1], pulled: true);
        // another object let go, or one of the two bombs, leaves it slow
        good.LetGo();
        bombs[0].LetGo();
        Assert.Equal(Manager_Wuzzomar.SlowMotionScale, Time.TimeScale);
        bombs[1].LetGo();
        Assert.Equal(1f, Time.TimeScale);

        // Three ways for a level to end, each tried on a freshly started level with a bomb still
        // being pulled: a win, a loss and a reload of the scene. None may leave time slowed for
        // what comes next.
        foreach (var end in new Action[] { () => Manager.WinGame(), () => Manager.LoseGame(), () => SceneLoader.LoadScene(SceneLoader.ActiveScene.Name) })
        {
            StartStill();
            Manager.SetSlowMotion(SceneObject.FindAll<Behaviour_WuzzoCollectable>().First(c => c.type == Behaviour_WuzzoCollectable.Type.Bad), pulled: true);
            Assert.Equal(Manager_Wuzzomar.SlowMotionScale, Time.TimeScale);
            end();
            Tick(2);
            Assert.Equal(1f, Time.TimeScale);
        }
    }

    [Fact]
    public void ReachingAStage_GrowsTheVacuum_ChangesItsPullAndSpeed_SwitchesItsObjects_AndShowsTheNotice()
    {
        StartLevel(1);
        var stages = Manager.stages;
        // The road block is switched off on reaching stage index 2 and the flags are switched on
        // at index 3, so both are fetched now, before either change.
        var roadBlock = stages[2].objsToDisable[0];
        var flags = stages[3].objsToEnable[0];
        // A score equal to the stage's requirement is enough to reach it. Setting the score alone
        // does not show this; UpdateProgression applies it.
        Game.score = stages[1].requiredScore;
        Vacuum.UpdateProgression();
        Assert.Same(stages[1], Manager.currentStage);
        Assert.Equal(stages[1].scale, Vacuum.targetScale);
        Assert.Equal(stages[1].force, Magnet.force);
        // An instantiated copy may carry the suffix "(Clone)", so both names are accepted.
        Assert.NotNull(SceneObject.Find("Size Up(Clone)") ?? SceneObject.Find("Size Up"));
        Assert.True(Manager.starAnimation!.IsPlaying());
        // The target scale changes at once but the body grows towards it, so the real scale is
        // checked after 90 frames.
        Tick(90);
        Assert.Equal(stages[1].scale, Vacuum.Transform.LocalScale.X, 0.01f);
        Assert.Equal(stages[1].moveSpeed, Controller.standardSpeed);
        Assert.True(roadBlock.ActiveSelf);

        Game.score = stages[2].requiredScore;
        Vacuum.UpdateProgression();
        Assert.False(roadBlock.ActiveSelf);
        Assert.False(flags.ActiveSelf);
        // The MAX SIZE label has to wait for the last stage.
        Assert.False(Manager.maxOutSlider!.ActiveSelf);
        Game.score = stages[3].requiredScore + 5f;
        Vacuum.UpdateProgression();
        Tick();
        Assert.True(flags.ActiveSelf);
        Assert.True(Manager.maxOutSlider.ActiveSelf);
        // the label lies over the full bar: their brightness must differ for it to be read
        static float Brightness(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
        var bar = Manager.gameProgressSlider!.FillRect!.GetComponent<Image>()!.Color;
        var label = Manager.maxOutSlider.GetComponent<Text>()!.Color;
        // Brightness weighs green most and blue least, as the eye does, so two colours that differ
        // in hue alone would not pass.
        Assert.True(MathF.Abs(Brightness(label) - Brightness(bar)) > 0.2f, $"MAX SIZE! in {label} on a bar of {bar}");
    }

    [Fact]
    public void AnObjectAboveTheStage_IsLitWhiteButNotPulled_AndOneAtItsStageIsCaught()
    {
        StartStill();
        // The vacuum is at stage 0 and the car needs stage 2, so it is noticed in the zone but
        // stays under normal physics.
        var car = InFront(c => c.requiredStageCollect == 2);
        Tick(10);
        Assert.True(car.outline!.Enabled);
        Assert.Equal(Color.White, car.outline.OutlineColor);
        Assert.False(car.alwaysCollect);
        Assert.False(car.GetComponent<RigidBody>()!.IsKinematic);

        // The car still stands 2.2 ahead, so the can is put farther out, at 3.2, where the two do
        // not share a spot.
        var can = InFront(c => c.requiredStageCollect == 0 && c.type == Behaviour_WuzzoCollectable.Type.Good, ahead: 3.2f);
        Assert.True(TickUntil(() => can.alwaysCollect, 1f));
        Assert.Equal(Color.Green, can.outline!.OutlineColor);
        // A caught piece changes layer as well as colour, and swallowing this one adds a single
        // point.
        Assert.Equal(Behaviour_WuzzoCollectable.CaughtLayer, can.SceneObject.Layer);
        Assert.True(TickUntil(() => !can.IsAlive(), 3f), "the can is swallowed");
        Assert.Equal(1f, Game.score);
    }

    [Fact]
    public void AnObjectLeavingTheMouth_StaysTouched_WhileItIsStillInTheZone()
    {
        StartStill();
        // A piece that needs stage 1 is touched but not pulled at stage 0, so it stays where the
        // test puts it.
        var bin = SceneObject.FindAll<Behaviour_WuzzoCollectable>().First(c => c.requiredStageCollect == 1);
        var v = Vacuum.Transform;
        void Put(float ahead)
        {
            // Three frames after each move let the triggers notice the new place.
            bin.Transform.Position = v.Position + v.Forward * ahead + new Vector3(0f, 0.5f, 0f);
            Tick(3);
        }
        Put(2.6f);
        Assert.True(bin.outline!.Enabled);
        // into the mouth as well, then out of it again: the zone still holds it
        Put(1.1f);
        // Leaving the mouth must not be taken for leaving the zone, which reaches farther out, so
        // the outline and the place among the targets both remain.
        Put(2.6f);
        Assert.True(bin.outline.Enabled);
        Assert.Contains(bin.Transform, Magnet.targets);
        // Eight units ahead lies outside the zone too, and now the piece is let go.
        Put(8f);
        Assert.False(bin.outline.Enabled);
        Assert.DoesNotContain(bin.Transform, Magnet.targets);
    }

    [Fact]
    public void AnObjectDestroyedInTheZone_LeavesTheMagnet_AndNoLongerSlowsTheDrive()
    {
        StartLevel(1);
        // The speed is almost nothing, so the car stays in the zone, yet not zero, so the last
        // check can tell full speed from slowed speed.
        Manager.currentStage!.moveSpeed = 0.01f;
        var car = InFront(c => c.requiredStageCollect == 2);
        Assert.True(TickUntil(() => Magnet.targets.Contains(car.Transform), 1f));
        Assert.True(Controller.IsPulling);
        // The car is destroyed where it stands instead of being moved out, so the magnet has to
        // drop it without its having left the zone.
        SceneObject.Destroy(car.SceneObject);
        Tick(3);
        Assert.DoesNotContain(Magnet.targets, t => !t.IsAlive());
        Assert.False(Controller.IsPulling);
        Assert.Equal(Manager.currentStage.moveSpeed, Controller.moveSpeed);
    }

    [Fact]
    public void SmallClutter_RemovesItselfTwoStagesOn_ButNotWhileBeingPulled()
    {
        StartStill();
        var pulled = InFront(c => c.requiredStageCollect == 0 && c.type == Behaviour_WuzzoCollectable.Type.Good, ahead: 3.8f);
        // held where it is: it stays caught and does not reach the mouth
        Manager.attractForce = 0f;
        Assert.True(TickUntil(() => pulled.alwaysCollect, 1f));
        // Stage index 2 is two above the pieces that need stage 0, which is the gap at which they
        // clear themselves away.
        Game.score = Manager.stages[2].requiredScore;
        Vacuum.UpdateProgression();
        // the check runs every tenth of a second from a second after the level's start
        Tick(70);
        var small = SceneObject.FindAll<Behaviour_WuzzoCollectable>().Where(c => c.requiredStageCollect == 0 && c.type == Behaviour_WuzzoCollectable.Type.Good).ToArray();
        // what is left of the small clutter is what the vacuum is pulling, the people's hips aside
        Assert.Contains(pulled, small);
        Assert.All(small, c => Assert.True(c.alwaysCollect || c.GetComponentInParent<Behaviour_WuzzoPeople>() is not null, c.Name));
        // Pieces one stage behind stay, and so do bombs.
        Assert.Contains(SceneObject.FindAll<Behaviour_WuzzoCollectable>(), c => c.requiredStageCollect == 1);
        Assert.Contains(SceneObject.FindAll<Behaviour_WuzzoCollectable>(), c => c.type == Behaviour_WuzzoCollectable.Type.Bad);
    }

    /// <summary>
    /// Angles run from 0 to 360, so a tilt limit of 25 allows 0 to 25 and 335 to 360. A result
    /// within it is kept, even near the wrap: 359.5 - 2 = 357.5. Outside, the angle is set one
    /// degree inside the nearer limit: 40 + 3 becomes 24, and 300 - 3 becomes 336. Exactly 180
    /// comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 5f)]
    [InlineData(359.5f, -2f, 357.5f)]
    [InlineData(20f, 3f, 23f)]
    [InlineData(40f, 3f, 24f)]
    [InlineData(340f, -3f, 337f)]
    [InlineData(300f, -3f, 336f)]
    [InlineData(180f, 3f, 180f)]
    public void TheNozzle_TiltsWithinItsLimit_AndIsSetBackInsideIt(float pitch, float tilt, float expected)
        => Assert.Equal(expected, Behaviour_WuzzoCharacterController.NextPitch(pitch, tilt, 25f), 3);

    [Fact]
    public void ADrag_TurnsTheBodyAndTiltsTheNozzle_AndThePullSlowsTheDrive()
    {
        StartLevel(1);
        var nozzle = Controller.weapon!;
        var yaw = Vacuum.Transform.EulerAngles.Y;
        // The finger moves 130 pixels sideways and 100 vertically in one drag, so that both the
        // turn and the tilt are put to use.
        Touch.Press(new Vector2(270f, 600f)).NextFrame().MoveTo(new Vector2(400f, 500f)).NextFrame();
        Tick(20);
        Touch.Release().NextFrame();
        Tick();
        Assert.NotEqual(yaw, Vacuum.Transform.EulerAngles.Y, 1);
        float pitch = nozzle.LocalEulerAngles.X;
        // The tilt may go either way, so the pitch may lie just above 0 or just below 360. It must
        // be more than half a degree and less than the limit of 25.
        Assert.True(pitch is > 0.5f and < 25f or > 335f and < 359.5f, $"the nozzle tilted to {pitch}");

        float speed = Manager.currentStage!.moveSpeed;
        // The targets are emptied by hand to get the free speed. One entry, whatever it is, then
        // brings the speed down to the slowed share.
        Magnet.targets.Clear();
        Tick();
        Assert.Equal(speed, Controller.moveSpeed);
        Magnet.targets.Add(SceneObject.FindAll<Behaviour_WuzzoCollectable>()[0].Transform);
        Tick();
        Assert.Equal(speed * Controller.onSlowSpeedPercentage, Controller.moveSpeed, 4);
    }

    [Fact]
    public void APerson_TurnsItsBackAndRuns_GoesLimpInTheZone_AndIsGoneWithItsHipsSwallowed()
    {
        StartStill();
        var person = SceneObject.FindAll<Behaviour_WuzzoPeople>()[0];
        var v = Vacuum.Transform;
        // facing the vacuum, five units ahead of it
        person.Transform.Position = v.Position + v.Forward * 5f;
        person.Transform.Rotation = Angles.LookRotation(-v.Forward, Vector3.UnitY);
        Tick();
        // A dot product above 0.99 means that the person faces away to within about 8 degrees,
        // after a single tick.
        Assert.True(Vector3.Dot(person.Transform.Forward, v.Forward) > 0.99f, "it turned its back on the vacuum");

        // Two units ahead is inside the zone, while the five before were near enough to frighten
        // but not to catch.
        person.Transform.Position = v.Position + v.Forward * 2f;
        Assert.True(TickUntil(() => person.IsRagdoll, 1f), "the zone made it limp");
        float score = Game.score;
        Assert.True(TickUntil(() => !person.IsAlive(), 5f), "swallowed, hips first");
        // The whole person is worth one point, and is removed as soon as the hips are swallowed.
        Assert.Equal(score + 1f, Game.score);
    }

    [Fact]
    public void AVacuumWithNoColours_KeepsItsOwn()
    {
        StartLevel(1);
        var renderer = Vacuum.vacuumRenderer!;
        var colour = renderer.Material.Color;
        var o = new SceneObject("Bare");
        // The second character borrows the renderer of the level's vacuum but has no colours to
        // choose from, so any recolouring would show on that renderer.
        var bare = o.AddComponent<Behaviour_WuzzoCharacter>(c => c.vacuumRenderer = renderer);
        // The capture begins after the level has started, so a warning found in it comes from the
        // frame in which the bare character wakes.
        using var logs = Log.Capture();
        Tick();
        Assert.Equal(colour, renderer.Material.Color);
        Assert.DoesNotContain(logs.Entries, e => e.Level >= LogLevel.Warning);
        Assert.Empty(bare.vaccumColors);
    }
}
