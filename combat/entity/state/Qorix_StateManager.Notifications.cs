/*
 * Declares the entity's notifications and the helpers that raise them so that one failing handler
 * can't stop the rest. Raise and RaiseEffectList walk the invocation list and call each handler in
 * its own try; an exception goes to HandlerFailed and the walk continues. Handlers run
 * synchronously, so the raising method returns only after the last one.
 */
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_StateManager
{
    /// <summary>The handler type, without arguments, of <see cref="onTakeDamage"/> and <see cref="onPlayerDeath"/>.</summary>
    public delegate void MEvent();

    public delegate void OnEffectActivation(Effect effect, Qorix_IEntity Target, Qorix_IEntity Originator);

    public delegate void OnDisableMovement();

    public delegate void OnEnableMovement();

    /// <summary>Raised by <see cref="TakeDamge"/>, never while the tutorial runs.</summary>
    public event MEvent? onTakeDamage;

    /// <summary>Raised once when the entity's health reaches 0, never while the tutorial runs.</summary>
    public event MEvent? onPlayerDeath;

    /// <summary>
    /// TakeDamge invokes this itself, after the onTakeDamage handlers have run, and not through
    /// Raise.
    /// </summary>
    public BoundEvent OnTakeDamageUEvents = new();
    public BoundEvent OnDeathUEvents = new();

    public event OnEffectActivation? onEffectActivation;
    public event OnEffectActivation? onEffectDeActivation;
    public event OnEnableMovement? onEnableMovement;
    public event OnDisableMovement? onDisableMovement;
    /// <summary>
    /// The gravity events share the movement delegate types, so the compiler won't notice a handler
    /// hooked to the wrong pair.
    /// </summary>
    public event OnEnableMovement? onEnableGravity;
    public event OnDisableMovement? onDisableGravity;

    public void RaiseEffectActivationEvent(Effect? effect, Qorix_IEntity Target, Qorix_IEntity Originator) =>
        RaiseEffectList(onEffectActivation, effect, Target, Originator, nameof(onEffectActivation));

    public void RaiseEffectDeactivationEvent(Effect? effect, Qorix_IEntity Target, Qorix_IEntity Originator) =>
        RaiseEffectList(onEffectDeActivation, effect, Target, Originator, nameof(onEffectDeActivation));

    /// <summary>
    /// Kept apart from Raise because these handlers take arguments, which a lambda passed to Raise
    /// would have to capture on each call. A null effect notifies nobody.
    /// </summary>
    void RaiseEffectList(OnEffectActivation? list, Effect? effect, Qorix_IEntity target, Qorix_IEntity originator, string what)
    {
        if (effect is null || list is null) return;
        // The array is fixed once taken: a handler removed by an earlier one is still called this
        // time, and one added is first called at the next raise.
        foreach (var d in list.GetInvocationList())
        {
            try
            {
                ((OnEffectActivation)d)(effect, target, originator);
            }
            catch (Exception e)
            {
                HandlerFailed(what, e);
            }
        }
    }

    public void RaiseEnableMovementEvent() => Raise(onEnableMovement, static h => h(), nameof(onEnableMovement));

    public void RaiseDisableMovementEvent() => Raise(onDisableMovement, static h => h(), nameof(onDisableMovement));

    public void RaiseEnableGravityEvent() => Raise(onEnableGravity, static h => h(), nameof(onEnableGravity));

    public void RaiseDisableGravityEvent() => Raise(onDisableGravity, static h => h(), nameof(onDisableGravity));

    /// <summary>Calls each handler of a list in order over a snapshot; one that fails is logged and the rest still run.</summary>
    void Raise<T>(T? list, Action<T> call, string what) where T : Delegate
    {
        if (list is null) return;
        foreach (var d in list.GetInvocationList())
        {
            try
            {
                // The cast holds because each entry of an invocation list has the delegate type of
                // the list itself.
                call((T)d);
            }
            catch (Exception e)
            {
                HandlerFailed(what, e);
            }
        }
    }

    /// <summary>
    /// The exception ends here, and the log keeps its type and message but no stack trace.
    /// </summary>
    void HandlerFailed(string what, Exception e) =>
        Log.Error($"A handler of {what} on '{Name}' failed: {e.GetType().Name}: {e.Message}");
}
