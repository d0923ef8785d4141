namespace Dorsk.Game.City;

/// <summary>The layers the city puts its objects on.</summary>
public static class CityLayers
{
    /// <summary>The driven car (the hero's).</summary>
    public const int PlayerCar = 8;

    /// <summary>The police spawn points: the wanted level looks for colliders on this layer round the hero.</summary>
    public const int PoliceSpawnPoints = 28;

    /// <summary>Traffic cars and the civilians who walk among them.</summary>
    public const int Traffic = 27;
}
