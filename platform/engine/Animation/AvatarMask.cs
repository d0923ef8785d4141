namespace Dorsk.Engine;

/// <summary>The set of bones a layer affects.</summary>
public sealed partial class AvatarMask : Asset
{
}
