/*
 * Builds what the player acts with: the effect templates, the camera rig with gun and weapon, and
 * the game object that carries the manager. Player must run before Game, which takes its camera,
 * weapon and identifier and looks up the gun under the camera; the effects must also exist by
 * then. The weapon, identifier, camera panning and dragging start disabled, and the gun and
 * confetti start hidden. Game gives the manager references to all of these, so that it can switch
 * them on as the room proceeds.
 */
namespace Quorvex.Content.Broxalo;

/// <summary>The effect templates of a room.</summary>
internal sealed record BroxaloEffects(SceneObject Hit, SceneObject Death, SceneObject Goo, SceneObject Sparkle, SceneObject Puff);

internal static partial class BroxaloScene
{
    private static BroxaloEffects Effects()
    {
        var goo = Template.Create("Alien Goo");
        // A sphere flattened to 0.06 high makes the puddle. It lies 0.3 below the template's
        // origin, so a copy placed at a point shows its goo slightly lower.
        var puddle = SceneKit.Primitive(PrimitiveType.Sphere, BroxaloArt.Alien, new Vector3(0f, -0.3f, 0f), new Vector3(0.9f, 0.06f, 0.7f), name: "Puddle", parent: goo.Transform);
        puddle.GetComponent<MeshRenderer>()!.CastShadows = false;
        // All five arguments have the same type, so the compiler will not notice two in the wrong
        // order. Keep to the record's order: hit, death, goo, sparkle, puff.
        return new BroxaloEffects(
            EffectKit.Burst("Alien Hit Burst", BroxaloArt.Alien, 18, 3.5f, 0.14f, 0.45f, 0.15f, 4f),
            EffectKit.Burst("Alien Death Burst", BroxaloArt.Alien, 60, 6f, 0.22f, 0.9f, 0.3f, 6f),
            goo,
            EffectKit.Burst("Gem Sparkle", BroxaloArt.Gem, 24, 2.5f, 0.08f, 0.7f, 0.1f, -0.5f),
            EffectKit.Burst("Wrong Tap Puff", Color.White, 12, 1.5f, 0.12f, 0.4f, 0.2f, 0f));
    }

    /// <summary>The camera with the player's rig on it: the gun (with its recoil clip), the weapon and the identifier.</summary>
    private static Camera Player(BroxRoom room, out Behaviour_BroxWeapon weapon, out Behaviour_BroxIdentifier identifier)
    {
        // Mixes the wall colour half and half with the ink colour, so each room gets its own
        // darker shade.
        var camera = SceneKit.CameraAndLight(Color.Lerp(room.Wall, BroxaloArt.Ink, 0.5f), CameraStart, CameraLook);
        camera.FieldOfView = 60f;
        camera.FarClip = 60f;
        var rig = camera.SceneObject;
        var (pivot, muzzle) = BroxaloArt.Gun(rig.Transform);
        // Only the gun model is hidden; the camera object that carries it must stay active.
        pivot.SceneObject.SetActive(false);
        // The recoil throws the gun's body up, back and into a 14 degree tilt by 0.05 seconds, and
        // returns it to rest at 0.18. It moves "Gun/Body" and not the pivot, which the weapon
        // holds separately. The event at time 0 calls LaunchBullet, so playing the clip also fires
        // the bullet; removing the event would leave a recoil without a shot.
        rig.AddComponent<LegacyAnimation>(a =>
        {
            a.PlayAutomatically = false;
            a.AddClip(new AnimationClip(Behaviour_BroxWeapon.ShootClip) { Length = 0.18f }
                .SetCurve("Gun/Body", TransformProperty.LocalPosition, new AnimationKey(0f, Vector3.Zero), new AnimationKey(0.05f, new Vector3(0f, 0.03f, -0.09f)), new AnimationKey(0.18f, Vector3.Zero))
                .SetCurve("Gun/Body", TransformProperty.LocalRotation, new AnimationKey(0f, Vector3.Zero), new AnimationKey(0.05f, new Vector3(-14f, 0f, 0f)), new AnimationKey(0.18f, Vector3.Zero))
                .AddEvent(0f, nameof(Behaviour_BroxWeapon.LaunchBullet)));
        });
        // _ammo is the room's supply, 10 to 16 rounds, while _bulletsLimit is 8 in every room. Do
        // not confuse the latter with the manager's bulletsLimit, which does equal room.Rounds.
        weapon = rig.AddComponent<Behaviour_BroxWeapon>(w =>
        {
            w._ammo = room.Rounds;
            w._bulletsLimit = 8;
            w._bulletForce = 2.4f;
            w._weaponModelTransform = pivot;
            w._weaponBulletOrigin = muzzle;
            w._bulletPrefab = Bullet();
            w._aimMarkerPrefab = AimMarker();
        });
        weapon.Enabled = false;
        identifier = rig.AddComponent<Behaviour_BroxIdentifier>();
        identifier.Enabled = false;
        return camera;
    }

