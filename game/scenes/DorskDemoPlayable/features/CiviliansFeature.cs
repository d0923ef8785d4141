using Dorsk.Engine;
using Dorsk.Game.City;
using Dorsk.Game.People;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes;

/// <summary>
/// People on the pavements: the plan's walking routes in the traffic network (the whole network from the plan's
/// routes when the traffic has not made one), a crowd of civilians parked for the traffic spawner, and the spawner the
/// hub keeps at the hero's place (the traffic's, or one of its own), which puts them on the pavements round the hero.
/// </summary>
public sealed class CiviliansFeature : IPlayableFeature
{
    /// <summary>People about the hero at a time: a busy street's worth within the spawner's reach.</summary>
    public const int Crowd = 70;

    public void Build(PlayableContext context)
    {
        var traffic = TrafficSystem.Current;
        if (traffic.Network.Lanes.Count == 0) traffic.Network = TrafficRoutes.Build(context.Plan);
        else
        {
            TrafficRoutes.AddWalkways(traffic.Network, context.Plan);
            traffic.Network.Seal();
        }
        var people = new SceneObject("Civilians");
        var builder = new CivilianBuilder();
        for (int i = 0; i < Crowd; i++) builder.Build("Civilian " + i, i, CityLayers.Traffic).Transform.SetParent(people.Transform, true);
        var hub = context.Hub;
        if (hub.itsTrafficSpawner is null)
        {
            var spawner = new SceneObject("Traffic Spawner").Add<TrafficSpawner>();
            spawner.carCount = 0;
            hub.itsTrafficSpawner = spawner;
        }
        hub.itsTrafficSpawner.pedestrianCount = Crowd;
        hub.itsTrafficSpawner.pedestrianRadius = 60f;
        people.Add<CrowdAtStart>().spawner = hub.itsTrafficSpawner;
    }
}
