using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    /// <summary>How long after an activation the entity may not block with its weapon.</summary>
    public const float BlockingPauseAfterActivation = 0.7f;

    /// <summary>Delay with which IK comes back on after an activation.</summary>
    const float IKReturnDelay = 0.3f;

    /// <summary>
    /// Checks and starts an activation on the routine host; the road runs at once up to its first wait. False when a
    /// check refused or the first pass of establishing targets already interrupted it.
    /// </summary>
    public bool Activate(Qorix_IEntity Originator, bool IgnoreTriggerCheck, bool IgnoreActivationPermittedCheck, bool IgnoreComboCheck, bool IgnoreHoldPreparation)
    {
        if (Originator is null || !CanActivate(Originator, IgnoreTriggerCheck, IgnoreActivationPermittedCheck, IgnoreComboCheck)) return false;
        Originator.StopWeaponBlocking();
        this.IgnoreHoldPreparation = IgnoreHoldPreparation;
        Qorix_Utilities.StartOnHost(ActivateAbility(Originator));
        return !abilityActivationInterrupted;
    }

    /// <summary>The road of one activation: targets, preparing, initiating, launching, then the clean-up.</summary>
    public IEnumerator ActivateAbility(Qorix_IEntity Originator)
    {
        abilityActivationTime = GameTime.Now;
        abilitySecondsPrepared = 0f;
        Originator.AddToActivatingAbilities(this);
        if (abilityActivationRaiseEvent) RaiseOriginatorsAbilityActivationEvent(Originator);
        abilityActivationInterrupted = false;
        hitStopCurrentlyActive = false;
        hitStopCurrentTotalExtendDuration = 0f;
        ActivateLinkedAbilities(Originator);
        if (travelType == TravelType.Crosshair && crossHairRecordTargetOnActivation) rayCastTargetPosition = GetCrosshairRayCastPosition(Originator);
        yield return EstablishTargets(Originator, true, false);
        if (includeSurroundingObject) surroundingObjects = GetSurroundingObjects(Originator);
        if (abilityActivationInterrupted || RestrictedByHit(Originator))
        {
            SetAnimatorSpeed(Originator, GameTime.Now, 1f);
            Originator.RemoveFromActivatingAbilities(this);
            yield break;
        }
        if (!persistIK) Qorix_Utilities.StartOnHost(Originator.ToggleIK(abilityActivationTime, false, 0f));
        yield return StartPreparing(Originator);
        yield return StartInitiating(Originator);
        yield return InitiateAbility(Originator);
        CleanUpAfterActivation(Originator);
    }

    void CleanUpAfterActivation(Qorix_IEntity Originator)
    {
        if (tempAbilityActivationIntervalAdjustment != 0f)
            Originator.TemporarilyAdjustAbilityActivationInterval(ModifyTimeByInitiatingAdjustments(Originator, tempAbilityActivationIntervalAdjustment));
        RestoreTravelType();
        RemovePreActivatedProjectile(true, null);
        surroundingObjects.Clear();
        Originator.EnableOriginatorsAbilitiesAfterEvent(abilityID, AbilityEvent.Activation);
        Originator.RemoveFromActivatingAbilities(this);
        if (!abilityActivationInterrupted && abilityActivationCompleteRaiseEvent && abilityActivationCompleteEventType == AbilityActivationCompleteEventType.AbilityInitiated)
            RaiseOriginatorsAbilityActivationCompleteEvent(Originator);
        Originator.PreventWeaponBlockingForDuration(BlockingPauseAfterActivation);
        // IK switched off for this activation comes back (a toggle brings it back when it goes off); a newer
        // activation's request wins over this older one.
        if (!persistIK && !(abilityToggle != AbilityToggle.Off && toggled)) Qorix_Utilities.StartOnHost(Originator.ToggleIK(abilityActivationTime, true, IKReturnDelay));
    }

    /// <summary>
    /// Gets valid targets: waits for the player's choice when the ability picks its target afterwards (or validation
    /// fails), tests target, range and facing, and either interrupts or tries again a frame later.
    /// </summary>
    public IEnumerator EstablishTargets(Qorix_IEntity Originator, bool InterruptCastOnIncorrectTarget, bool ValidateTarget)
    {
        while (true)
        {
            if (abilityActivationInterrupted) yield break;
            if (abilityBeforeTarget || (ValidateTarget && !SetAbilityTargets(Originator))) yield return WaitForNewOriginatorTarget(Originator);
            if (SetAbilityTargets(Originator) && OriginatorInRangeOfTarget(Originator) && OriginatorFacingTarget(Originator) && !abilityActivationInterrupted) yield break;
            if (InterruptCastOnIncorrectTarget && !(abilityBeforeTarget && loopTillTargetFound))
            {
                InterruptAbilityActivation(Originator, false);
                yield break;
            }
            // Never loop within one frame: the same state would be seen again without end.
            yield return null;
        }
    }

    /// <summary>Waits, frame by frame, for the entity to pick a target, a pointer position or a world position, as the ability needs.</summary>
    public IEnumerator WaitForNewOriginatorTarget(Qorix_IEntity Originator)
    {
        if (travelType == TravelType.SelectedTarget || startingPosition == StartingPosition.Target)
        {
            RaiseOriginatorsAbilityBeforeTargetEvent(Originator, true);
            if (Originator.LogInformationAbout(LoggingType.AbilityActivation)) Originator.AddToAbilityLog("Select a target to cast " + name + " on ");
            if (abilityBeforeTarget) Originator.SelectNewTarget(TargetType.Target, false);
            ToggleAbilityRangeIndicator(true, Originator);
            while (!Originator.NewTargetSelected(TargetType.Target) && !abilityActivationInterrupted) yield return null;
            ToggleAbilityRangeIndicator(false, Originator);
        }
        if (travelType is TravelType.MouseTarget or TravelType.Mouse2D)
        {
            RaiseOriginatorsAbilityBeforeTargetEvent(Originator, true);
            if (Originator.LogInformationAbout(LoggingType.AbilityActivation)) Originator.AddToAbilityLog("Select a mouse position to activate towards " + name);
            Originator.SelectNewTarget(TargetType.Mouse, false);
            while (!Originator.NewTargetSelected(TargetType.Mouse) && !abilityActivationInterrupted)
            {
                ToggleAbilityMouseTargetIndicator(true, Originator);
                yield return null;
            }
            ToggleAbilityMouseTargetIndicator(false, Originator);
        }
        if (travelType == TravelType.ToWorld || startingPosition == StartingPosition.OnWorld)
        {
            RaiseOriginatorsAbilityBeforeTargetEvent(Originator, true);
            if (Originator.LogInformationAbout(LoggingType.AbilityActivation)) Originator.AddToAbilityLog("Select a world position to activate on " + name);
            Originator.SelectNewTarget(TargetType.World, false);
            ToggleAbilityRangeIndicator(true, Originator);
            while (!Originator.NewTargetSelected(TargetType.World) && !abilityActivationInterrupted)
            {
                ToggleAbilityWorldTargetIndicator(true, Originator);
                yield return null;
            }
            ToggleAbilityWorldTargetIndicator(false, Originator);
            ToggleAbilityRangeIndicator(false, Originator);
        }
        RaiseOriginatorsAbilityBeforeTargetEvent(Originator, false);
    }

    /// <summary>
    /// Force-activates the linked abilities (never this one). One that the entity is already activating is skipped,
    /// so links in a cycle neither restart a running activation nor recurse without end.
    /// </summary>
    public void ActivateLinkedAbilities(Qorix_IEntity Originator)
    {
        if (!enableAbilityActivationLinks) return;
        foreach (int id in activationLinkAbilityIDs)
        {
            if (id == abilityID || Originator.FindAbility(id) is not { } linked || Originator.IsActivatingAbility(linked)) continue;
            Originator.ForceAbilityActivation(id);
        }
    }

    public void RaiseOriginatorsAbilityActivationEvent(Qorix_IEntity Originator) => Originator.RaiseAbilityActivationEvent(name, abilityID);

    public void RaiseOriginatorsAbilityActivationCompleteEvent(Qorix_IEntity Originator) => Originator.RaiseAbilityActivationCompleteEvent(name, abilityID);

    public void RaiseOriginatorsAbilityBeforeTargetEvent(Qorix_IEntity Originator, bool Enabled) => Originator.RaiseAbilityBeforeTargetEvent(abilityID, Enabled);
}
