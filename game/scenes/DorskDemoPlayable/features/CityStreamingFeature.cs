using Dorsk.Game.Sectors;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The city streams round the camera: the sector grid follows "MainCamera" over the district's sectors, and the stash
/// shows each sector's full facades and respawn points (street lights, props, parked cars from the pools) while the
/// sector is active, so what is far away costs nothing.
/// </summary>
public sealed class CityStreamingFeature : IPlayableFeature
{
    public void Build(PlayableContext context) => CityStreaming.Start(context.District);
}
