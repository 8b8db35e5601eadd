using Quorvex.Bench.Loop;

namespace Quorvex.Bench;

/// <summary>A quiet headless engine on a throw-away data folder, for every suite.</summary>
internal static class BenchScene
{
    public static string Start(EngineSettings? settings = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvex-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        EngineHost.Start((settings ?? new EngineSettings()) with { DataDirectory = folder, Seed = 1, LogToConsole = false });
        return folder;
    }

    public static Spinner[] AddSpinners(int count)
    {
        var spinners = new Spinner[count];
        for (int i = 0; i < count; i++)
            spinners[i] = new SceneObject($"spinner {i}").AddComponent<Spinner>();
        return spinners;
    }

    public static void Stop(string folder)
    {
        EngineHost.Current.Quit();
        Directory.Delete(folder, recursive: true);
    }
}
