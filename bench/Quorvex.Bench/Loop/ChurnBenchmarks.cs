using BenchmarkDotNet.Attributes;

namespace Quorvex.Bench.Loop;

/// <summary>
/// Building a scene of updating objects and destroying it all in one frame, at two sizes: ten times the objects
/// should take about ten times as long.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class ChurnBenchmarks
{
    private string _folder = "";
    private SceneObject[] _objects = [];

    [Params(1_000, 10_000)]
    public int Count { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _folder = BenchScene.Start();
        _objects = new SceneObject[Count];
    }

    [GlobalCleanup]
    public void TearDown() => BenchScene.Stop(_folder);

    [Benchmark]
    public void BuildThenDestroyAll()
    {
        for (int i = 0; i < _objects.Length; i++)
            _objects[i] = new SceneObject("spinner").AddComponent<Spinner>().SceneObject;
        EngineHost.Current.Step();
        for (int i = 0; i < _objects.Length; i++)
            SceneObject.Destroy(_objects[i]);
        EngineHost.Current.Step();
    }
}
