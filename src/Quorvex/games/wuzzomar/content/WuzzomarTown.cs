/*
 * Generates a town from a level's settings in two passes that share one seeded random sequence and
 * one list of occupied circles. BuildStreets creates the ground, walls, buildings and park and
 * fills RoadBlocks and Flags; Populate then sets out the loose pieces. Random road points are
 * tested with IsFree and recorded with Take, so what is laid first narrows the room for what
 * follows. Both passes draw from the same generator, so a seed repeats its layout only while the
 * calls and the draws inside them keep their order. Ground points are Vector2 values whose Y holds
 * world z.
 */
using static Quorvex.Content.Wuzzomar.WuzzomarArt;

namespace Quorvex.Content.Wuzzomar;

/// <summary>
/// The streets of a level: a square grid of roads with blocks of buildings between them, a wall around the town,
/// the start at the south-west crossing and the finish park in the north-east block, fenced, its gates closed by
/// road blocks until the vacuum is big enough. It lays the clutter, bombs and people along the roads.
/// </summary>
internal sealed class WuzzomarTown
{
    public const float BlockSize = 14f;
    public const float RoadWidth = 10f;
    /// <summary>
    /// Distance from one road's centre line to the next: 14 + 10 = 24. Roads are centred on
    /// multiples of it and reach 5 units to either side, so the first block spans 5 to 19 and has
    /// its centre at 12.
    /// </summary>
    public const float Pitch = BlockSize + RoadWidth;

    private readonly WuzzomarLevel _level;
    /// <summary>
    /// An extra or missing draw shifts every later result, so a change to the buildings also moves
    /// the clutter.
    /// </summary>
    private readonly Random _random;
    /// <summary>
    /// Circles already occupied on the ground. Entries are only added, so a second Populate would
    /// still find the first one's pieces in the way.
    /// </summary>
    private readonly List<(Vector2 At, float Radius)> _taken = [];
    private readonly Transform _root;

    public WuzzomarTown(WuzzomarLevel level, Transform root)
    {
        _level = level;
        _random = new Random(level.Seed);
        _root = root;
        // the start crossing is kept clear
        _taken.Add((Vector2.Zero, 5f));
    }

    /// <summary>The far edge of the last road.</summary>
    public float Extent => _level.Blocks * Pitch;

    /// <summary>The finish park's centre.</summary>
    public Vector3 Park => new(Extent - Pitch * 0.5f, 0f, Extent - Pitch * 0.5f);

    /// <summary>The road blocks at the park's gates, opened by a stage.</summary>
    public List<SceneObject> RoadBlocks { get; } = [];

    /// <summary>The flags around the park, raised when the vacuum is at its biggest.</summary>
    public SceneObject? Flags { get; private set; }

