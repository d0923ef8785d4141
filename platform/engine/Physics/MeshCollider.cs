namespace Dorsk.Engine;

/// <summary>A static triangle-mesh shape.</summary>
public sealed partial class MeshCollider : Collider
{
}
