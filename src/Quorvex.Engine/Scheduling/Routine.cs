using System.Collections;

namespace Quorvex.Engine;

/// <summary>A running <see cref="System.Collections.IEnumerator"/> stepped by the engine; yield it from another routine to wait for its end.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator? enumerator)
    {
        Owner = owner;
        Enumerator = enumerator;
        IsRunning = enumerator is not null;
    }

    internal Behaviour Owner { get; }

    internal IEnumerator? Enumerator { get; set; }

    internal WaitKind Kind { get; set; }

    /// <summary>The frame, physics-step or end-of-frame count at which the routine paused.</summary>
    internal int Mark { get; set; }

    internal float WakeTime { get; set; }

    internal Func<bool>? Condition { get; set; }

    /// <summary>The routine this one waits for.</summary>
    internal Routine? Awaited { get; set; }

    /// <summary>The last routine that paused to wait for this one.</summary>
    internal Routine? Waiter { get; set; }

    /// <summary>A nested enumerator running on this routine's behalf; it ends with this one.</summary>
    internal Routine? Child { get; set; }

    /// <summary>True while the routine has steps left and was not stopped.</summary>
    public bool IsRunning { get; internal set; }

    public override string ToString() => $"Routine of {Owner}";
}
