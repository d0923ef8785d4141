using Dorsk.Engine;

namespace Dorsk.Kits;

public sealed partial class CarController
{
    /// <summary>
    /// The player's pedals and steering from the named axes ("Horizontal", "Vertical"), the gamepad's triggers and
    /// east button, Space for the handbrake and, with the "mobile" controller type, the on-screen pedal buttons.
    /// </summary>
    void ReadPlayerInput()
    {
        var settings = Scene.Settings;
        float vertical = Controls.Axis("Vertical");
        float gas = MathF.Max(vertical, 0f);
        float brake = MathF.Max(-vertical, 0f);
        float handbrake = Controls.KeyHeld(KeyCode.Space) ? 1f : 0f;
        var pad = Controls.Pad;
        if (pad.Connected)
        {
            gas = MathF.Max(gas, pad.Axis(PadAxis.RightTrigger));
            brake = MathF.Max(brake, pad.Axis(PadAxis.LeftTrigger));
            if (pad.Held(PadButton.East)) handbrake = 1f;
        }
        if (settings.controllerType == VehicleControllerType.Mobile)
        {
            if (Pressed(settings.gasButton)) gas = 1f;
            if (Pressed(settings.brakeButton)) brake = 1f;
            if (Pressed(settings.handbrakeButton)) handbrake = 1f;
        }
        throttleInput = gas;
        brakeInput = brake;
        handbrakeInput = handbrake;
        steerInput = Controls.Axis("Horizontal");
    }

    /// <summary>An on-screen pedal's button; it becomes known when the pedal is first pressed.</summary>
    static bool Pressed(string name) => Controls.IsButtonKnown(name) && Controls.ButtonHeld(name);
}
