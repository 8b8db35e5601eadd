/*
 * Checks what becomes of a shot: an arrow that returns to the bow gives the shot back, while one
 * that runs out of bounces is spent and, with balloons left, restarts the level. The tests build
 * small fields with walls at chosen angles, load them through PlayLevels, shoot by touch and then
 * step frames until the state they wait for appears. Several set the arrow's hp just after the
 * release, because that count decides whether the next hit ends the flight. The aim line, coin
 * saving, bow controls and the wrap after the last level are covered too.
 */
namespace Quorvex.Tests.Yolvo;

[Collection(EngineCollection.Name)]
public sealed class YolvoArrowTests : YolvoTest
{
    // the bow stands at (0, 0.5, -4.5) facing +z; a balloon far in a corner keeps every level going
    private static LevelBuilder Level(string name = "test") => new LevelBuilder(name).Balloon(3.8f, 6.5f);

    /// <summary>
    /// Objects already marked destroyed can still be listed among the roots, so they are left out
    /// of the count.
    /// </summary>
    private static int Impacts() => SceneLoader.ActiveScene.Roots.Count(r => r.Name == "Impact" && !r.IsDestroyed);

    [Fact]
    public void TheArrowThatComesBack_GivesOneShot_ShowsTheAimAndStretchesTheRope()
    {
        // A wall with yaw 0 lies across the arrow's path and sends it straight back to the bow;
        // three bounces leave it alive after that one hit.
        PlayLevels(Level().Wall(0f, 2f, 3f, 0f));
        var line = Bow.aimLine!;
        Shoot(hp: 3);

        Assert.Equal(0, Bow.ammo);
        Assert.False(line.Enabled);
        Assert.Equal((true, false, false), (Bow.looseRope!.ActiveSelf, Bow.stretchedRope!.ActiveSelf, Bow.bowArrowPlaceholder!.ActiveSelf));

        Assert.True(TickUntil(() => !Game.ArrowInFlight, 3f));
        Assert.Equal(1, Bow.ammo);
        Assert.True(line.Enabled);
        Assert.Equal((false, true, true), (Bow.looseRope.ActiveSelf, Bow.stretchedRope.ActiveSelf, Bow.bowArrowPlaceholder.ActiveSelf));
        // The extra wait shows that the returned arrow is counted once: ammo stays at 1 instead of
        // rising again.
        TickSeconds(1.5f);
        Assert.Equal((1, "test"), (Bow.ammo, Game.loadedLevelPrefab!.Name));
    }

    [Fact]
    public void TheArrowBack_IsShotAgain_AsANewShot_WithoutANewCopy()
    {
        PlayLevels(Level().Wall(0f, 2f, 3f, 0f));
        Shoot(hp: 3);
        var first = Game.arrow!;
        var template = Bow.arrowPrefab!.GetComponent<Behaviour_Yolvo_Arrow>()!;
        Assert.True(TickUntil(() => !Game.ArrowInFlight, 3f));
        // One more frame lets the returned arrow be switched off before the objects are counted,
        // so the later comparison starts from a settled scene.
        Tick();
        Assert.False(first.SceneObject.ActiveSelf);
        int objects = SceneObjectCount();

        Shoot();

        Assert.Same(first, Game.arrow);
        Assert.True(first.SceneObject.ActiveSelf && !first.Spent);
        // The first flight ran with hp set to 3. Shooting without a value here shows that the bow
        // itself resets the reused arrow to its template's count.
        Assert.Equal(template.hp, first.hp);
        Assert.Equal(objects, SceneObjectCount());
        var from = first.Transform.Position;
        Tick(10);
        Assert.True(first.Transform.Position.Z > from.Z + 1f, $"the shot flies from the bow: {from} to {first.Transform.Position}");
        Assert.True(TickUntil(() => !Game.ArrowInFlight, 3f));
    }

