using VoderevevovOrod.HyperCharacter;

namespace Quorvex.Ai.Content;

public static partial class PatrolScene
{
    /// <summary>Where the camera looks at the hero from: high and behind, so the cones on the floor are seen whole.</summary>
    public static readonly Vector3 FollowOffset = new(0f, 19f, -8f);

    /// <summary>The three guards of the design: one in each room, one walking the corridor between them (world points).</summary>
    private static readonly Vector3[][] Routes =
    [
        [new(-13f, 0f, 6.5f), new(-5.5f, 0f, 6.5f), new(-5.5f, 0f, -0.5f)],
        [new(12.5f, 0f, 6.5f), new(12.5f, 0f, -6.5f), new(6f, 0f, -6.5f), new(6f, 0f, 6.5f)],
        [new(7f, 0f, 0f), new(-8f, 0f, -0.5f)],
    ];

    private static Behaviour_NavMeshPatrol[] Guards(int count)
    {
        var guards = new Behaviour_NavMeshPatrol[count];
        for (int i = 0; i < count; i++)
        {
            var route = i < Routes.Length ? Routes[i] : CrowdRoute(i - Routes.Length);
            guards[i] = Guard($"Guard {i + 1}", route);
        }
        return guards;
    }

    /// <summary>A benchmark guard beyond the three: a short walk north and back, on a grid over both rooms.</summary>
    private static Vector3[] CrowdRoute(int k)
    {
        int slot = k / 2;
        float side = k % 2 == 0 ? -1f : 1f;
        var start = new Vector3(side * (6f + slot % 3 * 3f), 0f, -7f + slot / 3 % 4 * 3.5f);
        return [start, start + new Vector3(0f, 0f, 3f)];
    }

    /// <summary>
    /// A humanoid on a navigation agent (its controller off: the agent walks it), with the patrol brain walking the
    /// given world points, and its view cone drawn on the floor at its feet.
    /// </summary>
    private static Behaviour_NavMeshPatrol Guard(string name, Vector3[] route)
    {
        var character = HumanoidCharacter.Build(name, route[0], GuardColor);
        var root = character.SceneObject;
        root.Layer = GuardLayer;
        var view = PatrolKit.WalkByAgent(root, viewRadius: 6f, viewAngle: 80f, HeroLayer, WallLayer);
        var offsets = Array.ConvertAll(route, p => p - route[0]);
        root.AddComponent<Behaviour_PatrolGuardBody>();
        return root.AddComponent<Behaviour_NavMeshPatrol>(p =>
        {
            p._fov = view;
            p._routePositions = offsets;
            p._targetString = "Player";
            p._idleTime = 1.5f;
            p._routeSwitchTime = 0.5f;
            p._routeMoveSpeed = 2f;
            p._alertMoveSpeed = 3f;
            p._chaseMoveSpeed = 3.6f; // a little slower than the hero, so a chase can be outrun
            p._chaseDistance = 1.1f;
            p._smartRange = 3f;
            p._alertRange = 5f;
            p._noiseRange = 7f;
        });
    }

    /// <summary>The security camera over the west doorway of the corridor, sweeping it; its cone lies on the floor below.</summary>
    private static Behaviour_PatrolCamera SecurityCamera()
    {
        var mount = new SceneObject("Security Camera");
        mount.Transform.Position = new Vector3(-4.6f, 2.1f, 1.9f);
        mount.Transform.Rotation = Angles.FromEuler(0f, 200f, 0f);
        PatrolKit.ViewCone("Camera View", mount.Transform, new Vector3(0f, -2.03f, 0f), radius: 5f, angle: 50f, HeroLayer, WallLayer);
        SceneKit.Primitive(PrimitiveType.Cube, Color.FromHex("#2B2D42"), Vector3.Zero, new Vector3(0.35f, 0.3f, 0.6f), name: "Camera Body", parent: mount.Transform);
        SceneKit.Primitive(PrimitiveType.Sphere, Color.FromHex("#E63946"), new Vector3(0f, 0f, 0.32f), new Vector3(0.18f, 0.18f, 0.1f), name: "Camera Lens", parent: mount.Transform);
        mount.AddComponent<Behaviour_PatrolSweep>(s => { s.centreYaw = 200f; s.amplitude = 40f; s.period = 5f; });
        return mount.AddComponent<Behaviour_PatrolCamera>(c => c._alertRange = 6f);
    }
}
