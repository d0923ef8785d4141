using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Game.Cars;

/// <summary>
/// A car as built, before any hand-over is put on it: the body, its controller and the collider the driven car uses,
/// the player's wheels, the drawn wheels, the lights, the door and the places where the hero gets in and out, and the
/// sensor that offers the car.
/// </summary>
public sealed class DrivableCar
{
    public required CarModel Model { get; init; }
    public required SceneObject Object { get; init; }
    public required RigidBody Body { get; init; }

    /// <summary>The car package's controller, switched off until the hero drives.</summary>
    public required CarController Controller { get; init; }

    /// <summary>The body collider of the driven car.</summary>
    public required BoxCollider BodyCollider { get; init; }

    /// <summary>The wheels the driven car rolls on, front left, front right, rear left, rear right; each with the car package's wheel part.</summary>
    public required RayWheel[] Wheels { get; init; }

    /// <summary>The drawn wheels in the same order.</summary>
    public required Transform[] WheelVisuals { get; init; }
    public required Renderer[] BrakeLights { get; init; }
    public required SceneObject LeftIndicators { get; init; }
    public required SceneObject RightIndicators { get; init; }
    public required Animator Door { get; init; }
    public required Transform EnterPoint { get; init; }
    public required Transform ExitPoint { get; init; }

    /// <summary>Where the driver's figure sits while the hero drives.</summary>
    public required Transform DriverSeat { get; init; }

    /// <summary>The body's renderer, its glass in slot <see cref="CarBodyMesh.Glass"/>.</summary>
    public required MeshRenderer Shell { get; init; }

    /// <summary>The trigger round the car that offers it to the hero.</summary>
    public required BoxCollider EnterSensor { get; init; }
}
