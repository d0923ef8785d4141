using System.Numerics;

namespace Dorsk.Kits;

/// <summary>What a traffic agent tells the body it drives once per update: steering -1..1, brake and throttle 0..1, and whether it lies upside down.</summary>
public delegate void AIUpdateHandler(float steering, float brake, float throttle, bool upsideDown);

/// <summary>A body a traffic agent moves: it takes the agent's commands and reports its velocity in its own axes.</summary>
public interface ITrafficBody
{
    void OnAIUpdate(float steering, float brake, float throttle, bool upsideDown);

    Vector3 UpdateCarSpeed();
}

/// <summary>A car a traffic AI drives, with its turn signals.</summary>
public interface ITrafficVehicle : ITrafficBody
{
    void OnTurnLeft(bool isTurning);

    void OnTurnRight(bool isTurning);
}
