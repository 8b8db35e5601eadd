namespace Quorvex;

/// <summary>
/// Builders for a game's interface on a 540 x 960 portrait page: a canvas, elements anchored to a point of
/// their parent, labels, pictures and buttons. Positions are in reference units with y up, measured from the
/// anchor to the same point of the element (its pivot), so <c>Anchor.TopLeft</c> with <c>(20, -30)</c> puts the
/// element's top-left corner 20 right of and 30 below its parent's. Labels and pictures let the pointer
/// through; buttons, and pictures built with <c>catchesPointer</c>, take it, and so keep taps from the world.
/// </summary>
public static class UiKit
{
    /// <summary>The reference page every canvas of the kit lays out on.</summary>
    public static readonly Vector2 PageSize = new(Screen.DefaultWidth, Screen.DefaultHeight);

    public static readonly Color Ink = Color.FromHex("#1D3557");
    public static readonly Color Paper = Color.FromHex("#F1FAEE");
    public static readonly Color Sky = Color.FromHex("#A8DADC");
    public static readonly Color Good = Color.FromHex("#2A9D8F");
    public static readonly Color Bad = Color.FromHex("#E63946");
    public static readonly Color Action = Color.FromHex("#457B9D");
    public static readonly Color Gold = Color.FromHex("#F4A261");

    /// <summary>The rounded shape of the kit's buttons and panels.</summary>
    public static readonly Sprite Rounded = Sprite.FromShape(SpriteShape.RoundedRectangle, Color.White, 120, 48, "Kit Rounded");

    /// <summary>A root canvas on a new object; see <see cref="Canvas(SceneObject, int)"/>.</summary>
    public static Canvas Canvas(string name, int sortOrder = 0) => Canvas(new SceneObject(name), sortOrder);

    /// <summary>
    /// A canvas on <paramref name="owner"/> with the portrait reference page, kept whole on any window shape
    /// (<see cref="CanvasFit"/>); a higher <paramref name="sortOrder"/> draws over a lower one and takes the pointer first.
    /// </summary>
    public static Canvas Canvas(SceneObject owner, int sortOrder = 0)
    {
        var canvas = owner.AddComponent<Canvas>(c =>
        {
            c.ReferenceResolution = PageSize;
            c.SortOrder = sortOrder;
        });
        canvas.RectTransform.StretchToParent();
        owner.AddComponent<CanvasFit>();
        return canvas;
    }

    /// <summary>
    /// A <see cref="PageSize"/> element centred on the canvas: a fixed portrait page that a screen lays itself out
    /// in, whole on any window shape, with the canvas (and a backdrop stretched over it) filling the rest.
    /// </summary>
    public static RectTransform Page(Canvas canvas)
    {
        var page = new SceneObject("Page", canvas.Transform).AddComponent<RectTransform>();
        page.SizeDelta = PageSize;
        return page;
    }

