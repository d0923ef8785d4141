namespace Dorsk.Engine;

/// <summary>Draws the mesh of the object's mesh filter with a material.</summary>
public sealed partial class MeshRenderer : Renderer
{
}
