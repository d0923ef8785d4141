using System.Collections;
using Dorsk.Engine;
using Dorsk.Kits;

/// <summary>
/// A police car of the wanted level: half a second after it is switched on its lights and siren come on and the car
/// package's AI drives it at the hero; once within <see cref="stoppingDistance"/> it stops, its police parts go off
/// (<see cref="onCarStopped"/> lets its officers out), and two seconds later it stands frozen with its AI removed. A
/// car already that close at the first check is never set driving.
/// </summary>
public sealed class MPoliceCar : Behaviour
{
    public const int PoliceLayer = 21;
    public const float ActivationDelay = 0.5f;
    public const float CheckPeriod = 0.25f;

    public CarAIDriver? carAIController;
    public CarController? carController;
    /// <summary>Lights, siren and the other police-only parts.</summary>
    public SceneObject? policeObjects;
    public Animator? anim;
    public Transform? spawnPoint;
    public SceneObject? doorObject;
    public float stoppingDistance = 20f;
    public BoundEvent onDoorOpen = new();
    public BoundEvent onDoorClose = new();
    public BoundEvent onCarStopped = new();
    public AudioClip[] radiochatterSounds = [];
    public SceneObject? PoliceDriver;
    public bool isPoliceTrafficCar;
    public bool isActivated;
    public RigidBody? rigid;
    public RigidBody? playerRigidbody;
    public bool isNear = true;
    public bool stop;
    /// <summary>The car's wheels: each object carries a ray wheel and the car package's wheel part.</summary>
    public RayWheel?[] playerCarColliders = [];

    const string ProximityRoutine = "Proximity";

    protected override void OnEnabled()
    {
        rigid = Get<RigidBody>();
        if (!isActivated) CallLater(nameof(OnPoliceActivated), ActivationDelay);
        StartRoutine(Proximity(), ProximityRoutine);
    }

    public void OnPoliceActivated()
    {
        isActivated = true;
        Log.Info("P    " + Object.Name);
        Object.Layer = PoliceLayer;
        if (carController is { } car)
        {
            car.externalControl = true;
            car.Enabled = true;
            car.canControl = true;
            // A copy of a car starts with its engine off.
            if (!car.EngineRunning) car.StartEngine(instant: true);
        }
        if (carAIController is { } driver)
        {
            driver.Enabled = true;
            driver.SetChaseTarget(Hero()?.Transform);
        }
        policeObjects?.SetActive(true);
    }

    IEnumerator Proximity()
    {
        var wait = Wait.Seconds(CheckPeriod);
        while (true)
        {
            yield return wait;
            if (Hero() is not { } hero) yield break;
            if (System.Numerics.Vector3.Distance(Transform.Position, hero.Transform.Position) < stoppingDistance)
            {
                OnPoliceDeActivated();
                yield break;
            }
        }
    }

    public void OnPoliceDeActivated()
    {
        isActivated = false;
        // A car stopped before its activation came never drives off at the hero afterwards.
        CancelCall(nameof(OnPoliceActivated));
        StopRoutine(ProximityRoutine);
        Log.Info("D    " + Object.Name);
        policeObjects?.SetActive(false);
        if (carController is { } car)
        {
            car.StopEngine();
            car.externalControl = false;
            car.canControl = false;
        }
        CallLater(nameof(GetOutFromCar), 1f);
        onCarStopped.Invoke();
    }

    public void GetOutFromCar()
    {
        Log.Info("Getting Out From Car M-PoliceMan");
        carController?.StopEngine();
        CallLater(nameof(ChangeLayer), 1f);
    }

    /// <summary>The car is left standing: wheels off, AI removed, controller off, body kinematic.</summary>
    public void ChangeLayer()
    {
        Object.Layer = PoliceLayer;
        foreach (var c in playerCarColliders)
        {
            if (!EngineObject.Exists(c)) continue;
            c!.Enabled = false;
            if (c.Object.Get<VehicleWheel>() is { } part) part.Enabled = false;
        }
        if (carAIController is { } driver)
        {
            driver.ClearChaseTarget();
            driver.Enabled = false;
            EngineObject.Destroy(driver);
            carAIController = null;
        }
        DisableCarController();
        if (rigid) rigid!.IsKinematic = true;
        Log.Info("Here");
    }

    public void OpenDoor()
    {
        onDoorOpen.Invoke();
        CallLater(nameof(OpenDoorWithDelay), 0.75f);
    }

    public void OpenDoorWithDelay()
    {
        Log.Error("Opening Door");
        doorObject?.Transform.TweenLocalRotation(new System.Numerics.Vector3(0f, 70f, 0f), 0.3f);
    }

    public void CloseDoor()
    {
        onDoorClose.Invoke();
        Log.Error("Closing Door");
        doorObject?.Transform.TweenLocalRotation(System.Numerics.Vector3.Zero, 0.5f);
    }

    public void DisableCarController()
    {
        if (carController) carController!.Enabled = false;
    }

    public void DisablePlayerColliders()
    {
        foreach (var c in playerCarColliders)
        {
            if (EngineObject.Exists(c)) c!.Enabled = false;
        }
    }

    static SceneObject? Hero() => GameLoader.instance?.PlayerObject is { } hero && EngineObject.Exists(hero) ? hero : null;
}
