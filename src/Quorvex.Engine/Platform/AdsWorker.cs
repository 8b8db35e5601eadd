using System.Collections.Concurrent;

namespace Quorvex.Engine;

/// <summary>The ads SDK's own thread: its notifications are raised here, one at a time, in the order posted.</summary>
internal sealed class AdsWorker : IDisposable
{
    private readonly BlockingCollection<Action> _queue = [];
    private readonly Lock _startGate = new();
    private Thread? _thread;
    // notifications posted, and how many of them a finished flush has seen raised
    private long _posted;
    private long _settled;

    private readonly Func<bool> _alive;

    /// <param name="alive">False once the engine that owns the SDK has stopped: its notifications are dropped.</param>
    public AdsWorker(Func<bool> alive)
    {
        _alive = alive;
    }

    public int ManagedThreadId => Thread.ManagedThreadId;

    // started on first use, so an engine that never touches ads never starts the thread
    private Thread Thread
    {
        get
        {
            lock (_startGate)
            {
                if (_thread is null)
                {
                    _thread = new Thread(Run) { IsBackground = true, Name = "Ads SDK" };
                    _thread.Start();
                }
                return _thread;
            }
        }
    }

    /// <summary>Whether something has been posted that no finished <see cref="Flush"/> has waited for.</summary>
    public bool HasUnsettled => Volatile.Read(ref _posted) != Volatile.Read(ref _settled);

    public void Post(Action action) => Add(action, counted: true);

    private void Add(Action action, bool counted)
    {
        if (!_queue.IsAddingCompleted)
        {
            _ = Thread;
            try
            {
                _queue.Add(action);
                // counted once queued: a flush that reads the count has its marker behind every action counted
                if (counted)
                    Interlocked.Increment(ref _posted);
            }
            catch (InvalidOperationException)
            {
                // shut down between the check and the add: the notification is dropped with its engine
            }
        }
    }

    /// <summary>Waits until everything posted before this call has run.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var done = new ManualResetEventSlim();
        long seen = Volatile.Read(ref _posted);
        Add(done.Set, counted: false);
        bool finished = done.Wait(timeout);
        // on a timeout the worker may still set it later, so it is left to the collector
        if (finished)
        {
            Volatile.Write(ref _settled, seen);
            done.Dispose();
        }
        return finished;
    }

    private void Run()
    {
        foreach (var action in _queue.GetConsumingEnumerable())
        {
            // a test or a run that ended must not hear from its ads, nor start an engine from here
            if (!_alive())
            {
                if (action.Target is ManualResetEventSlim flushed)
                    flushed.Set();
                continue;
            }
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e, "ads notification", null);
            }
        }
    }

    public void Dispose() => _queue.CompleteAdding();
}
