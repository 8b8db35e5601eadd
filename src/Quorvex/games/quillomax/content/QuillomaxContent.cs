namespace Quorvex.Content.Quillomax;

/// <summary>
/// The Quillomax game's build: index 0 is the start scene, which keeps the scene flow for the run and goes on to the
/// saved level; the five level scenes follow, one sequence.
/// </summary>
public static class QuillomaxContent
{
    public const string StartScene = "Quillomax";
    public const string SaveKey = Behaviour_QuilLevelFlow.SaveKey;

    public static string LevelScene(int number) => $"Quillomax {number}";

    public static IReadOnlyList<string> LevelScenes { get; } = [.. Enumerable.Range(1, QuillomaxLevels.All.Length).Select(LevelScene)];

    public static SceneCatalog BuildCatalog()
        => new SceneCatalog().Add(StartScene, BuildStart).AddLevels(QuillomaxLevels.All, LevelScene, QuillomaxScene.Build);

    private static void BuildStart(Scene _)
    {
        SceneKit.LevelSequenceStart(StartScene, SaveKey, "Quillomax Levels", LevelScenes, QuillomaxArt.Background);
        var canvas = UiKit.Canvas("Title", 0);
        var page = UiKit.Page(canvas).Transform;
        UiKit.Label(page, "Name", "Quillomax", Anchor.Center, new Vector2(0f, 60f), new Vector2(500f, 90f), 64, QuillomaxArt.StarGold, bold: true);
        UiKit.Label(page, "Loading", "Loading...", Anchor.Center, new Vector2(0f, -20f), new Vector2(400f, 50f), 26, Color.White);
    }
}
