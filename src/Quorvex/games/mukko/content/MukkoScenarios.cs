namespace Quorvex.Content.Mukko;

/// <summary>
/// The ten level scenarios, drawn once by the scenario generator's rules with a fixed seed and kept as data,
/// in order of the score they ask for (the fifth drawn again, as a run straight ahead won the first draw).
/// The first asks for one module's score rather than the generator's share: with only four modules that score,
/// the share left a careful run less room on it than on the second level, so the first level was the harder.
/// Level 11 and later take the harder five again in turn.
/// </summary>
internal static class MukkoScenarios
{
    public static readonly (string Ids, int Required)[] All =
    [
        ("50,54,52,52,50,52,50,58,58,50", 7),
        ("66,42,39,68,4,68,47,44,64,39", 22),
        ("66,69,5,9,40,68,30,30,24,4", 28),
        ("5,69,65,37,4,10,66,7,6,8", 35),
        ("36,8,42,66,69,5,9,15,35,4", 37),
        ("40,10,64,4,68,14,19,20,19,37", 38),
        ("44,66,41,65,37,47,33,16,33,42", 40),
        ("47,10,66,42,64,38,65,15,25,40", 42),
        ("46,3,10,47,69,40,16,32,23,6", 51),
        ("65,67,44,4,3,21,18,17,23,36", 56),
    ];

    public static List<Object_Mukko_Scenario> Build()
        => [.. All.Select((s, i) => Object_Mukko_Scenario.From($"Mukko Scenario {i + 1}", s.Ids, s.Required))];
}
