namespace Dorsk.Engine;

/// <summary>A coloured or textured interface rectangle with a fill amount.</summary>
public sealed partial class Image : EngineBehaviour
{
}
