using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public bool isCurrentlyWeaponBlocking => CurrentEquippedWeapon?.isWeaponBlocking ?? false;

    public bool isCurrentlyWeaponParrying => CurrentEquippedWeapon?.isWeaponParrying ?? false;

    public int NoOfEnabledWeapons() => CurrentWeapons.FindAll(static w => w is not null && w.IsEnabled()).Count;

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
                StartRoutine(SwitchIdleMode(false));
                weaponBeingToggled = false;
                yield break;
            }
        }
        StopWeaponBlocking();
        string line = Object.Name + " " + ToggleType.ToString() + "ping " + Weapon.weaponName;
        AddToDiagnosticLog(line);
        if (logWeaponInformation) Qorix_Utilities.StartOnHost(AddToAbilityLog(line));
        yield return Weapon.ToggleWeapon(meEntity, ToggleType, QuickToggle);
        weaponBeingToggled = false;
    }

    public bool IsReloading() => false;

    public void ActivateWeaponTrailOnCurrentEquippedWeapon(float Duration, float Delay, int GraphicIteration, Qorix_Ability? ActivatedAbility) { }

    public void InterruptWeaponTrailOnCurrentEquippedWeapon() { }

    public void AdjustCurrentEquippedWeaponAmmo(int Value, bool AdjustAmmoOnly) { }

    public bool CurrentEquippedWeaponHasAmmo() => false;

    public bool CurrentEquippedWeaponReloadRequired() => false;

    public Dictionary<string, string>? GetWeaponDetails(int WeaponID) => null;

    public Texture? GetWeaponIcon(int WeaponID) => null;

    public bool IsWeaponEnabled(int WeaponID) => false;

    public bool IsWeaponEnabled(string WeaponName) => false;

    public string GetWeaponEquipKey(int WeaponID) => "";

    public string GetWeaponEquipKey(string WeaponName) => "";

    public void DeleteWeapon(string WeaponName) { }

    public void DeleteWeapon(int WeaponID) { }

    public bool EnableWeapon(int WeaponID, bool EquipWeapon, bool RunSetup) => false;

    public bool EnableWeapon(string WeaponName, bool EquipWeapon, bool RunSetup) => false;

    public bool DisableWeapon(int WeaponID) => false;

    public bool DisableWeapon(string WeaponName) => false;

    public void ToggleWeaponEnableState(string WeaponName) { }

    public void ToggleWeaponEnableState(int WeaponID) { }

    public void AdjustWeaponAmmo(int WeaponID, int Value) { }

    public void SetWeaponAmmo(int WeaponID, int Value) { }

    public List<Qorix_AnimationsRunner>? GetCurrentEquippedWeaponAnimationRunners() => null;

    public List<Animator>? GetCurrentEquippedWeaponAnimators() => null;

    public IEnumerator EquipWeapon(int WeaponID, bool QuickToggle) { yield break; }

    public IEnumerator EquipWeapon(string WeaponName, bool QuickToggle) { yield break; }

    public IEnumerator UnEquipCurrentEquippedWeapon(bool QuickToggle) { yield break; }

    public IEnumerator EquipNextWeapon(bool QuickToggle) { yield break; }

    public IEnumerator EquipPreviousWeapon(bool QuickToggle) { yield break; }

    public IEnumerator DropCurrentWeapon(bool SkipNextWeaponEquip) { yield break; }

    public void ActivateWeaponParry() { }

    public IEnumerator PreventWeaponParryForDuration(float Duration) { yield break; }

    public bool ActivateCurrentEquippedWeaponParryHandler(Qorix_IEntity BlockedEntity, Qorix_Ability.AbilityType AbilityType, Vector3 AbilityHitPoint, bool IgnoreWeaponParry) => false;

    public IEnumerator ActivateAutoWeaponBlock(float Duration, float Cooldown) { yield break; }

    public void StopWeaponBlocking() { }

    public IEnumerator PreventWeaponBlockingForDuration(float Duration) { yield break; }

    public bool ActivateCurrentEquippedWeaponBlockHandler(Qorix_IEntity BlockedEntity, Qorix_Ability.AbilityType AbilityType, Vector3 AbilityHitPoint, bool InterruptWeaponBlock, bool ReduceWeaponBlockDurability) => false;

    public void ActivateCurrentEquippedWeaponMeleeAttackBlockedReaction() { }
}
