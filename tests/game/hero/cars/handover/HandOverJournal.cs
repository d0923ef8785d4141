using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Cars;
using Dorsk.Kits;

namespace Dorsk.Game.Tests.Hero.Cars.Handover;

/// <summary>What a hand-over has done at one moment: the car, the hero, the screens, the hub and the car package.</summary>
public sealed record HandOverState
{
    public required bool EnterButtonSet { get; init; }
    public required bool ExitButtonSet { get; init; }
    public required bool EnterFigureAtDoor { get; init; }
    public required bool ExitFigureAtDoor { get; init; }
    public required bool HeroInCar { get; init; }
    public required bool HeroCameraInCar { get; init; }
    public required bool HeroCameraAtExit { get; init; }
    public required string CarTag { get; init; }
    public required int CarLayer { get; init; }
    public required bool ControllerOn { get; init; }
    public required bool Detached { get; init; }
    public required bool Kinematic { get; init; }
    public required bool Frozen { get; init; }
    public required bool TrafficOn { get; init; }
    public required bool WheelsOn { get; init; }
    public required bool BodyColliderOn { get; init; }
    public required bool DoorOpen { get; init; }
    public required bool Standing { get; init; }
    public required string? HubPlayer { get; init; }
    public required string? HubCamera { get; init; }
    public required bool Riding { get; init; }
    public required bool CarRegistered { get; init; }
    public required bool UnfreezePending { get; init; }
    public required bool FreezePending { get; init; }
}

/// <summary>
/// Watches the objects a hand-over shows and hides and notes, each time one of them appears or disappears on screen,
/// what the hand-over has done by then, so a test can read the order of its steps.
/// </summary>
public sealed class HandOverJournal
{
    readonly CarHandOver _car;
    readonly GameLoader _hub;
    readonly SceneObject _hero, _heroCamera;

    public HandOverJournal(CarHandOver car, GameLoader hub, SceneObject hero, SceneObject heroCamera, IEnumerable<(SceneObject? Object, string Name)> watched)
    {
        _car = car;
        _hub = hub;
        _hero = hero;
        _heroCamera = heroCamera;
        foreach (var (o, name) in watched)
        {
            if (o is null) continue;
            var probe = o.Add<Probe>();
            probe.label = name;
            probe.journal = this;
        }
        Entries.Clear();
    }

    public List<(string Event, HandOverState State)> Entries { get; } = new();

    public void Clear() => Entries.Clear();

    internal void Note(string e) => Entries.Add((e, Now()));

    public HandOverState Now()
    {
        var car = _car.m_CarObject!;
        var body = car.Get<RigidBody>()!;
        var traffic = _car is CarEnterExit t ? t : null;
        var wheel = _car.playerCarColliders[0]!;
        return new HandOverState
        {
            EnterButtonSet = _car.EnterButton!.ActiveSelf,
            ExitButtonSet = _car.ExitButton!.ActiveSelf,
            EnterFigureAtDoor = At(_car.EnterPlayer!.Transform, _car.EnterPlayerPosition!),
            ExitFigureAtDoor = Stepping(_car.ExitPlayer!.Transform, _car.ExitPlayerPosition!),
            HeroInCar = _hero.Transform.IsChildOf(car.Transform),
            HeroCameraInCar = _heroCamera.Transform.IsChildOf(car.Transform),
            HeroCameraAtExit = Vector3.Distance(_heroCamera.Transform.Position, _car.ExitPlayerPosition!.Position) < 0.01f,
            CarTag = car.Tag,
            CarLayer = car.Layer,
            ControllerOn = car.Get<CarController>()!.Enabled,
            Detached = car.Transform.Parent is null,
            Kinematic = body.IsKinematic,
            Frozen = body.Locks == BodyLocks.All,
            TrafficOn = traffic is { m_SimpleCar.Enabled: true, m_TrafficAI.Enabled: true },
            WheelsOn = wheel.Enabled && wheel.Get<VehicleWheel>()!.Enabled,
            BodyColliderOn = _car.carMeshColl!.Enabled,
            DoorOpen = _car.m_Animator!.Enabled && _car.m_Animator.GetBool(CarHandOver.DoorParameter),
            Standing = body.Velocity.LengthSquared() < 1e-6f,
            HubPlayer = _hub.PlayerObject?.Name,
            HubCamera = _hub.PlayerCamera?.Name,
            Riding = _hub.isRiding,
            CarRegistered = ReferenceEquals(VehicleSceneManager.Current.PlayerVehicle, car.Get<CarController>()),
            UnfreezePending = _car.IsCallPending(nameof(CarHandOver.UnFreezeCar)),
            FreezePending = _car.IsCallPending(nameof(CarHandOver.FreezeCar)),
        };
    }

    static bool At(Transform figure, Transform place) => Vector3.Distance(figure.Position, place.Position) < 0.01f;

    /// <summary>The getting-out figure faces the way its place does and steps towards it from inside the car.</summary>
    static bool Stepping(Transform figure, Transform place) =>
        Quaternion.Dot(figure.Rotation, place.Rotation) > 0.999f && Vector3.Distance(figure.Position, place.Position) < 1.2f;

    /// <summary>Tells the journal when its object appears on screen or goes.</summary>
    public sealed class Probe : Behaviour
    {
        public string label = "";
        public HandOverJournal? journal;

        protected override void OnEnabled() => journal?.Note(label + " shown");

        protected override void OnDisabled() => journal?.Note(label + " hidden");
    }
}

/// <summary>One step of a table: the event seen, what must hold at that moment, and what that means.</summary>
public sealed record Step(string Event, Func<HandOverState, bool> Holds, string Meaning);
