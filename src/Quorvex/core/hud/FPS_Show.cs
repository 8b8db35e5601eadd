using System.Globalization;

/// <summary>A development overlay: the smoothed frame rate in game time at the top-left, while <see cref="show"/> is on.</summary>
public sealed class FPS_Show : Behaviour
{
    private GuiStyle? _style;

    public float deltaTime;
    public bool show;

    protected override void Update() => deltaTime += (Time.DeltaTime - deltaTime) * 0.1f;

    protected override void OnGui()
    {
        if (!show)
            return;
        int w = Screen.Width, h = Screen.Height;
        int size = h * 3 / 100;
        if (_style is null || _style.FontSize != size)
            _style = new GuiStyle { FontSize = size, TextColor = Color.Black, Alignment = TextAnchor.UpperLeft };
        Gui.Label(new Rect(0f, 0f, w, h / 50f), string.Format(CultureInfo.CurrentCulture, "{0:0.0} fps", 1f / deltaTime), _style);
    }
}
