using System.Globalization;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    /// <summary>
    /// The record of one weapon of a controller, held in its weapon lists and in weapon global elements: settings edited
    /// per weapon and its run-time state. Copies from global elements are deep copies of every field. Split into files
    /// by concern: identity and links here; equipping, state animations, ammunition, blocking and parrying, graphics,
    /// drop, trails and the linked toggles beside it.
    /// </summary>
    [Serializable]
    public sealed partial class Weapon
    {
        // Identity and source.
        public Qorix_GlobalElement? globalWeapon;
        public Qorix_GlobalElement? globalElementSource;
        public string weaponName = "";
        public int weaponID;
        public string weaponDescription = " ";
        public Qorix_TextureReference weaponIconImage = new();
        public bool inspectorEquipWeapon;
        public bool globalWeaponOverrideEnableStatus;
        public bool weaponEnabled = true;

        // Group membership, read by the ability groups.
        public bool allowWeaponGroupAssignment;
        public List<int> assignedGroupIDs = new();
        public List<string> assignedGroupNames = new();

        // Linked abilities and groups.
        public bool enableAbilitiesWhenEquipped;
        public List<int> enableAbilityIDs = new();
        public List<string> enableAbilityStrings = new();
        public bool disableAllOtherAbilitiesNotListed;
        public bool disableAllAbilitiesLinkedToOtherWeapons = true;
        public bool disableAbilitiesWhenEquipped;
        public List<int> disableAbilityIDs = new();
        public List<string> disableAbilityStrings = new();
        public bool enableAllOtherAbilitiesNotListed;
        public bool enableAbilityGroupsWhenEquipped;
        public List<int> enableAbilityGroupIDs = new();
        public List<string> enableAbilityGroupNames = new();
        public bool disableAllOtherGroupsNotListed;
        public bool disableAbilityGroupWhenEquipped;
        public List<int> disableAbilityGroupIDs = new();
        public List<string> disableAbilityGroupNames = new();
        public bool enableAllOtherGroupsNotListed;

        // Switch behaviour.
        public bool weaponToggleObjectsOnEquipStateChange;
        public List<Qorix_GameObjectReference> weaponToggleGameObjects = new();
        public bool weaponSwitchTemporarilyDisableMovement = true;
        public bool weaponSwitchDisableMovementFreezePosition;
        public bool weaponSwitchDisableMovementDisableComponents = true;
        public bool weaponSwitchTemporarilyDisableAbilityActivation = true;
        public float disableAbilityActivationDuration = 1f;
        public float enableDuration = 1f;
        public float disableDuration = 1f;
        public bool enableWeaponOnCycle = true;
        public bool enableWeaponOnInput;
        public InputType weaponEnableInputType = InputType.Key;
        public string weaponEnableButton = "";
        public KeyCode weaponEnableKey = KeyCode.None;

        // Editor list selections; no run-time effect.
        public int abilitiesListChoice;
        public int abilityGroupListChoice;

        public bool IsEnabled() => weaponEnabled;

        /// <summary>Enabled and the entity's equipped weapon.</summary>
        public bool IsCurrentlyEquippedBy(Qorix_IEntity? Entity) => weaponEnabled && Entity is not null && ReferenceEquals(Entity.currentEquippedWeapon, this);

        /// <summary>The details map: "Name", "ID" (decimal) and "Description", in that order.</summary>
        public Dictionary<string, string> GetWeaponDetails(Qorix_IEntity? Entity) => new()
        {
            ["Name"] = weaponName,
            ["ID"] = weaponID.ToString(CultureInfo.InvariantCulture),
            ["Description"] = weaponDescription,
        };

        /// <summary>The equip input's text: empty without one, the button name, or the key's name.</summary>
        public string GetEquipKey()
        {
            if (!enableWeaponOnInput) return "";
            return weaponEnableInputType == InputType.Button ? weaponEnableButton : weaponEnableKey.ToString();
        }

        /// <summary>Whether the weapon's input for that purpose went down this frame.</summary>
        public bool ButtonPressed(WeaponButtonPressState State)
        {
            if (State != WeaponButtonPressState.EnableWeapon) return false;
            return weaponEnableInputType switch
            {
                InputType.Key => Qorix_InputManager.GetKeyDown(weaponEnableKey),
                InputType.Button => Qorix_InputManager.GetButtonDown(weaponEnableButton),
                _ => false,
            };
        }

        /// <summary>Polled every frame: a one-shot equip request from the editor (cleared on reading), or the equip input.</summary>
        public bool EquipWeaponTriggered()
        {
            if (!weaponEnabled) return false;
            if (inspectorEquipWeapon)
            {
                inspectorEquipWeapon = false;
                return true;
            }
            return enableWeaponOnInput && ButtonPressed(WeaponButtonPressState.EnableWeapon);
        }

        /// <summary>The weapon belongs to the group by its ID, or by exactly its name (case-sensitive, untrimmed).</summary>
        public bool IsAssignedToGroup(int GroupID, string GroupName) =>
            allowWeaponGroupAssignment && (assignedGroupIDs.Contains(GroupID) || assignedGroupNames.Contains(GroupName));
    }
}
