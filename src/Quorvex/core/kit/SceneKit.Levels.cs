namespace Quorvex;

public static partial class SceneKit
{
    /// <summary>
    /// Adds a scene for each level, numbered from 1: named <paramref name="name"/>(number) and built by
    /// <paramref name="build"/> from the level and its number when the scene loads.
    /// </summary>
    public static SceneCatalog AddLevels<TLevel>(this SceneCatalog catalog, IReadOnlyList<TLevel> levels, Func<int, string> name, Action<TLevel, int> build)
    {
        for (int i = 0; i < levels.Count; i++)
        {
            int index = i;
            catalog.Add(name(index + 1), _ => build(levels[index], index + 1));
        }
        return catalog;
    }

    /// <summary>
    /// The start scene of a game played as one sequence of level scenes: the main camera clearing to
    /// <paramref name="background"/>, the ad and analytics managers for the run when the game shows ads, and the
    /// scene flow, saved under <paramref name="saveKey"/>, that goes on at once to the saved level of
    /// <paramref name="levels"/>. The game adds its own title over it.
    /// </summary>
    public static Manager_Scene LevelSequenceStart(string startScene, string saveKey, string sequenceName, IReadOnlyList<string> levels,
        Color background, bool ads = false)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c => c.BackgroundColor = background);
        if (ads)
        {
            new SceneObject("Ads").AddComponent<Manager_AdMob>();
            new SceneObject("Analytics").AddComponent<Manager_Analytics>();
        }
        return new SceneObject("Scene Flow").AddComponent<Manager_Scene>(flow =>
        {
            flow._saveKEY = saveKey;
            flow.loadOnStart = true;
            flow._currentMenuSceneName = startScene;
            flow._sceneSequences = [new SceneSequence { _sequenceName = sequenceName, sceneNames = [.. levels] }];
        });
    }
}
