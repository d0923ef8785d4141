namespace Dorsk.Engine;

/// <summary>Holds the mesh an object's mesh renderer draws.</summary>
public sealed partial class MeshFilter : EngineComponent
{
}
