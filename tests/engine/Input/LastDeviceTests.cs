using System.Numerics;

namespace Dorsk.Engine.Tests.Input;

/// <summary>The device a player used last follows what they did, in any order; holding or resting changes nothing.</summary>
public class LastDeviceTests : InputTest
{
    public static TheoryData<string, InputDevice> Uses => new()
    {
        { "key", InputDevice.KeyboardMouse },
        { "mouse button", InputDevice.KeyboardMouse },
        { "mouse moved", InputDevice.KeyboardMouse },
        { "pad button", InputDevice.Gamepad },
        { "left stick", InputDevice.Gamepad },
        { "finger", InputDevice.Touch },
        { "mouse nudged a pixel", InputDevice.None },
        { "stick resting near the middle", InputDevice.None },
    };

    void Use(string what)
    {
        switch (what)
        {
            case "key": Script.Tap(KeyCode.Space); break;
            case "mouse button": Script.Press(KeyCode.Mouse1); break;
            case "mouse moved": Script.Device.AddMouseDelta(new Vector2(12f, 0f)); break;
            case "pad button": Script.ConnectPad(); Script.PadButton(PadButton.South, true); break;
            case "left stick": Script.ConnectPad(); Script.LeftStick(new Vector2(0.9f, 0f)); break;
            case "finger": Script.Finger(3, new Vector2(40f, 40f)); break;
            case "mouse nudged a pixel": Script.Device.AddMouseDelta(new Vector2(1f, 0f)); break;
            case "stick resting near the middle": Script.ConnectPad(); Script.LeftStick(new Vector2(0.1f, 0.05f)); break;
        }
    }

    [Theory]
    [MemberData(nameof(Uses))]
    public void Each_use_names_its_device_and_a_later_use_of_another_takes_over(string what, InputDevice expected)
    {
        Step();
        Assert.Equal(InputDevice.None, InputHub.Current.LastDevice);
        Use(what);
        Step();
        Assert.Equal(expected, InputHub.Current.LastDevice);
        // Held or resting over later frames, the device stays.
        Step();
        Step();
        Assert.Equal(expected, InputHub.Current.LastDevice);

        // A finger after anything else takes over, and a key after the finger is lifted takes it back.
        Script.Finger(7, new Vector2(80f, 30f));
        Step();
        Assert.Equal(InputDevice.Touch, InputHub.Current.LastDevice);
        Script.LiftFinger(7);
        Script.LiftFinger(3);
        Step();
        Script.Tap(KeyCode.W);
        Step();
        Assert.Equal(InputDevice.KeyboardMouse, InputHub.Current.LastDevice);
    }
}
