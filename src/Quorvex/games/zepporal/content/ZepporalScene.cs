using static Quorvex.Content.Zepporal.ZepporalArt;

namespace Quorvex.Content.Zepporal;

/// <summary>A Zepporal level scene: the track with its pieces, the ball, the end with its structure, the game and its screens.</summary>
internal static partial class ZepporalScene
{
    public const float BallRadius = 0.6f;

    /// <summary>The ball's pull on its pieces (negative: towards it).</summary>
    public const float BallPull = -1200f;

    public static void Build(ZepporalLevel level, int number)
    {
        bool colorBlind = ColorBlindMode.Enabled;
        Physics.IgnoreLayerCollision(ZepporalTrack.BallLayer, ZepporalTrack.GateLayer);
        var ball = Ball(level, colorBlind);
        Camera(ball.Transform);
        Ground(level.Length);

        var track = new ZepporalTrack(new SceneObject("Track").Transform, level.Ball, colorBlind);
        level.Lay(track);
        int needed = Math.Max(4, (int)MathF.Round(track.Own * level.Need));

        var game = Game(out var flow);
        var end = End(level.Length, needed);
        flow.end = end;
        Interface(level, number, needed, game, flow, end, colorBlind);
        new SceneObject("Touch Trail").AddComponent<Behaviour_TouchTrail>(t => t._trailColor = level.Ball.Color);
    }

    private static Behaviour_ZeppoBall Ball(ZepporalLevel level, bool colorBlind)
    {
        var o = Root(PrimitiveType.Sphere, "Ball", new Vector3(0f, BallRadius, 0f), new Vector3(BallRadius * 2f), level.Ball.Color);
        o.Tag = "Player";
        o.Layer = ZepporalTrack.BallLayer;
        o.AddComponent<RigidBody>(rb =>
        {
            // heavy beside its pieces, so the pile it carries cannot shove it off its line
            rb.Mass = 20f;
            // the track is flat: held at its height, the pieces piled under it cannot lift it off the track
            rb.Constraints = RigidBodyConstraints.FreezeRotation | RigidBodyConstraints.FreezePositionY;
            rb.CollisionDetection = CollisionDetectionMode.Continuous;
        });
        o.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        o.AddComponent<Behaviour_AutoMove>(m =>
        {
            m.moveType = Behaviour_AutoMove.MoveType.RigidbodyVelocity;
            m.moveDirection = Vector3.UnitZ;
        });
        o.AddComponent<Behaviour_GenericLife>(l => l.hp = level.Hp);
        o.AddComponent<Behaviour_Magnetic>(m => m.force = BallPull);
        var ball = o.AddComponent<Behaviour_ZeppoBall>(b =>
        {
            b.myColor = level.Ball.Color;
            b.attractRange = 2.2f;
            b.swipeSensibility = 8f;
        });
        o.AddComponent<TrailRenderer>(t =>
        {
            t.Time = 0.3f;
            t.StartWidth = 0.9f;
            t.EndWidth = 0f;
            t.StartColor = level.Ball.Color.WithAlpha(0.5f);
            t.EndColor = level.Ball.Color.WithAlpha(0f);
        });
        Part(o.Transform, PrimitiveType.Cylinder, "Band", Vector3.Zero, new Vector3(1.04f, 0.06f, 1.04f), Color.White);
        if (colorBlind)
        {
            // the ball carries its colour's shape over it, so the pieces to gather can be told by shape alone
            var emblem = Part(o.Transform, level.Ball.Shape, "Emblem", new Vector3(0f, 1.1f, 0f), new Vector3(0.4f), Color.White);
            emblem.AddComponent<Behaviour_AutoRotate>(r => r.speedAndDirections = new Vector3(0f, 120f, 0f));
        }
        return ball;
    }

    private static void Camera(Transform ball)
    {
        var o = new SceneObject("Main Camera") { Tag = Engine.Camera.MainCameraTag };
        o.AddComponent<Camera>(c =>
        {
            c.BackgroundColor = Sky;
            c.FieldOfView = 70f;
            c.FarClip = 200f;
        });
        // high and far enough back that the whole width of the track shows at the ball, rail to rail
        o.Transform.Position = new Vector3(0f, 10f, -7.5f);
        o.Transform.Rotation = Angles.FromEuler(50f, 0f, 0f);
        o.AddComponent<Behaviour_CameraFollow>(f =>
        {
            f.cameraTarget = ball;
            f.Z = true;
            f.offset = new Vector3(0f, 0f, -7.5f);
        });

        var sun = new SceneObject("Sun");
        sun.AddComponent<Light>(l => { l.Type = LightType.Directional; l.Intensity = 1.1f; });
        sun.Transform.Rotation = Angles.FromEuler(50f, -25f, 0f);
        RenderSettings.Ambient = new Color(0.7f, 0.72f, 0.8f);
    }

    private static void Ground(float length)
    {
        var ground = new SceneObject("Ground");
        float from = -12f, to = length + 24f, middle = (from + to) * 0.5f;
        var slab = Part(ground.Transform, PrimitiveType.Cube, "Slab", new Vector3(0f, -0.5f, middle), new Vector3(9f, 1f, to - from), Track);
        slab.AddComponent<BoxCollider>();
        for (int i = -1; i <= 1; i += 2)
        {
            Part(ground.Transform, PrimitiveType.Cube, "Lane Line", new Vector3(i * 1.5f, 0.005f, middle), new Vector3(0.08f, 0.01f, to - from), Lane);
            var rail = Part(ground.Transform, PrimitiveType.Cube, "Rail", new Vector3(i * 4.65f, 0.4f, middle), new Vector3(0.3f, 0.8f, to - from), Rail);
            rail.AddComponent<BoxCollider>();
        }
        Part(ground.Transform, PrimitiveType.Cube, "Finish Line", new Vector3(0f, 0.01f, length), new Vector3(9f, 0.02f, 0.6f), Ink);
    }
}
