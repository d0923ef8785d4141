using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// The component of a live ability object: it sets up the object's colliders, takes in contacts, decides which
/// count, hands the ability's effects to what was hit, bounces, sticks, splashes, drains while the object lives and
/// ends it through <see cref="Qorix_Ability.DisableProjectile"/>. Filled and enabled by the launch.
/// </summary>
public sealed partial class Qorix_Projectile : Behaviour, ITriggerReceiver, ICollisionReceiver
{
    public const string ApplyGravityCall = nameof(ApplyGravity);
    public const string ReduceManaCall = nameof(ReduceManaWhilstActive);
    public const string ReduceAmmoCall = nameof(ReduceAmmoWhilstActive);

    [NonSerialized] public Qorix_Ability? ability;
    [NonSerialized] public Qorix_IEntity? originator;
    [NonSerialized] public SceneObject? targetObj;
    [NonSerialized] public float timeActivated;
    [NonSerialized] public List<SceneObject> surroundingObjects = new();
    [NonSerialized] public float initiationBaseSpeedAdjustment;
    [NonSerialized] public float initiationGlobalSpeedAdjustment;
    [NonSerialized] public List<Collider> meColliders = new();
    [NonSerialized] public List<Qorix_IEntity> collidingEntities = new();
    [NonSerialized] public Transform? meTransform;
    [NonSerialized] public RigidBody? meRigidbody;
    [NonSerialized] public Collider? meCollider;
    [NonSerialized] public int bounceCounter;
    [NonSerialized] public bool colliderAdded;
    [NonSerialized] public bool collisionEnabled = true;
    [NonSerialized] public float lastRecordedOnStayCollision;
    [NonSerialized] public bool splashColliding;
    [NonSerialized] public float abilitySecondsPrepared;

    /// <summary>Whether the caster keeps diagnostic lines; read at launch so contact lines are only built when kept.</summary>
    [NonSerialized] bool _diagnostics;

    /// <summary>Counts launches of this object, so routines of an earlier launch can tell they are stale.</summary>
    [NonSerialized] public int launchToken;

    const float EndSlice = 0.2f;

    protected override void OnCreate()
    {
        meTransform = Transform;
        meRigidbody = Object.Get<RigidBody>();
    }

    protected override void OnEnabled()
    {
        collidingEntities.Clear();
        meRigidbody ??= Object.Get<RigidBody>();
        if (meRigidbody is { } body && body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.UseGravity = false;
        }
        if (ability is not { } a) return;
        collisionEnabled = !a.enableCollisionAfterKeyPress;
        _diagnostics = originator?.gameObject.Get<Qorix_Controller>() is { } owner && owner && owner.DiagnosticsKept;
        bounceCounter = 0;
        lastRecordedOnStayCollision = 0f;
        splashColliding = false;
        colliderAdded = false;
        GetAllColliders();
        if (meCollider is not null && meCollider && meCollider.Enabled) ColliderSetup();
        if (a.applyGravity) CallLater(ApplyGravityCall, a.applyGravityDelay);
        abilitySecondsPrepared = a.abilitySecondsPrepared;
        if (a.duration > 0f)
        {
            float lasting = Qorix_Utilities.ModifyTimeByPercentage(initiationGlobalSpeedAdjustment, Qorix_Utilities.ModifyTimeByPercentage(initiationBaseSpeedAdjustment, a.duration));
            StartRoutine(DestroyProjectile(lasting, null));
        }
        CallRepeating(ReduceManaCall, 1f, 1f);
        CallRepeating(ReduceAmmoCall, 1f, 1f);
    }

    protected override void OnUpdate()
    {
        if (ability is not { } a || originator is not { } caster) return;
        if (a.MeleeAttackInterrupted(caster)) StartRoutine(DestroyProjectile(a.destroyDelay, null));
        if (a.abilityType == Qorix_Ability.AbilityType.Melee && a.meleeKeepRotatingToSelectedTarget && targetObj is not null && targetObj) caster.TurnTo(targetObj);
        if (!collisionEnabled) EnableCollisionTriggerHandler();
        if (IsActiveAndEnabled) StayPass();
    }

