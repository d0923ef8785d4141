using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    /// <summary>
    /// Equips or unequips a weapon, one switch at a time and never while the equipped weapon parries. Equipping makes
    /// it the equipped weapon; in idle mode leaving idle mode then draws it. The switch is logged and waits for the
    /// weapon's own pass.
    /// </summary>
    public IEnumerator ToggleWeapon(Weapon? Weapon, WeaponState ToggleType, bool QuickToggle)
    {
        if (Weapon is null || weaponBeingToggled || isCurrentlyWeaponParrying) yield break;
        weaponBeingToggled = true;
        if (ToggleType == WeaponState.Equip)
        {
            CurrentEquippedWeapon = Weapon;
            if (inIdleMode)
            {
                weaponBeingToggled = false;
                StartRoutine(SwitchIdleMode(false));
                yield break;
            }
        }
        StopWeaponBlocking();
        string line = Object.Name + " " + ToggleType.ToString() + "ping " + Weapon.weaponName;
        AddToDiagnosticLog(line);
        if (LogInformationAbout(LoggingType.WeaponInformation)) Qorix_Utilities.StartOnHost(AddToAbilityLog(line));
        yield return Weapon.ToggleWeapon(meEntity, ToggleType, QuickToggle);
        weaponBeingToggled = false;
    }

    public IEnumerator EquipWeapon(int WeaponID, bool QuickToggle) => EquipFound(FindWeapon(WeaponID), QuickToggle);

    public IEnumerator EquipWeapon(string WeaponName, bool QuickToggle) => EquipFound(FindWeapon(WeaponName), QuickToggle);

    public IEnumerator EquipWeapon(Weapon Weapon) => EquipFound(Weapon, false);

    /// <summary>Sheathes the equipped weapon (not in idle mode) and draws the requested one, when it exists, is enabled and is not equipped.</summary>
    IEnumerator EquipFound(Weapon? weapon, bool quick)
    {
        if (weapon is null || !weapon.IsEnabled() || ReferenceEquals(weapon, CurrentEquippedWeapon)) yield break;
        if (!inIdleMode) yield return ToggleWeapon(CurrentEquippedWeapon, WeaponState.UnEquip, quick);
        yield return ToggleWeapon(weapon, WeaponState.Equip, quick);
    }

    /// <summary>Leaves the entity unarmed: the weapon it held is sheathed (at once in idle mode).</summary>
    public IEnumerator UnEquipCurrentEquippedWeapon(bool QuickToggle)
    {
        var held = CurrentEquippedWeapon;
        CurrentEquippedWeapon = null;
        if (held is not null && held.IsEnabled()) yield return ToggleWeapon(held, WeaponState.UnEquip, inIdleMode || QuickToggle);
    }

    public IEnumerator EquipNextWeapon(bool QuickToggle) => CycleWeapon(true, QuickToggle, true);

    public IEnumerator EquipPreviousWeapon(bool QuickToggle) => CycleWeapon(false, QuickToggle, true);

    /// <summary>
    /// Equips the next (or previous) enabled weapon that takes part in cycling, wrapping round the list once; with the
    /// equipped weapon the only such weapon it is sheathed and drawn again. Nothing is sheathed when no weapon qualifies,
    /// so the equipped weapon is never left current but sheathed.
    /// </summary>
    IEnumerator CycleWeapon(bool forward, bool quick, bool needTwoEnabled)
    {
        var weapons = CurrentWeapons;
        if (needTwoEnabled && (weapons.Count < 2 || NoOfEnabledWeapons() < 2)) yield break;
        var equipped = CurrentEquippedWeapon;
        var chosen = NextInCycle(weapons, equipped, forward);
        if (chosen is null) yield break;
        if (!inIdleMode) yield return ToggleWeapon(equipped, WeaponState.UnEquip, quick);
        yield return ToggleWeapon(chosen, WeaponState.Equip, quick);
    }

    static Weapon? NextInCycle(List<Weapon> weapons, Weapon? equipped, bool forward)
    {
        int n = weapons.Count;
        if (n == 0) return null;
        int at = equipped is null ? -1 : weapons.IndexOf(equipped);
        if (!forward && equipped is not null && at < 0) return null;
        int start = equipped is null ? 0 : forward ? at + 1 : at - 1;
        for (int k = 0; k < n; k++)
        {
            int i = ((forward ? start + k : start - k) % n + n) % n;
            if (weapons[i] is { } w && w.IsEnabled() && w.enableWeaponOnCycle) return w;
        }
        return null;
    }

    /// <summary>
    /// Drops the equipped weapon when dropping is allowed (and, when restricted, more weapons are enabled than the
    /// limit), then after the drop's time equips the next cycling weapon unless asked not to. The weapon just dropped
    /// is usually disabled, so that follow-up takes the next enabled weapon even when it is the only one left.
    /// </summary>
    public IEnumerator DropCurrentWeapon(bool SkipNextWeaponEquip)
    {
        if (!allowWeaponDrop || CurrentEquippedWeapon is not { } weapon || meEntity is not { } entity) yield break;
        if (restrictDropWeaponCount && NoOfEnabledWeapons() <= restrictDropWeaponIfWeaponCountLessOrEqualTo) yield break;
        if (inIdleMode) StartRoutine(SwitchIdleMode(true));
        float dropTime = weapon.DropWeapon(entity);
        if (dropTime <= 0f) yield break;
        CurrentEquippedWeapon = null;
        yield return Wait.Seconds(dropTime);
        if (!SkipNextWeaponEquip) StartRoutine(CycleWeapon(true, false, false));
    }
}
