/*
 * Publishes the controller's ability, target and scroll-ability changes as events, each paired
 * with a public Raise method, because C# lets only the declaring class invoke an event. A raise
 * runs the handlers synchronously, so an exception in one reaches the caller and keeps the later
 * handlers from running. With no handlers a raise does nothing.
 */
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public delegate void OnAbilityActivation(string AbilityName, int AbilityID);

    public delegate void OnAbilityActivationCompleted(string AbilityName, int AbilityID);

    /// <summary>
    /// The target may be null, so handlers must accept a call without one.
    /// </summary>
    public delegate void OnTargetSet(SceneObject? Target);

    public delegate void OnSoftTargetSet(SceneObject? SoftTarget);

    public delegate void OnScrollAbilitySetAndUnset(int ScrollAbilityID, string ScrollAbilityName, bool Set);

    public delegate void OnAbilityBeforeTarget(int AbilityID, bool Enabled);

    // Handlers are called in the order they were added.
    public event OnAbilityActivation? onAbilityActivation;
    public event OnAbilityActivationCompleted? onAbilityActivationComplete;
    public event OnTargetSet? onTargetSet;
    public event OnSoftTargetSet? onSoftTargetSet;
    public event OnScrollAbilitySetAndUnset? onScrollAbilitySetAndUnset;
    public event OnAbilityBeforeTarget? onAbilityBeforeTarget;

    /// <summary>
    /// Every handler hears each activation twice, with a marker line in the engine's log between the two rounds;
    /// without handlers nothing is logged.
    /// </summary>
    public void RaiseAbilityActivationEvent(string AbilityName, int AbilityID)
    {
        // Past this check the event can be invoked directly on the next line.
        if (onAbilityActivation is null) return;
        onAbilityActivation(AbilityName, AbilityID);
        Log.Info("---------------" + AbilityName + " " + AbilityID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The null check is repeated because handlers may unsubscribe during the first round; when
        // the last one has left, the event is null here.
        onAbilityActivation?.Invoke(AbilityName, AbilityID);
    }

    public void RaiseAbilityActivationCompleteEvent(string AbilityName, int AbilityID) => onAbilityActivationComplete?.Invoke(AbilityName, AbilityID);

    public void RaiseAbilityBeforeTargetEvent(int AbilityID, bool Enabled) => onAbilityBeforeTarget?.Invoke(AbilityID, Enabled);

    public void RaiseTargetSetEvent(SceneObject? Target) => onTargetSet?.Invoke(Target);

    public void RaiseSoftTargetSetEvent(SceneObject? SoftTarget) => onSoftTargetSet?.Invoke(SoftTarget);

    public void RaiseScrollAbilitySetAndUnsetEvent(int ScrollAbilityID, string ScrollAbilityName, bool Set) =>
        onScrollAbilitySetAndUnset?.Invoke(ScrollAbilityID, ScrollAbilityName, Set);
}
