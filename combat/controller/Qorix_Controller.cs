using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// The per-entity combat controller: ability and weapon lists, activation, targeting, blocking and parrying, AI.
/// Split into files by concern. Members without a body yet are declared for the entity wrapper: they do nothing
/// and answer their empty value until their own concern fills them in.
/// </summary>
public sealed partial class Qorix_Controller : Behaviour
{
    public bool enableTagConversions;
    public List<Qorix_Utilities.TagConverter> tagConversions = new();
    public Qorix_CameraReference entityCamera = new();

    public List<Weapon> Weapons = new();
    public List<AbilityGroup> AbilityGroups = new();
    public List<Qorix_Ability> Abilities = new();
    public List<AIRule> AIRules = new();
    public List<ManaGUI> ManaGUIList = new();
    public List<Qorix_IconUI> IconUIs = new();

    public bool inIdleMode;
    public bool enableAI;
    public bool blockNavAI;
    public bool hitRestrictsAbilityActivation;
    public bool toggledAbilityRestrictsAbilityActivation;
    public float tempAbilityActivationIntervalAdjustment;

    public SceneObject? abilityRangeIndicatorObj;
    public SceneObject? abilityWorldTargetIndicatorObj;
    public SceneObject? abilityMouseTargetIndicatorObj;
    public SceneObject? worldTargetObject;
    public System.Numerics.Vector3 worldTargetPosition;

    public KeyCode currentComboKey = KeyCode.None;
    public string currentComboButton = "";
    public List<KeyCode> recordedKeyInputHistory = new();

    [NonSerialized] List<Weapon> _currentWeapons = new();
    [NonSerialized] List<Qorix_Ability> _currentAbilities = new();

    public List<Weapon> CurrentWeapons
    {
        get => _currentWeapons;
        set => _currentWeapons = value ?? new List<Weapon>();
    }

    public List<Qorix_Ability> CurrentAbilities => _currentAbilities;

    public Weapon? CurrentEquippedWeapon { get; set; }

    public Qorix_Ability? CurrentScrollAbility { get; set; }

    /// <summary>The camera of <see cref="entityCamera"/>, or the main camera when that reference has none.</summary>
    public Camera? GetEntitiesCamera() => entityCamera.Camera ?? Qorix_Utilities.FindMainCamera();

    public void Reload() { }

    public void AINavigationStopDestinationBehaviours() { }
}
