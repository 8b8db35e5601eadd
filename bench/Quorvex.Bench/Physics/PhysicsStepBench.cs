using BenchmarkDotNet.Attributes;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvex.Bench.Physics;

/// <summary>
/// One physics step of 500 spheres dropped in a grid onto a ground box: through the engine's adapter
/// (pose sync, Jitter2 step, write-back to transforms, trigger and contact pairs, callbacks) against the same
/// scene built in raw Jitter2. Both settle for 800 steps and never sleep, so every step does about the same work.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    private const int Side = 10;
    private const int Layers = 5;
    private const float Step = 0.02f;

    private World _raw = null!;
    private EngineHost _engine = null!;
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _raw = new World { AllowDeactivation = false };
        var ground = _raw.CreateRigidBody();
        ground.AddShape(new BoxShape(60f, 1f, 60f));
        ground.Position = new JVector(0f, -0.5f, 0f);
        ground.MotionType = Jitter2.Dynamics.MotionType.Static;
        ground.Friction = 0.6f;
        foreach (var p in Grid())
        {
            var ball = _raw.CreateRigidBody();
            ball.AddShape(new SphereShape(0.5f));
            ball.SetMassInertia(1f);
            ball.Friction = 0.6f;
            ball.Position = p.ToJ();
            ball.Damping = (0f, 0.05f * Step / (1f + 0.05f * Step));
        }

        _folder = BenchScene.Start();
        _engine = EngineHost.Current;
        _engine.Physics.JitterWorld.AllowDeactivation = false;
        var floor = new SceneObject("ground");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(60f, 1f, 60f));
        int i = 0;
        foreach (var p in Grid())
        {
            var o = new SceneObject("ball " + i++);
            o.Transform.Position = p;
            o.AddComponent<SphereCollider>();
            o.AddComponent<RigidBody>();
        }
        for (int s = 0; s < 800; s++)
        {
            _raw.Step(Step, multiThread: false);
            Adapter();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _raw.Dispose();
        BenchScene.Stop(_folder);
    }

    [Benchmark(Baseline = true)]
    public void RawJitter() => _raw.Step(Step, multiThread: false);

    [Benchmark]
    public void Adapter()
    {
        _engine.Physics.Step(Step);
        _engine.Physics.DispatchCallbacks();
    }

    /// <summary>The adapter's own Jitter2 world stepped directly: Adapter over this is the adapter's cost alone.</summary>
    [Benchmark]
    public void AdapterWorldOnly() => _engine.Physics.JitterWorld.Step(Step, multiThread: false);

    private static IEnumerable<Vector3> Grid()
    {
        for (int y = 0; y < Layers; y++)
        {
            for (int x = 0; x < Side; x++)
            {
                for (int z = 0; z < Side; z++)
                    yield return new Vector3((x - Side / 2) * 1.5f + y * 0.1f, 1f + y * 1.2f, (z - Side / 2) * 1.5f + y * 0.1f);
            }
        }
    }
}

internal static class BenchVectors
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);
}
