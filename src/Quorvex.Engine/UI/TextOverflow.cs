namespace Quorvex.Engine;

/// <summary>What text does when it is wider or taller than its rect.</summary>
public enum TextOverflow
{
    /// <summary>Wraps onto new lines horizontally; cut off vertically.</summary>
    Wrap,

    /// <summary>Runs past the rect.</summary>
    Overflow,

    /// <summary>Cut at the rect's edge.</summary>
    Truncate,
}
