using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Game.Cars;

/// <summary>Whom the level hub is told controls the body while the hero drives.</summary>
public enum HubHandOver
{
    /// <summary>The hub is not told: the hero stays the level's player (the tutorial car).</summary>
    None,

    /// <summary>The hand-over writes the hub's player, camera and riding flag itself (a traffic car).</summary>
    Direct,

    /// <summary>The hub's <c>OnePlayerSetUp</c> is told the player and camera; the riding flag is left alone (a police car).</summary>
    ThroughSetUp,
}

/// <summary>
/// What every car the hero gets into shares: the hero and its camera hidden inside the car, the door, the getting-in
/// and getting-out figures, the interface and camera switched to driving and back, the car controller and its
/// registration, the delayed <c>UnFreezeCar</c> and <c>FreezeCar</c> that move the navigation markers over, the exit
/// routine and the watch on the distance once the hero has left. Each kind of car writes its own getting-in order from
/// the steps here and answers the variation points: its traffic parts, whether it tells the hub, the distance at which
/// the car left behind goes, and what then happens to it.
/// </summary>
public abstract partial class CarHandOver : Behaviour
{
    public const string DoorParameter = "IsDoorOpen";

    public SceneObject? EnterButton;
    public SceneObject? ExitButton;
    public SceneObject? m_CarObject;
    public SceneObject? AnimationCamera;

    /// <summary>The level's car camera; the camera and its navigation marker component are on it or below it.</summary>
    public SceneObject? CarCamera;
    public SceneObject? PlayerUi;
    public SceneObject? CarUi;

    /// <summary>The hero's camera; the camera and its navigation marker component are on it or below it.</summary>
    public SceneObject? playerCamera;

    /// <summary>The body collider that only the driven car uses.</summary>
    public Collider? carMeshColl;
    public SceneObject? EnterPlayer;
    public SceneObject? ExitPlayer;
    public SceneObject? playerMain;
    public Transform? carTransform;
    public Transform? EnterPlayerPosition;
    public Transform? ExitPlayerPosition;

    /// <summary>The door's animator, with the boolean "IsDoorOpen".</summary>
    public Animator? m_Animator;
    public NavigationPlayerCamera? HudPlayerCamera;
    public NavigationPlayerController? HudPlayerController;

    /// <summary>The wheels the driven car rolls on; each object also carries the car package's wheel part.</summary>
    public RayWheel?[] playerCarColliders = [];
    public string playerCarTag = CarTags.Player;
    public string trafficCarTag = CarTags.TrafficCar;
    public int LayerPlayerCar = CarLayers.PlayerCar;
    public int LayerTrafficCar = CarLayers.TrafficCar;

    WarnOnce _said;
    CarController? _controller;
    Transform? _heroParent, _cameraParent;
    Routine? _door, _exit, _watch;

    protected static HandOverTuning Tuning => HandOverTuning.Default;

    /// <summary>The hero sits in this car: between getting in and getting out.</summary>
    public bool HeroInside { get; private set; }

    /// <summary>The hero has left and the distance to it is watched.</summary>
    public bool WatchingDistance => _watch is { IsRunning: true };

    /// <summary>The car package's controller on the car.</summary>
    public CarController? Controller => EngineObject.Exists(_controller) ? _controller : _controller = m_CarObject ? m_CarObject!.Get<CarController>() : null;

    // The variation points.

    /// <summary>Whom the hub is told drives (and told again when the hero gets out).</summary>
    protected abstract HubHandOver HubWrites { get; }

    /// <summary>Beyond this distance from the hero the car left behind goes, when <see cref="GoesWhenLeft"/>.</summary>
    protected abstract float ReleaseDistance { get; }

    /// <summary>Whether the car left behind goes once the hero is beyond <see cref="ReleaseDistance"/>; otherwise it stays.</summary>
    protected abstract bool GoesWhenLeft { get; }

    /// <summary>What happens to the car left behind beyond <see cref="ReleaseDistance"/>.</summary>
    protected abstract void ReleaseCar();

    /// <summary>Whether the player's colliders include the body collider (a police car drives on its wheels' colliders alone).</summary>
    protected virtual bool UsesBodyCollider => true;

    /// <summary>Whether <c>UnFreezeCar</c> hides the getting-in figure.</summary>
    protected virtual bool HidesEnterFigureWhenFree => true;

    /// <summary>Takes the level's buttons, panels, cameras and hero from the hub, and the navigation marker components of the hero and its camera.</summary>
    protected void TakeReferences()
    {
        if (!m_CarObject) m_CarObject = Object;
        if (!carTransform) carTransform = Transform;
        // Cars built with the level wake before its hub does; they take the rest when the hero gets in.
        if (GameLoader.instance is not { } hub) return;
        Take(ref EnterButton, hub.EnterButton);
        Take(ref ExitButton, hub.ExitButton);
        Take(ref CarUi, hub.CarGamePanel);
        Take(ref CarCamera, hub.CarCam);
        Take(ref PlayerUi, hub.PlayerGamePanel);
        TakeHero(hub);
    }

    /// <summary>
    /// The walking hero and its camera, read from the hub when the hero is on foot. A car first switched on while the
    /// hero drives another must not take that car for the hero, so a car the hub names as the player is passed over.
    /// </summary>
    void TakeHero(GameLoader hub)
    {
        if (hub.PlayerObject is not { } player || !player || player.Get<CarHandOver>() is not null) return;
        playerMain = player;
        Take(ref playerCamera, hub.PlayerCamera);
        if (MarkOf<NavigationPlayerCamera>(playerCamera) is { } mark) HudPlayerCamera = mark;
        if (playerMain.Get<NavigationPlayerController>() is { } hero) HudPlayerController = hero;
    }

    static void Take(ref SceneObject? field, SceneObject? value)
    {
        if (value) field = value;
    }

    /// <summary>A component on a rig's object or below it (a camera rig carries its camera on a child).</summary>
    protected static T? MarkOf<T>(SceneObject? rig) where T : Component => rig ? rig!.GetInChildren<T>(includeInactive: true) : null;

    /// <summary>
    /// Whether the hero may get in now: not while it sits in this car already, nor while it sits in another one. Getting
    /// in again during the exit's wait is allowed, and the wait is cut short.
    /// </summary>
    protected bool BeginEnter()
    {
        TakeReferences();
        if (HeroInside)
        {
            if (_said.First("inside")) Log.Warning($"{GetType().Name} on '{Name}': the hero is in this car already");
            return false;
        }
        if (!playerMain || !carTransform)
        {
            if (_said.First("no hero")) Log.Warning($"{GetType().Name} on '{Name}': no hero or car to hand over; nobody gets in");
            return false;
        }
        if (playerMain!.Transform.Parent?.Object.GetInParents<CarHandOver>() is { HeroInside: true } other && !ReferenceEquals(other, this))
        {
            if (_said.First("elsewhere")) Log.Warning($"{GetType().Name} on '{Name}': the hero sits in '{other.Name}'; it gets out of that car first");
            return false;
        }
        StopRoutine(_exit);
        StopRoutine(_watch);
        // A call left over from getting out would take the navigation markers away from the car being driven.
        CancelCall(nameof(FreezeCar));
        HeroInside = true;
        return true;
    }
}
