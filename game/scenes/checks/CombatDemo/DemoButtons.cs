using Dorsk.Engine;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>The demo's named buttons: keyboard and mouse, gamepad, and (by the same names) the on-screen buttons.</summary>
internal static class DemoButtons
{
    public const string Slash = "Slash";
    public const string Fireball = "Fireball";
    public const string Bolt = "Bolt";
    public const string Nova = "Nova";
    public const string NextTarget = "Next Target";
    public const string LockOn = "Lock On";
    public const string Help = "Help";
    public const string Block = "Block";
    public const string Parry = "Parry";
    public const string NextWeapon = "Next Weapon";
    public const string Reload = "Reload";

    /// <summary>Each button and its bindings, in the order the help panel lists them.</summary>
    public static readonly (string name, KeyCode[] keys, PadButton[] pad, string shown)[] All =
    [
        (Slash, [KeyCode.Mouse0, KeyCode.Digit1], [PadButton.RightTrigger], "Left mouse / 1 / RT"),
        (Fireball, [KeyCode.Q, KeyCode.Digit2], [PadButton.RightShoulder], "Q / 2 / RB"),
        (Bolt, [KeyCode.E, KeyCode.Digit3], [PadButton.West], "E / 3 / pad X"),
        (Nova, [KeyCode.F, KeyCode.Digit4], [PadButton.LeftShoulder], "F / 4 / LB"),
        (NextTarget, [KeyCode.Tab], [PadButton.East], "Tab / pad B"),
        (LockOn, [KeyCode.G], [PadButton.North], "G / pad Y"),
        (Block, [KeyCode.Mouse1], [PadButton.LeftTrigger], "Right mouse (hold) / LT"),
        (Parry, [KeyCode.C], [PadButton.DpadUp], "C / pad up"),
        (NextWeapon, [KeyCode.X, KeyCode.Digit5], [PadButton.DpadRight], "X / 5 / pad right"),
        (Reload, [KeyCode.R], [PadButton.DpadDown], "R / pad down"),
        (Help, [KeyCode.F1, KeyCode.H], [PadButton.Select], "F1 / H / Back"),
    ];

    /// <summary>Every control the help panel lists: moving and looking, then each named button, the fly camera and the switches.</summary>
    public static List<(string Control, string Action)> HelpLines()
    {
        var lines = new List<(string, string)>
        {
            ("WASD / left stick / on-screen stick", "move"),
            ("Shift / left stick press", "sprint"),
            ("Space / pad A", "jump"),
            ("Mouse / right stick / drag on the right half", "turn the camera"),
            ("Z (hold)", "zoom over the shoulder"),
        };
        foreach (var (name, _, _, shown) in All) lines.Add((shown, name));
        lines.Add(("V", "fly camera (WASD, mouse; V again to return)"));
        lines.Add(("I", "invincibility on / off"));
        lines.Add(("Walk over the glowing staff", "pick it up: its charges feed the bolt"));
        lines.Add(("R / Enter after the fight", "fight again"));
        return lines;
    }

    /// <summary>Sets the bindings on the running input; a second call replaces them with the same.</summary>
    public static void Bind()
    {
        var bindings = InputHub.Of(Runtime.Current).Bindings;
        foreach (var (name, keys, pad, _) in All) bindings.SetButton(new ButtonBinding(name, keys, pad));
    }
}