    private static SceneObject Bullet()
    {
        var bullet = Template.Create("Bullet");
        bullet.Tag = "Player";
        bullet.Transform.LocalScale = new Vector3(0.12f);
        bullet.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Primitives.Get(PrimitiveType.Sphere);
            r.SharedMaterial = new Material(BroxaloArt.Gold, "Bullet") { Unlit = true };
            r.CastShadows = false;
        });
        bullet.AddComponent<SphereCollider>();
        // Without gravity the bullet flies straight. It is small and fast enough to pass through a
        // thin object between two physics steps, which continuous collision detection prevents.
        bullet.AddComponent<RigidBody>(b =>
        {
            b.Mass = 0.05f;
            b.UseGravity = false;
            b.CollisionDetection = CollisionDetectionMode.ContinuousDynamic;
        });
        // The trail narrows to nothing and fades out over 0.12 seconds.
        bullet.AddComponent<TrailRenderer>(t =>
        {
            t.Time = 0.12f;
            t.StartWidth = 0.08f;
            t.EndWidth = 0f;
            t.StartColor = BroxaloArt.Gold;
            t.EndColor = BroxaloArt.Gold.WithAlpha(0f);
        });
        // The lifetime keeps bullets that hit nothing from piling up in the scene.
        bullet.AddComponent<Behaviour_BroxShoot>(s => s.lifeTime = 1.5f);
        return bullet;
    }

    private static SceneObject AimMarker()
    {
        var marker = Template.Create("Aim Marker");
        marker.Transform.LocalScale = new Vector3(0.025f);
        marker.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Primitives.Get(PrimitiveType.Sphere);
            r.SharedMaterial = new Material(Color.FromHex("#FF006E"), "Aim") { Unlit = true };
            r.CastShadows = false;
        });
        // a flash where the finger tapped, gone before the next look: it must not stay stuck on the view
        marker.AddComponent<Behaviour_DestroyAfterTime>(d =>
        {
            // After 0.3 seconds the marker is switched off, not destroyed, so the same object can
            // be shown again.
            d.timeToDestroy = 0.3f;
            d.justDisable = true;
        });
        return marker;
    }

    /// <summary>
    /// Puts the input helpers and the manager on one object. The manager is added last because its
    /// setup needs the helpers and the confetti made before it.
    /// </summary>
    private static SceneObject Game(BroxRoom room, Camera camera, Behaviour_BroxWeapon weapon, Behaviour_BroxIdentifier identifier, SceneObject hand, BroxaloEffects effects)
    {
        // The sound names map to themselves, so a sound is requested by the same name it is listed
        // under.
        var o = SceneKit.Game(Broxalo_Sounds.Names, name => name);
        // Both limits hold the same positive distances, so the range is equal in both directions:
        // 3.5 sideways and 0.6 up or down.
        var pan = o.AddComponent<Behaviour_PanCameraMove>(p =>
        {
            p.movementSpeed = 0.8f;
            p.FromScreenXTo = Vector3.UnitX;
            p.FromScreenYTo = Vector3.UnitY;
            p.positiveMovementLimit = new Vector3(3.5f, 0.6f, 0.1f);
            p.negativeMovementLimit = new Vector3(3.5f, 0.6f, 0.1f);
        });
        pan.Enabled = false;
        // Only objects tagged "Obstacle" can be dragged, so a movable object needs exactly that
        // tag.
        var dragger = o.AddComponent<Behaviour_ObjectDragger>(d =>
        {
            d.dragMode = Behaviour_ObjectDragger.DragMode.Force;
            d.desiredTagToDrag = "Obstacle";
            d.dragXTo = Vector3.UnitX;
            d.dragYTo = Vector3.UnitY;
            d.force = 300f;
        });
        dragger.Enabled = false;
        o.AddComponent<Behaviour_TouchTrail>(t => t._trailColor = BroxaloArt.Outline);
        var loader = o.AddComponent<Behaviour_SceneLoader>(l => l._useSceneManager = true);
        var confetti = Confetti();
        o.AddComponent<Manager_Broxalo>(m =>
        {
            m.bulletsLimit = room.Rounds;
            m.timeLimit = room.TimeLimit;
            m._playerPanCamera = pan;
            m._playerObjDragger = dragger;
            m._playerWeapon = weapon;
            // Finds the gun by name under the camera. The recoil clip relies on the same name, and
            // a renamed gun would stop the room from being built here.
            m._playerWeaponObj = camera.Transform.Find("Gun")!.SceneObject;
            m._playerIdentifier = identifier;
            m._playerHand = hand;
            m._confettiInstance = confetti;
            m.wrongTapFx = effects.Puff;
            m.sceneLoader = loader;
        });
        return o;
    }

    /// <summary>
    /// Prepares four particle systems, one per colour, under a hidden parent. Each plays on waking,
    /// does not loop and has no steady rate, so showing the parent releases one burst of 4 * 40 =
    /// 160 pieces that live 2.2 seconds.
    /// </summary>
    private static SceneObject Confetti()
    {
        var o = new SceneObject("Confetti");
        o.Transform.Position = new Vector3(0f, 3.6f, 4f);
        Color[] colors = [BroxaloArt.Gold, Color.FromHex("#FF006E"), BroxaloArt.Gem, BroxaloArt.Alien];
        for (int i = 0; i < colors.Length; i++)
        {
            var color = colors[i];
            new SceneObject("Confetti " + (i + 1), o.Transform).AddComponent<ParticleSystem>(p =>
            {
                p.Loop = false;
                p.PlayOnAwake = true;
                p.Duration = 0.3f;
                p.RateOverTime = 0f;
                p.Bursts.Add(new ParticleBurst(0f, 40));
                p.StartLifetime = 2.2f;
                p.StartSpeed = 5f;
                p.StartSize = 0.12f;
                p.StartSizeRandomness = 0.5f;
                p.StartColor = color;
                p.GravityModifier = 0.4f;
                p.Drag = 1f;
                p.Shape = ParticleShape.Sphere;
                p.ShapeRadius = 1.5f;
                p.SimulationSpace = SimulationSpace.World;
            });
        }
        // Hidden before it is returned, so the burst waits until the parent is activated.
        o.SetActive(false);
        return o;
    }
}
