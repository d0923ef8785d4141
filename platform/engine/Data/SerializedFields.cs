/*
 * Finds the instance fields that count as a type's settings and compiles delegates to read them,
 * write them and create instances, so that the cost of reflection is paid when a type is first
 * met. SerializedFields.Of walks the inheritance chain and wraps accepted fields in a
 * FieldAccessor, whose constructor asks ValueKinds how a value of the declared type is to be
 * copied. The results stay in static concurrent caches, and callers get the cached objects
 * themselves.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Dorsk.Engine;

/// <summary>One serialised field with compiled accessors.</summary>
public sealed class FieldAccessor
{
    internal FieldAccessor(FieldInfo info)
    {
        Info = info;
        Name = info.Name;
        FieldType = info.FieldType;
        Kind = ValueKinds.Of(info.FieldType);
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(object), "value");
        var owner = Expression.Convert(target, info.DeclaringType!);
        Get = Expression.Lambda<Func<object, object?>>(Expression.Convert(Expression.Field(owner, info), typeof(object)), target).Compile();
        // The value is unboxed, not converted: a boxed int given to a float field throws, and so
        // does null for a field of a non-nullable value type.
        Set = Expression.Lambda<Action<object, object?>>(
            Expression.Assign(Expression.Field(owner, info), Expression.Convert(value, info.FieldType)), target, value).Compile();
    }

    public FieldInfo Info { get; }
    public string Name { get; }
    public Type FieldType { get; }
    internal ValueKind Kind { get; }
    public Func<object, object?> Get { get; }
    public Action<object, object?> Set { get; }
}

/// <summary>The settings fields of a type: public fields (unless non-serialised) and non-public ones marked <see cref="SerializedAttribute"/>, base class first, in declaration order.</summary>
public static class SerializedFields
{
    static readonly ConcurrentDictionary<Type, FieldAccessor[]> s_cache = new();
    static readonly ConcurrentDictionary<Type, Func<object>?> s_factories = new();

    /// <summary>
    /// Callers share the cached array, so changing an element would change it for everyone.
    /// </summary>
    public static FieldAccessor[] Of(Type type) => s_cache.GetOrAdd(type, Build);

    /// <summary>Creates an instance with its constructor defaults; null when the type has no parameterless constructor.</summary>
    public static object? CreateDefault(Type type) => FactoryOf(type)?.Invoke();

    /// <summary>The compiled constructor call behind <see cref="CreateDefault"/>, for callers that keep it.</summary>
    internal static Func<object>? FactoryOf(Type type) => s_factories.GetOrAdd(type, static t =>
    {
        if (t.IsAbstract || t.IsInterface) return null;
        // Structs give their zeroed default here; a parameterless constructor declared on one is
        // not run.
        if (t.IsValueType) return Expression.Lambda<Func<object>>(Expression.Convert(Expression.Default(t), typeof(object))).Compile();
        var ctor = t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return ctor is null ? null : Expression.Lambda<Func<object>>(Expression.Convert(Expression.New(ctor), typeof(object))).Compile();
    });

    static FieldAccessor[] Build(Type type)
    {
        var chain = new List<Type>();
        // Stops at the engine's base classes, so their own fields are left out. For C deriving
        // from B deriving from A the chain is C, B, A, reversed below to put base fields first.
        for (var t = type; t is not null && t != typeof(object) && t != typeof(EngineObject) && t != typeof(Component) && t != typeof(Behaviour) && t != typeof(EngineBehaviour); t = t.BaseType)
            chain.Add(t);
        chain.Reverse();
        var result = new List<FieldAccessor>();
        foreach (var t in chain)
        {
            // DeclaredOnly keeps inherited fields from being listed twice, and going type by type
            // also reaches private fields of base classes. GetFields promises no order, hence the
            // sort by token.
            var fields = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken);
            foreach (var f in fields)
            {
                // Comes before the test for SerializedAttribute, so a field with both marks stays
                // out.
                if (f.IsInitOnly || f.IsLiteral || f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                if (f.Name.Contains('<')) continue; // compiler-generated backing fields
                bool marked = f.GetCustomAttribute<SerializedAttribute>() is not null;
                if (!f.IsPublic && !marked) continue;
                if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                result.Add(new FieldAccessor(f));
            }
        }
        return result.ToArray();
    }
}

internal enum ValueKind : byte
{
    Plain,      // primitives, strings, enums, structs: copied as they are
    EngineRef,  // kept by identity or remapped
    List,
    Array,
    Dictionary,
    Record,     // a plain class copied field by field
    Opaque,     // delegates and classes that cannot be recreated: kept by reference
}

internal static class ValueKinds
{
    static readonly ConcurrentDictionary<Type, ValueKind> s_cache = new();

    public static ValueKind Of(Type t) => s_cache.GetOrAdd(t, Classify);

    /// <summary>
    /// The order of the tests matters. Abstract engine types must match EngineObject before the
    /// abstract test, and arrays must match before the IEnumerable test, which would make them
    /// Opaque.
    /// </summary>
    static ValueKind Classify(Type t)
    {
        if (t.IsValueType || t == typeof(string)) return ValueKind.Plain;
        if (typeof(EngineObject).IsAssignableFrom(t)) return ValueKind.EngineRef;
        if (typeof(Delegate).IsAssignableFrom(t)) return ValueKind.Opaque;
        if (t.IsArray) return ValueKind.Array;
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return ValueKind.List;
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Dictionary<,>)) return ValueKind.Dictionary;
        if (t == typeof(object) || t.IsInterface || t.IsAbstract) return ValueKind.Record; // decided by the runtime type
        // Catches HashSet, and concrete classes derived from List or Dictionary, since the tests
        // above want the exact generic type.
        if (typeof(IEnumerable).IsAssignableFrom(t)) return ValueKind.Opaque;
        return t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null ? ValueKind.Opaque : ValueKind.Record;
    }
}
