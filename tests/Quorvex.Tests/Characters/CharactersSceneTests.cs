/*
 * Plays the Characters scene with scripted keys, taps and drags, and checks the hero's movement,
 * its ragdoll, the posed figures, the shooting range and the floating stick. The constructor loads
 * the scene for each test and lets it settle, and the director found there gives access to the
 * hero, the HUD and the cameras. Input is queued on the script first and takes effect as ticks
 * run, so the tick count after each action has to cover it. On disposal a test also fails if
 * anything was logged at warning level or above.
 */
using Quorvex.Characters.Content;
using VoderevevovOrod.HyperCharacter;
using State = VoderevevovOrod.HyperCharacter.Behaviour_HyperCharacter.CharacterState;

namespace Quorvex.Tests.Characters;

[Collection(EngineCollection.Name)]
public sealed class CharactersSceneTests : FrameworkTest
{
    private readonly ScriptedInput _input;
    private readonly LogCapture _log;
    private readonly Behaviour_CharactersDirector _director;

    public CharactersSceneTests()
    {
        // The scripted input and the log capture are in place before the load, so building the
        // scene is covered too.
        _input = CharacterScene.Fingers();
        _log = Log.Capture();
        SceneLoader.LoadScene(CharactersScene.Name, CharactersScene.Build);
        _director = SceneObject.FindFirst<Behaviour_CharactersDirector>()!;
        // Gives the hero time to settle on the ground before a test reads its state.
        Tick(30);
    }

    private Behaviour_HyperCharacter Hero => _director.hero!;