    public void BuildStreets()
    {
        // With 3 blocks, Extent is 72, so the town runs from -5 to 77, its middle is 36 and its
        // size 82. The outer roads are centred on 0 and 72, which is why half a road is added at
        // each end.
        float from = -RoadWidth * 0.5f, to = Extent + RoadWidth * 0.5f, middle = (from + to) * 0.5f, size = to - from;
        // The cube is 1 thick and centred at -0.5, so its top lies at y = 0, the height the pieces
        // are placed at.
        Part(_root, PrimitiveType.Cube, "Ground", new Vector3(middle, -0.5f, middle), new Vector3(size + 40f, 1f, size + 40f), Asphalt, collider: true);
        // The bound is inclusive because there is one more road than there are blocks in each
        // direction.
        for (int i = 0; i <= _level.Blocks; i++)
        {
            float c = i * Pitch;
            Part(_root, PrimitiveType.Cube, "Marking", new Vector3(c, 0.01f, middle), new Vector3(0.2f, 0.02f, size), Marking);
            Part(_root, PrimitiveType.Cube, "Marking", new Vector3(middle, 0.01f, c), new Vector3(size, 0.02f, 0.2f), Marking);
        }
        var walls = new SceneObject("Town Wall", _root).Transform;
        // Each wall is 1 thick and centred half a unit outside the town, so its inner face lies on
        // the road's edge. The 2 extra units of length close the corners.
        foreach (var (x, z, sx, sz) in new[] { (middle, from - 0.5f, size + 2f, 1f), (middle, to + 0.5f, size + 2f, 1f), (from - 0.5f, middle, 1f, size + 2f), (to + 0.5f, middle, 1f, size + 2f) })
            Part(walls, PrimitiveType.Cube, "Wall", new Vector3(x, 1.5f, z), new Vector3(sx, 3f, sz), Pavement, collider: true);

        var blocks = new SceneObject("Blocks", _root).Transform;
        for (int bx = 0; bx < _level.Blocks; bx++)
        {
            for (int bz = 0; bz < _level.Blocks; bz++)
            {
                var centre = new Vector3(bx * Pitch + Pitch * 0.5f, 0f, bz * Pitch + Pitch * 0.5f);
                if (bx == _level.Blocks - 1 && bz == _level.Blocks - 1)
                    BuildPark(centre);
                else
                    BuildBlock(blocks, centre);
            }
        }
        Part(_root, PrimitiveType.Cube, "Start", new Vector3(0f, 0.02f, 0f), new Vector3(4f, 0.02f, 4f), Gold);
    }

    private void BuildBlock(Transform parent, Vector3 centre)
    {
        Part(parent, PrimitiveType.Cube, "Pavement", centre + new Vector3(0f, 0.03f, 0f), new Vector3(BlockSize, 0.06f, BlockSize), Pavement);
        bool alongX = _random.Next(2) == 0;
        for (int i = 0; i < 2; i++)
        {
            float height = 5f + (float)_random.NextDouble() * 8f;
            // Two buildings share the 12 units left inside a 1-unit pavement margin. Their centres
            // sit at -3 and +3 and each is 5.7 wide, which leaves a 0.3 gap between them.
            var offset = (i == 0 ? -1f : 1f) * (BlockSize - 2f) * 0.25f;
            var at = centre + (alongX ? new Vector3(offset, height * 0.5f, 0f) : new Vector3(0f, height * 0.5f, offset));
            var size = alongX ? new Vector3((BlockSize - 2f) * 0.5f - 0.3f, height, BlockSize - 2f) : new Vector3(BlockSize - 2f, height, (BlockSize - 2f) * 0.5f - 0.3f);
            var building = Part(parent, PrimitiveType.Cube, "Building", at, size, Walls[_random.Next(Walls.Length)], collider: true);
            // Position and scale are relative to the building, so the band covers 60% of its
            // height whatever that is, and the extra 1% lifts it clear of the walls so that the
            // faces don't coincide.
            Part(building.Transform, PrimitiveType.Cube, "Windows", Vector3.Zero, new Vector3(1.01f, 0.6f, 1.01f), Color.FromHex("#3D5A80"));
            Part(building.Transform, PrimitiveType.Cube, "Roof", new Vector3(0f, 0.5f, 0f), new Vector3(1.04f, 0.04f, 1.04f), Ink);
        }
    }

