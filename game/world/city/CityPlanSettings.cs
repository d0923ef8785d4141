namespace Dorsk.Game.City;

/// <summary>The measures a city plan is drawn with, in metres: one record so a larger city changes values, not rules.</summary>
public sealed record CityPlanSettings
{
    public static CityPlanSettings Default { get; } = new();

    /// <summary>A block from kerb to kerb, pavements included.</summary>
    public float BlockSize { get; init; } = 46f;
    public float LaneWidth { get; init; } = 3.25f;
    public int LanesPerDirection { get; init; } = 2;
    public float PavementWidth { get; init; } = 3.6f;
    /// <summary>How far pavements and blocks stand above the road.</summary>
    public float KerbHeight { get; init; } = 0.15f;

    public float FloorHeight { get; init; } = 3.3f;
    public int MinFloors { get; init; } = 3;
    /// <summary>The tallest buildings, near the middle of the district.</summary>
    public int MaxFloors { get; init; } = 24;
    /// <summary>The gap between neighbouring buildings of a block.</summary>
    public float BuildingGap { get; init; } = 0.6f;
    /// <summary>How many wall colours and window styles the buildings choose from.</summary>
    public int Palettes { get; init; } = 6;
    public int WindowStyles { get; init; } = 3;

    /// <summary>The promenade along the water and the water beyond it.</summary>
    public float PromenadeWidth { get; init; } = 8f;
    public float WaterWidth { get; init; } = 90f;
    /// <summary>The water's surface below the road.</summary>
    public float WaterLevel { get; init; } = -1.4f;
    /// <summary>The row of buildings that closes the district off on its landward sides.</summary>
    public float BackdropDepth { get; init; } = 24f;

    public float LightSpacing { get; init; } = 18f;
    /// <summary>Street lights and props keep this far from a junction's corner.</summary>
    public float CornerClearance { get; init; } = 7f;
    /// <summary>Props per pavement side, between the lights.</summary>
    public int PropsPerSide { get; init; } = 3;
    public int TreesPerPark { get; init; } = 14;

    /// <summary>The road's full width, both directions.</summary>
    public float CarriagewayWidth => LaneWidth * LanesPerDirection * 2f;

    /// <summary>From one street's centre to the next.</summary>
    public float Pitch => BlockSize + CarriagewayWidth;
}
