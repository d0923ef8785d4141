using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// Game code's view of the input of the current runtime: keys, named buttons and axes, the pointer, touches,
/// the gamepad and the cursor. Everything is sampled once at the start of the frame.
/// </summary>
public static class Controls
{
    static InputHub Hub => InputHub.Current;

    public static bool KeyHeld(KeyCode key) => Hub.KeyHeld(key);

    public static bool KeyJustPressed(KeyCode key) => Hub.KeyJustPressed(key);

    public static bool KeyJustReleased(KeyCode key) => Hub.KeyJustReleased(key);

    /// <summary>Any key, mouse button, gamepad button or named button held.</summary>
    public static bool AnyHeld => Hub.AnyHeld;

    public static bool AnyJustPressed => Hub.AnyJustPressed;

    /// <summary>A named button held; an unknown or empty name is false.</summary>
    public static bool ButtonHeld(string? name) => Hub.ButtonHeld(name);

    public static bool ButtonJustPressed(string? name) => Hub.ButtonJustPressed(name);

    public static bool ButtonJustReleased(string? name) => Hub.ButtonJustReleased(name);

    public static bool IsButtonKnown(string? name) => Hub.IsButtonKnown(name);

    /// <summary>A named axis; an unknown name reads 0.</summary>
    public static float Axis(string? name) => Hub.Axis(name);

    /// <summary>A named axis, or false when no axis has that name (the caller treats the input as unavailable).</summary>
    public static bool TryAxis(string? name, out float value) => Hub.TryAxis(name, out value);

    /// <summary>The pointer in screen pixels, origin at the bottom-left, z = 0.</summary>
    public static Vector3 PointerPosition => new(Hub.Pointer, 0f);

    public static Vector2 PointerDelta => Hub.PointerDelta;

    /// <summary>Mouse button 0 (primary), 1 (secondary) or 2 (middle) held.</summary>
    public static bool MouseHeld(int button) => Hub.KeyHeld(MouseKey(button));

    public static bool MouseJustPressed(int button) => Hub.KeyJustPressed(MouseKey(button));

    public static bool MouseJustReleased(int button) => Hub.KeyJustReleased(MouseKey(button));

    public static float Wheel => Hub.Wheel;

    /// <summary>Fingers on the screen; without fingers the primary mouse button acts as one touch.</summary>
    public static int TouchCount => Hub.TouchCount;

    public static Touch GetTouch(int index) => Hub.GetTouch(index);

    public static GamepadState Pad => Hub.Pad;

    public static string Typed => Hub.Typed;

    /// <summary>The device's back button: Escape on the desktop.</summary>
    public static bool BackPressed => Hub.KeyJustPressed(KeyCode.Escape);

    public static CursorLock CursorLock
    {
        get => Hub.CursorLock;
        set => Hub.CursorLock = value;
    }

    public static bool CursorVisible
    {
        get => Hub.CursorVisible;
        set => Hub.CursorVisible = value;
    }

    static KeyCode MouseKey(int button) => button is >= 0 and <= 6 ? KeyCode.Mouse0 + button : KeyCode.None;
}