    private void BuildPark(Vector3 centre)
    {
        var park = new SceneObject("Finish Park", _root).Transform;
        Part(park, PrimitiveType.Cube, "Grass", centre + new Vector3(0f, 0.03f, 0f), new Vector3(BlockSize, 0.06f, BlockSize), Grass);
        // Each 14-unit side is split into fence, gate and fence: 4 + 6 + 4.
        float half = BlockSize * 0.5f, gap = 6f, side = (BlockSize - gap) * 0.5f;
        var sides = new[] { (Vector3.UnitX, -Vector3.UnitZ), (Vector3.UnitX, Vector3.UnitZ), (Vector3.UnitZ, -Vector3.UnitX), (Vector3.UnitZ, Vector3.UnitX) };
        foreach (var (along, outward) in sides)
        {
            var edge = centre + outward * half;
            for (int k = -1; k <= 1; k += 2)
            {
                // The fence centres fall at -5 and +5 along the edge, so the pieces cover 3 to 7
                // on either side and leave exactly the 6 units the road block fills.
                var at = edge + along * (k * (gap + side) * 0.5f) + new Vector3(0f, 0.6f, 0f);
                var scale = along == Vector3.UnitX ? new Vector3(side, 1.2f, 0.3f) : new Vector3(0.3f, 1.2f, side);
                Part(park, PrimitiveType.Cube, "Fence", at, scale, Color.White, collider: true);
            }
            var gateScale = along == Vector3.UnitX ? new Vector3(gap, 1.4f, 0.5f) : new Vector3(0.5f, 1.4f, gap);
            var block = Part(park, PrimitiveType.Cube, "Road Block", edge + new Vector3(0f, 0.7f, 0f), gateScale, WuzzomarArt.Barrier, collider: true);
            Part(block.Transform, PrimitiveType.Cube, "Stripe", Vector3.Zero, new Vector3(1.02f, 0.3f, 1.02f), Color.White);
            RoadBlocks.Add(block);
        }
        var sign = Part(park, PrimitiveType.Cube, "Finish", centre + new Vector3(-half - 0.4f, 2.6f, -half - 0.4f), new Vector3(3.2f, 0.8f, 0.2f), Ink);
        sign.Transform.LocalRotation = Angles.FromEuler(0f, 45f, 0f);
        Part(park, PrimitiveType.Cylinder, "Finish Post", centre + new Vector3(-half - 0.4f, 1.1f, -half - 0.4f), new Vector3(0.2f, 1.1f, 0.2f), Ink);

        var flags = new SceneObject("Flags", park);
        for (int i = 0; i < 4; i++)
        {
            // The parity of i picks the x side and its half picks the z side, so 0 to 3 visit the
            // four corners once each.
            var corner = centre + new Vector3(i % 2 == 0 ? -half : half, 0f, i < 2 ? -half : half);
            Part(flags.Transform, PrimitiveType.Cylinder, "Pole", corner + new Vector3(0f, 2f, 0f), new Vector3(0.15f, 2f, 0.15f), Color.White);
            Part(flags.Transform, PrimitiveType.Cube, "Flag", corner + new Vector3(0.6f, 3.5f, 0f), new Vector3(1.2f, 0.8f, 0.05f), Gold);
        }
        flags.SetActive(false);
        Flags = flags;
    }

