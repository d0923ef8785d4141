using System.Numerics;

namespace Dorsk.Kits;

/// <summary>A car controller can be the body a traffic AI drives: its calls become the controller's inputs.</summary>
public sealed partial class CarController : ITrafficVehicle
{
    /// <summary>The turn signals the traffic AI asked for.</summary>
    public bool LeftSignal { get; private set; }

    public bool RightSignal { get; private set; }

    public void OnAIUpdate(float steering, float brake, float throttle, bool upsideDown)
    {
        steerInput = steering;
        brakeInput = brake;
        throttleInput = throttle;
        handbrakeInput = 0f;
    }

    /// <summary>The body's velocity in the car's own axes.</summary>
    public Vector3 UpdateCarSpeed() => Body is { } b ? b.LocalVelocity : Vector3.Zero;

    public void OnTurnLeft(bool isTurning) => LeftSignal = isTurning;

    public void OnTurnRight(bool isTurning) => RightSignal = isTurning;
}
