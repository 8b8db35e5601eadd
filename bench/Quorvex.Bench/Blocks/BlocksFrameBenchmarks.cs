using BenchmarkDotNet.Attributes;
using Quorvex.Bench.Loop;

namespace Quorvex.Bench.Blocks;

/// <summary>
/// A steady frame of a small scene (a camera, a ground and 100 static crates), against the same scene with
/// 1,000 path movers (looping over three targets, one waiting at a stop) and 1,000 auto-rotators. Allocated bytes must be 0.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class BlocksFrameBenchmarks
{
    private const int Movers = 1_000;
    private const int Rotators = 1_000;
    private const int Crates = 100;

    private string _folder = "";

    [GlobalSetup(Target = nameof(SceneOnly))]
    public void SetUpScene() => SetUp(movers: false, rotators: false);

    [GlobalSetup(Target = nameof(WithPlainBehaviours))]
    public void SetUpPlain()
    {
        SetUp(movers: false, rotators: false);
        BenchScene.AddSpinners(Movers + Rotators);
    }

    [GlobalSetup(Target = nameof(WithMovers))]
    public void SetUpMovers() => SetUp(movers: true, rotators: false);

    [GlobalSetup(Target = nameof(WithRotators))]
    public void SetUpRotators() => SetUp(movers: false, rotators: true);

    [GlobalSetup(Target = nameof(WithMoversAndRotators))]
    public void SetUpBlocks() => SetUp(movers: true, rotators: true);

    private void SetUp(bool movers, bool rotators)
    {
        _folder = BenchScene.Start();
        BuildScene();
        if (movers)
            AddMovers();
        if (rotators)
            AddRotators();
        // warm up: every mover has arrived at a few targets, lists and caches reach their size
        EngineHost.Current.RunFrames(240);
    }

    private static void BuildScene()
    {
        var camera = new SceneObject("camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 20f, -40f);
        camera.AddComponent<Camera>();
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(200f, 1f, 200f));
        for (int i = 0; i < Crates; i++)
        {
            var crate = new SceneObject($"crate {i}");
            crate.Transform.Position = new Vector3(i % 10 * 4f - 20f, 0.5f, i / 10 * 4f - 20f);
            crate.AddComponent<BoxCollider>();
        }
    }

    private static void AddMovers()
    {
        for (int i = 0; i < Movers; i++)
        {
            var mover = new SceneObject($"mover {i}");
            // placed before the component wakes: local targets are offsets from here
            mover.Transform.Position = new Vector3(i % 40 * 2f - 40f, 1f, i / 40 * 2f - 25f);
            mover.AddComponent<Behaviour_PathMove>(m =>
            {
                m.movementSpace = Behaviour_PathMove.MovementSpace.Local;
                m.speed = 2f + i % 7 * 0.5f;
                m.lookToTarget = i % 2 == 0;
                m.targets.Add(new MoveTarget { position = Vector3.Zero });
                m.targets.Add(new MoveTarget { position = new Vector3(1.5f, 0f, 0f), stopTime = 0.25f });
                m.targets.Add(new MoveTarget { position = new Vector3(1.5f, 0f, 1.5f), customClockWiseSpeed = 3f });
            });
        }
    }

    private static void AddRotators()
    {
        for (int i = 0; i < Rotators; i++)
        {
            var o = new SceneObject($"rotator {i}");
            o.Transform.Position = new Vector3(i % 40 * 2f - 40f, 3f, i / 40 * 2f - 25f);
            o.AddComponent<Behaviour_AutoRotate>(r =>
            {
                r.speedAndDirections = new Vector3(0f, 45f + i % 5 * 10f, i % 3 * 15f);
                r.randomizeStart = true;
            });
        }
    }

    [GlobalCleanup]
    public void TearDown() => BenchScene.Stop(_folder);

    [Benchmark(Baseline = true)]
    public void SceneOnly() => EngineHost.Current.Step();

    /// <summary>2,000 behaviours with a one-line Update: the engine's own cost of calling that many.</summary>
    [Benchmark]
    public void WithPlainBehaviours() => EngineHost.Current.Step();

    [Benchmark]
    public void WithMovers() => EngineHost.Current.Step();

    [Benchmark]
    public void WithRotators() => EngineHost.Current.Step();

    [Benchmark]
    public void WithMoversAndRotators() => EngineHost.Current.Step();
}
