/*
 * Checks where a hook anchor of the city plan puts the hook point, the landing place and the
 * animation, using plan data alone and no scene. Roof anchors must land the hero on the roof, wall
 * anchors beside the wall.
 */
using System.Numerics;
using com.tarvel.games;
using Dorsk.Game.City;
using Dorsk.Game.Heroes;

namespace Dorsk.Game.Tests.Heroes;

public class AnchorPlacementTests
{
    /// <summary>
    /// A fixed seed keeps the plan the same from run to run.
    /// </summary>
    static readonly CityPlan Plan = CityPlan.Generate(20417, 3, 3);

    [Fact]
    public void A_roof_corner_catches_over_the_corner_and_lands_the_hero_on_the_roof_inside_the_parapet()
    {
        var roofs = Plan.HookAnchors.Where(a => a.Kind == AnchorKind.Rooftop).ToList();
        Assert.NotEmpty(roofs);
        foreach (var a in roofs)
        {
            var b = Plan.Buildings[a.Building];
            var spot = AnchorPlacement.Of(a, Plan);
            Assert.Equal(rxGrapplingHook.GrapplingAnimationType.GrapplingTwistFlip, spot.Animation);
            Assert.True(spot.HookPoint.Y > a.Position.Y);
            Assert.False(b.Footprint.Contains(spot.HookPoint.X, spot.HookPoint.Z), "the hook point is over the roof, not past its corner");
            // The footprint is shrunk by 1 m, so a landing right on the roof's edge does not pass.
            Assert.True(b.Footprint.Shrunk(1f).Contains(spot.Destination.X, spot.Destination.Z), $"the landing {spot.Destination} is off the roof");
            Assert.Equal(b.Height, spot.Destination.Y);
        }
    }

    [Fact]
    public void A_wall_point_hauls_the_hero_up_beside_its_wall_and_never_above_the_roof()
    {
        // The small city may have no tower tall enough for wall points; the full one has many.
        var plan = Plan.HookAnchors.Any(a => a.Kind == AnchorKind.Wall) ? Plan : CityPlan.Generate(20417, 34, 34);
        // At most 400 wall points are checked, which bounds the work on the full city.
        var walls = plan.HookAnchors.Where(a => a.Kind == AnchorKind.Wall).Take(400).ToList();
        Assert.NotEmpty(walls);
        foreach (var a in walls)
        {
            var b = plan.Buildings[a.Building];
            var spot = AnchorPlacement.Of(a, plan);
            Assert.Equal(rxGrapplingHook.GrapplingAnimationType.GrapplingUp, spot.Animation);
            // The landing must lie higher than the anchor but below the roof's edge.
            Assert.True(spot.Destination.Y > a.Position.Y && spot.Destination.Y < b.Height, $"lands at {spot.Destination.Y} on a {b.Height} m wall");
            Assert.False(b.Footprint.Contains(spot.Destination.X, spot.Destination.Z), "the landing is inside the building");
            // The offset is projected on the wall's normal, so only the distance from the wall
            // counts and the climb along it does not. Compared to three decimals.
            Assert.Equal(AnchorPlacement.WallStandOff, Vector3.Dot(spot.Destination - a.Position, a.Normal), 3);
        }
    }
}
