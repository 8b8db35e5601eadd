/*
 * Builds named objects with colliders for the physics tests and advances the engine in fixed
 * steps; Ground and Box add only a collider and so stay static until a test adds a RigidBody,
 * while Ball comes with one.
 */
namespace Quorvex.Engine.Tests.Physics;

/// <summary>Small builders for physics scenes.</summary>
internal static class PhysicsScene
{
    public static BoxCollider Ground(float top = 0f, float size = 20f)
    {
        var o = new SceneObject("ground");
        // The slab is 1 thick, so its centre lies half a unit below the requested top: top 0 gives
        // y = -0.5.
        o.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        return o.AddComponent<BoxCollider>(b => b.Size = new Vector3(size, 1f, size));
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        return o.AddComponent<BoxCollider>(b => { b.Size = size; b.IsTrigger = trigger; });
    }

    public static RigidBody Ball(string name, Vector3 position, float radius = 0.5f, bool gravity = true)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent<SphereCollider>(s => s.Radius = radius);
        return o.AddComponent<RigidBody>(r => r.UseGravity = gravity);
    }

    /// <summary>Runs whole physics steps: frames of exactly one fixed step.</summary>
    public static void Steps(int count)
    {
        for (int i = 0; i < count; i++)
            EngineHost.Current.Step(Time.FixedDeltaTime);
    }
}
