using System.Globalization;

/// <summary>
/// A Mukko level: the ten module ids of its track, as typed text and as the list the game reads, and the score
/// needed to win it. The generator (an authoring command) draws a connected sequence; see the other part.
/// </summary>
public sealed partial class Object_Mukko_Scenario : DataAsset
{
    public const int ModuleCount = 10;

    public const string TOO_MANY_IDS = "ERRO: EXISTEM MUITOS ID`S NO moduleIdSequence (SCRIPTABLE DO SCENARIO).";
    public const string MISSING_IDS = "ERRO: ESTÁ FALTANDO ID`S NO moduleIdSequence (SCRIPTABLE DO SCENARIO).";
    public const string IDS_SET = "Módulos do cenário definidos com sucesso.";

    public string moduleIdSequence = "";

    public List<Object_Mukko_Module> modules = [];

    public int requiredScore;

    public bool generatedComplex;

    /// <summary>
    /// Parses <see cref="moduleIdSequence"/> into <see cref="modules"/>. A wrong count, or a part that is not an
    /// id of the module catalogue, logs an error and leaves the list as it was.
    /// </summary>
    public bool UpdateModuleIds()
    {
        var parts = moduleIdSequence.Split(',');
        if (parts.Length > ModuleCount)
        {
            Log.Error(TOO_MANY_IDS);
            return false;
        }
        if (parts.Length < ModuleCount)
        {
            Log.Error(MISSING_IDS);
            return false;
        }
        var ids = new int[ModuleCount];
        for (int k = 0; k < ModuleCount; k++)
        {
            if (!short.TryParse(parts[k], NumberStyles.None, CultureInfo.InvariantCulture, out short id) || id > MaxModuleId)
            {
                Log.Error($"Module id '{parts[k]}' at place {k + 1} of moduleIdSequence is not a module (0 to {MaxModuleId}).");
                return false;
            }
            ids[k] = id;
        }
        Log.Info(IDS_SET);
        while (modules.Count < ModuleCount)
            modules.Add(new Object_Mukko_Module());
        for (int k = 0; k < ModuleCount; k++)
            modules[k].moduleID = ids[k];
        return true;
    }

    /// <summary>A scenario from its id text and required score, its module list filled.</summary>
    public static Object_Mukko_Scenario From(string name, string sequence, int requiredScore)
    {
        var scenario = new Object_Mukko_Scenario { Name = name, moduleIdSequence = sequence, requiredScore = requiredScore };
        scenario.UpdateModuleIds();
        return scenario;
    }
}
