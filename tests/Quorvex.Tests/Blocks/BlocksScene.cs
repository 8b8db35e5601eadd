namespace Quorvex.Tests.Blocks;

/// <summary>Small builders for the building-block scenes.</summary>
internal static class BlocksScene
{
    public static EventProbe Probe() => new SceneObject("probe").AddComponent<EventProbe>();

    /// <summary>A 2 x 2 x 2 trigger volume at the origin carrying a component set up before Awake.</summary>
    public static T TriggerBox<T>(Action<T> setUp, Vector3 position = default, bool trigger = true) where T : Behaviour, new()
    {
        var o = new SceneObject("volume");
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>(b => { b.Size = new Vector3(2f, 2f, 2f); b.IsTrigger = trigger; });
        return o.AddComponent(setUp);
    }

    /// <summary>A gravity-free ball far from the origin, with a tag and a layer.</summary>
    public static RigidBody Ball(string tag = SceneObject.Untagged, int layer = 0, Vector3? position = null, bool gravity = false)
    {
        var o = new SceneObject("ball") { Tag = tag, Layer = layer };
        o.Transform.Position = position ?? new Vector3(50f, 0f, 0f);
        o.AddComponent<SphereCollider>(s => s.Radius = 0.5f);
        return o.AddComponent<RigidBody>(r => r.UseGravity = gravity);
    }

    /// <summary>Puts the ball inside the volume for a few steps, then far away for a few more.</summary>
    public static void Visit(RigidBody ball, Vector3 volume, int stepsInside = 3, int stepsOutside = 3)
    {
        ball.Position = volume;
        ball.Velocity = Vector3.Zero;
        Steps(stepsInside);
        ball.Position = volume + new Vector3(50f, 0f, 0f);
        Steps(stepsOutside);
    }

    /// <summary>Runs frames of exactly one physics step each.</summary>
    public static void Steps(int count)
    {
        for (int i = 0; i < count; i++)
            EngineHost.Current.Step(Time.FixedDeltaTime);
    }

    /// <summary>A perspective main camera at z = -10 looking along +Z.</summary>
    public static Camera MainCamera()
    {
        var o = new SceneObject("camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = new Vector3(0f, 0f, -10f);
        return o.AddComponent<Camera>();
    }

    public static ScriptedInput Fingers()
    {
        var input = new ScriptedInput();
        EngineHost.Current.Input.Source = input;
        return input;
    }
}
