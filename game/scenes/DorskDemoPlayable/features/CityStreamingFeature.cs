using Dorsk.Engine;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The city streams round the camera: the sector grid follows "MainCamera" over the district's sectors, and the stash
/// shows each sector's full facades and respawn points (street lights, props, parked cars from the pools) while the
/// sector is active, so what is far away costs nothing.
/// </summary>
public sealed class CityStreamingFeature : IPlayableFeature
{
    public void Build(PlayableContext context)
    {
        var sectors = context.District.Sectors;
        var grid = new SceneObject("GridAreaManager");
        grid.SetActive(false);
        grid.Transform.Position = (sectors.Start + sectors.End) * 0.5f;
        var manager = grid.Add<GridAreaManager>();
        manager.SectorSize = sectors.SectorSize;
        manager.SectorLineCount = sectors.LineCount;
        grid.SetActive(true);
        var stash = new SceneObject("EnvironmentStashManager").Add<EnvironmentStashManager>();
        stash.ObjectsToManage = [.. context.District.Managed];
    }
}
