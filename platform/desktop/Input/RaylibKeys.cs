/*
 * Translates between raylib's key, mouse-button and gamepad codes and the engine's own, using
 * fixed tables of pairs. The tables are public arrays, so a reader can walk them in either
 * direction, for instance to ask the window about each listed control in turn. For the keyboard
 * alone, a dictionary is also derived from the table when the class is initialised, and FromWindow
 * answers from it. Mouse buttons, gamepad buttons and axes have no such lookup and are read
 * straight from their arrays. Callers have no set-up call to make, but the order of the static
 * fields matters.
 */
using Dorsk.Engine;
using GamepadAxis = Raylib_cs.GamepadAxis;
using GamepadButton = Raylib_cs.GamepadButton;
using KeyboardKey = Raylib_cs.KeyboardKey;
using MouseButton = Raylib_cs.MouseButton;

namespace Dorsk.Desktop;

/// <summary>Which window key, mouse button and gamepad control stands for which of ours.</summary>
internal static class RaylibKeys
{
    /// <summary>
    /// This table is the single source for keyboard translation: BuildLookup derives the reverse
    /// dictionary from it, so a key added here is understood by FromWindow too. Each window key
    /// should appear in one pair only, because the dictionary keeps just one engine code per window
    /// key. Names differ in places, so pair by meaning and not by spelling: Return goes with Enter,
    /// Quote with Apostrophe, BackQuote with Grave and Print with PrintScreen. The readonly
    /// modifier protects the reference, not the elements, and a pair changed at run time would not
    /// reach the dictionary.
    /// </summary>
    public static readonly (KeyCode Ours, KeyboardKey Window)[] Keyboard =
    [
        (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Return, KeyboardKey.Enter),
        (KeyCode.Pause, KeyboardKey.Pause), (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Space, KeyboardKey.Space),
        (KeyCode.Quote, KeyboardKey.Apostrophe), (KeyCode.Comma, KeyboardKey.Comma), (KeyCode.Minus, KeyboardKey.Minus),
        (KeyCode.Period, KeyboardKey.Period), (KeyCode.Slash, KeyboardKey.Slash),
        (KeyCode.Digit0, KeyboardKey.Zero), (KeyCode.Digit1, KeyboardKey.One), (KeyCode.Digit2, KeyboardKey.Two),
        (KeyCode.Digit3, KeyboardKey.Three), (KeyCode.Digit4, KeyboardKey.Four), (KeyCode.Digit5, KeyboardKey.Five),
        (KeyCode.Digit6, KeyboardKey.Six), (KeyCode.Digit7, KeyboardKey.Seven), (KeyCode.Digit8, KeyboardKey.Eight),
        (KeyCode.Digit9, KeyboardKey.Nine), (KeyCode.Semicolon, KeyboardKey.Semicolon), (KeyCode.Equals, KeyboardKey.Equal),
        (KeyCode.LeftBracket, KeyboardKey.LeftBracket), (KeyCode.Backslash, KeyboardKey.Backslash),
        (KeyCode.RightBracket, KeyboardKey.RightBracket), (KeyCode.BackQuote, KeyboardKey.Grave),
        (KeyCode.A, KeyboardKey.A), (KeyCode.B, KeyboardKey.B), (KeyCode.C, KeyboardKey.C), (KeyCode.D, KeyboardKey.D),
        (KeyCode.E, KeyboardKey.E), (KeyCode.F, KeyboardKey.F), (KeyCode.G, KeyboardKey.G), (KeyCode.H, KeyboardKey.H),
        (KeyCode.I, KeyboardKey.I), (KeyCode.J, KeyboardKey.J), (KeyCode.K, KeyboardKey.K), (KeyCode.L, KeyboardKey.L),
        (KeyCode.M, KeyboardKey.M), (KeyCode.N, KeyboardKey.N), (KeyCode.O, KeyboardKey.O), (KeyCode.P, KeyboardKey.P),
        (KeyCode.Q, KeyboardKey.Q), (KeyCode.R, KeyboardKey.R), (KeyCode.S, KeyboardKey.S), (KeyCode.T, KeyboardKey.T),
        (KeyCode.U, KeyboardKey.U), (KeyCode.V, KeyboardKey.V), (KeyCode.W, KeyboardKey.W), (KeyCode.X, KeyboardKey.X),
        (KeyCode.Y, KeyboardKey.Y), (KeyCode.Z, KeyboardKey.Z), (KeyCode.Delete, KeyboardKey.Delete),
        (KeyCode.Keypad0, KeyboardKey.Kp0), (KeyCode.Keypad1, KeyboardKey.Kp1), (KeyCode.Keypad2, KeyboardKey.Kp2),
        (KeyCode.Keypad3, KeyboardKey.Kp3), (KeyCode.Keypad4, KeyboardKey.Kp4), (KeyCode.Keypad5, KeyboardKey.Kp5),
        (KeyCode.Keypad6, KeyboardKey.Kp6), (KeyCode.Keypad7, KeyboardKey.Kp7), (KeyCode.Keypad8, KeyboardKey.Kp8),
        (KeyCode.Keypad9, KeyboardKey.Kp9), (KeyCode.KeypadPeriod, KeyboardKey.KpDecimal),
        (KeyCode.KeypadDivide, KeyboardKey.KpDivide), (KeyCode.KeypadMultiply, KeyboardKey.KpMultiply),
        (KeyCode.KeypadMinus, KeyboardKey.KpSubtract), (KeyCode.KeypadPlus, KeyboardKey.KpAdd),
        (KeyCode.KeypadEnter, KeyboardKey.KpEnter), (KeyCode.KeypadEquals, KeyboardKey.KpEqual),
        (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down), (KeyCode.RightArrow, KeyboardKey.Right),
        (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.Insert, KeyboardKey.Insert), (KeyCode.Home, KeyboardKey.Home),
        (KeyCode.End, KeyboardKey.End), (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
        (KeyCode.F1, KeyboardKey.F1), (KeyCode.F2, KeyboardKey.F2), (KeyCode.F3, KeyboardKey.F3), (KeyCode.F4, KeyboardKey.F4),
        (KeyCode.F5, KeyboardKey.F5), (KeyCode.F6, KeyboardKey.F6), (KeyCode.F7, KeyboardKey.F7), (KeyCode.F8, KeyboardKey.F8),
        (KeyCode.F9, KeyboardKey.F9), (KeyCode.F10, KeyboardKey.F10), (KeyCode.F11, KeyboardKey.F11), (KeyCode.F12, KeyboardKey.F12),
        (KeyCode.NumLock, KeyboardKey.NumLock), (KeyCode.CapsLock, KeyboardKey.CapsLock), (KeyCode.ScrollLock, KeyboardKey.ScrollLock),
        (KeyCode.RightShift, KeyboardKey.RightShift), (KeyCode.LeftShift, KeyboardKey.LeftShift),
        (KeyCode.RightControl, KeyboardKey.RightControl), (KeyCode.LeftControl, KeyboardKey.LeftControl),
        (KeyCode.RightAlt, KeyboardKey.RightAlt), (KeyCode.LeftAlt, KeyboardKey.LeftAlt),
        (KeyCode.RightSuper, KeyboardKey.RightSuper), (KeyCode.LeftSuper, KeyboardKey.LeftSuper),
        (KeyCode.Print, KeyboardKey.PrintScreen), (KeyCode.Menu, KeyboardKey.KeyboardMenu),
    ];

    /// <summary>
    /// The engine numbers its mouse buttons while raylib names them, so the pairs fix what each
    /// number means: 0 is left, 1 is right and 2 is middle. The side buttons take 3 to 6, and
    /// swapping two pairs would silently swap those buttons for code that reads this table.
    /// </summary>
    public static readonly (KeyCode Ours, MouseButton Window)[] Mouse =
    [
        (KeyCode.Mouse0, MouseButton.Left), (KeyCode.Mouse1, MouseButton.Right), (KeyCode.Mouse2, MouseButton.Middle),
        (KeyCode.Mouse3, MouseButton.Side), (KeyCode.Mouse4, MouseButton.Extra), (KeyCode.Mouse5, MouseButton.Forward),
        (KeyCode.Mouse6, MouseButton.Back),
    ];

    /// <summary>
    /// Raylib names pad buttons by where they sit, not by their label. RightFace is the cluster of
    /// four under the right thumb, so its lower button is South, while LeftFace is the directional
    /// pad. Trigger1 is the upper shoulder button and Trigger2 the lower trigger. The two lower
    /// triggers appear here as on-or-off buttons and again in PadAxes as analogue values.
    /// </summary>
    public static readonly (PadButton Ours, GamepadButton Window)[] PadButtons =
    [
        (PadButton.South, GamepadButton.RightFaceDown), (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft), (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.LeftTrigger, GamepadButton.LeftTrigger2), (PadButton.RightTrigger, GamepadButton.RightTrigger2),
        (PadButton.Select, GamepadButton.MiddleLeft), (PadButton.Home, GamepadButton.Middle), (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.LeftStick, GamepadButton.LeftThumb), (PadButton.RightStick, GamepadButton.RightThumb),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp), (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft), (PadButton.DpadRight, GamepadButton.LeftFaceRight),
    ];

