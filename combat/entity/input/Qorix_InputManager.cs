using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// The one place the combat package reads keys, named buttons, axes and the pointer, so that the input source can
/// be exchanged here. It reads the engine's controls, into which the on-screen joystick and buttons feed.
/// Keeps no state; a key of None never reads as pressed, an unknown button name reads false.
/// </summary>
public static class Qorix_InputManager
{
    public static bool GetKey(KeyCode key) => key != KeyCode.None && Controls.KeyHeld(key);

    public static bool GetKeyDown(KeyCode key) => key != KeyCode.None && Controls.KeyJustPressed(key);

    public static bool GetKeyUp(KeyCode key) => key != KeyCode.None && Controls.KeyJustReleased(key);

    public static bool GetButton(string? Button) => Controls.ButtonHeld(Button);

    public static bool GetButtonDown(string? Button) => Controls.ButtonJustPressed(Button);

    public static bool GetButtonUp(string? Button) => Controls.ButtonJustReleased(Button);

    /// <summary>The named axis (both axis reads take the name the caller passes); an unknown name reads 0.</summary>
    public static float GetXAxis(string? Axis) => Controls.Axis(Axis);

    public static float GetYAxis(string? Axis) => Controls.Axis(Axis);

    /// <summary>The named axis, or false when no axis has that name, for callers that treat it as input not available.</summary>
    public static bool TryGetAxis(string? Axis, out float Value) => Controls.TryAxis(Axis, out Value);

    /// <summary>The pointer in screen pixels, z = 0.</summary>
    public static Vector3 GetMousePosition() => Controls.PointerPosition;

    public static bool AnyKey() => Controls.AnyHeld;

    public static bool IsKeySupported(KeyCode key) => true;

    public static bool IsButtonSupported(string? Button) => true;
}
