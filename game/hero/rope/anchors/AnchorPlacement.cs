using System.Numerics;
using com.tarvel.games;
using Dorsk.Game.City;

namespace Dorsk.Game.Heroes;

/// <summary>Where a city hook point's line catches and where it lands the hero, with the flight it plays.</summary>
public readonly record struct AnchorSpot(Vector3 HookPoint, Vector3 Destination, rxGrapplingHook.GrapplingAnimationType Animation, float DetectionRadius);

/// <summary>
/// How the city's hook points become anchors. A roof corner catches just over the corner and lands the hero on the roof
/// a couple of metres in, over the top in a twisting flip; a wall point catches on the wall and hauls the hero up beside
/// it, most of the way to the next point above (or to just below the roof), so the wall is climbed point by point.
/// </summary>
public static class AnchorPlacement
{
    /// <summary>Anchors are offered from this far: far enough to catch a roof from the street below.</summary>
    public const float DetectionRadius = 30f;
    public const float RoofLanding = 2.2f;
    public const float WallStandOff = 1.2f;

    public static AnchorSpot Of(HookAnchor anchor, CityPlan plan)
    {
        var b = plan.Buildings[anchor.Building];
        if (anchor.Kind == AnchorKind.Rooftop)
        {
            var c = b.Footprint.Centre;
            // Out across the corner at 45°, whatever the building's proportions.
            var outward = Vector3.Normalize(new Vector3(anchor.Position.X >= c.X ? 1f : -1f, 0f, anchor.Position.Z >= c.Y ? 1f : -1f));
            var hook = anchor.Position + outward * 0.35f + Vector3.UnitY * 0.45f;
            var land = new Vector3(anchor.Position.X, b.Height, anchor.Position.Z) - outward * RoofLanding;
            return new AnchorSpot(hook, land, rxGrapplingHook.GrapplingAnimationType.GrapplingTwistFlip, DetectionRadius);
        }
        var n = anchor.Normal;
        float rise = MathF.Min(plan.Settings.WallAnchorSpacing - 3f, b.Height - 1f - anchor.Position.Y);
        var wallHook = anchor.Position + n * 0.3f;
        var up = anchor.Position + n * WallStandOff + Vector3.UnitY * MathF.Max(1f, rise);
        return new AnchorSpot(wallHook, up, rxGrapplingHook.GrapplingAnimationType.GrapplingUp, DetectionRadius);
    }
}
