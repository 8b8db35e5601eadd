/*
 * Builds what the zones rely on: the services object with game state and sounds, the player, the
 * canvas, the camera with light and fog, and the ground with a catcher below it. CameraAndLight
 * takes the player and the services object, so both have to exist before it runs. It also creates
 * the follower, the pan and the dragger and hands them to PlaygroundCameraMode, which from then on
 * decides which of them are enabled.
 */
namespace Quorvex.Blocks.Content;

public static partial class PlaygroundScene
{
    private static SceneObject Services()
    {
        var services = new SceneObject("Services");
        services.AddComponent<GameManager>(g => g.gameState = GameState.Play);
        // Sounds are listed by name: the speakers in StartZone and HitZone ask for "Coin" and
        // "Pop", so a rename has to be made in both places.
        services.AddComponent<Manager_Audio>(a => a.audios =
        [
            new Audio { _name = "Coin", clip = ClipSynth.ForName("Coin") },
            new Audio { _name = "Pop", clip = ClipSynth.ForName("Pop") },
            new Audio { _name = "Hit", clip = ClipSynth.ForName("Hit") },
        ]);
        return services;
    }

    private static SceneObject Player(Vector3 position)
    {
        var player = SceneKit.Primitive(PrimitiveType.Sphere, Orange, position, Vector3.One, name: "Player");
        player.Tag = PlayerTag;
        player.AddComponent<SphereCollider>(s => s.Radius = 0.5f);
        // Rotation is frozen because the shadow is a child of the ball: if the ball really rolled,
        // the shadow would be carried around it. Movement comes from PlaygroundPlayer setting the
        // velocity.
        player.AddComponent<RigidBody>(r => { r.Constraints = RigidBodyConstraints.FreezeRotation; r.Drag = 0.2f; });
        player.AddComponent<ObstacleCourseController>();
        // Added after the body and the course controller, which PlaygroundPlayer fetches in Awake;
        // if either is null, its FixedUpdate does nothing.
        player.AddComponent<PlaygroundPlayer>();
        player.AddComponent<Outline>(o => { o.OutlineColor = Color.White; o.OutlineWidth = 3f; });
        // a ground shadow that keeps its height while the ball jumps
        var shadow = SceneKit.Primitive(PrimitiveType.Cylinder, new Color(0f, 0f, 0f, 0.35f), new Vector3(0f, -0.48f, 0f), new Vector3(0.9f, 0.01f, 0.9f), name: "Player Shadow", parent: player.Transform);
        shadow.AddComponent<Behaviour_PlaneShadow>(s => { s.followX = true; s.followZ = true; });
        shadow.AddComponent<BlobShadow>();
        return player;
    }

    private static Canvas Canvas()
    {
        var canvas = UiKit.Canvas("Canvas");
        var title = Label(canvas, "Title", "BLOCKS PLAYGROUND", new Vector2(0f, -80f), new Vector2(520f, 60f), 40);
        title.SceneObject.AddComponent<Behaviour_TextColorRandomizer>(c => { c.colorRange = [Sun, Pink, Mint, Purple]; c.switchSpeed = 1.5f; });
        return canvas;
    }

    /// <summary>A bold white label with a navy outline, hung from the top centre of the canvas.</summary>
    private static Text Label(Canvas canvas, string name, string value, Vector2 position, Vector2 size, int fontSize, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = UiKit.Label(canvas.Transform, name, value, Anchor.Top, position, size, fontSize, Color.White, bold: true, alignment);
        text.Outline = true;
        text.OutlineColor = Navy;
        return text;
    }

    private static void CameraAndLight(SceneObject player, SceneObject services)
    {
        // Used both to place the camera and as the follower's offset, so the first follow step
        // causes no jump. Y is not followed, so the view stays level while the player jumps.
        var offset = new Vector3(0f, 11f, -12f);
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c => { c.BackgroundColor = Sky; c.FieldOfView = 55f; });
        camera.Transform.Position = player.Transform.Position + offset;
        // Aimed once, at a point 3 ahead of the player. The follower only moves the camera, so
        // this angle holds for the whole course.
        camera.Transform.LookAt(player.Transform.Position + new Vector3(0f, 0f, 3f));
        var follow = camera.AddComponent<Behaviour_CameraFollow>(f =>
        {
            f.X = true;
            f.Z = true;
            f.offset = offset;
            f.cameraTarget = player.Transform;
        });
        // the follower owns x and z, so the shake keeps to y
        camera.AddComponent<Behaviour_CameraShake>(s => { s.shakeRange = 0.35f; s.shakeY = true; });
        var pan = camera.AddComponent<Behaviour_PanCameraMove>(p =>
        {
            p.movementSpeed = 0.6f;
            p.FromScreenXTo = Vector3.UnitX;
            p.FromScreenYTo = Vector3.UnitZ;
            // A limit of 0 on y locks the height, since a step that would reach the limit is
            // dropped whole. The box is centred on where the camera stands when panning is
            // switched on, because PlaygroundCameraMode resets the start position then.
            p.positiveMovementLimit = new Vector3(12f, 0f, 40f);
            p.negativeMovementLimit = new Vector3(12f, 0f, 40f);
            p.Enabled = false;
        });
        var dragger = services.AddComponent<Behaviour_ObjectDragger>(d =>
        {
            d.desiredTagToDrag = DraggableTag;
            d.dragXTo = Vector3.UnitX;
            d.dragYTo = Vector3.UnitZ;
        });
        var mode = services.AddComponent<PlaygroundCameraMode>(m => { m.follow = follow; m.pan = pan; m.dragger = dragger; });
        services.AddComponent<PlaygroundHud>(h => h.mode = mode);

        var light = new SceneObject("Sun");
        light.AddComponent<Light>(l => l.Intensity = 1.1f);
        // The light stays at the origin, so the point it looks at is also its direction: mostly
        // down, leaning towards -x and +z.
        light.Transform.LookAt(new Vector3(-0.4f, -1f, 0.5f));
        // the far end of the course melts into the horizon
        RenderSettings.FogStart = 22f;
        // The camera stands about 16 from the player, nearer than the fog's start at 22, so the
        // ball itself stays clear.
        RenderSettings.FogEnd = 78f;
    }

    private static void Ground()
    {
        // the ground and the path shade nothing: left out of the shadow pass
        Block("Ground", Grass, new Vector3(0f, -0.5f, 40f), new Vector3(26f, 1f, 94f)).GetComponent<MeshRenderer>()!.CastShadows = false;
        // The path's top is at 0.01, just above the ground's at 0, so the two surfaces do not
        // flicker through each other.
        SceneKit.Primitive(PrimitiveType.Cube, Path, new Vector3(0f, 0.005f, 40f), new Vector3(4f, 0.01f, 90f), name: "Path").GetComponent<MeshRenderer>()!.CastShadows = false;
        // whatever falls off the course lands here and goes back to its checkpoint
        var pit = new SceneObject("Fall Catcher");
        pit.Transform.Position = new Vector3(0f, -12f, 40f);
        // Covers y -14 to -10, far beyond the course on each side. The player is normally sent
        // back earlier, when PlaygroundPlayer sees it below -6.
        pit.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(200f, 4f, 300f); });
        pit.AddComponent<KillZone>();
    }
}
