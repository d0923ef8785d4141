namespace Dorsk.Engine;

/// <summary>A region of a texture drawn by images and sprite renderers.</summary>
public sealed partial class Sprite : Asset
{
}