    [Fact]
    public void AnArrowWithTwoBounces_SurvivesTheFirst_AndIsGoneAfterTheSecond()
    {
        // At 45 degrees the wall turns a flight along z into one along x, so the arrow does not
        // come back to the bow and its second hit lies off to the side.
        PlayLevels(Level().Wall(0f, 1f, 3f, 45f));
        Shoot(hp: 2);
        var arrow = Game.arrow!;

        Assert.True(TickUntil(() => arrow.hp == 1, 2f));
        Assert.True(arrow.IsAlive());
        Assert.Equal(1, Impacts());
        var heading = arrow.Transform.Forward;
        Assert.True(MathF.Abs(heading.X) > 0.99f && MathF.Abs(heading.Y) < 1e-4f, $"heading {heading}");

        // gone from play at the end of that frame: switched off, kept by the bow to be shot again
        Assert.True(TickUntil(() => !arrow.SceneObject.ActiveInHierarchy, 2f));
        Assert.True(arrow.Spent);
        Assert.Equal(0, arrow.hp);
        // A spent arrow does not refill the bow, unlike one that returns.
        Assert.Equal(0, Bow.ammo);
    }

    [Fact]
    public void ALostShotWithBalloonsLeft_RestartsTheSameLevelOneSecondLater()
    {
        PlayLevels(Level("lost").Wall(0f, 1f, 3f, 45f), Level("after"));
        var first = Game.loadedLevelPrefab;
        SwipeAndShoot(12f);
        // SwipeAndShoot takes no bounce count, so hp is lowered once the arrow is in flight; with
        // 1 left, the next hit loses the shot.
        Game.arrow!.hp = 1;
        Assert.NotEqual(Quaternion.Identity, Bow.Transform.Rotation);

        Assert.True(TickUntil(() => !Game.ArrowInFlight, 2f));
        // The two waits bracket the one-second delay: at 0.9 s the bow is still empty, and at 1.1
        // s the level has restarted.
        TickSeconds(0.9f);
        Assert.Equal(0, Bow.ammo);

        // played again from the same copy: the bow turned back and given its arrow
        TickSeconds(0.2f);
        Assert.Same(first, Game.loadedLevelPrefab);
        Assert.Equal((0, "lost", GameState.Play, 1), (Game.currentLevel, Game.loadedLevelPrefab!.Name, State, Bow.ammo));
        Assert.Equal(Quaternion.Identity, Bow.Transform.Rotation);
        Tick();
        Assert.Single(Game.balloons);
        var ui = Manager_Yolvo_UI.instance!;
        Assert.Equal(("Balloons Left: 1", "Game State: Play", "lost"), (ui.balloonsLeftText!.Value, ui.gameStateText!.Value, ui.levelNameText!.Value));
    }

    [Fact]
    public void AimTrace_EndsAtTheFirstWall_ThroughTriggers_AndPointsAlongTheBounce()
    {
        PlayLevels(Level().Wall(0f, 0f, 3f, 45f).Balloon(0f, -2f));
        Tick();

        var hit = Bow.currentAim;
        // The wall is 0.4 thick and turned 45 degrees, so its near face crosses x = 0 at -0.2 /
        // cos 45°, about z = -0.28. Stopping at the balloon's trigger would have given about -2.4
        // instead.
        Assert.True(MathF.Abs(hit.X) < 0.01f && hit.Z is > -0.4f and < -0.2f, $"aim {hit}");
        var after = Bow.predictAim - hit;
        // The expected vector takes its sign from the result, so a bounce to either side passes,
        // as long as it runs 4 units purely along x.
        Assert.True(Vector3.Distance(new Vector3(MathF.Sign(after.X) * 4f, 0f, 0f), after) < 0.01f, $"after {after}");
        Assert.Equal([Bow.Transform.Position, hit, Bow.predictAim], Bow.aimLine!.Positions);

        // The wall's face is about 4.2 units from the bow, so a reach of 1 hits nothing and the
        // aim point falls back to the bow's own position.
        Bow.maxStepDistance = 1f;
        Tick();
        Assert.Equal(Bow.Transform.Position, Bow.currentAim);
    }

    [Fact]
    public void AimTrace_StopsTheLineAfterTheBounce_AtAWallNearerThanItsLength()
    {
        // the 45-degree wall sends the line towards +x; a wall 2 units along stops it there
        PlayLevels(Level().Wall(0f, 0f, 3f, 45f).Wall(2.2f, 0f, 3f, 90f).Wall(-2.2f, 0f, 3f, 90f));
        Tick();

        var after = Bow.predictAim - Bow.currentAim;
        // The side walls' near faces are at x = 2.2 - 0.2 = 2.0 on either side, so the line ends
        // after about 2 units, not the 4 it has when unobstructed.
        Assert.InRange(after.Length(), 1.6f, 2.2f);
        Assert.True(MathF.Abs(after.Z) < 0.01f, $"after {after}");
    }

