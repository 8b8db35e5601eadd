namespace Quorvex.Engine;

internal sealed partial class Scheduler
{
    private readonly CallQueue _calls = new();
    // calls scheduled while due calls run wait for the next pass, so a call that schedules itself at 0 s cannot loop
    private readonly List<DelayedCall> _deferredCalls = [];
    private readonly Stack<DelayedCall> _spareCalls = new();
    private DelayedCall? _running;
    private bool _runningCalls;
    private long _order;

    public int PendingCallCount => _calls.Count + _deferredCalls.Count;

    /// <summary>Schedules a call by method name; a rate above 0 repeats it.</summary>
    public void Schedule(Behaviour owner, string methodName, float delay, float rate)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        if (owner.IsDestroyed)
            return;
        var method = BehaviourMethods.Find(owner.GetType(), methodName);
        if (method is null)
        {
            Log.Error($"Cannot call '{methodName}' on {owner}: {owner.GetType().Name} has no parameterless method of that name.", owner);
            return;
        }
        var call = _spareCalls.Count > 0 ? _spareCalls.Pop() : new DelayedCall();
        call.Owner = owner;
        call.Call = method;
        call.Name = methodName;
        call.Due = Time.TimeSinceStart + MathF.Max(delay, 0f);
        call.Rate = rate;
        call.Order = _order++;
        call.Cancelled = false;
        owner.InvokeCount++;
        if (_runningCalls)
            _deferredCalls.Add(call);
        else
            _calls.Push(call);
    }

    /// <summary>Cancels a behaviour's pending calls of one name, or all of them when the name is null.</summary>
    public void CancelCalls(Behaviour owner, string? methodName)
    {
        if (owner.InvokeCount == 0)
            return;
        if (_running is { } running && running.Owner == owner && !running.Cancelled && Matches(running, methodName))
        {
            running.Cancelled = true;
            owner.InvokeCount--;
        }
        for (int i = _deferredCalls.Count - 1; i >= 0; i--)
        {
            var call = _deferredCalls[i];
            if (call.Owner == owner && Matches(call, methodName))
            {
                _deferredCalls.RemoveAt(i);
                Retire(call);
            }
        }
        _calls.RemoveWhere(owner, methodName, this);
    }

    public bool IsPending(Behaviour owner, string? methodName)
    {
        if (owner.InvokeCount == 0)
            return false;
        if (methodName is null)
        {
            // a one-off call that is running now is no longer pending
            bool runningOnce = _running is { } now && now.Owner == owner && !now.Cancelled && now.Rate <= 0f;
            return owner.InvokeCount > (runningOnce ? 1 : 0);
        }
        if (_running is { } running && running.Owner == owner && !running.Cancelled && running.Rate > 0f && running.Name == methodName)
            return true;
        for (int i = 0; i < _deferredCalls.Count; i++)
        {
            if (_deferredCalls[i].Owner == owner && _deferredCalls[i].Name == methodName)
                return true;
        }
        return _calls.Contains(owner, methodName);
    }

    internal static bool Matches(DelayedCall call, string? methodName) => methodName is null || call.Name == methodName;

    /// <summary>A call leaves the queue for good.</summary>
    internal void Retire(DelayedCall call)
    {
        call.Owner.InvokeCount--;
        Recycle(call);
    }

    private void Recycle(DelayedCall call)
    {
        call.Owner = null!;
        call.Call = null!;
        _spareCalls.Push(call);
    }

    private void RunDueCalls()
    {
        float now = Time.TimeSinceStart;
        _runningCalls = true;
        while (_calls.Count > 0 && _calls.Peek().Due <= now)
        {
            var call = _calls.Pop();
            _running = call;
            try
            {
                call.Call(call.Owner);
            }
            catch (Exception e)
            {
                Log.Exception(e, call.Name, call.Owner);
            }
            _running = null;
            if (call.Cancelled)
            {
                Recycle(call);
            }
            else if (call.Rate > 0f)
            {
                // due times stay on the original cadence; a rate shorter than a frame catches up in this pass
                var next = call.Due + call.Rate;
                // a rate below the clock's resolution would leave the due time where it is and loop for ever
                call.Due = next > call.Due ? next : MathF.BitIncrement(now);
                call.Order = _order++;
                _calls.Push(call);
            }
            else
            {
                Retire(call);
            }
        }
        _runningCalls = false;
        for (int i = 0; i < _deferredCalls.Count; i++)
            _calls.Push(_deferredCalls[i]);
        _deferredCalls.Clear();
    }
}
