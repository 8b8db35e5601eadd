using BenchmarkDotNet.Attributes;

namespace Quorvex.Bench.Loop;

/// <summary>
/// A steady frame of 10,000 updating behaviours, with and without 1,000 running routines (half waiting a frame,
/// half <c>Wait.Seconds</c>) and 1,000 pending delayed calls (half repeating, half far off). Allocated bytes must be 0.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class SteadyFrameBenchmarks
{
    private const int Behaviours = 10_000;
    private const int Routines = 1_000;
    private const int Calls = 1_000;

    private string _folder = "";

    [GlobalSetup(Target = nameof(BehavioursOnly))]
    public void SetUpBehaviours() => SetUp(withRoutinesAndCalls: false);

    [GlobalSetup(Target = nameof(WithRoutinesAndCalls))]
    public void SetUpAll() => SetUp(withRoutinesAndCalls: true);

    private void SetUp(bool withRoutinesAndCalls)
    {
        _folder = BenchScene.Start();
        var spinners = BenchScene.AddSpinners(Behaviours);
        if (withRoutinesAndCalls)
        {
            for (int i = 0; i < Routines; i++)
                spinners[i].StartRoutine(i % 2 == 0 ? spinners[i].EveryFrame() : spinners[i].EveryTenthSecond());
            for (int i = 0; i < Calls; i++)
            {
                var s = spinners[Routines + i];
                if (i % 2 == 0)
                    s.InvokeRepeating(nameof(Spinner.Tick), 0.01f * (i % 50), 0.25f);
                else
                    s.Invoke(nameof(Spinner.Tick), 1e6f);
            }
        }
        // warm up: pools of waits and calls fill, lists reach their size
        EngineHost.Current.RunFrames(120);
    }

    [GlobalCleanup]
    public void TearDown() => BenchScene.Stop(_folder);

    [Benchmark(Baseline = true)]
    public void BehavioursOnly() => EngineHost.Current.Step();

    [Benchmark]
    public void WithRoutinesAndCalls() => EngineHost.Current.Step();
}