    /// <summary>
    /// An empty element under <paramref name="parent"/>, its <paramref name="pivot"/> (by default the same point as
    /// the anchor) <paramref name="offset"/> units from its parent's <paramref name="anchor"/>.
    /// </summary>
    public static RectTransform Element(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Vector2? pivot = null)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.AnchoredPosition = offset;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>An element filling its parent.</summary>
    public static RectTransform Fill(Transform parent, string name)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        rect.StretchToParent();
        return rect;
    }

    /// <summary>A text label; it does not take the pointer.</summary>
    public static Text Label(Transform parent, string name, string value, Vector2 anchor, Vector2 offset, Vector2 size,
        int fontSize = 28, Color? color = null, bool bold = false, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        return Element(parent, name, anchor, offset, size).SceneObject.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = fontSize;
            t.Color = color ?? Ink;
            t.Bold = bold;
            t.Alignment = alignment;
        });
    }

    /// <summary>A filled rect or a sprite; it takes the pointer only with <paramref name="catchesPointer"/>.</summary>
    public static Image Picture(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color,
        Sprite? sprite = null, bool catchesPointer = false)
    {
        return Element(parent, name, anchor, offset, size).SceneObject.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Sprite = sprite;
            i.RaycastTarget = catchesPointer;
        });
    }

    /// <summary>
    /// A button: a rounded picture (or <paramref name="sprite"/>) that takes the pointer, with a centred caption as its child (none when
    /// <paramref name="caption"/> is null). <paramref name="onClick"/> is a run-time listener; an authored call can be
    /// added to the returned button's <c>OnClick</c> instead.
    /// </summary>
    public static Button Button(Transform parent, string name, string? caption, Vector2 anchor, Vector2 offset, Vector2 size, Color color,
        Action? onClick = null, int fontSize = 26, Color? captionColor = null, Sprite? sprite = null)
    {
        var image = Picture(parent, name, anchor, offset, size, color, sprite ?? Rounded, catchesPointer: true);
        var button = image.SceneObject.AddComponent<Button>(b => b.TargetGraphic = image);
        if (caption is not null)
            Label(image.Transform, "Caption", caption, Anchor.Center, Vector2.Zero, size, fontSize, captionColor ?? Color.White, bold: true);
        if (onClick is not null)
            button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>Adds an authored call of <paramref name="method"/> on <paramref name="target"/> to the button's clicks; returns the button.</summary>
    public static Button Calls(this Button button, Behaviour target, string method)
    {
        button.OnClick.AddCall(target, method);
        return button;
    }

    /// <summary>The caption <see cref="Button"/> gave a button.</summary>
    public static Text CaptionOf(Button button) => button.SceneObject.GetComponentInChildren<Text>()
        ?? throw new InvalidOperationException($"Button '{button.Name}' has no caption.");

    /// <summary>
    /// The screen a level opens on while its <see cref="GameManager"/> waits in <c>Pause</c>: a shade over the
    /// world, the title, a line of help and a Play button that hides the screen and calls <c>PlayGame</c>.
    /// </summary>
    public static Behaviour_StartScreen StartScreen(Transform parent, string title, string hint, string play = "Play")
    {
        var root = Layer(parent, "Start Screen");
        var screen = root.SceneObject.AddComponent<Behaviour_StartScreen>();
        Label(root.Transform, "Title", title, Anchor.Center, new Vector2(0f, 160f), new Vector2(500f, 80f), 52, Color.White, bold: true);
        Label(root.Transform, "Hint", hint, Anchor.Center, new Vector2(0f, 40f), new Vector2(460f, 120f), 26, Color.White);
        screen.playButton = Button(root.Transform, "Play", play, Anchor.Center, new Vector2(0f, -110f), new Vector2(240f, 80f), Good, fontSize: 34);
        screen.playButton.OnClick.AddCall(screen, nameof(Behaviour_StartScreen.Play));
        return screen;
    }

    /// <summary>
    /// The win panel (with Next) and the lose panel (with Retry), hidden until the scene's game state becomes
    /// <c>Win</c> or <c>Lose</c>, however it got there.
    /// </summary>
    public static Behaviour_EndPanels EndPanels(Transform parent, string winText = "Level complete!", string loseText = "Level failed")
    {
        var root = Fill(parent, "End Panels");
        var panels = root.SceneObject.AddComponent<Behaviour_EndPanels>();
        panels.winPanel = EndPanel(root.Transform, "Win Panel", winText, Good, "Next", panels, nameof(Behaviour_EndPanels.Next));
        panels.losePanel = EndPanel(root.Transform, "Lose Panel", loseText, Bad, "Retry", panels, nameof(Behaviour_EndPanels.Retry));
        return panels;
    }

    private static SceneObject EndPanel(Transform parent, string name, string text, Color color, string caption, Behaviour target, string method)
    {
        var root = Layer(parent, name);
        Picture(root.Transform, "Panel", Anchor.Center, Vector2.Zero, new Vector2(440f, 320f), Paper, Rounded);
        Label(root.Transform, "Message", text, Anchor.Center, new Vector2(0f, 60f), new Vector2(400f, 90f), 40, color, bold: true);
        Button(root.Transform, caption, caption, Anchor.Center, new Vector2(0f, -70f), new Vector2(220f, 76f), color, fontSize: 32)
            .OnClick.AddCall(target, method);
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    // a full-page layer whose shade takes the pointer, so nothing under it reacts while it shows
    private static RectTransform Layer(Transform parent, string name)
    {
        var root = Fill(parent, name);
        Picture(root.Transform, "Shade", Anchor.Center, Vector2.Zero, new Vector2(4000f, 4000f), Ink.WithAlpha(0.6f), catchesPointer: true);
        return root;
    }
}
