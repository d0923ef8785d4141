using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// The serialisable record of one ability with its activation state; held in a controller's ability list or a
/// global element. Its operations take the casting entity as the originator; the record keeps no reference to it.
/// Split into files by concern; every list is empty, never null, after construction.
/// </summary>
[Serializable]
public sealed partial class Qorix_Ability
{
    /// <summary>The package hands the engine what it names by text before the first of these is made.</summary>
    static Qorix_Ability() => QorixStartup.EnsureRegistered();

    // Identity, organisation and import.
    public string name = "";
    public int abilityID;
    public string description = " ";
    public Qorix_Texture2DReference iconImage = new();
    public AbilityType abilityType = AbilityType.Projectile;
    public List<Effect> effects = new();

    /// <summary>On an import entry of a controller's list: the element whose abilities are imported.</summary>
    public Qorix_GlobalElement? globalAbilities;

    /// <summary>On an imported copy: the global element it came from.</summary>
    public Qorix_GlobalElement? globalElementSource;

    public bool globalAbilitiesEnableGameTypeModification;
    public Qorix_GlobalPortal.GameType globalAbilitiesGameTypeModification = Qorix_GlobalPortal.GameType.Action;
    public bool globalAbilityOverrideEnableStatus;
    public bool globalAbilityOverrideKeyTrigger;
    public bool allowAbilityGroupAssignment;
    public List<int> assignedAbilityGroupIDs = new();
    public List<string> assignedAbilityGroupNames = new();
    public bool randomlySwapAbilityPosition;

    // Editor bookkeeping: kept in the record, never read at run time.
    public List<string> abilityTags = new();
    public bool loggingEnabled = true;
    public bool enableExport;
    public bool enableImport = true;
    public int abilityGroupListChoice;
    public int inspectorParentAbilityListChoice;
    public int parentAbilityID;
    public bool showChildrenInInspector = true;

    // Enabling, links and events.
    public bool abilityEnabled = true;
    public float enableDuration;
    public bool enableAfterEvent;
    public List<int> enableAfterAbilityIDsActivated = new();
    public List<int> enableAfterAbilityIDsCollide = new();
    public bool enableAbilityActivationLinks;
    public List<int> activationLinkAbilityIDs = new();
    public bool enableAbilityTriggerLinks;
    public List<int> triggerLinkAbilityIDs = new();
    public bool enableAbilityEffectLinks;
    public List<int> effectLinkAbilityIDs = new();
    public bool abilityActivationRaiseEvent;
    public bool abilityActivationCompleteRaiseEvent;
    public AbilityActivationCompleteEventType abilityActivationCompleteEventType = AbilityActivationCompleteEventType.AbilityInitiated;
    public List<string> abilityIgnoreTag = new();
    public List<string> abilityRequiredTag = new();

    /// <summary>The ability can be activated at all.</summary>
    public bool isEnabled() => abilityEnabled;

    /// <summary>Enabled, not cooling down and not toggled on.</summary>
    public bool isPrimed() => abilityEnabled && !abilityOnCooldown && !isToggled();

    /// <summary>Toggled on while at least one of the objects it keeps alive is active in the scene.</summary>
    public bool isToggled()
    {
        if (!toggled || toggledAbilityObj.Count == 0) return false;
        foreach (var obj in toggledAbilityObj)
        {
            if (obj && obj.ActiveInHierarchy) return true;
        }
        return false;
    }

    /// <summary>Kept for the outside character kit; this system needs no adjustment.</summary>
    public void AdjustAbilityForActorKit2() { }

    // Run-time state of the current activation; not meant to be set in the editor.
    public bool IgnoreHoldPreparation;
    public float abilityActivationTime;
    public float abilitySecondsPrepared;
    public bool abilityActivationInterrupted;
    public bool abilityOnCooldown;
    public float abilityCooldownStartTime;
    public float abilityCurrentCooldownAdjustment;
    public float abilityCurrentPrepareTimeAdjustment;
    public float abilityCurrentInitiationSpeedAdjustment;
    public bool comboLocked;
    public float comboLockedTime;
    public bool comboLockHit;
    public bool toggled;
    public List<SceneObject> toggledAbilityObj = new();
    public bool hitStopCurrentlyActive;
    public float hitStopCurrentTotalExtendDuration;
    public NoTargetStillTravelPreviousType noTargetStillTravelActivated = NoTargetStillTravelPreviousType.None;
    public SceneObject? target;
    public List<SceneObject> tagTargets = new();
    public SceneObject? worldTarget;
    public Vector3 worldTargetPosition;
    public Vector3 rayCastTargetPosition;
}