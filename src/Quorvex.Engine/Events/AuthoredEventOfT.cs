namespace Quorvex.Engine;

/// <summary>
/// An event carrying a value. Authored calls without a fixed argument whose method takes a <typeparamref name="T"/>
/// receive the value; the others run as authored.
/// </summary>
public sealed class AuthoredEvent<T>
{
    /// <summary>The authored calls, in the order they run.</summary>
    public List<AuthoredCall> Calls = [];

    [NonSerialized] private Action<T>[]? _listeners;

    /// <summary>The number of authored calls; run-time listeners are not counted.</summary>
    public int PersistentCallCount => Calls.Count;

    /// <summary>Adds an authored call that takes the event's value, or a parameterless one.</summary>
    public void AddCall(object target, string methodName) => Calls.Add(EventCalls.Make(target, methodName, false, null));

    /// <summary>Adds an authored call with a fixed argument, which is passed instead of the event's value.</summary>
    public void AddCall(object target, string methodName, object? argument) => Calls.Add(EventCalls.Make(target, methodName, true, argument));

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = EventCalls.With(_listeners, listener);
    }

    public void RemoveListener(Action<T> listener) => _listeners = EventCalls.Without(_listeners, listener);

    /// <summary>Removes the run-time listeners; the authored calls stay.</summary>
    public void RemoveAllListeners() => _listeners = null;

    public void Invoke(T value)
    {
        var calls = Calls;
        for (int i = 0; i < calls.Count; i++)
            calls[i].Run(value);
        var listeners = _listeners;
        if (listeners is null)
            return;
        for (int i = 0; i < listeners.Length; i++)
        {
            try
            {
                listeners[i](value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "an event listener", listeners[i].Target);
            }
        }
    }
}
