using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// Draws a whole figure as one mesh whose vertices belong to parts, each part following a transform (a bone) at
/// its own offset. Figures of the same build share the mesh, so a crowd draws as one instanced call per material
/// whatever the number of bones; the parts are moved on the graphics card.
/// </summary>
public sealed class RigRenderer : Renderer
{
    Mesh? _mesh;
    Transform[] _parts = [];
    Matrix4x4[] _offsets = [];
    Bounds[] _partBoxes = [];
    int _meshVersion = int.MinValue;

    /// <summary>The shared mesh, with a part per vertex; null when none or destroyed.</summary>
    public Mesh? Mesh => EngineObject.Exists(_mesh) ? _mesh : null;

    /// <summary>How many parts the figure moves (transforms given).</summary>
    public int PartCount => _parts.Length;

    public override int SubMeshCount => Mesh?.SubMeshCount ?? 0;

    /// <summary>
    /// Sets the mesh and, per part, the transform it follows and where it sits in that transform's frame. Parts
    /// the mesh names beyond the transforms given stay where the first one is.
    /// </summary>
    public void SetParts(Mesh mesh, ReadOnlySpan<Transform> parts, ReadOnlySpan<Matrix4x4> offsets)
    {
        if (parts.Length != offsets.Length || parts.Length == 0 || parts.Length > Mesh.MaxParts)
        {
            Log.Error($"RigRenderer on '{Name}': {parts.Length} parts with {offsets.Length} offsets; nothing was set");
            return;
        }
        _mesh = mesh;
        _parts = parts.ToArray();
        _offsets = offsets.ToArray();
        _meshVersion = int.MinValue;
        if (IsAttached && Transform._watchers != 0) Transform.TellWatchers();
    }

    /// <summary>A copy draws the same mesh, its parts following the copy's own bones (those inside the copied hierarchy).</summary>
    internal override void AfterCloned(Component source, Func<EngineObject, EngineObject> remap)
    {
        base.AfterCloned(source, remap);
        if (source is not RigRenderer from) return;
        _mesh = from._mesh;
        _parts = new Transform[from._parts.Length];
        for (int i = 0; i < _parts.Length; i++) _parts[i] = remap(from._parts[i]) as Transform ?? from._parts[i];
        _offsets = (Matrix4x4[])from._offsets.Clone();
        _partBoxes = [];
        _meshVersion = int.MinValue;
    }

    /// <summary>The transform part <paramref name="index"/> follows, or null.</summary>
    public Transform? PartTransform(int index) => (uint)index < (uint)_parts.Length ? _parts[index] : null;

    /// <summary>World matrices of the parts as they stand now, one per part, into <paramref name="into"/>.</summary>
    public void GetPartMatrices(Span<Matrix4x4> into)
    {
        int n = Math.Min(into.Length, _parts.Length);
        for (int i = 0; i < n; i++)
        {
            var t = _parts[i];
            into[i] = EngineObject.Exists(t) ? _offsets[i] * t.LocalToWorld : _offsets[i] * Transform.LocalToWorld;
        }
    }

    /// <summary>The world box around every part as posed now.</summary>
    public override Bounds Bounds
    {
        get
        {
            var mesh = Mesh;
            if (mesh is null || _parts.Length == 0) return new Bounds(Transform.Position, Vector3.Zero);
            if (_meshVersion != mesh.Version) MeasureParts(mesh);
            var min = new Vector3(float.PositiveInfinity);
            var max = new Vector3(float.NegativeInfinity);
            for (int i = 0; i < _parts.Length; i++)
            {
                var t = _parts[i];
                var world = _offsets[i] * (EngineObject.Exists(t) ? t.LocalToWorld : Transform.LocalToWorld);
                var box = Transformed(_partBoxes[i], world);
                min = Vector3.Min(min, box.Min);
                max = Vector3.Max(max, box.Max);
            }
            return Bounds.FromMinMax(min, max);
        }
    }

    /// <summary>Each part's box in its own frame, from the vertices that name it.</summary>
    void MeasureParts(Mesh mesh)
    {
        _meshVersion = mesh.Version;
        if (_partBoxes.Length != _parts.Length) _partBoxes = new Bounds[_parts.Length];
        var min = new Vector3[_parts.Length];
        var max = new Vector3[_parts.Length];
        Array.Fill(min, new Vector3(float.PositiveInfinity));
        Array.Fill(max, new Vector3(float.NegativeInfinity));
        var vertices = mesh.Vertices;
        var parts = mesh.Parts;
        for (int v = 0; v < vertices.Length; v++)
        {
            int p = parts.IsEmpty ? 0 : Math.Min(parts[v], _parts.Length - 1);
            min[p] = Vector3.Min(min[p], vertices[v]);
            max[p] = Vector3.Max(max[p], vertices[v]);
        }
        for (int i = 0; i < _parts.Length; i++) _partBoxes[i] = min[i].X <= max[i].X ? Bounds.FromMinMax(min[i], max[i]) : default;
    }

    internal override Mesh? BoundsMesh => Mesh;
}
