/*
 * Times batches of 256 navigation queries against one seeded scene. SetUp places the floor and
 * obstacles, builds the mesh from them and only then picks query points on it, so the benchmarks
 * do no scene work of their own. The two path benchmarks use the same point pairs and refill the
 * same path object, and differ only in the smooth argument.
 */
using BenchmarkDotNet.Attributes;

namespace Quorvex.Bench.Navigation;

/// <summary>
/// Path queries on a 60 x 60 room with 40 seeded obstacles. The baseline is the same A* search with the
/// path laid through edge midpoints, so the ratio shows what string-pulling costs on top of the search.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class NavigationBenchmarks
{
    private const int Queries = 256;

    private readonly NavPath _path = new();
    private readonly Vector3[] _from = new Vector3[Queries];
    private readonly Vector3[] _to = new Vector3[Queries];
    private string _dataDirectory = "";

    [GlobalSetup]
    public void SetUp()
    {
        _dataDirectory = BenchScene.Start();
        // The fixed seed gives the same draws on each run. Obstacles and query points share this
        // one sequence, so adding or reordering a draw changes everything drawn after it.
        var random = new Random(20261229);
        new SceneObject("floor").AddComponent<NavMeshFloor>(f => f.Size = new Vector2(60f, 60f));
        for (int i = 0; i < 40; i++)
        {
            var obstacle = new SceneObject("obstacle").AddComponent<NavMeshObstacle>(o =>
                o.Size = new Vector3(1f + 4f * random.NextSingle(), 2f, 1f + 4f * random.NextSingle()));
            obstacle.Transform.Position = new Vector3(Coordinate(random), 0f, Coordinate(random));
            obstacle.Transform.Rotation = Angles.FromEuler(0f, 360f * random.NextSingle(), 0f);
        }
        var mesh = NavMesh.Build(0.5f);
        Console.WriteLine($"// navigation mesh: {mesh.TriangleCount} triangles");
        for (int i = 0; i < Queries; i++)
        {
            _from[i] = OnMesh(random);
            _to[i] = OnMesh(random);
        }
    }

    [GlobalCleanup]
    public void TearDown() => BenchScene.Stop(_dataDirectory);

    /// <summary>
    /// OperationsPerInvoke divides the measured time by 256, so figures are per query. Returning
    /// the corner total keeps the work from being optimised away.
    /// </summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = Queries)]
    public int PathWithoutFunnel()
    {
        int corners = 0;
        for (int i = 0; i < Queries; i++)
        {
            NavMesh.CalculatePath(_from[i], _to[i], _path, smooth: false);
            corners += _path.Corners.Count;
        }
        return corners;
    }

    [Benchmark(OperationsPerInvoke = Queries)]
    public int PathWithFunnel()
    {
        int corners = 0;
        for (int i = 0; i < Queries; i++)
        {
            NavMesh.CalculatePath(_from[i], _to[i], _path);
            corners += _path.Corners.Count;
        }
        return corners;
    }

    [Benchmark(OperationsPerInvoke = Queries)]
    public float SamplePosition()
    {
        float total = 0f;
        for (int i = 0; i < Queries; i++)
        {
            // Shifts the point 1 up and 0.3 along X and Z from where OnMesh snapped it.
            NavMesh.SamplePosition(_to[i] + new Vector3(0.3f, 1f, 0.3f), out var hit, 10f);
            total += hit.Distance;
        }
        return total;
    }

    /// <summary>
    /// NextSingle starts at 0 and stays below 1: 0 gives -27 and 0.5 gives 0, so centres keep 3
    /// units inside the 60-wide floor's half-width of 30.
    /// </summary>
    private static float Coordinate(Random random) => -27f + 54f * random.NextSingle();

    private static Vector3 OnMesh(Random random)
    {
        var point = new Vector3(Coordinate(random), 0f, Coordinate(random));
        NavMesh.SamplePosition(point, out var hit, 60f);
        return hit.Position;
    }
}
