namespace Dorsk.Engine;

/// <summary>A directional or point light.</summary>
public sealed partial class Light : EngineBehaviour
{
}
