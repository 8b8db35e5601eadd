using System.Reflection;

namespace Quorvex.Engine;

/// <summary>Parameterless instance methods of behaviour types by name, resolved once into open delegates.</summary>
internal static class BehaviourMethods
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<(Type, string), Action<Behaviour>?> Cache = [];

    private static readonly MethodInfo BindOpen = typeof(BehaviourMethods).GetMethod(nameof(Open), BindingFlags.Static | BindingFlags.NonPublic)!;

    /// <summary>The method as a call on any instance of the type, or null when the type has no such method.</summary>
    public static Action<Behaviour>? Find(Type type, string name)
    {
        if (Cache.TryGetValue((type, name), out var call))
            return call;
        call = Resolve(type, name);
        Cache[(type, name)] = call;
        return call;
    }

    private static Action<Behaviour>? Resolve(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var method = t.GetMethod(name, Declared, binder: null, Type.EmptyTypes, modifiers: null);
            if (method is not null && method.ReturnType == typeof(void) && !method.ContainsGenericParameters)
                return (Action<Behaviour>)BindOpen.MakeGenericMethod(t).Invoke(null, [method])!;
        }
        return null;
    }

    private static Action<Behaviour> Open<T>(MethodInfo method) where T : Behaviour
    {
        // an open delegate: the instance is the first argument, so one delegate serves every behaviour of the type
        var call = method.CreateDelegate<Action<T>>();
        return b => call((T)b);
    }
}
