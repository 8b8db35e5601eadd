/*
 * Copies an object graph by cloning each object bit for bit, then replacing the references in the
 * clone with copies of what they point to. Copy starts the walk at Clone, which hands each field's
 * value to CopyValue; that returns shared values as they are and sends the rest to CopyArray or
 * back to Clone. One identity-keyed map from original to copy runs through the whole walk, so two
 * fields holding the same list still hold one list afterwards.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvex.Engine;

/// <summary>
/// Deep-copies a data asset: arrays, lists, dictionaries and plain objects are copied, while other
/// assets, scene objects, components, delegates and comparers stay shared, as references to content do.
/// </summary>
internal static class DataCopier
{
    /// <summary>
    /// DeclaredOnly pairs with the base-type walk in Clone: reflection hides a base class's private
    /// fields from a derived type, and without the flag inherited visible fields would come up
    /// twice.
    /// </summary>
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly MethodInfo ShallowClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new MissingMethodException(nameof(Object), "MemberwiseClone");

    private static readonly ConcurrentDictionary<Type, bool> PlainValues = new();

    /// <summary>
    /// Calls Clone directly, since CopyValue treats an Asset as shared and would return the
    /// original.
    /// </summary>
    public static DataAsset Copy(DataAsset asset)
        => (DataAsset)Clone(asset, new Dictionary<object, object>(ReferenceEqualityComparer.Instance));

    private static object? CopyValue(object? value, Dictionary<object, object> copies)
    {
        if (value is null || IsShared(value))
            return value;
        // May find a copy still being filled, which is what ends a cycle.
        if (copies.TryGetValue(value, out var done))
            return done;
        return value is Array array ? CopyArray(array, copies) : Clone(value, copies);
    }

    private static bool IsShared(object value)
        => value is string or Asset or SceneObject or Component or Delegate or MemberInfo or IComparer or IEqualityComparer
           || IsPlainValue(value.GetType())
           || IsGenericComparer(value.GetType());

    /// <summary>
    /// Catches types with only the generic interfaces, which the pattern tests in IsShared miss.
    /// </summary>
    private static bool IsGenericComparer(Type type)
        => type.GetInterfaces().Any(i => i.IsGenericType
            && (i.GetGenericTypeDefinition() == typeof(IEqualityComparer<>) || i.GetGenericTypeDefinition() == typeof(IComparer<>)));

    /// <summary>A value type without references inside: copying its bits is a full copy.</summary>
    private static bool IsPlainValue(Type type)
        => type.IsPrimitive || type.IsEnum || (type.IsValueType && PlainValues.GetOrAdd(type, static t =>
            t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .All(f => f.FieldType != t && IsPlainValue(f.FieldType))));

    private static Array CopyArray(Array array, Dictionary<object, object> copies)
    {
        var copy = (Array)array.Clone();
        copies[array] = copy;
        // For plain elements, as in an int[], the array clone above is already complete.
        if (array.Rank == 1 && !IsPlainValue(array.GetType().GetElementType() ?? typeof(object)))
        {
            for (int i = 0; i < array.Length; i++)
                copy.SetValue(CopyValue(array.GetValue(i), copies), i);
        }
        return copy;
    }

    // lists and dictionaries are copied as plain objects: their backing arrays are copied through their fields
    private static object Clone(object value, Dictionary<object, object> copies)
    {
        var copy = ShallowClone.Invoke(value, null) ?? throw new InvalidOperationException("MemberwiseClone returned null.");
        // Must come before the fields are walked, or an object that reaches itself would recurse
        // without end.
        copies[value] = copy;
        for (var type = value.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(InstanceFields))
            {
                if (IsPlainValue(field.FieldType))
                    continue;
                var original = field.GetValue(value);
                var copied = CopyValue(original, copies);
                // A struct holding references comes back as a new box, so it is written; null and
                // shared values need no write.
                if (!ReferenceEquals(original, copied))
                    field.SetValue(copy, copied);
            }
        }
        return copy;
    }
}
