namespace Dorsk.Engine;

/// <summary>An interface rectangle showing a texture as it is.</summary>
public sealed partial class RawImage : EngineBehaviour
{
}
