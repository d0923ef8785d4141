/*
 * Passes events, GUI switches and icon or ability-group lookups on to the entity's controller or
 * state manager. With that part missing, the null-conditional call makes a void method do nothing
 * and a lookup answer null. Routines take one of two paths: DisplayTextGraphic starts its routine
 * at once, while ToggleIdleMode returns one that AwaitOnHost starts only when the caller first
 * steps it.
 */
using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public abstract partial class Qorix_IEntityBase
{
    /// <summary>A routine the caller starts: runs the controller's idle switch on the routine host and waits for it.</summary>
    public virtual IEnumerator ToggleIdleMode(bool Enabled, bool Instant = false) => AwaitOnHost(Controller?.ToggleIdleMode(Enabled, Instant));

    public virtual void RaiseAbilityActivationEvent(string AbilityName, int AbilityID) => Controller?.RaiseAbilityActivationEvent(AbilityName, AbilityID);

    public virtual void RaiseAbilityActivationCompleteEvent(string AbilityName, int AbilityID) => Controller?.RaiseAbilityActivationCompleteEvent(AbilityName, AbilityID);

    public virtual void RaiseAbilityBeforeTargetEvent(int AbilityID, bool Enabled) => Controller?.RaiseAbilityBeforeTargetEvent(AbilityID, Enabled);

    public virtual void RaiseTargetSetEvent(SceneObject? Target) => Controller?.RaiseTargetSetEvent(Target);

    public virtual void RaiseSoftTargetSetEvent(SceneObject? SoftTarget) => Controller?.RaiseSoftTargetSetEvent(SoftTarget);

    /// <summary>
    /// Effect events go to the state manager, so they do not depend on the entity having a
    /// controller.
    /// </summary>
    public virtual void RaiseEffectActivationEvent(Effect Effect, Qorix_IEntity Target, Qorix_IEntity Originator) =>
        StateManager?.RaiseEffectActivationEvent(Effect, Target, Originator);

    public virtual void RaiseEffectDeactivationEvent(Effect Effect, Qorix_IEntity Target, Qorix_IEntity Originator) =>
        StateManager?.RaiseEffectDeactivationEvent(Effect, Target, Originator);

    public virtual void RaiseScrollAbilitySetAndUnsetEvent(int ScrollAbilityID, string ScrollAbilityName, bool Set) =>
        Controller?.RaiseScrollAbilitySetAndUnsetEvent(ScrollAbilityID, ScrollAbilityName, Set);

    /// <summary>
    /// Health and stats displays belong to the state manager, mana and ability groups to the
    /// controller, so an entity with only one of the two passes on only half of these four
    /// switches.
    /// </summary>
    public virtual void ShowHealthGUI(bool Enabled) => StateManager?.ShowHealthGUI(Enabled);

    public virtual void ShowManaGUI(bool Enabled = true) => Controller?.ShowManaGUI(Enabled);

    public virtual void ShowStatsGUI(bool Enabled) => StateManager?.ShowStatsGUI(Enabled);

    public virtual void ShowAbilityGroupsGUI(bool Enabled = true) => Controller?.ShowAbilityGroupsGUI(Enabled);

    /// <summary>Starts the state manager's floating text on the routine host.</summary>
    public virtual void DisplayTextGraphic(string Text, float Duration, Color Color, Qorix_IEntity? Originator) =>
        Qorix_Utilities.StartOnHost(StateManager?.DisplayTextGraphic(Text, Duration, Color, Originator));

    /// <summary>
    /// Null also stands for a missing controller, so it does not prove that no such group exists.
    /// </summary>
    public virtual Qorix_Controller.AbilityGroup? FindAbilityGroup(int AbilityGroupID) => Controller?.FindAbilityGroup(AbilityGroupID);

    public virtual Qorix_Controller.AbilityGroup? FindAbilityGroup(string AbilityGroupName) => Controller?.FindAbilityGroup(AbilityGroupName);

    public virtual Qorix_IconUI? FindIconUI(int IconID) => Controller?.FindIconUI(IconID);

    public virtual Qorix_IconUI? FindIconUI(string IconName) => Controller?.FindIconUI(IconName);

    public virtual void AddIconUI(Qorix_IconUI Icon) => Controller?.AddIconUI(Icon);

    public virtual void RemoveIconUI(Qorix_IconUI Icon) => Controller?.RemoveIconUI(Icon);

    public virtual void DeleteIconUI(string IconName) => Controller?.DeleteIconUI(IconName);

    public virtual void DeleteIconUI(int IconID) => Controller?.DeleteIconUI(IconID);

    /// <summary>On its first step starts <paramref name="routine"/> on the routine host, then waits until it has ended.</summary>
    protected static IEnumerator AwaitOnHost(IEnumerator? routine)
    {
        // A missing controller arrives here as a null routine; the wait then ends on its first
        // step instead of failing.
        if (routine is null) yield break;
        var running = Qorix_Utilities.StartOnHost(routine);
        // A routine that already ended while being started is not waited for, so this one ends in
        // the same step.
        if (running is not null && running.IsRunning) yield return running;
    }
}
