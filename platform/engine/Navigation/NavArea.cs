namespace Dorsk.Engine;

/// <summary>Gives the colliders of its object and its children a navigation area (roads, water) when the mesh is baked.</summary>
public sealed class NavArea : EngineComponent
{
    [Serialized] int area = NavAreas.Walkable;

    /// <summary>0 to 31; <see cref="NavAreas.NotWalkable"/> makes the colliders block without giving ground.</summary>
    public int Area
    {
        get => area;
        set
        {
            if ((uint)value >= NavAreas.Count)
            {
                Log.Warning($"Navigation area {value} on '{Name}' is outside 0..31; it stays {area}");
                return;
            }
            area = value;
        }
    }
}
