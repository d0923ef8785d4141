using Dorsk.Engine;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The second half of the scripted opening: after the stroll the hero is set down beside the nearest parked car, and
/// the script presses the enter button where it shows on screen, then drives off down the street with the keys, as a
/// player would; screenshot runs only.
/// </summary>
public sealed class ScriptedDrive : Behaviour
{
    /// <summary>When the stroll ends and the hero goes to the car; then the enter button, the pull-out and the drive.</summary>
    public float walkUpAt = 8.2f;
    public float pullOutSeconds = 0.15f;

    ScriptedInput? _input;
    CarEnterExit? _car;
    int _stage;
    float _stageStart;

    protected override void OnStart() => _input = new ScriptedInput(Runtime.Current);

    protected override void OnUpdate()
    {
        if (_input is null || GameLoader.instance is not { } hub) return;
        float now = GameTime.SinceSceneLoad;
        switch (_stage)
        {
            case 0 when now >= walkUpAt:
                if (World.FindFirst<ScriptedStroll>() is { } stroll) stroll.Enabled = false;
                if (NearestParkedCar(hub) is not { } car) return;
                _car = car;
                hub.SetPos(car.ExitPlayerPosition!);
                Next(now);
                break;
            // A passing car may have been offered on the way; the script waits until its own car is.
            case 1 when _car && ReferenceEquals(hub.UsedAICar, _car!.Object) && hub.EnterButton is { } enter && enter && enter.ActiveInHierarchy && enter.Get<UiRect>() is { } rect:
                _input.ClickAt(rect.WorldCenter);
                Next(now);
                break;
            case 2 when now - _stageStart > 0.3f:
                _input.Press(KeyCode.W);
                _input.Press(KeyCode.A);
                Next(now);
                break;
            case 3 when now - _stageStart > pullOutSeconds:
                _input.Release(KeyCode.A);
                Next(now);
                break;
        }
    }

    void Next(float now)
    {
        _stage++;
        _stageStart = now;
    }

    /// <summary>The parked car nearest the hero with a clear street ahead of it.</summary>
    static CarEnterExit? NearestParkedCar(GameLoader hub)
    {
        if (!hub.PlayerObject) return null;
        var hero = hub.PlayerObject!.Transform.Position;
        CarEnterExit? best = null;
        float bestD = float.MaxValue;
        foreach (var car in World.FindAll<CarEnterExit>())
        {
            if (car.isAI || !car.ExitPlayerPosition || !ClearAhead(car.Transform)) continue;
            float d = System.Numerics.Vector3.DistanceSquared(car.Transform.Position, hero);
            if (d < bestD) (best, bestD) = (car, d);
        }
        return best;
    }

    static bool ClearAhead(Transform car) =>
        !PhysicsQuery.CastRay(car.Position + car.Forward * 2.6f + car.Up * 0.3f, car.Forward, out _, ClearStreet, LayerMask.DefaultCast, TriggerHits.Ignore);

    const float ClearStreet = 70f;

    protected override void OnDisabled()
    {
        _input?.Release(KeyCode.W);
        _input?.Release(KeyCode.A);
    }
}
