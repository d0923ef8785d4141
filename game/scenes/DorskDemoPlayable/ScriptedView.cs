using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.City;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes;

/// <summary>
/// Opens the level on a set view for pictures of the city (screenshot runs, which read no devices): "rooftop" puts
/// the hero on the roof of a downtown block looking across the towers; "street" walks the hero along a pavement among
/// the crowd. A player's scene never has it.
/// </summary>
public sealed class ScriptedView : Behaviour
{
    public const string Rooftop = "rooftop";
    public const string Street = "street";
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

    protected override void OnUpdate()
    {
        // The hub places the hero in its own start; the view takes over once it has.
        if (++_frames != 3 || GameLoader.instance is not { } hub) return;
        var spot = new SceneObject("View Spot");
        spot.Transform.SetPositionAndRotation(_spot, MathX.Euler(0f, _yaw, 0f));
        hub.SetPos(spot.Transform);
        hub.ThirdPersonCam?.Get<CharacterCamera>()?.FollowBehindTarget();
        if (_view != Street) return;
        _input = new ScriptedInput(Runtime.Current);
        _input.Press(KeyCode.W);
    }

    protected override void OnDisabled() => _input?.Release(KeyCode.W);
}
