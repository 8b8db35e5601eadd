/// <summary>
/// Builds a level's track: the ten modules of the current scenario, one behind the other, and the background
/// piece named as the equipped background skin (under the first child). A level past the last scenario takes
/// the scenarios again from the first.
/// </summary>
public sealed class Behaviour_Mukko_ScenarioLoader : Behaviour
{
    public const string UPDATING = "Atualizando cenario.";

    public List<Object_Mukko_Scenario> scenarios = [];
    public List<Object_Mukko_Module> modules = [];

    /// <summary>The module templates, indexed by module id.</summary>
    public List<SceneObject?> moduleTemplates = [];

    /// <summary>Makes the template of a module id on first use when its slot is empty; templates are large, so only those played are made.</summary>
    public Func<int, SceneObject?>? templateMaker;

    public List<SceneObject?> instancedModules = [.. new SceneObject?[Object_Mukko_Scenario.ModuleCount]];
    public List<SceneObject> backgrounds = [];
    public Transform? _bgParent;
    public int currentScenario;
    public int lastScenario = -1;
    public string currentBGName = "";
    public float moduleHeight;
    public float distanceBetweenModules = 12f;
    public bool debug;

    /// <summary>
    /// The scenario a level number shows: each in turn, then, once past the end, the harder half of the list again
    /// and again, so a player who has beaten every level is not sent back to the easiest one.
    /// </summary>
    public int ScenarioIndex(int level)
    {
        int count = scenarios.Count;
        if (count == 0 || level <= 0)
            return 0;
        if (level < count)
            return level;
        int hard = Math.Max(1, count / 2);
        return count - hard + (level - count) % hard;
    }

    protected override void Awake()
    {
        if (Transform.ChildCount > 0)
            _bgParent = Transform.GetChild(0);
    }

    protected override void Update()
    {
        UpdateBG();
        if (currentScenario == lastScenario)
            return;
        lastScenario = currentScenario;
        UpdateModules();
        LoadBG();
    }

    public void LoadScenario()
    {
        lastScenario = currentScenario;
        UpdateModules();
        LoadBG();
    }

    public void UpdateModules()
    {
        if (scenarios.Count == 0)
        {
            Log.Error("No scenario to build: the scenario list is empty.", this);
            return;
        }
        Log.Info(UPDATING, this);
        modules = scenarios[ScenarioIndex(currentScenario)].modules;
        for (int k = 0; k < modules.Count && k < Object_Mukko_Scenario.ModuleCount; k++)
            InstanceModuleObject(k, modules[k].moduleID, new Vector3(0.8f, moduleHeight, k * distanceBetweenModules));
    }

    /// <summary>Replaces the instance in slot <paramref name="moduleIndex"/> by a copy of the module's template.</summary>
    public void InstanceModuleObject(int moduleIndex, int desiredModuleId, Vector3 position)
    {
        while (instancedModules.Count <= moduleIndex)
            instancedModules.Add(null);
        // removed at once, so the old track and the new never stand side by side (twice the bodies for a frame)
        if (instancedModules[moduleIndex] is { } old && old.IsAlive())
            SceneObject.DestroyImmediate(old);
        instancedModules[moduleIndex] = null;
        if (desiredModuleId >= 0 && desiredModuleId < moduleTemplates.Count && moduleTemplates[desiredModuleId] is null && templateMaker is not null)
            moduleTemplates[desiredModuleId] = templateMaker(desiredModuleId);
        if (desiredModuleId < 0 || desiredModuleId >= moduleTemplates.Count || moduleTemplates[desiredModuleId] is not { } template)
        {
            Log.Error($"No module template for id {desiredModuleId}; place {moduleIndex + 1} of the track stays empty.", this);
            return;
        }
        var copy = SceneObject.Instantiate(template, position, Quaternion.Identity, Transform);
        copy.Transform.Position = position;
        copy.Name = template.Name;
        instancedModules[moduleIndex] = copy;
    }

    public void LoadBG()
    {
        if (_bgParent is null)
            return;
        for (int i = _bgParent.ChildCount - 1; i >= 0; i--)
            SceneObject.Destroy(_bgParent.GetChild(i).SceneObject);
        foreach (var bg in backgrounds)
        {
            if (bg.Name == currentBGName)
                SceneObject.Instantiate(bg, _bgParent);
        }
    }

    /// <summary>Follows the equipped background skin; before the game has named one, the authored background stays.</summary>
    public void UpdateBG()
    {
        string wanted = Manager_Mukko.instance?.bgName ?? currentBGName;
        if (wanted.Length == 0 || wanted == currentBGName)
            return;
        currentBGName = wanted;
        LoadBG();
    }

    public void AddScenario(Object_Mukko_Scenario scenario) => scenarios.Add(scenario);

    public int GetRequiredScore(int scenarioID) => scenarios.Count == 0 ? 0 : scenarios[ScenarioIndex(scenarioID)].requiredScore;
}
