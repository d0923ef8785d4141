using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Game.Cars;

/// <summary>
/// The level's car camera (the hub's <c>CarCam</c>): a main camera with the car package's chase view, which follows
/// whichever car is registered as the player's, and the navigation markers' camera component (off until the hand-over
/// moves the markers to it). It starts hidden; the hand-over shows it in place of the hero's camera.
/// </summary>
public static class CarCameraRig
{
    public const string Name = "Car Camera";

    public static SceneObject Build(Camera heroView)
    {
        var o = new SceneObject(Name);
        var view = o.Add<Camera>();
        view.IsMain = true;
        view.FieldOfView = 62f;
        view.NearClip = 0.2f;
        view.FarClip = heroView.FarClip;
        var chase = o.Add<CarCamera>();
        chase.distance = 6.8f;
        chase.height = 2.6f;
        o.Add<NavigationPlayerCamera>().Enabled = false;
        o.Add<PlayerVehicleCamera>();
        o.SetActive(false);
        return o;
    }
}

/// <summary>Keeps the chase view on this object pointed at the car the player drives, as the car package registers it.</summary>
public sealed class PlayerVehicleCamera : Behaviour
{
    CarCamera? _chase;

    protected override void OnCreate() => _chase = Get<CarCamera>();

    protected override void OnUpdate()
    {
        if (_chase is null || VehicleSceneManager.Current.PlayerVehicle is not { } car || ReferenceEquals(_chase.target, car)) return;
        _chase.SetTarget(car);
    }
}
