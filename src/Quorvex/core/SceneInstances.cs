using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorvex;

/// <summary>
/// Clears every manager's static <c>instance</c> when an engine starts, so a test (or a second engine in one
/// process) never finds the last engine's managers. Any public static field named <c>instance</c> whose type is a
/// component is cleared, in this assembly and in every loaded assembly that builds on it (a game in a test project).
/// </summary>
public static class SceneInstances
{
    private static readonly Dictionary<Assembly, FieldInfo[]> Fields = [];

    // the hook must be in place before the framework's first engine starts, whoever starts it
#pragma warning disable CA2255
    [ModuleInitializer]
    internal static void Hook() => EngineHost.Starting += OnStarting;
#pragma warning restore CA2255

    // the process's first engine finds every instance null (no component exists before an engine does), so it
    // starts without reading every type of every game
    private static void OnStarting()
    {
        if (EngineHost.StartCount > 1)
            Clear();
    }

    /// <summary>Sets every manager's <c>instance</c> to null.</summary>
    public static void Clear()
    {
        var framework = typeof(SceneInstances).Assembly;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!Fields.TryGetValue(assembly, out var fields))
                Fields[assembly] = fields = assembly == framework || References(assembly, framework) ? Find(assembly) : [];
            foreach (var field in fields)
                field.SetValue(null, null);
        }
    }

    private static bool References(Assembly assembly, Assembly framework)
        => !assembly.IsDynamic && assembly.GetReferencedAssemblies().Any(a => a.Name == framework.GetName().Name);

    private static FieldInfo[] Find(Assembly assembly)
    {
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = [.. e.Types.OfType<Type>()];
        }
        // a manager may keep its instance on a generic base (SceneInstance<Manager_Audio>, under SoundManager<Manager_Audio>),
        // a type the assembly does not list
        return [.. types
            .Where(t => !t.IsGenericTypeDefinition)
            .SelectMany(WithGenericBases)
            .Distinct()
            .Select(t => t.GetField("instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .OfType<FieldInfo>()
            .Where(f => !f.IsInitOnly && !f.IsLiteral && typeof(Component).IsAssignableFrom(f.FieldType))];
    }

    private static IEnumerable<Type> WithGenericBases(Type type)
    {
        yield return type;
        for (var b = type.BaseType; b is not null; b = b.BaseType)
        {
            if (b.IsConstructedGenericType)
                yield return b;
        }
    }
}
