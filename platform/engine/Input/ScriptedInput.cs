using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// Drives a runtime's input by hand for tests and replays: it writes into the hub's device state exactly as a
/// desktop backend does, so everything downstream (edges, named buttons, touches, interface clicks) takes the
/// same path. Changes show from the next frame on.
/// </summary>
public sealed class ScriptedInput
{
    readonly DeviceState _device;

    public ScriptedInput(Runtime rt) => _device = InputHub.Of(rt).Device;

    public DeviceState Device => _device;

    public void Press(KeyCode key) => _device.SetKey(key, true);

    public void Release(KeyCode key) => _device.SetKey(key, false);

    /// <summary>Presses and releases before the next frame: it reads as pressed and released in that frame.</summary>
    public void Tap(KeyCode key)
    {
        _device.SetKey(key, true);
        _device.SetKey(key, false);
    }

    public void MoveMouse(Vector2 screenPoint) => _device.MoveMouseTo(screenPoint);

    /// <summary>Moves the mouse there and taps the primary button.</summary>
    public void ClickAt(Vector2 screenPoint)
    {
        MoveMouse(screenPoint);
        Tap(KeyCode.Mouse0);
    }

    public void Finger(int id, Vector2 screenPoint) => _device.AddFinger(id, screenPoint);

    public void LiftFinger(int id) => _device.RemoveFinger(id);

    public void Wheel(float notches) => _device.AddWheel(notches);

    public void Type(string text)
    {
        foreach (var c in text) _device.Type(c);
    }

    public void ConnectPad(bool connected = true) => _device.PadConnected = connected;

    public void PadButton(PadButton button, bool held) => _device.SetPadButton(button, held);

    public void LeftStick(Vector2 raw)
    {
        _device.SetPadAxis(PadAxis.LeftX, raw.X);
        _device.SetPadAxis(PadAxis.LeftY, raw.Y);
    }

    public void RightStick(Vector2 raw)
    {
        _device.SetPadAxis(PadAxis.RightX, raw.X);
        _device.SetPadAxis(PadAxis.RightY, raw.Y);
    }
}
