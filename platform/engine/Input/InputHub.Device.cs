using System.Numerics;

namespace Dorsk.Engine;

public sealed partial class InputHub
{
    /// <summary>Mouse travel in pixels within one frame, and stick travel, that count as the player using them.</summary>
    const float MouseUse = 3f, StickUse = 0.5f;

    /// <summary>The device the player used last: a finger down, a key or mouse button pressed or the mouse moved, a pad button or stick.</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>
    /// Whether a window's own keyboard, mouse and pads feed this hub (its backend says so each frame); headless and
    /// screenshot runs leave it false, so on-screen controls stay the way to play them.
    /// </summary>
    public bool HardwareDevices { get; set; }

    bool _stickWasOut;

    void NoteDevice()
    {
        if (FingersPresent)
        {
            for (int i = 0; i < _touches.Count; i++)
            {
                if (_touches[i].Phase != TouchPhase.Began) continue;
                LastDevice = InputDevice.Touch;
                return;
            }
        }
        // A stick counts as it leaves the middle, as a key counts as it goes down.
        bool stickOut = StickOut();
        bool stickLeft = stickOut && !_stickWasOut;
        _stickWasOut = stickOut;
        if (Pad.AnyDown || stickLeft) LastDevice = InputDevice.Gamepad;
        else if (_rawDown.Any || (!FingersPresent && PointerDelta.LengthSquared() >= MouseUse * MouseUse)) LastDevice = InputDevice.KeyboardMouse;
    }

    bool StickOut()
    {
        if (!Pad.Connected) return false;
        var left = new Vector2(Pad.Axis(PadAxis.LeftX), Pad.Axis(PadAxis.LeftY));
        var right = new Vector2(Pad.Axis(PadAxis.RightX), Pad.Axis(PadAxis.RightY));
        return left.LengthSquared() >= StickUse * StickUse || right.LengthSquared() >= StickUse * StickUse;
    }
}
