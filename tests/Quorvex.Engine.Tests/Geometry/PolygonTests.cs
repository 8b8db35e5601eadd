/*
 * Tests clipping, offsetting, triangulating and containment on shapes whose areas can be worked
 * out by hand. Square, Circle and Outline build the inputs, and Measure turns a triangle list back
 * into a total area and a facing. Triangles that all face the same way and add up to the outline's
 * own area are taken as covering it. Nothing here needs a running engine, so the class stands
 * outside the engine collection.
 */
namespace Quorvex.Engine.Tests.Geometry;

public sealed class PolygonTests
{
    /// <summary>
    /// Corners run counter-clockwise with y up, which gives a positive signed area; tests reverse
    /// the array when they need the other turn.
    /// </summary>
    private static Vector2[] Square(float x, float y, float size) =>
        [new(x, y), new(x + size, y), new(x + size, y + size), new(x, y + size)];

    private static Vector2[] Circle(Vector2 centre, float radius, int corners, bool clockwise = false)
    {
        var points = new Vector2[corners];
        for (int i = 0; i < corners; i++)
        {
            // Negating the angle reverses the turn but keeps the same first corner. The loop stops
            // short of a full circle, so the first point is not repeated at the end.
            float angle = (clockwise ? -1f : 1f) * MathF.Tau * i / corners;
            points[i] = centre + (radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
        return points;
    }

    /// <summary>The triangles' total area, and whether each faces up once laid on the ground as (x, 0, y).</summary>
    private static (double Area, bool AllFaceUp) Measure(IReadOnlyList<Vector2> points, List<int> indices)
    {
        double area = 0;
        bool up = true;
        for (int i = 0; i < indices.Count; i += 3)
        {
            // Laying the plane on the ground flips the sense of the turn: (0,0), (1,0), (0,1) is
            // counter-clockwise in the plane, yet its normal here is (0,-1,0). Facing up therefore
            // means clockwise in x and y.
            Vector3 a = Ground(points[indices[i]]), b = Ground(points[indices[i + 1]]), c = Ground(points[indices[i + 2]]);
            var normal = Vector3.Cross(b - a, c - a);
            // The cross product's length is twice the triangle's area. It has no sign, so a
            // triangle outside the shape or over another adds to the total instead of cancelling
            // out.
            area += normal.Length() / 2.0;
            // The comparison is strict, so a triangle with no area also counts as not facing up.
            up &= normal.Y > 0f;
        }
        return (area, up);
    }

    private static Vector3 Ground(Vector2 p) => new(p.X, 0f, p.Y);

    [Fact]
    public void Union_OfOverlappingShapes_IsOnePolygon_WhateverTheirTurn()
    {
        var a = Square(0, 0, 2);
        var b = Square(1, 1, 2).Reverse().ToArray();
        var tree = Polygons.Union(a, b);
        Assert.Single(tree.Polygons);
        // Two squares of area 4 share a unit square: 4 + 4 - 1 = 7.
        Assert.Equal(7.0, tree.Polygons[0].Area, 4);
        Assert.False(tree.Polygons[0].IsHole);
        Assert.True(Polygons.SignedArea(tree.Polygons[0].Contour) > 0, "outer boundaries turn counter-clockwise");
    }

    [Fact]
    public void APieceWithMoreCorners_IsNotAlwaysTheLargest()
    {
        // a long bar cut in two by a thin square: a small round piece on the left, a big plain one on the right
        var small = Circle(new Vector2(-3, 0), 1f, 40);
        var large = Square(1, -2, 4);
        // The round piece spans x from -4 to -2 and the square from 1 to 5, so the union keeps two
        // polygons. The first has 40 corners and an area just above 3, the second 4 corners and an
        // area of 16.
        var tree = Polygons.Clip(PolygonClip.Union, [small], [large]);
        Assert.Equal(2, tree.Count);
        Assert.Equal(40, tree.MostCorners()!.Contour.Count);
        Assert.Equal(16.0, tree.Largest()!.Area, 4);
    }

    [Fact]
    public void Difference_CanSplit_OrLeaveAHole()
    {
        var bar = new Vector2[] { new(0, 0), new(10, 0), new(10, 2), new(0, 2) };
        // The cutter takes x from 4 to 6 out of a bar 10 long and 2 high, leaving two pieces of 4
        // by 2. It reaches past the bar above and below, so the cut goes right through.
        var split = Polygons.Difference(bar, new Vector2[] { new(4, -1), new(6, -1), new(6, 3), new(4, 3) });
        Assert.Equal(2, split.Count);
        Assert.Equal([8.0, 8.0], split.Polygons.Select(p => Math.Round(p.Area, 4)));

        var holed = Polygons.Difference(Square(0, 0, 10), Square(4, 4, 2));
        var outer = Assert.Single(holed.Polygons);
        var hole = Assert.Single(outer.Children);
        Assert.True(hole.IsHole);
        // A hole hangs under its outer polygon as a child, and its area is reported as positive.
        Assert.Equal(4.0, hole.Area, 4);

        Assert.True(Polygons.Difference(Square(0, 0, 1), Square(-1, -1, 3)).IsEmpty);
    }

    [Fact]
    public void Corners_SurviveTheIntegerGrid()
    {
        var odd = new Vector2[] { new(0.123456f, -7.654321f), new(9.87654f, 0.000012f), new(-3.333333f, 4.444444f) };
        // The union of a shape with itself leaves the outline as it was, so any shift in a corner
        // comes from the rounding. Each corner is searched for because the contour may start at
        // another one.
        var tree = Polygons.Union(odd, odd);
        var contour = Assert.Single(tree.Polygons).Contour;
        foreach (var p in odd)
            Assert.Contains(contour, q => Vector2.Distance(p, q) <= 1e-5f);
    }

    [Theory]
    [InlineData(new float[] { })]
    [InlineData(new float[] { 0, 0, 1, 1 })]
    [InlineData(new float[] { 0, 0, 1, 1, 2, 2, 3, 3 })]
    public void DegenerateShapes_ClipToNothing_AndDoNotTriangulate(float[] xy)
    {
        var points = Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[(2 * i) + 1])).ToArray();
        Assert.True(Polygons.Union(points, []).IsEmpty);
        Assert.Equal(0.0, Polygons.Area(points));
        // The leftover 9 shows that a refused call empties the list rather than leaving old
        // indices in it.
        var indices = new List<int> { 9 };
        Assert.False(Polygons.Triangulate(points, indices));
        Assert.Empty(indices);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Triangulate_ManyCornersInEitherTurn_CoversTheAreaFacingUp(bool clockwise)
    {
        var circle = Circle(new Vector2(3, -2), 10f, 400, clockwise);
        var indices = new List<int>();
        Assert.True(Polygons.Triangulate(circle, indices));
        // A simple outline of n corners splits into n - 2 triangles: 398 for 400 corners, with
        // three indices each.
        Assert.Equal(398 * 3, indices.Count);
        var (area, up) = Measure(circle, indices);
        Assert.True(up);
        Assert.Equal(Polygons.Area(circle), area, 3);
    }

    [Fact]
    public void Triangulate_AConcaveShape_StaysInside()
    {
        var star = Enumerable.Range(0, 10).Select(i =>
        {
            // The radius switches between 5 and 2, so every second corner points inwards. A
            // triangle laid across such a dent would add area from outside the star.
            float angle = MathF.Tau * i / 10, r = i % 2 == 0 ? 5f : 2f;
            return new Vector2(r * MathF.Cos(angle), r * MathF.Sin(angle));
        }).ToArray();
        var indices = new List<int>();
        Assert.True(Polygons.Triangulate(star, indices));
        var (area, up) = Measure(star, indices);
        Assert.True(up);
        Assert.Equal(Polygons.Area(star), area, 4);
    }

    public static TheoryData<string, bool> AwkwardOutlines => new()
    {
        { "comb", false },
        { "comb", true },
        { "straight corners and repeated points", false },
        { "straight corners and repeated points", true },
        { "staircase", false },
    };

    /// <summary>
    /// Builds a new array on each call, so the test may reverse it in place.
    /// </summary>
    private static Vector2[] Outline(string name) => name switch
    {
        // ten teeth: every gap's corners are reflex, so most corners are not ears
        "comb" => [new(0, 0), .. Enumerable.Range(0, 10).SelectMany(i => new Vector2[] { new(2 * i + 1, 0), new(2 * i + 1, 5), new(2 * i + 2, 5), new(2 * i + 2, 0) }), new(21, 0), new(21, -1), new(0, -1)],
        // corners on the straight sides, a corner given twice, the first point closing the ring again
        "straight corners and repeated points" => [new(0, 0), new(1, 0), new(2, 0), new(2, 0), new(2, 1), new(2, 2), new(1, 2), new(0, 2), new(0, 1), new(0, 0)],
        // steps: every inner corner is reflex
        "staircase" => [new(0, 0), new(5, 0), new(5, 1), new(4, 1), new(4, 2), new(3, 2), new(3, 3), new(2, 3), new(2, 4), new(1, 4), new(1, 5), new(0, 5)],
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(AwkwardOutlines))]
    public void Triangulate_AwkwardSimpleOutlines_CoverTheirAreaFacingUp(string name, bool clockwise)
    {
        var outline = Outline(name);
        // Reverses the order as listed. That turns the square outline from counter-clockwise to
        // clockwise and the comb the other way, so both of them are tried in either turn.
        if (clockwise)
            Array.Reverse(outline);
        var indices = new List<int>();
        // the ear clipper itself: the public call would hand a refused shape on to the clipper's triangulator
        Assert.True(EarClipper.Shared.Triangulate(outline, Polygons.DefaultScale, indices));
        Assert.Equal(0, indices.Count % 3);
        // The indices must point into the outline as passed in, repeated points included.
        Assert.All(indices, i => Assert.InRange(i, 0, outline.Length - 1));
        var (area, up) = Measure(outline, indices);
        Assert.True(up);
        Assert.Equal(Polygons.Area(outline), area, 4);
    }

