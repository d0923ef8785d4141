namespace Dorsk.Engine;

/// <summary>The kind of device a player last used.</summary>
public enum InputDevice
{
    /// <summary>Nothing used yet.</summary>
    None,
    KeyboardMouse,
    Gamepad,
    Touch,
}
