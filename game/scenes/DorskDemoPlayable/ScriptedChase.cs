using System.Numerics;
using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The "chase" view's set piece for pictures: once the hero stands at the view's spot the wanted level jumps to its
/// third star and releases its patch (officers, a police car and a helicopter), two of the officers stand up the street
/// and a second helicopter comes in over it. A player's scene never has it.
/// </summary>
public sealed class ScriptedChase : Behaviour
{
    public const int StartFrame = 7;
    public const float Meter = 0.5f;
    public const float HelicopterAhead = 38f;
    /// <summary>Degrees the view turns up.</summary>
    public const float LookUp = 24f;

    int _frames;
    bool _placed;

    protected override void OnUpdate()
    {
        if (GameLoader.instance is not { PlayerObject: { } hero } hub) return;
        _frames++;
        if (PoliceWantedLevelController.instance is not { } wanted) return;
        if (!_placed && _frames > StartFrame && wanted.currentPoliceAgents.Count > 0) _placed = OfficersUpTheStreet(wanted, hero.Transform);
        // By then the wanted level has set its bands up.
        if (_frames != StartFrame) return;
        wanted.Seed(StartFrame);
        wanted.currentProgress = Meter;
        wanted.OnCivilianKilled();
        var bands = wanted.progressConfigurations;
        if (bands.Length < 3 || bands[2].choppers.Length == 0) return;
        var ahead = hero.Transform.Position + Flat(hero.Transform.Forward) * HelicopterAhead;
        if (Navigation.FindNearestPoint(ahead, 30f, NavAreas.All, out var ground)) ahead = ground.Position;
        var heli = SceneObject.Instantiate(bands[2].choppers[0], ahead, MathX.LookRotation(-Flat(hero.Transform.Forward)));
        heli.SetActive(true);
        wanted.currentHelisAgents.Add(heli);
        // The view looks up the street, where the helicopter comes in.
        if (hub.ThirdPersonCam?.Get<CharacterCamera>() is { } view && view.verticalSensitivity > 0f)
            view.RotateCamera(0f, LookUp / view.verticalSensitivity);
    }

    /// <summary>Once the patch is out, two of its officers stand up the street, one either side; true when placed.</summary>
    static bool OfficersUpTheStreet(PoliceWantedLevelController wanted, Transform hero)
    {
        bool placed = false;
        for (int i = 0; i < 2 && i < wanted.currentPoliceAgents.Count; i++)
        {
            var at = hero.Position + Flat(hero.Forward) * (11f + 3f * i) + Flat(hero.Right) * (i == 0 ? 1f : 3f);
            if (wanted.currentPoliceAgents[i]?.Get<NavAgent>() is { } walker) placed |= walker.Warp(at);
        }
        return placed;
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-4f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }
}
