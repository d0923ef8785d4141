using Dorsk.Engine;

namespace Dorsk.Desktop;

/// <summary>How a batch is drawn.</summary>
internal enum BatchPass
{
    Surface,
    Outline,
}

/// <summary>Copies of one sub-mesh with one material, drawn with a single instanced call.</summary>
internal sealed class DrawBatch
{
    InstanceData[] _instances = new InstanceData[16];

    public Mesh Mesh = null!;
    public GpuMesh Gpu = null!;
    public int SubMesh;
    public Material Material = null!;
    public BatchPass Pass;
    public int Mode;
    public int Count;
    public int FirstInstance;
    public int IdleFrames;

    public ReadOnlySpan<InstanceData> Instances => _instances.AsSpan(0, Count);

    public void Add(in InstanceData data)
    {
        if (Count == _instances.Length) Array.Resize(ref _instances, Count * 2);
        _instances[Count++] = data;
    }
}

/// <summary>
/// The batches of a camera pass by (mesh, sub-mesh, material). Batches are kept between frames so a steady
/// scene allocates nothing; one unused for a while is dropped.
/// </summary>
internal sealed class BatchTable
{
    const int DropAfterIdleFrames = 300;

    readonly record struct Key(Mesh Mesh, int SubMesh, Material Material);

    readonly Dictionary<Key, DrawBatch> _batches = new();
    readonly List<DrawBatch> _active = new();
    readonly List<Key> _stale = new();
    // Objects built in runs share mesh and material, so the last batch is often the next one too.
    Key _lastKey;
    DrawBatch? _last;

    public IReadOnlyList<DrawBatch> Active => _active;

    public void BeginPass()
    {
        _last = null;
        for (int i = 0; i < _active.Count; i++) _active[i].Count = 0;
        _active.Clear();
    }

    public DrawBatch For(Mesh mesh, GpuMesh gpu, int subMesh, Material material, BatchPass pass, int mode)
    {
        var key = new Key(mesh, subMesh, material);
        if (_last is not null && ReferenceEquals(key.Mesh, _lastKey.Mesh) && ReferenceEquals(key.Material, _lastKey.Material) && key.SubMesh == _lastKey.SubMesh && _last.Pass == pass)
            return _last;
        if (!_batches.TryGetValue(key, out var b))
        {
            b = new DrawBatch { Mesh = mesh, SubMesh = subMesh, Material = material };
            _batches[key] = b;
        }
        if (b.Count == 0)
        {
            _active.Add(b);
            b.Gpu = gpu;
            b.Pass = pass;
            b.Mode = mode;
            b.IdleFrames = 0;
        }
        _lastKey = key;
        _last = b;
        return b;
    }

    /// <summary>Once a frame, after every camera: ages unused batches and forgets old ones.</summary>
    public void EndFrame()
    {
        foreach (var (key, b) in _batches)
        {
            if (b.IdleFrames++ > DropAfterIdleFrames || !EngineObject.Exists(key.Mesh) || !EngineObject.Exists(key.Material)) _stale.Add(key);
        }
        foreach (var key in _stale) _batches.Remove(key);
        _stale.Clear();
        _last = null;
        _lastKey = default;
    }
}