    protected override void OnFixedStep()
    {
        if (ability is not { } a) return;
        if (a.neverSleep && meRigidbody is { } body && body && body.IsSleeping) body.WakeUp();
        if (a.addAbilityCollider && !colliderAdded && meCollider is not null && meCollider && meCollider.Enabled) ColliderSetup();
    }

    protected override void OnDisabled()
    {
        CancelAllCalls();
        StopAllRoutines();
    }

    void ICollisionReceiver.OnCollisionStarted(in CollisionContact contact)
    {
        AddCollidingEntity(contact.OtherObject);
        ActivateCollision(contact.OtherObject, Qorix_Ability.CollisionType.OnEnter, contact.PointCount > 0 ? contact.Point : Vector3.Zero);
    }

    void ICollisionReceiver.OnCollisionEnded(in CollisionContact contact)
    {
        RemoveCollidingEntity(contact.OtherObject);
        ActivateCollision(contact.OtherObject, Qorix_Ability.CollisionType.OnExit, contact.PointCount > 0 ? contact.Point : Vector3.Zero);
    }

    void ITriggerReceiver.OnTriggerEntered(PhysicsShape other)
    {
        AddCollidingEntity(other.Object);
        ActivateCollision(other.Object, Qorix_Ability.CollisionType.OnEnter, Transform.Position);
    }

    void ITriggerReceiver.OnTriggerLeft(PhysicsShape other)
    {
        RemoveCollidingEntity(other.Object);
        ActivateCollision(other.Object, Qorix_Ability.CollisionType.OnExit, Transform.Position);
    }

    /// <summary>Entities are listed by the object they wrap, so one wall (a fresh wrapper on every lookup) is listed once.</summary>
    public void AddCollidingEntity(SceneObject? Obj)
    {
        // An object already listed needs no wrapper looked up (an untracked one would be made anew).
        if (Obj is null || !Obj || !Obj.ActiveInHierarchy || IndexOfEntity(Obj) >= 0 || Qorix_Utilities.GetStaticQorixEntity(Obj) is not { } entity) return;
        if (IndexOfEntity(entity.gameObject) < 0) collidingEntities.Add(entity);
    }

    public void RemoveCollidingEntity(SceneObject? Obj)
    {
        if (Obj is null || !Obj || !Obj.ActiveInHierarchy || Qorix_Utilities.GetStaticQorixEntity(Obj) is not { } entity) return;
        int at = IndexOfEntity(entity.gameObject);
        if (at >= 0) collidingEntities.RemoveAt(at);
    }

    int IndexOfEntity(SceneObject obj)
    {
        for (int i = 0; i < collidingEntities.Count; i++)
        {
            if (collidingEntities[i].gameObject == obj) return i;
        }
        return -1;
    }

    void StayPass()
    {
        if (collidingEntities.Count == 0 || ability is not { } a) return;
        float now = GameTime.Now;
        if (a.onStayInterval > 0f && lastRecordedOnStayCollision != 0f && now - lastRecordedOnStayCollision < a.onStayInterval) return;
        lastRecordedOnStayCollision = now;
        for (int i = 0; i < collidingEntities.Count; i++) ActivateCollision(collidingEntities[i].gameObject, Qorix_Ability.CollisionType.OnStay, Transform.Position);
    }

