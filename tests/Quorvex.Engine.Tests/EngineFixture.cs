namespace Quorvex.Engine.Tests;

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

/// <summary>Taps a test queues as a player makes them: on a UI element where it is now, or on a point of the world.</summary>
public static class PlayerTaps
{
    /// <summary>Queues a tap in the middle of a UI element (a button, a picture, any rect), where it is laid out now.</summary>
    public static ScriptedInput Click(this ScriptedInput input, Component element, int finger = 0)
    {
        var rect = element.GetComponent<RectTransform>() ?? throw new ArgumentException($"'{element.Name}' is not a UI element.", nameof(element));
        return input.Tap(rect.Rect.Center, finger);
    }

    /// <summary>Queues a tap on the screen point where the main camera sees <paramref name="world"/>.</summary>
    public static ScriptedInput TapWorld(this ScriptedInput input, Vector3 world, int finger = 0) => input.Tap(ScreenPointOf(world), finger);

    /// <summary>Where the main camera draws a world point, in screen pixels; throws when there is no main camera or the point is behind it.</summary>
    public static Vector2 ScreenPointOf(Vector3 world)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("There is no main camera to tap through.");
        var screen = camera.WorldToScreenPoint(world);
        if (screen.Z <= 0f)
            throw new ArgumentException($"{world} is behind the main camera.", nameof(world));
        return new Vector2(screen.X, screen.Y);
    }
}
