using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// One button of the character's controls, read from three sources at once: a keyboard key by name ("Space",
/// "Mouse0"), a gamepad button or named button, and the named button the on-screen controls feed. A switched-off
/// button never reads as pressed; a name that means nothing reads as never pressed.
/// </summary>
public sealed class InputButton
{
    public string keyboard = "";
    public string joystick = "";
    public string mobile = "";
    public bool useInput = true;

    string? _parsedKeyboard;
    KeyCode _key;
    string? _parsedJoystick;
    PadButton? _pad;

    public InputButton() { }

    public InputButton(string keyboard, string joystick = "", string mobile = "")
    {
        this.keyboard = keyboard ?? "";
        this.joystick = joystick ?? "";
        this.mobile = mobile ?? "";
    }

    /// <summary>Held this frame.</summary>
    public bool GetButton() => Read(ReadKind.Held);

    /// <summary>Went down this frame.</summary>
    public bool GetButtonDown() => Read(ReadKind.Down);

    /// <summary>Came up this frame.</summary>
    public bool GetButtonUp() => Read(ReadKind.Up);

    enum ReadKind : byte { Held, Down, Up }

    bool Read(ReadKind kind)
    {
        if (!useInput) return false;
        var key = Key();
        if (key != KeyCode.None && kind switch
            {
                ReadKind.Held => Controls.KeyHeld(key),
                ReadKind.Down => Controls.KeyJustPressed(key),
                _ => Controls.KeyJustReleased(key),
            }) return true;
        if (Pad() is { } pad && kind switch
            {
                ReadKind.Held => Controls.Pad.Held(pad),
                ReadKind.Down => Controls.Pad.JustPressed(pad),
                _ => Controls.Pad.JustReleased(pad),
            }) return true;
        return Named(_pad is null ? joystick : "", kind) || Named(mobile, kind);
    }

    static bool Named(string name, ReadKind kind)
    {
        if (name.Length == 0 || !Controls.IsButtonKnown(name)) return false;
        return kind switch
        {
            ReadKind.Held => Controls.ButtonHeld(name),
            ReadKind.Down => Controls.ButtonJustPressed(name),
            _ => Controls.ButtonJustReleased(name),
        };
    }

    KeyCode Key()
    {
        if (!ReferenceEquals(_parsedKeyboard, keyboard))
        {
            _parsedKeyboard = keyboard;
            _key = KeyNames.TryParse(keyboard, out var k) ? k : KeyCode.None;
        }
        return _key;
    }

    PadButton? Pad()
    {
        if (!ReferenceEquals(_parsedJoystick, joystick))
        {
            _parsedJoystick = joystick;
            _pad = Enum.TryParse<PadButton>(joystick, ignoreCase: false, out var b) && Enum.IsDefined(b) ? b : null;
        }
        return _pad;
    }
}
