using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// What a backend writes between frames: keys and mouse buttons, the mouse, typed characters, fingers and the
/// first gamepad. The input hub takes it over once per frame, so presses and releases that happen between two
/// frames are never lost.
/// </summary>
public sealed class DeviceState
{
    internal readonly KeySet _held = new();
    internal readonly KeySet _pressed = new();
    internal readonly KeySet _released = new();
    internal readonly List<(int Id, Vector2 Position)> _fingers = new();
    /// <summary>Fingers that came and went since the last frame: kept for that frame so a quick tap is seen.</summary>
    internal readonly List<(int Id, Vector2 Position)> _tapped = new();
    readonly List<int> _newFingers = new();
    internal readonly System.Text.StringBuilder _typed = new();
    internal readonly bool[] _padHeld = new bool[GamepadState.ButtonCount];
    internal readonly bool[] _padPressed = new bool[GamepadState.ButtonCount];
    internal readonly bool[] _padReleased = new bool[GamepadState.ButtonCount];
    internal readonly float[] _padAxes = new float[GamepadState.AxisCount];
    internal Vector2 _mouseDelta;
    internal float _wheel;

    /// <summary>The mouse in screen pixels, origin at the bottom-left.</summary>
    public Vector2 MousePosition { get; set; }

    public bool PadConnected { get; set; }

    public bool IsHeld(KeyCode key) => _held[key];

    /// <summary>Sets a key or mouse button; a change is remembered as a press or release for the next frame.</summary>
    public void SetKey(KeyCode key, bool held)
    {
        if (key == KeyCode.None || _held[key] == held) return;
        _held[key] = held;
        if (held) _pressed[key] = true;
        else _released[key] = true;
    }

    /// <summary>Moves the mouse to a point; the movement counts towards this frame's mouse delta.</summary>
    public void MoveMouseTo(Vector2 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y)) return;
        _mouseDelta += position - MousePosition;
        MousePosition = position;
    }

    /// <summary>Adds mouse movement without moving the pointer (a locked cursor).</summary>
    public void AddMouseDelta(Vector2 delta)
    {
        if (float.IsFinite(delta.X) && float.IsFinite(delta.Y)) _mouseDelta += delta;
    }

    /// <summary>Adds wheel notches; positive turns away from the user.</summary>
    public void AddWheel(float notches)
    {
        if (float.IsFinite(notches)) _wheel += notches;
    }

    public void Type(char c) => _typed.Append(c);

    /// <summary>Replaces the fingers on the screen (the backend lists all of them each time).</summary>
    public void ClearFingers()
    {
        for (int i = _fingers.Count - 1; i >= 0; i--) RemoveFinger(_fingers[i].Id);
    }

    public void AddFinger(int id, Vector2 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y)) return;
        for (int i = _tapped.Count - 1; i >= 0; i--)
        {
            if (_tapped[i].Id == id) _tapped.RemoveAt(i);
        }
        for (int i = 0; i < _fingers.Count; i++)
        {
            if (_fingers[i].Id == id)
            {
                _fingers[i] = (id, position);
                return;
            }
        }
        _fingers.Add((id, position));
        if (!_newFingers.Contains(id)) _newFingers.Add(id);
    }

    /// <summary>Lifts a finger; one that no frame has seen yet still shows for one frame.</summary>
    public void RemoveFinger(int id)
    {
        for (int i = _fingers.Count - 1; i >= 0; i--)
        {
            if (_fingers[i].Id != id) continue;
            if (_newFingers.Contains(id)) _tapped.Add(_fingers[i]);
            _fingers.RemoveAt(i);
        }
    }

    /// <summary>A frame has taken the fingers over: from now on they are known.</summary>
    internal void FingersLatched()
    {
        _tapped.Clear();
        _newFingers.Clear();
    }

    public void SetPadButton(PadButton button, bool held)
    {
        int i = (int)button;
        if ((uint)i >= GamepadState.ButtonCount || _padHeld[i] == held) return;
        _padHeld[i] = held;
        if (held) _padPressed[i] = true;
        else _padReleased[i] = true;
    }

    /// <summary>A raw axis value; sticks are clamped to [-1, 1], triggers to [0, 1], NaN reads as 0.</summary>
    public void SetPadAxis(PadAxis axis, float value)
    {
        int i = (int)axis;
        if ((uint)i >= GamepadState.AxisCount) return;
        if (!float.IsFinite(value)) value = 0f;
        _padAxes[i] = axis >= PadAxis.LeftTrigger ? MathX.Clamp01(value) : MathX.Clamp(value, -1f, 1f);
    }

    /// <summary>Lets go of everything, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        for (int k = 1; k < KeyNames.Capacity; k++) SetKey((KeyCode)k, false);
        for (int b = 0; b < GamepadState.ButtonCount; b++) SetPadButton((PadButton)b, false);
        _fingers.Clear();
        _tapped.Clear();
        _newFingers.Clear();
    }
}
