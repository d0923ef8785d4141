using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>The player car's speed and gear at the top of the screen; the text changes only when a shown number does.</summary>
public sealed class Dashboard : Behaviour
{
    public CarController? car;
    public Text? label;
    int _kmh = -1, _gear = int.MinValue;

    protected override void OnUpdate()
    {
        if (!EngineObject.Exists(car) || !EngineObject.Exists(label)) return;
        int kmh = (int)MathF.Round(car.SpeedKmh);
        int gear = car.Gear;
        if (kmh == _kmh && gear == _gear) return;
        _kmh = kmh;
        _gear = gear;
        label.Content = $"{kmh} km/h   gear {(gear < 0 ? "R" : gear.ToString(System.Globalization.CultureInfo.InvariantCulture))}";
    }
}
