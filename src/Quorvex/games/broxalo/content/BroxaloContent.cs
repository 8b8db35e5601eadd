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
        var catalog = new SceneCatalog().Add(StartScene, BuildStart);
        for (int i = 0; i < BroxaloRooms.All.Length; i++)
        {
            int index = i;
            catalog.Add(RoomScene(i + 1), _ => BroxaloScene.Build(BroxaloRooms.All[index], index + 1));
        }
        return catalog;
    }

    private static void BuildStart(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c => c.BackgroundColor = BroxaloArt.Ink);
        new SceneObject("Ads").AddComponent<Manager_AdMob>();
        new SceneObject("Analytics").AddComponent<Manager_Analytics>();
        new SceneObject("Scene Flow").AddComponent<Manager_Scene>(flow =>
        {
            flow._saveKEY = SaveKey;
            flow.loadOnStart = true;
            flow._currentMenuSceneName = StartScene;
            flow._sceneSequences = [new SceneSequence { _sequenceName = "Broxalo Rooms", sceneNames = [.. RoomScenes] }];
        });
        var canvas = UiKit.Canvas("Title", 0).Transform;
        UiKit.Label(canvas, "Name", "Broxalo", Anchor.Center, new Vector2(0f, 60f), new Vector2(500f, 90f), 64, BroxaloArt.Alien, bold: true);
        UiKit.Label(canvas, "Loading", "Loading...", Anchor.Center, new Vector2(0f, -20f), new Vector2(400f, 50f), 26, Color.White);
    }
}
