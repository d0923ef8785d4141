using Dorsk.Engine;
using Dorsk.Game.City;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The city's day and night: the hub gets the district's materials, skies, detail textures and sun, and the level
/// opens in daylight until the hub applies the stored choice; the sun's shadows follow the stored quality.
/// </summary>
public sealed class DayNightFeature : IPlayableFeature
{
    public void Build(PlayableContext context)
    {
        var hub = context.Hub;
        var m = context.District.Materials;
        hub.concretefence = m.ConcreteFence;
        hub.desertsand = m.DesertSand;
        hub.grass = m.Grass;
        hub.mainTexture = m.MainTexture;
        hub.props = m.Props;
        hub.roads = m.Roads;
        hub.baseDayText = m.DayDetail;
        hub.roadDayText = m.RoadDayDetail;
        hub.baseNightText = m.NightDetail;
        hub.roadNightText = m.RoadNightDetail;
        hub.daySkybox = m.DaySky;
        hub.nightSkybox = m.NightSky;
        hub.DirectionalLight = context.District.Sun;
        var atmosphere = RenderWorld.Current.Atmosphere;
        atmosphere.FogStart = 90f;
        atmosphere.FogEnd = 480f;
        CityShadows.Apply(GameSettings.QualityTick.Read());
        DayNightLook.Apply(hub, day: true);
    }
}