    /// <summary>One contact: logged, validated, and handled as the ability's impact setting says.</summary>
    public void ActivateCollision(SceneObject CollidedObj, Qorix_Ability.CollisionType Type, Vector3 HitPoint)
    {
        if (!IsActiveAndEnabled || ability is not { } a || originator is not { } caster || CollidedObj is null || !CollidedObj) return;
        if (_diagnostics) caster.AddToDiagnosticLog(a.name + " Collided with: " + CollidedObj.Name);
        if (!CorrectCollision(CollidedObj, Type)) return;
        if (_diagnostics) caster.AddToDiagnosticLog(CollidedObj.Name + " collision validated. Object meets criteria for collision with " + a.name);
        bool isAbilityObject = FindProjectileObject(CollidedObj) is not null;
        bool hasStateManager = Qorix_Utilities.GetStaticQorixEntity(CollidedObj) is { } hit && hit.HasQorixStateManager();
        var terrain = Terrain.Active;
        switch (a.impactDestroy)
        {
            case ImpactDestroy.DestroyOnAll:
                CollideHandler(CollidedObj, HitPoint, true, true);
                break;
            case ImpactDestroy.DestroyOnQorixProjectiles:
                CollideHandler(CollidedObj, HitPoint, isAbilityObject, false);
                break;
            case ImpactDestroy.DestroyOnQorixStateManagers:
                CollideHandler(CollidedObj, HitPoint, hasStateManager, true);
                break;
            case ImpactDestroy.DestroyOnAllQorix:
                CollideHandler(CollidedObj, HitPoint, isAbilityObject || hasStateManager, true);
                break;
            case ImpactDestroy.DestroyOnAllNotQorix:
                CollideHandler(CollidedObj, HitPoint, !isAbilityObject && !hasStateManager, true);
                break;
            case ImpactDestroy.DestroyOnTargetOnly:
                CollideHandler(CollidedObj, HitPoint, targetObj is not null && CollidedObj == targetObj, true);
                break;
            case ImpactDestroy.DestroyOnTerrainOnly:
                CollideHandler(CollidedObj, HitPoint, terrain is not null && terrain && CollidedObj == terrain.Object, true);
                break;
            case ImpactDestroy.DontDestroy:
                if (!isAbilityObject) CollideHandler(CollidedObj, HitPoint, false, true);
                break;
            case ImpactDestroy.DestroyOnAllNotQorixProjectile:
                CollideHandler(CollidedObj, HitPoint, !isAbilityObject, false);
                break;
        }
    }

    /// <summary>Whether a contact counts: enabled kinds, other ability objects, the caster, tags, the target only, ignoring entities.</summary>
    public bool CorrectCollision(SceneObject Obj, Qorix_Ability.CollisionType Type)
    {
        if (ability is not { } a || originator is not { } caster || !collisionEnabled) return false;
        if (!a.onEnter && !a.onStay && !a.onExit && !a.particleCollision) return false;
        bool kindOn = Type switch
        {
            Qorix_Ability.CollisionType.OnEnter => a.onEnter,
            Qorix_Ability.CollisionType.OnStay => a.onStay,
            Qorix_Ability.CollisionType.OnExit => a.onExit,
            Qorix_Ability.CollisionType.Particle => a.particleCollision,
            _ => true,
        };
        if (!kindOn || IgnoreProjectileCollision(Obj)) return false;
        if (!a.affectOriginObject && a.travelType != TravelType.Self && caster.OriginatorLinkedToGameObject(Obj)) return false;
        if (a.abilityIgnoreTag.Count > 0 && Qorix_Utilities.ObjectHasTag(Obj, Qorix_Utilities.ConvertTags(caster, a.abilityIgnoreTag))) return false;
        if (a.abilityRequiredTag.Count > 0 && !Qorix_Utilities.ObjectHasTag(Obj, Qorix_Utilities.ConvertTags(caster, a.abilityRequiredTag))) return false;
        if (a.travelType is TravelType.SelectedTarget or TravelType.Self or TravelType.NearestTag && a.affectOnlyTarget && !splashColliding && Obj != targetObj) return false;
        var entity = Qorix_Utilities.GetStaticQorixEntity(Obj);
        return entity is null || !entity.HasQorixStateManager() || !entity.ignoringAbilityCollision || a.overrideIgnoreAbilityCollision;
    }

