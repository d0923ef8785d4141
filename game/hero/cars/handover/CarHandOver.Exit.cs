using System.Collections;
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Game.Cars;

public abstract partial class CarHandOver
{
    /// <summary>
    /// The hero gets out: the car stops, the door opens, the getting-out figure steps out, the controller lets go and the
    /// exit routine hands the hero back. Only the car the hero sits in lets it out: called for any other (the water
    /// guard of a car the hero has left, the exit button for the car beside the hero), nothing happens.
    /// </summary>
    public void ExitCarFunction()
    {
        if (!HeroInside)
        {
            if (_said.First("not inside")) Log.Warning($"{GetType().Name} on '{Name}': the hero is not in this car; nobody gets out");
            return;
        }
        HeroInside = false;
        CarRadio.SwitchOff();
        UnseatDriver();
        StopCarInstantly();
        OpenDoor();
        Place(ExitPlayer, ExitPlayerPosition);
        Show(ExitButton, false);
        Show(EnterPlayer, false);
        Show(ExitPlayer, true);
        SwitchController(false);
        CallLater(nameof(FreezeCar), Tuning.FreezeDelay);
        Show(CarCamera, true);
        if (m_CarObject) _exit = StartRoutine(ExitCourotine());
        RaiseExited();
    }

    /// <summary>The exit routine: the hero back at once, walking again a second later, then the watch on the distance.</summary>
    public IEnumerator ExitCourotine()
    {
        Show(CarCamera, false);
        HandHeroOut();
        yield return Wait.Seconds(Tuning.ExitSeconds);
        FinishExit();
        _watch = StartRoutine(CheckDistance());
    }

    /// <summary>
    /// The exit routine's first step: the hero and its camera out of the car at the getting-out place, facing the world's
    /// forward, the hero's camera shown, and the hub told.
    /// </summary>
    protected virtual void HandHeroOut()
    {
        TakeHeroOut();
        if (ExitPlayerPosition)
        {
            var at = ExitPlayerPosition!.Position;
            playerMain?.Transform.SetPositionAndRotation(at, Quaternion.Identity);
            playerCamera?.Transform.SetPositionAndRotation(at, Quaternion.Identity);
        }
        Show(playerCamera, true);
        HandHubToHero();
    }

    /// <summary>A second after getting out: the figure gone, the on-foot panel back, the hero walking.</summary>
    protected virtual void FinishExit()
    {
        Show(ExitPlayer, false);
        Show(PlayerUi, true);
        Show(CarUi, false);
        Show(playerMain, true);
    }

    /// <summary>Raised after getting out, for the kinds of car that have the event.</summary>
    protected virtual void RaiseExited() { }

    /// <summary>Every second: while the hero is within <see cref="ReleaseDistance"/> the watch goes on; beyond it the car goes (or stays) and the watch ends.</summary>
    public IEnumerator CheckDistance()
    {
        var wait = Wait.Seconds(Tuning.DistanceCheckSeconds);
        while (true)
        {
            yield return wait;
            if (!playerMain || !carTransform) yield break;
            if (!DistanceWatch.HasLeft(playerMain!.Transform.Position, carTransform!.Position, ReleaseDistance)) continue;
            if (GoesWhenLeft) ReleaseCar();
            yield break;
        }
    }

    /// <summary>Ends the watch on the distance, if it runs.</summary>
    protected void StopWatch() => StopRoutine(_watch);

    /// <summary>Two seconds after getting in: the car free to move and the navigation markers on the car and its camera.</summary>
    public void UnFreezeCar()
    {
        if (Body is { } body) body.Locks = BodyLocks.None;
        if (HidesEnterFigureWhenFree) Show(EnterPlayer, false);
        var mark = MarkOf<NavigationPlayerCamera>(CarCamera);
        if (mark) mark!.Enabled = true;
        var car = m_CarObject ? m_CarObject!.Get<NavigationPlayerController>() : null;
        if (car) car!.Enabled = true;
        if (GameLoader.instance?.NavigationMarkerObject is { } markers && markers)
        {
            markers.PlayerCamera = mark ? mark!.Object.Get<Camera>() : MarkOf<Camera>(CarCamera);
            markers.PlayerTransform = carTransform;
        }
    }

    /// <summary>Two seconds after getting out: the navigation markers back on the hub's player and its camera.</summary>
    public void FreezeCar()
    {
        var car = m_CarObject ? m_CarObject!.Get<NavigationPlayerController>() : null;
        if (car) car!.Enabled = false;
        var mark = MarkOf<NavigationPlayerCamera>(CarCamera);
        if (mark) mark!.Enabled = false;
        if (GameLoader.instance is not { } hub || !hub.NavigationMarkerObject) return;
        hub.NavigationMarkerObject!.PlayerCamera = MarkOf<Camera>(hub.PlayerCamera);
        hub.NavigationMarkerObject.PlayerTransform = hub.PlayerObject ? hub.PlayerObject!.Transform : null;
    }

    /// <summary>
    /// An immediate leave without the getting-out figure, handing everything back as the exit routine does: the exit
    /// button, the driving panel and the car camera go, the controller lets go, the hero and its camera stand where they
    /// are, and the hub and the navigation markers follow the hero; the caller then sends the car away. False when the
    /// hero is not in this car.
    /// </summary>
    protected bool LeaveAtOnce(bool clearRiding, bool collidersOffFirst)
    {
        if (!HeroInside)
        {
            if (_said.First("not inside")) Log.Warning($"{GetType().Name} on '{Name}': the hero is not in this car; nobody gets out");
            return false;
        }
        HeroInside = false;
        CarRadio.SwitchOff();
        UnseatDriver();
        CancelCall(nameof(UnFreezeCar));
        StopRoutine(_exit);
        Show(ExitButton, false);
        Show(EnterPlayer, false);
        Show(ExitPlayer, false);
        SwitchController(false);
        Show(CarUi, false);
        Show(CarCamera, false);
        TakeHeroOut();
        ZeroRotation(playerMain);
        ZeroRotation(playerCamera);
        Show(playerMain, true);
        Show(playerCamera, true);
        Show(PlayerUi, true);
        if (clearRiding && GameLoader.instance is { } hub) hub.isRiding = false;
        HandHubToHero();
        FreezeCar();
        if (collidersOffFirst) DisablePlayerColliders();
        if (playerMain?.Get<LocomotionInput>() is { } input) input.ChangeCameraState("Default", false);
        return true;
    }

    static void ZeroRotation(SceneObject? o)
    {
        if (o) o!.Transform.Rotation = Quaternion.Identity;
    }
}
