namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    /// <summary>
    /// Every frame: the next and previous weapon inputs, each weapon's own equip trigger, and the drop input start
    /// their switches; nothing while the AI keeps system triggers, in idle mode, without weapons or during a switch.
    /// </summary>
    void WeaponWatcher()
    {
        var weapons = CurrentWeapons;
        if (SystemTriggersRestricted || inIdleMode || weapons.Count == 0 || weaponBeingToggled) return;
        if (nextWeapon && ButtonPressed(ControllerButtonPressState.NextWeapon, ControllerButtonPressType.Press)) StartRoutine(EquipNextWeapon(false));
        if (previousWeapon && ButtonPressed(ControllerButtonPressState.PreviousWeapon, ControllerButtonPressType.Press)) StartRoutine(EquipPreviousWeapon(false));
        for (int i = 0; i < weapons.Count; i++)
        {
            if (weapons[i] is { } weapon && weapon.EquipWeaponTriggered()) StartRoutine(EquipWeapon(weapon));
        }
        if (ButtonPressed(ControllerButtonPressState.DropCurrentWeapon, ControllerButtonPressType.Press)) StartRoutine(DropCurrentWeapon(false));
    }

    /// <summary>
    /// Every frame: a held block input (or the AI's hold) starts a block, letting go stops it; otherwise the parry
    /// input opens a parry window.
    /// </summary>
    void WeaponBlockAndParryWatcher()
    {
        if (CurrentWeapons.Count == 0) return;
        bool restricted = SystemTriggersRestricted;
        bool blocking = isCurrentlyWeaponBlocking;
        if ((!restricted || autoWeaponBlock) && enableWeaponBlock && !blocking
            && (autoWeaponBlock || ButtonPressed(ControllerButtonPressState.WeaponBlock, ControllerButtonPressType.Hold)))
        {
            StartWeaponBlocking();
            return;
        }
        if (enableWeaponBlock && blocking && !autoWeaponBlock && !ButtonPressed(ControllerButtonPressState.WeaponBlock, ControllerButtonPressType.Hold))
        {
            StopWeaponBlocking();
            return;
        }
        if (!restricted && enableWeaponParry && ButtonPressed(ControllerButtonPressState.WeaponParry, ControllerButtonPressType.Press)) ActivateWeaponParry();
    }

    /// <summary>The weapon half of the reload key check: the reload input starts the equipped weapon's reload.</summary>
    void WeaponReloadKeyCheck()
    {
        if (SystemTriggersRestricted || CurrentEquippedWeapon is not { } weapon || meEntity is not { } entity) return;
        if (ButtonPressed(ControllerButtonPressState.WeaponReload, ControllerButtonPressType.Press)) StartRoutine(weapon.ReloadWeaponAmmo(entity));
    }
}
