/*
 * Turns the configured weapon and ability entries, some of which only point to a global element,
 * into the working lists the controller uses. The build methods fill those lists, and the import
 * helpers make each element's copies. A reload swaps fresh copies in by ID while carrying over
 * run-time state. Adding an element at run time first extends the configured lists, then reloads,
 * then sets the weapons up, in that order.
 */
using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    /// <summary>
    /// Appends without clearing, so it expects an empty list. An entry whose element has no weapon
    /// adds nothing.
    /// </summary>
    void BuildCurrentWeapons()
    {
        foreach (var entry in Weapons)
        {
            if (entry is null) continue;
            var weapon = entry.globalWeapon is { } element ? ImportedWeapon(entry, element) : entry;
            if (weapon is not null) _currentWeapons.Add(weapon);
        }
    }

    void BuildCurrentAbilities()
    {
        foreach (var entry in Abilities)
        {
            if (entry is null) continue;
            if (entry.globalAbilities is not { } element)
            {
                // An entry without an element goes in as the same object, not a copy, so run-time
                // changes to it also show in the configured list.
                _currentAbilities.Add(entry);
                continue;
            }
            foreach (var ability in Qorix_Utilities.GetAbilitiesFromGlobalElement(element))
            {
                // The first holder of an ID wins: with ability 5 already listed, an element
                // offering 5 and 7 adds only 7.
                if (IndexOfAbilityId(ability.abilityID) < 0) _currentAbilities.Add(ImportedAbility(entry, element, ability));
            }
        }
    }

    /// <summary>A deep copy of the element's weapon, with the entry's enabled state when it overrides it.</summary>
    static Weapon? ImportedWeapon(Weapon entry, Qorix_GlobalElement element)
    {
        if (element.ElementWeapon is not { } source) return null;
        var copy = FieldCopier.DeepCopy(source);
        // Without the override flag the copy keeps the element's own enabled state.
        if (entry.globalWeaponOverrideEnableStatus) copy.weaponEnabled = entry.weaponEnabled;
        copy.globalElementSource = element;
        return copy;
    }

    /// <summary>A deep copy of one of the element's abilities, set up as the import entry asks.</summary>
    static Qorix_Ability ImportedAbility(Qorix_Ability entry, Qorix_GlobalElement element, Qorix_Ability source)
    {
        var copy = FieldCopier.DeepCopy(source);
        copy.globalElementSource = element;
        copy.globalAbilitiesEnableGameTypeModification = entry.globalAbilitiesEnableGameTypeModification;
        copy.globalAbilitiesGameTypeModification = entry.globalAbilitiesGameTypeModification;
        if (entry.globalAbilityOverrideEnableStatus) copy.abilityEnabled = entry.abilityEnabled;
        return copy;
    }

    /// <summary>
    /// Searches the backing field rather than the property, so a lookup never triggers a build; -1
    /// means not found.
    /// </summary>
    int IndexOfAbilityId(int id)
    {
        for (int i = 0; i < _currentAbilities.Count; i++)
        {
            if (_currentAbilities[i].abilityID == id) return i;
        }
        return -1;
    }

    int IndexOfWeaponId(int id)
    {
        for (int i = 0; i < _currentWeapons.Count; i++)
        {
            if (_currentWeapons[i] is { } w && w.weaponID == id) return i;
        }
        return -1;
    }

    /// <summary>
    /// Refreshes the current lists from the global elements: fresh copies replace the abilities and weapons of the same
    /// ID, keeping their enabled state (and a weapon its ammunition and being equipped); new ones are appended.
    /// </summary>
    public void ReloadGlobalElements()
    {
        // Reading both properties builds the lists first. Otherwise the copies appended below
        // would make a list non-empty, the getter would take it as built, and entries without an
        // element would be missing.
        _ = CurrentAbilities;
        _ = CurrentWeapons;
        foreach (var entry in Abilities)
        {
            if (entry?.globalAbilities is not { } element) continue;
            foreach (var ability in Qorix_Utilities.GetAbilitiesFromGlobalElement(element))
            {
                var copy = ImportedAbility(entry, element, ability);
                int at = IndexOfAbilityId(copy.abilityID);
                if (at < 0)
                {
                    _currentAbilities.Add(copy);
                    continue;
                }
                var old = _currentAbilities[at];
                // The replaced record's values win over those just taken from the import entry, so
                // abilities switched on or off during play stay that way.
                copy.abilityEnabled = old.abilityEnabled;
                copy.globalAbilitiesEnableGameTypeModification = old.globalAbilitiesEnableGameTypeModification;
                copy.globalAbilitiesGameTypeModification = old.globalAbilitiesGameTypeModification;
                _currentAbilities[at] = copy;
            }
        }
        foreach (var entry in Weapons)
        {
            if (entry?.globalWeapon is not { } element || ImportedWeapon(entry, element) is not { } copy) continue;
            int at = IndexOfWeaponId(copy.weaponID);
            if (at < 0)
            {
                _currentWeapons.Add(copy);
                continue;
            }
            var old = _currentWeapons[at];
            // Done while the old record is still at hand, since the list drops it below.
            old.ClearObjectPools();
            copy.weaponEnabled = old.weaponEnabled;
            copy.weaponAmmoCount = old.weaponAmmoCount;
            _currentWeapons[at] = copy;
            // The cached equipped weapon still matches the stored ID, so without this the property
            // would go on returning the replaced record.
            if (ReferenceEquals(CurrentEquippedWeapon, old)) CurrentEquippedWeapon = copy;
        }
    }

    /// <summary>
    /// Imports an element at run time: its weapon (or, when already imported, enables that weapon), its abilities and
    /// the AI rules not yet present; then refreshes the current lists and sets the weapons up again.
    /// </summary>
    public IEnumerator AddGlobalElementAtRunTime(Qorix_GlobalElement GlobalElement, bool EquipWeapon, bool EnableGameTypeModification, Qorix_GlobalPortal.GameType GameTypeModification)
    {
        // Being an iterator, the method does nothing until it is started as a coroutine or
        // stepped.
        if (GlobalElement is null) yield break;
        int weaponId = GlobalElement.ElementWeapon?.weaponID ?? -1;
        if (GlobalElement.ElementWeapon is not null)
        {
            // Already imported means an entry points to this same element object; weapon IDs are
            // not compared. The new entry's -1 is only a placeholder, as the copy takes its ID
            // from the element.
            if (!Weapons.Exists(w => w is not null && ReferenceEquals(w.globalWeapon, GlobalElement)))
                Weapons.Add(new Weapon { globalWeapon = GlobalElement, weaponID = -1 });
            else
                EnableWeapon(weaponId, EquipWeapon, false);
        }
        if (GlobalElement.ElementAbilities.Count > 0)
        {
            Abilities.Add(new Qorix_Ability
            {
                globalAbilities = GlobalElement,
                abilityID = -1,
                globalAbilitiesEnableGameTypeModification = EnableGameTypeModification,
                globalAbilitiesGameTypeModification = GameTypeModification,
            });
        }
        foreach (var rule in GlobalElement.ElementAIRules)
        {
            // Rules count as equal when action and ability ID match, whatever their other fields
            // hold, so the existing rule is kept.
            if (rule is null || AIRules.Exists(r => r is not null && r.selectedAIAction == rule.selectedAIAction && r.AIAbilityID == rule.AIAbilityID)) continue;
            AIRules.Add(FieldCopier.DeepCopy(rule));
        }
        // Outside play only the configured lists change.
        if (!Application.IsPlaying) yield break;
        ReloadGlobalElements();
        // Runs after the reload so that the new weapon is already in the current list; -1 is
        // passed when no equipping is asked for or the element has no weapon.
        yield return SetupWeaponsAndScrollAbilities(EquipWeapon ? weaponId : -1, true);
    }
}
