using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_StateManager
{
    const float IntakeSettle = 0.01f;

    // One wait serves every hit: a yielded wait is only read, and nothing else reaches this one.
    static readonly WaitSeconds s_intakeSettle = Wait.Seconds(IntakeSettle);
    const float IntakePushDuration = 0.3f;

    public bool editorRecordActiveEffectHistory;
    public List<string> editorActiveEffectHistory = new();

    /// <summary>
    /// Effects active on this entity, by the entity that applied them, oldest first. Effects that came without an
    /// originator are filed under one key of their own (<see cref="IsNoOriginatorKey"/>).
    /// </summary>
    [NonSerialized] public Dictionary<Qorix_IEntity, List<ActiveEffect>> ActiveEffects = new();

    [NonSerialized] readonly List<Qorix_IEntity> _watchedOriginators = new();
    [NonSerialized] readonly List<ActiveEffect> _watchedRecords = new();
    [NonSerialized] WaitSeconds? _activationDelay;

    static Qorix_IEntity KeyOf(Qorix_IEntity? originator) => originator ?? QorixPackageState.Current.NoOriginatorKey;

    /// <summary>Whether a key of <see cref="ActiveEffects"/> stands for "no originator".</summary>
    public static bool IsNoOriginatorKey(Qorix_IEntity key) => ReferenceEquals(key, QorixPackageState.Current.NoOriginatorKey);

    static Qorix_IEntity? OriginatorOf(Qorix_IEntity key) => IsNoOriginatorKey(key) ? null : key;

    /// <summary>
    /// The intake of one hit, a routine on the routine host: alert the AI, then, unless the entity is protected,
    /// the hit is parried or its kind is prevented, gravity defiance, push and the effects; after a moment the hit
    /// reaction, unless the hit was blocked. A hit without an originator can be neither parried nor blocked.
    /// </summary>
    public IEnumerator AddEffects(string AbilityName, List<Effect> effects, Qorix_IEntity? AfflictingOriginator, Qorix_Ability.AbilityType AbilityType,
        bool IsEffectLink, SceneObject? Projectile, SceneObject? ObjectHit, Vector3 AbilityHitPoint, float ActivateAnimationFromHitDelay,
        float PushAmount, float LiftAmount, float PushDelay, bool ActivateAnimationFromHit, AnimationClip? ActivateAnimationFromHitClip,
        string SpecificAnimationToActivate, bool OverrideWeaponBlocking, bool ReduceWeaponBlockDurability, bool OverrideWeaponParrying, Qorix_Ability? Ability)
    {
        var entity = meEntity;
        var originator = AfflictingOriginator is not null && AfflictingOriginator.gameObject ? AfflictingOriginator : null;
        if (originator is not null) entity.AINavigationAlert(originator);
        if (effectProtection) yield break;
        bool blocked = false;
        if (originator is not null)
        {
            if (entity.ActivateCurrentEquippedWeaponParryHandler(originator, AbilityType, AbilityHitPoint, OverrideWeaponParrying)) yield break;
            blocked = entity.ActivateCurrentEquippedWeaponBlockHandler(originator, AbilityType, AbilityHitPoint, OverrideWeaponBlocking, ReduceWeaponBlockDurability && !IsEffectLink);
        }
        if (AbilityType == Qorix_Ability.AbilityType.Melee ? preventMeleeEffects : preventProjectileAndRayCastEffects) yield break;
        if (Ability is { defyEntityGravityOnImpact: true })
            Qorix_Utilities.StartOnHost(entity.DefyOriginatorGravity(Ability.defyEntityGravityOnImpactDuration, Ability.defyEntityGravityOnImpactDelay, true));
        if (PushAmount > 0f || LiftAmount > 0f)
        {
            var from = AbilityType == Qorix_Ability.AbilityType.Melee && originator is not null ? originator.transform.Position : AbilityHitPoint;
            entity.Push(PushAmount, from, IntakePushDuration, LiftAmount, PushDelay);
        }
        if (ObjectHit && ObjectHit!.ActiveInHierarchy && effects is not null)
            StartRoutine(ActivateEffects(AbilityName, effects, originator, AbilityType, Projectile, ObjectHit, AbilityHitPoint));
        yield return s_intakeSettle;
        if (!this || !activateHitAnimationsFromAbilityHit || !ActivateAnimationFromHit || blocked) yield break;
        if (ActivateAnimationFromHitDelay > 0f) yield return Wait.Seconds(ActivateAnimationFromHitDelay);
        if (!this) yield break;
        bool preferAir = Ability?.activateAnimationFromHitUseAirAnimation ?? false;
        if (ActivateAnimationFromHitClip is not null && ActivateAnimationFromHitClip) Qorix_Utilities.StartOnHost(Qorix_Utilities.RunAnimationClip(entity, ActivateAnimationFromHitClip, true));
        else if (string.IsNullOrEmpty(SpecificAnimationToActivate)) ActivateHitAnimation(preferAir);
        else ActivateHitAnimation(SpecificAnimationToActivate, true, preferAir);
    }

    /// <summary>
    /// Runs a copy of each effect in order, each after its own delay (delays add up along the list): admitted ones are
    /// recorded under their originator and started; the others leave their "no effect" line.
    /// </summary>
    public IEnumerator ActivateEffects(string AbilityName, List<Effect> Effects, Qorix_IEntity? AfflictingOriginator, Qorix_Ability.AbilityType AbilityType,
        SceneObject? Projectile, SceneObject? ObjectHit, Vector3 AbilityHitPoint)
    {
        if (!Enabled || Effects is null) yield break;
        var entity = meEntity;
        var definitions = Effects.ToArray();
        foreach (var definition in definitions)
        {
            if (definition is null) continue;
            var copy = definition.CopyForActivation();
            // The copy's own delay, through one wait of this entity's: a yielded wait is read as it is yielded.
            var delay = _activationDelay ??= Wait.Seconds(0f);
            delay.Duration = copy.delay;
            yield return delay;
            if (!this || !entity.gameObject) yield break;
            var originator = AfflictingOriginator is not null && AfflictingOriginator.gameObject ? AfflictingOriginator : null;
            if (EffectCanBeAdded(AbilityName, copy, originator, ObjectHit) && copy.TargetInRange(AbilityName, entity, Projectile))
                Record(AbilityName, copy, originator, AbilityType, AbilityHitPoint, Projectile);
            else
                copy.LogEffectText(entity, AbilityName, EffectAction.NoEffect, originator);
        }
    }

    void Record(string abilityName, Effect copy, Qorix_IEntity? originator, Qorix_Ability.AbilityType type, Vector3 hitPoint, SceneObject? projectile)
    {
        var record = new ActiveEffect(copy, hitPoint, abilityName) { activationTime = GameTime.Now };
        var key = KeyOf(originator);
        if (!ActiveEffects.TryGetValue(key, out var list)) ActiveEffects[key] = list = new List<ActiveEffect>();
        list.Add(record);
        string by = originator is not null ? originator.gameObject.Name : Effect.NoOriginatorName;
        if (editorRecordActiveEffectHistory)
            editorActiveEffectHistory.Add(string.Concat(Calendar.Now.ToString(), ": ", copy.effectName, " from ", abilityName, " was activated on ", Name, " by ", by));
        record.ActivateCoroutine = StartRoutine(copy.Activate(abilityName, meEntity, originator, type, hitPoint, projectile));
        if (originator is { DiagnosticsKept: true }) originator.AddToDiagnosticLog(string.Concat(abilityName, " ", copy.effectName, " effect is now active on ", Name));
    }

    /// <summary>Chance and tags first; then duplicates by effect ID and ability ID, counted per originator.</summary>
    public bool EffectCanBeAdded(string AbilityName, Effect effect, Qorix_IEntity? Originator, SceneObject? ObjectHit)
    {
        if (effect is null || !effect.CanActivate(Originator, meEntity, ObjectHit)) return false;
        if (effect.allowDuplicateEffectActivation && !blockDuplicateEffectActivation)
            return !effect.limitNoOfDuplicateEffectActivations || CountDuplicateActiveEffect(effect, Originator) < effect.maxNoDuplicateEffectActivations;
        return !IsEffectActive(AbilityName, effect, Originator);
    }

    /// <summary>How many of the originator's active records carry the same effect ID and ability ID.</summary>
    public int CountDuplicateActiveEffect(Effect effect, Qorix_IEntity? Originator)
    {
        if (effect is null || !ActiveEffects.TryGetValue(KeyOf(Originator), out var list)) return 0;
        int count = 0;
        foreach (var record in list)
        {
            if (SameEffect(record.effect, effect)) count++;
        }
        return count;
    }

    /// <summary>Whether the originator has an active record of this effect from the ability of that name.</summary>
    public bool IsEffectActive(string AbilityName, Effect effect, Qorix_IEntity? CastingOriginator)
    {
        if (effect is null || !ActiveEffects.TryGetValue(KeyOf(CastingOriginator), out var list)) return false;
        foreach (var record in list)
        {
            if (SameEffect(record.effect, effect) && string.Equals(record.abilityName, AbilityName, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    static bool SameEffect(Effect a, Effect b) => a.effectID == b.effectID && a.effectAbilityID == b.effectAbilityID;

    /// <summary>True when any active record, of any originator, came from an ability whose name is in the list.</summary>
    public bool IsEffectActive(List<string> EffectList)
    {
        if (EffectList is null || EffectList.Count == 0) return false;
        foreach (var list in ActiveEffects.Values)
        {
            foreach (var record in list)
            {
                if (EffectList.Contains(record.abilityName)) return true;
            }
        }
        return false;
    }

    /// <summary>Dispels the effects of that ability ID; a dispel only marks, the watcher removes them.</summary>
    public void RemoveAbilitiesEffects(int AbilityID, bool BypassDispelRestriction)
    {
        foreach (var list in ActiveEffects.Values)
        {
            foreach (var record in list)
            {
                if (record.effect.effectAbilityID == AbilityID) record.effect.Dispel(BypassDispelRestriction);
            }
        }
    }

    /// <summary>Dispels the effects recorded under that ability name.</summary>
    public void RemoveAbilitiesEffects(string AbilityName, bool BypassDispelRestriction)
    {
        foreach (var list in ActiveEffects.Values)
        {
            foreach (var record in list)
            {
                if (string.Equals(record.abilityName, AbilityName, StringComparison.Ordinal)) record.effect.Dispel(BypassDispelRestriction);
            }
        }
    }

    /// <summary>Dispels everything, dispellable or not.</summary>
    public void RemoveAllActiveEffects()
    {
        foreach (var list in ActiveEffects.Values)
        {
            foreach (var record in list) record.effect.Dispel(true);
        }
    }

    /// <summary>Stops the record's routine, drops it and undoes its effect.</summary>
    public void RemoveActiveEffect(ActiveEffect activeEffect, Qorix_IEntity? castingOriginator)
    {
        if (activeEffect is null) return;
        if (activeEffect.ActivateCoroutine is { } routine) StopRoutine(routine);
        if (ActiveEffects.TryGetValue(KeyOf(castingOriginator), out var list)) list.Remove(activeEffect);
        activeEffect.effect.Deactivate(activeEffect.abilityName, meEntity, castingOriginator);
        if (castingOriginator is { DiagnosticsKept: true }) castingOriginator.AddToDiagnosticLog(string.Concat(activeEffect.effect.effectName, " Has been removed from ", Name));
    }

    public void ClearActiveEffectHistory() => editorActiveEffectHistory.Clear();

    /// <summary>Whether the watcher has anything to remove from the list; most frames it has not, and needs no copy of it.</summary>
    static bool AnyDurationReached(List<ActiveEffect> records)
    {
        foreach (var record in records)
        {
            if (record.effect.DurationReached(record.activationTime)) return true;
        }
        return false;
    }

    /// <summary>Every frame: drops originators without records and removes the records whose time is up or that were dispelled.</summary>
    void ActiveEffectsWatcher()
    {
        if (ActiveEffects.Count == 0) return;
        var originators = _watchedOriginators;
        originators.Clear();
        foreach (var key in ActiveEffects.Keys) originators.Add(key);
        for (int i = 0; i < originators.Count; i++)
        {
            var key = originators[i];
            if (!ActiveEffects.TryGetValue(key, out var list)) continue;
            if (list.Count == 0)
            {
                ActiveEffects.Remove(key);
                continue;
            }
            if (!AnyDurationReached(list)) continue;
            var records = _watchedRecords;
            records.Clear();
            records.AddRange(list);
            for (int j = 0; j < records.Count; j++)
            {
                if (records[j].effect.DurationReached(records[j].activationTime)) RemoveActiveEffect(records[j], OriginatorOf(key));
            }
        }
        originators.Clear();
        _watchedRecords.Clear();
    }

    /// <summary>One effect active on this entity: the running copy, where the hit landed, when it was recorded, and its routine.</summary>
    public sealed class ActiveEffect
    {
        public string abilityName = "";
        public Effect effect;
        public Vector3 hitPoint;
        public float activationTime;
        public Routine? ActivateCoroutine;

        public ActiveEffect(Effect Effect, Vector3 HitPoint, string AbilityName)
        {
            effect = Effect;
            hitPoint = HitPoint;
            abilityName = AbilityName ?? "";
        }
    }
}
