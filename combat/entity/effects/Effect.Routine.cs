using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Effect
{
    const float SettleTime = 0.1f;

    // One wait serves every activation: a yielded wait is only read, and nothing else reaches this one.
    static readonly WaitSeconds s_settle = Wait.Seconds(SettleTime);

    bool RaisesEvents => eventType is EffectEventType.RaiseEvent or EffectEventType.BothSimultaneously;

    bool PerformsAction => eventType is EffectEventType.Standard or EffectEventType.BothSimultaneously;

    /// <summary>
    /// The running copy's routine: applies the action to each affected entity, once, or repeatedly at
    /// <see cref="repeatInterval"/> while it repeats. The watcher stops it when the record is removed. An argument that
    /// does not read ends the application and the routine (logged); the record stays until its time is up.
    /// </summary>
    public IEnumerator Activate(string AbilityName, Qorix_IEntity? Target, Qorix_IEntity? Originator, Qorix_Ability.AbilityType AbilityType,
        Vector3 HitPoint, SceneObject? Projectile)
    {
        effectDispelled = false;
        effectAbilityType = AbilityType;
        var affected = new Qorix_IEntity?[2];
        int count = AffectedEntities(Target, Originator, affected);
        int maxRepeats = 1;
        if (repeatEffect && repeatDuration >= 1 && repeatInterval >= 1) maxRepeats = repeatDuration / repeatInterval;
        int repeat = 0;
        while (true)
        {
            repeatCount = repeat;
            for (int i = 0; i < count; i++)
            {
                var entity = affected[i]!;
                if (!entity.gameObject) continue;
                if (!ApplyOnce(entity, AbilityName, Target!, Originator, HitPoint, Projectile, repeat == 0)) yield break;
            }
            if (maxRepeats == 1) break;
            repeat++;
            yield return Wait.Seconds(repeatInterval);
            if (repeat > maxRepeats) break;
        }
        yield return s_settle;
    }

    bool ApplyOnce(Qorix_IEntity entity, string abilityName, Qorix_IEntity target, Qorix_IEntity? originator, Vector3 hitPoint, SceneObject? projectile, bool first)
    {
        if (hitInterruptsCasting && Chance(hitInterruptsCastingRandomChance, hitInterruptsCastingProbabilityMin, hitInterruptsCastingProbabilityMax))
            entity.HitInterruptAbilityActivation();
        if (hitPreventsCasting && Chance(hitPreventsCastingRandomChance, hitPreventsCastingProbabilityMin, hitPreventsCastingProbabilityMax))
            entity.HitRestrictAbilityActivation();
        float p = CalculatePotencyValue(entity, originator);
        appliedEffectPotency = p;
        if (first || repeatAesthetics)
        {
            Qorix_Utilities.StartOnHost(ActivateGraphic(entity, hitPoint));
            if (ShowsText(EffectAction.Add)) Qorix_Utilities.StartOnHost(ActivateTextGraphic(entity, abilityName, EffectAction.Add, originator));
            LogEffectText(entity, abilityName, EffectAction.Add, originator);
        }
        if (hitStopsMovement && Chance(hitStopsMovementRandomChance, hitStopsMovementProbabilityMin, hitStopsMovementProbabilityMax))
            entity.HitStopMovement();
        if (RaisesEvents) entity.RaiseEffectActivationEvent(this, target, originator);
        if (!PerformsAction) return true;
        var call = new EffectActionCall(this, entity, target, originator, p, hitPoint, projectile);
        if (!EffectActions.Apply(TrimmedName, call)) return false;
        var application = ApplicationOn(entity);
        application.Count++;
        application.Total += p;
        return true;
    }

    /// <summary>
    /// The removal: for each affected entity, the removal text and log line, the deactivation event and the reversal of
    /// the action by the total potency it applied there (numeric reversals), or once (toggles and switches). Nothing
    /// unless <see cref="enableRemoveEffect"/>; an entity the action never reached is not reversed.
    /// </summary>
    public void Deactivate(string AbilityName, Qorix_IEntity? Target, Qorix_IEntity? Originator)
    {
        if (!enableRemoveEffect) return;
        var affected = new Qorix_IEntity?[2];
        int count = AffectedEntities(Target, Originator, affected);
        for (int i = 0; i < count; i++)
        {
            var entity = affected[i]!;
            if (ShowsText(EffectAction.Remove)) Qorix_Utilities.StartOnHost(ActivateTextGraphic(entity, AbilityName, EffectAction.Remove, Originator));
            LogEffectText(entity, AbilityName, EffectAction.Remove, Originator);
            repeatCount = 0;
            if (RaisesEvents) entity.RaiseEffectDeactivationEvent(this, entity, Originator);
            if (!PerformsAction || ApplicationCount(entity) == 0) continue;
            var call = new EffectActionCall(this, entity, Target ?? entity, Originator, -TotalAppliedPotency(entity), Vector3.Zero, null);
            if (!EffectActions.Reverse(TrimmedName, call)) return;
        }
    }

    /// <summary>Marks the copy for removal when the restriction is bypassed or it is dispellable; the watcher removes it.</summary>
    public void Dispel(bool BypassDispelRestriction)
    {
        if (BypassDispelRestriction || dispellable) effectDispelled = true;
    }

    /// <summary>
    /// True once dispelled, or once more than the duration plus the delay has passed since the record was made
    /// (the record is made after the delay). Never for a record made at time 0 or a duration of −1.
    /// </summary>
    public bool DurationReached(float ActivationTime)
    {
        if (effectDispelled) return true;
        if (ActivationTime == 0f || effectDuration == -1f) return false;
        return GameTime.Now - ActivationTime > effectDuration + delay;
    }
}
