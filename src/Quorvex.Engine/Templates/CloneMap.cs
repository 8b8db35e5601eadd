namespace Quorvex.Engine;

/// <summary>
/// Originals to copies during one copy of an object tree. References to objects and components inside the
/// copied tree resolve to their copies; those outside, and assets, stay as they are.
/// </summary>
public sealed class CloneMap
{
    private readonly Dictionary<object, object> _copies;

    internal CloneMap(int capacity = 0) => _copies = new(capacity, ReferenceEqualityComparer.Instance);

    internal void EnsureCapacity(int capacity) => _copies.EnsureCapacity(capacity);

    internal void Clear() => _copies.Clear();

    internal void Add(object original, object copy) => _copies.Add(original, copy);

    internal bool TryGet(object original, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out object? copy)
        => _copies.TryGetValue(original, out copy);

    /// <summary>The copy of an object or component of the copied tree, or the original when it lies outside.</summary>
    public T Resolve<T>(T original) where T : class => _copies.TryGetValue(original, out var copy) ? (T)copy : original;

    /// <summary>A value copied by the field rules: remapped, kept, or deep-copied.</summary>
    public object? CopyValue(object? value) => FieldCopier.CopyValue(value, this);
}