    [Fact]
    public void Triangulate_ASelfTouchingShape_CoversItsArea_OrRefuses()
    {
        // two squares meeting at one corner, walked as one boundary through the shared corner
        var bowtie = new Vector2[] { new(0, 0), new(1, 0), new(1, 1), new(2, 1), new(2, 2), new(1, 2), new(1, 1), new(0, 1) };
        var indices = new List<int>();
        // Either answer is accepted here, but a success must cover both unit squares, 2 in all,
        // and a refusal must leave the list empty.
        if (Polygons.Triangulate(bowtie, indices))
            Assert.Equal(2.0, Measure(bowtie, indices).Area, 4);
        else
            Assert.Empty(indices);

        // The edges (0,0)-(2,2) and (2,0)-(0,2) cross at (1,1), so this is no simple outline. The
        // list may still hold the bowtie's triangles, which the refusal has to clear.
        var crossing = new Vector2[] { new(0, 0), new(2, 2), new(2, 0), new(0, 2) };
        Assert.False(Polygons.Triangulate(crossing, indices));
        Assert.Empty(indices);
        Assert.False(EarClipper.Shared.Triangulate(crossing, Polygons.DefaultScale, indices));
        // Unlike the public call above, the ear clipper has only one right answer for the bowtie:
        // refusal.
        Assert.False(EarClipper.Shared.Triangulate(bowtie, Polygons.DefaultScale, indices));
        Assert.Empty(indices);
    }

