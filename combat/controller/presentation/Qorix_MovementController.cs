using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>The player or character movement of an entity, integrated with its state manager and controller.</summary>
public sealed partial class Qorix_MovementController : Behaviour
{
    public float moveForceAdjustment;

    public void AdjustMoveForce(float SpeedAdjustment) { }
}
