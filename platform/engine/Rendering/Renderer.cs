namespace Dorsk.Engine;

/// <summary>Anything drawn in the world, with its material and world bounds.</summary>
public abstract partial class Renderer : EngineBehaviour
{
}
