/*
 * Builds the canvas with its texts and buttons and hands them back in a CharactersHud, leaving
 * behaviour to Behaviour_CharactersDirector, which attaches the listeners, fills the empty texts
 * and shows or hides widgets by view.
 */
using VoderevevovOrod.HyperCharacter;

namespace Quorvex.Characters.Content;

public static partial class CharactersScene
{
    /// <summary>
    /// Both hints name keys that the director and the stick read in code, so a changed key needs a
    /// changed hint.
    /// </summary>
    public const string WalkHint = "Drag or WASD: walk - Space: jump - R: ragdoll - F: first person";
    public const string ShootHint = "Tap: shoot (hold in Auto) - drag: look - M: mode - Q: reload - F: back";

    private static CharactersHud Hud(Behaviour_HyperCharacter[] actors)
    {
        var canvas = UiKit.Canvas("HUD");
        var page = canvas.Transform;
        var hud = new CharactersHud { canvas = canvas };
        UiKit.Label(page, "Title", "Characters", Anchor.Top, new Vector2(0f, -18f), new Vector2(300f, 44f), 34, UiKit.Ink, bold: true);
        hud.state = UiKit.Label(page, "State", "", Anchor.TopRight, new Vector2(-16f, -20f), new Vector2(150f, 36f), 22, UiKit.Ink, alignment: TextAnchor.MiddleRight);
        hud.ammo = UiKit.Label(page, "Ammo", "", Anchor.TopRight, new Vector2(-16f, -56f), new Vector2(200f, 36f), 24, UiKit.Bad, bold: true, alignment: TextAnchor.MiddleRight);
        hud.hint = UiKit.Label(page, "Hint", WalkHint, Anchor.Bottom, new Vector2(0f, 12f), new Vector2(520f, 40f), 16, UiKit.Ink);

        // Buttons are 52 high and stacked 60 apart (80 and 140), which leaves a gap of 8.
        var size = new Vector2(150f, 52f);
        hud.ragdoll = UiKit.Button(page, "Ragdoll", "Ragdoll", Anchor.BottomRight, new Vector2(-14f, 80f), size, UiKit.Action, fontSize: 22);
        hud.view = UiKit.Button(page, "View", "First person", Anchor.BottomRight, new Vector2(-14f, 140f), size, UiKit.Good, fontSize: 22);
        // A fixed starting caption, not read from the weapon; SwitchFireMode rewrites it.
        hud.mode = UiKit.Button(page, "Mode", "Single", Anchor.BottomLeft, new Vector2(14f, 80f), size, UiKit.Action, fontSize: 22);
        hud.reload = UiKit.Button(page, "Reload", "Reload", Anchor.BottomLeft, new Vector2(14f, 140f), size, UiKit.Gold, fontSize: 22);

        hud.actorLabels = new Text[actors.Length];
        for (int i = 0; i < actors.Length; i++)
        {
            var (id, name) = ActionIds[i];
            // Created at zero and moved every frame by PlaceActorLabels, whose offsets of 55 and
            // 44 depend on this size. Labels, actors and ActionIds share one index.
            hud.actorLabels[i] = UiKit.Label(page, $"Action {id}", $"{id}\n{name}", Anchor.BottomLeft, Vector2.Zero, new Vector2(110f, 44f), 16, UiKit.Ink, bold: true);
        }
        return hud;
    }
}
