using Jitter2;
using Jitter2.Collision.Shapes;

namespace Quorvex.Engine;

/// <summary>
/// The physics of the loaded scenes: one Jitter2 world, the bodies and colliders registered in it,
/// and the trigger and contact pairs of the last step.
/// </summary>
public sealed partial class PhysicsWorld
{
    // made on first use: a start whose scenes have no physics never loads Jitter2 (tens of ms, cold)
    private World? _jitter;
    private bool _repeatable;
    private readonly Dictionary<ulong, Collider> _shapes = [];
    private readonly List<RigidBody> _bodies = [];
    private readonly List<Collider> _staticColliders = [];
    private readonly List<Collider> _triggers = [];
    private readonly List<Joint> _joints = [];
    private readonly uint[] _ignoredLayers = new uint[32];
    private int _ignoredPairCount;
    private Vector3 _gravity = new(0f, -9.81f, 0f);
    private int _threadCount = 1;

    /// <summary>Below this many bodies a threaded step costs more in hand-offs than it saves.</summary>
    internal const int MinBodiesForThreads = 256;

    internal PhysicsWorld(int threadCount = 1, bool repeatable = true)
    {
        _repeatable = repeatable;
        ThreadCount = threadCount;
        // the query filters are made once: a method group passed per query would allocate a delegate each time
        _rayFilter = Accepts;
        _sweepFilter = Accepts;
        _rayOutside = StartsOutside;
    }

    /// <summary>The Jitter2 world, for benchmarks and tests that compare against it.</summary>
    internal World JitterWorld => _jitter ??= NewWorld();

    private World NewWorld() => new()
    {
        Gravity = _gravity.ToJ(),
        SolveMode = _repeatable ? SolveMode.Deterministic : SolveMode.Regular,
    };

    private LayerFilter? _layerFilter;