    [Fact]
    public void Triangulate_WithHoles_SharesCorners_InTheWindingAsked()
    {
        var vertices = new List<Vector2>();
        var indices = new List<int>();
        // The hole turns against the outer square.
        var hole = Square(4, 4, 2).Reverse().ToArray();
        Assert.True(Polygons.Triangulate([Square(0, 0, 10), hole], vertices, indices, counterClockwise: true));
        // Four outer and four hole corners: triangles share them by index and no vertex is added.
        Assert.Equal(8, vertices.Count);
        double area = 0;
        for (int i = 0; i < indices.Count; i += 3)
        {
            Vector2 a = vertices[indices[i]], b = vertices[indices[i + 1]], c = vertices[indices[i + 2]];
            // Twice the signed area in the plane itself, positive for counter-clockwise. Measure
            // would not do here, as it expects the opposite turn.
            double cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
            Assert.True(cross > 0);
            area += cross / 2;
        }
        // 10 by 10 less the 2 by 2 hole.
        Assert.Equal(96.0, area, 4);
    }

    [Fact]
    public void Offset_GrowsEveryEdgeOutwards_ShapingTheCornersAsAsked()
    {
        // Growing by 1 on every side turns a square of side 2 into one of side 4, with sharp
        // corners kept.
        var mitred = Assert.Single(Polygons.Offset([Square(0, 0, 2)], 1f, PolygonJoin.Miter));
        Assert.Equal(16.0, Polygons.Area(mitred), 3);
        var squared = Assert.Single(Polygons.Offset([Square(0, 0, 2)], 1f, PolygonJoin.Square));
        // The square's 4 and the four edge strips' 8 are common to all joins; only the corners
        // differ. Round ones add π in total and mitred ones 4, and squared ones must fall between.
        Assert.InRange(Polygons.Area(squared), 4 + 8 + Math.PI, 16.0 - 0.1);
        var round = Assert.Single(Polygons.Offset([Square(0, 0, 2)], 1f, PolygonJoin.Round));
        // Arcs are made of short straight pieces that may cut slightly inside the true curve, so
        // the range allows more below than above.
        Assert.InRange(Polygons.Area(round), 4 + 8 + Math.PI - 0.05, 4 + 8 + Math.PI + 0.01);
        // The square's centre is only 1 from its sides, so shrinking by 1.5 leaves nothing.
        Assert.Empty(Polygons.Offset([Square(0, 0, 2)], -1.5f));
    }

    [Fact]
    public void Containment_AndCircleOverlap()
    {
        var square = Square(0, 0, 2);
        Assert.True(Polygons.Contains(square, new Vector2(1, 1)));
        Assert.False(Polygons.Contains(square, new Vector2(3, 1)));
        // The point lies exactly 1 from the side at x = 2, and the two radii fall just either side
        // of that distance.
        Assert.True(Polygons.OverlapsCircle(square, new Vector2(3, 1), 1.01f));
        Assert.False(Polygons.OverlapsCircle(square, new Vector2(3, 1), 0.99f));
        Assert.True(Polygons.OverlapsCircle(square, new Vector2(1, 1), 0.1f), "a disc inside the shape overlaps it");
        Assert.Equal(-4.0, Polygons.SignedArea(square.Reverse().ToArray()), 6);
    }
}
