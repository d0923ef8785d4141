using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Dorsk.Engine;

/// <summary>
/// Deep copies of plain records over their settings fields: nested records, lists, arrays and dictionaries are
/// copied by value; engine objects (templates, clips, materials, other components) are kept by identity, or
/// remapped when a clone maps them. Fields that are not settings keep the fresh instance's defaults.
/// </summary>
public static class FieldCopier
{
    internal const int MaxDepth = 32;

    delegate object ListCopier(object source, Func<EngineObject, EngineObject>? remap, int depth);

    static readonly ConcurrentDictionary<Type, ListCopier> s_listCopiers = new();
    static readonly MethodInfo s_copyList = typeof(FieldCopier).GetMethod(nameof(CopyList), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>A copy made as a JSON round trip would make it, without the text.</summary>
    public static T DeepCopy<T>(T source) where T : class => (T)CopyValue(source, null, 0)!;

    /// <summary>Overwrites the settings fields of <paramref name="target"/> with copies of those of <paramref name="source"/>.</summary>
    public static void CopyInto(object source, object target, Func<EngineObject, EngineObject>? remap = null)
    {
        var type = source.GetType();
        if (type != target.GetType())
            throw new ArgumentException($"Cannot copy a {type.Name} into a {target.GetType().Name}");
        TypeCopier.For(type).CopyFields(source, target, remap, 0);
    }

    /// <summary>A deep copy of one value, as a field holding it would be copied.</summary>
    internal static object? CopyOf(object? value) => CopyValue(value, null, 0);

    /// <summary>The copy of a value whose kind only its runtime type tells.</summary>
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
        if (depth > MaxDepth) return CutOff(type);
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
                var copier = TypeCopier.For(type);
                var copy = copier.Create();
                if (copy is null) return value;
                copier.CopyFields(value, copy, remap, depth);
                return copy;
            }
        }
    }

    /// <summary>What a copy deeper than <see cref="MaxDepth"/> gives: nothing, with a warning.</summary>
    internal static object? CutOff(Type type)
    {
        Log.Warning($"Copy of {type.Name} stopped at depth {MaxDepth}; the data may hold a cycle");
        return null;
    }

    // Typed per element type, so lists of plain values copy in one block and no reflection runs per list.
    static object CopyList<T>(object source, Func<EngineObject, EngineObject>? remap, int depth) =>
        ValueKinds.Of(typeof(T)) == ValueKind.Plain
            ? CopySteps.PlainList((List<T>)source, remap, depth)!
            : CopySteps.AnyList((List<T>)source, remap, depth)!;
}
