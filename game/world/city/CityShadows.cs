using Dorsk.Engine;

namespace Dorsk.Game.City;

/// <summary>
/// The sun's shadows for the stored quality tick (LOW, MEDIUM, HIGH): the small shadow map near the camera, the large
/// one, then the large one reaching further. A software rasteriser pays about a quarter more per frame for the
/// small map and well over half more for the large one; round blobs under figures remain for a backend without maps.
/// </summary>
public static class CityShadows
{
    public static (ShadowQuality Quality, float Distance) ForTick(int tick) => tick switch
    {
        1 => (ShadowQuality.High, 40f),
        2 => (ShadowQuality.High, 60f),
        _ => (ShadowQuality.Low, 40f),
    };

    public static void Apply(int tick)
    {
        var (quality, distance) = ForTick(tick);
        var world = RenderWorld.Current;
        world.Shadows = quality;
        world.ShadowDistance = distance;
    }
}
