using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.TestSupport;

/// <summary>Pieces of scenery tests of characters share.</summary>
public static class TestScenery
{
    /// <summary>Water: a trigger tagged "Water" hanging below its surface point, which is the water level.</summary>
    public static SceneObject Water(Vector3 surface, Vector3 size)
    {
        var water = new SceneObject("Water") { Tag = "Water" };
        water.Transform.Position = surface;
        var trigger = water.Add<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = size;
        trigger.Center = new Vector3(0f, -size.Y * 0.5f, 0f);
        return water;
    }
}
