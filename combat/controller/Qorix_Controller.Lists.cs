using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    [NonSerialized] List<Weapon> _currentWeapons = new();
    [NonSerialized] List<Qorix_Ability> _currentAbilities = new();
    [NonSerialized] Weapon? _currentEquippedWeapon;
    [NonSerialized] Qorix_Ability? _currentScrollAbility;

    // The list instances already built from their definitions, so that deleting the last entry does not rebuild them.
    [NonSerialized] List<Weapon>? _builtWeapons;
    [NonSerialized] List<Qorix_Ability>? _builtAbilities;

    /// <summary>
    /// The weapons in use: built once per list on first read from <see cref="Weapons"/>, an entry of a global element
    /// standing for a copy of its weapon; a list emptied by deletions stays empty.
    /// </summary>
    public List<Weapon> CurrentWeapons
    {
        get
        {
            if (!ReferenceEquals(_builtWeapons, _currentWeapons) && Weapons.Count > 0)
            {
                if (_currentWeapons.Count == 0) BuildCurrentWeapons();
                _builtWeapons = _currentWeapons;
            }
            return _currentWeapons;
        }
        set => _currentWeapons = value ?? new List<Weapon>();
    }

    /// <summary>
    /// The abilities in use: built once per list on first read from <see cref="Abilities"/>, an entry of a global
    /// element standing for copies of its abilities (each ID once); a list emptied by deletions stays empty. Writing
    /// appends the expansion of the given list.
    /// </summary>
    public List<Qorix_Ability> CurrentAbilities
    {
        get
        {
            if (!ReferenceEquals(_builtAbilities, _currentAbilities) && Abilities.Count > 0)
            {
                if (_currentAbilities.Count == 0) AppendExpanded(Abilities);
                _builtAbilities = _currentAbilities;
            }
            return _currentAbilities;
        }
        set
        {
            if (value is not null) AppendExpanded(value);
        }
    }

    /// <summary>The equipped weapon, looked up again by its stored ID when the cached one no longer matches it.</summary>
    public Weapon? CurrentEquippedWeapon
    {
        get
        {
            if (_currentEquippedWeapon is not null && _currentEquippedWeapon.weaponID == currentEquippedWeaponID) return _currentEquippedWeapon;
            if (_currentEquippedWeapon is null && currentEquippedWeaponID < 0) return null;
            _currentEquippedWeapon = FindWeapon(currentEquippedWeaponID);
            return _currentEquippedWeapon;
        }
        set
        {
            _currentEquippedWeapon = value;
            currentEquippedWeaponID = value?.weaponID ?? -1;
        }
    }

    /// <summary>The current scroll ability, looked up again by its stored ID when the cached one no longer matches it.</summary>
    public Qorix_Ability? CurrentScrollAbility
    {
        get
        {
            if (_currentScrollAbility is not null && _currentScrollAbility.abilityID == currentScrollAbilityID) return _currentScrollAbility;
            if (_currentScrollAbility is null && currentScrollAbilityID < 0) return null;
            _currentScrollAbility = FindAbility(currentScrollAbilityID);
            return _currentScrollAbility;
        }
        set
        {
            _currentScrollAbility = value;
            currentScrollAbilityID = value?.abilityID ?? -1;
        }
    }

    /// <summary>The first current weapon with that ID, or none.</summary>
    public Weapon? FindWeapon(int WeaponID)
    {
        var weapons = CurrentWeapons;
        for (int i = 0; i < weapons.Count; i++)
        {
            if (weapons[i] is { } w && w.weaponID == WeaponID) return w;
        }
        return null;
    }

    /// <summary>The first current weapon with exactly that name, or none.</summary>
    public Weapon? FindWeapon(string WeaponName)
    {
        var weapons = CurrentWeapons;
        for (int i = 0; i < weapons.Count; i++)
        {
            if (weapons[i] is { } w && string.Equals(w.weaponName, WeaponName, StringComparison.Ordinal)) return w;
        }
        return null;
    }

    /// <summary>The first current ability with that ID, or none.</summary>
    public Qorix_Ability? FindAbility(int AbilityID)
    {
        var abilities = CurrentAbilities;
        for (int i = 0; i < abilities.Count; i++)
        {
            if (abilities[i] is { } a && a.abilityID == AbilityID) return a;
        }
        return null;
    }

    /// <summary>The first current ability with exactly that name, or none.</summary>
    public Qorix_Ability? FindAbility(string AbilityName)
    {
        var abilities = CurrentAbilities;
        for (int i = 0; i < abilities.Count; i++)
        {
            if (abilities[i] is { } a && string.Equals(a.name, AbilityName, StringComparison.Ordinal)) return a;
        }
        return null;
    }

    void BuildCurrentWeapons()
    {
        foreach (var entry in Weapons)
        {
            if (entry is null) continue;
            var weapon = entry.globalWeapon is { } element ? ImportedWeapon(entry, element) : entry;
            if (weapon is not null) _currentWeapons.Add(weapon);
        }
    }

    void AppendExpanded(List<Qorix_Ability> entries)
    {
        foreach (var entry in entries)
        {
            if (entry is null) continue;
            if (entry.globalAbilities is not { } element)
            {
                _currentAbilities.Add(entry);
                continue;
            }
            foreach (var ability in Qorix_Utilities.GetAbilitiesFromGlobalElement(element))
            {
                if (IndexOfAbilityId(ability.abilityID) < 0) _currentAbilities.Add(ImportedAbility(entry, element, ability));
            }
        }
    }

    /// <summary>A deep copy of the element's weapon, with the entry's enabled state when it overrides it.</summary>
    static Weapon? ImportedWeapon(Weapon entry, Qorix_GlobalElement element)
    {
        if (element.ElementWeapon is not { } source) return null;
        var copy = FieldCopier.DeepCopy(source);
        if (entry.globalWeaponOverrideEnableStatus) copy.weaponEnabled = entry.weaponEnabled;
        copy.globalElementSource = element;
        return copy;
    }

    /// <summary>A deep copy of one of the element's abilities, set up and converted as the import entry asks.</summary>
    static Qorix_Ability ImportedAbility(Qorix_Ability entry, Qorix_GlobalElement element, Qorix_Ability source)
    {
        var copy = FieldCopier.DeepCopy(source);
        if (entry.globalAbilityOverrideEnableStatus) copy.abilityEnabled = entry.abilityEnabled;
        if (entry.globalAbilityOverrideKeyTrigger) copy.key = entry.key;
        copy.globalElementSource = element;
        copy.globalAbilitiesEnableGameTypeModification = entry.globalAbilitiesEnableGameTypeModification;
        copy.globalAbilitiesGameTypeModification = entry.globalAbilitiesGameTypeModification;
        if (copy.globalAbilitiesEnableGameTypeModification) copy.ConvertToGameType(copy.globalAbilitiesGameTypeModification);
        return copy;
    }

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
    /// ID, keeping their enabled state and ammunition (a weapon also its being equipped, an ability its conversion);
    /// new ones are appended. The replaced records' pools are cleared, so no parked objects are left without an owner.
    /// </summary>
    public void ReloadGlobalElements()
    {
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
                old.ClearObjectPools();
                copy.abilityEnabled = old.abilityEnabled;
                copy.ammoCount = old.ammoCount;
                copy.globalAbilitiesEnableGameTypeModification = old.globalAbilitiesEnableGameTypeModification;
                copy.globalAbilitiesGameTypeModification = old.globalAbilitiesGameTypeModification;
                if (copy.globalAbilitiesEnableGameTypeModification) copy.ConvertToGameType(copy.globalAbilitiesGameTypeModification);
                _currentAbilities[at] = copy;
                if (ReferenceEquals(_currentScrollAbility, old)) CurrentScrollAbility = copy;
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
            old.ClearObjectPools();
            copy.weaponEnabled = old.weaponEnabled;
            copy.weaponAmmoCount = old.weaponAmmoCount;
            _currentWeapons[at] = copy;
            if (ReferenceEquals(CurrentEquippedWeapon, old)) CurrentEquippedWeapon = copy;
        }
    }

    /// <summary>
    /// Imports an element at run time: its weapon (or, when already imported, enables that weapon), its abilities and
    /// the AI rules not yet present; then, while playing, starts up again as a reload, equipping the element's weapon
    /// when asked.
    /// </summary>
    public IEnumerator AddGlobalElementAtRunTime(Qorix_GlobalElement GlobalElement, bool EquipWeapon, bool EnableGameTypeModification, Qorix_GlobalPortal.GameType GameTypeModification)
    {
        if (GlobalElement is null) yield break;
        int weaponId = GlobalElement.ElementWeapon?.weaponID ?? -1;
        if (GlobalElement.ElementWeapon is not null)
        {
            if (!Weapons.Exists(w => w is not null && ReferenceEquals(w.globalWeapon, GlobalElement)))
                Weapons.Add(new Weapon { globalWeapon = GlobalElement, weaponID = -1 });
            else
                EnableWeapon(weaponId, EquipWeapon, false);
        }
        // One configured entry per element: a second import would only add an entry the current list skips.
        if (GlobalElement.ElementAbilities.Count > 0 && !Abilities.Exists(a => a is not null && ReferenceEquals(a.globalAbilities, GlobalElement)))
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
            if (rule is null || AIRules.Exists(r => r is not null && r.selectedAIAction == rule.selectedAIAction && r.AIAbilityID == rule.AIAbilityID)) continue;
            AIRules.Add(FieldCopier.DeepCopy(rule));
        }
        if (!Application.IsPlaying) yield break;
        yield return InitialiseComponent(true, EquipWeapon ? weaponId : -1);
    }
}
