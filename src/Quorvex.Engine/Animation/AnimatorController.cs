namespace Quorvex.Engine;

/// <summary>The parameters an animator accepts, with their default values; shared by every animator that uses it.</summary>
public sealed class AnimatorController : Asset
{
    private static AnimatorController? _humanoid;
    private readonly List<AnimatorParameter> _parameters = [];

    public AnimatorController(string name = "") => Name = name;

    /// <summary>The humanoid controller: float "walkSpeed", bool "grounded" (true), bool "action", int "actionId", float "actionSpeed" (1).</summary>
    public static AnimatorController Humanoid => _humanoid ??= new AnimatorController("Humanoid")
        .AddFloat("walkSpeed")
        .AddBool("grounded", true)
        .AddBool("action")
        .AddInt("actionId")
        .AddFloat("actionSpeed", 1f);

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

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
