/*
 * Checks how the spy takes on a prop's shape and gives it up again. In Instant mode a contact
 * turns him into the touched prop itself; in Delayed mode it starts a countdown that ends in a
 * copy. Contacts are reported by hand through ObjCollisionDetection and StopCollision, with waits
 * of about two seconds to outlast the cooldown. A new transformation also needs
 * hasMovedSinceTransformation to be true, so tests set that flag directly when only the cooldown
 * is in question. The last tests cover what a loss or a win does to the disguise and how rooms
 * colour props.
 */
using Quorvex.Content.Quillomax;
using Mode = Behaviour_QuilPlayer.TransformationMode;
using PlayerState = Behaviour_QuilPlayer.PlayerState;

namespace Quorvex.Tests.Quillomax;

[Collection(EngineCollection.Name)]
public sealed class QuilPlayerTests : QuillomaxTest
{
    [Fact]
    public void Instant_TouchingAProp_CarriesIt_AndTheCooldownHalvesItsOutline_ThenAContactWhileMovingReArms()
    {
        Open(Room());
        var crate = Prop("Crate");
        Spy.ObjCollisionDetection(crate.Transform);
        Assert.Equal(PlayerState.ObjectMode, Spy.playerState);
        Assert.Same(crate.Transform, Spy.CarriedProp);
        // The carried prop takes on the player's tag and its own layer, and its body goes
        // kinematic so that it follows the spy and not the physics; all of this has to be undone
        // when it is dropped.
        Assert.Equal("Player", crate.Tag);
        Assert.Equal(QuillomaxScene.CarriedLayer, crate.Layer);
        Assert.True(crate.GetComponent<RigidBody>()!.IsKinematic);
        Assert.Equal(crate.Transform.Position, Spy._playerObj.Position);
        Assert.Same(Spy._playerObj, Manager._playerCamera!.Follow);
        Assert.Equal(5f, crate.GetComponent<Outline>()!.OutlineWidth);
        Assert.False(Spy.hasMovedSinceTransformation);
        Assert.False(Spy._playerCharacter.SceneObject.ActiveSelf);

        // during the cooldown nothing transforms, and the ready notice waits for its end
        var chair = Prop("Chair");
        Spy.hasMovedSinceTransformation = true;
        // The moved flag was set just above, so the cooldown is the only thing left to refuse this
        // contact.
        Spy.ObjCollisionDetection(chair.Transform);
        Assert.Same(crate.Transform, Spy.CarriedProp);
        // Just past the two second cooldown, whose end halves the outline from 5 to 2.5 and brings
        // up the ready notice.
        Seconds(2.1f);
        Assert.Equal(2.5f, crate.GetComponent<Outline>()!.OutlineWidth);
        Assert.True(Manager._transformationReadyScreen!.ActiveSelf);

        // right after a transformation a still contact does nothing; one while the stick is pushed only re-arms
        Spy.hasMovedSinceTransformation = false;
        Spy.ObjCollisionDetection(chair.Transform);
        Assert.False(Spy.hasMovedSinceTransformation);
        Input.KeyDown(Key.A).NextFrame();
        Tick();
        Spy.ObjCollisionDetection(chair.Transform);
        Assert.True(Spy.hasMovedSinceTransformation);
        Assert.Same(crate.Transform, Spy.CarriedProp);
        // The contact before this one only set the flag; it takes a second one to change the
        // disguise.
        Spy.ObjCollisionDetection(chair.Transform);
        Assert.Same(chair.Transform, Spy.CarriedProp);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Instant_TakingASecondProp_PutsTheFirstBackTheWayHeCame_ClearOfHim_WithItsScaleTagAndBody(bool wallThatWay)
    {
        // the wall stands just east of the chair: the crate then goes to a side, never through it
        Open(Room() with { Walls = wallThatWay ? [new Wall(-1.2f, -6f, -1.2f, -2f)] : [] });
        var crate = Prop("Crate");
        // An unusual scale, set before the prop is taken, shows up twice: the disguise's collider
        // must grow by 1.5 with it, and the prop must get the same scale back when dropped.
        crate.Transform.LocalScale = new Vector3(1.5f);
        Spy.ObjCollisionDetection(crate.Transform);
        Assert.Equal(QuillomaxProps.Size(QuillomaxProps.Kind.Crate) * 1.5f, Spy._playerObj.GetComponent<BoxCollider>()!.Size);
        Seconds(2.1f);
        Spy.hasMovedSinceTransformation = true;
        Spy.ObjCollisionDetection(Prop("Chair").Transform);
        Assert.Null(crate.Transform.Parent);
        // he came from the east (the crate's spot): it goes back that way, past the reach of his sensor
        var dropped = crate.Transform.Position;
        if (wallThatWay)
        {
            // Still west of the wall at x = -1.2, and more than one unit off the chair's row at z
            // = -4, so it went sideways.
            Assert.True(dropped.X < -1.2f && MathF.Abs(dropped.Z + 4f) > 1f, $"dropped at {dropped}");
        }
        else
        {
            Assert.Equal(-4f, dropped.Z, 3);
            Assert.True(dropped.X > Spy._playerObj.Position.X + 1f, $"dropped at {dropped}");
        }
        Assert.Equal(new Vector3(1.5f), crate.Transform.LocalScale);
        Assert.Equal("Obstacle", crate.Tag);
        Assert.Equal(Behaviour_QuilPlayer.PropLayer, crate.Layer);
        Tick();
        // Checked after a tick so that the bounds are current. A dropped prop that overlapped the
        // sensor would count as a fresh contact straight away.
        Assert.False(crate.GetComponent<BoxCollider>()!.Bounds.Intersects(Spy._playerObjTrigger!.Bounds));
        Assert.Null(crate.GetComponent<Outline>());
        Assert.True(crate.GetComponent<RigidBody>()!.IsKinematic);
        // The body is held kinematic at first and handed back to physics within 0.3 seconds, so
        // the checks before and after this wait belong apart.
        Seconds(0.3f);
        Assert.False(crate.GetComponent<RigidBody>()!.IsKinematic);
    }

    [Fact]
    public void Delayed_TheCountdownTransformsIntoACopy_LeavingEarlyCancelsIt_AndTheCooldownOutlastsTheCancel()
    {
        Open(Room(Mode.Delayed));
        var crate = Prop("Crate");
        Spy.ObjCollisionDetection(crate.Transform);
        // A width of 3 marks a prop whose countdown is running; one that has been taken gets 5.
        Assert.Equal(3f, crate.GetComponent<Outline>()!.OutlineWidth);
        Assert.True(Spy.circularSliderObj.IsAlive());
        Seconds(1f);
        // an exit reported for something tagged "Player" never cancels; the prop's own exit does
        Spy.StopCollision(Spy._playerCharacter);
        Assert.True(Spy.delayedTimer!.IsRunning);
        Spy.StopCollision(crate.Transform);
        Tick();
        Assert.Null(Spy.delayedTimer);
        Assert.False(Spy.circularSliderObj.IsAlive());
        Assert.Null(crate.GetComponent<Outline>());
        Seconds(0.5f);
        // Half a second after the cancel the cooldown still runs, so the contact is refused and no
        // candidate is stored. The next 1.5 seconds use up the rest of it.
        Spy.ObjCollisionDetection(crate.Transform);
        Assert.Null(Spy._latestCollidedTransformator);
        Seconds(1.5f);
        Assert.Equal(PlayerState.CharacterMode, Spy.playerState);

        // the cooldown has run out: a contact that stays the whole countdown transforms, into a copy
        var before = Spy._playerCharacter.Position;
        Spy.ObjCollisionDetection(crate.Transform);
        Seconds(1f);
        // contacts go on every step while the spy stands there: they must not start a second countdown
        Spy.ObjCollisionDetection(crate.Transform);
        // 2.1 seconds after the first contact. Had the second contact restarted the countdown, it
        // would have had only 1.1 seconds to run and the spy would still be human.
        Seconds(1.1f);
        Assert.Equal(PlayerState.ObjectMode, Spy.playerState);
        var copy = Spy.CarriedProp!;
        Assert.NotSame(crate.Transform, copy);
        Assert.Equal("Crate", copy.Name);
        Assert.Equal(5f, copy.GetComponent<Outline>()!.OutlineWidth);
        // The touched crate stays in the room as it was: no parent, its own tag and a body under
        // physics.
        Assert.Null(crate.Transform.Parent);
        Assert.Equal("Obstacle", crate.Tag);
        Assert.False(crate.GetComponent<RigidBody>()!.IsKinematic);
        // He changes where he stood and is not pulled to the crate's position.
        Assert.Equal(before.X, Spy._playerObj.Position.X, 0.01f);
        Assert.Single(SceneObject.FindAll<Behaviour_QuilObjectColor>(), c => c.Transform.IsChildOf(Spy.Transform) && c.Name == "Crate");

        // a second prop destroys the copy of the first; the pause after a transformation blocks a new countdown first
        Spy.hasMovedSinceTransformation = true;
        Spy.ObjCollisionDetection(Prop("Chair").Transform);
        Assert.Null(Spy._latestCollidedTransformator);
        Seconds(2.1f);
        Spy.ObjCollisionDetection(Prop("Chair").Transform);
        Seconds(2.1f);
        Assert.Equal("Chair", Spy.CarriedProp!.Name);
        // A copy belongs to the disguise alone, so it is destroyed and not put back in the room
        // like a prop taken in Instant mode.
        Assert.True(copy.IsDestroyed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Losing_ShowsTheHumanWhereTheDisguiseWas_CryingOverAPuff_OnlyWhenDisguised(bool disguised)
    {
        Open(Room());
        if (disguised)
            Spy.ObjCollisionDetection(Prop("Crate").Transform);
        // Read from whichever body is in use before the loss, because losing switches from the
        // disguise to the character.
        var at = Spy.playerState == PlayerState.ObjectMode ? Spy._playerObj.Position : Spy._playerCharacter.Position;
        GameManager.instance!.LoseGame();
        Seconds(0.6f);
        Assert.True(Spy._playerCharacter.SceneObject.ActiveSelf);
        Assert.False(Spy._playerObj.SceneObject.ActiveSelf);
        Assert.Equal(at.X, Spy._playerCharacter.Position.X, 0.05f);
        Assert.Equal(at.Z, Spy._playerCharacter.Position.Z, 0.05f);
        var character = Spy._playerCharacterBehaviour!;
        Assert.Equal((VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacter.CharacterState.Action, 4), (character.State, character.actionId));
        // Only smoke without a parent counts: it is the puff left in the world, not a system
        // attached to some other object.
        Assert.Equal(disguised, SceneObject.FindAll<ParticleSystem>().Any(p => p.Name == "Smoke" && p.Transform.Parent is null));
        Assert.False(Spy.Enabled);
        Assert.False(Spy._playerObjController!.Enabled);
    }

    [Fact]
    public void Winning_StopsTheTimers_AndTheSpyDancesFacingTheCamera()
    {
        Open(Room());
        Spy.ObjCollisionDetection(Prop("Crate").Transform);
        GameManager.instance!.WinGame();
        // Passes if the routine is missing or has finished; only one that is still running fails.
        Assert.Null(Spy.transformationCircularRoutine is { IsRunning: true } ? Spy.transformationCircularRoutine : null);
        Seconds(0.2f);
        var character = Spy._playerCharacterBehaviour!;
        Assert.Equal((VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacter.CharacterState.Action, 3), (character.State, character.actionId));
        Assert.Equal(180f, Spy._playerCharacter.EulerAngles.Y, 0.5f);
        Assert.Equal(RigidBodyConstraints.FreezeAll, Spy._playerCharacter.GetComponent<RigidBody>()!.Constraints);
    }

    [Fact]
    public void RoomVolumes_GiveAColourlessPropTheFirstRoomItEnters_AndItKeepsItAsItsOwn()
    {
        Open(Room() with { Rooms = [new Room(Manager_Quillomax.RoomColors.Green4, -6f, -6f, 0f, 6f), new Room(Manager_Quillomax.RoomColors.Cyan6, 0f, -6f, 6f, 6f)] });
        // Built at x = -20, outside both rooms and without a colour, so the first room it is moved
        // into decides its own colour.
        var lamp = QuillomaxProps.Build(QuillomaxProps.Kind.Lamp, new Vector3(-20f, 0f, 0f), Manager_Quillomax.RoomColors.None, Manager_Quillomax.RoomColors.None);
        var colors = lamp.GetComponent<Behaviour_QuilObjectColor>()!;
        lamp.Transform.Position = new Vector3(-3f, 0f, 0f);
        Tick(3);
        Assert.Equal((Manager_Quillomax.RoomColors.Green4, Manager_Quillomax.RoomColors.Green4), (colors.myColor, colors.currentRoomColor));
        lamp.Transform.Position = new Vector3(3f, 0f, 0f);
        Tick(3);
        // Only the current room's colour follows the move. The lamp's own colour stays Green4
        // inside a Cyan6 room, and that mismatch is why it no longer blends in.
        Assert.Equal((Manager_Quillomax.RoomColors.Green4, Manager_Quillomax.RoomColors.Cyan6), (colors.myColor, colors.currentRoomColor));
        Assert.False(colors.BlendsIn);
    }
}
