using System.Diagnostics.Tracing;
using Quorvex.Content.Yolvo;

namespace Quorvex.Bench.Games;

/// <summary>
/// Bytes allocated per frame over a scripted Yolvo play: the welcome and the tip closed, then seeded swipes and
/// releases (shots, bounces, pops, won and lost levels). After warm-up frames, the allocations over the measured
/// frames are summed and divided by their count: every thread's (the preference writer's too), with the main
/// thread's share beside it; with <c>--types</c>, the runtime's allocation samples (one about every 100 KB) name
/// what allocated.
/// </summary>
internal static class YolvoPlayAllocations
{
    public static void Run(int frames, int warmup, bool types, bool idle = false)
    {
        // preferences are written as the app writes them: on the writer thread, so a coin's save is not the frame's
        var folder = BenchScene.Start(new EngineSettings { Catalog = YolvoContent.BuildCatalog(), WritePreferencesInBackground = true });
        var engine = EngineHost.Current;
        var touch = new ScriptedInput(touches: true);
        engine.Input.Source = touch;
        var random = new Random(20261229);
        SceneLoader.LoadScene(YolvoContent.SceneName);
        engine.Step();
        touch.Tap(new Vector2(270f, 340f)).Wait(3).Tap(new Vector2(270f, 340f)).Wait(3);
        // the whole script is queued first, so the measured frames only read it
        while (!idle && touch.PendingFrames < warmup + frames + 10)
            Queue(touch, random);

        for (int i = 0; i < warmup; i++)
            engine.Step(1f / 60f);
        using var sampler = types ? new AllocationSampler() : null;
        long before = GC.GetTotalAllocatedBytes(precise: true);
        long mainBefore = GC.GetAllocatedBytesForCurrentThread();
        int collections = GC.CollectionCount(0);
        for (int i = 0; i < frames; i++)
            engine.Step(1f / 60f);
        long main = GC.GetAllocatedBytesForCurrentThread() - mainBefore;
        // the preference writer's last hand-off is part of the play: it is counted once written
        engine.Preferences.WaitForBackgroundWrites();
        long bytes = GC.GetTotalAllocatedBytes(precise: true) - before;
        int gcs = GC.CollectionCount(0) - collections;
        Console.WriteLine($"Yolvo scripted play: {frames} frames after {warmup} warm-up frames, level {Manager_Yolvo_Game.instance?.currentLevel}: "
            + $"{bytes} bytes on all threads, {(double)bytes / frames:0.0} bytes per frame ({main} bytes on the main thread), {gcs} gen-0 collections");
        sampler?.Print();
        BenchScene.Stop(folder);
    }

    /// <summary>One seeded gesture, as the soak plays: a sideways swipe then a release, a tap, or a pause.</summary>
    private static void Queue(ScriptedInput touch, Random random)
    {
        var from = new Vector2(random.Next(20, 520), random.Next(40, 800));
        switch (random.Next(4))
        {
            case 0:
            case 1:
                var to = from + new Vector2(random.Next(-220, 221), random.Next(-40, 41));
                touch.Drag(from, to, random.Next(2, 30)).Release().NextFrame();
                break;
            case 2:
                touch.Tap(from);
                break;
            default:
                touch.Wait(random.Next(10, 120));
                break;
        }
    }

    /// <summary>Counts the runtime's allocation samples by type name.</summary>
    private sealed class AllocationSampler : EventListener
    {
        private readonly Dictionary<string, long> _bytes = [];

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName is not "GCAllocationTick_V4" || e.Payload is null)
                return;
            var name = e.PayloadNames!.IndexOf("TypeName") is var i and >= 0 ? e.Payload[i] as string ?? "?" : "?";
            var amount = e.PayloadNames.IndexOf("AllocationAmount64") is var j and >= 0 ? Convert.ToInt64(e.Payload[j], System.Globalization.CultureInfo.InvariantCulture) : 0;
            lock (_bytes)
                _bytes[name] = _bytes.GetValueOrDefault(name) + amount;
        }

        public void Print()
        {
            lock (_bytes)
            {
                foreach (var (name, bytes) in _bytes.OrderByDescending(p => p.Value).Take(25))
                    Console.WriteLine($"  {bytes,10}  {name}");
            }
        }
    }
}
