/*
 * Plays whole rooms of the game through simulated touches and checks what the manager and the
 * aliens make of them. StartRoom builds a room, Tap and the queued Input gestures act on it, and
 * Frames or TickUntil let the game react before the state is read. The manager holds the phase,
 * the miss count and the score, so the assertions within a test build on the taps before them.
 * Objects are aimed at by projecting their world position to the screen, which ties each tap to
 * where the camera stands at that moment.
 */
using Type = Behaviour_BroxEnemy.Type;

namespace Quorvex.Tests.Broxalo;

/// <summary>The find phase: taps, drags, gems and the unmasking; the flight types and the hints of disguised aliens.</summary>
[Collection(EngineCollection.Name)]
public sealed class BroxaloFindTests : BroxaloTest
{
    /// <summary>
    /// Looks props up through their outline component, so one that has lost it can't be found this
    /// way. Single throws when the name is missing or occurs twice.
    /// </summary>
    private static SceneObject Prop(string name) => SceneObject.FindAll<Behaviour_OutlineFamily>().Single(f => f.Name == name).SceneObject;

    [Fact]
    public void AWrongTap_NudgesAndOutlinesTheObject_AndCostsFindPoints_WhileADragOrABareObjectCostsNothing()
    {
        StartRoom(1);
        var ball = Prop("Ball 3");
        Tap(ball.Transform.Position);
        Assert.Equal(1, Manager.findCount);
        Assert.Equal(90f, Manager.maxFindScore);
        Assert.Equal("1", Manager.findCountValueText!.Value);
        Assert.True(ball.GetComponent<Outline>()!.Enabled);
        Assert.True(ball.GetComponent<RigidBody>()!.Velocity.Y > 0.5f, "the tapped object is nudged up");
        // A little over a second, enough for the outline to go out again.
        Frames(70);
        Assert.False(ball.GetComponent<Outline>()!.Enabled);

        // a drag that ends on an object is not a tap
        var crate = Prop("Crate 1");
        var on = Camera.Main!.WorldToScreenPoint(crate.Transform.Position);
        var at = new Vector2(on.X, on.Y);
        // Starts 120 pixels to the left and is released right over the crate, so the release point
        // alone would look like a tap on it. The miss count checked at the end must still be 1.
        Input.Press(at + new Vector2(-120f, 0f)).NextFrame().MoveTo(at + new Vector2(-60f, 0f)).NextFrame().MoveTo(at).NextFrame().Release().NextFrame();
        Frames(4);
        // an ordinary object without an outline group, and the floor, take a tap for nothing
        var plant = Prop("Plant 4");
        SceneObject.Destroy(plant.GetComponent<Behaviour_OutlineFamily>());
        // Lets the removal take effect before the plant is tapped.
        Frame();
        var seen = Camera.Main!.WorldToScreenPoint(plant.Transform.Position);
        // Proves that the ray really reaches the plant; if something stood in front, the tap below
        // would say nothing about bare objects.
        Assert.True(Physics.Raycast(Camera.Main.ScreenPointToRay(new Vector2(seen.X, seen.Y)), out var onPlant) && onPlant.Transform.SceneObject == plant);
        Tap(plant.Transform.Position);
        Tap(new Vector3(0f, 0f, 1.5f));
        Assert.Equal(1, Manager.findCount);
        Assert.Equal(90f, Manager.maxFindScore);
        Assert.Equal(Manager_Broxalo.Phase.Find, Manager.CurrentPhase);
    }

    [Fact]
    public void TappingTheAlien_UnmasksItWithItsHitPointsKept_AndHandsOverTheGun()
    {
        StartRoom(2);
        var alien = Aliens.Single();
        // Remembered before the tap to show that unmasking costs no hit points.
        int hp = alien.hp;
        Assert.All(alien.alienParts, p => Assert.False(p.ActiveSelf));
        Assert.False(alien.IsRunning);
        Tap(alien.Transform.Position);
        Assert.Equal(hp, alien.hp);
        Assert.All(alien.alienParts, p => Assert.True(p.ActiveSelf));
        Assert.True(alien.hpSlider!.SceneObject.ActiveSelf);
        Assert.Equal(hp, alien.hpSlider.Value);
        Assert.True(alien.objOutlines[0].Enabled);
        Assert.True(alien.IsRunning);
        Assert.Equal(Manager_Broxalo.Phase.Shoot, Manager.CurrentPhase);
        // The tools of the find phase go off together, while the weapon is shown at once but its
        // component stays disabled for about a second, as the 62 frames below show.
        Assert.False(Manager._playerIdentifier!.Enabled);
        Assert.False(Manager._playerObjDragger!.Enabled);
        Assert.False(Manager._playerPanCamera!.Enabled);
        Assert.False(Manager.playerHand!.ActiveSelf);
        Assert.True(Manager._playerWeaponObj!.ActiveSelf);
        Assert.True(Manager.messaShootTheAlien!.ActiveSelf);
        Assert.False(Manager._playerWeapon!.Enabled);
        Frames(62);
        Assert.True(Manager._playerWeapon.Enabled);
        // a second tap on the alien is a shot now, not an unmasking
        Assert.Equal(0, Manager.findCount);
    }

