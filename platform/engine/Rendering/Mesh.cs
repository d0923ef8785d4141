namespace Dorsk.Engine;

/// <summary>Vertices, colours, texture coordinates and triangles.</summary>
public sealed partial class Mesh : Asset
{
}
