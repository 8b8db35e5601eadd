namespace Quorvex.Content;

/// <summary>Small builders for the check scenes' portrait UI: labels and buttons placed from the top centre.</summary>
internal static class CheckUi
{
    public static readonly Color Ink = Color.FromHex("#1D3557");
    public static readonly Color Paper = Color.FromHex("#F1FAEE");
    public static readonly Color Sky = Color.FromHex("#A8DADC");
    public static readonly Color Action = Color.FromHex("#457B9D");
    public static readonly Color Good = Color.FromHex("#2A9D8F");
    public static readonly Color Bad = Color.FromHex("#E63946");
    public static readonly Color Gold = Color.FromHex("#F4A261");

    public static Canvas Canvas(string name)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>(c => c.ReferenceResolution = new Vector2(540f, 960f));
        _ = canvas.RectTransform;
        return canvas;
    }

    /// <summary>A rect whose top centre sits <paramref name="top"/> units below the parent's top, offset by <paramref name="x"/>.</summary>
    public static RectTransform Place(Component parent, string name, float x, float top, Vector2 size)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rect = o.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(x, -top);
        rect.SizeDelta = size;
        return rect;
    }

    public static Text Label(Component parent, string name, string value, float top, int fontSize, float width = 500f, float height = 44f, float x = 0f)
    {
        var rect = Place(parent, name, x, top, new Vector2(width, height));
        return rect.SceneObject.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = fontSize;
            t.Bold = fontSize >= 28;
            t.Color = Ink;
            t.Alignment = TextAnchor.MiddleCenter;
            t.RaycastTarget = false;
        });
    }

    /// <summary>A coloured button with a white label that calls <paramref name="method"/> on <paramref name="target"/>.</summary>
    public static Button Button(Component parent, string label, float x, float top, float width, Color color, Behaviour target, string method)
    {
        var rect = Place(parent, label + " Button", x, top, new Vector2(width, 64f));
        rect.SceneObject.AddComponent<Image>(i => i.Color = color);
        var button = rect.SceneObject.AddComponent<Button>();
        button.OnClick.AddCall(target, method);
        var text = new SceneObject("Label");
        text.Transform.SetParent(rect.Transform, worldPositionStays: false);
        text.AddComponent<RectTransform>().StretchToParent();
        text.AddComponent<Text>(t =>
        {
            t.Value = label;
            t.FontSize = 26;
            t.Bold = true;
            t.Color = Color.White;
            t.Alignment = TextAnchor.MiddleCenter;
            t.RaycastTarget = false;
        });
        return button;
    }

    public static void CameraAndLight(Color background)
    {
        var camera = new SceneObject("Main Camera") { Tag = Engine.Camera.MainCameraTag };
        camera.AddComponent<Camera>(c => c.BackgroundColor = background);
        camera.Transform.Position = new Vector3(0f, 2.2f, -6f);
        camera.Transform.LookAt(new Vector3(0f, 0.4f, 0f));
        var light = new SceneObject("Light");
        light.AddComponent<Light>(l => l.Intensity = 1.1f);
        light.Transform.LookAt(new Vector3(-0.4f, -1f, 0.6f));
        // the floor runs out into fog of the sky's horizon colour instead of ending on a line
        RenderSettings.FogStart = 8f;
        RenderSettings.FogEnd = 34f;
    }

    /// <summary>The floor under a check scene: wide enough to reach the fog.</summary>
    public static SceneObject Floor(Color color) => Shape(PrimitiveType.Plane, color, Vector3.Zero, 6f);

    /// <summary>A small figure standing beside the scene's shape, turned towards the camera.</summary>
    public static void Figure(Vector3 position)
    {
        var figure = new SceneObject("Figure");
        figure.Transform.Position = position;
        figure.Transform.Rotation = Angles.FromEuler(0f, 205f, 0f);
        figure.Transform.LocalScale = new Vector3(0.7f);
        Humanoid.Build(figure, Gold);
        figure.AddComponent<Animator>(a => a.Controller = AnimatorController.Humanoid);
    }

    public static SceneObject Shape(PrimitiveType type, Color color, Vector3 position, float size)
    {
        var o = Primitives.CreateObject(type, type.ToString());
        o.Transform.Position = position;
        o.Transform.LocalScale = new Vector3(size);
        if (o.GetComponent<MeshRenderer>() is { } renderer)
            renderer.SharedMaterial = new Material(color);
        return o;
    }
}
