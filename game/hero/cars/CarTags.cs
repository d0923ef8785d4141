using Dorsk.Engine;

namespace Dorsk.Game.Cars;

/// <summary>The tags the hero, the cars and the traffic recognise each other by.</summary>
public static class CarTags
{
    /// <summary>The walking hero, and the car it drives.</summary>
    public const string Player = "Player";
    public const string TrafficCar = "TrafficCar";

    /// <summary>A police car, and the sensor that offers it to the hero.</summary>
    public const string Police = "Police";

    /// <summary>The trigger in front of a traffic car that makes it brake, and offers it to the hero too.</summary>
    public const string BrakeSensor = "BrakeSensor";

    /// <summary>The trigger round a car that offers it to the hero.</summary>
    public const string EnterSensor = "EnterSensor";
    public const string SimpleProps = "SimpleProps";

    /// <summary>The hero's slide-kick trigger.</summary>
    public const string SlideHit = "SlideHit";
}

/// <summary>
/// The layers of the cars and their sensors. A car is on <see cref="TrafficCar"/> while the traffic drives it, on
/// <see cref="PlayerCar"/> while the hero does and on <see cref="PoliceCar"/> while the police do; the sensors have
/// layers of their own that meet only what they are meant to notice.
/// </summary>
public static class CarLayers
{
    public const int PlayerCar = 8;
    public const int PoliceCar = 21;
    public const int TrafficCar = 27;

    /// <summary>The hero's slide-kick trigger: it meets car bodies only.</summary>
    public const int SlideKick = 24;

    /// <summary>The sensor round a car: it meets the walking hero only.</summary>
    public const int EnterSensor = 25;

    /// <summary>The sensor in front of a traffic car: it meets the hero, and the cars of the hero, the police and the traffic.</summary>
    public const int BrakeSensor = 26;

    /// <summary>What a traffic car's look-ahead ray brakes for: the hero and every kind of car.</summary>
    public static LayerMask Obstacles => new((1u << Layers.Player) | (1u << PlayerCar) | (1u << PoliceCar) | (1u << TrafficCar));

    /// <summary>Names the layers and lets each sensor meet only what it notices (a scene builder calls this once).</summary>
    public static void Apply()
    {
        Layers.SetName(PlayerCar, "PlayerCar");
        Layers.SetName(PoliceCar, "PoliceCar");
        Layers.SetName(TrafficCar, "TrafficCar");
        Layers.SetName(SlideKick, "SlideKick");
        Layers.SetName(EnterSensor, "EnterSensor");
        Layers.SetName(BrakeSensor, "BrakeSensor");
        MeetOnly(EnterSensor, Layers.Player);
        MeetOnly(BrakeSensor, Layers.Player, PlayerCar, PoliceCar, TrafficCar);
        MeetOnly(SlideKick, PlayerCar, PoliceCar, TrafficCar);
    }

    static void MeetOnly(int layer, params int[] others)
    {
        for (int i = 0; i < Layers.Count; i++) PhysicsSettings.SetLayersCollide(layer, i, Array.IndexOf(others, i) >= 0);
    }
}
