namespace Dorsk.Engine;

/// <summary>A view into the world: field of view, conversions between world, viewport and screen, rays.</summary>
public sealed partial class Camera : EngineBehaviour
{
}