    /// <summary>Whether a contact with another ability object is ignored: the other's always-collide setting lets it through first, then this one's setting decides.</summary>
    public bool IgnoreProjectileCollision(SceneObject collidedObj)
    {
        if (FindProjectileObject(collidedObj)?.Get<Qorix_Projectile>() is not { } other || ability is not { } a) return false;
        bool sameCaster = ReferenceEquals(other.originator, originator);
        var theirs = other.ability?.abilityCollisionIgnores;
        if (theirs == AbilityCollisionIgnores.AlwaysCollideAll
            || (theirs == AbilityCollisionIgnores.AlwaysCollideForeignAbilities && !sameCaster)
            || (theirs == AbilityCollisionIgnores.AlwaysCollideSelfAbilities && sameCaster))
            return false;
        return a.abilityCollisionIgnores switch
        {
            AbilityCollisionIgnores.IgnoreAll or AbilityCollisionIgnores.IgnoreNone => true,
            AbilityCollisionIgnores.IgnoreForeignAbilities => !sameCaster,
            AbilityCollisionIgnores.IgnoreSelfAbilities => sameCaster,
            AbilityCollisionIgnores.AlwaysCollideAll => false,
            AbilityCollisionIgnores.AlwaysCollideForeignAbilities => sameCaster,
            _ => !sameCaster,
        };
    }

    /// <summary>The ability object an object belongs to: itself, its parent or its root, when named as one and carrying this component.</summary>
    public static SceneObject? FindProjectileObject(SceneObject? Obj)
    {
        if (Obj is null || !Obj) return null;
        if (IsAbilityObject(Obj)) return Obj;
        if (Obj.Transform.Parent is { } parent && IsAbilityObject(parent.Object)) return parent.Object;
        var root = Obj.Transform.Root.Object;
        return IsAbilityObject(root) ? root : null;
    }

    static bool IsAbilityObject(SceneObject obj) => obj.Name.Contains(Qorix_Ability.AbilityObjectPrefix, StringComparison.Ordinal) && obj.Has<Qorix_Projectile>();

