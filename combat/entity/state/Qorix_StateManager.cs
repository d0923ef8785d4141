using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// The combat state of one entity: health and regeneration, stats, combat tags, mitigation, prevention and
/// protection flags, the notification lists, and the effects active on it. The game reads and writes
/// <see cref="currentHealth"/>, sets <see cref="healthRegenPerSecond"/>, calls <see cref="TakeDamge"/> and listens
/// to <see cref="onTakeDamage"/> and <see cref="onPlayerDeath"/>. Split into files by concern.
/// </summary>
public sealed partial class Qorix_StateManager : Behaviour, ICollisionReceiver, ITriggerReceiver
{
    public const string RegenHealthCall = nameof(RegenHealth);
    public const string ResetTargetersCall = nameof(ResetAllCurrentTargeters);
    public const string TargetIndicatorName = "Qorix_TargetIndicator";
    public const string SoftTargetIndicatorName = "Qorix_SoftTargetIndicator";

    public List<string> QorixTag = new();
    public bool enableTagConversions;
    public List<Qorix_Utilities.TagConverter> tagConversions = new();
    public bool blockDuplicateEffectActivation;
    public bool enablePooling = true;
    public bool canDamage = true;

    [NonSerialized] public Transform? meTransform;
    [NonSerialized] Qorix_IEntity? _meEntity;
    [NonSerialized] public List<SceneObject> EffectTextOnScreenPool = new();

    /// <summary>The wrapper of this object, fetched from the entity table on first use and kept.</summary>
    public Qorix_IEntity meEntity => _meEntity ??= Qorix_Utilities.GetStaticQorixEntity(Object)!;

    protected override void OnCreate() => RunCreation();

    void RunCreation()
    {
        if (enablePooling && EffectTextOnScreenPool.Count == 0) CreateEffectTextObjects(false);
        meTransform = Transform;
        // With a controller on the object, the wrapper is fetched later; one the controller made already learns of this part.
        if (Qorix_Utilities.TraverseObjectForComponent<Qorix_Controller>(Object) is null) _ = meEntity;
        else if (Qorix_Utilities.IsStaticQorixEntity(Object)) Qorix_Utilities.GetStaticQorixEntity(Object)!.ReSetupEntity();
    }

    protected override void OnEnabled() => InitialiseComponent(false);

    /// <summary>Clears the zero-health state, refills health unless told not to, and schedules the repeating calls once.</summary>
    public void InitialiseComponent(bool SkipFullHealthRestore)
    {
        if (entityZeroHealthReached)
        {
            entityZeroHealthReached = false;
            meEntity.ToggleAbilityActivation(true);
            ignoreAbilityCollision = false;
        }
        if (fullHealthOnEnable && !SkipFullHealthRestore) currentHealth = currentMaxHealth;
        ShowHealthGUI(false);
        ShowStatsGUI(false);
        // Pending calls survive deactivation; schedule afresh so a pooled entity enabled N times ticks once a second.
        CancelCall(RegenHealthCall);
        CancelCall(ResetTargetersCall);
        CallRepeating(RegenHealthCall, 1f, 1f);
        CallRepeating(ResetTargetersCall, 1f, 10f);
        isDeathEventTriggered = false;
    }

    protected override void OnUpdate()
    {
        if (GameTime.Scale == 0f) return;
        HealthManager();
        UpdateEntityStatsGUI();
        ActiveEffectsWatcher();
    }

    protected override void OnDisabled()
    {
        RemoveAllActiveEffects();
        ReleaseIndicator(TargetIndicatorName);
        ReleaseIndicator(SoftTargetIndicatorName);
    }

    void ReleaseIndicator(string name)
    {
        var indicator = Transform.FindChild(name);
        if (indicator is null) return;
        indicator.SetParent(null, true);
        indicator.Object.SetActive(false);
    }

    /// <summary>After a save load has overwritten the fields: restart calls and routines, keep the loaded health.</summary>
    public void Reload()
    {
        CancelAllCalls();
        StopAllRoutines();
        RunCreation();
        InitialiseComponent(true);
    }

    public void CreatePools()
    {
        if (enablePooling) CreateEffectTextObjects(false);
    }

    /// <summary>Appends a combat tag; duplicates are allowed.</summary>
    public void AddQorixTag(string TagName) => QorixTag.Add(TagName ?? "");

    /// <summary>Removes the first equal combat tag, if any.</summary>
    public void RemoveQorixTag(string TagName) => QorixTag.Remove(TagName ?? "");

    /// <summary>The combat tags passed through the entity's tag conversions, as a new list.</summary>
    public List<string> GetQorixTags() => Qorix_Utilities.ConvertTags(meEntity, QorixTag);

    /// <summary>Whether the converted tag list holds the tag exactly, without building the list.</summary>
    internal bool HasConvertedTag(string tag)
    {
        var entity = meEntity;
        var tags = QorixTag;
        for (int i = 0; i < tags.Count; i++)
        {
            if (string.Equals(Qorix_Utilities.ConvertTag(entity, tags[i]), tag, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>The name marker the surrounding-object feature gives an object it throws as a projectile.</summary>
    public string _stringCheckCol = "*_QorixSurroundingObject";

    void ICollisionReceiver.OnCollisionStarted(in CollisionContact contact) => ForwardContact(contact.OtherObject, Qorix_Ability.CollisionType.OnEnter, contact.Point);

    void ICollisionReceiver.OnCollisionOngoing(in CollisionContact contact) => ForwardContact(contact.OtherObject, Qorix_Ability.CollisionType.OnStay, contact.Point);

    void ICollisionReceiver.OnCollisionEnded(in CollisionContact contact) => ForwardContact(contact.OtherObject, Qorix_Ability.CollisionType.OnExit, contact.Point);

    void ITriggerReceiver.OnTriggerEntered(PhysicsShape other) => ForwardContact(other.Object, Qorix_Ability.CollisionType.OnEnter, Transform.Position);

    void ITriggerReceiver.OnTriggerStaying(PhysicsShape other) => ForwardContact(other.Object, Qorix_Ability.CollisionType.OnStay, Transform.Position);

    void ITriggerReceiver.OnTriggerLeft(PhysicsShape other) => ForwardContact(other.Object, Qorix_Ability.CollisionType.OnExit, Transform.Position);

    /// <summary>
    /// One contact of this object: while it serves as a thrown surrounding object (marked name and a linked
    /// projectile), the contact is handed to that projectile so the object hits like one. Otherwise ignored.
    /// </summary>
    public void ForwardContact(SceneObject? CollidedObject, Qorix_Ability.CollisionType Type, Vector3 HitPoint)
    {
        if (!Enabled || !CollidedObject) return;
        if (!Name.Contains(_stringCheckCol, StringComparison.Ordinal)) return;
        var projectileObject = surroundingObjectLinkedProjectile;
        if (!projectileObject) return;
        var projectile = projectileObject!.Get<Qorix_Projectile>();
        if (projectile) projectile!.ActivateCollision(CollidedObject!, Type, HitPoint);
    }
}
