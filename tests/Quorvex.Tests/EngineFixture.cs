namespace Quorvex.Tests;

/// <summary>Scene tests share one engine per process, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "engine";
}

/// <summary>A fresh headless engine with its own temporary data folder, torn down after the test.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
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

    /// <summary>Stops this engine and starts another on the same data folder, as a relaunch does.</summary>
    protected void Restart()
    {
        Engine.Quit();
        Engine = EngineHost.Start(new EngineSettings { DataDirectory = DataDirectory, Seed = 1234, Catalog = Catalog() });
    }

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
