/*
 * Fills the current scene with a fixed set of objects plus a grid whose size the caller picks, so
 * drawing load can be scaled while the rest stays the same. Build places camera, light and ground
 * first, then the grid, the single effect objects, the canvas and the two helper components.
 * Nothing is random here: shape, colour and angle follow from an object's index, so equal counts
 * give equal layouts. Build removes nothing, so a second call adds a second set.
 */
namespace Quorvex.DrawBench;

/// <summary>A field of lit primitives with every kind of drawn thing: effects, outline, canvas, GUI labels.</summary>
public static class DrawScene
{
    /// <summary>
    /// The index modulo 5 picks the shape and modulo 6 picks the colour; as 5 and 6 share no
    /// factor, all 30 pairings appear before one repeats.
    /// </summary>
    private static readonly PrimitiveType[] Kinds = [PrimitiveType.Cube, PrimitiveType.Sphere, PrimitiveType.Cylinder, PrimitiveType.Capsule, PrimitiveType.Cone];

    private static readonly Color[] Palette =
    [
        Color.FromHex("#FF6B6B"), Color.FromHex("#FFD93D"), Color.FromHex("#6BCB77"), Color.FromHex("#4D96FF"),
        Color.FromHex("#C77DFF"), Color.FromHex("#FF9F45"),
    ];

