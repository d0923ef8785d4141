namespace Dorsk.Engine;

/// <summary>A named way of drawing a material.</summary>
public sealed partial class Shader : Asset
{
}
