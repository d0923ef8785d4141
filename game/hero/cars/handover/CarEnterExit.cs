using Dorsk.Engine;
using Dorsk.Game.Cars;
using Dorsk.Kits;

/// <summary>
/// Lets the hero take over a traffic car: the enter button (through the hub) hides the walking hero and its camera
/// in the car, hands the car from the traffic to the car controller and switches the interface and camera to
/// driving; the exit button reverses it, and once the hero has walked 20 away a car with <see cref="isAI"/> goes back
/// to the traffic, parked for the spawner.
/// </summary>
public sealed class CarEnterExit : CarHandOver
{
    /// <summary>Never assigned; kept for what reads it.</summary>
    public static CarEnterExit? instance;

    /// <summary>The part of the car that exists only while it is traffic (its traffic collider, wheels and brake sensor).</summary>
    public SceneObject? trafficCarobj;

    /// <summary>The car goes back to the traffic when the hero leaves it.</summary>
    public bool isAI;
    public TrafficSimpleCar? m_SimpleCar;
    public TrafficCarAI? m_TrafficAI;
    public Collider? CarSensorCollider;
    public bool isTutorial;
    public BoundEvent OnExitEvent = new();
    public BoundEvent OnEnterEvent = new();

    protected override HubHandOver HubWrites => HubHandOver.Direct;

    protected override float ReleaseDistance => Tuning.TrafficReleaseDistance;

    protected override bool GoesWhenLeft => isAI;

    protected override void ReleaseCar() => AddToTrafficSpawner();

    protected override void OnCreate()
    {
        TakeReferences();
        Place(EnterPlayer, EnterPlayerPosition);
    }

    /// <summary>Switched on (also when the spawner takes the car up again), the car is traffic.</summary>
    protected override void OnEnabled() => TakeTagAndLayer(trafficCarTag, LayerTrafficCar);

    /// <summary>The enter button: the hero gets in.</summary>
    public void EnterCarFunction()
    {
        if (!BeginEnter()) return;
        DisableCarAIOptions();
        EnablePlayerColliders();
        OpenDoor();
        Place(EnterPlayer, EnterPlayerPosition);
        OfferExit();
        HideHeroInside();
        if (EngineObject.Exists(m_TrafficAI)) m_TrafficAI.ReleaseAllReservations();
        ShowDrivingPanels();
        TakeTagAndLayer(playerCarTag, LayerPlayerCar);
        SwitchController(true);
        Detach();
        ScheduleUnfreeze();
        Show(CarCamera, true);
        HandHubToCar();
        RegisterPlayerVehicle();
        SatDown();
        OnEnterEvent.Invoke();
    }

    protected override void RaiseExited() => OnExitEvent.Invoke();

    /// <summary>An immediate leave (the car fell into water): the hero stands where it is and the car goes back to the traffic.</summary>
    public void ExitFromWater()
    {
        if (LeaveAtOnce(clearRiding: true, collidersOffFirst: false)) AddToTrafficSpawner();
    }

    /// <summary>The traffic drives the car again.</summary>
    public void EnableCarAIOptions()
    {
        Log.Error("CarEnterExit - EnableCarAIOptions()");
        if (EngineObject.Exists(m_SimpleCar)) m_SimpleCar.Enabled = true;
        if (EngineObject.Exists(m_TrafficAI)) m_TrafficAI.Enabled = true;
        Show(trafficCarobj, true);
    }

    /// <summary>The traffic lets go of the car.</summary>
    public void DisableCarAIOptions()
    {
        if (EngineObject.Exists(m_SimpleCar)) m_SimpleCar.Enabled = false;
        if (EngineObject.Exists(m_TrafficAI)) m_TrafficAI.Enabled = false;
        Show(trafficCarobj, false);
    }

    /// <summary>Back to the traffic: parked, switched off, for the spawner to take up again.</summary>
    public void AddToTrafficSpawner()
    {
        EnableCarAIOptions();
        DisablePlayerColliders();
        TakeTagAndLayer(trafficCarTag, LayerTrafficCar);
        if (FormerParent is { } container && container && carTransform) carTransform!.SetParent(container, true);
        if (carTransform) carTransform!.Position = TrafficSystem.ParkedPosition;
        if (m_CarObject) m_CarObject!.SetActive(false);
        Log.Info("Done Added Traffic m_object");
        StopWatch();
    }
}
