using System.Globalization;
using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Game.Cars;

/// <summary>
/// The speed and gear of a car (or, with none set, of the player's car) at the top of the screen; the text changes
/// only when a shown number does.
/// </summary>
public sealed class Dashboard : Behaviour
{
    public CarController? car;
    public Text? label;
    int _kmh = -1, _gear = int.MinValue;

    protected override void OnUpdate()
    {
        var shown = EngineObject.Exists(car) ? car : VehicleSceneManager.Current.PlayerVehicle;
        if (shown is null || !EngineObject.Exists(label)) return;
        int kmh = (int)MathF.Round(shown.SpeedKmh);
        int gear = shown.Gear;
        if (kmh == _kmh && gear == _gear) return;
        _kmh = kmh;
        _gear = gear;
        label.Content = $"{kmh} km/h   gear {(gear < 0 ? "R" : gear.ToString(CultureInfo.InvariantCulture))}";
    }
}
