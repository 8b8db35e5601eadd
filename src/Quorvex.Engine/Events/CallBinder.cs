using System.Reflection;

namespace Quorvex.Engine;

/// <summary>Turns an authored target and method name into a delegate, once, so running it costs a plain call.</summary>
internal static class CallBinder
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly MethodInfo FixedOf = typeof(CallBinder).GetMethod(nameof(Fixed), BindingFlags.Static | BindingFlags.NonPublic)!;

    /// <summary>A call with no argument, or with the authored one fixed inside the delegate.</summary>
    public static Action? BindFixed(object target, string name, bool hasArgument, object? argument)
    {
        if (!hasArgument)
        {
            var method = Find(target.GetType(), name, p => p.Length == 0);
            return method?.CreateDelegate<Action>(target);
        }
        var withArgument = Find(target.GetType(), name, p => p.Length == 1 && Accepts(p[0].ParameterType, argument));
        if (withArgument is null)
            return null;
        var parameter = withArgument.GetParameters()[0].ParameterType;
        return (Action)FixedOf.MakeGenericMethod(parameter).Invoke(null, [target, withArgument, argument])!;
    }

    /// <summary>A call that takes the event's value, or null when the method has no parameter of that type.</summary>
    public static Action<T>? BindDynamic<T>(object target, string name)
    {
        var method = Find(target.GetType(), name, p => p.Length == 1 && TakesValue(p[0].ParameterType, typeof(T)));
        if (method is null)
            return null;
        var parameter = method.GetParameters()[0].ParameterType;
        // Action<in T>: a method on a base type of T binds as Action<base> and is used as Action<T>
        return (Action<T>)method.CreateDelegate(typeof(Action<>).MakeGenericType(parameter), target);
    }

    private static MethodInfo? Find(Type type, string name, Func<ParameterInfo[], bool> fits)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Declared))
            {
                if (method.Name == name && method.ReturnType == typeof(void) && !method.ContainsGenericParameters && fits(method.GetParameters()))
                    return method;
            }
            // a property set from content, such as a behaviour's Enabled
            var setter = t.GetProperty(name, Declared)?.SetMethod;
            if (setter is not null && fits(setter.GetParameters()))
                return setter;
        }
        return null;
    }

    private static bool Accepts(Type parameter, object? argument) => argument is null
        ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null
        : parameter.IsInstanceOfType(argument);

    private static bool TakesValue(Type parameter, Type value) => value.IsValueType ? parameter == value : parameter.IsAssignableFrom(value);

    private static Action Fixed<TArgument>(object target, MethodInfo method, object? argument)
    {
        var call = method.CreateDelegate<Action<TArgument>>(target);
        // unboxed once here, so each run passes the value without boxing
        var value = (TArgument)argument!;
        return () => call(value);
    }
}