    public override void Dispose()
    {
        // Messages are copied before the capture closes, and the assertion comes last so that the
        // engine is torn down even when it fails.
        var problems = _log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message).ToList();
        _log.Dispose();
        base.Dispose();
        Assert.Empty(problems);
    }

    [Fact]
    public void TheHero_WalksAndTurnsUnderTheKeys_JumpsAndLands()
    {
        _input.KeyDown(Key.D);
        Tick(40);
        Assert.Equal(State.Run, Hero.State);
        Assert.True(Hero.Transform.Position.X > 1f);
        // A forward X above 0.99 means within about 8 degrees of the walking direction.
        Assert.True(Hero.Transform.Forward.X > 0.99f, "it faces where it walks");
        // The jump is queued one frame after the key is let go, so the hero is no longer being
        // steered when it leaves the ground.
        _input.KeyUp(Key.D).NextFrame().TapKey(Key.Space);
        // the ground sphere reaches 0.3 below the feet: the state turns once the feet are that high
        bool rose = false;
        // Height and state must agree within one tick, so every tick of the jump is sampled
        // instead of its end only.
        for (int i = 0; i < 20; i++)
        {
            Tick();
            rose |= Hero.State == State.OnAir && Hero.Transform.Position.Y > 0.3f;
        }
        Assert.True(rose);
        Tick(80);
        Assert.Equal(State.Idle, Hero.State);
        Assert.InRange(Hero.Transform.Position.Y, -0.05f, 0.1f);
    }

    [Fact]
    public void TheHero_WalksUpTheRamp_AndFallsDownTheLedge()
    {
        _input.KeyDown(Key.D);
        float highest = 0f;
        bool fell = false;
        // Ends on the first airborne tick beyond x 12.5, past the ledge; 300 ticks bound the walk
        // if that never happens.
        for (int i = 0; i < 300 && !fell; i++)
        {
            Tick();
            highest = MathF.Max(highest, Hero.Transform.Position.Y);
            fell = Hero.Transform.Position.X > 12.5f && Hero.State == State.OnAir;
        }
        Assert.True(highest > 1.1f, $"it should have climbed onto the ledge, reached {highest}");
        Assert.True(fell, $"it should have walked off the far side, at {Hero.Transform.Position}");
        _input.KeyUp(Key.D);
        Tick(60);
        Assert.InRange(Hero.Transform.Position.Y, -0.05f, 0.1f);
    }

    [Fact]
    public void TheButtonThrowsTheHeroIntoItsRagdoll_AndTheKeyStandsItUpWhereItLies()
    {
        _input.KeyDown(Key.W);
        Tick(20);
        // The walk key is still held, so the ragdoll takes over from a moving hero and must win
        // over the input.
        _input.Click(_director.hud.ragdoll!);
        Tick(3);
        _input.KeyUp(Key.W);
        Assert.Equal(State.Ragdoll, Hero.State);
        Assert.True(Hero.IsRagdollActive);
        Assert.Equal("Ragdoll", _director.hud.state!.Value);
        Tick(120);
        // Read before standing up, since the root has to move to where the hips came to rest,
        // within 0.1 on the ground plane.
        var hips = Hero.ragdollRbs[0].Transform.Position;
        _input.TapKey(Key.R);
        Tick(3);
        Assert.Equal(State.Idle, Hero.State);
        Assert.Equal(hips.X, Hero.Transform.Position.X, 0.1f);
        Assert.Equal(hips.Z, Hero.Transform.Position.Z, 0.1f);
        Assert.True(Vector3.Distance(Vector3.UnitY, Hero.Transform.Up) < 1e-3f);
    }

    [Fact]
    public void TheRowOfFigures_PlaysEachActionId()
    {
        // The order counts as well: the figures carry ids 1 to 5 along the row.
        var ids = _director.actors.Select(a => a.anims!.animator!.GetInteger("actionId"));
        Assert.Equal([1, 2, 3, 4, 5], ids);
        Assert.All(_director.actors, a => Assert.True(a.anims!.animator!.GetBool("action")));
    }

    [Fact]
    public void InFirstPerson_TheGunFiresUntilItRunsOut_AndReloads()
    {
        var weapon = _director.range!.weapon!;
        _input.TapKey(Key.F);
        Tick(3);
        Assert.True(_director.FirstPerson);
        Assert.Same(_director.range.eyes, Camera.Main);
        var aim = new Vector2(270f, 446f);
        // Each pass runs enough ticks to play out its tap before the next is queued, so five taps
        // are five separate shots.
        for (int i = 0; i < 5; i++)
        {
            _input.Tap(aim).Wait(5);
            Tick(7);
        }
        Assert.Equal(CharactersScene.RangeAmmo - 5, weapon.Ammo);

        _input.TapKey(Key.M);
        Tick(3);
        Assert.Equal("Auto", UiKit.CaptionOf(_director.hud.mode!).Value);
        // One long hold empties the remaining rounds in automatic mode; the count must stop at
        // zero while the finger is still down.
        _input.Press(aim).Wait(150);
        Tick(150);
        _input.Release().NextFrame();
        Tick(2);
        Assert.Equal(0, weapon.Ammo);
        Assert.Equal("Out of ammo", _director.hud.ammo!.Value);

        _input.Click(_director.hud.reload!);
        Tick(3);
        Assert.Equal(CharactersScene.RangeAmmo, weapon.Ammo);
        // Leaving first person must also hand the main camera back to the one that follows the
        // hero.
        _input.TapKey(Key.F);
        Tick(3);
        Assert.False(_director.FirstPerson);
        Assert.Same(_director.followCamera, Camera.Main);
    }

    [Fact]
    public void TheFloatingStick_WalksTheHeroAndDrawsItself()
    {
        var start = new Vector2(270f, 300f);
        _input.Press(start).NextFrame().Drag(start, start + new Vector2(0f, 120f), 10).Wait(30);
        // The script is still dragging or holding at this point, so the stick must be visible; the
        // further ticks give the hero time to cover distance.
        Tick(20);
        Assert.True(_director.screenStick!.circle!.SceneObject.ActiveSelf);
        Tick(25);
        Assert.True(Hero.Transform.Position.Z > 1f, $"it walks up the screen, into the scene: {Hero.Transform.Position}");
        _input.Release().NextFrame();
        Tick(3);
        Assert.False(_director.screenStick.circle.SceneObject.ActiveSelf);
    }
}
