using System.Runtime.CompilerServices;

namespace Quorvex.Engine;

/// <summary>A behaviour's index in each per-frame list (-1 when absent), kept inside the behaviour to spare an allocation.</summary>
[InlineArray(4)]
internal struct ListSlots
{
    private int _first;

    public static ListSlots Empty()
    {
        var slots = default(ListSlots);
        ((Span<int>)slots).Fill(-1);
        return slots;
    }
}
