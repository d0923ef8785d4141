namespace Dorsk.Engine;

/// <summary>A ray-cast wheel with suspension, steering, motor and brake.</summary>
public sealed partial class RayWheel : EngineBehaviour
{
}
