/*
 * Keeps components packed in slots 0 to Count - 1 of an array, with each one's RegistrySlot
 * holding its index, so lookup and removal need no search.
 */
namespace Quorvex.Engine;

/// <summary>An unordered set of registered components with O(1) add and remove; each component remembers its slot.</summary>
public sealed class ComponentSet<T> where T : RenderComponent
{
    private T[] _items = new T[8];

    public int Count { get; private set; }

    public T this[int index] => index < Count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public ReadOnlySpan<T> AsSpan() => _items.AsSpan(0, Count);

    public bool Contains(T item) => item.RegistrySlot >= 0 && item.RegistrySlot < Count && _items[item.RegistrySlot] == item;

    internal void Add(T item)
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, Count * 2);
        item.RegistrySlot = Count;
        _items[Count++] = item;
    }

    internal void Remove(T item)
    {
        int slot = item.RegistrySlot;
        if (slot < 0 || slot >= Count || _items[slot] != item)
            return;
        // The last item moves into the hole: removing B from A, B, C leaves A, C with C now in
        // slot 1. The removed item's slot is reset last because, when it is itself the last item,
        // the move writes its old slot back.
        var last = _items[--Count];
        _items[slot] = last;
        last.RegistrySlot = slot;
        _items[Count] = null!;
        item.RegistrySlot = -1;
    }

    internal void Clear()
    {
        for (int i = 0; i < Count; i++)
            _items[i].RegistrySlot = -1;
        Array.Clear(_items, 0, Count);
        Count = 0;
    }
}
