namespace Dorsk.Engine;

/// <summary>An image used by materials and the interface.</summary>
public abstract partial class Texture : Asset
{
}
