/*
 * Steers when an entity may activate abilities, and how its movement, combo input and AI behave,
 * by passing each request to the part that owns the state. Nearly all of it goes to the
 * controller; stopping movement on a hit goes to the state manager, and a speed change can also
 * reach the movement controller. A request whose owner is missing is skipped without an error, so
 * callers need no test, but they get no sign that nothing happened.
 */
using Dorsk.Engine;

namespace QorixToolkit;

public abstract partial class Qorix_IEntityBase
{
    public virtual void EnableOriginatorsAbilitiesAfterEvent(int AbilityID, Qorix_Ability.AbilityEvent AbilityEvent) =>
        Controller?.EnableAbilitiesAfterEvent(AbilityID, AbilityEvent);

    /// <summary>Sets the extra interval before the next activation (replacing, not adding).</summary>
    public virtual void TemporarilyAdjustAbilityActivationInterval(float IntervalAdjustment)
    {
        // A plain assignment: calls with 0.5 and then 0.2 leave 0.2, not 0.7.
        if (HasQorixController()) _entityQorix!.tempAbilityActivationIntervalAdjustment = IntervalAdjustment;
    }

    /// <summary>Adds to the controller's navigation speed (when enabled) and, independently, to the movement controller's force.</summary>
    public virtual void AdjustMovementSpeed(float SpeedAdjustment)
    {
        // The two tests are separate on purpose of reach: with both parts present, an adjustment
        // of 2 is passed to each of them, in whatever unit that part uses.
        if (HasQorixController()) _entityQorix!.AdjustNavSpeed(SpeedAdjustment);
        if (_qorixMovementController) _qorixMovementController!.AdjustMoveForce(SpeedAdjustment);
    }

    public virtual void TemporarilyDisableAbilityActivation(float Duration = 1f) => Controller?.TemporarilyDisableAbilityActivation(Duration);

    public virtual void AddToActivatingAbilities(Qorix_Ability Ability) => Controller?.AddToActivatingAbilities(Ability);

    public virtual void RemoveFromActivatingAbilities(Qorix_Ability Ability) => Controller?.RemoveFromActivatingAbilities(Ability);

    public virtual void AddToActiveMeleeAbilities(Qorix_Ability Ability, SceneObject AbilityObject) => Controller?.AddToActiveMeleeAbilities(Ability, AbilityObject);

    public virtual void RemoveFromActiveMeleeAbilities(Qorix_Ability Ability, int AbilityObjDisabledCountToRemove = 0) =>
        Controller?.RemoveFromActiveMeleeAbilities(Ability, AbilityObjDisabledCountToRemove);

    /// <summary>Interrupts the activation in progress (not as a hit).</summary>
    public virtual void InterruptAbilityActivation() => Controller?.InterruptAbilityActivation(false);

    public virtual bool AbilityActivationCurrentlyInterrupted() => Controller?.AbilityActivationCurrentlyInterrupted() ?? false;

    /// <summary>
    /// Goes to the state manager, so it works on an entity that has no controller, while the hit
    /// reactions below need one.
    /// </summary>
    public virtual void HitStopMovement() => StateManager?.HitStopMovement();

    public virtual void HitInterruptAbilityActivation() => Controller?.ActivateHitInterruptsAbilityActivation();

    public virtual void HitRestrictAbilityActivation() => Controller?.ActivateHitRestrictsAbilityActivation();

    /// <summary>
    /// The caller sets the length here; the overload without a duration leaves it to the
    /// controller.
    /// </summary>
    public virtual void HitRestrictAbilityActivation(float Duration) => Controller?.ActivateHitRestrictsAbilityActivation(Duration);

    public virtual void ToggledAbilityRestrictsAbilityActivation(bool Enabled)
    {
        // The pattern reads Controller once and gives the assignment a target that is known not to
        // be null.
        if (Controller is { } c) c.toggledAbilityRestrictsAbilityActivation = Enabled;
    }

    public virtual void SetCurrentComboKey(KeyCode Key)
    {
        if (Controller is { } c) c.currentComboKey = Key;
    }

    public virtual void SetCurrentComboButton(string Button)
    {
        // Null is stored as an empty string, so the controller's field keeps a non-null value,
        // matching the empty string that currentComboButton returns without a controller.
        if (Controller is { } c) c.currentComboButton = Button ?? "";
    }

    public virtual void ToggleAbilityActivation(bool Enabled = true)
    {
        var c = Controller;
        if (c is null) return;
        // Goes through the controller's two methods instead of setting a flag, so whatever else
        // they do on a change still happens.
        if (Enabled) c.EnableAbilityActivation();
        else c.DisableAbilityActivation();
    }

    public virtual void ToggleAI(bool Enabled = true)
    {
        if (Controller is { } c) c.enableAI = Enabled;
    }

    public virtual void BlockAINavigation(bool Enabled)
    {
        // The sense is the reverse of ToggleAI: true here holds navigation back, while true there
        // switches the AI on.
        if (Controller is { } c) c.blockNavAI = Enabled;
    }

    public void AINavigationAlert(Qorix_IEntity EntityToBeAwareOf) => Controller?.AINavigationAlert(EntityToBeAwareOf);

    public virtual void ClearAINavigation() => Controller?.ClearAINavigationDestination();
}
