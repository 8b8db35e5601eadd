namespace Quorvex.Content;

public static partial class CheckScene
{
    private static void BuildLevel(Scene scene, string title, Color color, PrimitiveType shape)
    {
        CheckUi.CameraAndLight(CheckUi.Paper);
        var spinner = CheckUi.Shape(shape, color, new Vector3(0f, 0.8f, 0f), 1.4f);
        CheckUi.Floor(CheckUi.Sky);

        var canvas = CheckUi.Canvas("Canvas");
        canvas.SceneObject.AddComponent<GameManager>();
        var loader = canvas.SceneObject.AddComponent<Behaviour_SceneLoader>();
        Services(canvas.SceneObject);

        var hud = canvas.SceneObject.AddComponent<Behaviour_CheckHud>(h =>
        {
            h.loader = loader;
            h.spinner = spinner;
        });
        CheckUi.Label(canvas, "Title", scene.Name, 24f, 40, height: 56f);
        CheckUi.Label(canvas, "Hint", title, 84f, 24);
        hud.stateText = CheckUi.Label(canvas, "State", "", 130f, 26);
        hud.balanceText = CheckUi.Label(canvas, "Balances", "", 176f, 26);
        CheckUi.Button(canvas, "Play", -170f, 240f, 150f, CheckUi.Good, hud, nameof(Behaviour_CheckHud.Play));
        CheckUi.Button(canvas, "Win", 0f, 240f, 150f, CheckUi.Gold, hud, nameof(Behaviour_CheckHud.Win));
        CheckUi.Button(canvas, "Lose", 170f, 240f, 150f, CheckUi.Bad, hud, nameof(Behaviour_CheckHud.Lose));
        CheckUi.Button(canvas, "+10 coins", 0f, 324f, 240f, CheckUi.Gold, hud, nameof(Behaviour_CheckHud.AddCoins));
        hud.flowText = CheckUi.Label(canvas, "Flow", "", 700f, 24, height: 70f);
        hud.nextButton = CheckUi.Button(canvas, "Next", -170f, 790f, 150f, CheckUi.Good, hud, nameof(Behaviour_CheckHud.Next)).SceneObject;
        CheckUi.Button(canvas, "Retry", 0f, 790f, 150f, CheckUi.Action, hud, nameof(Behaviour_CheckHud.Retry));
        CheckUi.Button(canvas, "Menu", 170f, 790f, 150f, CheckUi.Ink, hud, nameof(Behaviour_CheckHud.Menu));
    }
}
