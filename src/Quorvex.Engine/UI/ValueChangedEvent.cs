/*
 * Calls listeners in the order they were added, logging one that throws so the rest still get the
 * value.
 */
namespace Quorvex.Engine;

/// <summary>The listeners of a widget's value change (sliders, toggles).</summary>
public sealed class ValueChangedEvent<T>
{
    private readonly List<Action<T>> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>
    /// Drops one registration: a listener added twice still runs once.
    /// </summary>
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        // Loops over a copy because a listener that adds or removes listeners would otherwise
        // break the enumeration.
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "value changed", null);
            }
        }
    }
}