    /// <summary>Window axes, with the flip that makes up positive and the triggers' range moved to 0..1.</summary>
    public static readonly (PadAxis Ours, GamepadAxis Window, bool Flip, bool Trigger)[] PadAxes =
    [
        (PadAxis.LeftX, GamepadAxis.LeftX, false, false), (PadAxis.LeftY, GamepadAxis.LeftY, true, false),
        (PadAxis.RightX, GamepadAxis.RightX, false, false), (PadAxis.RightY, GamepadAxis.RightY, true, false),
        (PadAxis.LeftTrigger, GamepadAxis.LeftTrigger, false, true), (PadAxis.RightTrigger, GamepadAxis.RightTrigger, false, true),
    ];

    /// <summary>
    /// Static fields are initialised in the order they are written, so this one must stay below
    /// Keyboard. Placed above it, BuildLookup would walk a null array and the whole class would
    /// fail to initialise.
    /// </summary>
    static readonly Dictionary<KeyboardKey, KeyCode> s_byWindowKey = BuildLookup();

    /// <summary>
    /// A window key that is missing from the table gives KeyCode.None instead of an exception, so
    /// callers can pass whatever key raylib reports and must be ready for None.
    /// </summary>
    public static KeyCode FromWindow(KeyboardKey key) => s_byWindowKey.TryGetValue(key, out var k) ? k : KeyCode.None;

    static Dictionary<KeyboardKey, KeyCode> BuildLookup()
    {
        var map = new Dictionary<KeyboardKey, KeyCode>();
        // The indexer overwrites where Add would throw, so if a window key were listed twice the
        // later pair would win without any error.
        foreach (var (ours, window) in Keyboard) map[window] = ours;
        return map;
    }
}
