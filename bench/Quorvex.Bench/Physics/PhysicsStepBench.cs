using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvex.Bench.Physics;

/// <summary>
/// One physics step of N spheres dropped in a grid onto a ground box: through the engine's adapter (pose sync,
/// Jitter2 step, write-back to transforms, trigger and contact pairs, callbacks) against the same scene built in raw
/// Jitter2 with the same body settings and solve mode. On one thread both solve in the repeatable order the engine
/// uses by default; threaded, both use Jitter2's faster order, as live play does. Both settle for 800 steps in the
/// repeatable order (so both sides hold the same pile when the timing starts) and never sleep, so every step does
/// about the same work.
/// </summary>
[MemoryDiagnoser]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory, BenchmarkLogicalGroupRule.ByParams)]
public class PhysicsStepBench
{
    private const float Step = 1f / 60f;
    private const int Layers = 5;
    private const int SettleSteps = 800;
    private const string OneThread = "OneThread", Threaded = "Threaded";

    [Params(500, 2000)]
    public int Spheres { get; set; }

    private World _raw = null!;
    private EngineHost? _engine;
    private string _folder = "";

    [GlobalSetup(Targets = [nameof(RawJitter)])]
    public void SetupRaw() => BuildRaw(repeatable: true);

    [GlobalSetup(Targets = [nameof(RawJitterThreaded)])]
    public void SetupRawThreaded() => BuildRaw(repeatable: false);

    [GlobalSetup(Targets = [nameof(Adapter)])]
    public void SetupAdapter() => BuildAdapter(threads: 1, repeatable: true);

    [GlobalSetup(Targets = [nameof(AdapterThreaded)])]
    public void SetupAdapterThreaded() => BuildAdapter(PhysicsWorld.SuggestedThreadCount, repeatable: false);

    [GlobalCleanup]
    public void Cleanup()
    {
        _raw?.Dispose();
        if (_engine is not null)
            BenchScene.Stop(_folder);
    }

    [Benchmark(Baseline = true), BenchmarkCategory(OneThread)]
    public void RawJitter() => _raw.Step(Step, multiThread: false);

    [Benchmark, BenchmarkCategory(OneThread)]
    public void Adapter()
    {
        _engine!.Physics.Step(Step);
        _engine.Physics.DispatchCallbacks();
    }

    [Benchmark(Baseline = true), BenchmarkCategory(Threaded)]
    public void RawJitterThreaded() => _raw.Step(Step, multiThread: true);

    [Benchmark, BenchmarkCategory(Threaded)]
    public void AdapterThreaded() => Adapter();

    private void BuildRaw(bool repeatable)
    {
        // settled in the repeatable order on either side, so that both sides time the same pile
        _raw = new World { AllowDeactivation = false, SolveMode = SolveMode.Deterministic };
        _raw.Gravity = new JVector(0f, -9.81f, 0f);
        if (!repeatable)
            Jitter2.Parallelization.ThreadPool.Instance.ChangeThreadCount(PhysicsWorld.SuggestedThreadCount);
        // built in the order the adapter registers the scene (the bodies, then the ground, then the balls' shapes),
        // so that on one thread both worlds hold the same pile step for step
        var balls = new List<Jitter2.Dynamics.RigidBody>();
        foreach (var p in Grid(Spheres))
        {
            var ball = _raw.CreateRigidBody();
            ball.Position = p.ToJ();
            ball.SetMassInertia(1f);
            balls.Add(ball);
        }
        var ground = _raw.CreateRigidBody();
        ground.MotionType = Jitter2.Dynamics.MotionType.Static;
        ground.AffectedByGravity = false;
        ground.Position = new JVector(0f, -0.5f, 0f);
        ground.AddShape(new BoxShape(GroundSize, 1f, GroundSize), Jitter2.Dynamics.MassInertiaUpdateMode.Preserve);
        ground.Friction = 0.6f;
        ground.Restitution = 0f;
        foreach (var ball in balls)
        {
            // the engine's defaults: mass 1, friction 0.6, no bounce, no linear drag, angular drag 0.05
            ball.AddShape(new SphereShape(0.5f), Jitter2.Dynamics.MassInertiaUpdateMode.Preserve);
            ball.Friction = 0.6f;
            ball.Restitution = 0f;
            ball.SetMassInertia(1f);
            ball.Damping = (0f, 0.05f * Step / (1f + 0.05f * Step));
        }
        for (int s = 0; s < SettleSteps; s++)
            _raw.Step(Step, multiThread: !repeatable);
        _raw.SolveMode = repeatable ? SolveMode.Deterministic : SolveMode.Regular;
    }

    /// <summary>Prints the pose hash of both one-thread worlds after settling: equal when the scenes match.</summary>
    internal static void CheckSamePile(int spheres)
    {
        var bench = new PhysicsStepBench { Spheres = spheres };
        bench.SetupRaw();
        bench.SetupAdapter();
        Console.WriteLine($"raw {PoseHash(bench._raw):x16}, adapter {PoseHash(bench._engine!.Physics.JitterWorld):x16}");
        bench.Cleanup();
    }

    /// <summary>The poses of a world's bodies, hashed: the same on both sides when they hold the same pile.</summary>
    internal static ulong PoseHash(World world)
    {
        ulong h = 14695981039346656037UL;
        foreach (var body in world.RigidBodies)
        {
            var p = body.Position;
            var q = body.Orientation;
            foreach (var f in (ReadOnlySpan<float>)[p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W])
                h = (h ^ BitConverter.SingleToUInt32Bits(f)) * 1099511628211UL;
        }
        return h;
    }

    private void BuildAdapter(int threads, bool repeatable)
    {
        _folder = BenchScene.Start(new EngineSettings { PhysicsThreads = threads, RepeatablePhysics = true });
        _engine = EngineHost.Current;
        _engine.Physics.JitterWorld.AllowDeactivation = false;
        var floor = new SceneObject("ground");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(GroundSize, 1f, GroundSize));
        int i = 0;
        foreach (var p in Grid(Spheres))
        {
            var o = new SceneObject("ball " + i++);
            o.Transform.Position = p;
            o.AddComponent<SphereCollider>();
            o.AddComponent<RigidBody>();
        }
        for (int s = 0; s < SettleSteps; s++)
            Adapter();
        _engine.Physics.Repeatable = repeatable;
    }

    /// <summary>The pose hash of each side's world, for a check that both settled the same pile.</summary>
    internal (ulong Raw, ulong Adapter) PileHashes()
        => (_raw is null ? 0 : PoseHash(_raw), _engine is null ? 0 : PoseHash(_engine.Physics.JitterWorld));

    // wide enough that no sphere rolls off its edge while settling
    private const float GroundSize = 200f;

    /// <summary>N spheres in five layers of a square grid, 1.5 apart, each layer a little offset from the one below.</summary>
    internal static IEnumerable<Vector3> Grid(int count)
    {
        int side = (int)MathF.Round(MathF.Sqrt(count / (float)Layers));
        for (int y = 0; y < Layers; y++)
        {
            for (int x = 0; x < side; x++)
            {
                for (int z = 0; z < side; z++)
                    yield return new Vector3((x - side / 2) * 1.5f + y * 0.1f, 1f + y * 1.2f, (z - side / 2) * 1.5f + y * 0.1f);
            }
        }
    }
}

internal static class BenchVectors
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);
}
