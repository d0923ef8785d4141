using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// The component of a live ability object: it sets up the object's colliders, takes in contacts, decides which
/// count, hands the ability's effects to what was hit, bounces, sticks, splashes, drains while the object lives and
/// ends it through <see cref="Qorix_Ability.DisableProjectile"/>. Filled and enabled by the launch. The contacts,
/// their rules, bouncing and sticking, the end and the colliders each have a collaborator; this component keeps the
/// settings, the lifecycle and the operations others call.
/// </summary>
public sealed class Qorix_Projectile : Behaviour, ITriggerReceiver, ICollisionReceiver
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

    /// <summary>Counts launches of this object, so routines of an earlier launch can tell they are stale.</summary>
    [NonSerialized] public int launchToken;

    readonly ProjectileContacts _contacts;
    readonly ProjectileRules _rules;
    readonly ProjectileEnding _ending;
    readonly ProjectileColliders _colliders;

    public Qorix_Projectile()
    {
        _contacts = new ProjectileContacts(this);
        _rules = new ProjectileRules(this);
        Bounces = new ProjectileBounces(this);
        _ending = new ProjectileEnding(this);
        _colliders = new ProjectileColliders(this);
    }

    internal ProjectileBounces Bounces { get; }

    /// <summary>Whether the caster keeps diagnostic lines; read at launch so contact lines are only built when kept.</summary>
    internal bool Diagnostics { get; private set; }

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
        Diagnostics = originator?.gameObject.Get<Qorix_Controller>() is { } owner && owner && owner.DiagnosticsKept;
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
        if (IsActiveAndEnabled) _contacts.StayPass();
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
    public void AddCollidingEntity(SceneObject? Obj) => _contacts.Add(Obj);

    public void RemoveCollidingEntity(SceneObject? Obj) => _contacts.Remove(Obj);

    /// <summary>One contact: logged, validated, and handled as the ability's impact setting says.</summary>
    public void ActivateCollision(SceneObject CollidedObj, Qorix_Ability.CollisionType Type, Vector3 HitPoint) => _contacts.Activate(CollidedObj, Type, HitPoint);

    /// <summary>Whether a contact counts: enabled kinds, other ability objects, the caster, tags, the target only, ignoring entities.</summary>
    public bool CorrectCollision(SceneObject Obj, Qorix_Ability.CollisionType Type) => _rules.Counts(Obj, Type);

    /// <summary>Whether a contact with another ability object is ignored: the other's always-collide setting lets it through first, then this one's setting decides.</summary>
    public bool IgnoreProjectileCollision(SceneObject collidedObj) => _rules.IgnoresAbilityObject(collidedObj);

    /// <summary>The ability object an object belongs to: itself, its parent or its root, when named as one and carrying this component.</summary>
    public static SceneObject? FindProjectileObject(SceneObject? Obj) => ProjectileRules.AbilityObjectOf(Obj);

    /// <summary>The effects of a counted contact, then a bounce, sticking or the end, and the impact's side effects.</summary>
    public void CollideHandler(SceneObject CollidedObj, Vector3 HitPoint, bool Destroy, bool Bounce) => _contacts.Handle(CollidedObj, HitPoint, Destroy, Bounce);

    public bool CanBounce(SceneObject CollidedObj) => Bounces.CanBounce(CollidedObj);

    /// <summary>
    /// Re-aims at the first fitting object around; without one the bounces are spent and the contact is handled
    /// once more as a plain contact.
    /// </summary>
    public IEnumerator BounceHandler(SceneObject CollidedObj, Vector3 HitPoint) => Bounces.Bounce(CollidedObj, HitPoint);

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
    public IEnumerator DestroyProjectile(float Delay, SceneObject? CollidedObject) => _ending.After(Delay, CollidedObject);

    public void Destroy() => StartRoutine(DestroyProjectile(0f, null));

    /// <summary>Ends an active object at once.</summary>
    public void SoftDestroy()
    {
        if (!Object.ActiveInHierarchy) return;
        GetAllColliders();
        DisableProjectile(null);
    }

    public void DisableProjectile(SceneObject? CollidedObject) => _ending.Disable(CollidedObject);

    /// <summary>The splash at the end: the effects to entities around, and an explosion that pushes rigid bodies away.</summary>
    public IEnumerator SplashMe(SceneObject? IgnoredObject) => _ending.Splash(IgnoredObject);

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
    public void GetAllColliders() => _colliders.Gather();

    /// <summary>Shapes and switches the managed colliders, and keeps them from colliding with each other, the caster and (when asked) the terrain.</summary>
    public void ColliderSetup() => _colliders.SetUp();
}
