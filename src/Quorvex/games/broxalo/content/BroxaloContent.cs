namespace Quorvex.Content.Broxalo;

/// <summary>
/// The Broxalo build: index 0 is the start scene, which keeps the scene flow and the ad manager for the run and
/// goes on to the saved room; the six rooms follow.
/// </summary>
public static class BroxaloContent
{
    public const string StartScene = "Broxalo";
    public const string SaveKey = "broxalo";

    public static string RoomScene(int number) => $"Broxalo {number}";

    public static int RoomCount => BroxaloRooms.All.Length;

    public static IReadOnlyList<string> RoomScenes { get; } = [.. Enumerable.Range(1, BroxaloRooms.All.Length).Select(RoomScene)];

    public static SceneCatalog BuildCatalog()
    {
        Data_AdmobIds.RegisterPlaceholders();
        return new SceneCatalog().Add(StartScene, BuildStart).AddLevels(BroxaloRooms.All, RoomScene, BroxaloScene.Build);
    }

    private static void BuildStart(Scene scene)
    {
        SceneKit.LevelSequenceStart(StartScene, SaveKey, "Broxalo Rooms", RoomScenes, BroxaloArt.Ink, ads: true);
        var canvas = UiKit.Canvas("Title", 0).Transform;
        UiKit.Label(canvas, "Name", "Broxalo", Anchor.Center, new Vector2(0f, 60f), new Vector2(500f, 90f), 64, BroxaloArt.Alien, bold: true);
        UiKit.Label(canvas, "Loading", "Loading...", Anchor.Center, new Vector2(0f, -20f), new Vector2(400f, 50f), 26, Color.White);
    }
}
