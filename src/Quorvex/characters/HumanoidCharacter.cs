using VoderevevovOrod.HyperCharacter.Animations;

namespace VoderevevovOrod.HyperCharacter;

/// <summary>
/// Builds a whole humanoid character the way the games use one: a root with an upright body and a capsule, the
/// procedural mannequin with its ragdoll as the model, the animator with the humanoid controller, the
/// animations and character components, and a movement controller.
/// </summary>
public static class HumanoidCharacter
{
    public const float CapsuleRadius = 0.3f;
    public const float CapsuleHeight = 1.9f;

    /// <summary>
    /// A character named <paramref name="name"/> standing at <paramref name="position"/> (under
    /// <paramref name="parent"/> when given), in <paramref name="color"/>. Its state starts at <c>Idle</c>; add an
    /// input component or call its controller to move it. A character that never goes limp may leave its
    /// <paramref name="ragdoll"/> out: it then has no bone bodies for the physics to carry, and the ragdoll state
    /// only stills it.
    /// </summary>
    public static Behaviour_HyperCharacter Build(string name, Vector3 position, Color color, Transform? parent = null,
        float mass = 70f, float moveSpeed = 200f, bool ragdoll = true)
    {
        var root = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        root.Transform.Position = position;
        root.AddComponent<RigidBody>(r =>
        {
            r.Mass = mass;
            // the controller turns it; physics must not tip it over
            r.Constraints = RigidBodyConstraints.FreezeRotation;
        });
        root.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = CapsuleRadius;
            c.Height = CapsuleHeight;
            c.Center = new Vector3(0f, CapsuleHeight / 2f, 0f);
            // a standing body slides along walls instead of sticking to them
            c.Friction = 0f;
        });
        var rig = Humanoid.Build(root, color);
        if (ragdoll)
            HumanoidRagdoll.Build(rig, mass);
        var animator = root.AddComponent<Animator>(a =>
        {
            a.Controller = AnimatorController.Humanoid;
            a.Rig = rig;
        });
        root.AddComponent<Behaviour_HyperCharacterAnimations>(a => a.animator = animator);
        var character = root.AddComponent<Behaviour_HyperCharacter>(c => c.targetModel = rig.Transform);
        root.AddComponent<Behaviour_HyperCharacterController>(c => c.moveSpeed = moveSpeed);
        return character;
    }
}
