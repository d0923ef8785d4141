/*
 * Keeps one graphics-card object per engine asset and decides when to make, refresh and release
 * it. Drawing code calls Get, which creates or refreshes on demand through the subclass's
 * overrides. EndFrame counts frames and periodically releases entries whose asset is gone, and
 * Dispose releases the rest. GpuMeshes applies this to meshes.
 */
using Dorsk.Engine;

namespace Dorsk.Desktop;

/// <summary>
/// Graphics-card copies of engine assets, made on first draw, refreshed when the asset's version moves and
/// released a little after the asset is destroyed.
/// </summary>
internal abstract class GpuCache<TAsset, TGpu> : IDisposable where TAsset : EngineObject
{
    const int SweepEveryFrames = 120;

    readonly Dictionary<TAsset, TGpu> _items = new();
    readonly List<TAsset> _dead = new();
    int _framesToSweep = SweepEveryFrames;

    public int Count => _items.Count;

    public TGpu Get(TAsset asset)
    {
        if (!_items.TryGetValue(asset, out var gpu))
        {
            gpu = Create(asset);
            _items[asset] = gpu;
        }
        else if (IsStale(asset, gpu))
        {
            // The old value is overwritten without Release, so a Refresh that returns a different
            // object must free the old one itself.
            gpu = Refresh(asset, gpu);
            _items[asset] = gpu;
        }
        return gpu;
    }

    /// <summary>Once a frame: every so often, releases what destroyed assets left behind.</summary>
    public void EndFrame()
    {
        // Only each 120th call goes on to sweep.
        if (--_framesToSweep > 0) return;
        _framesToSweep = SweepEveryFrames;
        foreach (var (asset, _) in _items)
        {
            if (!EngineObject.Exists(asset)) _dead.Add(asset);
        }
        // Removal waits until the walk over the dictionary has ended.
        foreach (var asset in _dead)
        {
            Release(_items[asset]);
            _items.Remove(asset);
        }
        _dead.Clear();
    }

    protected abstract TGpu Create(TAsset asset);

    protected abstract bool IsStale(TAsset asset, TGpu gpu);

    protected abstract TGpu Refresh(TAsset asset, TGpu gpu);

    protected abstract void Release(TGpu gpu);

    public void Dispose()
    {
        foreach (var gpu in _items.Values) Release(gpu);
        _items.Clear();
    }
}

internal sealed class GpuMeshes : GpuCache<Mesh, GpuMesh>
{
    /// <summary>
    /// Scratch space shared by all uploads, refilled for each mesh.
    /// </summary>
    readonly MeshStaging _staging = new();

    protected override GpuMesh Create(Mesh asset)
    {
        var gpu = new GpuMesh();
        gpu.Upload(asset, _staging);
        return gpu;
    }

    protected override bool IsStale(Mesh asset, GpuMesh gpu) => gpu.Version != asset.Version;

    protected override GpuMesh Refresh(Mesh asset, GpuMesh gpu)
    {
        gpu.Upload(asset, _staging);
        return gpu;
    }

    protected override void Release(GpuMesh gpu) => gpu.Dispose();
}
