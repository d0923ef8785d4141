using Dorsk.Engine;

namespace QorixToolkit;

// The controller's own inputs: each purpose maps to its configured key or button, read through the input facade.
public sealed partial class Qorix_Controller
{
    /// <summary>What the controller asks its input about.</summary>
    public enum ControllerButtonPressState
    {
        TargetClick = 0,
        Cancel = 1,
        IdleToggle = 2,
        NextTarget = 3,
        PreviousTarget = 4,
        ConfirmSoftTarget = 5,
        AutoTarget = 6,
        ActivateCurrentScrollAbility = 7,
        NextScrollAbility = 8,
        PreviousScrollAbility = 9,
        ShowCrossHair = 10,
        ScrollAbilityReload = 11,
        NextWeapon = 12,
        PreviousWeapon = 13,
        DropCurrentWeapon = 14,
        WeaponReload = 15,
        WeaponBlock = 16,
        WeaponParry = 17,
    }

    /// <summary>The frame the input goes down, or every frame it is down.</summary>
    public enum ControllerButtonPressType
    {
        Press = 0,
        Hold = 1,
    }

    public const string MouseScrollWheelAxis = "Mouse ScrollWheel";

    // The target inputs; the targeting reads them through ButtonPressed.
    public bool clickForTarget = true;
    public InputType clickForTargetInputType = InputType.Key;
    public string? clickForTargetButton;
    public KeyCode clickForTargetKey = KeyCode.Mouse0;
    public InputType tabTargetNextInputType = InputType.Key;
    public string? tabTargetNextButton;
    public KeyCode tabTargetNextKey = KeyCode.None;
    public InputType tabTargetPrevInputType = InputType.Key;
    public string? tabTargetPrevButton;
    public KeyCode tabTargetPrevKey = KeyCode.None;
    public InputType softTargetConfirmInputType = InputType.Key;
    public string? softTargetConfirmButton;
    public KeyCode softTargetConfirmKey = KeyCode.KeypadEnter;
    public InputType autoTargetInputType = InputType.Key;
    public string? autoTargetButton;
    public KeyCode autoTargetKey = KeyCode.None;

    /// <summary>
    /// Whether the purpose's input went down this frame (<see cref="ControllerButtonPressType.Press"/>) or is down
    /// (<see cref="ControllerButtonPressType.Hold"/>); the mouse wheel also counts as the next and previous weapon
    /// inputs when weapons cycle with it. A key input whose key is None never reads as pressed.
    /// </summary>
    public bool ButtonPressed(ControllerButtonPressState State, ControllerButtonPressType PressType)
    {
        var (type, button, key) = InputOf(State);
        bool hold = PressType == ControllerButtonPressType.Hold;
        bool pressed = type == InputType.Button
            ? hold ? Qorix_InputManager.GetButton(button) : Qorix_InputManager.GetButtonDown(button)
            : hold ? Qorix_InputManager.GetKey(key) : Qorix_InputManager.GetKeyDown(key);
        if (pressed || !cycleWeaponsUsingMouseScroll) return pressed;
        return State switch
        {
            ControllerButtonPressState.NextWeapon => Qorix_InputManager.GetYAxis(MouseScrollWheelAxis) > 0f,
            ControllerButtonPressState.PreviousWeapon => Qorix_InputManager.GetYAxis(MouseScrollWheelAxis) < 0f,
            _ => false,
        };
    }

    (InputType Type, string? Button, KeyCode Key) InputOf(ControllerButtonPressState state) => state switch
    {
        ControllerButtonPressState.TargetClick => (clickForTargetInputType, clickForTargetButton, clickForTargetKey),
        ControllerButtonPressState.Cancel => (inputCancelInputType, inputCancelButton, inputCancelKey),
        ControllerButtonPressState.IdleToggle => (idleToggleInputType, idleToggleButton, idleToggleKey),
        ControllerButtonPressState.NextTarget => (tabTargetNextInputType, tabTargetNextButton, tabTargetNextKey),
        ControllerButtonPressState.PreviousTarget => (tabTargetPrevInputType, tabTargetPrevButton, tabTargetPrevKey),
        ControllerButtonPressState.ConfirmSoftTarget => (softTargetConfirmInputType, softTargetConfirmButton, softTargetConfirmKey),
        ControllerButtonPressState.AutoTarget => (autoTargetInputType, autoTargetButton, autoTargetKey),
        ControllerButtonPressState.ActivateCurrentScrollAbility => (activateCurrentScrollAbilityInputType, activateCurrentScrollAbilityButton, activateCurrentScrollAbilityKey),
        ControllerButtonPressState.NextScrollAbility => (nextScrollInputType, nextScrollButton, nextScrollKey),
        ControllerButtonPressState.PreviousScrollAbility => (previousScrollInputType, previousScrollButton, previousScrollKey),
        ControllerButtonPressState.ShowCrossHair => (showCrossHairInputType, showCrossHairButton, showCrossHairKey),
        ControllerButtonPressState.ScrollAbilityReload => (reloadScrollAbilityInputType, reloadScrollAbilityButton, reloadScrollAbilityKey),
        ControllerButtonPressState.NextWeapon => (nextWeaponInputType, nextWeaponButton, nextWeaponKey),
        ControllerButtonPressState.PreviousWeapon => (previousWeaponInputType, previousWeaponButton, previousWeaponKey),
        ControllerButtonPressState.DropCurrentWeapon => (weaponDropInputType, weaponDropButton, weaponDropKey),
        ControllerButtonPressState.WeaponReload => (reloadWeaponInputType, reloadWeaponButton, reloadWeaponKey),
        ControllerButtonPressState.WeaponBlock => (weaponBlockInputType, weaponBlockButton, weaponBlockKey),
        ControllerButtonPressState.WeaponParry => (weaponParryInputType, weaponParryButton, weaponParryKey),
        _ => (InputType.Key, "", KeyCode.None),
    };

    /// <summary>The scroll abilities read their trigger through this: the activation input pressed this frame, or held.</summary>
    public bool CurrentScrollAbilityButtonPressed(bool OnPress) =>
        ButtonPressed(ControllerButtonPressState.ActivateCurrentScrollAbility, OnPress ? ControllerButtonPressType.Press : ControllerButtonPressType.Hold);

    /// <summary>The button's name when the scroll-ability activation input is a button, otherwise the key's name.</summary>
    public string GetScrollAbilityActivationKey() =>
        activateCurrentScrollAbilityInputType == InputType.Button ? activateCurrentScrollAbilityButton ?? "" : KeyNames.Of(activateCurrentScrollAbilityKey);

    /// <summary>An AI that keeps the system triggers to itself reads none of them.</summary>
    bool SystemTriggersRestricted => enableAI && aiRestrictSystemTriggers;

    /// <summary>The cancel input went down, unless cancelling is off or the AI restricts the system triggers.</summary>
    public bool CancelTriggered()
    {
        if (SystemTriggersRestricted || !inputCancelEnabled) return false;
        return ButtonPressed(ControllerButtonPressState.Cancel, ControllerButtonPressType.Press);
    }
}
