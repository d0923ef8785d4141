namespace Dorsk.Engine;

/// <summary>Draws the mesh of the object's mesh filter, one material per sub-mesh.</summary>
public sealed class MeshRenderer : Renderer
{
    MeshFilter? _filter;

    /// <summary>The mesh of the mesh filter on the same object, or null.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (!EngineObject.Exists(_filter)) _filter = Object.Get<MeshFilter>();
            return _filter?.Mesh;
        }
    }

    public override Bounds LocalBounds => Mesh?.Bounds ?? default;

    internal override int LocalBoundsVersion => Mesh is { } m ? m.Version * 397 ^ m.InstanceId : -1;

    internal override bool CanStandInTree => true;

    internal override Mesh? BoundsMesh => Mesh;

    public override int SubMeshCount => Mesh?.SubMeshCount ?? 0;
}
