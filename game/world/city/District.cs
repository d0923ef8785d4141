using Dorsk.Engine;
using Dorsk.Game.Sectors;

namespace Dorsk.Game.City;

/// <summary>A district as built: its plan, its materials, the objects later features hang their own parts on.</summary>
public sealed class District
{
    public required CityPlan Plan { get; init; }
    public required CityMaterials Materials { get; init; }
    /// <summary>Parent of everything the district is made of.</summary>
    public required SceneObject Root { get; init; }
    /// <summary>The hero's start points, one object each, in the plan's order.</summary>
    public required SceneObject[] StartPoints { get; init; }
    /// <summary>The water, tagged "Water"; its height is the surface.</summary>
    public required SceneObject Water { get; init; }
    /// <summary>The sun, switched off at night.</summary>
    public required SceneObject Sun { get; init; }
    /// <summary>The buildings' solid boxes, gathered by sector; <see cref="BuildingColliders.Of"/> finds a building's by its number.</summary>
    public required BuildingColliders Buildings { get; init; }
    /// <summary>The respawn points of the street lights, props and parked cars, in the plan's order: each holds a pooled copy while shown.</summary>
    public required IReadOnlyList<SceneObject> Lights { get; init; }
    public required IReadOnlyList<SceneObject> Props { get; init; }
    public required IReadOnlyList<SceneObject> ParkedCars { get; init; }
    /// <summary>The police spawn points, small triggers on <see cref="CityLayers.PoliceSpawnPoints"/>, in the plan's order.</summary>
    public required IReadOnlyList<SceneObject> PoliceSpawnPoints { get; init; }
    /// <summary>The sectors the city is cut into for streaming.</summary>
    public required SectorGrid Sectors { get; init; }
    /// <summary>What the sector stash shows and hides: the full facades of each sector and every respawn point (hidden until shown, when streamed).</summary>
    public required IReadOnlyList<SceneObject> Managed { get; init; }
    public required IReadOnlyList<SectorDetail> Details { get; init; }
    /// <summary>How many sectors hold their full facades, and how many may.</summary>
    public required DetailLedger DetailLedger { get; init; }
    /// <summary>The templates the city's pools copy.</summary>
    public required CityTemplates Templates { get; init; }
}
