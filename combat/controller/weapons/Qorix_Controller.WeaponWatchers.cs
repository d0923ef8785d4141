using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    /// <summary>The axis whose turns also cycle weapons, when so set.</summary>
    public const string ScrollWheelAxis = "Mouse ScrollWheel";

    /// <summary>
    /// Every frame: the next and previous weapon inputs, each weapon's own equip trigger, and the drop input start
    /// their switches; nothing while the AI keeps system triggers, in idle mode, without weapons or during a switch.
    /// </summary>
    void WeaponWatcher()
    {
        var weapons = CurrentWeapons;
        if (AIRestrictsSystemTriggers || inIdleMode || weapons.Count == 0 || weaponBeingToggled) return;
        if (nextWeapon && WeaponInput(nextWeaponInputType, nextWeaponButton, nextWeaponKey, false, 1)) StartRoutine(EquipNextWeapon(false));
        if (previousWeapon && WeaponInput(previousWeaponInputType, previousWeaponButton, previousWeaponKey, false, -1)) StartRoutine(EquipPreviousWeapon(false));
        for (int i = 0; i < weapons.Count; i++)
        {
            if (weapons[i] is { } weapon && weapon.EquipWeaponTriggered()) StartRoutine(EquipWeapon(weapon));
        }
        if (WeaponInput(weaponDropInputType, weaponDropButton, weaponDropKey, false, 0)) StartRoutine(DropCurrentWeapon(false));
    }

    /// <summary>
    /// Every frame: a held block input (or the AI's hold) starts a block, letting go stops it; otherwise the parry
    /// input opens a parry window.
    /// </summary>
    void WeaponBlockAndParryWatcher()
    {
        if (CurrentWeapons.Count == 0) return;
        bool restricted = AIRestrictsSystemTriggers;
        bool blocking = isCurrentlyWeaponBlocking;
        if ((!restricted || autoWeaponBlock) && enableWeaponBlock && !blocking
            && (autoWeaponBlock || WeaponInput(weaponBlockInputType, weaponBlockButton, weaponBlockKey, true, 0)))
        {
            StartWeaponBlocking();
            return;
        }
        if (enableWeaponBlock && blocking && !autoWeaponBlock && !WeaponInput(weaponBlockInputType, weaponBlockButton, weaponBlockKey, true, 0))
        {
            StopWeaponBlocking();
            return;
        }
        if (!restricted && enableWeaponParry && WeaponInput(weaponParryInputType, weaponParryButton, weaponParryKey, false, 0)) ActivateWeaponParry();
    }

    bool AIRestrictsSystemTriggers => enableAI && aiRestrictSystemTriggers;

    /// <summary>
    /// One weapon input, pressed this frame or held; for the cycling inputs (<paramref name="wheel"/> 1 or -1) a turn of
    /// the scroll wheel that way counts too when weapons cycle by the wheel.
    /// </summary>
    bool WeaponInput(InputType type, string button, KeyCode key, bool hold, int wheel)
    {
        bool pressed = type == InputType.Button
            ? hold ? Qorix_InputManager.GetButton(button) : Qorix_InputManager.GetButtonDown(button)
            : hold ? Qorix_InputManager.GetKey(key) : Qorix_InputManager.GetKeyDown(key);
        if (pressed || wheel == 0 || !cycleWeaponsUsingMouseScroll) return pressed;
        float turn = Qorix_InputManager.GetYAxis(ScrollWheelAxis);
        return wheel > 0 ? turn > 0f : turn < 0f;
    }

    /// <summary>Whether a melee ability's hit objects are still out; none are tracked here, so never.</summary>
    static bool MeleeHitsLive() => false;
}
