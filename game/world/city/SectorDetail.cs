using Dorsk.Engine;

namespace Dorsk.Game.City;

/// <summary>
/// The full facades of one sector's buildings (windows, floor bands, shop fronts, roof plant), made the first time the
/// sector is shown and kept while it is; shown, it hides the sector's far facades, hidden, it brings them back. Only
/// the sectors round the camera carry these, so a city of any size holds what a few sectors need: once more than
/// <see cref="DetailLedger.MaxKept"/> sectors hold theirs, a sector going out of view lets its go, to be made again
/// when it comes back.
/// </summary>
public sealed class SectorDetail : Behaviour, IInitable
{
    internal DetailLedger? Ledger;
    internal CityPlan? Plan;
    internal CityLook? Look;
    internal Material[]? Materials;
    internal readonly List<int> Buildings = new();
    /// <summary>The sector's far facades, hidden while this shows.</summary>
    public List<MeshRenderer> Far { get; } = new();

    public bool IsBuilt { get; private set; }

    /// <summary>Vertices of the full facades once made.</summary>
    public int VertexCount { get; private set; }

    /// <summary>Shown by the stash's first pass too, which switches objects on without telling them: the switch itself is the signal.</summary>
    protected override void OnEnabled() => Init();

    protected override void OnDisabled() => DeInit();

    public void Init()
    {
        if (!IsBuilt) BuildNow();
        foreach (var far in Far)
            if (EngineObject.Exists(far)) far.Enabled = false;
    }

    public void DeInit()
    {
        foreach (var far in Far)
            if (EngineObject.Exists(far)) far.Enabled = true;
        if (IsBuilt && Ledger is { } ledger && ledger.Kept > ledger.MaxKept) Release();
    }

    /// <summary>Lets the full facades go (meshes and all); the far ones stand in until the sector is shown again.</summary>
    void Release()
    {
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i).Object;
            if (child.Get<MeshFilter>()?.Mesh is { } mesh) EngineObject.Destroy(mesh);
            EngineObject.Destroy(child);
        }
        IsBuilt = false;
        VertexCount = 0;
        Ledger!.Kept--;
    }

    /// <summary>Makes the full facades now (a district built without streaming does it for every sector at once).</summary>
    public void BuildNow()
    {
        if (IsBuilt || Plan is null || Look is null || Materials is null) return;
        IsBuilt = true;
        if (Ledger is not null) Ledger.Kept++;
        var batch = new GeometryBatch(CityMaterials.BuildingSlots);
        int part = 0;
        foreach (int i in Buildings)
        {
            var b = Plan.Buildings[i];
            if (batch.VertexCount > 0 && batch.VertexCount + BuildingGeometry.VerticesOf(b) > 60_000) Close(ref batch, ref part);
            BuildingGeometry.Add(batch, b, i, Plan.Settings, Look);
        }
        Close(ref batch, ref part);
    }

    void Close(ref GeometryBatch batch, ref int part)
    {
        if (batch.IsEmpty) return;
        VertexCount += batch.VertexCount;
        // The object stands at its sector's middle, where the stash files it; the geometry is in world space.
        var r = SectorBatches.Renderer(Transform, "Facades " + Name + (part++ > 0 ? " " + part : ""), batch, Materials!);
        r.Transform.Position = System.Numerics.Vector3.Zero;
        batch = new GeometryBatch(CityMaterials.BuildingSlots);
    }
}

/// <summary>How many sectors of a city hold their full facades now, and how many may before hidden ones let theirs go.</summary>
public sealed class DetailLedger
{
    /// <summary>About four times what a fast camera's active sectors need.</summary>
    public int MaxKept = 72;

    public int Kept { get; internal set; }
}
