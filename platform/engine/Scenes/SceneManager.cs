namespace Dorsk.Engine;

/// <summary>
/// Scene builders registered by name, and the loaded scenes. A load asked for during a frame takes effect at the
/// end of that frame (so the caller's handler finishes first); between frames it takes effect at once.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "KeptAcrossLoads";

    /// <summary>Frames an asynchronous load takes before it builds the scene.</summary>
    public const int AsyncLoadFrames = 3;

    readonly Runtime _rt;
    readonly List<(string Name, Action<Scene> Build)> _builders = new();
    readonly List<Scene> _loaded = new();
    readonly List<PendingLoad> _pending = new();
    Scene? _persistent;
    Scene? _building;

    sealed class PendingLoad
    {
        public required string Name;
        public required SceneLoadMode Mode;
        public required SceneLoadProgress Progress;
        public int FramesLeft;
        public bool Unload;
    }

    internal SceneManager(Runtime rt)
    {
        _rt = rt;
        ActiveScene = new Scene("", -2);
        _loaded.Add(ActiveScene);
    }

    /// <summary>The scene new objects go to and the one "the level" means.</summary>
    public Scene ActiveScene { get; private set; }

    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>Raised after a scene has been built, with the mode it was loaded in.</summary>
    public event Action<Scene, SceneLoadMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    /// <summary>Registers the builder of a scene; the build index is the registration order.</summary>
    public void Register(string name, Action<Scene> build)
    {
        int existing = _builders.FindIndex(b => b.Name == name);
        if (existing >= 0) _builders[existing] = (name, build);
        else _builders.Add((name, build));
    }

    public bool IsRegistered(string name) => _builders.Exists(b => b.Name == name);

    public IEnumerable<string> RegisteredNames => _builders.Select(b => b.Name);

    public string? NameOfBuildIndex(int index) => index >= 0 && index < _builders.Count ? _builders[index].Name : null;

    public Scene? GetLoaded(string name) => _loaded.Find(s => s.Name == name);

    /// <summary>Loads a registered scene. An unknown name loads nothing and logs an error.</summary>
    public bool Load(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        if (!CheckName(name)) return false;
        if (_rt.InFrame)
        {
            _pending.Add(new PendingLoad { Name = name, Mode = mode, Progress = new SceneLoadProgress(name), FramesLeft = 0 });
            return true;
        }
        Build(name, mode);
        return true;
    }

    public bool Load(int buildIndex, SceneLoadMode mode = SceneLoadMode.Single)
    {
        var name = NameOfBuildIndex(buildIndex);
        if (name is null)
        {
            Log.Error($"No scene has build index {buildIndex}");
            return false;
        }
        return Load(name, mode);
    }

    /// <summary>Loads over a few frames, with a progress to poll; the scene is built when the progress reaches 1.</summary>
    public SceneLoadProgress LoadAsync(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        var progress = new SceneLoadProgress(name);
        if (!CheckName(name))
        {
            progress.Succeeded = false;
            progress.IsDone = true;
            return progress;
        }
        _pending.Add(new PendingLoad { Name = name, Mode = mode, Progress = progress, FramesLeft = AsyncLoadFrames });
        return progress;
    }

    /// <summary>Unloads a loaded scene at the end of the frame, destroying its objects.</summary>
    public SceneLoadProgress UnloadAsync(string name)
    {
        var progress = new SceneLoadProgress(name);
        if (GetLoaded(name) is null)
        {
            Log.Error($"Scene '{name}' is not loaded and cannot be unloaded");
            progress.Succeeded = false;
            progress.IsDone = true;
            return progress;
        }
        _pending.Add(new PendingLoad { Name = name, Mode = SceneLoadMode.Additive, Progress = progress, FramesLeft = 0, Unload = true });
        if (!_rt.InFrame) ProcessPending();
        return progress;
    }

    /// <summary>Reloads the active scene in single mode.</summary>
    public bool ReloadActive() => Load(ActiveScene.Name);

    public void SetActive(Scene scene)
    {
        if (scene.IsLoaded && !ReferenceEquals(scene, _persistent)) ActiveScene = scene;
    }

    bool CheckName(string name)
    {
        if (IsRegistered(name)) return true;
        Log.Error($"Scene '{name}' is not registered and cannot be loaded");
        return false;
    }

    internal void ProcessPending()
    {
        if (_pending.Count == 0) return;
        var batch = _pending.ToArray();
        foreach (var p in batch)
        {
            if (p.FramesLeft > 0)
            {
                p.FramesLeft--;
                p.Progress.Progress = MathF.Min(0.9f, 1f - (float)p.FramesLeft / AsyncLoadFrames);
                continue;
            }
            _pending.Remove(p);
            if (p.Unload) Unload(p.Name);
            else Build(p.Name, p.Mode);
            p.Progress.Progress = 1f;
            p.Progress.IsDone = true;
        }
    }

    void Build(string name, SceneLoadMode mode)
    {
        var builder = _builders.Find(b => b.Name == name).Build;
        if (mode == SceneLoadMode.Single)
        {
            foreach (var s in _loaded.ToArray())
            {
                if (!ReferenceEquals(s, _persistent)) Unload(s);
            }
        }
        var scene = new Scene(name, _builders.FindIndex(b => b.Name == name));
        _loaded.Add(scene);
        if (mode == SceneLoadMode.Single || ActiveScene.Name.Length == 0) ActiveScene = scene;
        if (mode == SceneLoadMode.Single) _rt.Clock.SceneLoadTime = _rt.Clock.Time;
        var previous = _building;
        _building = scene;
        try
        {
            builder(scene);
        }
        catch (Exception e)
        {
            Log.Error($"Building scene '{name}' failed: {e}");
        }
        finally
        {
            _building = previous;
        }
        _rt.Store.SaveIfDirty();
        SceneLoaded?.Invoke(scene, mode);
    }

    void Unload(string name)
    {
        var s = GetLoaded(name);
        if (s is not null) Unload(s);
    }

    void Unload(Scene scene)
    {
        var doomed = new List<SceneObject>();
        foreach (var o in _rt.Objects.Objects)
        {
            if (o.IsLiveForQueries && ReferenceEquals(o.Scene, scene) && o.Transform.Parent is null) doomed.Add(o);
        }
        foreach (var o in doomed) _rt.Destroy(o);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ReferenceEquals(ActiveScene, scene))
            ActiveScene = _loaded.Find(s => !ReferenceEquals(s, _persistent)) ?? CreatePlaceholder();
        _rt.SceneUnloaded(scene);
        SceneUnloaded?.Invoke(scene);
    }

    Scene CreatePlaceholder()
    {
        var s = new Scene("", -2);
        _loaded.Add(s);
        return s;
    }

    internal void MoveToPersistent(SceneObject root)
    {
        if (_persistent is null)
        {
            _persistent = new Scene(PersistentSceneName, -1);
            _loaded.Add(_persistent);
        }
        if (root.Transform.Parent is not null) root.Transform.SetParent(null, true);
        root.Transform.SetSceneRecursive(_persistent);
    }
}
