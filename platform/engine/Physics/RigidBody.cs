namespace Dorsk.Engine;

/// <summary>A simulated body: dynamic bodies drive their transform, kinematic bodies follow it.</summary>
public sealed partial class RigidBody : EngineComponent
{
}
