using System.Diagnostics;

namespace Quorvex.Engine;

/// <summary>
/// The ads SDK of the running engine: a clock (real time or manual ticks), timers on it, the SDK's
/// notification thread, and what is shown over the game.
/// </summary>
internal sealed class AdsRuntime : IDisposable
{
    private readonly List<(double Due, long Order, Action Action)> _timers = [];
    private readonly Stopwatch _realTime = new();
    private readonly Random _random;
    private readonly List<BannerView> _banners = [];
    private Timer? _realClock;
    private double _lastReal;
    private double _clock;
    private long _order;
    private bool _disposed;

    private readonly EngineHost _owner;

    public AdsRuntime()
    {
        _owner = EngineHost.Current;
        Worker = new AdsWorker(() => EngineHost.IsRunning && EngineHost.Current == _owner);
        Settings = PlatformSettings.Current.Ads;
        // a private generator: ad fills must not move the game's random sequence
        _random = Rng.Seed is int seed ? new Random(seed) : new Random();
    }

    /// <summary>Guards the clock, the timers and what is shown; shown ads take it too.</summary>
    internal Lock Gate { get; } = new();

    public static AdsRuntime Current => PerEngine<AdsRuntime>.Value;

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
            StartRealClock();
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
            StartRealClock();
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

    private void StartRealClock()
    {
        if (_realClock is not null || Settings.ManualClock || _disposed)
            return;
        _realTime.Start();
        _realClock = new Timer(_ => OnRealTick(), null, TimeSpan.FromMilliseconds(20), TimeSpan.FromMilliseconds(20));
    }

    private void OnRealTick()
    {
        double now, elapsed;
        lock (Gate)
        {
            now = _realTime.Elapsed.TotalSeconds;
            elapsed = now - _lastReal;
            _lastReal = now;
        }
        if (!Settings.ManualClock)
            Tick(elapsed);
    }

    public void Dispose()
    {
        lock (Gate)
        {
            _disposed = true;
            _timers.Clear();
            Overlay = null;
            _banners.Clear();
        }
        _realClock?.Dispose();
        Worker.Dispose();
    }
}
