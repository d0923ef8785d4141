namespace Dorsk.Engine;

/// <summary>
/// The built-in shapes, all centred on the origin: a unit cube; a sphere of diameter 1; a capsule 2 tall and 1 wide
/// and a cylinder of the same size, both along Y; a 10 × 10 plane in XZ facing +Y; a unit quad in XY facing −Z.
/// </summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Capsule,
    Cylinder,
    Plane,
    Quad,
}
