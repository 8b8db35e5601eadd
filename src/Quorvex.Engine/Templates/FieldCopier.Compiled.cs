/*
 * Builds expression trees for a type and compiles them into delegates that copy its fields or
 * construct it. The callers cache each delegate by type, so the cost of compiling is not paid on
 * each copy. A copier hands references to CopyValue, which may run other types' copiers with the
 * same CloneMap; CopyPlain adds the copy to that map first, so cyclic references end there.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Quorvex.Engine;

internal static partial class FieldCopier
{
    /// <summary>
    /// Found by name among public methods: an overload of CopyValue would make this lookup throw.
    /// </summary>
    private static readonly MethodInfo CopyValueMethod = typeof(FieldCopier).GetMethod(nameof(CopyValue))!;

    /// <summary>
    /// One compiled method per type that copies its fields: plain values assigned directly, references passed
    /// through <see cref="CopyValue"/>. Read-only fields cannot be assigned in a compiled tree and go by reflection.
    /// </summary>
    private static Action<object, object, CloneMap> CompileCopier(Type type, FieldInfo[] fields)
    {
        var source = Expression.Parameter(typeof(object), "source");
        var copy = Expression.Parameter(typeof(object), "copy");
        var map = Expression.Parameter(typeof(CloneMap), "map");
        var from = Expression.Variable(type, "from");
        var to = Expression.Variable(type, "to");
        var body = new List<Expression>
        {
            Expression.Assign(from, Expression.Convert(source, type)),
            Expression.Assign(to, Expression.Convert(copy, type)),
        };
        var readOnly = new List<FieldInfo>();
        foreach (var field in fields)
        {
            if (field.IsInitOnly)
            {
                readOnly.Add(field);
                continue;
            }
            Expression value = Expression.Field(from, field);
            // CopyValue takes and returns object, so its result is cast back to the field's type;
            // null passes the cast.
            if (!IsPlainValue(field.FieldType))
                value = Expression.Convert(Expression.Call(CopyValueMethod, Expression.Convert(value, typeof(object)), map), field.FieldType);
            body.Add(Expression.Assign(Expression.Field(to, field), value));
        }
        body.Add(Expression.Empty());
        var compiled = Expression.Lambda<Action<object, object, CloneMap>>(Expression.Block([from, to], body), source, copy, map).Compile();
        if (readOnly.Count == 0)
            return compiled;
        var slow = readOnly.ToArray();
        return (s, c, m) =>
        {
            compiled(s, c, m);
            // Runs after the compiled assignments, whatever the declaration order. Plain values
            // need no test here, as CopyValue returns them unchanged.
            foreach (var field in slow)
                field.SetValue(c, CopyValue(field.GetValue(s), m));
        };
    }

    /// <summary>A compiled call of the type's parameterless constructor, public or not.</summary>
    internal static Func<object>? CompileConstructor(Type type)
    {
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // On null, NewComponent throws, while CopyPlain falls back to an uninitialized object.
        if (constructor is null)
            return null;
        return Expression.Lambda<Func<object>>(Expression.Convert(Expression.New(constructor), typeof(object))).Compile();
    }
}
