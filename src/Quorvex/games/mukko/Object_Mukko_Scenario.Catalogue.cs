/// <summary>The module catalogue: every id's start and end lane openings and its score, and the generator that draws from it.</summary>
public sealed partial class Object_Mukko_Scenario
{
    public const int MaxModuleId = 70;

    /// <summary>Per id 0 to 70: start triple, end triple (three digits, first lane first) and score.</summary>
    private static readonly (string Start, string End, int Score)[] Catalogue = BuildCatalogue();

    public static readonly int[] NormalPool = [.. Enumerable.Range(3, 8), .. Enumerable.Range(36, 19), .. Enumerable.Range(61, 10)];

    public static readonly int[] ComplexPool = [.. Enumerable.Range(11, 25), .. Enumerable.Range(55, 6)];

    /// <summary>The generator's dice: the engine's shared generator unless a seeded one is given.</summary>
    public Func<int, int, int> randomRange = Rng.Range;

    public static int[] GetModuleStartDirection(int id) => Triple(Entry(id).Start);

    public static int[] GetModuleEndDirection(int id) => Triple(Entry(id).End);

    public static int GetModuleScores(int id) => Entry(id).Score;

    public static bool IsComplex(int id) => Array.IndexOf(ComplexPool, id) >= 0;

    /// <summary>One random id: from the complex pool with a chance of <paramref name="complexFactor"/> percent.</summary>
    public int GetRandomModuleID(float complexFactor)
    {
        if (randomRange(0, 100) < complexFactor)
        {
            generatedComplex = true;
            return ComplexPool[randomRange(0, ComplexPool.Length)];
        }
        return NormalPool[randomRange(0, NormalPool.Length)];
    }

    /// <summary>
    /// Draws a new sequence whose every module starts with the lanes the one before it ends with: normal modules
    /// at the ends of the track, complex ones more and more likely in the middle. The required score is 55 % of
    /// the score of places 1 to 9.
    /// </summary>
    public void GenerateIdSequence()
    {
        var ids = new int[ModuleCount];
        requiredScore = 0;
        ids[0] = GetRandomModuleID(0);
        for (int p = 1; p < ModuleCount; p++)
        {
            float factor = p is >= 3 and <= 8 ? (generatedComplex ? 100 : 4 * p - 12) : 0;
            var wanted = GetModuleEndDirection(ids[p - 1]);
            int id;
            do
                id = GetRandomModuleID(factor);
            while (!GetModuleStartDirection(id).AsSpan().SequenceEqual(wanted));
            ids[p] = id;
            requiredScore += GetModuleScores(id);
        }
        moduleIdSequence = string.Join(",", ids);
        UpdateModuleIds();
        requiredScore = (int)MathF.Round(requiredScore * 0.55f, MidpointRounding.AwayFromZero);
    }

    private static (string Start, string End, int Score) Entry(int id) => id is >= 3 and <= MaxModuleId ? Catalogue[id] : ("000", "000", 0);

    private static int[] Triple(string flags) => [flags[0] - '0', flags[1] - '0', flags[2] - '0'];

    private static (string, string, int)[] BuildCatalogue()
    {
        const string table = """
            3 010 010 5|4 100 010 5|5 001 010 5|6 101 101 9|7 010 101 7|8 101 010 7|9 010 001 5|10 010 100 5|
            11 010 101 17|12 101 101 14|13 101 010 12|14 100 100 17|15 001 001 17|16 010 010 25|17 010 010 11|
            18 010 010 9|19 100 001 9|20 001 100 9|21 010 010 24|22 101 101 15|23 010 101 25|24 100 100 12|
            25 001 001 12|26 010 010 5|27 010 010 21|28 101 111 24|29 001 001 5|30 100 100 5|31 010 010 5|
            32 010 010 5|33 010 010 5|34 100 001 7|35 001 100 7|36 101 101 10|37 001 100 5|38 100 001 5|
            39 100 010 5|40 001 010 5|41 010 001 5|42 010 100 5|43 010 001 5|44 010 100 5|45 111 111 5|
            46 100 010 5|47 100 010 5|48 111 111 0|49 111 111 7|50 111 111 7|51 111 111 7|52 111 111 0|
            53 111 111 0|54 111 111 0|55 101 101 0|56 001 001 0|57 100 100 0|58 111 111 0|59 111 111 0|
            60 111 111 0|61 111 111 24|62 111 111 24|63 010 010 9|64 100 100 10|65 001 001 10|66 100 010 8|
            67 001 010 8|68 010 100 0|69 010 001 8|70 011 111 24
            """;
        var entries = new (string, string, int)[MaxModuleId + 1];
        Array.Fill(entries, ("000", "000", 0));
        foreach (var row in table.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var f = row.Split(' ');
            entries[int.Parse(f[0], System.Globalization.CultureInfo.InvariantCulture)] = (f[1], f[2], int.Parse(f[3], System.Globalization.CultureInfo.InvariantCulture));
        }
        return entries;
    }
}
