using System.Numerics;

namespace Dorsk.Game.Cars;

/// <summary>When the hero counts as gone from a car it left: strictly farther than the threshold (at the threshold it is still near).</summary>
public static class DistanceWatch
{
    public static bool HasLeft(Vector3 hero, Vector3 car, float threshold) => Vector3.Distance(hero, car) > threshold;
}
