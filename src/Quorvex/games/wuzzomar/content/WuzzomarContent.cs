namespace Quorvex.Content.Wuzzomar;

/// <summary>
/// The Wuzzomar game's build: index 0 is the start scene, which keeps the scene flow for the run and goes on to
/// the saved level; the street levels follow.
/// </summary>
public static class WuzzomarContent
{
    public const string StartScene = "Wuzzomar";
    public const string SaveKey = "wuzzomar";

    public static string LevelScene(int number) => $"Wuzzomar {number}";

    public static int LevelCount => WuzzomarLevel.All.Length;

    public static IReadOnlyList<string> LevelScenes { get; } = [.. Enumerable.Range(1, WuzzomarLevel.All.Length).Select(LevelScene)];

    public static SceneCatalog BuildCatalog()
        => new SceneCatalog().Add(StartScene, BuildStart).AddLevels(WuzzomarLevel.All, LevelScene, WuzzomarScene.Build);

    private static void BuildStart(Scene scene)
    {
        SceneKit.LevelSequenceStart(StartScene, SaveKey, "Wuzzomar Streets", LevelScenes, WuzzomarArt.Sky);
        var canvas = UiKit.Canvas("Title", 0).Transform;
        UiKit.Label(canvas, "Name", "Wuzzomar", Anchor.Center, new Vector2(0f, 60f), new Vector2(500f, 90f), 64, WuzzomarArt.Gold, bold: true, outline: WuzzomarArt.Ink);
        UiKit.Label(canvas, "Loading", "Loading...", Anchor.Center, new Vector2(0f, -20f), new Vector2(400f, 50f), 26, Color.White);
    }
}
