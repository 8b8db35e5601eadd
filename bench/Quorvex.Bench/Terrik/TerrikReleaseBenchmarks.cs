/*
 * Measures what the game's polygon layer costs over bare Clipper2 for one union, three differences
 * and four triangulations. SetUp builds the outlines once as float points and again as scaled
 * integer paths, so the baseline pays for no conversion while GameRelease starts from the points.
 * In both benchmarks the union's result is the clip shape for each rival, so the union has to come
 * first. Each returns its total triangle count.
 */
using BenchmarkDotNet.Attributes;
using Clipper2Lib;

namespace Quorvex.Bench.Terrik;

/// <summary>
/// One Terrik release at 400 territory corners: the union of a blob into the territory, the cut of three rivals
/// by the enlarged territory and the triangulation of all four, through the game's <see cref="AreaCombiner"/>
/// and the engine's polygons, against the same Clipper2 calls made directly on prepared integer paths.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class TerrikReleaseBenchmarks
{
    private const double Scale = AreaCombiner.Scale;

    private List<Vector3> _territory = [];
    private List<Vector3> _blob = [];
    private Vector3 _blobAt;
    private readonly List<Vector3>[] _rivals = new List<Vector3>[3];
    private readonly List<int> _indices = [];

    private Path64 _territoryPath = [];
    private Path64 _blobPath = [];
    private readonly Path64[] _rivalPaths = new Path64[3];

    [GlobalSetup]
    public void SetUp()
    {
        _territory = Circle(Vector3.Zero, 10f, 400);
        _blob = Circle(Vector3.Zero, 3f, 45);
        // The blob spans x 8 to 14 and so overlaps the territory's edge at 10. The rivals start at
        // x 12, out of the old territory's reach, so it is the added blob that cuts them.
        _blobAt = new Vector3(11f, 0f, 0f);
        for (int i = 0; i < 3; i++)
            _rivals[i] = Circle(new Vector3(15f, 0f, (i - 1) * 3.5f), 3f, 120);
        _territoryPath = ToPath(_territory, Vector3.Zero);
        _blobPath = ToPath(_blob, _blobAt);
        for (int i = 0; i < 3; i++)
            _rivalPaths[i] = ToPath(_rivals[i], Vector3.Zero);
    }

    [Benchmark(Baseline = true)]
    public int RawClipper2()
    {
        var union = Largest(Clip(ClipType.Union, _territoryPath, _blobPath));
        int triangles = Triangles(union);
        for (int i = 0; i < 3; i++)
            triangles += Triangles(Largest(Clip(ClipType.Difference, _rivalPaths[i], union)));
        return triangles;
    }

    [Benchmark]
    public int GameRelease()
    {
        // The enlarged outline stays in a local and the field is not reassigned, so the next run
        // unites the same two outlines again.
        var territory = AreaCombiner.PolygonInteraction(PolygonClip.Union, _territory, Vector3.Zero, _blob, _blobAt);
        int triangles = Triangulate(territory);
        for (int i = 0; i < 3; i++)
            triangles += Triangulate(AreaCombiner.PolygonInteraction(PolygonClip.Difference, _rivals[i], Vector3.Zero, territory, Vector3.Zero));
        return triangles;
    }

    private int Triangulate(List<Vector3> outline)
    {
        // One index list serves all four calls, so its count is read straight after each; three
        // indices make a triangle.
        Polygons.Triangulate(AreaCombiner.Flat(outline, Vector3.Zero), _indices, Scale);
        return _indices.Count / 3;
    }

    private static PolyTree64 Clip(ClipType type, Path64 subject, Path64 clip)
    {
        var clipper = new Clipper64();
        clipper.AddSubject(subject);
        clipper.AddClip(clip);
        var tree = new PolyTree64();
        clipper.Execute(type, FillRule.NonZero, tree);
        return tree;
    }

    private static Path64 Largest(PolyTree64 tree)
    {
        // Only the tree's top level is searched, which holds outer contours; holes sit below them
        // and are ignored. An empty tree gives an empty path.
        Path64 best = [];
        double bestArea = -1;
        for (int i = 0; i < tree.Count; i++)
        {
            var polygon = ((PolyPath64)tree[i]).Polygon!;
            // Clipper's area is signed by winding direction, so sizes are compared without the
            // sign.
            double area = Math.Abs(Clipper.Area(polygon));
            if (area > bestArea)
            {
                best = polygon;
                bestArea = area;
            }
        }
        return best;
    }

    /// <summary>
    /// A failed triangulation counts as 0 triangles and does not stop the run.
    /// </summary>
    private static int Triangles(Path64 path)
        => Clipper.Triangulate([path], out var triangles, true) == TriangulateResult.success ? triangles.Count : 0;

    private static Path64 ToPath(List<Vector3> points, Vector3 offset)
    {
        var path = new Path64(points.Count);
        // The offset is added before scaling, so rounding happens once, on the final position; Y
        // is dropped because the shapes lie in the XZ plane.
        foreach (var p in points)
            path.Add(new Point64(Math.Round((p.X + offset.X) * Scale), Math.Round((p.Z + offset.Z) * Scale)));
        return path;
    }

    private static List<Vector3> Circle(Vector3 centre, float radius, int corners)
    {
        var list = new List<Vector3>(corners);
        for (int i = 0; i < corners; i++)
        {
            // The angle stops one step short of a full turn, so the first corner is not repeated:
            // 400 corners are 0.9 degrees apart.
            float a = MathF.Tau * i / corners;
            list.Add(centre + new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius));
        }
        return list;
    }
}
