using System.Numerics;

namespace Dorsk.Engine;

public sealed partial class InputHub
{
    bool[] _buttonHeld = [];
    bool[] _buttonDown = [];
    bool[] _buttonUp = [];
    bool[] _virtualButtons = [];
    float[] _axisValue = [];
    float[] _virtualAxes = [];
    readonly HashSet<string> _unknownButtons = new(StringComparer.Ordinal);
    readonly HashSet<string> _unknownAxes = new(StringComparer.Ordinal);

    void SizeNamedState()
    {
        int b = Bindings.Buttons.Count;
        Array.Resize(ref _buttonHeld, b);
        Array.Resize(ref _buttonDown, b);
        Array.Resize(ref _buttonUp, b);
        Array.Resize(ref _virtualButtons, b);
        int a = Bindings.Axes.Count;
        Array.Resize(ref _axisValue, a);
        Array.Resize(ref _virtualAxes, a);
    }

    void ClearVirtualNamed()
    {
        Array.Clear(_virtualButtons);
        Array.Clear(_virtualAxes);
    }

    // ---- feeding from on-screen controls ----

    /// <summary>Holds a named button for this frame (declared if new).</summary>
    public void FeedButton(int index)
    {
        if ((uint)index < (uint)_virtualButtons.Length) _virtualButtons[index] = true;
    }

    /// <summary>Adds to a named axis for this frame. The two axes of a stick pair are taken together and kept within length 1.</summary>
    public void FeedAxis(int index, float value)
    {
        if ((uint)index < (uint)_virtualAxes.Length && float.IsFinite(value)) _virtualAxes[index] += value;
    }

    // ---- queries ----

    public bool ButtonHeld(string? name) => ButtonIndex(name) is var i && i >= 0 && _buttonHeld[i];

    public bool ButtonJustPressed(string? name) => ButtonIndex(name) is var i && i >= 0 && _buttonDown[i];

    public bool ButtonJustReleased(string? name) => ButtonIndex(name) is var i && i >= 0 && _buttonUp[i];

    public bool IsButtonKnown(string? name) => Bindings.TryGetButton(name, out _);

    /// <summary>Reads a named axis; false, with 0, when no axis has that name.</summary>
    public bool TryAxis(string? name, out float value)
    {
        if (Bindings.TryGetAxis(name, out int i))
        {
            value = _axisValue[i];
            return true;
        }
        value = 0f;
        return false;
    }

    /// <summary>A named axis; an unknown name reads 0 and is reported once.</summary>
    public float Axis(string? name)
    {
        if (TryAxis(name, out float v)) return v;
        ReportUnknown(_unknownAxes, "axis", name);
        return 0f;
    }

    int ButtonIndex(string? name)
    {
        if (Bindings.TryGetButton(name, out int i)) return i;
        ReportUnknown(_unknownButtons, "button", name);
        return -1;
    }

    /// <summary>Once per name, so a wrong name in a setting is visible without flooding the log every frame.</summary>
    void ReportUnknown(HashSet<string> reported, string what, string? name)
    {
        if (reported.Add(name ?? "")) _rt.Log.Warning($"Input: no {what} named '{name}'; it reads as {(what == "axis" ? "0" : "not pressed")}");
    }

    bool AnyNamedHeld
    {
        get
        {
            for (int i = 0; i < _buttonHeld.Length; i++)
            {
                if (_buttonHeld[i]) return true;
            }
            return false;
        }
    }

    bool AnyNamedDown
    {
        get
        {
            for (int i = 0; i < _buttonDown.Length; i++)
            {
                if (_buttonDown[i]) return true;
            }
            return false;
        }
    }

    // ---- resolving ----

    void ResolveNamed()
    {
        var buttons = Bindings.Buttons;
        for (int i = 0; i < buttons.Count; i++) ResolveButton(i, buttons[i]);

        var axes = Bindings.Axes;
        int moveX = -1, moveY = -1, lookX = -1, lookY = -1;
        for (int i = 0; i < axes.Count; i++)
        {
            var a = axes[i];
            switch (a.Pair)
            {
                case AxisPair.Move when a.PairSecond: moveY = i; break;
                case AxisPair.Move: moveX = i; break;
                case AxisPair.Look when a.PairSecond: lookY = i; break;
                case AxisPair.Look: lookX = i; break;
            }
            _axisValue[i] = SingleAxis(a, i);
        }
        ResolvePair(moveX, moveY);
        ResolvePair(lookX, lookY);
    }

    void ResolveButton(int i, ButtonBinding b)
    {
        bool held = _virtualButtons[i];
        bool tapped = false;
        foreach (var k in b.Keys)
        {
            held |= _held[k];
            tapped |= _down[k] && _up[k] && !_held[k];
        }
        foreach (var p in b.PadButtons)
        {
            held |= Pad.Held(p);
            tapped |= Pad.JustPressed(p) && Pad.JustReleased(p) && !Pad.Held(p);
        }
        bool was = _buttonHeld[i];
        _buttonHeld[i] = held;
        _buttonDown[i] = (held && !was) || tapped;
        _buttonUp[i] = (!held && was) || tapped;
    }

    /// <summary>An axis on its own: keys and pad buttons, a dead-zoned pad axis, mouse movement and fed values, summed.</summary>
    float SingleAxis(AxisBinding a, int i)
    {
        float v = DigitalAxis(a);
        if (a.Pad is { } pad && a.Pair == AxisPair.None) v += StickShape.Axis(Pad.Axis(pad));
        v += a.Mouse switch
        {
            MouseAxis.X => PointerDelta.X * a.MouseScale,
            MouseAxis.Y => PointerDelta.Y * a.MouseScale,
            MouseAxis.Wheel => Wheel * a.MouseScale,
            _ => 0f,
        };
        return v + _virtualAxes[i];
    }

    float DigitalAxis(AxisBinding a)
    {
        bool neg = false, pos = false;
        foreach (var k in a.Negative) neg |= _held[k];
        foreach (var k in a.Positive) pos |= _held[k];
        foreach (var p in a.PadNegative) neg |= Pad.Held(p);
        foreach (var p in a.PadPositive) pos |= Pad.Held(p);
        return (pos ? 1f : 0f) - (neg ? 1f : 0f);
    }

    /// <summary>
    /// A stick pair takes the strongest of its sources rather than their sum, so keys, pad and on-screen stick
    /// never add up past full length: keys (diagonals brought to length 1), the shaped pad stick, fed values.
    /// </summary>
    void ResolvePair(int xi, int yi)
    {
        if (xi < 0 || yi < 0) return;
        var ax = Bindings.Axes[xi];
        var ay = Bindings.Axes[yi];
        var keys = new Vector2(DigitalAxis(ax), DigitalAxis(ay));
        if (keys.X != 0f && keys.Y != 0f) keys = StickShape.FullLength(keys);
        var pad = ax.Pad is { } px && ay.Pad is { } py ? StickShape.Stick(new Vector2(Pad.Axis(px), Pad.Axis(py))) : Vector2.Zero;
        var fed = StickShape.ClampToUnit(new Vector2(_virtualAxes[xi], _virtualAxes[yi]));
        var best = keys;
        if (pad.LengthSquared() > best.LengthSquared()) best = pad;
        if (fed.LengthSquared() > best.LengthSquared()) best = fed;
        _axisValue[xi] = best.X;
        _axisValue[yi] = best.Y;
    }
}