    /// <summary>Lays the clutter of every tier, the bombs and the people.</summary>
    public void Populate(SceneObject pop, SceneObject boom, bool colorBlind)
    {
        var clutter = new SceneObject("Clutter", _root).Transform;
        // The step is the cluster size, so 12 small pieces are laid as 5, 5 and 2.
        for (int laid = 0; laid < _level.Small;)
        {
            // the small clutter lies thicker near the start, so a small vacuum has enough to grow on
            var centre = RoadPoint(3f);
            // A centre is kept with a chance that falls with distance: 1 at the start, 0.5 at 30
            // units, and 0.3 from 42 units on. That floor keeps far roads from staying empty and
            // the redraws from dragging on.
            while (_random.NextDouble() > Math.Max(0.3, 1.0 - centre.Length() / 60.0))
                centre = RoadPoint(3f);
            int cluster = Math.Min(5, _level.Small - laid);
            for (int k = 0; k < cluster; k++)
            {
                // If 40 tries around the centre fail, the piece goes to an untested road point:
                // the level's count is kept, even if circles then overlap.
                var at = Free(() => centre + new Vector2(Spread(1.6f), Spread(1.6f)), 0.45f) ?? RoadPoint(3.8f);
                Take(at, 0.45f);
                var world = new Vector3(at.X, 0f, at.Y);
                // Counting across clusters makes pieces 2, 5, 8 and so on cones, whatever the
                // cluster sizes.
                if ((laid + k) % 3 == 2)
                    WuzzomarPieces.Cone(clutter, world, Yaw(), pop);
                else
                    WuzzomarPieces.Can(clutter, world, Yaw(), Cars[_random.Next(Cars.Length)], pop);
            }
            laid += cluster;
        }
        for (int i = 0; i < _level.Medium; i++)
        {
            var at = Place(3.6f, 1.1f);
            var world = new Vector3(at.X, 0f, at.Y);
            if (i % 2 == 0)
                WuzzomarPieces.Bin(clutter, world, Yaw(), pop);
            else
                WuzzomarPieces.Bench(clutter, world, Yaw(), pop);
        }
        for (int i = 0; i < _level.Large; i++)
        {
            if (i % 2 == 0)
            {
                var (at, yaw) = RoadSpot(2.4f, 2.2f);
                WuzzomarPieces.Car(clutter, new Vector3(at.X, 0f, at.Y), yaw, Cars[_random.Next(Cars.Length)], pop);
            }
            else
            {
                var at = Place(3.9f, 1.6f);
                WuzzomarPieces.Tree(clutter, new Vector3(at.X, 0f, at.Y), Yaw(), pop);
            }
        }
        var park = Park;
        for (int i = 0; i < _level.Huge; i++)
        {
            Vector3 at;
            if (i < 9)
            {
                // Fills a 3 by 3 grid row by row: i = 5 gives column 2 and row 1, so +4.4 in x and
                // 0 in z. These lots need no Take, because OnRoad already rejects points inside a
                // block.
                at = park + new Vector3((i % 3 - 1) * 4.4f, 0f, (i / 3 - 1) * 4.4f);
            }
            else
            {
                // past the park's nine lots, a kiosk stands on a crossing
                int k = i - 8;
                // With 3 blocks, i = 9 gives k = 1 and the spot (24, 24). The spot is computed,
                // not tested against clutter already laid; Take makes the later bombs and people
                // avoid it.
                at = new Vector3(k * Pitch, 0f, (_level.Blocks - k) * Pitch * 0.5f);
                Take(new Vector2(at.X, at.Z), 2.2f);
            }
            var color = Walls[_random.Next(Walls.Length)];
            if (i % 2 == 0)
                WuzzomarPieces.House(clutter, at, 0f, color, pop);
            else
                WuzzomarPieces.Kiosk(clutter, at, 0f, color, pop);
        }

        var bombs = new SceneObject("Bombs", _root).Transform;
        for (int i = 0; i < _level.Bombs; i++)
        {
            var at = Free(() => RoadPoint(3.8f), 1.4f, awayFromStart: 14f) ?? RoadPoint(3.8f);
            // the town is the same either side of its diagonal: a bomb on the stretch kept clear goes to the matching
            // spot of the road along the south edge, off the way straight ahead (and the level's other pieces stay put)
            if (InStartLane(at, _level.BombFreeAhead))
                at = new Vector2(at.Y, at.X);
            // Recorded after the swap, so the circle is where the bomb really stands: (2, 20) in
            // the lane becomes (20, 2).
            Take(at, 1.4f);
            WuzzomarPieces.Bomb(bombs, new Vector3(at.X, 0f, at.Y), boom, colorBlind);
        }

        var people = new SceneObject("People", _root).Transform;
        for (int i = 0; i < _level.People; i++)
        {
            var at = Place(3.5f, 0.9f);
            WuzzomarPieces.Person(people, i, new Vector3(at.X, 0.02f, at.Y), Yaw(), pop);
        }
    }

    private Vector2 Place(float lateral, float radius)
    {
        var at = Free(() => RoadPoint(lateral), radius) ?? RoadPoint(lateral);
        Take(at, radius);
        return at;
    }