    /// <summary>The effects of a counted contact, then a bounce, sticking or the end, and the impact's side effects.</summary>
    public void CollideHandler(SceneObject CollidedObj, Vector3 HitPoint, bool Destroy, bool Bounce)
    {
        if (ability is not { } a || originator is not { } caster) return;
        a.ApplyAbilityEffectsToObject(CollidedObj, caster, Object, HitPoint, false, false, abilitySecondsPrepared);
        if (a.projectileAffectSurroundingObject)
        {
            foreach (var collider in meColliders)
            {
                if (collider && collider.Object.Name.Contains(Qorix_Ability.SurroundingObjectMarker, StringComparison.Ordinal))
                    a.ApplyAbilityEffectsToObject(collider.Object, caster, Object, Vector3.Zero, false, false, abilitySecondsPrepared);
            }
        }
        if (Bounce && CanBounce(CollidedObj)) StartRoutine(BounceHandler(CollidedObj, Vector3.Zero));
        else if (a.attachToObjectOnImpact && CollidedObj.Transform.Parent is null && Qorix_Utilities.DiceRoll(a.attachToObjectProbabilityMinValue, a.attachToObjectProbabilityMaxValue))
            Attach(CollidedObj, HitPoint);
        else if (Destroy && !Qorix_Utilities.ObjectHasTag(CollidedObj, Qorix_Utilities.ConvertTags(caster, a.destroyIgnoreTag)))
            StartRoutine(DestroyProjectile(CollidedObj.Name.Contains(Qorix_Ability.AbilityObjectPrefix, StringComparison.Ordinal) ? 0f : a.destroyDelay, CollidedObj));
        bool gate = a.globalImpactRequiredTag.Count == 0
            || Qorix_Utilities.ObjectHasTag(caster.gameObject, Qorix_Utilities.ConvertTags(caster, a.globalImpactRequiredTag))
            || Qorix_Utilities.ObjectHasTag(CollidedObj, Qorix_Utilities.ConvertTags(caster, a.globalImpactRequiredTag));
        if (a.spawnObjectOnCollide) SpawnObject(CollidedObj.Transform.Position, CollidedObj.Transform.Rotation);
        if (gate && a.modifyGameSpeedOnImpact) caster.ModifyGameSpeed(a.modifyGameSpeedOnImpactSpeedFactor, a.modifyGameSpeedOnImpactDuration, a.modifyGameSpeedOnImpactDelay);
        var hit = Qorix_Utilities.GetStaticQorixEntity(CollidedObj);
        if (a.enableHitStopOnImpact) Qorix_Utilities.StartOnHost(a.ActivateHitStop(caster, hit));
        if (gate && a.shakeCameraOnImpact)
            Qorix_Utilities.StartOnHost(caster.ShakeCamera(a.shakeCameraOnImpactDuration, a.shakeCameraOnImpactAmount, a.shakeCameraOnImpactSpeed, a.shakeCameraOnImpactDelay));
        bool hitHasState = hit is not null && hit.HasQorixStateManager();
        if (a.shakeEntityOnImpact && hitHasState) hit!.ShakeEntity(a.shakeEntityOnImpactShakeAmount, a.shakeEntityOnImpactShakeDecay, a.shakeEntityOnImpactShakeDelay);
        if (a.switchColorOnImpact && hitHasState)
            hit!.SwitchEntitiesColor(a.switchColorOnImpactColor, a.switchColorOnImpactDuration, a.switchColorOnImpactDelay, a.switchColorOnImpactUseEmission);
        caster.EnableOriginatorsAbilitiesAfterEvent(a.abilityID, Qorix_Ability.AbilityEvent.Collision);
        if (a.comboHitRequired) a.SetComboLock(CollidedObj);
    }

    /// <summary>Sticks the object to what it hit (to the nearest bone when asked), pulled back out along its forward axis.</summary>
    void Attach(SceneObject CollidedObj, Vector3 HitPoint)
    {
        var a = ability!;
        if (a.applyGravity) DisableGravity();
        ToggleProjectileTravel(false);
        var entity = Qorix_Utilities.GetStaticQorixEntity(CollidedObj);
        var bone = entity is not null ? Qorix_Utilities.GetClosestBoneFromPosition(entity, HitPoint) : null;
        if (bone is not null && bone && a.attachToObjectNearestBone)
        {
            Transform.Position = bone.Position;
            Transform.SetParent(bone, true);
            float d = 0.1f * CollidedObj.Transform.LocalScale.X;
            var toHit = HitPoint - bone.Position;
            if (toHit.Length() <= d) Transform.Position = HitPoint;
            else
            {
                var flat = new Vector3(toHit.X, 0f, toHit.Z);
                var step = flat.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(flat) * d;
                Transform.Position = new Vector3(bone.Position.X + step.X, HitPoint.Y, bone.Position.Z + step.Z);
            }
        }
        else Transform.SetParent(CollidedObj.Transform, true);
        Transform.Position -= Transform.Forward * a.attachToObjectStickOutFactor;
    }

    public bool CanBounce(SceneObject CollidedObj)
    {
        if (ability is not { } a || originator is not { } caster) return false;
        if (!a.bounceMode || bounceCounter >= a.bounceAmount || a.abilityType == Qorix_Ability.AbilityType.Melee) return false;
        return !a.startBounceTagRequired || Qorix_Utilities.ObjectHasTag(CollidedObj, Qorix_Utilities.ConvertTags(caster, a.startBounceRequiredTags));
    }

