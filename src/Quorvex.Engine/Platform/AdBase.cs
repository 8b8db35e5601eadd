namespace Quorvex.Engine;

/// <summary>
/// What the three ad formats share: a unit identifier, loading with latency and fill rate, and the
/// notifications, which are raised on the ads SDK's own thread, never on the main thread.
/// </summary>
public abstract class AdBase
{
    private AdState _state;

    private protected AdBase(string adUnitId, AdFormat format)
    {
        AdUnitId = adUnitId ?? "";
        Format = format;
        Runtime = AdsRuntime.Current;
    }

    public string AdUnitId { get; }

    public AdFormat Format { get; }

    internal AdsRuntime Runtime { get; }

    internal AdState State
    {
        get
        {
            lock (Runtime.Gate)
                return _state;
        }
        set
        {
            lock (Runtime.Gate)
                _state = value;
        }
    }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;
    public event EventHandler<AdValueEventArgs>? OnPaidEvent;

    /// <summary>True once an ad has loaded and until it is shown or destroyed.</summary>
    public bool IsLoaded() => State == AdState.Loaded;

    public bool IsDestroyed => State == AdState.Destroyed;

    /// <summary>Requests an ad; after the load latency it reports loaded or failed to load (no fill).</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        lock (Runtime.Gate)
        {
            if (_state is AdState.Destroyed or AdState.Loading or AdState.Showing)
                return;
            _state = AdState.Loading;
        }
        bool filled = Runtime.RollFill();
        Runtime.After(Runtime.Settings.LoadLatency, () =>
        {
            lock (Runtime.Gate)
            {
                if (_state != AdState.Loading)
                    return;
                _state = filled ? AdState.Loaded : AdState.Failed;
            }
            if (filled)
            {
                Loaded();
                Raise(OnAdLoaded, EventArgs.Empty);
            }
            else
            {
                Raise(OnAdFailedToLoad, new AdErrorEventArgs("No fill."));
            }
        });
    }

    /// <summary>Frees the ad; it raises nothing more and leaves the screen.</summary>
    public virtual void Destroy()
    {
        ActiveOverlay? shown;
        lock (Runtime.Gate)
        {
            _state = AdState.Destroyed;
            shown = Runtime.Overlay is { } o && o.Ad == this ? o : null;
        }
        if (shown is not null)
            Runtime.ClearOverlay(shown);
    }

    /// <summary>Called on the SDK's thread when a request was filled, before the loaded notification.</summary>
    private protected virtual void Loaded() { }

    /// <summary>Puts a loaded full-screen ad over the game, or reports that it cannot be shown.</summary>
    private protected void ShowFullScreen(float duration)
    {
        lock (Runtime.Gate)
        {
            if (_state != AdState.Loaded)
            {
                var why = _state == AdState.Destroyed ? "The ad was destroyed." : "The ad is not ready to be shown.";
                Runtime.Post(() => Raise(OnAdFailedToShow, new AdErrorEventArgs(why)));
                return;
            }
            _state = AdState.Showing;
            Runtime.ShowOverlay(new ActiveOverlay(this, Format, duration, AutoClose()));
        }
        Runtime.Post(() =>
        {
            Raise(OnAdOpening, EventArgs.Empty);
            Raise(OnPaidEvent, new AdValueEventArgs(1500, "USD"));
        });
    }

    private bool AutoClose()
        => Runtime.Settings.AutoCloseInterstitials ?? (EngineHost.IsRunning && EngineHost.Current.Presentation is null);

    /// <summary>Called under the runtime's lock when the shown ad ends; the notifications follow on the SDK's thread.</summary>
    internal virtual void OverlayEnded(ActiveOverlay overlay)
    {
        if (_state == AdState.Showing)
            _state = AdState.Used;
        Runtime.Post(() =>
        {
            if (!IsDestroyed)
                Raise(OnAdClosed, EventArgs.Empty);
        });
    }

    private protected void Raise<T>(EventHandler<T>? handler, T args)
    {
        if (handler is null)
            return;
        foreach (var listener in handler.GetInvocationList())
        {
            try
            {
                ((EventHandler<T>)listener)(this, args);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{Format} ad notification", null);
            }
        }
    }

    // the events can only be raised by their declaring class: hand them to the formats that need them
    private protected void RaiseOpening() => Raise(OnAdOpening, EventArgs.Empty);
}
