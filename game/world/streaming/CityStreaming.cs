using Dorsk.Engine;
using Dorsk.Game.City;

namespace Dorsk.Game.Sectors;

/// <summary>
/// Streams a district round the camera: a sector grid over the district's sectors that follows "MainCamera", and the
/// stash that shows each sector's full facades and respawn points while the sector is active, and the navigation mesh
/// kept to the neighbourhood of the camera.
/// </summary>
public static class CityStreaming
{
    public static (GridAreaManager Grid, EnvironmentStashManager Stash) Start(District district)
    {
        var sectors = district.Sectors;
        var o = new SceneObject("GridAreaManager");
        o.SetActive(false);
        o.Transform.Position = (sectors.Start + sectors.End) * 0.5f;
        var grid = o.Add<GridAreaManager>();
        grid.SectorSize = sectors.SectorSize;
        grid.SectorLineCount = sectors.LineCount;
        o.SetActive(true);
        var stash = new SceneObject("EnvironmentStashManager").Add<EnvironmentStashManager>();
        stash.ObjectsToManage = [.. district.Managed];
        o.Add<NavigationWindow>();
        return (grid, stash);
    }
}
