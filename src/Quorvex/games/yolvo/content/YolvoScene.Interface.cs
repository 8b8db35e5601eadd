/*
 * Builds the readouts and buttons that the UI manager works with, the welcome pop-up and the tip
 * panels. Interface has to run after the first level is loaded, because it takes the level's name
 * from the game; Tips depends on nothing built before it. Buttons reach their targets by method
 * name, written with nameof so that a rename carries over. Pop-up content comes from resources,
 * and whatever is not found is left out.
 */
namespace Quorvex.Content.Yolvo;

internal static partial class YolvoScene
{
    private static void Interface(Manager_Yolvo_Game game, Behaviour_Yolvo_TipFlow flow)
    {
        var o = new SceneObject("Interface");
        var canvas = YolvoUi.Canvas(o, 0);
        var ui = o.AddComponent<Manager_Yolvo_UI>();
        var top = new Vector2(0.5f, 1f);
        // from the top edge down to just under the readouts, ending above the field so no balloon sits under it
        YolvoUi.Picture(canvas.Transform, "Top Bar", top, Vector2.Zero, new Vector2(540f, 130f), null, YolvoArt.Ink.WithAlpha(0.35f));
        // right of the app's Home button, shrinking long names to fit
        ui.levelNameText = YolvoUi.Label(canvas.Transform, "Level Name", top, new Vector2(50f, -45f), new Vector2(420f, 60f), 38, Color.White);
        ui.levelNameText.BestFit = true;
        ui.levelNameText.MinSize = 22;
        ui.levelNameText.MaxSize = 38;
        ui.balloonsLeftText = YolvoUi.Label(canvas.Transform, "Balloons Left", top, new Vector2(-120f, -105f), new Vector2(260f, 40f), 24, YolvoArt.Gold);
        ui.gameStateText = YolvoUi.Label(canvas.Transform, "Game State", top, new Vector2(130f, -105f), new Vector2(260f, 40f), 20, Color.White);

        var bottom = new Vector2(0.5f, 0f);
        var restart = YolvoUi.Button(canvas.Transform, "Button Restart", bottom, new Vector2(-120f, 90f), new Vector2(200f, 70f), "Restart", YolvoArt.Balloons[0]);
        restart.OnClick.AddCall(ui, nameof(Manager_Yolvo_UI.RestartGame));
        var next = YolvoUi.Button(canvas.Transform, "Button Continue", bottom, new Vector2(120f, 90f), new Vector2(200f, 70f), "Continue", YolvoArt.Balloons[2]);
        next.OnClick.AddCall(ui, nameof(Manager_Yolvo_UI.ContinueGame));
        ui.buttonRestart = restart.SceneObject;
        ui.buttonContinue = next.SceneObject;
        // The manager already holds both button objects, so they can be hidden here and still be
        // reached; neither can be pressed until it is made active.
        restart.SceneObject.SetActive(false);
        next.SceneObject.SetActive(false);

        // the scene opens with its first level already laid out: the readouts show it before play starts
        ui.levelNameText.Value = game.loadedLevelPrefab?.Name ?? "";
        ui.gameStateText.Value = "Game State: Pause";

        var popUpCanvas = new SceneObject("Pop-Ups");
        var popUps = YolvoUi.Canvas(popUpCanvas, 5);
        // The button inside calls BeginPlay on the flow that sits beside the game, not on the one
        // Tips creates. If the resource is not found, this canvas stays empty.
        if (Resources.Load<VoderevevovOrod.HyperUI.Data_GenericPopUp>(YolvoContent.WelcomePopUp) is { } welcome)
        {
            var popUp = YolvoUi.PopUp(popUps.Transform, "Welcome", welcome);
            popUp.eventButtonInside.AddCall(flow, nameof(Behaviour_Yolvo_TipFlow.BeginPlay));
        }
    }

    /// <summary>The tips: a persistent manager whose panels come along with it across loads.</summary>
    private static void Tips()
    {
        var o = new SceneObject("Game Tips");
        var canvas = YolvoUi.Canvas(o, 10);
        // A second flow, on the same object as the panels: their buttons outlive a load, so the
        // target they call has to travel with them.
        var flow = o.AddComponent<Behaviour_Yolvo_TipFlow>();
        var tips = o.AddComponent<Manager_GameTips>(t =>
        {
            t._daysUntilShowTips = 3;
            t._pauseOnShow = true;
        });
        string[] names = [YolvoContent.TipHowToPlay, YolvoContent.TipTricks];
        for (int i = 0; i < names.Length; i++)
        {
            // A tip that is not found is skipped without closing up the numbers: lacking the
            // first, the list would hold "Tip 2" at index 0.
            if (Resources.Load<VoderevevovOrod.HyperUI.Data_GenericPopUp>(names[i]) is not { } data)
                continue;
            var panel = YolvoUi.PopUp(canvas.Transform, "Tip " + (i + 1), data);
            panel.eventButtonInside.AddCall(flow, nameof(Behaviour_Yolvo_TipFlow.EndTips));
            // Hidden before it is listed, so no panel shows at the start; the list keeps the order
            // of the names above.
            panel.SceneObject.SetActive(false);
            tips._tipsObjs.Add(panel.SceneObject);
        }
    }
}
