namespace Quorvex.Engine;

/// <summary>The parameters an animator accepts, with their default values; shared by every animator that uses it.</summary>
public sealed class AnimatorController : Asset
{
    private static AnimatorController? _humanoid;
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly Dictionary<int, HumanoidAction> _actions = [];

    public AnimatorController(string name = "") => Name = name;

    /// <summary>
    /// The humanoid controller: float "walkSpeed", bool "grounded" (true), bool "action", int "actionId", float
    /// "actionSpeed" (1), and the actions 1 wind-up, 2 strike, 3 dance, 4 cry, 5 second dance.
    /// </summary>
    public static AnimatorController Humanoid => _humanoid ??= NewHumanoid("Humanoid");

    /// <summary>A fresh controller with the humanoid's parameters and actions, for content that changes its action table.</summary>
    public static AnimatorController NewHumanoid(string name) => new AnimatorController(name)
        .AddFloat("walkSpeed")
        .AddBool("grounded", true)
        .AddBool("action")
        .AddInt("actionId")
        .AddFloat("actionSpeed", 1f)
        .AddAction(1, HumanoidAction.WindUp)
        .AddAction(2, HumanoidAction.Strike)
        .AddAction(3, HumanoidAction.Dance)
        .AddAction(4, HumanoidAction.Cry)
        .AddAction(5, HumanoidAction.SecondDance);

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    /// <summary>The action table: what an animator plays for each "actionId".</summary>
    public IReadOnlyDictionary<int, HumanoidAction> Actions => _actions;

    /// <summary>Plays <paramref name="action"/> for the action id <paramref name="id"/>, replacing what it played before.</summary>
    public AnimatorController AddAction(int id, HumanoidAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _actions[id] = action;
        return this;
    }

    public HumanoidAction? FindAction(int id) => _actions.GetValueOrDefault(id);

    public AnimatorController AddFloat(string name, float value = 0f) => Add(new(name, AnimatorParameterType.Float, value));

    public AnimatorController AddInt(string name, int value = 0) => Add(new(name, AnimatorParameterType.Int, value));

    public AnimatorController AddBool(string name, bool value = false) => Add(new(name, AnimatorParameterType.Bool, value ? 1f : 0f));

    public AnimatorController AddTrigger(string name) => Add(new(name, AnimatorParameterType.Trigger, 0f));

    private AnimatorController Add(AnimatorParameter parameter)
    {
        _parameters.RemoveAll(p => p.Name == parameter.Name);
        _parameters.Add(parameter);
        return this;
    }
}
