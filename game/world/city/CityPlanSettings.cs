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
    /// <summary>The tallest buildings outside downtown.</summary>
    public int MaxFloors { get; init; } = 60;
    /// <summary>Ordinary blocks reach this many floors at most; downtown towers stand between it and <see cref="MaxFloors"/> (80 to 200 m).</summary>
    public int BlockMaxFloors { get; init; } = 20;
    public int TowerMinFloors { get; init; } = 24;
    /// <summary>Downtown: blocks whose centre lies within this share of the city's half-size from the middle.</summary>
    public float DowntownShare { get; init; } = 0.25f;
    /// <summary>The lower ring round downtown, as a share of the half-size; beyond it the outskirts.</summary>
    public float MidtownShare { get; init; } = 0.55f;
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
    /// <summary>About one block in this many is a park, a square or a car park (at least one park in any city of four blocks).</summary>
    public int BlocksPerPark { get; init; } = 40;
    public int BlocksPerPlaza { get; init; } = 60;
    public int BlocksPerParking { get; init; } = 45;

    /// <summary>Speed limits of the streets and through junctions (straight, turning right, turning left), and the walking pace.</summary>
    public float StreetSpeed { get; init; } = 12f;
    public float StraightSpeed { get; init; } = 10f;
    public float RightTurnSpeed { get; init; } = 4.5f;
    public float LeftTurnSpeed { get; init; } = 6f;
    public float WalkingSpeed { get; init; } = 1.4f;
    /// <summary>A lane stops this far before the crossing street's kerb line, behind the zebra crossing.</summary>
    public float StopLineSetback { get; init; } = 4.6f;
    /// <summary>The two walking routes round a block, in from its kerb.</summary>
    public float WalkInset { get; init; } = 2.1f;
    public float WalkSeparation { get; init; } = 0.9f;

    /// <summary>Buildings at least this tall get hook points on their roof corners; those taller than <see cref="WallAnchorsFrom"/> on their walls, every <see cref="WallAnchorSpacing"/> up.</summary>
    public float RoofAnchorsFrom { get; init; } = 14f;
    public float WallAnchorsFrom { get; init; } = 40f;
    public float WallAnchorSpacing { get; init; } = 16f;
    /// <summary>One police spawn point every this many blocks along each street; mission places per city quarter.</summary>
    public int BlocksPerPoliceSpawn { get; init; } = 4;
    public int MissionPlacesPerQuarter { get; init; } = 4;

    /// <summary>The road's full width, both directions.</summary>
    public float CarriagewayWidth => LaneWidth * LanesPerDirection * 2f;

    /// <summary>From one street's centre to the next.</summary>
    public float Pitch => BlockSize + CarriagewayWidth;
}
