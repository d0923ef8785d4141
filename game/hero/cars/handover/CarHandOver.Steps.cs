using System.Collections;
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Game.Cars;

public abstract partial class CarHandOver
{
    /// <summary>The player's wheels (with their car-package parts) and, where the car uses it, the body collider on.</summary>
    public void EnablePlayerColliders() => SwitchPlayerColliders(true);

    public void DisablePlayerColliders() => SwitchPlayerColliders(false);

    void SwitchPlayerColliders(bool on)
    {
        foreach (var wheel in playerCarColliders)
        {
            if (!EngineObject.Exists(wheel)) continue;
            wheel.Enabled = on;
            if (wheel.Get<VehicleWheel>() is { } part) part.Enabled = on;
        }
        if (UsesBodyCollider && EngineObject.Exists(carMeshColl)) carMeshColl.Enabled = on;
    }

    /// <summary>The car stands still at once.</summary>
    public void StopCarInstantly()
    {
        if (Body is { } body) body.Velocity = Vector3.Zero;
    }

    protected RigidBody? Body => m_CarObject ? m_CarObject!.Get<RigidBody>() : null;

    /// <summary>
    /// The door animator on and the door open, with the door's sound; the door routine closes it (and sounds it shut)
    /// after a second and switches the animator off after another.
    /// </summary>
    protected void OpenDoor()
    {
        MAudioManager.Instance?.OpenCarDoorClip();
        if (EngineObject.Exists(m_Animator))
        {
            m_Animator.Enabled = true;
            m_Animator.SetBool(DoorParameter, true);
        }
        if (!m_CarObject) return;
        StopRoutine(_door);
        _door = StartRoutine(hello());
    }

    /// <summary>The door routine.</summary>
    public IEnumerator hello()
    {
        yield return Wait.Seconds(Tuning.DoorOpenSeconds);
        if (EngineObject.Exists(m_Animator)) m_Animator.SetBool(DoorParameter, false);
        MAudioManager.Instance?.CloseCarDoorClip();
        yield return Wait.Seconds(Tuning.DoorSettleSeconds);
        if (EngineObject.Exists(m_Animator)) m_Animator.Enabled = false;
    }

    protected static void Place(SceneObject? figure, Transform? at)
    {
        if (figure && at) figure!.Transform.SetPositionAndRotation(at!.Position, at.Rotation);
    }

    protected static void Show(SceneObject? o, bool shown)
    {
        if (o) o!.SetActive(shown);
    }

    /// <summary>The enter button hidden and the exit button shown.</summary>
    protected void OfferExit()
    {
        Show(EnterButton, false);
        Show(ExitButton, true);
    }

    /// <summary>The hero's camera and the hero hidden and carried by the car, and the driver seated in the hero's place.</summary>
    protected void HideHeroInside()
    {
        Show(playerCamera, false);
        Show(playerMain, false);
        _cameraParent = playerCamera ? playerCamera!.Transform.Parent : null;
        _heroParent = playerMain ? playerMain!.Transform.Parent : null;
        playerCamera?.Transform.SetParent(carTransform, true);
        playerMain?.Transform.SetParent(carTransform, true);
        SeatDriver();
    }

    /// <summary>
    /// The hero and its camera leave the car for the parents they had before it (the level's group of heroes), so
    /// whatever the level does to that group reaches the hero again.
    /// </summary>
    protected void TakeHeroOut()
    {
        if (playerMain && playerMain!.Transform.IsChildOf(carTransform)) playerMain.Transform.SetParent(Alive(_heroParent), true);
        if (playerCamera && playerCamera!.Transform.IsChildOf(carTransform)) playerCamera.Transform.SetParent(Alive(_cameraParent), true);
    }

    static Transform? Alive(Transform? t) => EngineObject.Exists(t) ? t : null;

    /// <summary>The getting-in figure shown, the on-foot panel hidden and the driving panel shown.</summary>
    protected void ShowDrivingPanels()
    {
        Show(EnterPlayer, true);
        Show(PlayerUi, false);
        Show(CarUi, true);
    }

    protected void TakeTagAndLayer(string tag, int layer)
    {
        if (!m_CarObject) return;
        m_CarObject!.Tag = tag;
        m_CarObject.Layer = layer;
    }

    protected void SwitchController(bool on)
    {
        if (Controller is { } controller) controller.Enabled = on;
    }

    /// <summary>The car leaves whatever holds it (the traffic's container), keeping where it stands.</summary>
    protected void Detach()
    {
        if (!carTransform) return;
        FormerParent = carTransform!.Parent;
        carTransform.SetParent(null, true);
    }

    /// <summary>What held the car before the hero took it.</summary>
    protected Transform? FormerParent { get; private set; }

    /// <summary>The last step of every getting-in: the hero sits at the wheel, the radio comes on.</summary>
    protected void SatDown() => CarRadio.SwitchOn();

    protected void ScheduleUnfreeze() => CallLater(nameof(UnFreezeCar), Tuning.UnfreezeDelay);

    protected void RegisterPlayerVehicle()
    {
        if (Controller is { } controller) VehicleSceneManager.Current.RegisterPlayerVehicle(controller);
    }

    /// <summary>The hub learns that the car and the car camera are the player now (as this kind of car tells it).</summary>
    protected void HandHubToCar()
    {
        if (GameLoader.instance is not { } hub) return;
        switch (HubWrites)
        {
            case HubHandOver.Direct:
                hub.PlayerObject = m_CarObject;
                hub.PlayerCamera = CarCamera;
                hub.isRiding = true;
                break;
            case HubHandOver.ThroughSetUp:
                hub.OnePlayerSetUp(m_CarObject, CarCamera);
                break;
        }
    }

    /// <summary>The hub learns that the hero and its camera are the player again, and that no car is at hand.</summary>
    protected void HandHubToHero()
    {
        if (GameLoader.instance is not { } hub) return;
        switch (HubWrites)
        {
            case HubHandOver.Direct:
                hub.PlayerObject = playerMain;
                hub.PlayerCamera = playerCamera;
                hub.isRiding = false;
                hub.UsedAICar = null;
                break;
            case HubHandOver.ThroughSetUp:
                hub.OnePlayerSetUp(playerMain, playerCamera);
                hub.UsedAICar = null;
                break;
        }
    }
}
