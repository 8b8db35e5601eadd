/*
 * Builds the first-person shooting corner of the characters scene. Range places the walls, shelf
 * and targets, then nests the shooter's parts: eyes under the body, gun under the eyes, muzzle
 * under the gun, so that turning the eyes carries the firing point along. The bullet and aim dot
 * are templates handed to the weapon. Camera, body control and weapon start disabled, and the
 * returned behaviour holds references to all three and to the targets.
 */
using VoderevevovOrod.HyperCharacter;

namespace Quorvex.Characters.Content;

public static partial class CharactersScene
{
    public const int RangeAmmo = 12;

    private static readonly Vector3 ShooterAt = new(-13f, 0.02f, -8f);

    /// <summary>The first-person corner: a booth, a shooter with eyes and a gun, and targets on a shelf in front.</summary>
    private static Behaviour_CharactersRange Range()
    {
        var booth = new SceneObject("Range");
        // The shelf stands nine units ahead of the shooter, at z -8 + 9 = 1. The back wall is
        // behind it at z 2, and the side walls, 11 long around z -3.5, run from -9 to 2, so they
        // enclose the shooter too.
        var back = ShooterAt + new Vector3(0f, 0f, 9f);
        SceneKit.Primitive(PrimitiveType.Cube, Wood, back + new Vector3(0f, 1.5f, 1f), new Vector3(7f, 3f, 0.3f), collider: true, name: "Back Wall", parent: booth.Transform);
        SceneKit.Primitive(PrimitiveType.Cube, Wood, back + new Vector3(-3.5f, 1.5f, -4.5f), new Vector3(0.3f, 3f, 11f), collider: true, name: "Left Wall", parent: booth.Transform);
        SceneKit.Primitive(PrimitiveType.Cube, Wood, back + new Vector3(3.5f, 1.5f, -4.5f), new Vector3(0.3f, 3f, 11f), collider: true, name: "Right Wall", parent: booth.Transform);
        SceneKit.Primitive(PrimitiveType.Cube, Stone, back + new Vector3(0f, 0.5f, 0f), new Vector3(6f, 1f, 0.8f), collider: true, name: "Shelf", parent: booth.Transform);

        var targets = new List<SceneObject>();
        for (int i = 0; i < 5; i++)
        {
            // Centres run one unit apart from -2 to 2, inside the shelf's half width of 3. A
            // cube's bottom is at 1.25 - 0.225 = 1.025, just over the shelf top at 1, so it
            // settles rather than starting inside the shelf.
            var target = SceneKit.Primitive(PrimitiveType.Cube, Target, back + new Vector3(-2f + i, 1.25f, 0f), new Vector3(0.45f), collider: true, name: $"Target {i}");
            target.AddComponent<RigidBody>(b => b.Mass = 0.6f);
            targets.Add(target);
        }

        var shooter = new SceneObject("Shooter");
        shooter.Transform.Position = ShooterAt;
        // The centre is half the height, which puts the collider's bottom at the shooter's origin;
        // change the two together.
        shooter.AddComponent<CharacterMover>(m => { m.Radius = 0.3f; m.Height = 1.8f; m.Center = new Vector3(0f, 0.9f, 0f); });
        var eyes = new SceneObject("Eyes", shooter.Transform) { Tag = Camera.MainCameraTag };
        eyes.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        var camera = eyes.AddComponent<Camera>(c => { c.BackgroundColor = Sky; c.CullingMask = ~(1 << StickLayer); c.Enabled = false; });
        var gun = SceneKit.Primitive(PrimitiveType.Cube, Color.FromHex("#2B2D42"), new Vector3(0.16f, -0.18f, 0.75f), new Vector3(0.05f, 0.06f, 0.3f), name: "Gun", parent: eyes.Transform);
        var muzzle = new SceneObject("Muzzle", gun.Transform);
        // The gun's 0.3 length scales this offset: 0.7 * 0.3 = 0.21 ahead of its centre, past the
        // front face at 0.15, so shots start clear of the gun.
        muzzle.Transform.LocalPosition = new Vector3(0f, 0f, 0.7f);
        var body = shooter.AddComponent<Behaviour_HyperCharacterFPS>(f =>
        {
            f.horizontalAxisMode = Behaviour_HyperCharacterFPS.AxisMode.Rotate;
            f.verticalAxisMode = Behaviour_HyperCharacterFPS.AxisMode.Rotate;
            f.horizontalSpeed = 90f;
            f.verticalSpeed = 60f;
            f.verticalAngleLimit = 35f;
            f.Enabled = false;
        });
        body.characterCamera = eyes.Transform;
        var weapon = shooter.AddComponent<Behaviour_FPSWeapon>(w =>
        {
            w._ammo = RangeAmmo;
            w._bulletsLimit = RangeAmmo;
            w._bulletForce = 2f;
            w._fireTime = 0.12f;
            w._weaponModelTransform = gun.Transform;
            w._weaponBulletOrigin = muzzle.Transform;
            w._bulletPrefab = Bullet();
            w._aimMarkerPrefab = AimDot();
            w.Enabled = false;
        });
        return shooter.AddComponent<Behaviour_CharactersRange>(r =>
        {
            r.body = body;
            r.weapon = weapon;
            r.eyes = camera;
            r.targets = targets;
        });
    }

    /// <summary>A small bright ball that drops out of play half a second after it hits something.</summary>
    private static SceneObject Bullet()
    {
        var bullet = Template.Create("Bullet");
        bullet.Transform.LocalScale = new Vector3(0.06f);
        bullet.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Primitives.Get(PrimitiveType.Sphere);
            r.SharedMaterial = new Material(Color.FromHex("#FFB703"), "Bullet") { Emission = Color.FromHex("#664400") };
        });
        bullet.AddComponent<SphereCollider>();
        // A ball 0.06 wide can cross a target between two physics steps when fast; continuous
        // detection catches that hit.
        bullet.AddComponent<RigidBody>(b => { b.Mass = 0.05f; b.CollisionDetection = CollisionDetectionMode.ContinuousDynamic; });
        bullet.AddComponent<Behaviour_CollisionDestroy>(d => { d.delay = 0.5f; d.justDisable = true; });
        return bullet;
    }

    /// <summary>The aim marker: a dot a unit in front of the eye, where the finger points.</summary>
    private static SceneObject AimDot()
    {
        // It gets no collider, so bullets pass through it.
        var dot = Template.Create("Aim Dot");
        dot.Transform.LocalScale = new Vector3(0.015f);
        dot.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Primitives.Get(PrimitiveType.Sphere);
            r.SharedMaterial = new Material(Color.White, "Aim Dot") { Unlit = true };
        });
        return dot;
    }
}
