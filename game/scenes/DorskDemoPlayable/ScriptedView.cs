using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.City;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes;

/// <summary>
/// Opens the level on a set view for pictures of the city (screenshot runs, which read no devices): "rooftop" puts
/// the hero on the roof of a downtown block looking across the towers; "street" walks the hero along a pavement among
/// the crowd; "rope" stands the hero in the street before a building and throws the rope at its wall, so the pull is
/// caught in flight; "hook" stands the hero in the street below a roof's corner and hooks onto it. A player's scene
/// never has it.
/// </summary>
public sealed class ScriptedView : Behaviour
{
    public const string Rooftop = "rooftop";
    public const string Street = "street";
    public const string Rope = "rope";
    public const string Hook = "hook";
    /// <summary>How far before a wall the rope view stands the hero, and the frame it aims on.</summary>
    public const float RopeStandOff = 8f;
    public const int RopeAimFrame = 12;
    public const int RopeTurnFrame = 62;
    /// <summary>The frame the hook view throws on (the anchors have come round the hero by then).</summary>
    public const int HookThrowFrame = 50;
    const float RopeTurn = 55f / 3f;
    /// <summary>The hero stands on the street as the police close in (<see cref="ScriptedChase"/>).</summary>
    public const string Chase = "chase";

    string _view = Street;
    Vector3 _spot;
    float _yaw;
    int _frames;
    ScriptedInput? _input;

    public void Set(string view, CityPlan plan)
    {
        _view = view;
        if (view == Rooftop) (_spot, _yaw) = RoofSpot(plan);
        else if (view == Rope) (_spot, _yaw) = WallSpot(plan);
        else if (view == Hook && BelowRoofCorner(plan) is { } below)
        {
            var towards = below.Anchor.Position - below.Stand;
            (_spot, _yaw) = (below.Stand, MathF.Atan2(towards.X, towards.Z) * MathX.Rad2Deg);
        }
        else if (plan.StartPoints.Count > 0) (_spot, _yaw) = (plan.StartPoints[0].Position, plan.StartPoints[0].Yaw);
    }

    /// <summary>A roof of 70 to 120 m south of the middle, at its north edge, facing the towers of the middle.</summary>
    static (Vector3 Spot, float Yaw) RoofSpot(CityPlan plan)
    {
        Building? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in plan.Buildings)
        {
            if (b.Backdrop || b.Height < 70f || b.Height > 120f || b.Footprint.Width < 12f || b.Footprint.Depth < 12f) continue;
            float score = Vector2.Distance(b.Footprint.Centre, new Vector2(0f, -plan.Reach * 0.3f));
            if (score < bestScore) (best, bestScore) = (b, score);
        }
        if (best is not { } roof) return (plan.StartPoints.Count > 0 ? plan.StartPoints[0].Position : Vector3.Zero, 0f);
        var f = roof.Footprint;
        return (new Vector3(f.Centre.X, roof.Height + 0.1f, f.MaxZ - 1.6f), 0f);
    }

    /// <summary>In the street before the south face of the building of 18 m or more nearest the first start point (not over the harbour), facing it.</summary>
    static (Vector3 Spot, float Yaw) WallSpot(CityPlan plan)
    {
        var start = plan.StartPoints.Count > 0 ? plan.StartPoints[0].Position : Vector3.Zero;
        var water = plan.Waterfront.Water;
        var promenade = plan.Waterfront.Promenade;
        Vector3? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in plan.Buildings)
        {
            if (b.Backdrop || b.Height < 18f || b.Footprint.Width < 10f) continue;
            var f = b.Footprint;
            var spot = new Vector3(f.Centre.X, plan.Settings.KerbHeight, f.MinZ - RopeStandOff);
            if (water.Contains(spot.X, spot.Z) || promenade.Contains(spot.X, spot.Z) || Inside(plan, spot)) continue;
            float score = Vector2.Distance(f.Centre, new Vector2(start.X, start.Z));
            if (score < bestScore) (best, bestScore) = (spot, score);
        }
        return (best ?? start, 0f);
    }

    /// <summary>A roof corner of a building of 14 to 30 m and a clear spot in the street 9 m out from it, or none.</summary>
    public static (HookAnchor Anchor, Vector3 Stand)? BelowRoofCorner(CityPlan plan)
    {
        foreach (var a in plan.HookAnchors)
        {
            var b = plan.Buildings[a.Building];
            if (a.Kind != AnchorKind.Rooftop || b.Height > 30f) continue;
            var c = b.Footprint.Centre;
            var outward = Vector3.Normalize(new Vector3(a.Position.X - c.X, 0f, a.Position.Z - c.Y));
            var stand = new Vector3(a.Position.X, plan.Settings.KerbHeight, a.Position.Z) + outward * 9f;
            if (Inside(plan, stand) || plan.Waterfront.Water.Contains(stand.X, stand.Z) || plan.Waterfront.Promenade.Contains(stand.X, stand.Z)) continue;
            return (a, stand);
        }
        return null;
    }

    static bool Inside(CityPlan plan, Vector3 spot)
    {
        foreach (var b in plan.Buildings)
            if (b.Footprint.Contains(spot.X, spot.Z)) return true;
        return false;
    }

    protected override void OnUpdate()
    {
        if (_view == Rope && _frames == RopeAimFrame - 1) (_input ??= new ScriptedInput(Runtime.Current)).Tap(KeyCode.T);
        if (_view == Hook && _frames == HookThrowFrame - 1) (_input ??= new ScriptedInput(Runtime.Current)).Tap(KeyCode.Y);
        // Once the pull is under way, the view swings round to the side to watch the rope.
        if (_view == Rope && _frames == RopeTurnFrame - 1) GameLoader.instance?.ThirdPersonCam?.Get<CharacterCamera>()?.RotateCamera(RopeTurn, 0f);
        // The hub places the hero in its own start; the view takes over once it has.
        if (++_frames != 3 || GameLoader.instance is not { } hub) return;
        var spot = new SceneObject("View Spot");
        spot.Transform.SetPositionAndRotation(_spot, MathX.Euler(0f, _yaw, 0f));
        hub.SetPos(spot.Transform);
        var camera = hub.ThirdPersonCam?.Get<CharacterCamera>();
        camera?.FollowBehindTarget();
        // Looking a little up the wall, so the rope's aim meets it well above the street.
        if (_view == Rope) camera?.RotateCamera(0f, (camera.Pitch + 14f) / camera.verticalSensitivity);
        // Looking up at the roof's corner, so its anchor is on screen.
        if (_view == Hook) camera?.RotateCamera(0f, (camera.Pitch + 30f) / camera.verticalSensitivity);
        if (_view != Street) return;
        _input = new ScriptedInput(Runtime.Current);
        _input.Press(KeyCode.W);
    }

    protected override void OnDisabled() => _input?.Release(KeyCode.W);
}
