namespace Dorsk.Kits;

/// <summary>Where the player's driving input comes from.</summary>
public enum VehicleControllerType
{
    /// <summary>Keys and a gamepad through the named axes.</summary>
    Keyboard,

    /// <summary>The on-screen pedals and stick ("mobile"), with the keys and gamepad still read.</summary>
    Mobile,
}

/// <summary>The car package's settings for a runtime: how the player drives.</summary>
public sealed class VehicleSettings
{
    public VehicleControllerType controllerType = VehicleControllerType.Keyboard;

    /// <summary>Named buttons the on-screen pedals hold.</summary>
    public string gasButton = "Gas";
    public string brakeButton = "Brake";
    public string handbrakeButton = "Handbrake";

    /// <summary>How fast on-screen steering swings to full lock and back, per second.</summary>
    public float touchSteerSpeed = 3f;

    /// <summary>The controller type as the settings name it: "keyboard" or "mobile".</summary>
    public string ControllerTypeName => controllerType == VehicleControllerType.Mobile ? "mobile" : "keyboard";
}
