namespace Quorvex.Engine;

/// <summary>
/// The ads SDK of the running engine: a clock (the frames' unscaled time, or manual ticks), timers on it, the
/// SDK's notification thread, and what is shown over the game.
/// </summary>
internal sealed class AdsRuntime : IDisposable
{
    private readonly List<(double Due, long Order, Action Action)> _timers = [];
    private readonly Random _random;
    private readonly List<BannerView> _banners = [];
    private double _clock;
    private long _order;
    private bool _disposed;

    private readonly EngineHost _owner;

    public AdsRuntime()
    {
        _owner = EngineHost.Current;
        Worker = new AdsWorker(() => EngineHost.IsCurrent(_owner));
        Settings = PlatformSettings.Current.Ads;
        // a private generator: ad fills must not move the game's random sequence
        _random = Rng.Seed is int seed ? new Random(seed) : new Random();
    }

    /// <summary>Guards the clock, the timers and what is shown; shown ads take it too.</summary>
    internal Lock Gate { get; } = new();

    public static AdsRuntime Current => PerEngine<AdsRuntime>.Value;

    /// <summary>The engine's runtime if anything has used the ads yet, else null.</summary>
    internal static AdsRuntime? Of(EngineHost engine) => PerEngine<AdsRuntime>.Of(engine);

    public AdsSettings Settings { get; }

    public AdsWorker Worker { get; }

    public bool Initialized { get; set; }

    public ActiveOverlay? Overlay { get; private set; }

    public BannerView? VisibleBanner
    {
        get
        {
            lock (Gate)
                return _banners.Count > 0 ? _banners[^1] : null;
        }
    }

    public bool RollFill()
    {
        lock (Gate)
            return _random.NextDouble() < Settings.FillRate;
    }

    /// <summary>Runs an action on the SDK's thread after some seconds on the ads' clock.</summary>
    public void After(float seconds, Action onWorker)
    {
        lock (Gate)
        {
            _timers.Add((_clock + MathF.Max(0f, seconds), _order++, onWorker));
        }
    }

    public void Post(Action onWorker) => Worker.Post(onWorker);

    /// <summary>Moves the ads' clock on: due timers fire and a shown ad advances.</summary>
    public void Tick(double seconds)
    {
        List<Action>? due = null;
        lock (Gate)
        {
            if (_disposed || seconds <= 0)
                return;
            _clock += seconds;
            Overlay?.Advance((float)seconds);
            _timers.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
            int count = 0;
            while (count < _timers.Count && _timers[count].Due <= _clock)
                count++;
            if (count > 0)
            {
                due = [.. _timers.Take(count).Select(t => t.Action)];
                _timers.RemoveRange(0, count);
            }
        }
        if (due is not null)
        {
            foreach (var action in due)
                Worker.Post(action);
        }
    }

    public void ShowOverlay(ActiveOverlay overlay)
    {
        lock (Gate)
        {
            Overlay = overlay;
        }
    }

    public void ClearOverlay(ActiveOverlay overlay)
    {
        lock (Gate)
        {
            if (Overlay == overlay)
                Overlay = null;
        }
    }

    public void SetBannerVisible(BannerView banner, bool visible)
    {
        lock (Gate)
        {
            _banners.Remove(banner);
            if (visible)
                _banners.Add(banner);
        }
    }

    /// <summary>
    /// The frame's start: without a manual clock, the ads' clock moves on by the frame's unscaled time, so a
    /// headless run with fixed frame times sees its ads load, show and close on the same frames every time.
    /// </summary>
    internal void AdvanceFrame(float unscaledDeltaTime)
    {
        if (!Settings.ManualClock)
            Tick(unscaledDeltaTime);
    }

    /// <summary>
    /// Before the frame runs its main-thread queue: waits until the SDK's thread has raised every notification
    /// posted so far, so what their handlers queue runs in this frame whatever the threads' timing.
    /// </summary>
    internal void Settle()
    {
        if (Worker.HasUnsettled)
            Worker.Flush(SettleTimeout);
    }

    private static readonly TimeSpan SettleTimeout = TimeSpan.FromSeconds(5);

    public void Dispose()
    {
        lock (Gate)
        {
            _disposed = true;
            _timers.Clear();
            Overlay = null;
            _banners.Clear();
        }
        Worker.Dispose();
    }
}
