namespace Quorvex.Engine;

/// <summary>
/// The listeners of a button's click. A stand-in until buttons carry an authored event (with authored
/// calls beside the run-time listeners); the listener API stays the same.
/// </summary>
public sealed class ButtonClickedEvent
{
    private readonly List<Action> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener in the order added; a throw is logged and the others still run.</summary>
    public void Invoke()
    {
        // a listener may add or remove listeners; the ones present at the click all run
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Exception(e, "button click", null);
            }
        }
    }
}
