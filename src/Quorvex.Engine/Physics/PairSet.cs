using System.Runtime.InteropServices;

namespace Quorvex.Engine;

/// <summary>The pairs of this step and of the step before, sorted by key; pair objects are pooled.</summary>
internal sealed class PairSet
{
    private List<CollisionPair> _current = [];
    private List<CollisionPair> _previous = [];
    private Dictionary<long, CollisionPair> _currentByKey = [];
    private Dictionary<long, CollisionPair> _previousByKey = [];
    private readonly Stack<CollisionPair> _pool = new();

    public List<CollisionPair> Current => _current;

    public List<CollisionPair> Previous => _previous;

    public bool WasTouching(long key) => _previousByKey.ContainsKey(key);

    public bool IsTouching(long key) => _currentByKey.ContainsKey(key);

    /// <summary>Starts a step: this step's pairs become the previous ones.</summary>
    public void Begin()
    {
        foreach (var p in _previous)
        {
            // a pooled pair lets go of its colliders, so a scene destroyed since is not kept alive through the pool
            p.A = null!;
            p.B = null!;
            _pool.Push(p);
        }
        _previous.Clear();
        _previousByKey.Clear();
        (_current, _previous) = (_previous, _current);
        (_currentByKey, _previousByKey) = (_previousByKey, _currentByKey);
    }

    /// <summary>The pair of two colliders in this step, new or found; the lower id becomes A.</summary>
    public CollisionPair Touch(Collider x, Collider y, out bool flipped)
    {
        flipped = x.Id > y.Id;
        var (a, b) = flipped ? (y, x) : (x, y);
        var key = CollisionPair.KeyOf(a, b);
        if (_currentByKey.TryGetValue(key, out var pair))
            return pair;
        pair = _pool.Count > 0 ? _pool.Pop() : new CollisionPair();
        pair.A = a;
        pair.B = b;
        pair.Key = key;
        pair.Points.Clear();
        pair.RelativeVelocity = Vector3.Zero;
        pair.Impulse = Vector3.Zero;
        _current.Add(pair);
        _currentByKey.Add(key, pair);
        return pair;
    }

    /// <summary>
    /// Makes room for <paramref name="pairs"/> pairs in a step: that many pair objects for this step and as many for
    /// the step before, and the lists and maps that hold them, so a step with that many pairs makes none.
    /// </summary>
    public void Reserve(int pairs)
    {
        _pool.EnsureCapacity(2 * pairs);
        for (int made = _current.Count + _previous.Count + _pool.Count; made < 2 * pairs; made++)
            _pool.Push(new CollisionPair());
        _current.EnsureCapacity(pairs);
        _previous.EnsureCapacity(pairs);
        _currentByKey.EnsureCapacity(pairs);
        _previousByKey.EnsureCapacity(pairs);
    }

    public void End() => CollectionsMarshal.AsSpan(_current).Sort(static (p, q) => p.Key.CompareTo(q.Key));

    public void Clear()
    {
        Begin();
        Begin();
    }
}