    /// <summary>
    /// Jitter2 asks the broad-phase filter about every pair of proxies it finds, on its threads too: the world
    /// holds ours only while a trigger or an ignored layer pair needs it, since it lets every other pair through.
    /// </summary>
    private void UpdatePairFilter(World world)
    {
        Jitter2.Collision.IBroadPhaseFilter? wanted = _triggers.Count > 0 || _ignoredPairCount > 0 ? _layerFilter ??= new LayerFilter(this) : null;
        if (!ReferenceEquals(world.BroadPhaseFilter, wanted))
            world.BroadPhaseFilter = wanted;
    }

    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (_jitter is not null)
                _jitter.Gravity = value.ToJ();
        }
    }

    /// <summary>
    /// Threads a step may use, the calling one included. Jitter2's threaded step only repeats bit for bit in its
    /// repeatable solve mode, and then at about half the gain; a scene under <see cref="MinBodiesForThreads"/>
    /// bodies steps on one thread whatever the count.
    /// </summary>
    public int ThreadCount
    {
        get => _threadCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            _threadCount = value;
        }
    }

    /// <summary>Whether this step goes on threads; Jitter2's pool (one per process) is started or resized then.</summary>
    private bool Threaded()
    {
        if (_threadCount <= 1 || _bodies.Count < MinBodiesForThreads)
            return false;
        var pool = Jitter2.Parallelization.ThreadPool.Instance;
        if (pool.ThreadCount != _threadCount)
            pool.ChangeThreadCount(_threadCount);
        return true;
    }

    /// <summary>
    /// True: contacts and constraints are solved in a fixed order, so the same scene and inputs give the same
    /// poses bit for bit in every run and process, on any thread count. False: Jitter2's faster order, whose
    /// results vary from one process to the next even on one thread.
    /// </summary>
    public bool Repeatable
    {
        get => _repeatable;
        set
        {
            _repeatable = value;
            if (_jitter is not null)
                _jitter.SolveMode = value ? SolveMode.Deterministic : SolveMode.Regular;
        }
    }

    /// <summary>A thread count for live play: what Jitter2 suggests for this machine.</summary>
    public static int SuggestedThreadCount => Jitter2.Parallelization.ThreadPool.ThreadCountSuggestion;

    /// <summary>Registered bodies, in registration order.</summary>
    public int BodyCount => _bodies.Count;

    public int ColliderCount { get; private set; }

    /// <summary>One fixed step: sync moved transforms in, step Jitter2, write simulated poses back, find pairs.</summary>
    internal void Step(float dt)
    {
        if (dt <= 0f)
            return;
        Flush();
        PushPoses(dt, stepping: true);
        Flush();
        SyncJoints();
        // an empty Jitter2 world still costs tens of microseconds a step; a scene without physics pays nothing
        bool threaded = Threaded();
        if (ColliderCount > 0 || _bodies.Count > 0)
        {
            UpdatePairFilter(JitterWorld);
            JitterWorld.Step(dt, multiThread: threaded);
        }
        WriteBack(threaded);
        FindTriggerPairs();
        FindContactPairs();
    }

    internal void Clear()
    {
        _jitter?.Clear();
        foreach (var c in _shapes.Values)
        {
            c.InWorld = false;
            c.Owner = null;
            c.StaticBody = null;
            c.Shapes.Clear();
        }
        _shapes.Clear();
        foreach (var b in _bodies)
        {
            b.Body = null;
            b.BodyTransform = null;
            b.Colliders.Clear();
        }
        _bodies.Clear();
        foreach (var b in _parkedBodies)
            b.ParkedBody = null;
        _parkedBodies.Clear();
        foreach (var c in _parkedStatics)
            c.ParkedStaticBody = null;
        _parkedStatics.Clear();
        _staticColliders.Clear();
        _triggers.Clear();
        _joints.Clear();
        _dirtyBodies.Clear();
        _dirtyColliders.Clear();
        _triggerPairs.Clear();
        _contactPairs.Clear();
        _contactListeners = 0;
        _parkedColliders = 0;
        ColliderCount = 0;
        _syncedTransforms = -1;
    }

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layer1, 31);
        ArgumentOutOfRangeException.ThrowIfNegative(layer2);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layer2, 31);
        if (GetIgnoreLayerCollision(layer1, layer2) == ignore)
            return;
        if (ignore)
        {
            _ignoredLayers[layer1] |= 1u << layer2;
            _ignoredLayers[layer2] |= 1u << layer1;
            _ignoredPairCount++;
        }
        else
        {
            _ignoredLayers[layer1] &= ~(1u << layer2);
            _ignoredLayers[layer2] &= ~(1u << layer1);
            _ignoredPairCount--;
        }
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2) => (_ignoredLayers[layer1] & (1u << layer2)) != 0;

    /// <summary>The mask of the layers that collide with <paramref name="layer"/>.</summary>
    internal int CollidingLayers(int layer) => ~(int)_ignoredLayers[layer];

    internal bool LayersCollide(Collider a, Collider b)
        => _ignoredPairCount == 0 || (_ignoredLayers[a.SceneObject.Layer] & (1u << b.SceneObject.Layer)) == 0;

    internal Collider? ColliderOf(object? proxy)
        => proxy is RigidBodyShape shape && _shapes.TryGetValue(shape.ShapeId, out var c) ? c : null;

    /// <summary>Keeps triggers and ignored layer pairs out of the solver; everything else goes through.</summary>
    private bool AcceptPair(Jitter2.Collision.IDynamicTreeProxy a, Jitter2.Collision.IDynamicTreeProxy b)
    {
        if (_triggers.Count == 0 && _ignoredPairCount == 0)
            return true;
        var ca = ColliderOf(a);
        var cb = ColliderOf(b);
        if (ca is null || cb is null)
            return true;
        return !ca.IsTrigger && !cb.IsTrigger && LayersCollide(ca, cb);
    }

    private sealed class LayerFilter(PhysicsWorld owner) : Jitter2.Collision.IBroadPhaseFilter
    {
        public bool Filter(Jitter2.Collision.IDynamicTreeProxy proxyA, Jitter2.Collision.IDynamicTreeProxy proxyB)
            => owner.AcceptPair(proxyA, proxyB);
    }
}
