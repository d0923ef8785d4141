using Dorsk.Engine;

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
    /// <summary>One collider object per building, in the plan's order.</summary>
    public required IReadOnlyList<SceneObject> Buildings { get; init; }
    public required IReadOnlyList<SceneObject> Lights { get; init; }
    public required IReadOnlyList<SceneObject> Props { get; init; }
}
