using System.Numerics;
using Dorsk.Game.Sectors;

namespace Dorsk.Game.City;

/// <summary>
/// How a city is cut into sectors for streaming: square sectors of <see cref="SectorSize"/> over everything built
/// (the backdrop rows and the water included), centred on it, so every object of the city lies on the grid.
/// </summary>
public static class CitySectors
{
    public const float SectorSize = 100f;

    public static SectorGrid For(CityPlan plan)
    {
        var built = Built(plan);
        float extent = MathF.Max(built.Width, built.Depth);
        int lines = (int)MathF.Ceiling(extent / SectorSize) + 1;
        return new SectorGrid(new Vector3(built.Centre.X, 0f, built.Centre.Y), SectorSize, lines);
    }

    /// <summary>The ground everything stands on: the play area with the backdrop rows round it.</summary>
    public static PlanRect Built(CityPlan plan)
    {
        var a = plan.PlayArea;
        float d = plan.Settings.BackdropDepth;
        return new PlanRect(a.MinX - d, a.MinZ - d, a.MaxX + d, a.MaxZ);
    }
}
