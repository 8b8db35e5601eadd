namespace Quorvex.Content.Terrik;

/// <summary>Builders for the Terrik interface on a 540 x 960 reference canvas.</summary>
internal static class TerrikUi
{
    public static readonly Sprite Panel = Sprite.FromShape(SpriteShape.RoundedRectangle, Color.White, 220, 260, "Terrik Panel");
    public static readonly Sprite Pill = Sprite.FromShape(SpriteShape.RoundedRectangle, Color.White, 120, 36, "Terrik Pill");
    public static readonly Sprite Coin = Sprite.FromShape(SpriteShape.Circle, TerrikArt.Gold, 48, 48, "Terrik Coin");
    public static readonly Sprite Gem = Sprite.FromShape(SpriteShape.Diamond, TerrikArt.Gem, 48, 48, "Terrik Gem");

    /// <summary>The kit's portrait canvas, kept whole on any window shape.</summary>
    public static Canvas Canvas(SceneObject owner, int sortOrder) => UiKit.Canvas(owner, sortOrder);

    /// <summary>A screen template: a canvas of its own, outside every scene until copied.</summary>
    public static SceneObject ScreenTemplate(string name, int sortOrder)
    {
        var o = Template.Create(name);
        Canvas(o, sortOrder);
        return o;
    }

    /// <summary>An element anchored at a point of its parent (0..1 on each axis), centred there.</summary>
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
        text.OutlineColor = TerrikArt.Ink;
        return text;
    }

    public static Image Picture(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Sprite? sprite, Color color, bool catchesPointer = false)
    {
        var image = Element(parent, name, anchor, offset, size).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    /// <summary>A button: an image that catches the pointer, with its label as a child.</summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string label, Color color, int fontSize = 30)
    {
        var image = Picture(parent, name, anchor, offset, size, Pill, color, catchesPointer: true);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        Label(image.Transform, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, size, fontSize, Color.White, label).Outline = false;
        return button;
    }

    /// <summary>A shade over the whole screen that catches the pointer, so nothing under it reacts.</summary>
    public static Image Shade(Transform parent, float alpha)
    {
        var shade = Picture(parent, "Shade", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, null, TerrikArt.Ink.WithAlpha(alpha), catchesPointer: true);
        shade.RectTransform.StretchToParent();
        return shade;
    }
}
