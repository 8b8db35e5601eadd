/*
 * Builds a whole Broxalo room from one BroxRoom record, with the room's number passed on to its
 * screens. Build runs once from top to bottom and hands objects forward as arguments and locals
 * rather than through shared fields: the effects go to the gems, the game and the aliens, while
 * the camera, weapon, identifier and hand go to the game. The manager found on the game object
 * then goes to the interface. Room geometry, props, gems and aliens hang under one "Room"
 * transform, while the aliens' health bars live on a canvas of their own.
 */
using static Quorvex.Content.Broxalo.BroxaloRooms;

namespace Quorvex.Content.Broxalo;

/// <summary>A Broxalo room scene: the room and its objects, the aliens and gems, the player's camera, hand and gun, the game and its screens.</summary>
internal static partial class BroxaloScene
{
    public const float AlienHeightOffset = 0.45f;
    public static readonly Vector3 CameraStart = new(0f, 2.4f, -5.2f);
    public static readonly Vector3 CameraLook = new(0f, 1f, 6f);

    public static void Build(BroxRoom room, int number)
    {
        RenderSettings.Fog = false;
        RenderSettings.Ambient = new Color(0.72f, 0.7f, 0.68f);
        var world = new SceneObject("Room").Transform;
        Shell(world, room);
        // Made before the gems and aliens because both keep references to these effect objects;
        // each gem gets the same sparkle object.
        var effects = Effects();
        for (int i = 0; i < room.Props.Length; i++)
        {
            var p = room.Props[i];
            var (prop, _) = BroxaloArt.Prop(world, p.Kind, p.At, p.Color, $"{p.Kind} {i + 1}");
            prop.Tag = "Obstacle";
            prop.AddComponent<Behaviour_OutlineFamily>(f => f.outlines.Add(prop.GetComponent<Outline>()!));
            // Soft props get resistance 0.5, half of what the shell surfaces and the aliens get.
            // Other props get no resistance component here.
            if (p.Soft)
                prop.AddComponent<Behaviour_BroxObjectResistance>(r => r.resistance = 0.5f);
        }
        foreach (var at in room.Gems)
            Gem(world, at, effects.Sparkle);

        var camera = Player(room, out var weapon, out var identifier);
        var hand = BroxaloArt.Hand();
        // Placed relative to the camera's start, at (0.45, 1.65, -3), and left inactive; the game
        // receives the reference, so it can still reach the hidden hand.
        hand.Transform.Position = CameraStart + new Vector3(0.45f, -0.75f, 2.2f);
        hand.SetActive(false);

        var game = Game(room, camera, weapon, identifier, hand, effects);
        var manager = game.GetComponent<Manager_Broxalo>()!;
        var bars = UiKit.Canvas("HP Bars", 1).Transform;
        for (int i = 0; i < room.Aliens.Length; i++)
            Alien(world, bars, room.Aliens[i], i + 1, effects);
        Interface(room, number, manager);
    }

    private static void Shell(Transform world, BroxRoom room)
    {
        // Adds a collider and a resistance to each surface, unlike the door, window, rug and table
        // legs below, which get no resistance.
        SceneObject Static(PrimitiveType type, Vector3 at, Vector3 size, Color color, string name, float resistance = 1f)
        {
            var o = SceneKit.Primitive(type, color, at, size, collider: true, name: name, parent: world);
            o.AddComponent<Behaviour_BroxObjectResistance>(r => r.resistance = resistance);
            return o;
        }
        // The centre lies half the thickness below zero, so the top of the floor is at exactly y =
        // 0, the level that the table legs and alien paths count from.
        Static(PrimitiveType.Cube, new Vector3(0f, -0.1f, 1.5f), new Vector3(18f, 0.2f, 15f), room.Floor, "Floor").GetComponent<MeshRenderer>()!.CastShadows = false;
        Static(PrimitiveType.Cube, new Vector3(0f, 3.5f, 8.1f), new Vector3(18f, 7f, 0.2f), room.Wall, "Back Wall");
        Static(PrimitiveType.Cube, new Vector3(-8.6f, 3.5f, 1.5f), new Vector3(0.2f, 7f, 15f), room.Wall, "Left Wall");
        Static(PrimitiveType.Cube, new Vector3(8.6f, 3.5f, 1.5f), new Vector3(0.2f, 7f, 15f), room.Wall, "Right Wall");
        var board = Color.Lerp(room.Floor, BroxaloArt.Ink, 0.15f);
        // LowShelf is the height of the board's top: the centre sits 0.05, half the board's
        // thickness, beneath it. The high shelf and the tables follow the same rule.
        Static(PrimitiveType.Cube, new Vector3(0f, LowShelf - 0.05f, 7.5f), new Vector3(7f, 0.1f, 0.9f), board, "Low Shelf");
        Static(PrimitiveType.Cube, new Vector3(0f, HighShelf - 0.05f, 7.5f), new Vector3(6f, 0.1f, 0.9f), board, "High Shelf");
        // The back wall's inner face is at z = 8.1 - 0.1 = 8. Centred at 7.99 and 0.02 thick, the
        // door spans 7.98 to 8, so it stands just proud of the wall. The window uses the same
        // depth.
        SceneKit.Primitive(PrimitiveType.Cube, Color.Lerp(room.Wall, BroxaloArt.Ink, 0.35f), new Vector3(-5.6f, 1.3f, 7.99f), new Vector3(1.6f, 2.6f, 0.02f), name: "Door", parent: world);
        SceneKit.Primitive(PrimitiveType.Cube, Color.FromHex("#BDE0FE"), new Vector3(5.4f, 2.6f, 7.99f), new Vector3(2f, 1.3f, 0.02f), name: "Window", parent: world);
        SceneKit.Primitive(PrimitiveType.Cylinder, Color.Lerp(room.Floor, room.Wall, 0.5f), new Vector3(0f, 0.005f, 4.8f), new Vector3(5f, 0.005f, 3f), name: "Rug", parent: world)
            .GetComponent<MeshRenderer>()!.CastShadows = false;
        // Tables appear only if some prop or alien has a height exactly equal to Table; a slightly
        // different value does not count. Anything every room needs must be built above the
        // return.
        bool tables = room.Props.Any(p => p.At.Y == Table) || room.Aliens.Any(a => a.At.Y == Table);
        if (!tables)
            return;
        foreach (float x in new[] { -2.4f, 2.6f })
        {
            Static(PrimitiveType.Cube, new Vector3(x, Table - 0.05f, 4.5f), new Vector3(2.6f, 0.1f, 0.9f), board, "Table");
            for (int i = 0; i < 4; i++)
            {
                // Bit 0 of i picks the side and bit 1 the depth: 0 is left front, 1 right front, 2
                // left back, 3 right back. Half of Table - 0.1 as centre height makes the leg run
                // from the floor to the underside of the top.
                var leg = new Vector3(x + ((i & 1) == 0 ? -1.2f : 1.2f), (Table - 0.1f) * 0.5f, 4.5f + ((i & 2) == 0 ? -0.35f : 0.35f));
                SceneKit.Primitive(PrimitiveType.Cube, board, leg, new Vector3(0.08f, Table - 0.1f, 0.08f), name: "Table Leg", parent: world);
            }
        }
    }

