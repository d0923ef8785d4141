using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Dorsk.Engine;

/// <summary>
/// Deep copies of plain records over their settings fields: nested records, lists, arrays and dictionaries are
/// copied by value; engine objects (templates, clips, materials, other components) are kept by identity, or
/// remapped when a clone maps them. Fields that are not settings keep the fresh instance's defaults.
/// </summary>
public static class FieldCopier
{
    const int MaxDepth = 32;

    delegate object ListCopier(object source, Func<EngineObject, EngineObject>? remap, int depth);

    delegate void FieldsCopier(object source, object target, Func<EngineObject, EngineObject>? remap, int depth);

    static readonly ConcurrentDictionary<Type, ListCopier> s_listCopiers = new();
    static readonly ConcurrentDictionary<Type, FieldsCopier> s_fieldCopiers = new();
    static readonly MethodInfo s_copyList = typeof(FieldCopier).GetMethod(nameof(CopyList), BindingFlags.NonPublic | BindingFlags.Static)!;
    static readonly MethodInfo s_copyValue = typeof(FieldCopier).GetMethod(nameof(CopyValue), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>A copy made as a JSON round trip would make it, without the text.</summary>
    public static T DeepCopy<T>(T source) where T : class => (T)CopyValue(source, null, 0)!;

    /// <summary>Overwrites the settings fields of <paramref name="target"/> with copies of those of <paramref name="source"/>.</summary>
    public static void CopyInto(object source, object target, Func<EngineObject, EngineObject>? remap = null)
    {
        if (source.GetType() != target.GetType())
            throw new ArgumentException($"Cannot copy a {source.GetType().Name} into a {target.GetType().Name}");
        CopyFields(source, target, remap, 0);
    }

    static void CopyFields(object source, object target, Func<EngineObject, EngineObject>? remap, int depth)
    {
        var type = source.GetType();
        if (type.IsValueType)
        {
            // Boxed structs are rare here; copy their fields through the box.
            foreach (var f in SerializedFields.Of(type)) f.Info.SetValue(target, CopyValue(f.Get(source), remap, depth + 1));
            return;
        }
        s_fieldCopiers.GetOrAdd(type, BuildFieldsCopier)(source, target, remap, depth);
    }

    /// <summary>
    /// One compiled method per type copies every settings field: plain values are assigned directly (no boxing),
    /// engine objects go through the remap, everything else through <see cref="CopyValue"/>.
    /// </summary>
    static FieldsCopier BuildFieldsCopier(Type type)
    {
        var source = Expression.Parameter(typeof(object), "source");
        var target = Expression.Parameter(typeof(object), "target");
        var remap = Expression.Parameter(typeof(Func<EngineObject, EngineObject>), "remap");
        var depth = Expression.Parameter(typeof(int), "depth");
        var from = Expression.Variable(type, "from");
        var to = Expression.Variable(type, "to");
        var body = new List<Expression>
        {
            Expression.Assign(from, Expression.Convert(source, type)),
            Expression.Assign(to, Expression.Convert(target, type)),
        };
        var nextDepth = Expression.Add(depth, Expression.Constant(1));
        foreach (var f in SerializedFields.Of(type))
        {
            var read = Expression.Field(from, f.Info);
            Expression value = f.Kind switch
            {
                ValueKind.Plain or ValueKind.Opaque => read,
                ValueKind.EngineRef => Expression.Condition(
                    Expression.OrElse(Expression.Equal(remap, Expression.Constant(null, remap.Type)), Expression.ReferenceEqual(read, Expression.Constant(null, f.FieldType))),
                    read,
                    Expression.Convert(Expression.Invoke(remap, Expression.Convert(read, typeof(EngineObject))), f.FieldType)),
                _ => Expression.Convert(
                    Expression.Call(s_copyValue, Expression.Convert(read, typeof(object)), remap, nextDepth),
                    f.FieldType),
            };
            body.Add(Expression.Assign(Expression.Field(to, f.Info), value));
        }
        var block = Expression.Block([from, to], body);
        return Expression.Lambda<FieldsCopier>(block, source, target, remap, depth).Compile();
    }

    /// <summary>A deep copy of one value, as a field holding it would be copied.</summary>
    internal static object? CopyOf(object? value) => CopyValue(value, null, 0);

    internal static object? CopyValue(object? value, Func<EngineObject, EngineObject>? remap, int depth)
    {
        if (value is null) return null;
        var type = value.GetType();
        var kind = ValueKinds.Of(type);
        switch (kind)
        {
            case ValueKind.Plain:
            case ValueKind.Opaque:
                return value;
            case ValueKind.EngineRef:
                return remap is null ? value : remap((EngineObject)value);
        }
        if (depth > MaxDepth)
        {
            Log.Warning($"Copy of {type.Name} stopped at depth {MaxDepth}; the data may hold a cycle");
            return null;
        }
        switch (kind)
        {
            case ValueKind.List:
                return s_listCopiers.GetOrAdd(type, static t =>
                    s_copyList.MakeGenericMethod(t.GetGenericArguments()[0]).CreateDelegate<ListCopier>())(value, remap, depth);
            case ValueKind.Array:
            {
                var src = (Array)value;
                var elementType = type.GetElementType()!;
                var arr = Array.CreateInstance(elementType, src.Length);
                for (int i = 0; i < src.Length; i++) arr.SetValue(CopyValue(src.GetValue(i), remap, depth + 1), i);
                return arr;
            }
            case ValueKind.Dictionary:
            {
                var src = (IDictionary)value;
                var dict = (IDictionary)Activator.CreateInstance(type)!;
                foreach (DictionaryEntry e in src) dict[e.Key] = CopyValue(e.Value, remap, depth + 1);
                return dict;
            }
            default:
            {
                var copy = SerializedFields.CreateDefault(type);
                if (copy is null) return value;
                CopyFields(value, copy, remap, depth);
                return copy;
            }
        }
    }

    // Typed per element type, so lists of plain values copy in one block and no reflection runs per list.
    static object CopyList<T>(object source, Func<EngineObject, EngineObject>? remap, int depth)
    {
        var src = (List<T>)source;
        if (ValueKinds.Of(typeof(T)) == ValueKind.Plain) return new List<T>(src);
        var list = new List<T>(src.Count);
        for (int i = 0; i < src.Count; i++) list.Add((T)CopyValue(src[i], remap, depth + 1)!);
        return list;
    }
}
