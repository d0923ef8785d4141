namespace Dorsk.Engine;

/// <summary>The ground of a scene with its height at a point.</summary>
public sealed partial class Terrain : EngineBehaviour
{
}