    /// <summary>
    /// Re-aims at the first fitting object around; without one the bounces are spent and the contact is handled
    /// once more as a plain contact.
    /// </summary>
    public IEnumerator BounceHandler(SceneObject CollidedObj, Vector3 HitPoint)
    {
        if (ability is not { } a || originator is not { } caster || !a.bounceMode || a.bounceAmount < bounceCounter) yield break;
        var candidates = PhysicsQuery.ShapesInSphere(Transform.Position, a.bounceRange, LayerMask.All);
        if (a.enableRandomBounce)
        {
            for (int i = 0; i < candidates.Count - 1; i++)
            {
                int j = Dice.Range(i, candidates.Count);
                (candidates[i], candidates[j]) = (candidates[j], candidates[i]);
            }
        }
        var terrain = Terrain.Active;
        SceneObject? next = null;
        foreach (var shape in candidates)
        {
            var obj = shape.Object;
            if (obj.Name.Contains(Qorix_Ability.AbilityObjectPrefix, StringComparison.Ordinal) || obj == CollidedObj) continue;
            if (!a.bounceOnCaster && caster.OriginatorLinkedToGameObject(obj)) continue;
            bool fits = a.bounceTarget switch
            {
                BounceTarget.NearestTag => Qorix_Utilities.ObjectHasTag(obj, Qorix_Utilities.ConvertTags(caster, a.bounceTag)),
                BounceTarget.NearestObject => (terrain is null || !terrain || obj != terrain.Object) && FindProjectileObject(obj) is null,
                _ => obj.Has<Qorix_StateManager>(),
            };
            if (!fits) continue;
            next = obj;
            break;
        }
        if (next is null)
        {
            bounceCounter = a.bounceAmount;
            ActivateCollision(CollidedObj, Qorix_Ability.CollisionType.None, HitPoint);
            yield break;
        }
        UpdateMeTarget(next, true, true, a.bouncePositionOffset, a.bouncePositionForwardOffset, a.bouncePositionRightOffset);
        bounceCounter++;
        yield return Wait.Seconds(0.2f);
        targetObj = next;
    }

    public void UpdateMeTarget(SceneObject NewTarget, bool ContinuouslyTurnToDestination, bool ModifyTargetPositionOffset, Vector3 TargetPositionOffset,
        float TargetPositionForwardOffset, float TargetPositionRightOffset)
    {
        if (ability?.travelType == TravelType.CustomScript || Object.Get<Qorix_ProjectileTravel>() is not { } travel) return;
        if (ModifyTargetPositionOffset)
        {
            travel.targetOffset = TargetPositionOffset;
            travel.targetForwardOffset = TargetPositionForwardOffset;
            travel.targetRightOffset = TargetPositionRightOffset;
        }
        travel.GoToTarget(NewTarget, ContinuouslyTurnToDestination);
    }

    public void ToggleProjectileTravel(bool Enabled)
    {
        if (ability?.travelType == TravelType.CustomScript || Object.Get<Qorix_ProjectileTravel>() is not { } travel) return;
        if (Enabled) travel.EnableTravel();
        else travel.DisableTravel(true);
    }

    /// <summary>Ends the object after its delay (held while the ability's hit stop lasts): splash, spawned object, then back to the pool.</summary>
    public IEnumerator DestroyProjectile(float Delay, SceneObject? CollidedObject)
    {
        if (!Object.ActiveInHierarchy) yield break;
        var a = ability;
        float remaining = Delay;
        var wait = Wait.Seconds(0f);
        while (remaining > 0f)
        {
            wait.Duration = MathF.Min(remaining, EndSlice);
            yield return wait;
            if (a is null || !a.hitStopCurrentlyActive) remaining -= EndSlice;
        }
        while (a is not null && a.hitStopCurrentlyActive) yield return null;
        if (!Object.ActiveInHierarchy) yield break;
        Qorix_Utilities.StartOnHost(SplashMe(CollidedObject));
        if (a is not null && a.spawnObjectOnDestroy) SpawnObject(Transform.Position, Transform.Rotation);
        DisableProjectile(CollidedObject);
    }

