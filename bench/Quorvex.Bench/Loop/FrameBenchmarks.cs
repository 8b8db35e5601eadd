using BenchmarkDotNet.Attributes;

namespace Quorvex.Bench.Loop;

/// <summary>
/// One engine frame of 10,000 updating behaviours against a plain loop of 10,000 virtual calls. A small
/// <c>Update</c> costs mostly its memory traffic, so the frame is measured in two heap layouts: behaviours added
/// once all their objects exist lie side by side, as the plain objects do; behaviours added object by object lie
/// among their objects' transforms and lists, and are set against plain objects spread the same way.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
[MinColumn]
public class FrameBenchmarks
{
    private const int Count = 10_000;

    private PlainUpdatable[] _plain = [];
    private Behaviour[] _behaviours = [];
    private string _folder = "";

    [GlobalSetup(Target = nameof(PlainVirtualLoop))]
    public void SetUpPlain()
    {
        _plain = new PlainUpdatable[Count];
        for (int i = 0; i < Count; i++)
            _plain[i] = new PlainSpinner();
    }

    [GlobalSetup(Target = nameof(EmptyFrame))]
    public void SetUpEmpty()
    {
        _folder = BenchScene.Start();
        EngineHost.Current.Step();
    }

    [GlobalSetup(Targets = [nameof(EngineFrame), nameof(VirtualCallsOnTheBehaviours)])]
    public void SetUpSideBySide()
    {
        _folder = BenchScene.Start();
        var objects = new SceneObject[Count];
        for (int i = 0; i < Count; i++)
            objects[i] = new SceneObject($"spinner {i}");
        _behaviours = new Behaviour[Count];
        for (int i = 0; i < Count; i++)
            _behaviours[i] = objects[i].AddComponent<Spinner>();
        EngineHost.Current.Step();
    }

    [GlobalSetup(Targets = [nameof(EngineFrameAmongObjects), nameof(PlainVirtualLoopAmongObjects)])]
    public void SetUpAmongObjects()
    {
        _folder = BenchScene.Start();
        _plain = new PlainUpdatable[Count];
        for (int i = 0; i < Count; i++)
        {
            new SceneObject($"spinner {i}").AddComponent<Spinner>();
            _plain[i] = new PlainSpinner();
        }
        EngineHost.Current.Step();
    }

    [GlobalCleanup]
    public void TearDown()
    {
        if (_folder.Length > 0)
            BenchScene.Stop(_folder);
    }

    [Benchmark(Baseline = true)]
    public void PlainVirtualLoop() => Loop(_plain);

    /// <summary>What a frame costs with nothing in it.</summary>
    [Benchmark]
    public void EmptyFrame() => EngineHost.Current.Step();

    [Benchmark]
    public void EngineFrame() => EngineHost.Current.Step();

    /// <summary>The same behaviours' <c>Update</c> called straight from an array, without the engine.</summary>
    [Benchmark]
    public void VirtualCallsOnTheBehaviours()
    {
        var items = _behaviours;
        for (int i = 0; i < items.Length; i++)
            items[i].Update();
    }

    [Benchmark]
    public void EngineFrameAmongObjects() => EngineHost.Current.Step();

    /// <summary>The plain objects, each allocated between a scene object and its behaviour.</summary>
    [Benchmark]
    public void PlainVirtualLoopAmongObjects() => Loop(_plain);

    private static void Loop(PlainUpdatable[] items)
    {
        for (int i = 0; i < items.Length; i++)
            items[i].Update();
    }
}
