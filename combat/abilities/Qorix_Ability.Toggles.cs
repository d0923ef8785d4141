using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    /// <summary>Records an object that keeps the toggled ability on.</summary>
    public void ToggleOn(Qorix_IEntity Originator, SceneObject AbilityObj)
    {
        toggled = true;
        toggledAbilityObj.Add(AbilityObj);
        if (!canCastWhenToggled) Originator.ToggledAbilityRestrictsAbilityActivation(true);
        if (Originator.LogInformationAbout(LoggingType.AbilityActivation)) Originator.AddToAbilityLog(name + " toggled on");
    }

    /// <summary>Whether the input asks for the toggle to go off: an auto-cast, the cancel input, or the trigger by the toggle mode.</summary>
    public bool ToggleOffTriggered(Qorix_IEntity Originator)
    {
        if (requireCrossHairOverride && !Originator.crosshairOverrideActive) return false;
        if (autoCast)
        {
            autoCast = false;
            return true;
        }
        if (Originator.CancelTriggered()) return true;
        if (ReferenceEquals(Originator.currentScrollAbility, this))
        {
            if (abilityToggle == AbilityToggle.Hold && !Originator.CurrentScrollAbilityActivationButtonPressed(false)) return true;
            if (abilityToggle == AbilityToggle.OnOff && Originator.CurrentScrollAbilityActivationButtonPressed(true)) return true;
        }
        if (abilityToggle == AbilityToggle.Hold && !scrollAbility) return !ButtonPressed(AbilityButtonPressState.AbilityTrigger, AbillityButtonPressType.Hold);
        return abilityToggle == AbilityToggle.OnOff && ButtonPressed(AbilityButtonPressState.AbilityTrigger, AbillityButtonPressType.Press);
    }

    /// <summary>
    /// Switches a toggled ability off when due (or when forced): its live objects end, its initiating animations and
    /// stopped movement are undone when they were held for the toggle. True when it switched off.
    /// </summary>
    public bool ToggleOff(Qorix_IEntity Originator, bool ForceToggleOff)
    {
        if (!ForceToggleOff)
        {
            if (!isToggled()) return false;
            bool replacedScroll = scrollAbility && !ReferenceEquals(Originator.currentScrollAbility, this) && !canCastWhenToggled;
            if (!ToggleOffTriggered(Originator) && !replacedScroll) return false;
        }
        toggled = false;
        foreach (var obj in toggledAbilityObj)
        {
            if (obj && obj.ActiveInHierarchy && obj.Get<Qorix_Projectile>() is { } projectile) projectile.Destroy();
        }
        toggledAbilityObj.Clear();
        if (Originator.LogInformationAbout(LoggingType.AbilityActivation)) Originator.AddToAbilityLog(name + " toggled off");
        if (!canCastWhenToggled && repeatInitiatingAnimationWhilstToggled)
        {
            EndStageAnimations(Originator, AbilityAnimationState.Initiate);
            if (stopMovementOnInitiate)
                Qorix_Utilities.StartOnHost(ToggleOriginatorsMovement(Originator, true, stopMovementOnInitiateFreezePosition, stopMovementOnInitiateDisableComponents, 0f));
            if (stopMovementOnInitiateRaiseEvent) Qorix_Utilities.StartOnHost(RaiseOriginatorsToggleMovementEvent(Originator, true, 0f));
        }
        Originator.ToggledAbilityRestrictsAbilityActivation(false);
        // The initiating aesthetics would switch IK back on after the toggle; without them the switch-off does.
        if (!persistIK) Qorix_Utilities.StartOnHost(Originator.ToggleIK(abilityActivationTime, true, 0.3f));
        return true;
    }

    /// <summary>Sets the entity's movement, and the opposite after the duration, both under one request time so a newer request wins.</summary>
    public IEnumerator ToggleOriginatorsMovement(Qorix_IEntity Originator, bool Enable, bool FreezePosition, bool DisableComponents, float Duration)
    {
        float t = GameTime.Now;
        Originator.ToggleMovement(t, Enable, FreezePosition, DisableComponents);
        if (Duration <= 0f) yield break;
        yield return Wait.Seconds(Duration);
        Originator.ToggleMovement(t, !Enable, FreezePosition, DisableComponents);
    }

    /// <summary>Raises the entity's movement events, and the opposite after the duration, under one request time.</summary>
    public IEnumerator RaiseOriginatorsToggleMovementEvent(Qorix_IEntity Originator, bool Enable, float Duration)
    {
        float t = GameTime.Now;
        Originator.ToggleMovementRaiseEvent(t, Enable);
        if (Duration <= 0f) yield break;
        yield return Wait.Seconds(Duration);
        Originator.ToggleMovementRaiseEvent(t, !Enable);
    }

    public void RaiseOriginatorsDefyGravityEvent(Qorix_IEntity Originator, bool Enable)
    {
        if (Enable) Originator.RaiseEnableGravityEvent();
        else Originator.RaiseDisableGravityEvent();
    }
}
