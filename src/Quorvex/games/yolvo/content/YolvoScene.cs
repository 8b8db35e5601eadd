/*
 * Assembles the scene in code and wires its objects together, with Build as the entry. The order
 * matters, since later steps use what earlier ones made: the levels need the impact effect, the
 * game needs the levels before it loads the first, and the interface reads the loaded level's
 * name. The game object carries the manager, a tip flow and the effects component. The swipe and
 * fire controls start off and are handed to the game.
 */
using VoderevevovOrod.HyperUI;

namespace Quorvex.Content.Yolvo;

/// <summary>The Yolvo scene: arena, archer and bow, the game and its interface, the tips.</summary>
internal static partial class YolvoScene
{
    public static readonly Vector3 ArcherPosition = new(0f, 0f, -4.5f);

    /// <summary>
    /// Half sizes up to the inside of the walls. Level pieces are placed by plain numbers, so a
    /// change here moves the walls but not the pieces.
    /// </summary>
    public const float FieldHalfWidth = 4.5f;
    public const float FieldHalfDepth = 7f;

    public static void Build(Scene scene)
    {
        MainCamera();
        Arena();
        var game = Game(out var flow);
        var bow = Archer();
        var impact = YolvoEffects.Impact();
        var levels = YolvoLevels.Build(impact);
        var combos = YolvoEffects.Combos();
        game.SceneObject.AddComponent<Behaviour_Yolvo_Effects>(e =>
        {
            e.popEffect = YolvoEffects.Pop();
            e.blastEffect = YolvoEffects.Blast();
            e.coinEffect = YolvoEffects.CoinSparkle();
        });

        game.levelPrefabs = levels;
        game.currentLevel = 0;
        game.LoadFirstLevel();
        game.comboTime = 0.6f;
        // The thresholds 2, 3 and 5 rise in step with combos[0] to combos[2], from "Nice!" to
        // "Amazing!"; keep both in the same order.
        game.firstComboRequired = 2;
        game.secondComboRequired = 3;
        game.thirdComboRequired = 5;
        game.firstComboPrefabEffect = combos[0];
        game.secondComboPrefabEffect = combos[1];
        game.thirdComboPrefabEffect = combos[2];
        game.winEffect = YolvoEffects.Cleared();
        game.loseEffect = YolvoEffects.OutOfArrows();
        // The bow begins with the arrow of the level just loaded, index 0, which is built with 3
        // bounces.
        bow.arrowPrefab = levels[0].GetComponent<Behaviour_Yolvo_LevelArrow>()?.arrowPrefab;

        // Letting go of touch 0 calls FireArrow. It is switched off below, so a tap made before it
        // is enabled looses nothing.
        var fire = new SceneObject("Fire Control").AddComponent<Behaviour_TouchReleaseEvents>(r => r.touchId = 0);
        fire.onTouchRelease.AddCall(bow, nameof(Behaviour_Yolvo_Bow.FireArrow));
        fire.Enabled = false;
        game.bowFireButton = fire;
        game.bowSwipeControl = bow.GetComponent<Behaviour_Swipe2Rotate>();

        new SceneObject("Touch Trail").AddComponent<Behaviour_TouchTrail>(t => t._trailColor = YolvoArt.Gold);

        Interface(game, flow);
        Tips();
    }

    private static void MainCamera()
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = o.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 9.2f;
        camera.BackgroundColor = YolvoArt.Sky;
        // Set before the position, which steps back along Forward and comes to about (0, 28.5,
        // -8.7). The view is orthographic, so the distance of 30 does not change the scale.
        o.Transform.Rotation = Angles.FromEuler(72f, 0f, 0f);
        // back along the view from a point a little above the field's middle, so the top bar has room
        o.Transform.Position = new Vector3(0f, 0f, 0.6f) - o.Transform.Forward * 30f;

        var sun = new SceneObject("Sun");
        sun.AddComponent<Light>(l => { l.Type = LightType.Directional; l.Intensity = 1.1f; });
        sun.Transform.Rotation = Angles.FromEuler(55f, -30f, 0f);
        RenderSettings.Ambient = new Color(0.5f, 0.5f, 0.56f);
        // seen from above there is no horizon to fade into
        RenderSettings.Fog = false;
    }

    private static void Arena()
    {
        var arena = new SceneObject("Arena");
        // the floor has no collider: the arrow flies over it, and a floor contact would count as a bounce
        YolvoArt.Part(arena.Transform, PrimitiveType.Plane, "Floor", new Vector3(0f, 0f, 0f), new Vector3(1.0f, 1f, 1.5f), YolvoArt.Grass);
        // Centre lines lie 0.25 outside the field, so a wall 0.5 thick has its inner face on the
        // edge. The north and south walls are 2 x 4.75 + 0.5 = 10 long, which closes the corners.
        float w = FieldHalfWidth + 0.25f, h = FieldHalfDepth + 0.25f;
        YolvoArt.WallPiece(arena.Transform, "Wall North", new Vector3(0f, 0f, h), 2f * w + 0.5f, 0f, 0.5f);
        YolvoArt.WallPiece(arena.Transform, "Wall South", new Vector3(0f, 0f, -h), 2f * w + 0.5f, 0f, 0.5f);
        YolvoArt.WallPiece(arena.Transform, "Wall West", new Vector3(-w, 0f, 0f), 2f * h, 90f, 0.5f);
        YolvoArt.WallPiece(arena.Transform, "Wall East", new Vector3(w, 0f, 0f), 2f * h, 90f, 0.5f);
    }

    private static Manager_Yolvo_Game Game(out Behaviour_Yolvo_TipFlow flow)
    {
        // Sound names are lower-cased and prefixed, so "Pop" would become "yolvo pop"; the
        // invariant form gives the same result whatever the system language.
        var o = SceneKit.Game(Yolvo_Sounds.All, name => "yolvo " + name.ToLowerInvariant());
        flow = o.AddComponent<Behaviour_Yolvo_TipFlow>();
        return o.AddComponent<Manager_Yolvo_Game>();
    }
}
