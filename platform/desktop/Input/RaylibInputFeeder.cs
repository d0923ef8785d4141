using System.Numerics;
using Dorsk.Engine;
using KeyboardKey = Raylib_cs.KeyboardKey;
using Raylib = Raylib_cs.Raylib;

namespace Dorsk.Desktop;

/// <summary>
/// Reads the window's keyboard, mouse and first gamepad into the input model, and applies the game's cursor
/// lock and visibility to the window. Buttons, keys, movement and typing are read after every poll of the
/// window (several a frame), so a quick click whose press and release fall between two frames is kept; the
/// gamepad and the cursor once a frame. Window coordinates (origin top-left) become screen coordinates
/// (origin bottom-left). Losing focus lets go of everything, so no key stays stuck.
/// </summary>
public sealed class RaylibInputFeeder : IInputSampler
{
    const int Pad = 0;
    bool _hadFocus = true;
    CursorLock? _appliedLock;
    bool? _appliedVisible;

    public void Observe(Runtime rt)
    {
        var d = InputHub.Of(rt).Device;
        bool focus = Raylib.IsWindowFocused();
        if (!focus)
        {
            if (_hadFocus) d.ReleaseAll();
            _hadFocus = false;
            return;
        }
        _hadFocus = true;

        foreach (var (ours, window) in RaylibKeys.Keyboard) d.SetKey(ours, Raylib.IsKeyDown(window));
        // Keys pressed and released between two frames only show in the window's queue of presses.
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
        {
            var ours = RaylibKeys.FromWindow(k);
            if (ours == KeyCode.None || d.IsHeld(ours)) continue;
            d.SetKey(ours, true);
            d.SetKey(ours, false);
        }
        // A press and release within one poll cannot be told apart from no press by the window; between polls
        // the device state keeps both, and the frame sees a press and a release.
        foreach (var (ours, window) in RaylibKeys.Mouse) d.SetKey(ours, Raylib.IsMouseButtonDown(window));

        var m = Raylib.GetMousePosition();
        d.MousePosition = new Vector2(m.X, rt.ScreenHeight - m.Y);
        var delta = Raylib.GetMouseDelta();
        d.AddMouseDelta(new Vector2(delta.X, -delta.Y));
        d.AddWheel(Raylib.GetMouseWheelMove());
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c is > 0 and < 0xFFFF) d.Type((char)c);
        }
    }

    public void Sample(Runtime rt)
    {
        var hub = InputHub.Of(rt);
        var d = hub.Device;
        hub.HardwareDevices = true;
        if (!_hadFocus)
        {
            ApplyCursor(hub);
            return;
        }

        bool pad = Raylib.IsGamepadAvailable(Pad);
        d.PadConnected = pad;
        if (pad)
        {
            foreach (var (ours, window) in RaylibKeys.PadButtons) d.SetPadButton(ours, Raylib.IsGamepadButtonDown(Pad, window));
            foreach (var (ours, window, flip, trigger) in RaylibKeys.PadAxes)
            {
                float v = Raylib.GetGamepadAxisMovement(Pad, window);
                d.SetPadAxis(ours, trigger ? (v + 1f) * 0.5f : flip ? -v : v);
            }
        }
        ApplyCursor(hub);
    }

    /// <summary>The window follows the game's wish; a confined cursor stays free, which the window cannot do otherwise.</summary>
    void ApplyCursor(InputHub hub)
    {
        if (_appliedLock != hub.CursorLock)
        {
            _appliedLock = hub.CursorLock;
            if (hub.CursorLock == CursorLock.Locked) Raylib.DisableCursor();
            else Raylib.EnableCursor();
            _appliedVisible = null;
        }
        if (_appliedVisible != hub.CursorVisible && hub.CursorLock != CursorLock.Locked)
        {
            _appliedVisible = hub.CursorVisible;
            if (hub.CursorVisible) Raylib.ShowCursor();
            else Raylib.HideCursor();
        }
    }
}
