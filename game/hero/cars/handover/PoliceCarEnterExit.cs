using Dorsk.Engine;
using Dorsk.Game.Cars;

/// <summary>
/// Lets the hero take over a police car: the twin of <see cref="CarEnterExit"/> without traffic parts, telling the hub
/// through its <c>OnePlayerSetUp</c> and leaving the riding flag alone. The car is made kinematic a second after the
/// hero leaves it, and a car with <see cref="isPlayerPolice"/> is destroyed once the hero is 30 away.
/// </summary>
public sealed class PoliceCarEnterExit : CarHandOver
{
    public BoundEvent OnExitEvent = new();
    public BoundEvent OnEnterEvent = new();

    /// <summary>The car is destroyed once the hero has left it far enough behind.</summary>
    public bool isPlayerPolice;

    public PoliceCarEnterExit() => playerCarTag = CarTags.Police;

    protected override HubHandOver HubWrites => HubHandOver.ThroughSetUp;

    protected override float ReleaseDistance => Tuning.PoliceReleaseDistance;

    protected override bool GoesWhenLeft => isPlayerPolice;

    protected override bool UsesBodyCollider => false;

    protected override void ReleaseCar() => AddToTrafficSpawner();

    /// <summary>Set up each time it is switched on: the level's references, and the police tag on the car.</summary>
    protected override void OnEnabled()
    {
        TakeReferences();
        if (m_CarObject) m_CarObject!.Tag = playerCarTag;
    }

    public void EnterCarFunction()
    {
        if (!BeginEnter()) return;
        OpenDoor();
        Place(EnterPlayer, EnterPlayerPosition);
        OfferExit();
        HideHeroInside();
        Show(EnterPlayer, true);
        Show(PlayerUi, false);
        Show(CarUi, true);
        TakeTagAndLayer(playerCarTag, LayerPlayerCar);
        if (Body is { } body) body.IsKinematic = false;
        SwitchController(true);
        EnablePlayerColliders();
        RegisterPlayerVehicle();
        if (Controller is { } car)
        {
            car.canControl = true;
            car.EngineRunning = true;
            car.StartEngine(instant: true);
            car.brakeInput = 0f;
        }
        Detach();
        ScheduleUnfreeze();
        Show(CarCamera, true);
        if (MarkOf<Dorsk.Kits.CarCamera>(CarCamera) is { } chase) chase.SetTarget(Controller);
        HandHubToCar();
        SatDown();
        OnEnterEvent.Invoke();
    }

    protected override void RaiseExited() => OnExitEvent.Invoke();

    /// <summary>After the exit's wait the car is also made kinematic, before the watch on the distance.</summary>
    protected override void FinishExit()
    {
        base.FinishExit();
        if (Body is { } body) body.IsKinematic = true;
    }

    /// <summary>An immediate leave (the car fell into water): the hero stands where it is and the car goes.</summary>
    public void ExitFromWater()
    {
        if (LeaveAtOnce(clearRiding: false, collidersOffFirst: true)) AddToTrafficSpawner();
    }

    /// <summary>The player's police car goes for good.</summary>
    public void AddToTrafficSpawner()
    {
        Log.Info("Done Added Traffic m_object");
        StopWatch();
        if (!m_CarObject) return;
        m_CarObject!.SetActive(false);
        EngineObject.Destroy(m_CarObject);
    }
}