    /// <summary>A point on a road and the yaw along it, for things that park along the road.</summary>
    private (Vector2 At, float Yaw) RoadSpot(float lateral, float radius)
    {
        // Has its own loop instead of using Free because the yaw must match the road of the
        // accepted point. Tries 0 to 39 are tested; the next is taken as it comes, so the loop
        // ends even in a full town.
        for (int tries = 0; ; tries++)
        {
            bool vertical = _random.Next(2) == 0;
            var at = RoadPoint(lateral, vertical);
            if (tries < 40 && !IsFree(at, radius, 0f))
                continue;
            Take(at, radius);
            return (at, vertical ? 0f : 90f);
        }
    }

    private Vector2 RoadPoint(float lateral) => RoadPoint(lateral, _random.Next(2) == 0);

    /// <summary>Whether a point lies on the start road, within <paramref name="ahead"/> of the start.</summary>
    public static bool InStartLane(Vector2 at, float ahead) => MathF.Abs(at.X) < RoadWidth * 0.5f + 1.5f && at.Y < ahead;

    private Vector2 RoadPoint(float lateral, bool vertical)
    {
        // Next excludes its upper bound, so the + 1 lets the last road be chosen.
        float road = _random.Next(_level.Blocks + 1) * Pitch;
        // Runs from 2 units before the first road's centre line to 2 past the last one's, short of
        // the town walls.
        float along = -2f + (float)_random.NextDouble() * (Extent + 4f);
        float side = Spread(lateral);
        return vertical ? new Vector2(road + side, along) : new Vector2(along, road + side);
    }

    /// <summary>
    /// Calls pick up to 40 times and returns the first free point, or null. Each call uses up
    /// random draws, so the number of failures also affects everything placed later.
    /// </summary>
    private Vector2? Free(Func<Vector2> pick, float radius, float awayFromStart = 0f)
    {
        for (int tries = 0; tries < 40; tries++)
        {
            var at = pick();
            if (IsFree(at, radius, awayFromStart))
                return at;
        }
        return null;
    }

    private bool IsFree(Vector2 at, float radius, float awayFromStart)
    {
        // With awayFromStart at 0 the distance test rejects nothing; the start is then guarded
        // only by its 5-unit circle in the list.
        if (at.Length() < awayFromStart || !OnRoad(at))
            return false;
        foreach (var (p, r) in _taken)
        {
            // Circles that just touch are allowed; only a real overlap is refused.
            if (Vector2.Distance(p, at) < r + radius)
                return false;
        }
        return true;
    }

    // a point between the town's edges and off every block
    private bool OnRoad(Vector2 at)
    {
        float limit = Extent + RoadWidth * 0.5f - 0.8f;
        if (at.X < -RoadWidth * 0.5f + 0.8f || at.Y < -RoadWidth * 0.5f + 0.8f || at.X > limit || at.Y > limit)
            return false;
        // One axis is enough: (12, 24) is halfway along a block but on a road, while (12, 12) is a
        // block's centre and fails on both.
        return NearRoad(at.X) || NearRoad(at.Y);
    }

    private static bool NearRoad(float v)
    {
        // Signed distance to the nearest road's centre line: 20 rounds to road 1 at 24 and gives
        // -4, inside the 4.4 limit, while 12 lies 12 from either road and fails.
        float r = v - MathF.Round(v / Pitch) * Pitch;
        return MathF.Abs(r) <= RoadWidth * 0.5f - 0.6f;
    }

    private void Take(Vector2 at, float radius) => _taken.Add((at, radius));

    /// <summary>
    /// Maps a draw from 0 up to 1 onto -half up to half: with half = 3, a draw of 0.25 gives -1.5.
    /// </summary>
    private float Spread(float half) => ((float)_random.NextDouble() * 2f - 1f) * half;

    private float Yaw() => (float)_random.NextDouble() * 360f;
}
