/*
 * Holds the combat controller's tunable settings and their defaults, grouped by concern from idle
 * mode through casting, weapons and AI to targeting and editor bookkeeping. The other parts of the
 * controller read these fields as they run. Start-up reads the handler intervals once, when it
 * schedules the repeating handlers, so a changed interval reaches the schedule at the next
 * start-up or Reload. Start-up also writes to minimumAICheckIntermission and navSpeedAdjustment.
 */
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    // Idle mode.
    public bool enableIdleModeToggle = true;
    /// <summary>
    /// While true, the weapon and scroll set-up still choose a current weapon and scroll ability,
    /// but put them away instead of equipping them. Setting the field moves nothing by itself.
    /// </summary>
    public bool inIdleMode;
    public InputType idleToggleInputType = InputType.Key;
    public string idleToggleButton = "";
    public KeyCode idleToggleKey = KeyCode.End;
    public float idleToggleDelay;
    public bool deactiveIdleModeOnAbilityInput = true;

    // Ability activation.
    public float inputComboRecycleInterval = 0.5f;
    public float abilityActivationInterval = 0.4f;
    public float globalAbilityInitiationSpeedAdjustment = 100f;
    public float globalAbilityCoolDownAdjustment = 100f;
    public float globalAbilityPrepareTimeAdjustment = 100f;
    public float globalAbilityMissChance;
    /// <summary>
    /// Each component is below its partner in abilityMissMaxOffset (-7 and 8, 0 and 7, -6 and 6);
    /// keep that order when editing either vector.
    /// </summary>
    public Vector3 abilityMissMinOffset = new(-7f, 0f, -6f);
    public Vector3 abilityMissMaxOffset = new(8f, 7f, 6f);
    public bool hitsPreventCasting = true;
    public float hitsPreventCastingDuration = 1.5f;
    public bool hitsInterruptCasting = true;

    // Cancel.
    public bool inputCancelEnabled = true;
    public InputType inputCancelInputType = InputType.Key;
    public string inputCancelButton = "";
    public KeyCode inputCancelKey = KeyCode.Escape;

    // Weapons.
    public bool nextWeapon;
    public bool previousWeapon;
    public bool cycleWeaponsUsingMouseScroll = true;
    public bool restrictDropWeaponCount = true;
    public int restrictDropWeaponIfWeaponCountLessOrEqualTo = 1;
    public bool enableWeaponParry;
    public bool enableWeaponBlock;
    public bool allowWeaponDrop;
    public InputType nextWeaponInputType = InputType.Key;
    public string nextWeaponButton = "";
    public KeyCode nextWeaponKey = KeyCode.None;
    public InputType previousWeaponInputType = InputType.Key;
    public string previousWeaponButton = "";
    public KeyCode previousWeaponKey = KeyCode.None;
    public InputType reloadWeaponInputType = InputType.Key;
    public string reloadWeaponButton = "";
    public KeyCode reloadWeaponKey = KeyCode.None;
    public InputType weaponParryInputType = InputType.Key;
    public string weaponParryButton = "";
    public KeyCode weaponParryKey = KeyCode.None;
    public InputType weaponBlockInputType = InputType.Key;
    public string weaponBlockButton = "";
    public KeyCode weaponBlockKey = KeyCode.None;
    public InputType weaponDropInputType = InputType.Key;
    public string weaponDropButton = "";
    public KeyCode weaponDropKey = KeyCode.None;

    // Scroll abilities.
    public bool nextScroll = true;
    public bool previousScroll = true;
    /// <summary>The mouse wheel also steps through the scroll abilities (up: next, down: previous).</summary>
    public bool cycleScrollAbilitiesUsingMouseScroll;
    /// <summary>
    /// Passed to EnableScrollAbility at the end of the scroll set-up. It has no say in idle mode,
    /// where that step puts the ability away with a fixed true instead.
    /// </summary>
    public bool playScrollAnimationOnEnable;
    public InputType nextScrollInputType = InputType.Key;
    public string nextScrollButton = "";
    public KeyCode nextScrollKey = KeyCode.None;
    public InputType previousScrollInputType = InputType.Key;
    public string previousScrollButton = "";
    public KeyCode previousScrollKey = KeyCode.None;
    public InputType reloadScrollAbilityInputType = InputType.Key;
    public string reloadScrollAbilityButton = "";
    public KeyCode reloadScrollAbilityKey = KeyCode.None;
    public InputType activateCurrentScrollAbilityInputType = InputType.Key;
    public string activateCurrentScrollAbilityButton = "";
    public KeyCode activateCurrentScrollAbilityKey = KeyCode.None;

    // AI casting.
    public bool enableAI;
    public bool aiRestrictSystemTriggers = true;
    public float maxAIRange = 100f;
    public float aiPotentialTargetRetrievalIntermission = 2f;
    public bool aiRandomizePotentialTargets;
    /// <summary>
    /// Start-up replaces 0 or less with AutoCastPeriod (0.2) in this field, then runs
    /// AutoCastHandler at the smaller of the two. The default 5 therefore still gives a period of
    /// 0.2, while 0.1 gives 0.1: this value can shorten the handler's period but not lengthen it.
    /// </summary>
    public float minimumAICheckIntermission = 5f;
    public float maximumAICheckIntermission = 8f;
    public bool randomizeAIRules = true;

    // AI navigation: the settings the controller's own steps read; the rest live with the navigation.
    public bool navAIEnabled;
    /// <summary>
    /// Serves as both first delay and period of AINavigationNewTargetInterval, so 15 means a first
    /// run after 15 and then every 15. At 0 or less it is not scheduled.
    /// </summary>
    public float aiNavNewDestinationInterval = 15f;
    /// <summary>
    /// Set back to 0 near the end of each start-up, so a value entered beforehand does not outlast
    /// it.
    /// </summary>
    public float navSpeedAdjustment;

    // Targeting and crosshair: the settings the controller's own steps read; the rest live with the targeting.
    public TargetSelectType targetSelectType;
    /// <summary>
    /// Period of TargetSelectHandler, which is scheduled only when targetSelectType is not None.
    /// The default is 0, for which Repeat starts nothing, so target selection by this handler needs
    /// both a type and a positive interval.
    /// </summary>
    public float targetSelectInterval;
    /// <summary>
    /// Schedules AutoTargetHandler at start-up, first after 2 and then every autoTargetInterval,
    /// which must also be above 0.
    /// </summary>
    public bool autoTargetSelect;
    public float autoTargetInterval;
    public bool tabThroughTargets = true;
    public bool crosshairEnabled;
    public float crosshairPositionX = 0.5f;
    public float crosshairPositionY = 0.5f;
    /// <summary>
    /// Counts as a set-up override only together with crosshairEnabled. If either is false,
    /// IsCrossHairOverrideActive(true) answers true even though no override is shown.
    /// </summary>
    public bool showCrossHairOnKey;
    public InputType showCrossHairInputType = InputType.Key;
    /// <summary>
    /// Starts as null, unlike the other button names here, which start as empty text.
    /// </summary>
    public string? showCrossHairButton;
    public KeyCode showCrossHairKey = KeyCode.Mouse1;
    public bool useCrossHairOverrideAesthetics;
    public bool prioritiseCurrentWeaponCrosshairAnimation = true;
    public bool persistentCrosshairAestheticMode;
    public bool crossHairOverrideAnimateOnEntity = true;
    public bool crossHairOverrideAnimationRunnerOnEntity = true;
    public Qorix_GameObjectReference crossHairOverrideParticle = new();
    public Qorix_GameObjectReference crossHairOverrideObject = new();
    public Qorix_GameObjectReference selectedTargetIndicator = new();
    public Qorix_GameObjectReference softTargetIndicator = new();
    public bool targetIndicatorFreezeRotation = true;
    public bool softTargetIndicatorFreezeRotation = true;

    // Editor bookkeeping: no effect at run time, kept in the record.
    public int toolbarControllerManagerSelection;
    public int toolbarControllerManagerGeneralSettingsSelection;
    public int toolbarControllerManagerTargetSettingsSelection;
    public int toolbarControllerManagerAISettingsSelection;
    public int toolbarControllerManagerAbilityGroupSettingsSelection;
    public int toolbarControllerManagerWeaponSettingsSelection;
    public int toolbarAbiltyManagerSelection;
    public int toolbarAbilityManagerGeneralSettingsSelection;
    public int toolbarAbilityManagerPositionTravelSettingsSelection;
    public int toolbarAbilityManagerCollisionImpactSettingsSelection;
    public int toolbarAbilityManagerAnimationSettingsSelection;
    public int CurrentIconUI;
    public int iconUISideListFilterChoice;
    public int iconUISideListPreviousFilterChoice;
    public int CurrentAbilityGroup;
    public int CurrentWeaponIndex;
    public int CurrentAI;
    public int CurrentAbility;
    public int abilitySideListFilterChoice;
    public int abilitySideListPreviousFilterChoice;
    public bool DraggableMode;
    public bool showAbilityQuickEdits;
    public bool showAbilitiesInGroup;
    public bool updateEditorAtRunTime;
    public bool foldOutIntegration;
    public bool showHelpInformation = true;
    public Qorix_GlobalElement? importElementObj;
}
