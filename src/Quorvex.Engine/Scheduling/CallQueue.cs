/*
 * Keeps delayed calls in an array read as a binary tree, where no call sits below one it precedes,
 * so index 0 is the next one due. Push and Pop restore that order along one path by sifting, while
 * RemoveWhere compacts the array and rebuilds it whole. Slots from Count on hold null. Peek and
 * Pop need a non-empty queue, so the caller checks Count first.
 */
namespace Quorvex.Engine;

/// <summary>Pending delayed calls as a binary min-heap on due time, ties broken by scheduling order.</summary>
internal sealed class CallQueue
{
    private DelayedCall[] _heap = new DelayedCall[64];

    public int Count { get; private set; }

    public DelayedCall Peek() => _heap[0];

    public void Push(DelayedCall call)
    {
        if (Count == _heap.Length)
            Array.Resize(ref _heap, _heap.Length * 2);
        _heap[Count] = call;
        SiftUp(Count++);
    }

    public DelayedCall Pop()
    {
        var top = _heap[0];
        Count--;
        // The last leaf moves to the root; when it is the only call, the next line clears that
        // same slot.
        _heap[0] = _heap[Count];
        _heap[Count] = null!;
        if (Count > 0)
            SiftDown(0);
        return top;
    }

    public bool Contains(Behaviour owner, string methodName)
    {
        for (int i = 0; i < Count; i++)
        {
            if (_heap[i].Owner == owner && _heap[i].Name == methodName)
                return true;
        }
        return false;
    }

    /// <summary>Takes out a behaviour's calls (of one name, or all) and rebuilds the heap.</summary>
    public void RemoveWhere(Behaviour owner, string? methodName, Scheduler scheduler)
    {
        int write = 0;
        for (int read = 0; read < Count; read++)
        {
            var call = _heap[read];
            // Retire lowers the owner's call count and recycles the object, so a matching call
            // must not be kept in the heap.
            if (call.Owner == owner && Scheduler.Matches(call, methodName))
                scheduler.Retire(call);
            else
                _heap[write++] = call;
        }
        if (write == Count)
            return;
        Array.Clear(_heap, write, Count - write);
        Count = write;
        // Compacting can break the heap order, so each parent is sifted from the last one back:
        // with 5 calls left, index 1, then 0.
        for (int i = Count / 2 - 1; i >= 0; i--)
            SiftDown(i);
    }

    public void Clear()
    {
        Array.Clear(_heap, 0, Count);
        Count = 0;
    }

    private void SiftUp(int i)
    {
        var item = _heap[i];
        while (i > 0)
        {
            int parent = (i - 1) / 2;
            if (!item.Precedes(_heap[parent]))
                break;
            _heap[i] = _heap[parent];
            i = parent;
        }
        _heap[i] = item;
    }

    private void SiftDown(int i)
    {
        var item = _heap[i];
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= Count)
                break;
            if (child + 1 < Count && _heap[child + 1].Precedes(_heap[child]))
                child++;
            if (!_heap[child].Precedes(item))
                break;
            _heap[i] = _heap[child];
            i = child;
        }
        _heap[i] = item;
    }
}
