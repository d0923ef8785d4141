using System.Globalization;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public sealed partial class Weapon
    {
        /// <summary>The alpha of the weapon image while the weapon is equipped with an icon.</summary>
        public const float IconAlpha = 0.7f;

        /// <summary>An ability list entry: a whole number is an ability ID, anything else an ability name.</summary>
        static void SplitAbilityStrings(List<int> ids, List<string> strings, List<int> idsOut, List<string> namesOut)
        {
            idsOut.AddRange(ids);
            foreach (var entry in strings)
            {
                if (entry is null) continue;
                if (int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) idsOut.Add(id);
                else namesOut.Add(entry);
            }
        }

        static bool Listed(Qorix_Ability ability, List<int> ids, List<string> names) => ids.Contains(ability.abilityID) || names.Contains(ability.name);

        /// <summary>
        /// Equip enables the weapon's abilities and disables the others it says to (all unlisted ones, or those other
        /// weapons list), then disables its disable list (and enables the rest when asked). Drop disables or deletes its
        /// enable list. Unequipping changes nothing.
        /// </summary>
        void ToggleAbilities(Qorix_IEntity entity, WeaponState state)
        {
            if (state == WeaponState.UnEquip) return;
            var enableIds = new List<int>();
            var enableNames = new List<string>();
            SplitAbilityStrings(enableAbilityIDs, enableAbilityStrings, enableIds, enableNames);
            if (state == WeaponState.Drop)
            {
                if (!weaponDropActionApplyToWeaponEnableAbilities || weaponDropAction == WeaponDropAction.None) return;
                bool delete = weaponDropAction == WeaponDropAction.DeleteWeapon;
                foreach (int id in enableIds)
                {
                    if (delete) entity.DeleteAbility(id);
                    else entity.DisableAbility(id);
                }
                foreach (var name in enableAbilityStrings)
                {
                    if (name is null) continue;
                    if (delete) entity.DeleteAbility(name);
                    else entity.DisableAbility(name);
                }
                return;
            }
            if (state != WeaponState.Equip) return;
            var abilities = entity.CurrentAbilities.ToArray();
            if (enableAbilitiesWhenEquipped)
            {
                foreach (int id in enableIds) entity.EnableAbility(id);
                foreach (var name in enableNames) entity.EnableAbility(name);
                foreach (var ability in abilities)
                {
                    if (ability is null || Listed(ability, enableIds, enableNames)) continue;
                    if (disableAllOtherAbilitiesNotListed || (disableAllAbilitiesLinkedToOtherWeapons && LinkedToSomeWeapon(entity, ability)))
                        entity.DisableAbility(ability.abilityID);
                }
            }
            if (!disableAbilitiesWhenEquipped) return;
            var disableIds = new List<int>();
            var disableNames = new List<string>();
            SplitAbilityStrings(disableAbilityIDs, disableAbilityStrings, disableIds, disableNames);
            foreach (int id in disableIds) entity.DisableAbility(id);
            foreach (var name in disableNames) entity.DisableAbility(name);
            if (!enableAllOtherAbilitiesNotListed) return;
            foreach (var ability in abilities)
            {
                if (ability is not null && !Listed(ability, disableIds, disableNames)) entity.EnableAbility(ability.abilityID);
            }
        }

        /// <summary>Whether some weapon of the entity lists the ability to enable, by ID or in its strings by ID or name.</summary>
        static bool LinkedToSomeWeapon(Qorix_IEntity entity, Qorix_Ability ability)
        {
            string id = ability.abilityID.ToString(CultureInfo.InvariantCulture);
            foreach (var weapon in entity.AllWeapons)
            {
                if (weapon is null) continue;
                if (weapon.enableAbilityIDs.Contains(ability.abilityID) || weapon.enableAbilityStrings.Contains(id) || weapon.enableAbilityStrings.Contains(ability.name)) return true;
            }
            return false;
        }

        static string GroupKey(string? name) => (name ?? "").Trim().ToUpperInvariant();

        static bool GroupListed(AbilityGroup group, List<int> ids, List<string> names)
        {
            if (ids.Contains(group.groupID)) return true;
            string key = GroupKey(group.groupName);
            foreach (var name in names)
            {
                if (GroupKey(name) == key) return true;
            }
            return false;
        }

        /// <summary>Switches every group of the entity whose name matches (trimmed, any letter case).</summary>
        static void SwitchGroupsNamed(Qorix_IEntity entity, string name, bool on)
        {
            string key = GroupKey(name);
            foreach (var group in entity.AllAbilityGroups.ToArray())
            {
                if (group is not null && GroupKey(group.groupName) == key) entity.ToggleAbilityGroup(group.groupID, on);
            }
        }

        /// <summary>
        /// Equip switches the weapon's groups on (and the unlisted ones off when asked), then its disable list off (and
        /// the rest on when asked). Drop switches off or deletes its enable list. Unequipping changes nothing.
        /// </summary>
        void ToggleAbilityGroups(Qorix_IEntity entity, WeaponState state)
        {
            if (state == WeaponState.Drop)
            {
                if (!weaponDropActionApplyToAssignedGroups || weaponDropAction == WeaponDropAction.None) return;
                bool delete = weaponDropAction == WeaponDropAction.DeleteWeapon;
                foreach (int id in enableAbilityGroupIDs)
                {
                    if (delete) entity.DeleteAbilityGroup(id);
                    else entity.ToggleAbilityGroup(id, false);
                }
                foreach (var name in enableAbilityGroupNames)
                {
                    if (name is null) continue;
                    if (!delete)
                    {
                        SwitchGroupsNamed(entity, name, false);
                        continue;
                    }
                    foreach (var group in entity.AllAbilityGroups.ToArray())
                    {
                        if (group is not null && GroupKey(group.groupName) == GroupKey(name)) entity.DeleteAbilityGroup(group.groupID);
                    }
                }
                return;
            }
            if (state != WeaponState.Equip) return;
            var groups = entity.AllAbilityGroups.ToArray();
            if (enableAbilityGroupsWhenEquipped)
            {
                foreach (int id in enableAbilityGroupIDs) entity.ToggleAbilityGroup(id, true);
                foreach (var name in enableAbilityGroupNames) SwitchGroupsNamed(entity, name, true);
                if (disableAllOtherGroupsNotListed)
                {
                    foreach (var group in groups)
                    {
                        if (group is not null && !GroupListed(group, enableAbilityGroupIDs, enableAbilityGroupNames)) entity.ToggleAbilityGroup(group.groupID, false);
                    }
                }
            }
            if (!disableAbilityGroupWhenEquipped) return;
            foreach (int id in disableAbilityGroupIDs) entity.ToggleAbilityGroup(id, false);
            foreach (var name in disableAbilityGroupNames) SwitchGroupsNamed(entity, name, false);
            if (!enableAllOtherGroupsNotListed) return;
            foreach (var group in groups)
            {
                if (group is not null && !GroupListed(group, disableAbilityGroupIDs, disableAbilityGroupNames)) entity.ToggleAbilityGroup(group.groupID, true);
            }
        }

        /// <summary>
        /// Equip shows the weapon's icon in the entity's weapon image (transparent without one); unequip clears and hides
        /// it; a deleting drop removes the icons linked to the weapon.
        /// </summary>
        void ToggleIcons(Qorix_IEntity entity, WeaponState state)
        {
            if (state == WeaponState.Drop)
            {
                if (!weaponDropActionApplyToAssignedUI || weaponDropAction != WeaponDropAction.DeleteWeapon) return;
                foreach (int id in entity.FindIconsLinkedToWeapon(weaponID)) entity.DeleteIconUI(id);
                return;
            }
            if (entity.weaponImageGUI is not { } image) return;
            if (state == WeaponState.UnEquip)
            {
                image.Texture = null;
                image.Enabled = false;
                return;
            }
            if (state != WeaponState.Equip) return;
            image.Enabled = true;
            var texture = weaponIconImage.Texture;
            if (texture is not null) image.Texture = texture;
            image.Color = image.Color.WithAlpha(texture is not null ? IconAlpha : 0f);
        }
    }
}
