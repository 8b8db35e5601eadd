using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorvex.Engine;

/// <summary>
/// The field rules of a copy. Value types and strings are copied as they are; objects, components and
/// transforms are remapped through the <see cref="CloneMap"/>; assets, scenes and reflection objects are
/// shared; arrays and lists become new collections of mapped elements; other classes are copied field by
/// field. <c>[NonSerialized]</c> and delegate fields are skipped. Each type's field copy is compiled once.
/// </summary>
internal static partial class FieldCopier
{
    private enum Kind
    {
        Keep,
        Remap,
        Array,
        List,
        Plain,
    }

    private sealed class Plan(Kind kind, Action<object, object, CloneMap>? copier, Func<object>? constructor, bool elementsKept)
    {
        public Kind Kind { get; } = kind;
        public Action<object, object, CloneMap>? Copier { get; } = copier;
        public Func<object>? Constructor { get; } = constructor;
        // arrays of plain values copy in one block
        public bool ElementsKept { get; } = elementsKept;
    }

    private static readonly ConcurrentDictionary<Type, Plan> Plans = new();
    private static readonly ConcurrentDictionary<Type, Action<object, object, CloneMap>> ComponentCopiers = new();
    private static readonly ConcurrentDictionary<Type, Func<object>> ComponentConstructors = new();

    /// <summary>Copies a component's own fields, those declared below <see cref="Behaviour"/> and <see cref="Component"/>.</summary>
    public static void CopyFields(Component source, Component copy, CloneMap map)
        => ComponentCopiers.GetOrAdd(source.GetType(), static t => CompileCopier(t, FieldsOf(t, stopAtEngineBase: true)))(source, copy, map);

    private static readonly ConcurrentDictionary<Type, bool> Prepared = new();

    /// <summary>
    /// Compiles a component type's copy (its fields, its constructor and the plans of its fields' own types) on a
    /// worker thread, once per type, so the first copy made in play does not compile it on the main thread.
    /// </summary>
    public static void PrepareAhead(Type type)
    {
        if (!Prepared.TryAdd(type, true))
            return;
        ThreadPool.UnsafeQueueUserWorkItem(static t =>
        {
            try
            {
                var fields = FieldsOf(t, stopAtEngineBase: true);
                ComponentCopiers.GetOrAdd(t, _ => CompileCopier(t, fields));
                if (CompileConstructor(t) is { } constructor)
                    ComponentConstructors.TryAdd(t, constructor);
                foreach (var field in fields)
                {
                    var fieldType = field.FieldType;
                    if (!IsPlainValue(fieldType) && !fieldType.IsAbstract && !fieldType.IsInterface && !fieldType.ContainsGenericParameters)
                        PlanOf(fieldType);
                }
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // only a head start: the copy itself compiles what this could not, and reports what is wrong then
            }
        }, type, preferLocal: false);
    }

    /// <summary>A fresh instance of a component type from its parameterless constructor, public or not.</summary>
    public static Component NewComponent(Type type)
        => (Component)ComponentConstructors.GetOrAdd(type, static t => CompileConstructor(t)
            ?? throw new InvalidOperationException($"{t.Name} has no parameterless constructor."))();

    public static object? CopyValue(object? value, CloneMap map)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Component:
                // the common case first, without a plan lookup
                return map.TryGet(value, out var mapped) ? mapped : value;
            case string:
                return value;
        }
        var plan = PlanOf(value.GetType());
        return plan.Kind switch
        {
            Kind.Keep => value,
            Kind.Remap => map.TryGet(value, out var copy) ? copy : value,
            Kind.Array => CopyArray((Array)value, plan, map),
            Kind.List => CopyList((IList)value, plan, map),
            _ => CopyPlain(value, plan, map),
        };
    }

    private static Plan PlanOf(Type type) => Plans.GetOrAdd(type, static t => MakePlan(t));

    private static Plan MakePlan(Type type)
    {
        if (type.IsValueType || type == typeof(string) || typeof(Asset).IsAssignableFrom(type) || typeof(Delegate).IsAssignableFrom(type)
            || typeof(MemberInfo).IsAssignableFrom(type) || type == typeof(Scene) || type.IsPointer)
            return new Plan(Kind.Keep, null, null, false);
        if (typeof(SceneObject) == type || typeof(Component).IsAssignableFrom(type))
            return new Plan(Kind.Remap, null, null, false);
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            return new Plan(Kind.Array, null, null, type.GetArrayRank() != 1 || IsPlainValue(element));
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return new Plan(Kind.List, null, CompileConstructor(type), IsPlainValue(type.GetGenericArguments()[0]));
        return new Plan(Kind.Plain, CompileCopier(type, FieldsOf(type, stopAtEngineBase: false)), CompileConstructor(type), false);
    }

    private static bool IsPlainValue(Type type) => type.IsValueType || type == typeof(string);

    private static FieldInfo[] FieldsOf(Type type, bool stopAtEngineBase)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            // the engine's bookkeeping (owner, life-cycle state, list slots) belongs to each instance
            if (stopAtEngineBase && (t == typeof(Behaviour) || t == typeof(Component)))
                break;
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsDefined(typeof(NonSerializedAttribute), inherit: false) || typeof(Delegate).IsAssignableFrom(field.FieldType))
                    continue;
                fields.Add(field);
            }
        }
        return [.. fields];
    }

    private static Array CopyArray(Array source, Plan plan, CloneMap map)
    {
        if (map.TryGet(source, out var done))
            return (Array)done;
        if (plan.ElementsKept)
        {
            var block = (Array)source.Clone();
            map.Add(source, block);
            return block;
        }
        var copy = Array.CreateInstance(source.GetType().GetElementType()!, source.Length);
        map.Add(source, copy);
        for (int i = 0; i < source.Length; i++)
            copy.SetValue(CopyValue(source.GetValue(i), map), i);
        return copy;
    }

    private static IList CopyList(IList source, Plan plan, CloneMap map)
    {
        if (map.TryGet(source, out var done))
            return (IList)done;
        var copy = (IList)plan.Constructor!();
        map.Add(source, copy);
        for (int i = 0; i < source.Count; i++)
            copy.Add(plan.ElementsKept ? source[i] : CopyValue(source[i], map));
        return copy;
    }

    private static object CopyPlain(object source, Plan plan, CloneMap map)
    {
        if (map.TryGet(source, out var done))
            return done;
        // skipped fields keep what the constructor made, as they do on a copied component
        var copy = plan.Constructor is { } constructor ? constructor() : RuntimeHelpers.GetUninitializedObject(source.GetType());
        map.Add(source, copy);
        plan.Copier!(source, copy, map);
        return copy;
    }
}
