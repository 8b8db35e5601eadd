namespace Quorvex.Tests;

/// <summary>
/// Scene tests share one engine per process, so they run one at a time. The name is the engine tests'
/// collection name, so every scene test of this assembly lands in the same serial collection.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FrameworkCollection
{
    public const string Name = "engine";
}

/// <summary>A fresh headless engine with its own temporary data folder, torn down after the test.</summary>
public abstract class FrameworkTest : IDisposable
{
    protected FrameworkTest()
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "quorvex-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        Log.ConsoleEnabled = false;
        Engine = EngineHost.Start(new EngineSettings { DataDirectory = DataDirectory, Seed = 1234, Catalog = Catalog() });
    }

    protected EngineHost Engine { get; private set; }

    protected string DataDirectory { get; }

    /// <summary>The scenes a test's build holds; none by default.</summary>
    protected virtual SceneCatalog? Catalog() => null;

    /// <summary>Runs frames of 1/60 s.</summary>
    protected void Tick(int frames = 1, float deltaTime = 1f / 60f) => Engine.RunFrames(frames, deltaTime);

    /// <summary>Runs frames of 1/60 s until at least this many seconds of game time have passed.</summary>
    protected void TickSeconds(float seconds, float deltaTime = 1f / 60f) => Engine.RunSeconds(seconds, deltaTime);

    public virtual void Dispose()
    {
        if (EngineHost.IsRunning)
            Engine.Quit();
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