    [Fact]
    public void ALostLevel_IsPlayedAgainFromItsCopy_WithEveryPiecePutBack()
    {
        // a straight shot pops the first balloon, takes the coin, sets off the bomb (which pops the balloon beside
        // it) and is spent on the wall; the balloon in the corner is left, so the level is lost
        PlayLevels(Level().Balloon(0f, 0f).Coin(0f, 1.5f).Bomb(0f, 3f, 1f).Balloon(-0.9f, 3f).Wall(0f, 4.5f, 3f, 45f));
        var level = Game.loadedLevelPrefab!;
        Assert.Equal(3, Game.balloons.Count);
        int objects = Tree(level.Transform);
        Shoot(hp: 1);
        // The bomb's range of 1 covers the balloon 0.9 away, and the first balloon is popped by
        // the arrow, so only the corner one remains.
        Assert.True(TickUntil(() => Game.balloons.Count == 1 && Live<Behaviour_Yolvo_Bomb>() == 0, 2f), $"{Game.balloons.Count} balloons left");
        Assert.Equal(0, Live<Behaviour_Yolvo_Coin>());

        // With hp 1 the wall spends the arrow, so ammo can return to 1 only through the restart.
        Assert.True(TickUntil(() => Bow.ammo == 1, 3f), "the lost level never started again");

        Assert.Same(level, Game.loadedLevelPrefab);
        Assert.Equal(3, Game.balloons.Count);
        Assert.Equal((3, 1, 1), (Live<Behaviour_Yolvo_Balloon>(), Live<Behaviour_Yolvo_Coin>(), Live<Behaviour_Yolvo_Bomb>()));
        Assert.All(Game.balloons, b => Assert.False(b.Popped));
        // The tree has the same size as before the shot, so the restart left no extra pieces
        // beside the restored ones.
        Assert.Equal(objects, Tree(level.Transform));

        static int Tree(Transform t)
        {
            int n = 1;
            for (int i = 0; i < t.ChildCount; i++)
                n += Tree(t.GetChild(i));
            return n;
        }
    }

    [Fact]
    public void ACoinOnTheArrowsPath_IsCollected_AndTheBalanceSaved()
    {
        PlayLevels(Level().Coin(0f, 0f).Wall(0f, 2f, 3f, 45f));
        // The balance is compared with its value before the shot, so the test does not depend on
        // starting from zero coins.
        float coins = Manager.coins;
        Shoot();

        Assert.True(TickUntil(() => Live<Behaviour_Yolvo_Coin>() == 0, 2f));
        Assert.Equal(coins + 1f, Manager.coins);
        Assert.Equal(coins + 1f, Preferences.GetFloat(GameManager.COINS_KEY));
    }

    [Fact]
    public void BowControls_AreOnOnlyInPlay()
    {
        LoadYolvo();
        Tick();
        Assert.Equal(GameState.Pause, State);
        Assert.False(Game.bowSwipeControl!.Enabled);
        Assert.False(Game.bowFireButton!.Enabled);

        Manager.PlayGame();
        Tick();
        Assert.True(Game.bowSwipeControl.Enabled && Game.bowFireButton.Enabled);

        Manager.WaitGame();
        Tick();
        Assert.False(Game.bowSwipeControl.Enabled || Game.bowFireButton.Enabled);
    }

    [Fact]
    public void ContinueGame_AfterTheLastLevel_LoadsTheFirst()
    {
        PlayLevel(0);
        int count = Game.levelPrefabs.Length;
        Assert.True(count >= 8);
        // Setting the index alone loads nothing; ContinueGame steps on from it and wraps to 0.
        Game.currentLevel = count - 1;
        Game.ContinueGame();
        Tick();
        Assert.Equal((0, Game.levelPrefabs[0].Name), (Game.currentLevel, Game.loadedLevelPrefab!.Name));
        Assert.Single(SceneLoader.ActiveScene.Roots, r => r.Name == Game.levelPrefabs[0].Name && !r.IsDestroyed);
    }
}
