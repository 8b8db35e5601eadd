namespace Quorvex.Engine;

/// <summary>
/// The engine's uniform random generator. Unseeded by default; seeded for tests, replays and soaks
/// so that a run repeats exactly.
/// </summary>
public static class Rng
{
    private static Random _random = new();

    public static int? Seed { get; private set; }

    /// <summary>Restarts the sequence from a seed, or unseeded with null.</summary>
    public static void Reset(int? seed)
    {
        Seed = seed;
        _random = seed is int s ? new Random(s) : new Random();
    }

    /// <summary>A float in [0, 1].</summary>
    public static float Value => (float)_random.NextDouble();

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * (float)_random.NextDouble();

    /// <summary>An integer in [min, max), or min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A point inside the unit sphere.</summary>
    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f)
                    return p;
            }
        }
    }

    /// <summary>A point inside the unit circle.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f)
                    return p;
            }
        }
    }

    public static Vector3 OnUnitSphere => InsideUnitSphere.Normalized() is var v && v != Vector3.Zero ? v : Vector3.UnitY;
}
