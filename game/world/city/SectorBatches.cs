using Dorsk.Engine;
using Dorsk.Game.Sectors;

namespace Dorsk.Game.City;

/// <summary>
/// Geometry gathered by sector: what stands in a sector becomes one renderer (or a few, each under 16-bit indexing),
/// so a camera draws the sectors it sees and culls the rest whole.
/// </summary>
internal sealed class SectorBatches(SectorGrid grid, int slots)
{
    /// <summary>A mesh is closed once it holds this many vertices, so every mesh keeps 16-bit indices.</summary>
    const int MaxVertices = 60_000;

    readonly Dictionary<int, List<GeometryBatch>> _bySector = new();

    public int SectorOf(float x, float z) => grid.SectorOf(new System.Numerics.Vector3(x, 0f, z));

    /// <summary>The batch that takes geometry near a point; a full one is set aside for a fresh one.</summary>
    public GeometryBatch At(float x, float z, int reserve = 0) => OfSector(SectorOf(x, z), reserve);

    public GeometryBatch OfSector(int sector, int reserve = 0)
    {
        if (!_bySector.TryGetValue(sector, out var list)) _bySector[sector] = list = new List<GeometryBatch>(1);
        if (list.Count == 0 || list[^1].VertexCount + reserve > MaxVertices) list.Add(new GeometryBatch(slots));
        return list[^1];
    }

    public IEnumerable<int> Sectors => _bySector.Keys;

    /// <summary>One renderer per batch, under <paramref name="parent"/>, named after the sector.</summary>
    public List<MeshRenderer> Build(Transform parent, string name, Material[] materials)
    {
        var made = new List<MeshRenderer>();
        foreach (var (sector, list) in _bySector)
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].IsEmpty) continue;
                made.Add(Renderer(parent, name + " " + sector + (i > 0 ? "." + i : ""), list[i], materials));
            }
        }
        return made;
    }

    public static MeshRenderer Renderer(Transform parent, string name, GeometryBatch batch, Material[] materials)
    {
        var o = new SceneObject(name, parent);
        o.Add<MeshFilter>().Mesh = batch.Build(name);
        var r = o.Add<MeshRenderer>();
        r.SharedMaterials = materials;
        return r;
    }
}
