namespace Dorsk.Engine;

/// <summary>
/// What one runtime draws: its enabled cameras, renderers and lights, the shader set, shared primitive meshes,
/// the scene's look and the camera hooks. Created on first use; the desktop host draws from it each frame.
/// </summary>
public sealed partial class RenderWorld : IEngineModule
{
    readonly List<Camera> _cameras = new();
    readonly List<Renderer> _renderers = new();
    readonly List<Light> _lights = new();
    readonly Mesh?[] _primitives = new Mesh?[Enum.GetValues<PrimitiveShape>().Length];
    readonly Dictionary<(int, int), Mesh> _capsules = new();
    Material? _defaultMaterial;
    Material? _defaultSky;
    bool _camerasSorted = true;
    // Copied on change, so hooks may add or remove themselves while they run.
    Action<Camera>[] _beforeRender = [];
    Action<Camera>[] _afterRender = [];

    public RenderWorld(Runtime runtime) => Runtime = runtime;

    public Runtime Runtime { get; }

    /// <summary>The render world of the current runtime, made on first use.</summary>
    public static RenderWorld Current => Engine.Runtime.Current.GetOrAddModule(static rt => new RenderWorld(rt));

    public ShaderLibrary Shaders { get; } = new();

    public Atmosphere Atmosphere { get; } = new();

    /// <summary>Shader values shared by every material.</summary>
    public PropertyTable Globals { get; } = new();

    /// <summary>Samples per pixel of multisampled targets the quality settings ask for; 0 or 1 is none.</summary>
    public int AntiAliasing { get; set; }

    /// <summary>How the sun's shadows are drawn: a shadow map of two sizes, or round blobs under figures only.</summary>
    public ShadowQuality Shadows { get; set; } = ShadowQuality.Low;

    /// <summary>Metres from the camera's focus within which the sun's shadow map holds casters.</summary>
    public float ShadowDistance { get; set; } = 40f;

    /// <summary>Enabled cameras on active objects, in drawing order: by depth, then by when they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            if (!_camerasSorted)
            {
                // Insertion sort keeps equal depths in enabling order and costs nothing on a sorted list.
                for (int i = 1; i < _cameras.Count; i++)
                {
                    var c = _cameras[i];
                    int j = i - 1;
                    while (j >= 0 && _cameras[j].Depth > c.Depth)
                    {
                        _cameras[j + 1] = _cameras[j];
                        j--;
                    }
                    _cameras[j + 1] = c;
                }
                _camerasSorted = true;
            }
            return _cameras;
        }
    }

    /// <summary>Enabled renderers on active objects (order not meaningful: removal swaps the last one in).</summary>
    public IReadOnlyList<Renderer> Renderers => _renderers;

    /// <summary>Enabled lights on active objects, in enabling order.</summary>
    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>The shared mesh of a built-in shape; every object of that shape draws the same one.</summary>
    public Mesh Primitive(PrimitiveShape shape)
    {
        int i = (int)shape;
        if ((uint)i >= (uint)_primitives.Length) i = 0;
        var m = _primitives[i];
        if (!EngineObject.Exists(m)) _primitives[i] = m = PrimitiveMeshes.Build((PrimitiveShape)i);
        return m;
    }

    // Body parts are small on screen and many: a coarser capsule than the built-in shape keeps crowds cheap.
    const int BodySegments = 8, BodyRings = 4;

    /// <summary>
    /// A shared capsule of a radius and segment length for body parts, rounded to millimetres so bodies of the
    /// same build draw the same mesh.
    /// </summary>
    public Mesh Capsule(float radius, float segmentLength)
    {
        var key = (MathX.RoundToInt(MathF.Max(radius, 0.001f) * 1000f), MathX.RoundToInt(MathF.Max(segmentLength, 0f) * 1000f));
        if (!_capsules.TryGetValue(key, out var mesh) || !EngineObject.Exists(mesh))
        {
            mesh = PrimitiveMeshes.Capsule(key.Item1 / 1000f, key.Item2 / 1000f, BodySegments, BodyRings, "Body capsule");
            _capsules[key] = mesh;
        }
        return mesh;
    }

    /// <summary>The lit white material renderers draw with when they have none.</summary>
    public Material DefaultMaterial =>
        EngineObject.Exists(_defaultMaterial) ? _defaultMaterial : _defaultMaterial = new Material(Shaders.Default, "Default");

    /// <summary>The sky drawn when the scene's look names none.</summary>
    public Material DefaultSky => EngineObject.Exists(_defaultSky) ? _defaultSky : _defaultSky = Atmosphere.MakeSkyMaterial(Shaders);

    /// <summary>Every camera's before-render hooks, run just before that camera draws.</summary>
    public event Action<Camera>? BeforeRender
    {
        add => _beforeRender = With(_beforeRender, value);
        remove => _beforeRender = Without(_beforeRender, value);
    }

    /// <summary>Every camera's after-render hooks, run just after that camera has drawn.</summary>
    public event Action<Camera>? AfterRender
    {
        add => _afterRender = With(_afterRender, value);
        remove => _afterRender = Without(_afterRender, value);
    }

    /// <summary>Runs the before-render hooks for <paramref name="camera"/>; a failing hook is logged and the rest still run.</summary>
    public void RunBeforeRender(Camera camera) => RunHooks(_beforeRender, camera, "before-render");

    public void RunAfterRender(Camera camera) => RunHooks(_afterRender, camera, "after-render");

    static void RunHooks(Action<Camera>[] hooks, Camera camera, string what)
    {
        for (int i = 0; i < hooks.Length; i++)
        {
            try
            {
                hooks[i](camera);
            }
            catch (Exception e)
            {
                Log.Error($"{e.GetType().Name} in a {what} hook of camera '{camera.Name}': {e.Message}");
            }
        }
    }

    static Action<Camera>[] With(Action<Camera>[] hooks, Action<Camera>? hook) => hook is null ? hooks : [.. hooks, hook];

    static Action<Camera>[] Without(Action<Camera>[] hooks, Action<Camera>? hook)
    {
        int i = Array.LastIndexOf(hooks, hook);
        if (i < 0) return hooks;
        var list = new List<Action<Camera>>(hooks);
        list.RemoveAt(i);
        return list.ToArray();
    }

    internal void Add(Camera c)
    {
        _cameras.Add(c);
        _camerasSorted = false;
    }

    internal void Remove(Camera c) => _cameras.Remove(c);

    internal void DepthChanged() => _camerasSorted = false;

    internal void Add(Renderer r)
    {
        r._worldIndex = _renderers.Count;
        _renderers.Add(r);
        _index.Add(r);
    }

    internal void Remove(Renderer r)
    {
        int i = r._worldIndex;
        if ((uint)i >= (uint)_renderers.Count || !ReferenceEquals(_renderers[i], r)) return;
        _index.Remove(r);
        int last = _renderers.Count - 1;
        _renderers[i] = _renderers[last];
        _renderers[i]._worldIndex = i;
        _renderers.RemoveAt(last);
        r._worldIndex = -1;
    }

    internal void Add(Light l) => _lights.Add(l);

    internal void Remove(Light l) => _lights.Remove(l);
}
