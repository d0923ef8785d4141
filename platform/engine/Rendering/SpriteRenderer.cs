namespace Dorsk.Engine;

/// <summary>A coloured, textured quad in the world.</summary>
public sealed partial class SpriteRenderer : Renderer
{
}
