namespace Quorvex.Engine;

/// <summary>
/// What a routine yields to pause. Yield the value at once: the scheduler reads it and reuses the object
/// for the next <c>Wait.Seconds</c> (or <c>Until</c>/<c>While</c>), so keeping one to yield again is not allowed.
/// </summary>
public sealed class Wait
{
    private static readonly Stack<Wait> Pool = new();

    private readonly bool _pooled;
    private bool _inPool;

    private Wait(WaitKind kind, bool pooled)
    {
        Kind = kind;
        _pooled = pooled;
    }

    internal WaitKind Kind { get; private set; }

    internal float Duration { get; private set; }

    internal Func<bool>? Condition { get; private set; }

    /// <summary>Resumes after the next physics step's FixedUpdate pass.</summary>
    public static Wait PhysicsStep { get; } = new(WaitKind.PhysicsStep, pooled: false);

    /// <summary>Resumes at the end of the frame, after drawing.</summary>
    public static Wait EndOfFrame { get; } = new(WaitKind.EndOfFrame, pooled: false);

    /// <summary>Resumes once this many seconds of game time have passed; a time scale of 0 holds it.</summary>
    public static Wait Seconds(float seconds) => Rent(WaitKind.Seconds, seconds, null);

    /// <summary>Resumes once this many real seconds have passed, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => Rent(WaitKind.RealSeconds, seconds, null);

    /// <summary>Resumes on the first frame the condition is true, checked each frame in the update phase.</summary>
    public static Wait Until(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return Rent(WaitKind.Until, 0f, condition);
    }

    /// <summary>Resumes on the first frame the condition is false, checked each frame in the update phase.</summary>
    public static Wait While(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return Rent(WaitKind.While, 0f, condition);
    }

    private static Wait Rent(WaitKind kind, float duration, Func<bool>? condition)
    {
        var wait = Pool.Count > 0 ? Pool.Pop() : new Wait(kind, pooled: true);
        wait._inPool = false;
        wait.Kind = kind;
        wait.Duration = duration;
        wait.Condition = condition;
        return wait;
    }

    /// <summary>Hands a read wait back for reuse; the shared ones stay.</summary>
    internal void Release()
    {
        if (!_pooled || _inPool)
            return;
        _inPool = true;
        Condition = null;
        Pool.Push(this);
    }
}
