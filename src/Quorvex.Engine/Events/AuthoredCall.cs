namespace Quorvex.Engine;

/// <summary>
/// One call set by content: a method of a component or scene object by name, with an optional fixed argument.
/// Resolved into a delegate on first use; the resolved delegate is run-time state and is not copied with the object.
/// </summary>
public sealed class AuthoredCall
{
    /// <summary>The component or scene object the method is called on.</summary>
    public object? Target;

    public string Method = "";

    /// <summary>The fixed argument (int, float, string, bool, an object, component or asset, or null).</summary>
    public object? Argument;

    /// <summary>Whether <see cref="Argument"/> is passed: tells a fixed null argument from no argument.</summary>
    public bool HasArgument;

    [NonSerialized] private object? _boundTarget;
    [NonSerialized] private string? _boundMethod;
    [NonSerialized] private Action? _fixed;
    [NonSerialized] private Delegate? _dynamic;
    [NonSerialized] private bool _failed;

    internal void Run()
    {
        if (Bind(null))
            Call(_fixed);
    }

    internal void Run<T>(T value)
    {
        if (!Bind(typeof(T)))
            return;
        if (_dynamic is Action<T> dynamic)
        {
            try
            {
                dynamic(value);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"authored call {Method}", Target);
            }
        }
        else
        {
            Call(_fixed);
        }
    }

    private void Call(Action? call)
    {
        try
        {
            call?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"authored call {Method}", Target);
        }
    }

    /// <summary>Resolves the call once; false when it cannot run (reported the first time only).</summary>
    private bool Bind(Type? value)
    {
        if (!ReferenceEquals(_boundTarget, Target) || !ReferenceEquals(_boundMethod, Method))
        {
            _boundTarget = Target;
            _boundMethod = Method;
            _fixed = null;
            _dynamic = null;
            _failed = false;
        }
        if (_failed)
            return false;
        if (Target is Component { IsDestroyed: true } or SceneObject { IsDestroyed: true })
            return Fail($"Authored call '{Method}' skipped: its target {Target} was destroyed.");
        if (_fixed is not null || _dynamic is not null)
            return true;
        if (Target is null)
            return Fail($"Authored call '{Method}' has no target.");
        if (value is not null && !HasArgument)
            _dynamic = BindDynamicOf(value, Target, Method);
        if (_dynamic is null)
            _fixed = CallBinder.BindFixed(Target, Method, HasArgument, Argument);
        if (_fixed is null && _dynamic is null)
        {
            var what = HasArgument ? $"one parameter taking {Argument?.GetType().Name ?? "null"}" : "no parameters";
            return Fail($"Authored call '{Method}' skipped: {Target.GetType().Name} on {Target} has no method of that name with {what}.");
        }
        return true;
    }

    private static Delegate? BindDynamicOf(Type value, object target, string method)
        => (Delegate?)typeof(CallBinder).GetMethod(nameof(CallBinder.BindDynamic))!.MakeGenericMethod(value).Invoke(null, [target, method]);

    private bool Fail(string message)
    {
        _failed = true;
        Log.Error(message, Target);
        return false;
    }
}
