using System.Collections.Concurrent;
using System.Linq.Expressions;

namespace Dorsk.Engine;

/// <summary>A settings field of type bool with typed accessors, so reading it every frame does not box.</summary>
public sealed record BoolField(string Name, Func<object, bool> Get, Action<object, bool> Set);

/// <summary>The bool settings fields of a component type, compiled once per type.</summary>
public static class BoolFields
{
    static readonly ConcurrentDictionary<Type, BoolField[]> s_cache = new();

    public static BoolField[] Of(Type type) => s_cache.GetOrAdd(type, Build);

    static BoolField[] Build(Type type)
    {
        var result = new List<BoolField>();
        foreach (var f in SerializedFields.Of(type))
        {
            if (f.FieldType != typeof(bool)) continue;
            var target = Expression.Parameter(typeof(object), "target");
            var value = Expression.Parameter(typeof(bool), "value");
            var field = Expression.Field(Expression.Convert(target, f.Info.DeclaringType!), f.Info);
            var get = Expression.Lambda<Func<object, bool>>(field, target).Compile();
            var set = Expression.Lambda<Action<object, bool>>(Expression.Assign(field, value), target, value).Compile();
            result.Add(new BoolField(f.Name, get, set));
        }
        return result.ToArray();
    }
}
