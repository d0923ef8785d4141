using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Dorsk.Engine;

/// <summary>
/// How one concrete type is copied: its constructor and one compiled method over its settings fields, found
/// with a single look-up. Fields holding a record or a list of a type known when the method is compiled call
/// straight into the copier of that type, so a deep copy looks nothing up by type unless a field holds a
/// type other than the one it declares.
/// </summary>
internal sealed class TypeCopier
{
    internal delegate void FieldsCopier(object source, object target, Func<EngineObject, EngineObject>? remap, int depth);

    static readonly ConcurrentDictionary<Type, TypeCopier> s_all = new();

    readonly Func<object>? _create;
    // Compiled on first use, so a record that holds its own type never compiles itself while compiling.
    FieldsCopier? _fields;

    TypeCopier(Type type)
    {
        Type = type;
        _create = SerializedFields.FactoryOf(type);
    }

    public static TypeCopier For(Type type) => s_all.GetOrAdd(type, static t => new TypeCopier(t));

    public Type Type { get; }

    /// <summary>A fresh instance with its constructor's defaults; null when the type has no parameterless constructor.</summary>
    public object? Create() => _create?.Invoke();

    /// <summary>Overwrites the settings fields of <paramref name="target"/> (of this exact type) with copies of those of <paramref name="source"/>.</summary>
    public void CopyFields(object source, object target, Func<EngineObject, EngineObject>? remap, int depth) =>
        (_fields ??= Build())(source, target, remap, depth);

    FieldsCopier Build() => Type.IsValueType ? CopyBoxed : Compile(Type);

    // Boxed structs are rare here; copy their fields through the box.
    static void CopyBoxed(object source, object target, Func<EngineObject, EngineObject>? remap, int depth)
    {
        foreach (var f in SerializedFields.Of(source.GetType())) f.Info.SetValue(target, FieldCopier.CopyValue(f.Get(source), remap, depth + 1));
    }

    /// <summary>
    /// Plain values are assigned directly (no boxing), engine objects go through the remap, records and lists go
    /// to the typed copies in <see cref="CopySteps"/>, everything else through <see cref="FieldCopier.CopyValue"/>.
    /// </summary>
    static FieldsCopier Compile(Type type)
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
            var value = f.Kind switch
            {
                ValueKind.Plain or ValueKind.Opaque => read,
                ValueKind.EngineRef => Expression.Condition(
                    Expression.OrElse(Expression.Equal(remap, Expression.Constant(null, remap.Type)), Expression.ReferenceEqual(read, Expression.Constant(null, f.FieldType))),
                    read,
                    Expression.Convert(Expression.Invoke(remap, Expression.Convert(read, typeof(EngineObject))), f.FieldType)),
                _ => TypedCopy(f.FieldType, f.Kind, read, remap, nextDepth)
                    ?? Expression.Convert(Expression.Call(s_copyValue, Expression.Convert(read, typeof(object)), remap, nextDepth), f.FieldType),
            };
            body.Add(Expression.Assign(Expression.Field(to, f.Info), value));
        }
        var block = Expression.Block([from, to], body);
        return Expression.Lambda<FieldsCopier>(block, source, target, remap, depth).Compile();
    }

    static readonly MethodInfo s_copyValue = typeof(FieldCopier).GetMethod(nameof(FieldCopier.CopyValue), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>A call into a typed copy for records of a concrete type and for lists; null where only the runtime type can tell.</summary>
    static Expression? TypedCopy(Type fieldType, ValueKind kind, Expression read, ParameterExpression remap, Expression depth)
    {
        if (kind == ValueKind.Record)
        {
            if (!IsConcreteRecord(fieldType)) return null;
            return Expression.Convert(Expression.Call(Step(nameof(CopySteps.Record)), read, Expression.Constant(For(fieldType)), remap, depth), fieldType);
        }
        if (kind != ValueKind.List) return null;
        var element = fieldType.GetGenericArguments()[0];
        return ValueKinds.Of(element) switch
        {
            ValueKind.Plain => Expression.Call(Step(nameof(CopySteps.PlainList), element), read, remap, depth),
            ValueKind.EngineRef => Expression.Call(Step(nameof(CopySteps.ReferenceList), element), read, remap, depth),
            ValueKind.Record when IsConcreteRecord(element) =>
                Expression.Call(Step(nameof(CopySteps.RecordList), element), read, Expression.Constant(For(element)), remap, depth),
            _ => Expression.Call(Step(nameof(CopySteps.AnyList), element), read, remap, depth),
        };
    }

    static bool IsConcreteRecord(Type t) => t != typeof(object) && !t.IsAbstract && !t.IsInterface && SerializedFields.FactoryOf(t) is not null;

    static MethodInfo Step(string name) => typeof(CopySteps).GetMethod(name, BindingFlags.Public | BindingFlags.Static)!;

    static MethodInfo Step(string name, Type element) => Step(name).MakeGenericMethod(element);
}
