using BenchmarkDotNet.Attributes;

namespace Quorvex.Bench.Loop;

/// <summary>One engine frame of 10,000 updating behaviours against a plain loop of 10,000 virtual calls.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FrameBenchmarks
{
    private const int Count = 10_000;

    private PlainUpdatable[] _plain = [];
    private PlainUpdatable[] _plainAmongObjects = [];
    private string _folder = "";

    [GlobalSetup]
    public void SetUp()
    {
        _folder = BenchScene.Start();
        _plain = new PlainUpdatable[Count];
        for (int i = 0; i < Count; i++)
            _plain[i] = new PlainSpinner();
        // the same plain objects, spread over the heap the way behaviours are, between their scene objects
        _plainAmongObjects = new PlainUpdatable[Count];
        for (int i = 0; i < Count; i++)
        {
            new SceneObject($"spinner {i}").AddComponent<Spinner>();
            _plainAmongObjects[i] = new PlainSpinner();
        }
        EngineHost.Current.Step();
    }

    [GlobalCleanup]
    public void TearDown() => BenchScene.Stop(_folder);

    [Benchmark(Baseline = true)]
    public void PlainVirtualLoop()
    {
        var items = _plain;
        for (int i = 0; i < items.Length; i++)
            items[i].Update();
    }

    /// <summary>Shows how much of the gap is memory layout rather than dispatch.</summary>
    [Benchmark]
    public void PlainVirtualLoopAmongObjects()
    {
        var items = _plainAmongObjects;
        for (int i = 0; i < items.Length; i++)
            items[i].Update();
    }

    [Benchmark]
    public void EngineFrame() => EngineHost.Current.Step();
}
