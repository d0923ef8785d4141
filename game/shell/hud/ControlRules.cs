using Dorsk.Engine;

namespace Dorsk.Game.Shell.Hud;

/// <summary>The player's choice of on-screen controls on a desktop (the stored "touchControls").</summary>
public enum TouchControlsMode
{
    /// <summary>Shown when the last input was a touch.</summary>
    Auto = 0,
    Always = 1,
    Never = 2,
}

/// <summary>
/// Which controls a level shows and whether the cursor is captured: on-screen controls for touch players (and
/// wherever no real keyboard, mouse or pad feeds the game), key or button hints for the others; the cursor captured
/// only while they play, so the mouse turns the camera, and free in menus, pauses and panels.
/// </summary>
public static class ControlRules
{
    public static TouchControlsMode ModeOf(int stored) => stored is >= 0 and <= 2 ? (TouchControlsMode)stored : TouchControlsMode.Auto;

    public static bool ShowsTouch(TouchControlsMode mode, bool hardware, InputDevice last) =>
        !hardware || mode == TouchControlsMode.Always || (mode == TouchControlsMode.Auto && last == InputDevice.Touch);

    /// <param name="playing">Time runs and the level's play buttons are up: no pause, map, result or shop panel over it.</param>
    public static CursorLock CursorFor(bool hardware, bool touchShown, bool playing) =>
        hardware && !touchShown && playing ? CursorLock.Locked : CursorLock.None;

    public const string KeyHints = "WASD move   MOUSE look   SPACE jump   SHIFT sprint   C roll   F rope   G car   M map   P pause";
    public const string PadHints = "L STICK move   R STICK look   SOUTH jump   L STICK PRESS sprint   WEST roll   R SHOULDER rope   NORTH car   START pause";

    public const string KeyDrivingHints = "W gas   S brake and reverse   A D steer   SPACE handbrake   G get out   P pause";
    public const string PadDrivingHints = "R TRIGGER gas   L TRIGGER brake   L STICK steer   EAST handbrake   NORTH get out   START pause";

    public static string HintsFor(InputDevice last, bool driving = false) => last == InputDevice.Gamepad
        ? driving ? PadDrivingHints : PadHints
        : driving ? KeyDrivingHints : KeyHints;
}