    public void Destroy() => StartRoutine(DestroyProjectile(0f, null));

    /// <summary>Ends an active object at once.</summary>
    public void SoftDestroy()
    {
        if (!Object.ActiveInHierarchy) return;
        GetAllColliders();
        DisableProjectile(null);
    }

    public void DisableProjectile(SceneObject? CollidedObject)
    {
        if (ability is { } a) a.DisableProjectile(Object, originator, CollidedObject);
        else Qorix_Utilities.PoolObject(Object, 0f);
        CancelAllCalls();
    }

    /// <summary>The splash at the end: the effects to entities around, and an explosion that pushes rigid bodies away.</summary>
    public IEnumerator SplashMe(SceneObject? IgnoredObject)
    {
        if (ability is not { } a || originator is not { } caster) yield break;
        splashColliding = true;
        var position = Transform.Position;
        if (a.useDestroySplashEffect)
        {
            foreach (var entity in Qorix_Utilities.GetAllQorixEntitiesInRange(position, a.destroySplashRadius, false))
            {
                var obj = entity.gameObject;
                if (!entity.HasQorixStateManager() || obj == IgnoredObject || (!a.affectOriginObject && caster.OriginatorLinkedToGameObject(obj))) continue;
                if (CorrectCollision(obj, Qorix_Ability.CollisionType.None)) a.ApplyAbilityEffectsToObject(obj, caster, Object, Vector3.Zero, true, false, abilitySecondsPrepared);
            }
        }
        if (a.destroySplashExplosion)
        {
            foreach (var entity in Qorix_Utilities.GetAllQorixEntitiesInRange(position, a.destroySplashExplosionRadius, false))
            {
                var obj = entity.gameObject;
                if (!entity.HasQorixStateManager() || (!a.affectOriginObject && caster.OriginatorLinkedToGameObject(obj))) continue;
                if (a.destroySplashExplosionTagLimit && !Qorix_Utilities.ObjectHasTag(obj, Qorix_Utilities.ConvertTags(caster, a.destroySplashExplosionAffectTag))) continue;
                if (entity.rigidBody is { } body && body) body.AddExplosionForce(a.destroySplashExplosionPower, position, a.destroySplashExplosionRadius, a.destroySplashExplosionUplift);
            }
        }
        yield return null;
        splashColliding = false;
    }

    public void SpawnObject(Vector3 Position, Quaternion Rotation) => ability?.ActivateGraphicAtPosition(AbilityPositionGraphicType.SpawnObject, Position, Rotation);

    public void EnableCollisionTriggerHandler()
    {
        if (ability is null || !ability.EnableCollisionTriggerPressed()) return;
        collisionEnabled = true;
        if (meRigidbody is { } body && body) body.WakeUp();
    }

    public void ApplyGravity()
    {
        if (meRigidbody is { } body && body) body.UseGravity = true;
    }

    public void DisableGravity()
    {
        CancelCall(ApplyGravityCall);
        if (meRigidbody is { } body && body) body.UseGravity = false;
    }

    public void ReduceManaWhilstActive()
    {
        if (ability is not { } a || !a.reduceManaWhenActive || originator is not { } caster) return;
        caster.AdjustMana(-a.manaCost);
        if (a.statCost > 0f) caster.AdjustStatValue(a.statCostName, -a.statCost, a.statCostIntegrationType, AKStatType.Attribute);
        if (caster.manaValue <= 0f || (a.statCost > 0f && caster.GetStatValue(a.statCostName, a.statCostIntegrationType, AKStatType.Attribute) <= 0f))
            StartRoutine(DestroyProjectile(a.destroyDelay, null));
    }

