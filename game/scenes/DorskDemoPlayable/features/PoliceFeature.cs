using Dorsk.Engine;
using Dorsk.Game.Cars;
using Dorsk.Game.City;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The police (after the cars and civilians): the wanted level's five bands with their patches of officers, police
/// cars and helicopters, the kill amounts and the spawn points' layer, and on each hero body the notifier of the
/// hits that keep the police on its trail.
/// </summary>
public sealed class PoliceFeature : IPlayableFeature
{
    public void Build(PlayableContext context)
    {
        foreach (var hero in context.Heroes) hero.Object.GetOrAdd<PlayerDamageNotifier>();
        if (context.Hub.PoliceSystemCanvas?.GetInChildren<PoliceWantedLevelController>(includeInactive: true) is not { } wanted)
        {
            Log.Error("PoliceFeature: the level has no wanted level to give its police to");
            return;
        }
        var officer = PolicemanBuilder.Template("Police Officer");
        var car = PoliceCarTemplate.Build("Police Patrol Car", context.Workshop ?? new CarWorkshop(), officer);
        var heli = HelicopterBuilder.Template("Police Helicopter");
        PoliceSetup.Apply(wanted, PoliceTuning.Default, officer, car, heli);
        wanted.layersToDetectPoints = LayerMask.Only(CityLayers.PoliceSpawnPoints);
    }
}
