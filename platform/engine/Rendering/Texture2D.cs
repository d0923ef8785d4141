namespace Dorsk.Engine;

/// <summary>A two-dimensional image.</summary>
public sealed partial class Texture2D : Texture
{
}
