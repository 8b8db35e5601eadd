namespace Quorvex;

/// <summary>
/// Keeps the whole reference page on screen: a window wider than the page's shape matches the height, a
/// narrower one the width, so the portrait layout scales without being cut.
/// </summary>
public sealed class CanvasFit : Behaviour
{
    private Canvas? _canvas;

    protected override void Awake() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        // looked up again only while there is none yet, or after it was destroyed
        if (!_canvas.IsAlive())
            _canvas = GetComponent<Canvas>();
        if (_canvas is null || Screen.Width <= 0 || Screen.Height <= 0)
            return;
        var reference = _canvas.ReferenceResolution;
        bool wider = Screen.Width * reference.Y >= Screen.Height * reference.X;
        _canvas.MatchWidthOrHeight = wider ? 1f : 0f;
    }
}
