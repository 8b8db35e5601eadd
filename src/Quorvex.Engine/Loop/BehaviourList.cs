namespace Quorvex.Engine;

/// <summary>
/// The behaviours that take one per-frame call, in the order they were enabled. Removal leaves a hole that
/// is closed after the pass (or once holes are half the list), so the list can change while it is walked.
/// </summary>
/// <remarks>
/// Two parallel arrays: <c>_members</c> holds every registered behaviour in order, <c>_ready</c> the same
/// slot only once the behaviour has started. The walks read <c>_ready</c> alone, so the per-item test is a
/// null check on a packed array rather than a load from each behaviour. A removed member stays in
/// <c>_members</c> until its hole is closed, so a throw it makes after leaving is still logged with its name:
/// a slot is a member's only while its row in the slot table points at it.
/// </remarks>
internal sealed class BehaviourList(int slot, ListSlotTable slots)
{
    private Behaviour?[] _members = new Behaviour?[64];
    private Behaviour?[] _ready = new Behaviour?[64];
    private int _count;
    private int _holes;
    private int _walking;
    private readonly List<Behaviour?[]> _outgrown = []; // arrays a walk still reads after an Add grew the list
    private int _cursor;

    public int Count => _count - _holes;

    /// <summary>Adds a behaviour that holds a row of the slot table.</summary>
    public void Add(Behaviour behaviour)
    {
        ref int index = ref slots[behaviour.Registration][slot];
        if (index >= 0)
            return;
        if (_count == _members.Length)
        {
            if (_walking > 0)
                _outgrown.Add(_ready);
            Array.Resize(ref _members, _members.Length * 2);
            Array.Resize(ref _ready, _members.Length);
        }
        index = _count;
        _members[_count] = behaviour;
        _ready[_count] = behaviour.Started ? behaviour : null;
        _count++;
    }

    /// <summary>Lets a member that has just started take its calls from the next walk that reaches it.</summary>
    public void MarkStarted(Behaviour behaviour)
    {
        if (slots[behaviour.Registration][slot] is var index and >= 0)
            _ready[index] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        ref int index = ref slots[behaviour.Registration][slot];
        if (index < 0)
            return;
        _ready[index] = null;
        // a member added after an array was outgrown lies beyond its end
        foreach (var old in _outgrown)
        {
            if (index < old.Length)
                old[index] = null;
        }
        index = -1;
        _holes++;
        // closing the holes at once would make a mass destroy quadratic; the next walk closes them, or this
        // once they are half the list, which keeps a removal's share of the work constant
        if (_walking == 0 && _holes > _count / 2)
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
                    // re-read the array: an Add during the walk may have grown it
                    if (_ready[i] is { } b)
                        call(b);
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, what, _members[i]);
                i++;
            }
        }
        EndWalk();
    }

    /// <summary>The same walk for a call known at compile time; avoids a delegate per item.</summary>
    public void WalkUpdate()
    {
        _walking++;
        int end = _count;
        // a frame run from inside an Update walks this list again: the outer walk's position must survive it
        int outer = _cursor;
        _cursor = 0;
        while (_cursor < end)
        {
            try
            {
                UpdateRange(end);
            }
            catch (Exception e)
            {
                Log.Exception(e, "Update", _members[_cursor]);
                _cursor++;
            }
        }
        _cursor = outer;
        EndWalk();
    }

    // the hot loop lives outside the try block, so the JIT keeps it in registers and can devirtualise the call
    private void UpdateRange(int end)
    {
        // a local copy of the array: an Add that grows the list leaves this one in _outgrown, where a Remove clears it too
        var ready = _ready;
        for (int i = _cursor; i < end; i++)
        {
            _cursor = i;
            ready[i]?.Update();
        }
        _cursor = end;
    }

    private void EndWalk()
    {
        if (--_walking > 0)
            return;
        _outgrown.Clear();
        if (_holes > 0)
            Compact();
    }

    /// <summary>Drops every member; the frame loop clears the slot table and the members' rows with it.</summary>
    public void Clear()
    {
        for (int i = 0; i < _count; i++)
        {
            if (_members[i] is { } b)
                b.Registration = -1;
        }
        Array.Clear(_members, 0, _count);
        Array.Clear(_ready, 0, _count);
        foreach (var old in _outgrown)
            Array.Clear(old);
        _count = 0;
        _holes = 0;
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            var b = _members[read];
            if (b is null || b.Registration < 0 || slots[b.Registration][slot] != read)
                continue;
            slots[b.Registration][slot] = write;
            _members[write] = b;
            _ready[write] = _ready[read];
            write++;
        }
        Array.Clear(_members, write, _count - write);
        Array.Clear(_ready, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
