/*
 * Gives other code access to the entity's weapons, by ID, by name, or as the one now equipped.
 * Lookups go through FindWeapon, and the work itself is done by the Weapon found, usually with
 * meEntity passed along. A missing weapon is not an error: queries answer null, false, 0 or empty
 * text, and commands do nothing. Enabling runs as a routine on this component and finishes later,
 * while disabling is a direct call.
 */
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public bool isCurrentlyWeaponBlocking => CurrentEquippedWeapon?.isWeaponBlocking ?? false;

    public bool isCurrentlyWeaponParrying => CurrentEquippedWeapon?.isWeaponParrying ?? false;

    /// <summary>How many current weapons are enabled.</summary>
    public int NoOfEnabledWeapons()
    {
        int count = 0;
        var weapons = CurrentWeapons;
        for (int i = 0; i < weapons.Count; i++)
        {
            // The pattern also skips empty slots, so a null entry in the list is not counted.
            if (weapons[i] is { } w && w.IsEnabled()) count++;
        }
        return count;
    }

    /// <summary>While the equipped weapon or the current scroll ability reloads.</summary>
    public bool IsReloading() => (CurrentEquippedWeapon?.weaponIsReloading ?? false) || (CurrentScrollAbility?.isReloading ?? false);

    public void ActivateWeaponTrailOnCurrentEquippedWeapon(float Duration, float Delay, int GraphicIteration, Qorix_Ability? ActivatedAbility) =>
        CurrentEquippedWeapon?.ActivateWeaponTrail(Duration, Delay, GraphicIteration, ActivatedAbility);

    public void InterruptWeaponTrailOnCurrentEquippedWeapon() => CurrentEquippedWeapon?.InterruptAllWeaponTrails();

    public void AdjustCurrentEquippedWeaponAmmo(int Value, bool AdjustAmmoOnly) => CurrentEquippedWeapon?.AdjustWeaponAmmo(Value, meEntity, AdjustAmmoOnly);

    public bool CurrentEquippedWeaponHasAmmo() => CurrentEquippedWeapon?.HasAmmo() ?? false;

    /// <summary>
    /// False also when nothing is equipped, so it does not prove that a loaded weapon is in hand;
    /// CurrentEquippedWeaponHasAmmo tells those cases apart.
    /// </summary>
    public bool CurrentEquippedWeaponReloadRequired() => CurrentEquippedWeapon?.ReloadRequired() ?? false;

    public Dictionary<string, string>? GetWeaponDetails(int WeaponID) => FindWeapon(WeaponID)?.GetWeaponDetails(meEntity);

    public Dictionary<string, string>? GetWeaponDetails(string WeaponName) => FindWeapon(WeaponName)?.GetWeaponDetails(meEntity);

    public Texture? GetWeaponIcon(int WeaponID) => FindWeapon(WeaponID)?.weaponIconImage.Texture;

    /// <summary>
    /// False means either disabled or not found.
    /// </summary>
    public bool IsWeaponEnabled(int WeaponID) => FindWeapon(WeaponID)?.weaponEnabled ?? false;

    public bool IsWeaponEnabled(string WeaponName) => FindWeapon(WeaponName)?.weaponEnabled ?? false;

    public string GetWeaponEquipKey(int WeaponID) => FindWeapon(WeaponID)?.GetEquipKey() ?? "";

    public string GetWeaponEquipKey(string WeaponName) => FindWeapon(WeaponName)?.GetEquipKey() ?? "";

    /// <summary>Removes the weapon from the current list; its definition in <see cref="Weapons"/> stays.</summary>
    public void DeleteWeapon(string WeaponName) => RemoveCurrentWeapon(FindWeapon(WeaponName));

    public void DeleteWeapon(int WeaponID) => RemoveCurrentWeapon(FindWeapon(WeaponID));

    /// <summary>
    /// Changes the list only: the weapon is not disabled here and CurrentEquippedWeapon keeps its
    /// value. A failed lookup arrives as null and is ignored.
    /// </summary>
    void RemoveCurrentWeapon(Weapon? weapon)
    {
        if (weapon is not null) _currentWeapons.Remove(weapon);
    }

    /// <summary>Starts the weapon's enable routine, with no delay, on this component; false when there is no such weapon.</summary>
    public bool EnableWeapon(int WeaponID, bool EquipWeapon, bool RunSetup) => StartWeaponEnable(FindWeapon(WeaponID), EquipWeapon, RunSetup);

    public bool EnableWeapon(string WeaponName, bool EquipWeapon, bool RunSetup) => StartWeaponEnable(FindWeapon(WeaponName), EquipWeapon, RunSetup);

    /// <summary>
    /// True means the routine was started, not that the weapon is enabled yet; disabling this
    /// component or calling Reload stops it midway. Mind the order of the flags: the callers take
    /// equip before set-up, but Weapon.Enable takes set-up before equip, and swapping two bools
    /// would still compile.
    /// </summary>
    bool StartWeaponEnable(Weapon? weapon, bool equip, bool runSetup)
    {
        if (weapon is null) return false;
        StartRoutine(weapon.Enable(0f, meEntity, runSetup, equip));
        return true;
    }

    /// <summary>Disables the weapon and sets the weapons up again; false when there is no such weapon.</summary>
    public bool DisableWeapon(int WeaponID) => DisableFound(FindWeapon(WeaponID));

    public bool DisableWeapon(string WeaponName) => DisableFound(FindWeapon(WeaponName));

    /// <summary>
    /// True says only that the weapon was found; one that was already disabled gives true as well.
    /// </summary>
    bool DisableFound(Weapon? weapon)
    {
        if (weapon is null) return false;
        weapon.Disable(meEntity, true);
        return true;
    }

    public void ToggleWeaponEnableState(string WeaponName) => ToggleEnableState(FindWeapon(WeaponName));

    public void ToggleWeaponEnableState(int WeaponID) => ToggleEnableState(FindWeapon(WeaponID));

    /// <summary>
    /// Switching on matches EnableWeapon with EquipWeapon false and RunSetup true: the weapons are
    /// set up again without asking for this one to be equipped. An unknown weapon is ignored, with
    /// no result to tell the caller.
    /// </summary>
    void ToggleEnableState(Weapon? weapon)
    {
        if (weapon is null) return;
        if (weapon.weaponEnabled) weapon.Disable(meEntity, true);
        else StartRoutine(weapon.Enable(0f, meEntity, true, false));
    }

    /// <summary>Adds rounds to the weapon's reserve.</summary>
    public void AdjustWeaponAmmo(int WeaponID, int Value) => FindWeapon(WeaponID)?.AdjustWeaponAmmo(Value, meEntity, true);

    public void SetWeaponAmmo(int WeaponID, int Value) => FindWeapon(WeaponID)?.SetWeaponAmmo(Value, meEntity);

    /// <summary>
    /// Null when nothing is equipped, so check before looping over the result.
    /// </summary>
    public List<Qorix_AnimationsRunner>? GetCurrentEquippedWeaponAnimationRunners() => CurrentEquippedWeapon?.GetWeaponAnimationRunners();

    public List<Animator>? GetCurrentEquippedWeaponAnimators() => CurrentEquippedWeapon?.GetWeaponAnimators();
}
