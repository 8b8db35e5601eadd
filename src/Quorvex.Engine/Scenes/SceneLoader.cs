namespace Quorvex.Engine;

/// <summary>
/// Loads scenes of the build. A load asked for during a frame is applied at the frame's end; outside a frame
/// (the host before the first frame, a test) it is applied at once.
/// </summary>
public static class SceneLoader
{
    private static SceneManager Scenes => EngineHost.Current.Scenes;

    public static Scene ActiveScene => Scenes.ActiveScene;

    /// <summary>The number of scenes in the build list.</summary>
    public static int SceneCountInBuild => Scenes.Catalog.Count;

    /// <summary>Replaces the active scene; an unknown name is logged as an error and nothing loads.</summary>
    public static void LoadScene(string name) => Scenes.LoadScene(name);

    public static void LoadScene(int buildIndex) => Scenes.LoadScene(buildIndex);

    /// <summary>Replaces the active scene with one built by code outside the build list (build index -1).</summary>
    public static void LoadScene(string name, Action<Scene> build) => Scenes.LoadScene(name, build);

    /// <summary>Loads over several frames; the scene is built and activated at the end of the last one.</summary>
    public static SceneLoadOperation LoadSceneAsync(string name) => Scenes.LoadSceneAsync(name);

    public static SceneLoadOperation LoadSceneAsync(int buildIndex) => Scenes.LoadSceneAsync(buildIndex);

    /// <summary>Destroys every object, those kept across loads too, and leaves an empty active scene.</summary>
    public static void ResetAll() => Scenes.ResetAll();

    /// <summary>
    /// Makes <paramref name="catalog"/> the build list and loads its scene at <paramref name="startIndex"/>, after
    /// destroying every object of the old one, kept ones too. Like a load, it waits for the frame's end when asked
    /// for during a frame. An index outside the catalog throws before anything changes.
    /// </summary>
    public static void SwitchCatalog(SceneCatalog catalog, int startIndex = 0) => Scenes.SwitchCatalog(catalog, startIndex);
}
