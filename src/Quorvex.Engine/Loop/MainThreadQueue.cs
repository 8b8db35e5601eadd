using System.Collections.Concurrent;

namespace Quorvex.Engine;

/// <summary>Actions handed over from other threads, run on the main thread during the next frame's update.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _pending = new();

    public static MainThreadQueue Instance => EngineHost.Current.MainThread;

    /// <summary>Thread-safe: queues an action for the next frame.</summary>
    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _pending.Enqueue(action);
    }

    public int PendingCount => _pending.Count;

    internal void RunPending()
    {
        // only what was queued before this pass; an action that queues another waits a frame
        int count = _pending.Count;
        for (int i = 0; i < count && _pending.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e, "main-thread action", null);
            }
        }
    }
}
