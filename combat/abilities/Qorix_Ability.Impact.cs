/*
 * Holds the rules for which contacts of an ability object count, how it bounces, splashes and
 * sticks, and what an impact does to its surroundings, and shuts the object down when it ends.
 * DisableProjectile works in a fixed order: first what still needs the object in place, such as
 * the end graphic and the release of carried objects, then the parking, then the caster's own
 * state. The object must carry a Qorix_Projectile. Without an originator it is still stopped and
 * parked, but the steps for the caster are skipped.
 */
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    // Which contacts of an ability object count, and what ends it.
    public bool onEnter = true;
    public bool onStay;
    public bool onExit;
    public bool particleCollision;
    public float onStayInterval = 0.3f;
    public bool enableCollisionAfterKeyPress;
    public AbilityCollisionIgnores abilityCollisionIgnores = AbilityCollisionIgnores.IgnoreAll;
    public ImpactDestroy impactDestroy = ImpactDestroy.DestroyOnAll;
    public List<string> destroyIgnoreTag = new();
    public float destroyDelay;
    public bool affectOriginObject;
    public bool neverSleep;
    public bool applyGravity;
    public float applyGravityDelay;
    public bool useColliderTrigger = true;
    public bool useGraphicRadius;
    /// <summary>
    /// Also the starting value for the size of the world-target indicator, unless useGraphicRadius
    /// finds a renderer to measure.
    /// </summary>
    public float colliderRadius = 0.5f;
    public Vector3 colliderOffset;
    public bool ignoreActiveTerrain = true;
    public bool chooseLayer;
    public string? abLayer;
    public bool reduceAmmoWhilstActive;
    public bool meleeKeepRotatingToSelectedTarget;

    // Bouncing, splashing and sticking.
    public bool bounceMode;
    public int bounceAmount = 3;
    public float bounceRange = 20f;
    public BounceTarget bounceTarget = BounceTarget.NearestQorixStateManager;
    public bool bounceOnCaster;
    public bool enableRandomBounce = true;
    public bool startBounceTagRequired;
    public List<string>? startBounceRequiredTags;
    public List<string>? bounceTag;
    public Vector3 bouncePositionOffset;
    public float bouncePositionForwardOffset;
    public float bouncePositionRightOffset;
    public bool useDestroySplashEffect;
    /// <summary>
    /// The indicator covers the largest of this, the explosion radius and the object's own radius,
    /// counting only the splashes that are switched on.
    /// </summary>
    public float destroySplashRadius;
    public bool destroySplashExplosion;
    public float destroySplashExplosionRadius = 5f;
    public float destroySplashExplosionPower = 5f;
    public float destroySplashExplosionUplift = 3f;
    public bool destroySplashExplosionTagLimit;
    public List<string> destroySplashExplosionAffectTag = new();
    public bool attachToObjectOnImpact;
    public float attachToObjectProbabilityMinValue;
    public float attachToObjectProbabilityMaxValue = 100f;
    public float attachToObjectStickOutFactor = 0.5f;
    public bool attachToObjectNearestBone;

    // What an impact does besides the effects.
    public bool modifyGameSpeedOnImpact;
    public float modifyGameSpeedOnImpactSpeedFactor = 0.05f;
    public float modifyGameSpeedOnImpactDuration = 0.5f;
    public float modifyGameSpeedOnImpactDelay = 0.2f;
    public bool shakeCameraOnImpact;
    public float shakeCameraOnImpactDuration = 0.5f;
    public float shakeCameraOnImpactAmount = 0.5f;
    public float shakeCameraOnImpactSpeed = 25f;
    public float shakeCameraOnImpactDelay;
    public bool shakeEntityOnImpact;
    public float shakeEntityOnImpactShakeAmount = 0.1f;
    public float shakeEntityOnImpactShakeDecay = 0.007f;
    public float shakeEntityOnImpactShakeDelay;
    public bool switchColorOnImpact;
    public Color switchColorOnImpactColor = new(70f, 4f, 4f, 1f);
    public float switchColorOnImpactDuration = 0.2f;
    public float switchColorOnImpactDelay;
    public bool switchColorOnImpactUseEmission;
    public bool spawnObjectOnCollide;
    public bool spawnObjectOnDestroy;
    /// <summary>
    /// Holds back the end graphic when the object ended on an entity with a state manager. An end
    /// without any collided object, such as a timeout, still shows it.
    /// </summary>
    public bool abilityEndActivateOnEnvironmentOnly;
    public bool projectileAffectSurroundingObject;

    // Read by the hit entity's state manager when this ability's effects arrive.
    public bool defyEntityGravityOnImpact;
    public float defyEntityGravityOnImpactDuration = 1.5f;
    public float defyEntityGravityOnImpactDelay = 0.1f;
    public bool activateAnimationFromHit = true;
    public float activateAnimationFromHitDelay;
    public bool activateAnimationFromHitUseAirAnimation;
    /// <summary>
    /// Ends one ability object: the end graphic, a cooldown that waits for the end, physics stopped, colliders reset,
    /// carried objects released, a toggle switched off, the object parked; a melee caster gets its speed back.
    /// </summary>
    public void DisableProjectile(SceneObject AbilityObj, Qorix_IEntity? Originator, SceneObject? CollidedObject)
    {
        // An object without the projectile component is left untouched and is not parked here.
        if (AbilityObj is null || !AbilityObj || AbilityObj.Get<Qorix_Projectile>() is not { } projectile) return;
        float request = GameTime.Now;
        bool onEntity = CollidedObject is not null && CollidedObject && Qorix_Utilities.GetStaticQorixEntity(CollidedObject) is { } hit && hit.HasQorixStateManager();
        if (!(abilityEndActivateOnEnvironmentOnly && onEntity))
            ActivateGraphicAtPosition(AbilityPositionGraphicType.End, AbilityObj.Transform.Position, AbilityObj.Transform.Rotation);
        // Started on the host, not on the ability object, which is parked further down.
        if (startRecastAfterAbilityEnd && Originator is not null) Qorix_Utilities.StartOnHost(StartCooldown(Originator));
        if (AbilityObj.Get<RigidBody>() is { } body)
        {
            // The object is reused from the pool, so leftover motion or gravity would carry over
            // into its next activation.
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.UseGravity = false;
        }
        foreach (var collider in projectile.meColliders)
        {
            if (collider is null || !collider) continue;
            if (addAbilityCollider)
            {
                // After the off-on switch, a collider on a direct child of the ability object ends
                // disabled, while one on the object itself ends enabled, whatever its state was
                // before.
                collider.Enabled = false;
                collider.Enabled = true;
                if (collider.Transform.Parent == AbilityObj.Transform) collider.Enabled = false;
            }
            // Carried objects are recognised by the marker in their name, with case respected, so
            // renaming one while it is carried would keep it from being released. This has to
            // happen before the object is parked.
            if (Originator is not null && collider.Object.Name.Contains(SurroundingObjectMarker, StringComparison.Ordinal)) RevertFromSurroundingObject(collider.Object, AbilityObj, Originator);
        }
        if (isToggled() && Originator is not null) ToggleOff(Originator, true);
        // Comes before the originator check so that an object whose caster is unknown still
        // returns to its pool.
        Qorix_Utilities.PoolObject(AbilityObj, 0f);
        if (Originator is null) return;
        if (abilityType == AbilityType.Melee)
        {
            // Passes the time taken at the start of the method, so the speed reset is dated to
            // when the end was requested.
            SetAnimatorSpeed(Originator, request, 1f);
            // One melee object belongs to the main starting position and one to each additional
            // one, so two additional positions give 3. An interrupted activation passes 0 instead.
            Originator.RemoveFromActiveMeleeAbilities(this, abilityActivationInterrupted ? 0 : additionalStartingPositions.Count + 1);
        }
        // The combo required a hit and this object ended without one being recorded, so the
        // combo's locks are reset.
        if (abilityCombo && comboLocked && comboHitRequired && !comboLockHit) ResetAllComboLocks(Originator, false);
        // Raised last, so listeners find the object already parked and the caster's state
        // restored. It is raised for each ability object that ends.
        if (abilityActivationCompleteRaiseEvent && abilityActivationCompleteEventType == AbilityActivationCompleteEventType.AbilityDestroyed) RaiseOriginatorsAbilityActivationCompleteEvent(Originator);
    }
}
