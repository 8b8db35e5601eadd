using System.Globalization;

/// <summary>A development overlay: caps the frame rate and shows the smoothed real frame time and rate at the top-left.</summary>
public sealed class FPSDisplay : Behaviour
{
    private static readonly Color TextColor = new(0f, 0f, 0.5f, 1f);

    private GuiStyle? _style;

    public int frameRate = 45;
    public float deltaTime;

    protected override void Awake()
    {
        DisplaySettings.VSync = 0;
        DisplaySettings.TargetFrameRate = frameRate;
    }

    protected override void Update()
    {
        // set every frame, so that a change of frameRate takes effect at once
        DisplaySettings.TargetFrameRate = frameRate;
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;
    }

    protected override void OnGui()
    {
        int w = Screen.Width, h = Screen.Height;
        int size = h / 50;
        if (_style is null || _style.FontSize != size)
            _style = new GuiStyle { FontSize = size, TextColor = TextColor, Alignment = TextAnchor.UpperLeft };
        float msec = deltaTime * 1000f;
        float fps = 1f / deltaTime;
        Gui.Label(new Rect(0f, 0f, w, h / 50f), string.Format(CultureInfo.CurrentCulture, "{0:0.0} ms ({1:0.} fps)", msec, fps), _style);
    }
}