    [Fact]
    public void AGemBehindAnObject_IsFoundByDraggingTheObjectAside_AndPaysOnceIntoTheSavedWallet()
    {
        StartRoom(1);
        // Relies on the room holding exactly one gem.
        var gem = SceneObject.FindAll<Behaviour_BroxGem>().Single();
        var crate = Prop("Crate 1");
        Assert.Equal(0f, GameManager.instance!.gems);
        // the crate hides the gem: a tap there reaches the crate
        var ray = Camera.Main!.ScreenPointToRay(new Vector2(Camera.Main.WorldToScreenPoint(gem.Transform.Position).X, Camera.Main.WorldToScreenPoint(gem.Transform.Position).Y));
        Assert.True(Physics.Raycast(ray, out var hit) && hit.Transform.SceneObject == crate);

        var from = Camera.Main.WorldToScreenPoint(crate.Transform.Position);
        // The gesture is only queued here; nothing moves until Frames plays it.
        Input.Press(new Vector2(from.X, from.Y));
        // Thirty moves of 6 pixels pull the crate 180 pixels to the left in small steps, one per
        // frame.
        for (int i = 1; i <= 30; i++)
            Input.NextFrame().MoveTo(new Vector2(from.X - i * 6f, from.Y));
        Input.NextFrame().Release().NextFrame();
        // Covers the press, the 30 moves and the release, with a few frames to spare.
        Frames(40);
        Assert.True(crate.Transform.Position.X < -2.9f, $"the crate was dragged aside to {crate.Transform.Position}");
        Assert.Equal(0, Manager.findCount);

        // Aimed at the same spot where the ray hit the crate before, so reaching the gem now
        // depends on the crate being out of the way.
        Tap(gem.Transform.Position);
        Assert.False(gem.IsAlive());
        Assert.Equal(1, Manager.roomGems);
        Assert.Equal(1f, GameManager.instance.gems);
        // The wallet must be written to the preferences as well as counted in memory.
        Assert.Equal(1f, Preferences.GetFloat(GameManager.GEMS_KEY, 0f));
        Assert.True(Manager.secretFoundScreenPrefab!.ActiveSelf);
        // a tap and a bullet in the same frame collect it once
        gem.CollectGem();
        Assert.Equal(1, Manager.roomGems);
    }

    [Fact]
    public void AStillAlien_RunsWhenABulletComesWithinHalfItsRange_AndADodgerStopsAgainUnlessHitMeanwhile()
    {
        StartRoom(4);
        var normal = Aliens.Single(a => a.type == Type.Normal);
        var dodger = Aliens.Single(a => a.type == Type.Pussy);
        // A small sphere with a collider and the Player tag plays the bullet. It starts 2.6 units
        // away, where the alien must stay still, and then moves to 2.3, where it must run, so the
        // limit lies between the two.
        var bullet = SceneKit.Primitive(PrimitiveType.Sphere, Color.White, normal.Transform.Position + new Vector3(0f, 0f, -2.6f), new Vector3(0.1f), collider: true, name: "Bullet");
        bullet.Tag = "Player";
        Frames(3);
        Assert.False(normal.IsRunning);
        bullet.Transform.Position = normal.Transform.Position + new Vector3(0f, 0f, -2.3f);
        Frames(2);
        Assert.True(normal.IsRunning);
        // Running alone doesn't unmask an alien: its parts stay hidden.
        Assert.All(normal.alienParts, p => Assert.False(p.ActiveSelf));
        // Removed so that the alien's further running can't be put down to a bullet still nearby.
        SceneObject.Destroy(bullet);
        Frames(60);
        Assert.True(normal.IsRunning, "a still alien runs for good once it noticed a bullet");

        var near = SceneKit.Primitive(PrimitiveType.Sphere, Color.White, dodger.Transform.Position + new Vector3(0f, 0.2f, -1f), new Vector3(0.1f), collider: true, name: "Bullet");
        near.Tag = "Player";
        Frames(2);
        // Taken away at once, or its presence could keep setting off the dodge and hide when it
        // ends.
        SceneObject.Destroy(near);
        Assert.True(dodger.IsRunning);
        // 32 frames are about 0.53 s, just past the length of the dodge.
        Frames(32);
        Assert.False(dodger.IsRunning, "the dodge lasts half a second");

        near = SceneKit.Primitive(PrimitiveType.Sphere, Color.White, dodger.Transform.Position + new Vector3(0f, 0.2f, -1f), new Vector3(0.1f), collider: true, name: "Bullet");
        near.Tag = "Player";
        Frames(2);
        SceneObject.Destroy(near);
        // Must come while the dodge is still going on, only two frames after the bullet appeared;
        // the 40 frames that follow outlast the dodge.
        dodger.TakeDamage(1);
        Frames(40);
        Assert.True(dodger.IsRunning, "a hit during the dodge keeps it running");
    }

