using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Dorsk.Engine;

/// <summary>
/// Operations called by name (delayed calls, routines by name, bound events, animation events): each
/// (type, name) is resolved once to a compiled delegate, so a call costs a dictionary lookup, not reflection.
/// </summary>
public static class MethodTable
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<(Type, string), Action<object>?> s_actions = new();
    static readonly ConcurrentDictionary<(Type, string), Func<object, IEnumerator>?> s_routines = new();
    static readonly ConcurrentDictionary<(Type, string, Type?), Action<object, object?>?> s_withArgument = new();

    /// <summary>A parameterless instance operation of <paramref name="type"/> (or a base type) by exact name; null when there is none.</summary>
    public static Action<object>? Find(Type type, string name) => s_actions.GetOrAdd((type, name), static k => BuildAction(k.Item1, k.Item2));

    /// <summary>A parameterless operation returning an iterator, to be started as a routine.</summary>
    public static Func<object, IEnumerator>? FindRoutine(Type type, string name) => s_routines.GetOrAdd((type, name), static k => BuildRoutine(k.Item1, k.Item2));

    /// <summary>
    /// A one-argument operation whose parameter accepts <paramref name="argumentType"/> (null: any reference type),
    /// falling back to a parameterless one that ignores the argument.
    /// </summary>
    public static Action<object, object?>? FindWithArgument(Type type, string name, Type? argumentType) =>
        s_withArgument.GetOrAdd((type, name, argumentType), static k => BuildWithArgument(k.Item1, k.Item2, k.Item3));

    static MethodInfo? FindMethod(Type type, string name, Func<MethodInfo, bool> accept)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags))
            {
                if (m.Name == name && !m.IsGenericMethodDefinition && accept(m)) return m;
            }
        }
        return null;
    }

    static Action<object>? BuildAction(Type type, string name)
    {
        var m = FindMethod(type, name, static m => m.GetParameters().Length == 0);
        if (m is null) return null;
        var target = Expression.Parameter(typeof(object), "target");
        var call = Expression.Call(Expression.Convert(target, m.DeclaringType!), m);
        return Expression.Lambda<Action<object>>(call, target).Compile();
    }

    static Func<object, IEnumerator>? BuildRoutine(Type type, string name)
    {
        var m = FindMethod(type, name, static m => m.GetParameters().Length == 0 && typeof(IEnumerator).IsAssignableFrom(m.ReturnType));
        if (m is null) return null;
        var target = Expression.Parameter(typeof(object), "target");
        var call = Expression.Call(Expression.Convert(target, m.DeclaringType!), m);
        return Expression.Lambda<Func<object, IEnumerator>>(Expression.Convert(call, typeof(IEnumerator)), target).Compile();
    }

    static Action<object, object?>? BuildWithArgument(Type type, string name, Type? argumentType)
    {
        var m = FindMethod(type, name, m =>
        {
            var ps = m.GetParameters();
            if (ps.Length != 1) return false;
            var pt = ps[0].ParameterType;
            return argumentType is null ? !pt.IsValueType || Nullable.GetUnderlyingType(pt) is not null : pt.IsAssignableFrom(argumentType);
        });
        var target = Expression.Parameter(typeof(object), "target");
        var arg = Expression.Parameter(typeof(object), "argument");
        if (m is null)
        {
            var plain = FindMethod(type, name, static m => m.GetParameters().Length == 0);
            if (plain is null) return null;
            var call0 = Expression.Call(Expression.Convert(target, plain.DeclaringType!), plain);
            return Expression.Lambda<Action<object, object?>>(call0, target, arg).Compile();
        }
        var pt = m.GetParameters()[0].ParameterType;
        var call = Expression.Call(Expression.Convert(target, m.DeclaringType!), m, Expression.Convert(arg, pt));
        return Expression.Lambda<Action<object, object?>>(call, target, arg).Compile();
    }
}
