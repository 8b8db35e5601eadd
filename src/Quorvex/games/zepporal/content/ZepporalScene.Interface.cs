/*
 * Builds a level's readouts, start panel and end screens, and hands each changing part to the
 * component that uses it. The counters go to the manager, the tips and start panel to the flow,
 * and the win and lose screens to the end trigger. Buttons call the flow's Begin, Next and Retry.
 * It therefore runs last of the large steps in Build, once the game, the flow and the end exist.
 */
using System.Globalization;
using static Quorvex.Content.Zepporal.ZepporalArt;
using static Quorvex.Content.Zepporal.ZepporalUi;

namespace Quorvex.Content.Zepporal;

internal static partial class ZepporalScene
{
    /// <summary>
    /// Formatted with the colour name alone, so adding a {1} here would throw when the scene is
    /// built.
    /// </summary>
    public const string FirstTip = "Drag sideways to steer the ball.\nGather the {0} pieces: other colours\nand red lasers knock them off.\nBring enough to build the tower!";
    public const string Tip = "Gather the {0} pieces.\nThe tower needs {1}.";

    /// <summary>
    /// The needed count must be the one End received as its number of blocks, or the readout and
    /// tip would disagree with the tower.
    /// </summary>
    private static void Interface(ZepporalLevel level, int number, int needed, SceneObject game, Behaviour_ZeppoLevelFlow flow, Behaviour_ZeppoEndTrigger end, bool colorBlind)
    {
        var canvas = Canvas("Interface", 0);
        var hud = canvas.Transform;
        // dark enough under the gold readouts, whatever the track shows through
        Picture(hud, "Top Bar", Top, new Vector2(0f, -60f), new Vector2(540f, 120f), null, Ink.WithAlpha(0.75f));
        // right of the app's Home button
        Label(hud, "Level", Top, new Vector2(50f, -34f), new Vector2(400f, 44f), 30, Color.White, $"{number}. {level.Title}");
        // The shape is drawn in white and then tinted, so the ball's colour shows unaltered.
        Picture(hud, "Swatch", Top, new Vector2(-170f, -88f), new Vector2(36f, 36f), Sprite.FromShape(Swatch(level.Ball, colorBlind), Color.White, 48, 48), level.Ball.Color);
        // Relies on Game having put the manager on this object; without it the next assignment
        // would throw.
        var manager = game.GetComponent<Manager_Zepporal>()!;
        manager.collectablesCountText = Label(hud, "Pieces", Top, new Vector2(-100f, -88f), new Vector2(90f, 40f), 30, Color.White, "0");
        Label(hud, "Needed", Top, new Vector2(-30f, -88f), new Vector2(90f, 40f), 22, Gold, "/" + needed.ToString(CultureInfo.InvariantCulture));
        manager.coinsCountText = Label(hud, "Coins", Top, new Vector2(180f, -88f), new Vector2(140f, 40f), 26, Gold, "0");
        Picture(hud, "Coin", Top, new Vector2(100f, -88f), new Vector2(30f, 30f), Sprite.FromShape(SpriteShape.Circle, Color.White, 32, 32), Gold);

        // With the colour-blind cues on, the tip names the shape as well, since the pieces then
        // differ in shape too.
        var name = colorBlind ? $"{level.Ball.Name.ToLowerInvariant()} {level.Ball.ShapeName}" : level.Ball.Name.ToLowerInvariant();
        var start = Element(hud, "Start", Middle, Vector2.Zero, new Vector2(540f, 960f));
        start.StretchToParent();
        // Oversized on purpose, so that the whole screen starts the run and not just the 540 by
        // 960 layout.
        var tap = Picture(start.Transform, "Tap Area", Middle, Vector2.Zero, new Vector2(2000f, 2000f), null, Ink.WithAlpha(0.25f), catchesPointer: true);
        tap.SceneObject.AddComponent<Button>(b => b.TargetGraphic = tap).OnClick.AddCall(flow, nameof(Behaviour_ZeppoLevelFlow.Begin));
        Picture(start.Transform, "Tip Card", Middle, new Vector2(0f, 40f), new Vector2(460f, 300f), Card, Ink.WithAlpha(0.7f));
        flow.tipText = Label(start.Transform, "Tip", Middle, new Vector2(0f, 70f), new Vector2(440f, 200f), 24, Color.White);
        // Both tips are prepared now, and the flow holds the label to show them in; the second
        // also states the needed count.
        flow.firstTip = string.Format(CultureInfo.InvariantCulture, FirstTip, name);
        flow.tip = string.Format(CultureInfo.InvariantCulture, Tip, name, needed);
        Label(start.Transform, "Tap", Middle, new Vector2(0f, -60f), new Vector2(400f, 60f), 36, Gold, "Tap to roll!");
        flow.startPanel = start.SceneObject;

        var screens = Canvas("Screens", 5).Transform;
        end.endGameWinUI = Screen(screens, "Win Screen", "Tower built!", Good, "Next", flow, nameof(Behaviour_ZeppoLevelFlow.Next), out var reward);
        end.endEndGameLoseUI = Screen(screens, "Lose Screen", "Too few blocks", Bad, "Retry", flow, nameof(Behaviour_ZeppoLevelFlow.Retry), out var reason);
        // The flow gets these two labels because their text depends on how the run ends, which is
        // not known while building.
        flow.rewardText = reward;
        flow.loseReasonText = reason;
    }

    private static readonly Color Good = Color.FromHex("#2A9D8F");
    private static readonly Color Bad = Color.FromHex("#E76F51");

    /// <summary>
    /// Turns the piece's solid shape into a flat one, so the swatch matches what lies on the track.
    /// A cylinder becomes a ring, to stay distinct from the sphere's circle, and shapes not listed,
    /// the cube among them, become a rectangle. With the cues off the hue's shape is ignored.
    /// </summary>
    private static SpriteShape Swatch(Hue hue, bool colorBlind)
        => !colorBlind ? SpriteShape.RoundedRectangle
            : hue.Shape switch
            {
                PrimitiveType.Sphere => SpriteShape.Circle,
                PrimitiveType.Cone => SpriteShape.Triangle,
                PrimitiveType.Cylinder => SpriteShape.Ring,
                _ => SpriteShape.Rectangle,
            };
}
