namespace Quorvex.Engine;

/// <summary>
/// State that belongs to the running engine: a fresh value for every engine started, so a test's
/// recordings and settings never leak into the next one.
/// </summary>
internal static class PerEngine<T> where T : class, new()
{
    private static readonly Lock Gate = new();
    private static EngineHost? _owner;
    private static T? _value;

    public static T Value
    {
        get
        {
            var engine = EngineHost.Current;
            lock (Gate)
            {
                if (_owner != engine || _value is null)
                {
                    (_value as IDisposable)?.Dispose();
                    _owner = engine;
                    _value = new T();
                }
                return _value;
            }
        }
    }

    /// <summary>This engine's value if it has made one, without making it: the frame asks so a game without ads pays nothing.</summary>
    public static T? Of(EngineHost engine)
    {
        lock (Gate)
            return _owner == engine ? _value : null;
    }
}
