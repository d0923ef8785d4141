using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    /// <summary>Slice of the hit-stop waits, so an interruption is seen soon.</summary>
    const float HitStopSlice = 0.2f;

    /// <summary>Waits the cooldown (the entity's global percentage of the recast, read now), then the ability is ready again.</summary>
    public IEnumerator StartCooldown(Qorix_IEntity Originator)
    {
        abilityCooldownStartTime = GameTime.Now;
        yield return Wait.Seconds(GetAbilityRecast(Originator));
        abilityOnCooldown = false;
        // The line is built only for a caster that keeps or shows it.
        if (!Originator.DiagnosticsKept && !Originator.LogInformationAbout(LoggingType.ReadyToCastAgain)) yield break;
        string text = name + " is ready to cast again";
        Report(Originator, text, text, LoggingType.ReadyToCastAgain);
    }

    /// <summary>
    /// Seconds (or percent of the cooldown) still to run; 0 when not cooling down. A cooldown of no length reads 0
    /// percent rather than a division by zero.
    /// </summary>
    public float GetRemainingCooldown(Qorix_IEntity? Originator, bool ReturnPercentage)
    {
        if (!abilityOnCooldown) return 0f;
        float seconds = GetAbilityRecast(Originator);
        float remaining = seconds - (GameTime.Now - abilityCooldownStartTime);
        if (!ReturnPercentage) return remaining;
        return seconds <= 0f ? 0f : remaining / seconds * 100f;
    }

    public bool AbilityActivationInterrupted() => abilityActivationInterrupted;

    public bool MeleeAttackInterrupted(Qorix_IEntity Originator) => abilityType == AbilityType.Melee && abilityActivationInterrupted && hitsStopMeleeAttack;

    /// <summary>
    /// Interrupts the activation under way, once: a melee ability stops the weapon trail it shows, the completion
    /// event is raised when asked for, and the caster's movement is given back. A hit does not interrupt an ability
    /// that is set to ignore hits.
    /// </summary>
    public void InterruptAbilityActivation(Qorix_IEntity Originator, bool HitInterrupted)
    {
        if (abilityActivationInterrupted || (HitInterrupted && hitPreventionWontInterruptActivation)) return;
        abilityActivationInterrupted = true;
        if (abilityType == AbilityType.Melee && (initiatingUseWeaponTrail || additionalStartingPositions.Exists(static a => a is not null && a.useWeaponTrail)))
            Originator.InterruptEquippedWeaponTrails();
        if (abilityActivationCompleteRaiseEvent) RaiseOriginatorsAbilityActivationCompleteEvent(Originator);
        if (stopMovementOnPreparingRaiseEvent || stopMovementOnInitiateRaiseEvent) Qorix_Utilities.StartOnHost(RaiseOriginatorsToggleMovementEvent(Originator, true, 0f));
        Originator.ToggleMovement(GameTime.Now, true, true, true);
    }

    /// <summary>
    /// Briefly freezes the animations of the caster (melee) and of what it hit, once per hit stop of this ability.
    /// A speed noted as 0 (another hit stop holding it) is restored as 1, so no animator stays frozen.
    /// </summary>
    public IEnumerator ActivateHitStop(Qorix_IEntity Originator, Qorix_IEntity? EntityHit)
    {
        if (!enableHitStopOnImpact) yield break;
        float request = GameTime.Now;
        yield return SlicedWait(hitStopOnImpactDelay, endOnInterruption: true);
        if (hitStopCurrentlyActive || abilityActivationInterrupted) yield break;
        hitStopCurrentlyActive = true;
        float ownSpeed = NotedSpeed(Originator.animator);
        float hitSpeed = NotedSpeed(EntityHit?.animator);
        bool ownFrozen = abilityType == AbilityType.Melee;
        if (ownFrozen)
        {
            hitStopCurrentTotalExtendDuration = hitStopOnImpactDuration;
            SetAnimatorSpeed(Originator, request, 0f);
        }
        yield return SlicedWait(hitStopOnImpactEntityHitDelay, endOnInterruption: true);
        if (abilityActivationInterrupted && ownFrozen) SetAnimatorSpeed(Originator, request, ownSpeed);
        float hitDuration = hitStopOnImpactDuration - hitStopOnImpactEntityHitDelay;
        bool hitFrozen = EntityHit is not null && EntityHit.HasQorixStateManager();
        if (hitFrozen)
        {
            SetAnimatorSpeed(EntityHit!, request, 0f);
            EntityHit!.HitRestrictAbilityActivation(hitDuration);
        }
        yield return SlicedWait(hitDuration, endOnInterruption: true);
        SetAnimatorSpeed(Originator, request, ownSpeed);
        if (hitFrozen) SetAnimatorSpeed(EntityHit!, request, hitSpeed);
        yield return Wait.Seconds(0.1f);
        hitStopCurrentlyActive = false;
    }

    static float NotedSpeed(Animator? animator) => animator is null || !animator || animator.Speed == 0f ? 1f : animator.Speed;

    /// <summary>Waits in slices of at most 0.2 s; optionally ends early once the activation is interrupted.</summary>
    IEnumerator SlicedWait(float seconds, bool endOnInterruption)
    {
        float remaining = seconds;
        var wait = Wait.Seconds(0f);
        while (remaining > 0f && !(endOnInterruption && abilityActivationInterrupted))
        {
            wait.Duration = MathF.Min(remaining, HitStopSlice);
            yield return wait;
            remaining -= HitStopSlice;
        }
    }

    /// <summary>Sets an entity's animator speed (and its weapon's) under the latest-request-wins rule of its time table.</summary>
    static void SetAnimatorSpeed(Qorix_IEntity entity, float requestTime, float speed) => entity.ModifyAnimatorSpeed(requestTime, speed);
}
