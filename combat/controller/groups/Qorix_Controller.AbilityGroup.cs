using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    /// <summary>
    /// The record of one ability group of a controller: a named set of the entity's abilities and weapons enabled
    /// and disabled together, on start, by input, by points, for a duration, from a scroll ability, a weapon or an
    /// AI rule.
    /// </summary>
    [Serializable]
    public sealed partial class AbilityGroup
    {
        public string groupName = "";
        public int groupID = -1;
        public bool toggleGroup;
        public bool groupEnabled;
        public float groupEnableTime;
        public bool enableGroupOnStart;
        public bool disableGroupOnStart;
        public bool enableOnScrollAbilitiesEnabled;
        public bool disableOnScrollAbilitiesDisabled;
        public List<int> enableOnScrollAbilityIDsActivated = new();
        public bool enableGroupedAbilitiesOnInput;
        public bool enableOnInputGroupPointsLimitRequired;
        public InputType abilityGroupEnableInputType = InputType.Key;
        public string abilityGroupEnableButton = "";
        public KeyCode abilityGroupEnableKey = KeyCode.None;
        public bool enableGroupViaPoints;
        public float groupPointLimit = 100f;
        public float currentPointCount;
        public bool adjustPointsOverTime;
        public float pointAdjustmentValue = -1f;
        public float pointAdjustmentInterval = 1f;
        public Qorix_SliderReference groupPointSlider = new();
        public bool sliderShowing;
        public bool onlyShowSliderWhenSelected;
        public Qorix_TextReference groupPointText = new();
        public bool textShowing;
        public bool onlyShowTextWhenSelected;
        public float abilityGroupEnableDelay;
        public float abilityGroupEnableDuration;
        public Qorix_SliderReference groupEnableDurationSlider = new();
        public bool groupEnableDurationSliderShowing;
        public bool onlyShowEnableDurationSliderWhenSelected;
        public Qorix_TextReference groupEnableDurationText = new();
        public bool groupEnableDurationTextShowing;
        public bool onlyShowEnableDurationTextWhenSelected;
        public bool enableNewGroupOnDisable;
        public List<int> enableGroupOnDisableIDs = new();
        public bool disableNewGroupOnEnable;
        public List<int> disableGroupOnEnableIDs = new();
        public bool useAbilityGroupEnableAesthetics;
        public Qorix_AnimationClipReference abilityGroupEnableAnimationRunnerClip = new();
        public Qorix_AvatarMaskReference abilityGroupEnableAnimationRunnerMask = new();
        public float abilityGroupEnableAnimationRunnerClipSpeed = 1f;
        public float abilityGroupEnableAnimationRunnerClipDelay;
        public float abilityGroupEnableAnimationRunnerClipDuration = 1f;
        public string abilityGroupEnableAnimatorParameter = "";
        public AnimatorParameterType abilityGroupEnableAnimatorParameterType = AnimatorParameterType.Float;
        public string abilityGroupEnableAnimatorOnValue = "";
        public string abilityGroupEnableAnimatorOffValue = "";
        public float abilityGroupEnableAnimatorDuration = 3f;
        public bool equipWeaponOnEnable;
        public int equipWeaponOnEnableID;
        public bool equipWeaponOnEnableQuickToggle = true;
        public bool equipWeaponOnDisable;
        public int equipWeaponOnDisableID;
        public bool equipWeaponOnDisableQuickToggle = true;
        public int abilityGroupListChoice;
        public int weaponEquipListChoice = -1;

        /// <summary>The points have reached the limit.</summary>
        public bool enableGroupPointsLimitReached => groupPointLimit <= currentPointCount;

        /// <summary>The per-check logic: the widgets, a pending toggle, the own input, and points at the limit.</summary>
        public void GroupHandler(Qorix_IEntity Originator)
        {
            UpdateAbilityGroupGUI();
            if (toggleGroup) ToggleOnOff(Originator);
            if (enableGroupedAbilitiesOnInput && ButtonPressed()) Qorix_Utilities.StartOnHost(EnableAllAbilitiesAndWeapons(Originator, false));
            if (enableGroupViaPoints && enableGroupPointsLimitReached) Qorix_Utilities.StartOnHost(EnableAllAbilitiesAndWeapons(Originator, false));
        }

        /// <summary>The group's own input went down this frame, and the points allow it when they are required.</summary>
        public bool ButtonPressed()
        {
            if (enableOnInputGroupPointsLimitRequired && !enableGroupPointsLimitReached) return false;
            return abilityGroupEnableInputType == InputType.Button
                ? Qorix_InputManager.GetButtonDown(abilityGroupEnableButton)
                : Qorix_InputManager.GetKeyDown(abilityGroupEnableKey);
        }

        /// <summary>Flips the group on the routine host; the toggle request is cleared.</summary>
        public void ToggleOnOff(Qorix_IEntity Originator) => ToggleOnOff(Originator, !groupEnabled);

        /// <summary>Enables a disabled group or disables an enabled one, as asked, on the routine host; the toggle request is cleared.</summary>
        public void ToggleOnOff(Qorix_IEntity Originator, bool Enabled)
        {
            if (!groupEnabled && Enabled) Qorix_Utilities.StartOnHost(EnableAllAbilitiesAndWeapons(Originator, false));
            else if (groupEnabled && !Enabled) Qorix_Utilities.StartOnHost(DisableAllAbilitiesAndWeapons(Originator, 0f));
            toggleGroup = false;
        }

        /// <summary>Adds points while the group is disabled; never below 0.</summary>
        public void AdjustEnableGroupPoints(float AdjustmentValue)
        {
            if (groupEnabled) return;
            currentPointCount = MathF.Max(0f, currentPointCount + AdjustmentValue);
        }

        /// <summary>While the entity's object is active: every interval the points change while disabled, within [0, limit].</summary>
        public IEnumerator AdjustGroupPointsOverTime(Qorix_IEntity Originator)
        {
            if (!adjustPointsOverTime) yield break;
            while (Originator.gameObject && Originator.gameObject.ActiveInHierarchy)
            {
                yield return Wait.Seconds(pointAdjustmentInterval);
                if (!groupEnabled) currentPointCount += pointAdjustmentValue;
                currentPointCount = MathX.Clamp(currentPointCount, 0f, MathF.Max(0f, groupPointLimit));
                yield return Wait.Seconds(0.1f);
            }
        }

        /// <summary>The abilities of the entity assigned to this group by ID, or by name ignoring case and outer blanks.</summary>
        public List<Qorix_Ability> GetOriginatorsAbilitiesAssignedToMyGroup(Qorix_IEntity? Originator)
        {
            var members = new List<Qorix_Ability>();
            if (Originator is null) return members;
            var key = groupName.Trim();
            foreach (var ability in Originator.CurrentAbilities)
            {
                if (ability is null || !ability.allowAbilityGroupAssignment) continue;
                if (ability.assignedAbilityGroupIDs.Contains(groupID) || ability.assignedAbilityGroupNames.Exists(n => n is not null && string.Equals(n.Trim(), key, StringComparison.OrdinalIgnoreCase)))
                    members.Add(ability);
            }
            return members;
        }

        /// <summary>The weapons of the entity assigned to this group by ID, or by exactly its name.</summary>
        public List<Weapon> GetOriginatorsWeaponsAssignedToMyGroup(Qorix_IEntity? Originator)
        {
            var members = new List<Weapon>();
            if (Originator is null) return members;
            foreach (var weapon in Originator.AllWeapons)
            {
                if (weapon is not null && weapon.IsAssignedToGroup(groupID, groupName)) members.Add(weapon);
            }
            return members;
        }
    }
}
