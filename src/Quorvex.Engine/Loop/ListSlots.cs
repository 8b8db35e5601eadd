using System.Runtime.CompilerServices;

namespace Quorvex.Engine;

/// <summary>A registered behaviour's index in each per-frame list (-1 when absent).</summary>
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

/// <summary>
/// The list slots of every registered behaviour, one row each, shared by the per-frame lists. Rows are rented
/// when a behaviour goes live and returned when it stops, so the table stays as long as the live set.
/// </summary>
internal sealed class ListSlotTable
{
    private ListSlots[] _rows = new ListSlots[64];
    private int[] _free = new int[16];
    private int _freeCount;
    private int _used;

    public int Rent()
    {
        int row;
        if (_freeCount > 0)
        {
            row = _free[--_freeCount];
        }
        else
        {
            if (_used == _rows.Length)
                Array.Resize(ref _rows, _rows.Length * 2);
            row = _used++;
        }
        _rows[row] = ListSlots.Empty();
        return row;
    }

    public void Return(int row)
    {
        if (_freeCount == _free.Length)
            Array.Resize(ref _free, _free.Length * 2);
        _free[_freeCount++] = row;
    }

    /// <summary>The row itself; the reference is only good until the next <see cref="Rent"/>.</summary>
    public ref ListSlots this[int row] => ref _rows[row];

    public void Clear()
    {
        _used = 0;
        _freeCount = 0;
    }
}
