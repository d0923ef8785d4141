using Dorsk.Engine;

namespace Dorsk.Game.Heroes;

/// <summary>
/// The powers on the keyboard and the pad: a key presses its power's button as a click would, so a locked, hidden or
/// spent button answers the key as it answers a finger (a spent one opens its refill). Keys 1 to 6 and the pad's
/// d-pad right, down and left (with the left shoulder held: balloon, bubble, fire flame); I opens the shop.
/// </summary>
public sealed class PowerKeys : Behaviour
{
    /// <summary>One binding: a key, a pad button if any (with or without the left shoulder held) and the buttons it presses, first shown one first.</summary>
    public sealed record Binding(KeyCode Key, PadButton? Pad, bool Shifted, Button?[] Buttons);

    public const PadButton Shift = PadButton.LeftShoulder;

    public Binding[] bindings = [];

    protected override void OnUpdate()
    {
        if (GameLoader.instance is { isPause: true }) return;
        var pad = Controls.Pad;
        bool shifted = pad.Held(Shift);
        foreach (var b in bindings)
        {
            bool pressed = Controls.KeyJustPressed(b.Key) || (b.Pad is { } button && pad.JustPressed(button) && shifted == b.Shifted);
            if (pressed) Press(b.Buttons);
        }
    }

    static void Press(Button?[] buttons)
    {
        foreach (var button in buttons)
        {
            if (!button || !button!.Object.ActiveInHierarchy) continue;
            if (button.IsInteractable()) button.Clicked.Invoke();
            return;
        }
    }
}
