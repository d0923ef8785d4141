namespace Dorsk.Engine;

/// <summary>Sound samples, loaded or synthesised.</summary>
public sealed partial class AudioClip : Asset
{
}
