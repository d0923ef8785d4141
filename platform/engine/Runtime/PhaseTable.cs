/*
 * Uses reflection to work out which phase flags a behaviour type earns, caching them per type;
 * FrameLoop.Register tests flags of this kind.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Dorsk.Engine;

[Flags]
internal enum BehaviourPhases
{
    None = 0,
    Update = 1,
    FixedStep = 2,
    LateUpdate = 4,
}

/// <summary>Which per-frame handlers a behaviour type overrides, found once per type so idle phases cost nothing.</summary>
internal static class PhaseTable
{
    static readonly ConcurrentDictionary<Type, BehaviourPhases> s_cache = new();

    /// <summary>
    /// Threads racing on a new type may both run Compute, which gives equal flags.
    /// </summary>
    public static BehaviourPhases For(Type type) => s_cache.GetOrAdd(type, Compute);

    static BehaviourPhases Compute(Type type)
    {
        var phases = BehaviourPhases.None;
        if (Overrides(type, "OnUpdate")) phases |= BehaviourPhases.Update;
        if (Overrides(type, "OnFixedStep")) phases |= BehaviourPhases.FixedStep;
        if (Overrides(type, "OnLateUpdate")) phases |= BehaviourPhases.LateUpdate;
        return phases;
    }

    static bool Overrides(Type type, string name)
    {
        // The lookup includes inherited methods, so an override in an intermediate base class
        // counts; a handler nobody overrides still reports Behaviour as its declaring type.
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
