namespace Quorvex.App;

/// <summary>Small makers for the app's screens: panels, labels and buttons placed from the top of their parent.</summary>
public static class Ui
{
    /// <summary>A root canvas with the portrait reference resolution, kept whole on any window shape.</summary>
    public static Canvas Canvas(string name, int sortOrder = 0)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>(c =>
        {
            c.ReferenceResolution = new Vector2(Screen.DefaultWidth, Screen.DefaultHeight);
            c.SortOrder = sortOrder;
        });
        canvas.SceneObject.AddComponent<CanvasFit>();
        return canvas;
    }

    /// <summary>A 540 x 960 page centred on the canvas; the screens lay themselves out inside it.</summary>
    public static RectTransform Page(Canvas canvas)
    {
        var page = new SceneObject("Page", canvas.Transform).AddComponent<RectTransform>();
        page.SizeDelta = canvas.ReferenceResolution;
        return page;
    }

    /// <summary>Places an element by its top-left corner, in units from its parent's top-left corner (y down).</summary>
    public static RectTransform PlaceTopLeft(RectTransform rect, float x, float y, float width, float height)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(x, -y);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    public static Image Panel(string name, Transform parent, Color color, float x, float y, float width, float height)
    {
        var image = new SceneObject(name, parent).AddComponent<Image>(i => i.Color = color);
        PlaceTopLeft(image.RectTransform, x, y, width, height);
        return image;
    }

    public static Text Label(string name, Transform parent, string value, int size, Color color, float x, float y, float width, float height,
        TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false)
    {
        var text = new SceneObject(name, parent).AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = size;
            t.Color = color;
            t.Alignment = alignment;
            t.Bold = bold;
            // labels sit on buttons: the button under them takes the pointer
            t.RaycastTarget = false;
        });
        PlaceTopLeft(text.RectTransform, x, y, width, height);
        return text;
    }

    /// <summary>A button with a background image and a centred caption; <paramref name="onClick"/> is its run-time listener.</summary>
    public static Button Button(string name, Transform parent, string caption, Color color, float x, float y, float width, float height,
        Action? onClick = null, int fontSize = 22)
    {
        var image = Panel(name, parent, color, x, y, width, height);
        var button = image.SceneObject.AddComponent<Button>(b => b.TargetGraphic = image);
        Label("Caption", image.Transform, caption, fontSize, Palette.Ink, 0f, 0f, width, height, TextAnchor.MiddleCenter, bold: true);
        if (onClick is not null)
            button.OnClick.AddListener(onClick);
        return button;
    }

    public static Text CaptionOf(Button button) => button.SceneObject.GetComponentInChildren<Text>()
        ?? throw new InvalidOperationException($"Button '{button.Name}' has no caption.");
}
