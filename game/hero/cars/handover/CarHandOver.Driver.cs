using Dorsk.Engine;

namespace Dorsk.Game.Cars;

public abstract partial class CarHandOver
{
    /// <summary>The figure at the wheel, shared by every car of the level; it sits in whichever car the hero drives.</summary>
    public CarCharacterSelect? Driver;

    /// <summary>Where the driver sits in this car.</summary>
    public Transform? DriverSeat;

    /// <summary>The body's renderer, whose glass turns clear while the driver sits inside.</summary>
    public MeshRenderer? carShell;
    public Material? clearGlass;

    Material?[]? _ownGlass;

    /// <summary>
    /// The driver takes this car's seat as the hero gets in and shows once the getting-in figure has ducked inside
    /// (so the hero is never seen twice); the glass clears so the player sees who drives.
    /// </summary>
    protected void SeatDriver()
    {
        if (!EngineObject.Exists(Driver) || !DriverSeat) return;
        var driver = Driver!.Object;
        driver.SetActive(false);
        driver.Transform.SetParent(DriverSeat, false);
        driver.Transform.SetLocalPositionAndRotation(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        CancelCall(nameof(ShowDriver));
        float wait = EnterPlayer && EnterPlayer!.Get<HandOverFigure>() is { } figure ? figure.stepSeconds : 0f;
        if (wait > 0f) CallLater(nameof(ShowDriver), wait);
        else ShowDriver();
    }

    /// <summary>Called by name once the getting-in figure is inside: the driver and the clear glass, while the hero is still in.</summary>
    public void ShowDriver()
    {
        if (!HeroInside || !EngineObject.Exists(Driver) || !Driver!.Transform.IsChildOf(DriverSeat)) return;
        Driver.Object.SetActive(true);
        if (!EngineObject.Exists(carShell) || clearGlass is null || _ownGlass is not null) return;
        _ownGlass = carShell.SharedMaterials;
        var clear = (Material?[])_ownGlass.Clone();
        if (CarBodyMesh.Glass < clear.Length) clear[CarBodyMesh.Glass] = clearGlass;
        carShell.SharedMaterials = clear;
    }

    /// <summary>
    /// The hero gets out: the driver goes (the getting-out figure takes over) and leaves the car, so a car sent away or
    /// destroyed does not take it along; the glass is the car's own again.
    /// </summary>
    protected void UnseatDriver()
    {
        CancelCall(nameof(ShowDriver));
        if (EngineObject.Exists(Driver) && DriverSeat && Driver!.Transform.IsChildOf(DriverSeat))
        {
            Driver.Object.SetActive(false);
            Driver.Transform.SetParent(null, false);
        }
        if (_ownGlass is null) return;
        if (EngineObject.Exists(carShell)) carShell.SharedMaterials = _ownGlass;
        _ownGlass = null;
    }
}
