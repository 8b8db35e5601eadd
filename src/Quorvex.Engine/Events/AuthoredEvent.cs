namespace Quorvex.Engine;

/// <summary>An event with calls set by content and listeners added at run time; invoking runs the calls, then the listeners.</summary>
public sealed class AuthoredEvent
{
    /// <summary>The authored calls, in the order they run.</summary>
    public List<AuthoredCall> Calls = [];

    // copy on write: a listener may add or remove listeners while the event runs
    [NonSerialized] private Action[]? _listeners;

    /// <summary>The number of authored calls; run-time listeners are not counted.</summary>
    public int PersistentCallCount => Calls.Count;

    /// <summary>Adds an authored call of a parameterless method (or <c>SceneObject.SetActive</c>-style setter with no argument).</summary>
    public void AddCall(object target, string methodName) => Calls.Add(EventCalls.Make(target, methodName, false, null));

    /// <summary>Adds an authored call with a fixed argument: int, float, string, bool, a scene object, component or asset, or null.</summary>
    public void AddCall(object target, string methodName, object? argument) => Calls.Add(EventCalls.Make(target, methodName, true, argument));

    /// <summary>Whether invoking would run anything: an authored call or a run-time listener.</summary>
    public bool HasCalls => Calls.Count > 0 || _listeners is { Length: > 0 };

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = EventCalls.With(_listeners, listener);
    }

    public void RemoveListener(Action listener) => _listeners = EventCalls.Without(_listeners, listener);

    /// <summary>Removes the run-time listeners; the authored calls stay.</summary>
    public void RemoveAllListeners() => _listeners = null;

    public void Invoke()
    {
        var calls = Calls;
        for (int i = 0; i < calls.Count; i++)
            calls[i].Run();
        var listeners = _listeners;
        if (listeners is null)
            return;
        for (int i = 0; i < listeners.Length; i++)
        {
            try
            {
                listeners[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e, "an event listener", listeners[i].Target);
            }
        }
    }
}
