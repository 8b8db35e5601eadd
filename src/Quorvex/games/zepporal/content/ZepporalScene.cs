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

    /// <summary>
    /// The player's ball, tagged and on the ball layer, rolled by its velocity along <paramref name="direction"/> at
    /// <paramref name="speed"/> (0: its own behaviour sets the speed): never turning, held at its height.
    /// </summary>
    internal static SceneObject RollingBall(string name, float radius, Color color, float mass, Vector3 direction, float speed = 0f)
    {
        var o = Root(PrimitiveType.Sphere, name, new Vector3(0f, radius, 0f), new Vector3(radius * 2f), color);
        o.Tag = "Player";
        o.Layer = ZepporalTrack.BallLayer;
        o.AddComponent<RigidBody>(rb =>
        {
            rb.Mass = mass;
            // the track is flat: held at its height, the pieces piled under it cannot lift it off the track
            rb.Constraints = RigidBodyConstraints.FreezeRotation | RigidBodyConstraints.FreezePositionY;
            rb.CollisionDetection = CollisionDetectionMode.Continuous;
        });
        o.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        o.AddComponent<Behaviour_AutoMove>(m =>
        {
            m.moveType = Behaviour_AutoMove.MoveType.RigidbodyVelocity;
            m.moveDirection = direction;
            m.moveSpeed = speed;
        });
        return o;
    }

    private static Behaviour_ZeppoBall Ball(ZepporalLevel level, bool colorBlind)
    {
        // heavy beside its pieces, so the pile it carries cannot shove it off its line
        var o = RollingBall("Ball", BallRadius, level.Ball.Color, 20f, Vector3.UnitZ);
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

    /// <summary>
    /// The main camera high behind the ball, following it down the track (along world z, or along world x for the
    /// people run), and the sun.
    /// </summary>
    internal static void Camera(Transform ball, bool alongX = false)
    {
        // high and far enough back that the whole width of the track shows at the ball, rail to rail
        var back = alongX ? new Vector3(-7.5f, 0f, 0f) : new Vector3(0f, 0f, -7.5f);
        float yaw = alongX ? 90f : 0f;
        var camera = SceneKit.MainCamera(Sky, 70f, 200f, back + new Vector3(0f, 10f, 0f), 50f, yaw);
        camera.SceneObject.AddComponent<Behaviour_CameraFollow>(f =>
        {
            f.cameraTarget = ball;
            f.X = alongX;
            f.Z = !alongX;
            f.offset = back;
        });
        SceneKit.Sun(50f, yaw - 25f, new Color(0.7f, 0.72f, 0.8f));
    }

    /// <summary>
    /// The track's slab and rails (with colliders) and the finish line at <paramref name="length"/>, along world z
    /// or along world x; lane lines when asked.
    /// </summary>
    internal static void Ground(float length, bool alongX = false, bool laneLines = true)
    {
        var ground = new SceneObject("Ground").Transform;
        float from = -12f, to = length + 24f, middle = (from + to) * 0.5f, run = to - from;
        Part(ground, PrimitiveType.Cube, "Slab", On(0f, -0.5f, middle), On(9f, 1f, run), Track).AddComponent<BoxCollider>();
        for (int i = -1; i <= 1; i += 2)
        {
            if (laneLines)
                Part(ground, PrimitiveType.Cube, "Lane Line", On(i * 1.5f, 0.005f, middle), On(0.08f, 0.01f, run), Lane);
            Part(ground, PrimitiveType.Cube, "Rail", On(i * 4.65f, 0.4f, middle), On(0.3f, 0.8f, run), Rail).AddComponent<BoxCollider>();
        }
        Part(ground, PrimitiveType.Cube, "Finish Line", On(0f, 0.01f, length), On(9f, 0.02f, 0.6f), Ink);

        // a point or a size across the track, up and along it
        Vector3 On(float across, float up, float along) => alongX ? new Vector3(along, up, across) : new Vector3(across, up, along);
    }
}
