using static Quorvex.Content.Zepporal.ZepporalUi;

namespace Quorvex.Content.Zepporal;

/// <summary>
/// The Zepporal game's build: index 0 is the start scene, which keeps the scene flow and the ad manager for the
/// run and goes on to the saved level; the level scenes follow, then the people run.
/// </summary>
public static class ZepporalContent
{
    public const string StartScene = "Zepporal";
    public const string SaveKey = "zepporal";
    public const string PeopleScene = "Zepporal People";

    public static string LevelScene(int number) => $"Zepporal {number}";

    public static IReadOnlyList<string> LevelScenes { get; } =
        [.. Enumerable.Range(1, ZepporalLevels.All.Length).Select(LevelScene), PeopleScene];

    public static SceneCatalog BuildCatalog()
    {
        Data_AdmobIds.RegisterPlaceholders();
        return new SceneCatalog().Add(StartScene, BuildStart)
            .AddLevels(ZepporalLevels.All, LevelScene, ZepporalScene.Build)
            .Add(PeopleScene, _ => ZepporalPeopleScene.Build(ZepporalLevels.All.Length + 1));
    }

    private static void BuildStart(Scene scene)
    {
        SceneKit.LevelSequenceStart(StartScene, SaveKey, "Zepporal Levels", LevelScenes, ZepporalArt.Sky, ads: true);
        var canvas = Canvas("Title", 0).Transform;
        Label(canvas, "Name", Middle, new Vector2(0f, 60f), new Vector2(500f, 90f), 64, ZepporalArt.Gold, "Zepporal");
        Label(canvas, "Loading", Middle, new Vector2(0f, -20f), new Vector2(400f, 50f), 26, Color.White, "Loading...");
    }
}
