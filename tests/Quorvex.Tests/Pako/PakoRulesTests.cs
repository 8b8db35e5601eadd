/*
 * Checks Pako's rules one at a time, in either of two settings. Room builds a bare floor, wall,
 * walkable mesh and match manager, then Hunter and Hider place actors that register during a tick,
 * and PlayGame sets the game running where a rule needs it. Tests about the menu, the camera or a
 * whole match use OpenMatch or StartAs and get the full scene. Many values are set directly, such
 * as a cooldown, a touch direction or the time left, so that a rule can be reached without playing
 * up to it.
 */
using Quorvex.Content.Pako;
using static VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacter;

namespace Quorvex.Tests.Pako;

/// <summary>The hunter's and hiders' rules on a small room: a floor, a wall ahead at z = 4.5, the match manager and its screens.</summary>
[Collection(EngineCollection.Name)]
public sealed class PakoRulesTests : PakoTest
{
    /// <summary>
    /// Builds the room in an order that counts: the game manager first, then the match manager with
    /// its screens, then the floor and wall, and the walkable mesh last, since it is built from the
    /// floor added before it. No actor is placed, so a test adds those it needs.
    /// </summary>
    private Manager_Pako Room(Manager_Pako.PlayMode side = Manager_Pako.PlayMode.Hunter)
    {
        NewGameManager();
        var pako = new SceneObject("Pako").AddComponent<Manager_Pako>(m =>
        {
            m.playMode = side;
            m._nickNameList = new Data_NameList { names = ["Ann", "Bo", "Cy", "Di", "Ed"] };
            m._hunterWinScreen = Hidden("Hunter Win");
            m._hiderWinScreen = Hidden("Hider Win");
            m._hiderDieScreen = Hidden("Hider Die");
        });
        // One unit high and centred at -0.5, which puts the walking surface at height 0.
        SceneKit.Primitive(PrimitiveType.Cube, Color.White, new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f), collider: true);
        // A depth of 9 around the origin reaches to z = 4.5, the near face of the wall, which is
        // one unit thick and centred at 5.
        new SceneObject("Walkable").AddComponent<NavMeshFloor>(f => f.Size = new Vector2(20f, 9f));
        SceneKit.Primitive(PrimitiveType.Cube, Color.White, new Vector3(0f, 1f, 5f), new Vector3(20f, 2f, 1f), collider: true, name: "Wall");
        NavMesh.Build(0.35f);
        return pako;
    }

    private static SceneObject Hidden(string name)
    {
        var o = new SceneObject(name);
        // End screens start switched off, because the tests tell the outcome by which one the
        // manager switches on.
        o.SetActive(false);
        return o;
    }

    /// <summary>A hunter for <paramref name="owner"/>, registered and woken, facing +z.</summary>
    private Behaviour_PakoHunter Hunter(Behaviour_PakoHunter.Owner owner, Vector3 at)
    {
        // The owner is set before the tick in which the hunter registers, so the manager meets it
        // with the right owner. It is switched on by hand afterwards, because no menu start does
        // that here.
        var hunter = PakoActors.Hunter(0, at, null, null, null);
        hunter.owner = owner;
        Tick();
        hunter.SceneObject.SetActive(true);
        return hunter;
    }

    private PakoBehaviour_Hider Hider(PakoBehaviour_Hider.Owner owner, Vector3 at)
    {
        // The same order as for a hunter: owner first, a tick to register, then awake.
        var hider = PakoActors.Hider(0, at, 0);
        hider.owner = owner;
        Tick();
        hider.SceneObject.SetActive(true);
        return hider;
    }

    /// <summary>
    /// Counts the lines now in the scene. A dash draws one, so this tells how many dashes have
    /// begun and not yet cleared theirs.
    /// </summary>
    private static int DashLines() => SceneObject.FindAll<LineRenderer>().Count(l => l.Name == "Dash Line");

    [Fact]
    public void TheNameGenerator_NeverRepeats_AndAnswersEmptyOnceTheListIsUsedUp()
    {
        var generator = new Manager_NameGenerator(new Data_NameList { names = ["Ann", "Bo", "Cy", "Di", "Ed"] });
        // Five draws from five names must use each one once. They are compared in sorted order,
        // since the order of the draws is random.
        var names = Enumerable.Range(0, 5).Select(_ => generator.GetRandomName()).ToList();
        Assert.Equal(["Ann", "Bo", "Cy", "Di", "Ed"], names.Order());
        Assert.Equal("", generator.GetRandomName());
        Assert.Equal("", new Manager_NameGenerator(new Data_NameList { names = [] }).GetRandomName());
        // A missing list behaves like an empty one.
        Assert.Equal("", new Manager_NameGenerator(null).GetRandomName());
    }

    /// <summary>
    /// The time is rounded to whole seconds before it is split: 29.6 becomes 30 and 29.4 becomes
    /// 29, while 75 is one minute and 15. Time below zero shows as zero.
    /// </summary>
    [Theory]
    [InlineData(29.6f, "00:30")]
    [InlineData(29.4f, "00:29")]
    [InlineData(75f, "01:15")]
    [InlineData(600f, "10:00")]
    [InlineData(0f, "00:00")]
    [InlineData(-2f, "00:00")]
    public void TheTimer_ShowsMinutesAndSecondsOfTheRoundedTimeLeft(float seconds, string shown)
        => Assert.Equal(shown, Manager_Pako.FormatTime(seconds));

    [Fact]
    public void TheMenu_SwitchesSidesBackAndForth_AndAcceptsPlayOnce()
    {
        OpenMatch();
        // The menu opens on the hider's side, and the button of the side already chosen cannot be
        // pressed.
        Assert.Equal(Manager_Pako.PlayMode.Hider, Pako.playMode);
        Assert.False(Pako._hiderButton!.Interactable);
        Assert.True(Pako._hunterButton!.Interactable);
        Pako.ChangeGameMode();
        Assert.Equal(Manager_Pako.PlayMode.Hunter, Pako.playMode);
        Assert.True(Pako._hiderButton.Interactable);
        Assert.False(Pako._hunterButton.Interactable);
        Pako.ChangeGameMode();
        Assert.Equal(Manager_Pako.PlayMode.Hider, Pako.playMode);
        Assert.False(Pako._hiderButton.Interactable);
        Assert.True(Pako._hunterButton.Interactable);

        // Only the first Play counts. The second must not start the match again, and once it has
        // started the side can no longer be changed; the checks below would show a switched side
        // or a second human.
        Pako.Play();
        Pako.Play();
        Pako.ChangeGameMode();
        Tick();
        Assert.Equal(Manager_Pako.PlayMode.Hider, Pako.playMode);
        Assert.Single(Pako.hidersInScene, h => h.owner == PakoBehaviour_Hider.Owner.Human);
        Assert.All(Pako.huntersInScene, h => Assert.Equal(Behaviour_PakoHunter.Owner.AI, h.owner));
        // a computer hunter rides its agent: physics must not push its body about
        Assert.All(Pako.huntersInScene, h => Assert.True(h.rb!.IsKinematic && h.agent!.Enabled && !h.controller!.Enabled));
        // the computer hunters wear distinct names from the list
        TickSeconds(0.1f);
        var names = Pako.huntersInScene.Select(h => h._playerName).ToList();
        Assert.All(names, n => Assert.Contains(n, PakoNames.All));
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void TheChosenSide_WearsTheFrame_AndKeepsItsColour_AndTheCoinCountReads()
    {
        OpenMatch();
        var marker = Pako.sideMarker!;
        foreach (var side in new[] { Pako._hiderButton!, Pako._hunterButton! })
        {
            Click(side);
            Tick();
            var chosen = side.GetComponent<RectTransform>()!.Rect;
            Assert.Equal(chosen.Center, marker.Rect.Center);
            Assert.False(side.Interactable);
            // The chosen button is not interactable, yet it must be drawn at full strength and not
            // with the faded look of a disabled button.
            Assert.Equal(1f, side.TargetGraphic!.DrawColor.A, 0.01f);
        }

        Click(MenuButton("Play"));
        Tick(2);
        var count = Pako._coinsInGameText!;
        var back = SceneObject.FindAll<Image>().Single(i => i.Name == "Coins Back");
        Assert.True(back.RectTransform.Rect.Contains(count.RectTransform.Rect.Center), $"{count.RectTransform.Rect} off {back.RectTransform.Rect}");
        // The backing may let the picture through, so its colour is first laid over white and the
        // text must still reach a contrast of 3 to 1 against the result.
        Assert.True(Readability.Contrast(count.Color, Readability.Over(back.Color, Color.White)) >= 3f);
    }

    [Theory]
    [InlineData(-14f, -14f)]
    [InlineData(14f, -14f)]
    [InlineData(0f, 14f)]
    public void TheFollowedView_StaysOnTheArena_WithThePlayerByAWall(float x, float z)
    {
        StartAs(Manager_Pako.PlayMode.Hunter);
        // The hunter is put straight beside a wall, where a view that simply followed it would
        // look past the arena.
        PlayerHunter.Transform.Position = new Vector3(x, 0f, z);
        Tick(2);
        var camera = Camera.Main!;
        // the arena is 30 units square, its walls a unit thick
        const float edge = 16.3f;
        // The two lower corners of the picture and a point at its middle, 88% of the way up. The
        // limit of 16.3 is half the arena, 15, plus one for the wall and a small margin.
        foreach (var corner in new[] { new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(0.5f, 0.88f, 0f) })
        {
            var ray = camera.ViewportPointToRay(corner);
            // Finds where the ray meets height 0 by solving Origin.Y + t * Direction.Y = 0 for t.
            // From a height of 10 with a slope of -0.5, t is 20. The ray must point downwards for
            // this to be a point in view.
            var floor = ray.Origin + ray.Direction * (-ray.Origin.Y / ray.Direction.Y);
            Assert.True(MathF.Abs(floor.X) < edge && MathF.Abs(floor.Z) < edge, $"the picture's point {corner} sees {floor}, off the arena");
        }
        // Holding the camera back could push the player out of the picture, so the player must
        // still be on the screen.
        var seen = camera.WorldToScreenPoint(PlayerHunter.Transform.Position);
        Assert.InRange(seen.X, 0f, Screen.Width);
        Assert.InRange(seen.Y, 0f, Screen.Height);
    }

    [Fact]
    public void Play_WithNoActorOnTheChosenSide_IsRefused()
    {
        using var logs = Log.Capture();
        // The room has no actors at all, so the chosen hider's side is empty and Play must leave
        // the game paused with a warning.
        var pako = Room(Manager_Pako.PlayMode.Hider);
        Tick();
        pako.Play();
        Assert.False(pako.Started);
        Assert.Equal(GameState.Pause, State);
        Assert.Contains(logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no hider"));
    }

    [Fact]
    public void ADash_BeforeAWallThreeUnitsAway_TravelsTwo_UnderALineOfThree()
    {
        Room();
        var hunter = Hunter(Behaviour_PakoHunter.Owner.Human, new Vector3(0f, 0f, 1.5f));
        GameManager.instance!.PlayGame();
        Tick();
        // The hunter stands at z = 1.5 and the wall's face is at 4.5, which leaves a range of 3.
        Assert.Equal(3f, hunter.GetActualAttackRange(), 0.05f);

        hunter.StartRoutine(hunter.Attack());
        Tick();
        var line = SceneObject.FindAll<LineRenderer>().Single(l => l.Name == "Dash Line");
        // The line shows the full range of 3, although the dash itself stops after about 2 and so
        // ends short of the wall.
        Assert.Equal(3f, Vector3.Distance(line.GetPosition(0), line.GetPosition(1)), 0.05f);
        Assert.Equal(CharacterState.Action, hunter.character!.State);
        TickSeconds(0.8f);
        float travelled = hunter.Transform.Position.Z - 1.5f;
        // The range allows for the steps of the movement; the upper end is what shows that the
        // hunter did not go on for the whole line.
        Assert.InRange(travelled, 1.5f, 2.05f);
        Assert.Equal(CharacterState.Idle, hunter.character.State);
        TickSeconds(0.5f);
        Assert.Equal(0, DashLines());
    }

    [Fact]
    public void ADash_LeavesAfterImagesInTheFiguresPose_ThatGoAway_AndTheNextDashShowsTheSameOnesAgain()
    {
        Room();
        var hunter = Hunter(Behaviour_PakoHunter.Owner.Human, new Vector3(0f, 0f, -6f));
        GameManager.instance!.PlayGame();
        // Looks through the scene's roots and does not filter on activity, so images that are
        // hidden between dashes are counted too.
        SceneObject[] Ghosts() => [.. SceneLoader.ActiveScene.Roots.Where(r => r.Name == "Ghost")];

        // mid-strike the arms are raised: an image taken now wears that pose, at the figure's place
        hunter.character!.ChangeState(CharacterState.Action, 2, 2f);
        TickSeconds(0.2f);
        hunter.CreateGhost();
        var ghost = Assert.Single(Ghosts());
        var figure = hunter.character.TargetModel!;
        Assert.Equal(figure.Position, ghost.Transform.Position);
        // The dot product of two equal rotations is 1, so a value just below it allows for float
        // error only. The three bones cover both arms and a leg.
        foreach (var bone in new[] { "Hips/Torso/RightArm", "Hips/Torso/LeftArm", "Hips/LeftLeg" })
            Assert.True(Quaternion.Dot(figure.Find(bone)!.LocalRotation, ghost.Transform.Find(bone)!.LocalRotation) > 0.9999f, bone);
        // An image with a working collider could stop a figure or be hit by a dash.
        Assert.DoesNotContain(ghost.GetComponentsInChildren<Collider>(), c => c.Enabled);
        TickSeconds(0.6f);
        Assert.False(ghost.ActiveSelf);

        // An attack is ignored while the hunter is in action, so the pose set by hand has to be
        // ended before the dash can begin.
        hunter.StopAction();
        hunter.StartRoutine(hunter.Attack());
        TickSeconds(0.45f);
        // Taken in the middle of the dash, when several images are out at once. The upper limit
        // catches a dash that leaves one on each frame.
        int showing = Ghosts().Count(g => g.ActiveSelf);
        Assert.InRange(showing, 4, 12);
        TickSeconds(1.2f);
        Assert.All(Ghosts(), g => Assert.False(g.ActiveSelf));
        // The hidden images are kept and used again: the next dash must show these same objects,
        // so the list may neither grow nor change.
        var kept = Ghosts();
        hunter.StartRoutine(hunter.Attack());
        TickSeconds(1f);
        Assert.Equal(kept, Ghosts());
    }

    [Fact]
    public void APlayerHunter_AttacksOnRelease_AndNotAgainWhileInAction()
    {
        Room();
        var hunter = Hunter(Behaviour_PakoHunter.Owner.Human, new Vector3(0f, 0f, -3f));
        GameManager.instance!.PlayGame();
        // Queues a press, ten frames of holding and a release. After 11 ticks the finger is still
        // down and nothing may happen; two more ticks take in the release, which starts the dash.
        Input.Press(new Vector2(270f, 600f)).NextFrame().Wait(10).Release().NextFrame();
        Tick(11);
        Assert.NotEqual(CharacterState.Action, hunter.character!.State);
        Tick(2);
        Assert.Equal(CharacterState.Action, hunter.character.State);
        Assert.Equal(1, DashLines());
        // Started by hand during the dash. It must end without effect, so there is still only one
        // line.
        hunter.StartRoutine(hunter.Attack());
        Tick();
        Assert.Equal(1, DashLines());
    }

    [Theory]
    [InlineData(Manager_Pako.PlayMode.Hunter, 1f)]
    [InlineData(Manager_Pako.PlayMode.Hider, 0f)]
    public void AHiderCaughtOverSeveralDashSteps_WithTwoColliders_PaysOneCoinInAHunterMatch_AndEndsTheMatchOnce(Manager_Pako.PlayMode side, float paid)
    {
        var pako = Room(side);
        var hunter = Hunter(Behaviour_PakoHunter.Owner.Human, new Vector3(0f, 0f, -3f));
        var hider = Hider(PakoBehaviour_Hider.Owner.AI, new Vector3(0f, 0f, -1f));
        // A second collider on the same hider gives the dash two things to hit, on top of touching
        // it over several steps. The smash must still count once.
        hider.SceneObject.AddComponent<SphereCollider>(c => c.Center = new Vector3(0f, 0.4f, 0f));
        var game = GameManager.instance!;
        game.PlayGame();
        float coins = game.coins;
        hunter.StartRoutine(hunter.Attack());
        TickSeconds(1f);
        // Only a hunter match pays for a smash: one coin there, none when the player's side is the
        // hiders. In both the last hider is gone, so the hunters' screen shows.
        Assert.Equal(coins + paid, game.coins);
        Assert.Empty(pako.hidersInScene);
        Assert.True(pako._hunterWinScreen!.ActiveSelf);
        Assert.Equal(GameState.Pause, game.gameState);
        Assert.True(pako.Ended);
    }

    [Fact]
    public void ACoin_PaysThePlayersHiderOnce_AndAComputerHiderNothing()
    {
        var pako = Room(Manager_Pako.PlayMode.Hider);
        Behaviour_PakoCoin Coin(Vector3 at)
        {
            var o = SceneKit.Primitive(PrimitiveType.Cylinder, Color.White, at, new Vector3(0.5f, 0.05f, 0.5f));
            // A trigger, so that a hider passes through the coin and takes it without being
            // stopped.
            o.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 1.2f; });
            return o.AddComponent<Behaviour_PakoCoin>();
        }
        var coins = new[] { Coin(new Vector3(-4f, 0.5f, 0f)), Coin(new Vector3(4f, 0.5f, 0f)) };
        Tick();
        // Called after a tick, so that the coins are registered with the manager by the time it
        // enables them.
        pako.EnableAllCoins();
        var mine = Hider(PakoBehaviour_Hider.Owner.Human, new Vector3(-6f, 0f, 0f));
        // Two colliders can enter the trigger separately, and the coin must still pay once.
        mine.SceneObject.AddComponent<SphereCollider>(c => c.Center = new Vector3(0f, 0.4f, 0f));
        var theirs = Hider(PakoBehaviour_Hider.Owner.AI, new Vector3(6f, 0f, 0f));
        var game = GameManager.instance!;
        game.PlayGame();
        float before = game.coins;
        // Each hider is moved by what drives it: the player's by its body, the computer's by its
        // agent. Setting the transform alone would leave either driver at the old place.
        mine.Transform.Position = new Vector3(-4f, 0f, 0f);
        mine.rb!.Position = mine.Transform.Position;
        theirs.Transform.Position = new Vector3(4f, 0f, 0f);
        theirs.agent!.Warp(theirs.Transform.Position);
        Tick(6);
        // Both coins are used up, though only the one taken by the player's hider is paid, and
        // that coin is saved at once.
        Assert.All(coins, c => Assert.False(c.IsAlive()));
        Assert.Equal(before + 1f, game.coins);
        Assert.Equal(game.coins, GameManager.SavedCoins);
    }

    [Fact]
    public void AComputerHunter_FindsMovingHidersOnly_AndOnlyNearOnesDuringItsCooldown()
    {
        Room();
        var hunter = Hunter(Behaviour_PakoHunter.Owner.AI, new Vector3(0f, 0f, -3f));
        var still = Hider(PakoBehaviour_Hider.Owner.Human, new Vector3(1.5f, 0f, -3f));
        // The hider is only 1.5 units away but stands still, so it passes for a prop.
        hunter.FindMovingTarget();
        Assert.Null(hunter._aiTarget);

        // A direction on the joystick is what makes the player's hider count as moving; it does
        // not have to change place. Finding it starts the cooldown checked below.
        still.objController!._touchDirection = new Vector2(0.5f, 0f);
        hunter.FindMovingTarget();
        Assert.Same(still.SceneObject, hunter._aiTarget);
        Assert.Equal(hunter._aiFarDetectionCooldown, hunter._currentAiDetectionCooldown);

        // within half the far range but beyond the near one: not noticed until the cooldown has run out
        hunter._aiTarget = null;
        still.Transform.Position = new Vector3(2.4f, 0f, -3f);
        hunter.FindMovingTarget();
        Assert.Null(hunter._aiTarget);
        // With the cooldown over the far range applies again, and the same hider at 2.4 units is
        // found.
        hunter._currentAiDetectionCooldown = 0f;
        hunter.FindMovingTarget();
        Assert.Same(still.SceneObject, hunter._aiTarget);
    }

    [Fact]
    public void AComputerHider_InFlight_IsSeen_AndAFailedEscapeSampleLeavesItIdle()
    {
        Room();
        var hunter = Hunter(Behaviour_PakoHunter.Owner.AI, new Vector3(0f, 0f, -3f));
        var hider = Hider(PakoBehaviour_Hider.Owner.AI, new Vector3(1.5f, 0f, -3f));
        GameManager.instance!.PlayGame();
        Tick();
        hunter.FindMovingTarget();
        Assert.Null(hunter._aiTarget);
        // An escape point is what sends a computer hider running. It is set by hand, and two ticks
        // get the hider moving, which makes it visible to the hunter.
        hider._escapePosition = new Vector3(8f, 0f, -3f);
        Tick(2);
        hunter.FindMovingTarget();
        Assert.Same(hider.SceneObject, hunter._aiTarget);

        // Without a mesh no escape point can be sampled. Zero stands for having none, so the hider
        // must keep it and stay idle, not run towards a failed result.
        NavMesh.Clear();
        hider._escapePosition = Vector3.Zero;
        hider.GetEscapePoint();
        Assert.Equal(Vector3.Zero, hider._escapePosition);
    }

    [Fact]
    public void AComputerHunter_OnAMeshWithNoFarPoint_GivesUpTheDrawForTheFrame_AndWandersOnARoomyOne()
    {
        NewGameManager();
        new SceneObject("Pako").AddComponent<Manager_Pako>();
        SceneKit.Primitive(PrimitiveType.Cube, Color.White, new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f), collider: true);
        var walkable = new SceneObject("Walkable").AddComponent<NavMeshFloor>(f => f.Size = new Vector2(3f, 3f));
        NavMesh.Build(0.35f);
        var hunter = Hunter(Behaviour_PakoHunter.Owner.AI, Vector3.Zero);
        GameManager.instance!.PlayGame();
        // every point of a 3 x 3 mesh is nearer than half the walk range of 20: no draw can be kept
        hunter.MoveAround();
        // Thirty frames, in each of which the draw may fail. The test coming to its end at all
        // shows that a frame does not go on drawing until a point fits.
        Tick(30);
        Assert.Equal(Vector3.Zero, hunter._aiMovePoint);

        walkable.Size = new Vector2(20f, 20f);
        NavMesh.Build(0.35f);
        // With a range of 6, a point is kept once it is at least 3 away, half the range, and a
        // mesh of 20 by 20 has plenty of those. The same distance is checked at the end.
        hunter._aiWalkRange = 6f;
        Assert.True(TickUntil(() => hunter._aiMovePoint != Vector3.Zero, 2f));
        Assert.True(Vector3.Distance(hunter._aiMovePoint, hunter.Transform.Position) >= 3f);
    }

    [Fact]
    public void ARandomSuspicion_WithNoPropStanding_PicksNothing()
    {
        var pako = Room();
        var hunter = Hunter(Behaviour_PakoHunter.Owner.AI, new Vector3(0f, 0f, -3f));
        // With no props listed there is nothing to pick, and the target must stay null without an
        // error.
        hunter.SetRandomTarget();
        Assert.Null(hunter._aiTarget);
        var prop = SceneKit.Primitive(PrimitiveType.Cube, Color.White, new Vector3(3f, 0.5f, 0f), collider: true);
        // A prop that was listed and then destroyed. The tick lets the destruction take effect,
        // after which it must not be picked either.
        pako.propsInScene.Add(prop);
        SceneObject.Destroy(prop);
        Tick();
        hunter.SetRandomTarget();
        Assert.Null(hunter._aiTarget);
    }

    [Fact]
    public void AsAHider_BeingSmashed_ShowsOnlyTheDieScreen_EvenWhenTheTimeRunsOut()
    {
        StartAs(Manager_Pako.PlayMode.Hider);
        PlayerHider!.Smash();
        TickSeconds(0.2f);
        Assert.Same(Pako._hiderDieScreen, ShownScreen());
        // The player's death does not stop the match, which plays on behind the die screen.
        Assert.Equal(GameState.Play, State);
        // Cutting the clock to 0.05 s makes the time run out within the next few frames. The
        // hiders would win then, but ShownScreen throws if a second screen is up, so their screen
        // must stay hidden.
        Pako.gameTime = 0.05f;
        TickSeconds(0.2f);
        Assert.Same(Pako._hiderDieScreen, ShownScreen());
        Assert.Equal(GameState.Pause, State);
    }

    [Fact]
    public void LeavingAMatch_DestroysItsHiders_WithoutDecidingAnything()
    {
        using var logs = Log.Capture();
        StartAs(Manager_Pako.PlayMode.Hunter);
        // Loading the scene again destroys the hiders of the running match. That must not be taken
        // for smashing them, which would decide the match; the new manager is waiting at its menu
        // and nothing has been logged as a warning.
        SceneLoader.LoadScene(PakoContent.MatchScene);
        Tick(3);
        Assert.False(Pako.Started);
        Assert.DoesNotContain(logs.Entries, e => e.Level >= LogLevel.Warning);
    }
}
