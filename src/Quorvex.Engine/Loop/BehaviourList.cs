namespace Quorvex.Engine;

/// <summary>
/// The behaviours that take one per-frame call, in the order they were enabled. Removal leaves a hole that
/// is closed after the pass, so the list can change while it is being walked.
/// </summary>
internal sealed class BehaviourList(int slot)
{
    private Behaviour?[] _items = new Behaviour?[64];
    private int _count;
    private int _holes;
    private int _walking;
    private int _cursor;

    public int Count => _count - _holes;

    public void Add(Behaviour behaviour)
    {
        if (behaviour.ListSlots[slot] >= 0)
            return;
        if (_count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        behaviour.ListSlots[slot] = _count;
        _items[_count++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        var index = behaviour.ListSlots[slot];
        if (index < 0)
            return;
        _items[index] = null;
        behaviour.ListSlots[slot] = -1;
        _holes++;
        if (_walking == 0)
            Compact();
    }

    /// <summary>Calls each started behaviour once; items added during the pass wait for the next one.</summary>
    public void Walk(Action<Behaviour> call, string what)
    {
        _walking++;
        int end = _count;
        int i = 0;
        while (i < end)
        {
            try
            {
                for (; i < end; i++)
                {
                    var b = _items[i];
                    if (b is not null && b.Started)
                        call(b);
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, what, _items[i]);
                i++;
            }
        }
        _walking--;
        if (_walking == 0 && _holes > 0)
            Compact();
    }

    /// <summary>The same walk for a call known at compile time; avoids a delegate per item.</summary>
    public void WalkUpdate()
    {
        _walking++;
        int end = _count;
        _cursor = 0;
        while (_cursor < end)
        {
            try
            {
                UpdateRange(end);
            }
            catch (Exception e)
            {
                Log.Exception(e, "Update", _items[_cursor]);
                _cursor++;
            }
        }
        _walking--;
        if (_walking == 0 && _holes > 0)
            Compact();
    }

    // the hot loop lives outside the try block, so the JIT keeps it in registers and can devirtualise the call
    private void UpdateRange(int end)
    {
        for (int i = _cursor; i < end; i++)
        {
            _cursor = i;
            // re-read the array: an Add during the walk may have grown it, and a Remove clears the slot in the new one
            var b = _items[i];
            if (b is not null && b.Started)
                b.Update();
        }
        _cursor = end;
    }

    public void Clear()
    {
        for (int i = 0; i < _count; i++)
        {
            if (_items[i] is { } b)
                b.ListSlots[slot] = -1;
            _items[i] = null;
        }
        _count = 0;
        _holes = 0;
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            var b = _items[read];
            if (b is null)
                continue;
            b.ListSlots[slot] = write;
            _items[write++] = b;
        }
        for (int i = write; i < _count; i++)
            _items[i] = null;
        _count = write;
        _holes = 0;
    }
}
