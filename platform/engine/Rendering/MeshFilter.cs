namespace Dorsk.Engine;

/// <summary>Holds the mesh an object's mesh renderer draws.</summary>
public sealed class MeshFilter : EngineComponent
{
    [Serialized] Mesh? _mesh;

    /// <summary>The mesh, shared with every filter that holds it; null when none or destroyed.</summary>
    public Mesh? Mesh
    {
        get => EngineObject.Exists(_mesh) ? _mesh : null;
        set
        {
            if (ReferenceEquals(_mesh, value)) return;
            _mesh = value;
            if (IsAttached && Transform._watchers != 0) Transform.TellWatchers();
        }
    }
}
