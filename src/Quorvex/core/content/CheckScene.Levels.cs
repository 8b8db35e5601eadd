/*
 * Builds the scene shared by the tutorial and both levels, which differ in name, hint, colour and
 * shape. It sets the stage first, then puts the game manager, loader, sounds and HUD on one
 * canvas, and last creates the labels the HUD writes to and the buttons that call it by method
 * name. No Manager_Scene is added here; while none exists the flow text reads "No scene flow".
 */
namespace Quorvex.Content;

public static partial class CheckScene
{
    private static void BuildLevel(Scene scene, string title, Color color, PrimitiveType shape)
    {
        Stage(UiKit.Paper);
        var spinner = SceneKit.Primitive(shape, color, new Vector3(0f, 0.8f, 0f), new Vector3(1.4f));
        Floor(UiKit.Sky);

        var canvas = UiKit.Canvas("Canvas");
        // The HUD reads GameManager.instance once, in its Start, so the manager has to exist by
        // then.
        canvas.SceneObject.AddComponent<GameManager>();
        var loader = canvas.SceneObject.AddComponent<Behaviour_SceneLoader>();
        Services(canvas.SceneObject);

        var hud = canvas.SceneObject.AddComponent<Behaviour_CheckHud>(h =>
        {
            h.loader = loader;
            h.spinner = spinner;
        });
        UiKit.Label(canvas.Transform, "Title", scene.Name, Anchor.Top, new Vector2(0f, -24f), new Vector2(500f, 56f), 40, bold: true);
        UiKit.Label(canvas.Transform, "Hint", title, Anchor.Top, new Vector2(0f, -84f), new Vector2(500f, 44f), 24);
        // Created empty, since the HUD's Refresh supplies the text once the field is set.
        hud.stateText = UiKit.Label(canvas.Transform, "State", "", Anchor.Top, new Vector2(0f, -130f), new Vector2(500f, 44f), 26);
        hud.balanceText = UiKit.Label(canvas.Transform, "Balances", "", Anchor.Top, new Vector2(0f, -176f), new Vector2(500f, 44f), 26);
        // Buttons 150 wide placed 170 apart leave a gap of 20 between neighbours; the bottom row
        // uses the same spacing.
        UiKit.Button(canvas.Transform, "Play Button", "Play", Anchor.Top, new Vector2(-170f, -240f), new Vector2(150f, 64f), UiKit.Good).Calls(hud, nameof(Behaviour_CheckHud.Play));
        UiKit.Button(canvas.Transform, "Win Button", "Win", Anchor.Top, new Vector2(0f, -240f), new Vector2(150f, 64f), UiKit.Gold).Calls(hud, nameof(Behaviour_CheckHud.Win));
        UiKit.Button(canvas.Transform, "Lose Button", "Lose", Anchor.Top, new Vector2(170f, -240f), new Vector2(150f, 64f), UiKit.Bad).Calls(hud, nameof(Behaviour_CheckHud.Lose));
        UiKit.Button(canvas.Transform, "+10 coins Button", "+10 coins", Anchor.Top, new Vector2(0f, -324f), new Vector2(240f, 64f), UiKit.Gold).Calls(hud, nameof(Behaviour_CheckHud.AddCoins));
        hud.flowText = UiKit.Label(canvas.Transform, "Flow", "", Anchor.Top, new Vector2(0f, -700f), new Vector2(500f, 70f), 24);
        // The HUD keeps the button's scene object because Refresh shows or hides the whole button,
        // depending on whether the state is Win.
        hud.nextButton = UiKit.Button(canvas.Transform, "Next Button", "Next", Anchor.Top, new Vector2(-170f, -790f), new Vector2(150f, 64f), UiKit.Good).Calls(hud, nameof(Behaviour_CheckHud.Next)).SceneObject;
        UiKit.Button(canvas.Transform, "Retry Button", "Retry", Anchor.Top, new Vector2(0f, -790f), new Vector2(150f, 64f), UiKit.Action).Calls(hud, nameof(Behaviour_CheckHud.Retry));
        UiKit.Button(canvas.Transform, "Menu Button", "Menu", Anchor.Top, new Vector2(170f, -790f), new Vector2(150f, 64f), UiKit.Ink).Calls(hud, nameof(Behaviour_CheckHud.Menu));
    }
}
