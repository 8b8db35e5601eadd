/*
 * Times ray casts and sphere overlaps through the engine's static query calls and directly on the
 * Jitter2 tree behind them. Setup fills one world with seeded colliders and draws the rays and
 * centres once, so each raw and engine pair answers the same questions about the same shapes. Each
 * benchmark returns its hit count, which keeps the loop from being optimised away.
 */
using BenchmarkDotNet.Attributes;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvex.Bench.Physics;

/// <summary>
/// 1,000 ray casts and 1,000 sphere overlaps in a scene of 2,000 static colliders: the engine's queries
/// (layer mask, trigger rule, collider lookup, hit building) against Jitter2's tree queries on the same world.
/// </summary>
[MemoryDiagnoser]
public class PhysicsQueryBench
{
    private const int Colliders = 2000;
    private const int Queries = 1000;

    private EngineHost _engine = null!;
    private string _folder = "";
    private Vector3[] _origins = null!;
    private Vector3[] _directions = null!;
    private Vector3[] _centers = null!;
    /// <summary>
    /// One result buffer of 64 slots, reused by each engine overlap query so that the loop itself
    /// allocates nothing.
    /// </summary>
    private readonly Collider[] _found = new Collider[64];
    private readonly List<IDynamicTreeProxy> _candidates = [];

    [GlobalSetup]
    public void Setup()
    {
        _folder = BenchScene.Start();
        _engine = EngineHost.Current;
        var random = new Random(7);
        for (int i = 0; i < Colliders; i++)
        {
            var o = new SceneObject("c" + i);
            o.Transform.Position = new Vector3(Next(random, 100f), Next(random, 10f), Next(random, 100f));
            if (i % 2 == 0)
                o.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f + (float)random.NextDouble()));
            else
                o.AddComponent<SphereCollider>(s => s.Radius = 0.5f + 0.5f * (float)random.NextDouble());
        }
        _origins = new Vector3[Queries];
        _directions = new Vector3[Queries];
        _centers = new Vector3[Queries];
        for (int i = 0; i < Queries; i++)
        {
            // Colliders have centres between -10 and 10 in height and reach at most 1 above them,
            // so a ray starting at 20 begins outside them all.
            _origins[i] = new Vector3(Next(random, 100f), 20f, Next(random, 100f));
            // Y is -1 before normalising, so the vector is never zero and each ray points
            // downwards, at most about 55 degrees from vertical.
            _directions[i] = Vector3.Normalize(new Vector3(Next(random, 1f), -1f, Next(random, 1f)));
            _centers[i] = new Vector3(Next(random, 100f), Next(random, 10f), Next(random, 100f));
        }
        _engine.Physics.Step(0.02f);
    }

    /// <summary>
    /// Maps a draw from 0 to 1 onto -half to half: 0.75 with a half of 100 gives 50.
    /// </summary>
    private static float Next(Random random, float half) => ((float)random.NextDouble() * 2f - 1f) * half;

    [GlobalCleanup]
    public void Cleanup() => BenchScene.Stop(_folder);

    /// <summary>
    /// The only baseline, so the ratio column divides the overlap rows by it too; compare the means
    /// of Overlaps and RawOverlaps for the engine's cost there. Figures are for 1,000 queries, not
    /// one.
    /// </summary>
    [Benchmark(Baseline = true)]
    public int RawRays()
    {
        var tree = _engine.Physics.JitterWorld.DynamicTree;
        int hits = 0;
        for (int i = 0; i < Queries; i++)
        {
            if (tree.RayCast(_origins[i].ToJ(), _directions[i].ToJ(), 1e30f, null, null, out _, out _, out _))
                hits++;
        }
        return hits;
    }

    [Benchmark]
    public int Rays()
    {
        int hits = 0;
        for (int i = 0; i < Queries; i++)
        {
            if (Quorvex.Engine.Physics.Raycast(_origins[i], _directions[i], out _))
                hits++;
        }
        return hits;
    }

    [Benchmark]
    public int RawOverlaps()
    {
        var tree = _engine.Physics.JitterWorld.DynamicTree;
        var identity = JQuaternion.Identity;
        int found = 0;
        for (int i = 0; i < Queries; i++)
        {
            var c = _centers[i].ToJ();
            // The tree is searched by box, so this one encloses the sphere of radius 2. Shapes
            // touching only its corners are dropped by the exact test below.
            var box = new JBoundingBox(c - new JVector(2f), c + new JVector(2f));
            var sphere = SupportPrimitives.CreateSphere(2f);
            // Query adds to the list, so candidates left from the previous centre would be counted
            // again.
            _candidates.Clear();
            tree.Query(_candidates, in box);
            foreach (var proxy in _candidates)
            {
                if (proxy is not RigidBodyShape shape)
                    continue;
                var body = shape.RigidBody;
                if (NarrowPhase.Overlap(sphere, shape, identity, body.Orientation, c, body.Position))
                    found++;
            }
        }
        return found;
    }

    [Benchmark]
    public int Overlaps()
    {
        int found = 0;
        for (int i = 0; i < Queries; i++)
            found += Quorvex.Engine.Physics.OverlapSphereNonAlloc(_centers[i], 2f, _found);
        return found;
    }
}
