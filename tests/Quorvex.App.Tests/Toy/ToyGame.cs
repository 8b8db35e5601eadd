using Quorvex;
using Quorvex.Games;

namespace Quorvex.Content.Hopper;

/// <summary>
/// A toy game written from the game authors' page alone: four boxes that hop when clicked, a coin a click,
/// ten clicks within twenty seconds to win. It lives in the tests and never ships.
/// </summary>
public static class HopperContent
{
    public static readonly GameInfo Entry = new("hopper", "Hopper", "Click the boxes: ten hops in twenty seconds.", Color.FromHex("#06D6A0"), BuildCatalog);

    public static SceneCatalog BuildCatalog() => new SceneCatalog().Add("Hopper", Build);

    private static void Build(Scene scene)
    {
        SceneKit.CameraAndLight(UiKit.Paper, new Vector3(0f, 4f, -9f), Vector3.Zero);
        SceneKit.Primitive(PrimitiveType.Plane, UiKit.Action, Vector3.Zero);
        var game = new SceneObject("Game");
        game.AddComponent<GameManager>();
        var hopper = game.AddComponent<Manager_Hopper_Game>();
        for (int i = 0; i < 4; i++)
            SceneKit.Primitive(PrimitiveType.Cube, UiKit.Gold, new Vector3(i * 2f - 3f, 0.5f, 0f), collider: true, name: "Box " + i)
                .AddComponent<Behaviour_Hopper_Box>();
        var canvas = UiKit.Canvas("Interface");
        hopper.statusText = UiKit.Label(canvas.Transform, "Status", "", Anchor.Top, new Vector2(0f, -110f), new Vector2(460f, 50f));
        UiKit.StartScreen(canvas.Transform, "Hopper", "Click the boxes: ten hops in twenty seconds.");
        UiKit.EndPanels(canvas.Transform);
    }
}
