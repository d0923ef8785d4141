using Dorsk.Engine;
using Dorsk.Game.Cars;

/// <summary>
/// The tutorial's car: the family's getting in and out without traffic and without telling the hub, bound to the
/// tutorial's buttons. It stands frozen until two seconds after the hero gets in, and once the hero has walked more
/// than 10 away from it the tutorial's car is switched off.
/// </summary>
public sealed class PlayerTutorialEnterCar : CarHandOver
{
    public bool isAI;
    public Collider? CarSensorCollider;

    /// <summary>This is the tutorial's car.</summary>
    public bool isTutorial;

    /// <summary>The navigation marker that points the player to the car.</summary>
    public SceneObject? NavItem;

    protected override HubHandOver HubWrites => HubHandOver.None;

    protected override float ReleaseDistance => Tuning.TutorialReleaseDistance;

    protected override bool GoesWhenLeft => isTutorial;

    protected override bool HidesEnterFigureWhenFree => false;

    protected override void ReleaseCar()
    {
        if (m_CarObject) m_CarObject!.SetActive(false);
    }

    protected override void OnCreate()
    {
        TakeReferences();
        if (isTutorial) EnablePlayerColliders();
    }

    public void EnterCarFunction()
    {
        if (!BeginEnter()) return;
        if (Body is { } body) body.Locks = BodyLocks.All;
        EnablePlayerColliders();
        if (EngineObject.Exists(m_Animator)) m_Animator.Enabled = true;
        if (isTutorial) Show(NavItem, false);
        OpenDoor();
        Place(EnterPlayer, EnterPlayerPosition);
        OfferExit();
        HideHeroInside();
        ShowDrivingPanels();
        TakeTagAndLayer(playerCarTag, LayerPlayerCar);
        SwitchController(true);
        Detach();
        ScheduleUnfreeze();
        Show(CarCamera, true);
        RegisterPlayerVehicle();
        SatDown();
    }

    /// <summary>
    /// The hero's camera at the getting-in place and the hero turned as it faces, both out of the car where they are,
    /// the camera shown; the hub is not told.
    /// </summary>
    protected override void HandHeroOut()
    {
        if (EnterPlayerPosition is { } at && at)
        {
            if (playerCamera) playerCamera!.Transform.Position = at.Position;
            if (playerMain) playerMain!.Transform.Rotation = at.Rotation;
        }
        TakeHeroOut();
        Show(playerCamera, true);
    }

    protected override void FinishExit()
    {
        Show(playerMain, true);
        Show(PlayerUi, true);
        Show(CarUi, false);
        Show(ExitPlayer, false);
    }
}