    public void ReduceAmmoWhilstActive()
    {
        if (ability is not { } a || !a.reduceAmmoWhilstActive || !a.UseAmmo || originator is not { } caster) return;
        bool empty;
        if (a.useEquippedWeaponAmmo)
        {
            caster.AdjustEquippedWeaponAmmo(-1, false);
            empty = !caster.EquippedWeaponHasAmmo();
        }
        else
        {
            a.AdjustAmmo(-1, caster, false);
            empty = a.ammoCount <= 0;
        }
        if (empty) StartRoutine(DestroyProjectile(a.destroyDelay, null));
    }

    /// <summary>The object's colliders, its children's, then its surrounding objects' (each once); its own collider first for <see cref="meCollider"/>.</summary>
    public void GetAllColliders()
    {
        meColliders.Clear();
        meColliders.AddRange(Object.GetAllInChildren<Collider>(true));
        foreach (var carried in surroundingObjects)
        {
            if (!carried) continue;
            foreach (var collider in carried.GetAllInChildren<Collider>(true))
            {
                if (!meColliders.Contains(collider)) meColliders.Add(collider);
            }
        }
        meCollider = Object.Get<Collider>() ?? (meColliders.Count > 0 ? meColliders[0] : null);
    }

    /// <summary>Shapes and switches the managed colliders, and keeps them from colliding with each other, the caster and (when asked) the terrain.</summary>
    public void ColliderSetup()
    {
        if (ability is not { } a) return;
        if (a.addAbilityCollider)
        {
            foreach (var sphere in Object.GetAllInChildren<SphereCollider>(true))
            {
                if (sphere.Object.Name.Contains(Qorix_Ability.SurroundingObjectMarker, StringComparison.Ordinal) || !Managed(a, sphere)) continue;
                sphere.Center = a.colliderOffset;
                var renderer = Object.Get<Renderer>();
                sphere.Radius = a.useGraphicRadius && renderer is not null && renderer ? renderer.Bounds.Extents.Length() : a.colliderRadius;
            }
            foreach (var collider in meColliders)
            {
                if (collider is null || !collider || collider.Object.Name.Contains(Qorix_Ability.SurroundingObjectMarker, StringComparison.Ordinal)) continue;
                bool managed = Managed(a, collider);
                collider.Enabled = managed;
                if (managed) collider.IsTrigger = a.useColliderTrigger;
            }
        }
        var caster = CasterColliders();
        var terrain = Terrain.Active;
        Collider? terrainCollider = terrain is not null && terrain ? terrain.Object.Get<Collider>() : null;
        foreach (var collider in meColliders)
        {
            if (collider is null || !collider || !collider.Enabled) continue;
            foreach (var other in meColliders)
            {
                if (other is not null && other && other.Enabled && !ReferenceEquals(other, collider)) PhysicsSettings.IgnoreCollision(collider, other);
            }
            if (a.travelType != TravelType.Self && !a.affectOriginObject)
            {
                foreach (var own in caster)
                {
                    if (own && own.Enabled) PhysicsSettings.IgnoreCollision(collider, own);
                }
            }
            if (terrainCollider is not null && a.ignoreActiveTerrain && a.impactDestroy != ImpactDestroy.DestroyOnTerrainOnly) PhysicsSettings.IgnoreCollision(collider, terrainCollider);
        }
        if (a.chooseLayer && !string.IsNullOrEmpty(a.abLayer))
        {
            int layer = Layers.IndexOf(a.abLayer);
            if (layer >= 0)
            {
                Object.Layer = layer;
                for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).Object.Layer = layer;
            }
        }
        colliderAdded = true;
    }

    bool Managed(Qorix_Ability a, Component collider) => collider.Object == Object ? a.applyColliderSettingsToParent : a.applyColliderSettingsToChildren;

    List<Collider> CasterColliders()
    {
        if (originator is not { } caster) return new List<Collider>();
        var owner = caster.GetQorixStateManagerObject() ?? caster.GetQorixControllerObject();
        return owner is null ? new List<Collider>() : owner.GetAllInChildren<Collider>(true);
    }
}
