namespace Dorsk.Engine;

/// <summary>Holds the mesh an object's mesh renderer draws.</summary>
public sealed partial class MeshFilter : EngineComponent
{
    [Serialized] Mesh? _mesh;

    /// <summary>The mesh, shared with every filter that holds it; null when none or destroyed.</summary>
    public Mesh? Mesh
    {
        get => EngineObject.Exists(_mesh) ? _mesh : null;
        set => _mesh = value;
    }
}