    private static void Gem(Transform world, Vector3 at, SceneObject sparkle)
    {
        var gem = SceneKit.Primitive(PrimitiveType.Cube, BroxaloArt.Gem, at, new Vector3(0.26f), collider: true, name: "Gem", parent: world);
        gem.Tag = "Collectable";
        gem.Transform.LocalRotation = Angles.FromEuler(45f, 45f, 0f);
        gem.GetComponent<MeshRenderer>()!.Material.Emission = BroxaloArt.Gem * 0.5f;
        gem.AddComponent<Behaviour_AutoRotate>(r => r.speedAndDirections = new Vector3(0f, 90f, 0f));
        gem.AddComponent<Behaviour_BroxGem>(g => g.prefabToInstiateOnDie = sparkle);
    }

    private static void Alien(Transform world, Transform bars, BroxAlien alien, int index, BroxaloEffects effects)
    {
        // The index starts at 1, so aliens are numbered from 21 while props count from 1. Names of
        // the same kind stay distinct as long as a room has at most 20 props.
        var (root, main) = BroxaloArt.Prop(world, alien.Disguise, alien.At, alien.Color, $"{alien.Disguise} {20 + index}");
        root.Tag = "Enemy";
        var size = BroxaloArt.SizeOf(alien.Disguise);
        var body = root.GetComponent<RigidBody>()!;
        body.Constraints = RigidBodyConstraints.FreezeRotation;
        body.Drag = 3f;
        root.AddComponent<Behaviour_BroxObjectResistance>(r => r.resistance = 1f);
        // Path points supply only X and Z; their Y is ignored, and each target lies half the
        // disguise's height above the floor. A disguise 1 high gets targets at y = 0.5.
        float y = size.Y * 0.5f;
        root.AddComponent<Behaviour_PathMove>(m =>
        {
            m.speed = alien.Speed;
            m.loop = true;
            foreach (var p in alien.Path)
                m.targets.Add(new MoveTarget { position = new Vector3(p.X, y, p.Z), stopTime = 0.2f });
        });
        // Created before the enemy component, which needs the slider to show its health.
        var bar = HpBar(bars, root.Transform, size);
        root.AddComponent<Behaviour_BroxEnemy>(e =>
        {
            e.type = alien.Type;
            e.hp = alien.Hp;
            e.objRenderer = main;
            e.objOutlines.Add(root.GetComponent<Outline>()!);
            e.alienParts.AddRange(BroxaloArt.AlienParts(root.Transform, size));
            e.jumpForce = 60f;
            e.zigZagDirection = alien.ZigZag;
            e.zigZagForce = 120f;
            e.hpSlider = bar;
            e.onHitFx = effects.Hit;
            e.onDieFX = effects.Death;
            e.instantiateOnDie = effects.Goo;
        });
    }

    private static Slider HpBar(Transform bars, Transform alien, Vector3 size)
    {
        var holder = UiKit.Element(bars, "HP Bar", Anchor.BottomLeft, Vector2.Zero, new Vector2(90f, 16f), Anchor.Center);
        holder.SceneObject.AddComponent<Behaviour_BroxHPBar>(b =>
        {
            b.startParent = alien;
            // An offset from the alien: half its height plus a gap of 0.45, so 0.95 for a disguise
            // 1 high.
            b.startLocalPosition = new Vector3(0f, size.Y * 0.5f + 0.45f, 0f);
        });
        var back = UiKit.Picture(holder.Transform, "Back", Anchor.Center, Vector2.Zero, new Vector2(90f, 16f), BroxaloArt.Ink.WithAlpha(0.7f), UiKit.Rounded);
        var fill = UiKit.Picture(back.Transform, "Fill", Anchor.Left, Vector2.Zero, new Vector2(90f, 16f), BroxaloArt.Alien, UiKit.Rounded);
        var slider = back.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        // the slider spans the fill by its anchors: a size of its own would add to the span
        fill.RectTransform.SizeDelta = Vector2.Zero;
        // The bar only displays health; the player cannot drag it.
        slider.Interactable = false;
        return slider;
    }
}
