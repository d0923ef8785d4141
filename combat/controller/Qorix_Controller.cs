using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// The per-entity combat controller: the entity's ability and weapon lists (its own records or copies imported from
/// global elements), ability groups, AI rules, mana and block durability, input, targeting, logs and icons. Other
/// combat parts reach it through the entity wrapper. Split into files by concern.
/// </summary>
public sealed partial class Qorix_Controller : Behaviour
{
    /// <summary>The package hands the engine what it names by text before the first of these is made.</summary>
    static Qorix_Controller() => QorixStartup.EnsureRegistered();

    public bool isChildInHierarchy;
    public bool enableTagConversions;
    public List<Qorix_Utilities.TagConverter> tagConversions = new();
    public Qorix_CameraReference entityCamera = new();

    public List<Weapon> Weapons = new();
    public List<AbilityGroup> AbilityGroups = new();
    public List<Qorix_Ability> Abilities = new();
    public List<AIRule> AIRules = new();
    public List<ManaGUI> ManaGUIList = new();
    public List<Qorix_IconUI> IconUIs = new();
    public bool allowAbilitiesToRandomlySwapPositions = true;
    public float abilityRandomPositionSwapInterval = 3f;
    public bool enablePooling = true;

    // Run-time state that travels in the save record.
    public KeyCode currentComboKey = KeyCode.None;
    public string currentComboButton = "";
    public List<KeyCode> recordedKeyInputHistory = new();
    public int currentEquippedWeaponID = -1;
    public int currentScrollAbilityID = -1;
    public SceneObject? abilityRangeIndicatorObj;
    public SceneObject? abilityWorldTargetIndicatorObj;
    public SceneObject? abilityMouseTargetIndicatorObj;
    public SceneObject? worldTargetObject;
    public System.Numerics.Vector3 worldTargetPosition;
    public bool hitRestrictsAbilityActivation;
    public bool toggledAbilityRestrictsAbilityActivation;
    public float timeOfLastKeyInputRecorded;
    public List<KeyCode> abilityInputComboKeys = new();
    public int abilityLongestInputCombo;

    // Private run-time state.
    [NonSerialized] public bool weaponBeingToggled;
    [NonSerialized] public bool weaponParryingDisabled;
    [NonSerialized] public bool weaponBlockingDisabled;
    [NonSerialized] public bool autoWeaponBlock;
    [NonSerialized] public bool idleModeBeingToggled;
    [NonSerialized] public bool canActivateAbilities = true;
    [NonSerialized] public float timeOfLastAbilityActivation;
    [NonSerialized] public float tempAbilityActivationIntervalAdjustment;
    [NonSerialized] public bool blockNavAI;
    [NonSerialized] public bool navAIRotateAroundDestination = true;
    [NonSerialized] public bool navAIChangeDestinationMovingAway;
    [NonSerialized] Qorix_IEntity? _meEntity;
    [NonSerialized] public Transform? meTransform;
    [NonSerialized] public NavAgent? meNavAgent;
    [NonSerialized] public Animator? Ani;

    /// <summary>Test hook: told the name of each start-up and frame step as it runs.</summary>
    [NonSerialized] internal Action<string>? StepTrace;

    /// <summary>
    /// The entity wrapper of this controller's object, fetched on first use: scene builders add an entity's parts one
    /// after another, and a wrapper made at creation would miss the parts added after this one.
    /// </summary>
    public Qorix_IEntity? meEntity => _meEntity ??= FetchEntity();

    Qorix_IEntity? FetchEntity()
    {
        var entity = Qorix_Utilities.GetStaticQorixEntity(EntityObject);
        // A wrapper made before this component was added does not know it yet.
        if (entity is not null && !ReferenceEquals(entity._entityQorix, this)) entity.ReSetupEntity();
        return entity;
    }

    /// <summary>The entity's object: this one, or the parent when the component sits on a child.</summary>
    public SceneObject EntityObject => meTransform is { } t && t ? t.Object : Object;

    protected override void OnCreate() => RunCreationSteps(resetListsAndEquipment: true);

    /// <summary>
    /// Finds the entity's parts and builds the pools. A save load keeps the current lists and the equipped weapon,
    /// so the global elements refresh them instead of building them from nothing.
    /// </summary>
    void RunCreationSteps(bool resetListsAndEquipment)
    {
        meTransform = isChildInHierarchy && Transform.Parent is { } parent ? parent : Transform;
        var entityObject = meTransform.Object;
        meNavAgent = Qorix_Utilities.TraverseObjectForComponent<NavAgent>(entityObject);
        Ani = entityObject.GetInChildren<Animator>(true);
        if (resetListsAndEquipment)
        {
            CurrentEquippedWeapon = null;
            _currentAbilities = new List<Qorix_Ability>();
            _currentWeapons = new List<Weapon>();
        }
        _meEntity = null;
        CreatePools();
    }

    protected override void OnEnabled() => StartRoutine(InitialiseComponent(false, -1));

    /// <summary>After a save load or on request: stops everything and starts up again as a reload.</summary>
    public void Reload()
    {
        CancelAllCalls();
        StopAllRoutines();
        RunCreationSteps(resetListsAndEquipment: false);
        StartRoutine(InitialiseComponent(true, -1));
    }

    protected override void OnDisabled()
    {
        if (navAIEnabled) ClearAINavigationDestination();
        HideTargetIndicators();
        LeaveCrossHairOverride();
        RemoveSoftTarget(false);
        RemoveTarget(false);
        CancelAllCalls();
        StopAllRoutines();
        canActivateAbilities = false;
    }

    /// <summary>The camera of <see cref="entityCamera"/>, or the main camera when that reference has none.</summary>
    public Camera? GetEntitiesCamera() => entityCamera.Camera ?? Qorix_Utilities.FindMainCamera();
}
