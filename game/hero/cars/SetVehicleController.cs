using Dorsk.Engine;
using Dorsk.Kits;

/// <summary>At start, the car package reads the on-screen controls as well ("mobile").</summary>
public sealed class SetVehicleController : Behaviour
{
    protected override void OnStart() => VehicleSceneManager.Current.Settings.controllerType = VehicleControllerType.Mobile;
}

/// <summary>Marks the figures that play getting in and out beside a car; it has no behaviour of its own.</summary>
public sealed class CarAnimation : Behaviour
{
}

/// <summary>Marks a car's sensor triggers; it has no behaviour of its own.</summary>
public sealed class CarTrigger : Behaviour
{
}
