namespace Quorvex.Content.Yolvo;

/// <summary>Builders for the Yolvo interface on a 540 x 960 reference canvas.</summary>
internal static class YolvoUi
{
    public static readonly Sprite Panel = Sprite.FromShape(SpriteShape.RoundedRectangle, Color.White, 220, 260, "Yolvo Panel");
    public static readonly Sprite Pill = Sprite.FromShape(SpriteShape.RoundedRectangle, Color.White, 120, 36, "Yolvo Pill");
    public static readonly Sprite Star = Sprite.FromShape(SpriteShape.Star, Color.White, 64, 64, "Yolvo Star");

    public static Canvas Canvas(SceneObject owner, int sortOrder) => UiKit.Canvas(owner, sortOrder);

    /// <summary>An element anchored at a point of its parent (0..1 on each axis), centred there.</summary>
    public static RectTransform Element(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
        => UiKit.Element(parent, name, anchor, offset, size, pivot: Anchor.Center);

    /// <summary>Yolvo's label: bold, centred, with an ink outline.</summary>
    public static Text Label(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, int fontSize, Color color, string value = "")
        => UiKit.Label(parent, name, value, anchor, offset, size, fontSize, color, bold: true, outline: YolvoArt.Ink, pivot: Anchor.Center);

    public static Image Picture(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Sprite? sprite, Color color, bool catchesPointer = false)
        => UiKit.Picture(parent, name, anchor, offset, size, color, sprite, catchesPointer);

    /// <summary>A pill-shaped kit button; its label keeps Yolvo's style without the outline.</summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string? label, Color color)
    {
        var button = UiKit.Button(parent, name, null, anchor, offset - (Anchor.Center - anchor) * size, size, color, sprite: Pill);
        if (label is not null)
            Label(button.Transform, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, size, 30, Color.White, label).Outline = false;
        return button;
    }

    /// <summary>
    /// A pop-up over a dimmed screen, filled from its data each time it shows: title, message, a picture,
    /// corner pictures and two buttons, each with its text beside the button image so either can be hidden.
    /// </summary>
    public static Behaviour_GenericPopUp PopUp(Transform parent, string name, VoderevevovOrod.HyperUI.Data_GenericPopUp data)
    {
        var root = Element(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(540f, 960f));
        root.StretchToParent();
        // the shade catches the pointer, so nothing under the pop-up reacts while it is up
        Picture(root.Transform, "Shade", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(2000f, 2000f), null, YolvoArt.Ink.WithAlpha(0.55f), catchesPointer: true);
        var panel = root.Transform;
        var popUp = root.SceneObject.AddComponent<Behaviour_GenericPopUp>(p => p.data = data);
        var bg = Picture(panel, "Background", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(440f, 520f), Panel, Color.White, catchesPointer: true);
        var center = new Vector2(0.5f, 0.5f);
        popUp.imgBg = bg;
        popUp.imgTopLeft = Picture(panel, "Top Left", center, new Vector2(-190f, 230f), new Vector2(70f, 70f), null, Color.White);
        popUp.imgTopRight = Picture(panel, "Top Right", center, new Vector2(190f, 230f), new Vector2(70f, 70f), null, Color.White);
        popUp.imgCenter = Picture(panel, "Centre", center, new Vector2(0f, 65f), new Vector2(180f, 140f), null, Color.White);
        popUp.imgCenter.PreserveAspect = true;
        popUp.txtTitle = Label(panel, "Title", center, new Vector2(0f, 195f), new Vector2(400f, 70f), 46, Color.White);
        popUp.txtMessage = Label(panel, "Message", center, new Vector2(0f, -50f), new Vector2(420f, 110f), 24, Color.White);
        popUp.txtMessage.Outline = false;
        popUp.imgButtonInside = Button(panel, "Button Inside", center, new Vector2(0f, -140f), new Vector2(240f, 70f), null, Color.White).GetComponent<Image>();
        popUp.txtButtonInside = Label(panel, "Button Inside Text", center, new Vector2(0f, -140f), new Vector2(240f, 70f), 30, Color.White);
        popUp.imgButtonOutside = Button(panel, "Button Outside", center, new Vector2(0f, -220f), new Vector2(200f, 50f), null, Color.White).GetComponent<Image>();
        popUp.txtButtonOutside = Label(panel, "Button Outside Text", center, new Vector2(0f, -220f), new Vector2(200f, 50f), 24, Color.White);
        return popUp;
    }
}
