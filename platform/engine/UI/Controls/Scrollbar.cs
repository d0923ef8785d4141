/*
 * Maps a value from 0 to 1 onto the free part of a track, the part its handle does not cover;
 * Follow turns a pointer position into a value and ShowValue does the reverse.
 */
namespace Dorsk.Engine;

/// <summary>A scroll value from 0 to 1 with a handle covering <see cref="HandleSize"/> of the track.</summary>
public sealed class Scrollbar : SlidingControl
{
    [Serialized] float _value;
    [Serialized] float _handleSize = 0.2f;

    public float Value
    {
        get => _value;
        set
        {
            if (Finite(value, nameof(Value))) Change(ref _value, MathX.Clamp01(value));
        }
    }

    /// <summary>The handle's share of the track, 0 to 1.</summary>
    public float HandleSize
    {
        get => _handleSize;
        set
        {
            if (!Finite(value, nameof(HandleSize))) return;
            _handleSize = MathX.Clamp01(value);
            ShowValue();
        }
    }

    public void SetValueWithoutNotify(float value)
    {
        if (!Finite(value, nameof(Value))) return;
        _value = MathX.Clamp01(value);
        ShowValue();
    }

    protected override void Follow(PointerEvent e)
    {
        var track = HandleRect?.ParentRect ?? Rect;
        float at = Sliding.At(track, e.Position, Direction);
        float travel = 1f - _handleSize;
        // Centres the handle on the pointer: with size 0.2, position 0.5 gives 0.4 / 0.8 = 0.5,
        // and 0.05 goes negative and is clamped to 0. A full-size handle has no travel to divide
        // by.
        Value = travel <= 0f ? 0f : (at - _handleSize * 0.5f) / travel;
    }

    protected override void ShowValue()
    {
        float start = _value * (1f - _handleSize);
        Sliding.Cover(HandleRect, start, start + _handleSize, Direction);
    }
}
