using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Dorsk.Engine;

/// <summary>
/// The typed copies that compiled field copiers call for records and lists whose type is known in advance. Each
/// gives a value of another runtime type (a derived record, a list type of its own) to the general copy.
/// </summary>
internal static class CopySteps
{
    public static object? Record(object? value, TypeCopier copier, Func<EngineObject, EngineObject>? remap, int depth)
    {
        if (value is null) return null;
        if (value.GetType() != copier.Type) return FieldCopier.CopyValue(value, remap, depth);
        if (depth > FieldCopier.MaxDepth) return FieldCopier.CutOff(copier.Type);
        var copy = copier.Create()!;
        copier.CopyFields(value, copy, remap, depth);
        return copy;
    }

    public static List<T>? PlainList<T>(List<T>? source, Func<EngineObject, EngineObject>? remap, int depth)
    {
        if (!Copyable(source, remap, depth, out var list)) return list;
        CollectionsMarshal.SetCount(list, source.Count);
        CollectionsMarshal.AsSpan(source).CopyTo(CollectionsMarshal.AsSpan(list));
        return list;
    }

    public static List<T>? ReferenceList<T>(List<T>? source, Func<EngineObject, EngineObject>? remap, int depth) where T : EngineObject
    {
        if (!Copyable(source, remap, depth, out var list)) return list;
        for (int i = 0; i < source.Count; i++)
        {
            var item = source[i];
            list.Add(remap is null || item is null ? item! : (T)remap(item));
        }
        return list;
    }

    public static List<T>? RecordList<T>(List<T>? source, TypeCopier element, Func<EngineObject, EngineObject>? remap, int depth)
    {
        if (!Copyable(source, remap, depth, out var list)) return list;
        for (int i = 0; i < source.Count; i++) list.Add((T)Record(source[i], element, remap, depth + 1)!);
        return list;
    }

    public static List<T>? AnyList<T>(List<T>? source, Func<EngineObject, EngineObject>? remap, int depth)
    {
        if (!Copyable(source, remap, depth, out var list)) return list;
        for (int i = 0; i < source.Count; i++) list.Add((T)FieldCopier.CopyValue(source[i], remap, depth + 1)!);
        return list;
    }

    /// <summary>
    /// True with an empty list of the source's size to fill; false with the whole answer when the source is null,
    /// of a list type of its own, or too deep.
    /// </summary>
    static bool Copyable<T>([NotNullWhen(true)] List<T>? source, Func<EngineObject, EngineObject>? remap, int depth, [NotNullWhen(true)] out List<T>? list)
    {
        list = null;
        if (source is null) return false;
        if (source.GetType() != typeof(List<T>))
        {
            list = (List<T>?)FieldCopier.CopyValue(source, remap, depth);
            return false;
        }
        if (depth > FieldCopier.MaxDepth)
        {
            FieldCopier.CutOff(typeof(List<T>));
            return false;
        }
        list = new List<T>(source.Count);
        return true;
    }
}
