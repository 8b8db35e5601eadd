namespace Quorvex.Engine;

/// <summary>
/// Named float, int, bool and trigger parameters, defined by a <see cref="Controller"/>, that pose a
/// procedural <see cref="HumanoidRig"/> below this object every frame: idle breathing, a walk or run
/// blended by "walkSpeed", an in-air pose while "grounded" is false, and action poses chosen by "actionId"
/// while "action" is true, played at "actionSpeed". Everything runs at <see cref="Speed"/>.
/// Using a name the controller does not define logs a warning, once per name.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private readonly Dictionary<string, (AnimatorParameterType Type, float Value)> _values = [];
    private readonly HashSet<string> _warned = [];
    private AnimatorController? _controller;
    private bool _loaded;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _loaded = false;
        }
    }

    /// <summary>Playback speed; 0 freezes the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The figure to pose; found below this object when not set.</summary>
    public HumanoidRig? Rig { get; set; }

    public bool HasParameter(string name) => Values.ContainsKey(name);

    public void SetFloat(string name, float value) => Write(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => Read(name, AnimatorParameterType.Float);

    public void SetInteger(string name, int value) => Write(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)Read(name, AnimatorParameterType.Int);

    public void SetBool(string name, bool value) => Write(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Read(name, AnimatorParameterType.Bool) != 0f;

    public void SetTrigger(string name) => Write(name, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Write(name, AnimatorParameterType.Trigger, 0f);

    private Dictionary<string, (AnimatorParameterType Type, float Value)> Values
    {
        get
        {
            if (!_loaded)
            {
                _loaded = true;
                _values.Clear();
                if (_controller is not null)
                {
                    foreach (var p in _controller.Parameters)
                        _values[p.Name] = (p.Type, p.DefaultValue);
                }
            }
            return _values;
        }
    }

    private void Write(string name, AnimatorParameterType type, float value)
    {
        if (Find(name, type))
            _values[name] = (_values[name].Type, value);
    }

    private float Read(string name, AnimatorParameterType type) => Find(name, type) ? _values[name].Value : 0f;

    private bool Find(string name, AnimatorParameterType type)
    {
        if (Values.TryGetValue(name, out var entry) && Compatible(entry.Type, type))
            return true;
        if (_warned.Add(name))
            Log.Warning($"Animator: parameter '{name}' of type {type} does not exist.", this);
        return false;
    }

    // a trigger is a bool that clears itself, so the bool calls reach it too
    private static bool Compatible(AnimatorParameterType defined, AnimatorParameterType used)
        => defined == used || (defined == AnimatorParameterType.Trigger && used == AnimatorParameterType.Bool);

    /// <summary>Reads the parameter without a warning; for the pose code.</summary>
    private float Peek(string name, float fallback) => Values.TryGetValue(name, out var entry) ? entry.Value : fallback;

    protected internal override void LateUpdate() => Evaluate(Time.DeltaTime);
}
