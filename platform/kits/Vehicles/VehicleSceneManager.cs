using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// The car package's view of a scene: which car the player drives and the package's settings. A destroyed player
/// car reads as none; a scene load forgets it.
/// </summary>
public sealed class VehicleSceneManager : IEngineModule
{
    CarController? _player;

    VehicleSceneManager() { }

    public static VehicleSceneManager Of(Runtime rt) => rt.GetOrAddModule(static _ => new VehicleSceneManager());

    public static VehicleSceneManager Current => Of(Runtime.Current);

    public VehicleSettings Settings { get; } = new();

    /// <summary>The car the player's input drives, or null.</summary>
    public CarController? PlayerVehicle => EngineObject.Exists(_player) ? _player : null;

    /// <summary>Makes <paramref name="car"/> the player's: it reads the player's input while it is not under external control.</summary>
    public void RegisterPlayerVehicle(CarController? car)
    {
        if (car is not null && !EngineObject.Exists(car))
        {
            Log.Warning("A destroyed car cannot become the player's vehicle");
            return;
        }
        _player = car;
    }

    /// <summary>Forgets the player's car when it is that one (any car when none is given).</summary>
    public void UnregisterPlayerVehicle(CarController? car = null)
    {
        if (car is null || ReferenceEquals(car, _player)) _player = null;
    }

    public bool IsPlayerVehicle(CarController car) => ReferenceEquals(car, _player) && EngineObject.Exists(car);

    void IEngineModule.SceneUnloaded(Runtime rt, Scene scene)
    {
        if (_player is not null && (!EngineObject.Exists(_player) || _player.Object.Scene == scene)) _player = null;
    }
}
