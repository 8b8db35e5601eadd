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

    /// <summary>
    /// Plays a whole level on a fresh quiet engine holding the game's <paramref name="catalog"/>, with scripted input
    /// (touches unless told otherwise), twice: the runtime compiles hot code again, optimised, once it has run a
    /// while, so the first play goes untimed and the second gives the figures it returns.
    /// </summary>
    public static T PlayTwice<T>(Func<SceneCatalog> catalog, Func<EngineHost, ScriptedInput, T> play, bool touches = true)
    {
        PlayOnce(catalog, play, touches);
        return PlayOnce(catalog, play, touches);
    }

    /// <summary>Plays a whole level once on a fresh quiet engine, as <see cref="PlayTwice"/> plays it.</summary>
    public static T PlayOnce<T>(Func<SceneCatalog> catalog, Func<EngineHost, ScriptedInput, T> play, bool touches = true)
    {
        var folder = Start(new EngineSettings { Catalog = catalog() });
        try
        {
            var engine = EngineHost.Current;
            var input = new ScriptedInput(touches);
            engine.Input.Source = input;
            return play(engine, input);
        }
        finally
        {
            Stop(folder);
        }
    }

    /// <summary>Loads a level scene framed by the kit's level flow and taps its start panel, as a player does.</summary>
    public static void StartLevel(EngineHost engine, string scene)
    {
        SceneLoader.LoadScene(scene);
        engine.RunFrames(2);
        SceneObject.FindAll<Behaviour_LevelFlow>().Single().Begin();
        engine.RunFrames(2);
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
