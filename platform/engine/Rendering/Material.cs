namespace Dorsk.Engine;

/// <summary>A shader with colours, textures and named values.</summary>
public sealed partial class Material : Asset
{
}
