/*
 * Turns a hit on an object into the list of effects its entity receives.
 * ApplyAbilityEffectsToObject finds the entity, has Gather collect the ability's own and linked
 * effects into a per-thread scratch list, and filters them by splash and preparation. What remains
 * goes to AddEffectsToEntity in a new list, together with the blocking, push and animation
 * settings.
 */
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    // What a hit hands over with the effects, and how it looks.
    public bool overrideIgnoreAbilityCollision;
    public bool overrideWeaponBlocking;
    public bool reduceWeaponBlockDurability = true;
    public bool overrideWeaponParrying;
    public bool pushEntityOnImpact;
    public float pushEntityOnImpactAmount = 1.5f;
    public float pushEntityOnImpactLiftForce;
    public float pushEntityOnImpactDelay = 0.1f;
    public bool activateSpecificHitAnimation;
    public string hitAnimationToActivate = "";
    public bool activateSpecificHitAnimationUseClip;
    public Qorix_AnimationClipReference hitAnimationClipToActivate = new();

    /// <summary>
    /// Created on first use because an initialiser on a thread-static field runs for one thread
    /// only. Its content is valid only within a single call.
    /// </summary>
    [ThreadStatic] static List<Effect>? t_hitEffects;

    /// <summary>The record's own effects list.</summary>
    public List<Effect> GetAllEffects() => effects;

    /// <summary>
    /// Hands the ability's effects (and those of its effect-linked abilities) to the entity of what was hit: global
    /// effect elements stand for their effects, splash-only effects need a splash, and effects that need a preparation
    /// time get through only when the preparation met it.
    /// </summary>
    public void ApplyAbilityEffectsToObject(SceneObject? Obj, Qorix_IEntity? Originator, SceneObject? Projectile, System.Numerics.Vector3 HitPoint,
        bool AddedBySplash, bool IsEffectLink, float SecondsPrepared)
    {
        if (Obj is null || !Obj || Originator is null) return;
        var entity = Qorix_Utilities.GetStaticQorixEntity(Obj);
        if (entity is null || !entity.HasQorixStateManager() || (entity.ignoringAbilityCollision && !overrideIgnoreAbilityCollision)) return;
        var gathered = t_hitEffects ??= new List<Effect>();
        gathered.Clear();
        Gather(gathered, effects);
        if (enableAbilityEffectLinks)
        {
            foreach (int id in effectLinkAbilityIDs)
            {
                // The ability's own id is skipped, as its effects are already gathered and would
                // otherwise count twice.
                if (id != abilityID && Originator.GetAbilitiesEffects(id) is { } linked) Gather(gathered, linked);
            }
        }
        // The receiver gets a list of its own, since the scratch list is cleared and reused by the
        // next hit.
        var list = new List<Effect>(gathered.Count);
        foreach (var effect in gathered)
        {
            if (effect.requireSplashToActivate && !AddedBySplash) continue;
            if (effect.specificPrepareTimeRequried && !PreparedEnough(effect, SecondsPrepared)) continue;
            list.Add(effect);
        }
        gathered.Clear();
        var clip = activateSpecificHitAnimation && activateSpecificHitAnimationUseClip ? hitAnimationClipToActivate.AnimationClip : null;
        // A switched-off push is passed as zero force, and a switched-off animation as no clip and
        // an empty name.
        entity.AddEffectsToEntity(name, list, Originator, abilityType, IsEffectLink, Projectile, Obj, HitPoint, activateAnimationFromHit, activateAnimationFromHitDelay, clip,
            activateSpecificHitAnimation ? hitAnimationToActivate : "", overrideWeaponBlocking, reduceWeaponBlockDurability, overrideWeaponParrying,
            pushEntityOnImpact ? pushEntityOnImpactAmount : 0f, pushEntityOnImpact ? pushEntityOnImpactLiftForce : 0f, pushEntityOnImpactDelay, this);
        Originator.AddObjectAsPriorityTargeter(Obj);
    }

    static void Gather(List<Effect> into, List<Effect> from)
    {
        foreach (var effect in from)
        {
            if (effect is null) continue;
            // The element's effects replace the entry, so the splash and preparation conditions
            // checked later are those of the shared effects, not of the entry that points to them.
            if (effect.globalEffect is { } element)
            {
                foreach (var shared in element.ElementEffects)
                {
                    if (shared is not null) into.Add(shared);
                }
            }
            else into.Add(effect);
        }
    }

    bool PreparedEnough(Effect effect, float secondsPrepared)
    {
        // Without a prepare time nothing can be prepared, so effects with this condition are left
        // out, even with LessThan.
        if (prepareTime <= 0f) return false;
        // Both bounds are inclusive. With 1.5 required, LessThan accepts 1.5 and rejects 1.6; any
        // other comparison accepts 1.5 and rejects 1.4.
        return effect.specificPrepareTimeArithmeticComparison == ArithmeticComparisons.LessThan
            ? secondsPrepared <= effect.prepareTimeToActivate
            : secondsPrepared >= effect.prepareTimeToActivate;
    }
}
