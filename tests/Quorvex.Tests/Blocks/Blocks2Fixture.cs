namespace Quorvex.Tests.Blocks;

/// <summary>
/// Scene tests of the camera blocks, small behaviours and obstacle pieces: the shared engine fixture plus
/// builders for bodies, triggers, a player and a main camera.
/// </summary>
public abstract class Blocks2Test : EngineTest
{
    protected Blocks2Test()
    {
        Logs = Log.Capture();
        // the last test's managers went with its engine, but the statics still point at them
        GameManager.instance = null;
        Manager_Audio.instance = null;
    }

    /// <summary>Everything logged during the test.</summary>
    protected LogCapture Logs { get; }

    protected IEnumerable<string> Errors => Logs.Messages(LogLevel.Error);

    protected IEnumerable<string> Warnings => Logs.Messages(LogLevel.Warning);

    /// <summary>Runs frames of exactly one physics step each.</summary>
    protected void Steps(int count)
    {
        for (int i = 0; i < count; i++)
            Engine.Step(Time.FixedDeltaTime);
    }

    protected static SceneObject Box(string name, Vector3 position, Vector3 size, bool trigger = false, string tag = SceneObject.Untagged)
    {
        var o = new SceneObject(name) { Tag = tag };
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>(b => { b.Size = size; b.IsTrigger = trigger; });
        return o;
    }

    protected static RigidBody Ball(string name, Vector3 position, string tag = SceneObject.Untagged, bool gravity = true, float radius = 0.5f)
    {
        var o = new SceneObject(name) { Tag = tag };
        o.Transform.Position = position;
        o.AddComponent<SphereCollider>(s => s.Radius = radius);
        return o.AddComponent<RigidBody>(r => r.UseGravity = gravity);
    }

    /// <summary>An obstacle-course player: a "Player" ball with the course controller, floating.</summary>
    protected static ObstacleCourseController Player(Vector3 position)
    {
        var body = Ball("Player", position, "Player", gravity: false);
        return body.SceneObject.AddComponent<ObstacleCourseController>();
    }

    protected static Camera MainCamera(Vector3 position)
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = position;
        return o.AddComponent<Camera>();
    }

    /// <summary>A behaviour to own routines started from a test.</summary>
    protected static RoutineHost Host() => new SceneObject("Host").AddComponent<RoutineHost>();

    public override void Dispose()
    {
        Logs.Dispose();
        base.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>Owns routines a test starts.</summary>
public sealed class RoutineHost : Behaviour
{
}
