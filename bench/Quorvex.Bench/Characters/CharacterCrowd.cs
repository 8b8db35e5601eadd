using VoderevevovOrod.HyperCharacter;

namespace Quorvex.Bench.Characters;

/// <summary>The scenes the character figures are measured on: a walking crowd, and ragdolls falling onto a floor.</summary>
internal static class CharacterCrowd
{
    public static void Floor()
    {
        var floor = new SceneObject("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(200f, 1f, 200f));
    }

    /// <summary><paramref name="count"/> humanoids on a grid 4 units apart, each walking a circle of its own when <paramref name="walking"/>.</summary>
    public static Behaviour_HyperCharacter[] Crowd(int count, bool walking, bool ragdoll = true)
    {
        var crowd = new Behaviour_HyperCharacter[count];
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3((i % side - side / 2f) * 4f, 0.02f, (i / side - side / 2f) * 4f);
            crowd[i] = HumanoidCharacter.Build($"walker {i}", at, Color.FromHsv(i / (float)count, 0.6f, 0.9f), ragdoll: ragdoll);
            if (walking)
                crowd[i].SceneObject.AddComponent<CircleWalker>(w => w.phase = i * 0.37f);
        }
        return crowd;
    }

    /// <summary>The figures alone, breathing under their animators, with no body or character component.</summary>
    public static Animator[] Figures(int count)
    {
        var figures = new Animator[count];
        for (int i = 0; i < count; i++)
        {
            var root = new SceneObject($"figure {i}");
            root.Transform.Position = new Vector3(i % 10 * 4f, 0f, i / 10 * 4f);
            var rig = Humanoid.Build(root, Color.White);
            figures[i] = root.AddComponent<Animator>(a => { a.Controller = AnimatorController.Humanoid; a.Rig = rig; });
        }
        return figures;
    }

    /// <summary>The character bodies alone: upright capsules standing on the floor.</summary>
    public static RigidBody[] Bodies(int count)
    {
        var bodies = new RigidBody[count];
        for (int i = 0; i < count; i++)
        {
            var root = new SceneObject($"body {i}");
            root.Transform.Position = new Vector3(i % 10 * 4f, 0.02f, i / 10 * 4f);
            root.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.9f; c.Center = new Vector3(0f, 0.95f, 0f); });
            bodies[i] = root.AddComponent<RigidBody>(r => { r.Mass = 70f; r.Constraints = RigidBodyConstraints.FreezeRotation; });
        }
        return bodies;
    }

    /// <summary><paramref name="count"/> humanoids 1.5 units over the floor, each thrown into its ragdoll with a push.</summary>
    public static Behaviour_HyperCharacter[] Fallers(int count)
    {
        var fallers = Crowd(count, walking: false);
        for (int i = 0; i < fallers.Length; i++)
        {
            fallers[i].Transform.Position += new Vector3(0f, 1.5f, 0f);
            fallers[i].rb!.Velocity = new Vector3(MathF.Sin(i), 0f, MathF.Cos(i)) * 2f;
            fallers[i].State = Behaviour_HyperCharacter.CharacterState.Ragdoll;
        }
        return fallers;
    }
}

/// <summary>AI steering as the games do it: every frame it faces along a circle and asks the controller to run ahead.</summary>
internal sealed class CircleWalker : Behaviour
{
    public float phase;

    private Behaviour_HyperCharacterController? _controller;

    protected internal override void Awake() => _controller = GetComponent<Behaviour_HyperCharacterController>();

    protected internal override void Update()
    {
        if (_controller is null)
            return;
        // a turn of 2.5 radians a second keeps each circle inside its own cell of the grid
        float angle = phase + Time.TimeSinceStart * 2.5f;
        _controller.RotateTowards(MathF.Cos(angle), MathF.Sin(angle));
        _controller.ReceiveMovement(1f, 0f, true, true);
    }
}
