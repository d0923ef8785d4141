using System.Numerics;
using com.tarvel.games;
using Dorsk.Engine;
using Dorsk.Game.City;
using Dorsk.Game.Scenes;
using Dorsk.Kits;

namespace Dorsk.Game.Tests.Road;

/// <summary>
/// The scripted player's rope and hook: up a roof on the hook from the street below (Y once its prompt shows), across to
/// the next building on the aimed rope (T with the camera on its wall), and down to the street again on foot.
/// </summary>
public abstract partial class RoadTest
{
    static CityPlan Plan => DorskDemoPlayable.PlanFor(small: true);

    static bool Grounded => Player.Get<LocomotionController>() is { isGrounded: true };

    /// <summary>Hooks onto the roof corner nearest the hero; answers the building it stands on.</summary>
    protected int HookOntoARoof()
    {
        var plan = Plan;
        var hero = PlayerPosition;
        var anchor = plan.HookAnchors.Where(a => a.Kind == AnchorKind.Rooftop).OrderBy(a => Vector3.Distance(a.Position, hero)).First();
        var building = plan.Buildings[anchor.Building];
        var centre = building.Footprint.Centre;
        var outward = Vector3.Normalize(new Vector3(anchor.Position.X - centre.X, 0f, anchor.Position.Z - centre.Y));
        // The street below the corner, a few strides out, where the corner is in view.
        WalkTo(new Vector3(anchor.Position.X, 0f, anchor.Position.Z) + outward * 10f, 1f, 30f);
        LookAt(anchor.Position, 4f);
        Until(() => Showing("Hook Prompt"), 3f, "the HOOK prompt under the roof's corner");
        var hook = Player.Get<rxGrapplingHook>()!;
        Key(KeyCode.Y);
        Until(() => hook.isOnAction, 2f, "the hook thrown");
        Until(() => !hook.isOnAction && Grounded, 8f, () => $"the hero landed from the hook (at {PlayerPosition})");
        Assert.True(PlayerPosition.Y > building.Height - 1f, $"the hero stands at {PlayerPosition.Y:F1} m, the roof is {building.Height:F1} m up");
        return anchor.Building;
    }

    /// <summary>Throws the rope at the nearest wall of another building within its reach and is pulled across; answers the metres crossed.</summary>
    protected float RopeAcross(int from)
    {
        var plan = Plan;
        var rope = Player.Get<rxGrapplingRope>()!;
        var at = PlayerPosition;
        var wall = plan.Buildings.Select((b, i) => (Building: b, Index: i))
            .Where(x => x.Index != from && !x.Building.Backdrop && x.Building.Height > at.Y - 4f)
            .Select(x => (x.Building, Point: NearestOn(x.Building.Footprint, at)))
            .Select(x => (x.Building, x.Point, Distance: Vector2.Distance(x.Point, Ground(at))))
            .Where(x => x.Distance > 8f && x.Distance < rope.distanceLimit.max - 5f)
            .OrderBy(x => x.Distance)
            .First();
        var target = new Vector3(wall.Point.X, MathF.Min(wall.Building.Height - 1.5f, at.Y + 3f), wall.Point.Y);
        LookAt(target, 4f);
        Key(KeyCode.T);
        Until(() => rope.isOnMoveAction, 3f, () => $"the rope thrown at {target} (aiming at {rope.aimPosition}, {(rope.isValidTarget ? "a target" : "no target")})");
        Until(() => !rope.isOnAction, 8f, () => $"the rope's pull over (at {PlayerPosition})");
        Wait(1f);
        return Vector2.Distance(Ground(PlayerPosition), Ground(at));
    }

    /// <summary>Runs off the roof to the nearest street and lands on it.</summary>
    protected void DownToTheStreet()
    {
        var here = Ground(PlayerPosition);
        var street = Plan.RoadJunctions.Select(j => j.Centre).SelectMany(c => new[] { new Vector2(c.X, here.Y), new Vector2(here.X, c.Y) })
            .OrderBy(p => Vector2.Distance(p, here)).First();
        WalkTo(new Vector3(street.X, 0f, street.Y), 1.5f, 20f, run: true);
        Until(() => Grounded && PlayerPosition.Y < 1f, 4f, () => $"the hero on the street (at {PlayerPosition})");
    }

    static Vector2 NearestOn(PlanRect r, Vector3 p) => new(Math.Clamp(p.X, r.MinX, r.MaxX), Math.Clamp(p.Z, r.MinZ, r.MaxZ));
}
