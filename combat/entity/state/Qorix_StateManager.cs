using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// The combat state of one entity: health and regeneration, stats, combat tags, mitigation, prevention and
/// protection flags, the notification lists, and the effects active on it. The game reads and writes
/// <see cref="currentHealth"/>, sets <see cref="healthRegenPerSecond"/>, calls <see cref="TakeDamge"/> and listens
/// to <see cref="onTakeDamage"/> and <see cref="onPlayerDeath"/>. Split into files by concern.
/// </summary>
public sealed partial class Qorix_StateManager : Behaviour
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
}
