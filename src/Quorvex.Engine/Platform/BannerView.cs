namespace Quorvex.Engine;

/// <summary>A banner strip: shown once loaded, until hidden or destroyed.</summary>
public sealed class BannerView(string adUnitId, AdSize size, AdPosition position) : AdBase(adUnitId, AdFormat.Banner)
{
    private bool _hidden;

    public AdSize Size { get; } = size;

    public AdPosition Position { get; } = position;

    /// <summary>The strip on the screen, in pixels.</summary>
    public Rect ScreenRect => Size.ScreenRect(Position);

    public bool IsVisible => Runtime.VisibleBanner == this;

    public void Show()
    {
        _hidden = false;
        if (IsLoaded())
            Runtime.SetBannerVisible(this, true);
    }

    public void Hide()
    {
        _hidden = true;
        Runtime.SetBannerVisible(this, false);
    }

    public override void Destroy()
    {
        base.Destroy();
        Runtime.SetBannerVisible(this, false);
    }

    private protected override void Loaded()
    {
        if (!_hidden && !IsDestroyed)
            Runtime.SetBannerVisible(this, true);
    }

    /// <summary>The user tapped the banner: it reports opening, as the real one does when it opens the advertiser's page.</summary>
    public void Click()
    {
        if (IsLoaded())
            Runtime.Post(RaiseOpening);
    }
}
