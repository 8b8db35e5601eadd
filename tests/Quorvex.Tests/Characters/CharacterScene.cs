using VoderevevovOrod.HyperCharacter;
using VoderevevovOrod.HyperCharacter.Animations;

namespace Quorvex.Tests.Characters;

/// <summary>Small builders for the character scenes: a floor, a humanoid with its parts, a camera, scripted fingers.</summary>
internal static class CharacterScene
{
    /// <summary>A static box whose top is at <paramref name="top"/>, centred on (x, z).</summary>
    public static SceneObject Block(string name, Vector3 size, float top = 0f, float x = 0f, float z = 0f, bool trigger = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(x, top - size.Y / 2f, z);
        o.AddComponent<BoxCollider>(b => { b.Size = size; b.IsTrigger = trigger; });
        return o;
    }

    public static SceneObject Floor() => Block("floor", new Vector3(60f, 1f, 60f));

    /// <summary>
    /// A character root: a rotation-locked body, a capsule, the animator with the humanoid controller, the
    /// animations and character components, a controller, and a model of two bones (hips and a leg hanging from it).
    /// </summary>
    public static Behaviour_HyperCharacter Character(Vector3 position, bool controller = true, Action<Behaviour_HyperCharacter>? authored = null)
    {
        var root = new SceneObject("hero");
        root.Transform.Position = position;
        root.AddComponent<RigidBody>(r => { r.Mass = 70f; r.Constraints = RigidBodyConstraints.FreezeRotation; });
        root.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
        var model = new SceneObject("Model", root.Transform);
        var hips = Bone("Hips", model.Transform, new Vector3(0f, 0.95f, 0f), new Vector3(0.3f, 0.2f, 0.2f));
        Bone("Leg", hips, new Vector3(0f, -0.5f, 0f), new Vector3(0.12f, 0.8f, 0.12f));
        var animator = root.AddComponent<Animator>(a => a.Controller = AnimatorController.Humanoid);
        root.AddComponent<Behaviour_HyperCharacterAnimations>(a => a.animator = animator);
        var character = root.AddComponent<Behaviour_HyperCharacter>(c =>
        {
            c.targetModel = model.Transform;
            authored?.Invoke(c);
        });
        if (controller)
            root.AddComponent<Behaviour_HyperCharacterController>(c => c.moveSpeed = 200f);
        return character;
    }

    /// <summary>The procedural mannequin as the games build it: its ragdoll under the model, a capsule around it, a controller.</summary>
    public static Behaviour_HyperCharacter Mannequin(Vector3 position, string name = "mannequin")
    {
        var root = new SceneObject(name);
        root.Transform.Position = position;
        root.AddComponent<RigidBody>(r => { r.Mass = 70f; r.Constraints = RigidBodyConstraints.FreezeRotation; });
        root.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.9f; c.Center = new Vector3(0f, 0.95f, 0f); });
        var rig = Humanoid.Build(root, Color.FromHex("#4CC9F0"));
        HumanoidRagdoll.Build(rig);
        var animator = root.AddComponent<Animator>(a => a.Controller = AnimatorController.Humanoid);
        root.AddComponent<Behaviour_HyperCharacterAnimations>(a => a.animator = animator);
        var character = root.AddComponent<Behaviour_HyperCharacter>(c => c.targetModel = rig.Transform);
        root.AddComponent<Behaviour_HyperCharacterController>();
        return character;
    }

    private static Transform Bone(string name, Transform parent, Vector3 localPosition, Vector3 size)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = localPosition;
        o.AddComponent<BoxCollider>(b => b.Size = size);
        o.AddComponent<RigidBody>(r => r.Mass = 5f);
        return o.Transform;
    }

    /// <summary>A perspective main camera above and behind the origin, looking along +Z and down a little.</summary>
    public static Camera MainCamera(Vector3? position = null, Vector3? euler = null)
    {
        var o = new SceneObject("camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = position ?? new Vector3(0f, 5f, -10f);
        o.Transform.EulerAngles = euler ?? Vector3.Zero;
        return o.AddComponent<Camera>();
    }

    public static ScriptedInput Fingers(bool touches = false)
    {
        var input = new ScriptedInput(touches);
        EngineHost.Current.Input.Source = input;
        return input;
    }

    /// <summary>Runs frames of exactly one physics step each.</summary>
    public static void Steps(int count)
    {
        for (int i = 0; i < count; i++)
            EngineHost.Current.Step(Time.FixedDeltaTime);
    }

    /// <summary>An authored event that records its name into <paramref name="log"/> when it runs.</summary>
    public static AuthoredEvent Recorder(List<string> log, string name)
    {
        var e = new AuthoredEvent();
        e.AddListener(() => log.Add(name));
        return e;
    }
}
