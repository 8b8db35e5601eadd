/*
 * Checks firing, aiming, ammunition and bullet pooling of the first-person weapon. The constructor
 * sets up scripted input, a game in play, a camera at the origin and a wall to aim at; Weapon then
 * builds a gun whose shoot and fail events feed two counters. Some tests fire through taps and
 * ticks, which covers the input and game state rules, while others call Shoot directly to look at
 * ammunition and the pool.
 */
using VoderevevovOrod.HyperCharacter;

namespace Quorvex.Tests.Characters;

[Collection(EngineCollection.Name)]
public sealed class WeaponTests : FrameworkTest
{
    private static readonly Vector2 Centre = new(270f, 480f);

    private readonly ScriptedInput _input;
    /// <summary>
    /// Both counters start at zero in each test, because xUnit creates a new instance of the class
    /// for each one.
    /// </summary>
    private int _shots;
    private int _fails;

    public WeaponTests()
    {
        _input = CharacterScene.Fingers();
        NewGameManager().gameState = GameState.Play;
        CharacterScene.MainCamera(position: Vector3.Zero);
        // The wall is 1 thick around z = 10, so rays from the camera hit its near face at 9.5.
        CharacterScene.Block("wall", new Vector3(20f, 20f, 1f), top: 10f, z: 10f);
    }

    private Behaviour_FPSWeapon Weapon(Action<Behaviour_FPSWeapon>? setUp = null)
    {
        var o = new SceneObject("gun");
        var model = new SceneObject("model", o.Transform);
        var muzzle = new SceneObject("muzzle", model.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
        var weapon = o.AddComponent<Behaviour_FPSWeapon>(w =>
        {
            w._weaponModelTransform = model.Transform;
            w._weaponBulletOrigin = muzzle.Transform;
            w._aimMarkerPrefab = Template.Create("marker");
            // Runs after the defaults, so a test can replace any of them, as the one without an
            // aim marker does.
            setUp?.Invoke(w);
        });
        weapon.OnShootEvents += () => _shots++;
        weapon.OnShootFailEvents += () => _fails++;
        return weapon;
    }

    /// <summary>
    /// A held finger does not fire; the shot comes when it lifts. One shot leaves 9, so the weapon
    /// starts with 10 rounds.
    /// </summary>
    [Fact]
    public void SingleFire_ShootsOnceWhenATapLifts_AndNeverForASwipe()
    {
        var weapon = Weapon();
        _input.Press(Centre + new Vector2(60f, 0f)).Wait(5);
        Tick(6);
        Assert.Equal(0, _shots);
        _input.Release().NextFrame();
        Tick(2);
        Assert.Equal(1, _shots);
        Assert.Equal(9, weapon.Ammo);

        // The swipe ends where it began, so comparing the press and release positions alone would
        // take it for a tap.
        _input.Press(Centre).NextFrame().MoveTo(Centre + new Vector2(100f, 0f)).NextFrame().MoveTo(Centre).NextFrame().Release().NextFrame();
        Tick(6);
        Assert.Equal(1, _shots);
    }

    [Fact]
    public void SingleFire_AimsTheGunAndTheMarker_AtWhatTheFingerPointsAt()
    {
        var weapon = Weapon();
        _input.Tap(Centre + new Vector2(100f, 0f));
        Tick(3);
        var marker = weapon._aimMarkerInstance!;
        Assert.True(marker.ActiveSelf);
        // The camera is at the origin, so the length of the marker's position is its distance from
        // the camera.
        Assert.Equal(1f, marker.Transform.Position.Length(), 0.01f);
        Assert.True(marker.Transform.Position.X > 0.05f, "the marker sits along the ray through the finger, right of centre");
        Assert.True(weapon._weaponModelTransform!.Forward.X > 0.05f, "the gun turned towards the hit");
    }

    [Fact]
    public void AutomaticFire_ShootsEveryFireTimeWhileHeld()
    {
        Weapon(w => w._fireMode = Behaviour_FPSWeapon.FireMode.Machinegun);
        // The 40 frames of holding outlast the 38 ticked below, so the finger stays down for the
        // whole count.
        _input.Press(Centre).Wait(40);
        Tick(5);
        Assert.Equal(0, _shots);
        Tick(3);
        Assert.Equal(1, _shots);
        // 30 more frames are half a second: five more shots
        Tick(30);
        // Five shots in 30 frames means one about every 6. Added to the first that makes 6, and 5
        // is accepted because summed frame times may miss the last interval by a frame.
        Assert.InRange(_shots, 5, 6);
    }

    [Fact]
    public void AWeaponAtZero_DoesNotFire_AndSaysSo()
    {
        var weapon = Weapon(w => w._ammo = 2);
        using var log = Log.Capture();
        // Shots in a row without a tick all count, so here the ammunition is the limit and not the
        // fire time. The third finds 0 rounds and raises the fail event.
        weapon.Shoot();
        weapon.Shoot();
        weapon.Shoot();
        Assert.Equal(2, _shots);
        Assert.Equal(1, _fails);
        Assert.Equal(0, weapon.Ammo);
        Assert.False(weapon.HasAmmo);
        Assert.Contains(log.Entries, e => e.Message == "Out of ammo on gun");
    }

    [Fact]
    public void UnlimitedAmmo_FiresAtZero_AndSpendsNothing()
    {
        var weapon = Weapon(w => w._ammo = 0);
        weapon.SetUnlimitedAmmo(true);
        weapon.Shoot();
        weapon.Shoot();
        Assert.Equal(2, _shots);
        Assert.Equal(0, weapon.Ammo);
    }

    [Fact]
    public void Bullets_ComeFromAPool_AndTheEleventhShotReusesTheFirst()
    {
        // Capturing starts before the gun is built, since the warning about the default bullet is
        // logged during its setup.
        using var log = Log.Capture();
        var weapon = Weapon(w => { w._unlimitedAmmo = true; w._bulletsLimit = 10; });
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message == "Bullet Prefab not found at gun, creating a default one");
        weapon.Shoot();
        var first = weapon._objPooling!.instancedObjs[0];
        // Gives the first bullet half a second to fly off, so finding it at the muzzle later
        // proves that it was reused.
        Tick(30);
        // With the shot above this makes 11 against a limit of 10: the pool stays at 10 objects
        // and the last shot takes the oldest one.
        for (int i = 0; i < 10; i++)
            weapon.Shoot();
        Assert.Equal(10, weapon._objPooling.instancedObjs.Count);
        Assert.True(first.ActiveSelf);
        Assert.True(Vector3.Distance(weapon._weaponBulletOrigin!.Position, first.Transform.Position) < 1e-4f);
        // The position is reset within the shot, but the new velocity is read after a frame has
        // run.
        Tick();
        Assert.True(first.GetComponent<RigidBody>()!.Velocity.Z > 100f, "fired again along the muzzle");
    }

    [Fact]
    public void AMissingAimMarker_IsReported_AndTheShotStillFires()
    {
        Weapon(w => w._aimMarkerPrefab = null);
        // Capturing can start after the gun is built, because the missing marker is reported when
        // the shot is aimed.
        using var log = Log.Capture();
        _input.Tap(Centre);
        Tick(3);
        Assert.Equal(1, _shots);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message == "No aim marker on weapon.");
    }

    [Fact]
    public void NothingFires_OutsidePlay()
    {
        Weapon();
        // The constructor set the state to Play, so it is changed here, before the tap is played.
        GameManager.instance!.gameState = GameState.Win;
        _input.Tap(Centre);
        Tick(3);
        Assert.Equal(0, _shots);
    }
}
