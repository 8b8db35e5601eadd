using System.Runtime.CompilerServices;

namespace Quorvex.Engine.Raylib;

/// <summary>
/// The GPU copies of engine objects, one per owner: made again whenever the owner's version moves, and freed once
/// the owner has been collected (<see cref="Sweep"/>) or the window closes.
/// </summary>
internal sealed class GpuCopies<TGpu>(Action<TGpu> free)
    where TGpu : struct
{
    private sealed class Entry(object owner)
    {
        public readonly WeakReference<object> Owner = new(owner);
        public TGpu? Gpu;
        public int Version = int.MinValue;
    }

    private readonly ConditionalWeakTable<object, Entry> _entries = [];
    private readonly List<Entry> _all = [];

    /// <summary>
    /// The copy of <paramref name="owner"/> at <paramref name="version"/>, made by <paramref name="make"/> when there is
    /// none of that version yet; null when it made none (nothing to upload).
    /// </summary>
    public TGpu? Get<TOwner>(TOwner owner, int version, Func<TOwner, TGpu?> make)
        where TOwner : class
    {
        if (!_entries.TryGetValue(owner, out var entry))
        {
            entry = new Entry(owner);
            _entries.Add(owner, entry);
            _all.Add(entry);
        }
        if (entry.Version != version)
        {
            var made = make(owner);
            Free(entry);
            entry.Gpu = made;
            entry.Version = version;
        }
        return entry.Gpu;
    }

    /// <summary>Frees the copies of owners that are gone (run-time meshes and textures dropped by their owners).</summary>
    public void Sweep()
    {
        for (int i = _all.Count - 1; i >= 0; i--)
        {
            if (_all[i].Owner.TryGetTarget(out _))
                continue;
            Free(_all[i]);
            _all.RemoveAt(i);
        }
    }

    /// <summary>Frees every copy.</summary>
    public void Clear()
    {
        foreach (var entry in _all)
            Free(entry);
        _all.Clear();
    }

    private void Free(Entry entry)
    {
        if (entry.Gpu is { } gpu)
            free(gpu);
        entry.Gpu = null;
    }
}