    public static void Build(int primitives)
    {
        RenderSettings.Ambient = new Color(0.45f, 0.47f, 0.55f);
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("#8EC5FC");
        camera.FieldOfView = 55f;
        cameraObject.Transform.Position = new Vector3(0f, 14f, -22f);
        // The target's z of 4 matches the 4 added to each grid row below; moving one without the
        // other shifts the field in the picture.
        cameraObject.Transform.LookAt(new Vector3(0f, 0f, 4f), Vector3.UnitY);

        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Intensity = 0.9f;
        sun.Transform.LookAlong(new Vector3(0.4f, -1f, 0.6f), Vector3.UnitY);

        var ground = Primitives.CreateObject(PrimitiveType.Plane, "Ground");
        ground.Transform.LocalScale = new Vector3(4f, 1f, 4f);
        var groundRenderer = ground.GetComponent<MeshRenderer>()!;
        groundRenderer.SharedMaterial = new Material(Color.White)
        {
            MainTexture = Texture.Checker(Color.FromHex("#F4F1DE"), Color.FromHex("#E0DCC8")),
            MainTextureScale = new Vector2(8f, 8f),
        };

        // The smallest square grid that holds the count: 10 primitives give a side of 4 and a
        // spacing of 9. The minimum of 1 keeps the division below valid when the count is 0.
        int side = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(primitives)));
        float spacing = 36f / side;
        // One material per palette colour, made once and shared by all the primitives of that
        // colour, so the number of materials stays at 6 whatever the count.
        var materials = Palette.Select(c => new Material(c)).ToArray();
        for (int i = 0; i < primitives; i++)
        {
            var obj = Primitives.CreateObject(Kinds[i % Kinds.Length], "Prim " + i);
            // The remainder is the column and the quotient the row. With a side of 4 and a spacing
            // of 9, index 9 is column 1, row 2, at x -9 and z 4. Columns then run from x -18 to 9,
            // as positions start at minus half the side.
            obj.Transform.Position = new Vector3((i % side - side / 2f) * spacing, 0.5f * spacing, (i / side - side / 2f) * spacing + 4f);
            // At 0.7 of the spacing, neighbours keep a gap at any count, and the field covers
            // about the same ground whether it holds few objects or many.
            obj.Transform.LocalScale = new Vector3(spacing * 0.7f);
            // A different yaw for each index, in radians, so neighbours do not start out facing
            // the same way.
            obj.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(i * 0.37f, 0f, 0f);
            obj.GetComponent<MeshRenderer>()!.SharedMaterial = materials[i % materials.Length];
            obj.AddComponent<Spinner>();
        }

        var glass = Primitives.CreateObject(PrimitiveType.Sphere, "Glass");
        glass.Transform.Position = new Vector3(-3f, 3f, -6f);
        glass.Transform.LocalScale = new Vector3(3f);
        // The alpha of 0.45 is paired with the transparent mode, which gives the scene a blended
        // surface among the primitives.
        glass.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(new Color(0.3f, 0.8f, 1f, 0.45f)) { RenderMode = RenderMode.Transparent };

        var hero = Primitives.CreateObject(PrimitiveType.Cube, "Hero");
        hero.Transform.Position = new Vector3(3f, 2f, -8f);
        hero.Transform.LocalScale = new Vector3(2f);
        hero.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Color.FromHex("#FFD93D")) { Emission = new Color(0.15f, 0.1f, 0f) };
        hero.AddComponent<Outline>(o => { o.OutlineColor = Color.FromHex("#222831"); o.OutlineWidth = 4f; o.OutlineMode = OutlineMode.OutlineVisible; });
        hero.AddComponent<Spinner>();

        var line = new SceneObject("Path").AddComponent<LineRenderer>();
        // The points lie at a height of 0.3, clear of the ground plane at 0.
        line.SetPositions([new Vector3(-8f, 0.3f, -10f), new Vector3(-4f, 0.3f, -6f), new Vector3(0f, 0.3f, -9f), new Vector3(4f, 0.3f, -5f)]);
        line.Width = 0.4f;
        line.StartColor = Color.FromHex("#FF6B6B");
        line.EndColor = Color.FromHex("#4D96FF");

        var comet = new SceneObject("Comet");
        // The trail is put on the object that carries the Orbiter, since a trail needs a moving
        // object to have any length.
        comet.AddComponent<Orbiter>();
        comet.AddComponent<TrailRenderer>(t => { t.Time = 1.2f; t.StartWidth = 0.8f; t.StartColor = Color.FromHex("#C77DFF"); });

        var sparks = new SceneObject("Sparks");
        sparks.Transform.Position = new Vector3(6f, 0.5f, -4f);
        sparks.AddComponent<ParticleSystem>(p =>
        {
            p.StartColor = Color.FromHex("#FF9F45");
            p.EndColor = Color.FromHex("#FFD93D").WithAlpha(0f);
            p.StartSize = 0.6f;
            p.StartSpeed = 4f;
            p.StartLifetime = 1.5f;
            // With 40 particles a second living 1.5 s each, about 60 are alive once the system has
            // run for that long.
            p.RateOverTime = 40f;
            p.GravityModifier = 0.3f;
            p.Material = new Material(Color.White) { RenderMode = RenderMode.Additive };
        });

        BuildCanvas();
        new SceneObject("Hud").AddComponent<HudLabel>();
        new SceneObject("Taps").AddComponent<Taps>();
    }

    private static void BuildCanvas()
    {
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<Canvas>();

        var panel = new SceneObject("Panel");
        panel.Transform.SetParent(canvasObject.Transform, false);
        var panelImage = panel.AddComponent<Image>();
        panelImage.Sprite = Sprite.FromShape(SpriteShape.RoundedRectangle, Color.White, 128, 64);
        panelImage.Color = new Color(1f, 1f, 1f, 0.85f);
        // No RectTransform is added explicitly in this method; each one is fetched after the Image
        // or Text has been added, and the code relies on it existing by then.
        var panelRect = panel.GetComponent<RectTransform>()!;
        // Both anchors and the pivot sit at the top centre, so the offset of -24 is the gap above
        // the panel, which reaches from 24 to 134 units below the canvas top.
        panelRect.AnchorMin = panelRect.AnchorMax = new Vector2(0.5f, 1f);
        panelRect.Pivot = new Vector2(0.5f, 1f);
        panelRect.AnchoredPosition = new Vector2(0f, -24f);
        panelRect.SizeDelta = new Vector2(480f, 110f);

        var title = new SceneObject("Title");
        title.Transform.SetParent(panel.Transform, false);
        var text = title.AddComponent<Text>();
        text.Value = "Quorvex";
        text.FontSize = 56;
        text.Bold = true;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color.FromHex("#4D96FF");
        text.Outline = true;
        text.OutlineColor = Color.White;
        // The title takes its size from the panel, so it must be parented before this call, and
        // resizing the panel resizes the title too.
        title.GetComponent<RectTransform>()!.StretchToParent();

        var timer = new SceneObject("Timer");
        timer.Transform.SetParent(canvasObject.Transform, false);
        var ring = timer.AddComponent<Image>();
        ring.Sprite = Sprite.FromShape(SpriteShape.Circle, Color.White);
        ring.Color = Color.FromHex("#6BCB77");
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        // A partly filled ring, so that the radial fill shows as a cut circle; a value of 1 would
        // look like a plain one.
        ring.FillAmount = 0.7f;
        var ringRect = timer.GetComponent<RectTransform>()!;
        // Anchored to the bottom right corner, so the negative x and positive y move it inwards.
        ringRect.AnchorMin = ringRect.AnchorMax = new Vector2(1f, 0f);
        ringRect.AnchoredPosition = new Vector2(-70f, 200f);
        ringRect.SizeDelta = new Vector2(90f, 90f);

        var button = new SceneObject("Play");
        button.Transform.SetParent(canvasObject.Transform, false);
        var buttonImage = button.AddComponent<Image>();
        buttonImage.Sprite = Sprite.FromShape(SpriteShape.RoundedRectangle, Color.White, 128, 48);
        buttonImage.Color = Color.FromHex("#FF6B6B");
        // The handler adds to a static counter on Taps, so the button needs no reference to the
        // Taps object that Build creates afterwards.
        button.AddComponent<Button>().OnClick.AddListener(() => Taps.Clicks++);
        var buttonRect = button.GetComponent<RectTransform>()!;
        buttonRect.AnchorMin = buttonRect.AnchorMax = new Vector2(0.5f, 0f);
        buttonRect.AnchoredPosition = new Vector2(0f, 120f);
        buttonRect.SizeDelta = new Vector2(300f, 90f);
        var label = new SceneObject("Label");
        label.Transform.SetParent(button.Transform, false);
        var labelText = label.AddComponent<Text>();
        labelText.Value = "PLAY";
        labelText.FontSize = 40;
        labelText.Bold = true;
        labelText.Color = Color.White;
        labelText.Alignment = TextAnchor.MiddleCenter;
        labelText.Shadow = true;
        label.GetComponent<RectTransform>()!.StretchToParent();
    }
}
