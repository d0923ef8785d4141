using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Shell.Style;

/// <summary>How long a held direction waits before it repeats, and how often it repeats then (real seconds).</summary>
public sealed record NavigationTuning
{
    public static readonly NavigationTuning Default = new();

    public float RepeatDelay { get; init; } = 0.4f;
    public float RepeatPeriod { get; init; } = 0.12f;
    /// <summary>How far the pad's stick must lean to count as a direction.</summary>
    public float StickThreshold { get; init; } = 0.55f;
    /// <summary>A slider moves by this share of its range per step.</summary>
    public float SliderStep { get; init; } = 0.1f;
}

/// <summary>
/// A held direction as a series of steps: one when it is first held, then after the delay one per period while it is
/// held; a new direction or a fresh press starts over.
/// </summary>
public struct HoldRepeat
{
    FocusDirection _held;
    float _heldFor;
    float _nextStep;

    /// <summary>The step this frame for the direction held now (None when there is none), after <paramref name="dt"/> real seconds.</summary>
    public FocusDirection Step(FocusDirection held, bool fresh, float dt, NavigationTuning tuning)
    {
        if (held == FocusDirection.None)
        {
            _held = FocusDirection.None;
            return FocusDirection.None;
        }
        if (held != _held || fresh)
        {
            _held = held;
            _heldFor = 0f;
            _nextStep = tuning.RepeatDelay;
            return held;
        }
        _heldFor += dt;
        if (_heldFor < _nextStep) return FocusDirection.None;
        _nextStep += tuning.RepeatPeriod;
        return held;
    }
}

/// <summary>What a menu reads from the keyboard and the pad: the arrows, the d-pad or the left stick; Enter, Space or the
/// lower face button to confirm; Escape, the right face button or select to go back.</summary>
public static class NavigationInput
{
    /// <summary>Whether a direction key or button went down this frame (a new press, not the same one held on).</summary>
    public static bool FreshPress =>
        Controls.KeyJustPressed(KeyCode.UpArrow) || Controls.KeyJustPressed(KeyCode.DownArrow) || Controls.KeyJustPressed(KeyCode.LeftArrow)
        || Controls.KeyJustPressed(KeyCode.RightArrow)
        || (Controls.Pad.Connected && (Controls.Pad.JustPressed(PadButton.DpadUp) || Controls.Pad.JustPressed(PadButton.DpadDown)
            || Controls.Pad.JustPressed(PadButton.DpadLeft) || Controls.Pad.JustPressed(PadButton.DpadRight)));

    public static FocusDirection HeldDirection(NavigationTuning tuning)
    {
        // A key tapped within one frame counts as held for that frame.
        if (Key(KeyCode.UpArrow)) return FocusDirection.Up;
        if (Key(KeyCode.DownArrow)) return FocusDirection.Down;
        if (Key(KeyCode.LeftArrow)) return FocusDirection.Left;
        if (Key(KeyCode.RightArrow)) return FocusDirection.Right;
        var pad = Controls.Pad;
        if (!pad.Connected) return FocusDirection.None;
        if (Button(pad, PadButton.DpadUp)) return FocusDirection.Up;
        if (Button(pad, PadButton.DpadDown)) return FocusDirection.Down;
        if (Button(pad, PadButton.DpadLeft)) return FocusDirection.Left;
        if (Button(pad, PadButton.DpadRight)) return FocusDirection.Right;
        var stick = new Vector2(pad.Axis(PadAxis.LeftX), pad.Axis(PadAxis.LeftY));
        if (stick.Length() < tuning.StickThreshold) return FocusDirection.None;
        if (MathF.Abs(stick.Y) >= MathF.Abs(stick.X)) return stick.Y > 0f ? FocusDirection.Up : FocusDirection.Down;
        return stick.X > 0f ? FocusDirection.Right : FocusDirection.Left;
    }

    static bool Key(KeyCode key) => Controls.KeyHeld(key) || Controls.KeyJustPressed(key);

    static bool Button(GamepadState pad, PadButton button) => pad.Held(button) || pad.JustPressed(button);

    public static bool Confirm =>
        Controls.KeyJustPressed(KeyCode.Return) || Controls.KeyJustPressed(KeyCode.KeypadEnter) || Controls.KeyJustPressed(KeyCode.Space)
        || (Controls.Pad.Connected && Controls.Pad.JustPressed(PadButton.South));

    public static bool Back =>
        Controls.BackPressed || (Controls.Pad.Connected && (Controls.Pad.JustPressed(PadButton.East) || Controls.Pad.JustPressed(PadButton.Select)));
}