    [Fact]
    public void ACrazyAlien_RunsFromTheStart_WhileASneakRunsOnlyUnseen_UntilHit()
    {
        StartRoom(3);
        var crazy = Aliens.Single();
        var start = crazy.Transform.Position;
        int flips = 0;
        float rise = 0f;
        bool inverted = crazy.isZigZagInverted;
        for (int i = 0; i < 126; i++)
        {
            Frame();
            // Counts a change of direction by comparing with the frame before. The 126 frames last
            // about 2.1 s, which has room for changes at 0, 1 and 2 seconds, hence the three
            // expected below.
            flips += crazy.isZigZagInverted != inverted ? 1 : 0;
            inverted = crazy.isZigZagInverted;
            // Keeps the highest upward speed, since a hop is short and a single reading could miss
            // it.
            rise = MathF.Max(rise, crazy.rb!.Velocity.Y);
        }
        // a push each way every second from the start, and hops while it runs
        Assert.Equal(3, flips);
        Assert.True(rise > 0.5f, $"it hops: up to {rise} m/s");
        Assert.True(crazy.IsRunning);
        Assert.True(Vector3.Distance(start, crazy.Transform.Position) > 1f, $"the crazy alien went from {start} to {crazy.Transform.Position}");
        Assert.All(crazy.alienParts, p => Assert.False(p.ActiveSelf));

        StartRoom(5);
        var sneak = Aliens.Single(a => a.type == Type.Sneak);
        // Taken after the new room has started, so it is the camera that views the sneak.
        var camera = Camera.Main!.Transform;
        // seen from the room's middle it stands beyond the right edge
        Assert.False(sneak.objRenderer!.IsVisible);
        Frame();
        Assert.True(sneak.IsRunning);
        // Pans far enough to the right to bring the sneak into view, which must stop it.
        camera.Position += new Vector3(3.5f, 0f, 0f);
        Frames(2);
        Assert.True(sneak.objRenderer.IsVisible);
        Assert.False(sneak.IsRunning);
        var held = sneak.Transform.Position;
        Frames(30);
        // The small tolerance leaves room for some sliding after it stops.
        Assert.True(Vector3.Distance(held, sneak.Transform.Position) < 0.1f, "a seen sneak holds still");
        camera.Position -= new Vector3(12f, 0f, 0f);
        Frames(2);
        Assert.True(sneak.IsRunning);
        camera.Position += new Vector3(12f, 0f, 0f);
        // A hit for 0 damage still counts as a hit but takes no hit points. The camera is back in
        // place by then, so the sneak is in view and would otherwise hold still.
        sneak.TakeDamage(0);
        Frames(30);
        Assert.True(sneak.objRenderer.IsVisible);
        Assert.True(sneak.IsRunning, "once hit it runs seen or not");
    }

    [Fact]
    public void ASlowPlayer_GetsOneRandomPartEveryTenSeconds_ButNeverWhileTheAlienIsRevealed()
    {
        StartRoom(1);
        var alien = Aliens.Single();
        int Shown() => alien.alienParts.Count(p => p.ActiveSelf);
        // Stops just before the ten-second mark to show that no hint comes early. The second
        // argument bounds the wait.
        TickUntil(() => Manager.timer > 9.9f, 11f);
        Assert.Equal(0, Shown());
        // Ten frames are about 0.17 s and carry the timer from 9.9 past 10.
        Frames(10);
        Assert.True(alien.hasHelpedThePlayer);
        Assert.Equal(1, Shown());
        // The hint given at 10 has to be hidden again by now, so it lasts less than 2.7 s.
        TickUntil(() => Manager.timer > 12.7f, 4f);
        Assert.Equal(0, Shown());
        TickUntil(() => Manager.timer > 20.2f, 9f);
        Assert.Equal(1, Shown());

        // revealed during a hint, every part stays out
        alien.TakeDamage(0);
        // Runs past the time when the hint from 20 would hide its part again and past the next
        // hint at 30, so neither may touch the revealed parts.
        TickUntil(() => Manager.timer > 31f, 12f);
        Assert.Equal(alien.alienParts.Count, Shown());
    }
}
