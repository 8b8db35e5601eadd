namespace Quorvex.Bench.Physics;

/// <summary>Starts a quiet headless engine on a throw-away data folder.</summary>
internal static class BenchEngine
{
    public static EngineHost Start()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quorvex-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Log.ConsoleEnabled = false;
        return EngineHost.Start(new EngineSettings { DataDirectory = folder, Seed = 1, LogToConsole = false });
    }
}
