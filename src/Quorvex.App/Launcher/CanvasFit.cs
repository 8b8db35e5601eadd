namespace Quorvex.App;

/// <summary>
/// Keeps the whole reference page on screen: a window wider than the page's shape matches the height, a
/// narrower one the width, so the portrait layout scales without being cut.
/// </summary>
public sealed class CanvasFit : Behaviour
{
    protected override void Awake() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        if (GetComponent<Canvas>() is not { } canvas || Screen.Width <= 0 || Screen.Height <= 0)
            return;
        var reference = canvas.ReferenceResolution;
        bool wider = Screen.Width * reference.Y >= Screen.Height * reference.X;
        canvas.MatchWidthOrHeight = wider ? 1f : 0f;
    }
}
