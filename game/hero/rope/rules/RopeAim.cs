using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Heroes;

/// <summary>
/// Where the aimed rope would go: the first thing the camera's ray meets within the limit, passing over the hero's
/// own body (a hit on the hero takes the nearest hit that is not part of it).
/// </summary>
public static class RopeAim
{
    /// <summary>
    /// Casts from <paramref name="origin"/> along <paramref name="direction"/>; true when something other than the hero
    /// lies within <paramref name="maxDistance"/>, with its point. Without a hit the point stays where the ray ends.
    /// </summary>
    public static bool Find(Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, Transform? hero, out Vector3 point, out RayHit hit)
    {
        point = origin + direction * maxDistance;
        hit = default;
        if (!(maxDistance > 0f) || direction.LengthSquared() < 1e-10f) return false;
        if (!PhysicsQuery.CastRay(origin, direction, out hit, maxDistance, mask)) return false;
        if (hero is null || !hit.Transform.IsChildOf(hero))
        {
            point = hit.Point;
            return true;
        }
        var first = hit;
        foreach (var other in PhysicsQuery.CastRayAll(new Ray(origin, direction), maxDistance, mask))
        {
            if (other.Transform.IsChildOf(hero)) continue;
            hit = other;
            point = other.Point;
            return true;
        }
        // Only the hero is there: the point is where the ray met it.
        point = first.Point;
        hit = first;
        return true;
    }
}
