using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Dorsk.Engine;

/// <summary>
/// Operations called by name (delayed calls, routines by name, bound events, animation events): each
/// (type, name) is resolved once to a compiled delegate, so a call costs a dictionary lookup, not reflection.
/// Only the game's own types are searched, never the engine's base types: a name can never reach an engine
/// operation. A behaviour calling itself (<see cref="Find"/>, <see cref="FindRoutine"/>) may name any of its
/// own operations; names that come from data (<see cref="FindCallable"/>, <see cref="FindWithArgument"/>)
/// reach public ones only.
/// </summary>
public static class MethodTable
{
    const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    const BindingFlags Callable = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;

    static readonly System.Reflection.Assembly s_engine = typeof(EngineObject).Assembly;
    static readonly ConcurrentDictionary<(Type, string, bool), Action<object>?> s_actions = new();
    static readonly ConcurrentDictionary<(Type, string), Func<object, IEnumerator>?> s_routines = new();
    static readonly ConcurrentDictionary<(Type, string, Type?), Action<object, object?>?> s_withArgument = new();

    /// <summary>A parameterless operation a behaviour declares (public or not) by exact name; null when there is none.</summary>
    public static Action<object>? Find(Type type, string name) => s_actions.GetOrAdd((type, name, false), static k => BuildAction(k.Item1, k.Item2, Own));

    /// <summary>A public parameterless operation the game's type declares, for calls named by data; null when there is none.</summary>
    public static Action<object>? FindCallable(Type type, string name) => s_actions.GetOrAdd((type, name, true), static k => BuildAction(k.Item1, k.Item2, Callable));

    /// <summary>A parameterless operation returning an iterator, to be started as a routine.</summary>
    public static Func<object, IEnumerator>? FindRoutine(Type type, string name) => s_routines.GetOrAdd((type, name), static k => BuildRoutine(k.Item1, k.Item2));

    /// <summary>
    /// A public one-argument operation whose parameter accepts <paramref name="argumentType"/> (null: any reference
    /// type), falling back to a public parameterless one that ignores the argument; for calls named by data.
    /// </summary>
    public static Action<object, object?>? FindWithArgument(Type type, string name, Type? argumentType) =>
        s_withArgument.GetOrAdd((type, name, argumentType), static k => BuildWithArgument(k.Item1, k.Item2, k.Item3));

    /// <summary>Whether a type's operations may be named at all: game types, not the engine's own.</summary>
    static bool IsGameType(Type t) => t != typeof(object) && t.Assembly != s_engine;

    static MethodInfo? FindMethod(Type type, string name, BindingFlags flags, Func<MethodInfo, bool> accept)
    {
        for (var t = type; t is not null && IsGameType(t); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name == name && !m.IsGenericMethodDefinition && !m.IsSpecialName && accept(m)) return m;
            }
        }
        return null;
    }

    static Action<object>? BuildAction(Type type, string name, BindingFlags flags)
    {
        var m = FindMethod(type, name, flags, static m => m.GetParameters().Length == 0);
        if (m is null) return null;
        var target = Expression.Parameter(typeof(object), "target");
        var call = Expression.Call(Expression.Convert(target, m.DeclaringType!), m);
        return Expression.Lambda<Action<object>>(call, target).Compile();
    }

    static Func<object, IEnumerator>? BuildRoutine(Type type, string name)
    {
        var m = FindMethod(type, name, Own, static m => m.GetParameters().Length == 0 && typeof(IEnumerator).IsAssignableFrom(m.ReturnType));
        if (m is null) return null;
        var target = Expression.Parameter(typeof(object), "target");
        var call = Expression.Call(Expression.Convert(target, m.DeclaringType!), m);
        return Expression.Lambda<Func<object, IEnumerator>>(Expression.Convert(call, typeof(IEnumerator)), target).Compile();
    }

    static Action<object, object?>? BuildWithArgument(Type type, string name, Type? argumentType)
    {
        var m = FindMethod(type, name, Callable, m =>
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
            var plain = FindMethod(type, name, Callable, static m => m.GetParameters().Length == 0);
            if (plain is null) return null;
            var call0 = Expression.Call(Expression.Convert(target, plain.DeclaringType!), plain);
            return Expression.Lambda<Action<object, object?>>(call0, target, arg).Compile();
        }
        var pt = m.GetParameters()[0].ParameterType;
        var call = Expression.Call(Expression.Convert(target, m.DeclaringType!), m, Expression.Convert(arg, pt));
        return Expression.Lambda<Action<object, object?>>(call, target, arg).Compile();
    }
}
