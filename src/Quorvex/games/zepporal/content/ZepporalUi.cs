/*
 * Builds the game's canvas widgets in code. Picture and Label each add a component to a rect made
 * by Element, Button lays a Label over a Picture, and Screen combines these into a card that it
 * returns inactive, so its caller has to activate it. The two shared sprites are white, which lets
 * the colour given to each image show unchanged.
 */
namespace Quorvex.Content.Zepporal;

/// <summary>Builders for the Zepporal interface on a 540 x 960 reference canvas, elements centred on an anchor.</summary>
internal static class ZepporalUi
{
    public static readonly Sprite Pill = Sprite.FromShape(SpriteShape.RoundedRectangle, Color.White, 120, 40, "Zepporal Pill");
    public static readonly Sprite Card = Sprite.FromShape(SpriteShape.RoundedRectangle, Color.White, 200, 220, "Zepporal Card");

    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static Canvas Canvas(string name, int sortOrder) => UiKit.Canvas(name, sortOrder);

    /// <summary>
    /// The pivot is the centre, so the offset places the element's middle: on a Middle anchor,
    /// offset y -100 with height 72 spans -136 to -64.
    /// </summary>
    public static RectTransform Element(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
        => UiKit.Element(parent, name, anchor, offset, size, pivot: Anchor.Center);

    public static Text Label(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, int fontSize, Color color, string value = "")
    {
        var text = Element(parent, name, anchor, offset, size).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Bold = true;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Outline = true;
        text.OutlineColor = ZepporalArt.Ink;
        return text;
    }

    public static Image Picture(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Sprite? sprite, Color color, bool catchesPointer = false)
    {
        var image = Element(parent, name, anchor, offset, size).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        // Off unless asked for, so a decorative picture does not take clicks meant for what lies
        // beneath it.
        image.RaycastTarget = catchesPointer;
        return image;
    }

    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string label, Color color, Behaviour target, string method)
    {
        var image = Picture(parent, name, anchor, offset, size, Pill, color, catchesPointer: true);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        // The handler is bound by a string, so nothing here checks at compile time that the target
        // has such a method.
        button.OnClick.AddCall(target, method);
        // Label turns the outline on, so a caption on a pill has to switch it off again.
        Label(image.Transform, "Label", Middle, Vector2.Zero, size, 30, Color.White, label).Outline = false;
        return button;
    }

    /// <summary>A screen over a dimmed game: a card with a title, a line of text and one button.</summary>
    public static SceneObject Screen(Transform parent, string name, string title, Color color, string button, Behaviour target, string method, out Text line)
    {
        var root = Element(parent, name, Middle, Vector2.Zero, new Vector2(540f, 960f));
        root.StretchToParent();
        // Larger than the 540 x 960 reference, so the shade still covers displays of other
        // proportions; it catches the pointer to keep clicks from the game below.
        Picture(root.Transform, "Shade", Middle, Vector2.Zero, new Vector2(2000f, 2000f), null, ZepporalArt.Ink.WithAlpha(0.45f), catchesPointer: true);
        Picture(root.Transform, "Card", Middle, Vector2.Zero, new Vector2(420f, 360f), Card, color, catchesPointer: true);
        Label(root.Transform, "Title", Middle, new Vector2(0f, 110f), new Vector2(400f, 70f), 46, Color.White, title);
        // Starts empty and is handed out for the caller to fill.
        line = Label(root.Transform, "Line", Middle, new Vector2(0f, 20f), new Vector2(380f, 90f), 22, Color.White);
        line.Outline = false;
        // The caption also serves as the object's name.
        Button(root.Transform, button, Middle, new Vector2(0f, -100f), new Vector2(240f, 72f), button, ZepporalArt.Ink, target, method);
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }
}
