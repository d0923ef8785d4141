namespace Dorsk.Engine;

/// <summary>Options a host chooses when it creates a runtime.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Folder for the key-value store, logs and saves; null keeps everything in memory (tests).</summary>
    public string? DataFolder { get; init; }

    /// <summary>
    /// Why the data folder cannot be written, as the start-up check found (<see cref="Engine.DataFolder.Check"/>); when
    /// set, the runtime reads what is there and writes nothing this session.
    /// </summary>
    public string? DataFolderReadOnly { get; init; }

    public int RandomSeed { get; init; } = 12345;

    public IWallClock? WallClock { get; init; }

    /// <summary>Also write warnings and errors to standard error.</summary>
    public bool LogToStandardError { get; init; } = true;

    public LogLevel StandardErrorLevel { get; init; } = LogLevel.Warning;

    /// <summary>More log sinks, attached before anything is loaded (tests capture start-up messages this way).</summary>
    public IReadOnlyList<ILogSink> LogSinks { get; init; } = [];
}

/// <summary>
/// One running engine: objects, scenes, the clock, routines, calls by name, modules and data. All of it is
/// stepped on one thread; <see cref="Current"/> is that thread's runtime.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    [ThreadStatic] static Runtime? s_current;

    readonly List<IEngineModule> _modules = new();
    // The frame walks this copy, so a module added while a frame runs starts with the next frame instead of
    // shifting the walk and running one of its neighbours twice.
    IEngineModule[] _moduleRun = Array.Empty<IEngineModule>();
    readonly List<Behaviour> _startQueue = new();
    readonly List<(EngineObject Target, double Due)> _delayedDestroys = new();
    readonly List<SceneObject> _releasedObjects = new();
    readonly List<Component> _releasedComponents = new();
    FileLogSink? _fileLog;
    DataFolderLock? _folderLock;
    bool _disposed;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Options = options;
        if (options.LogToStandardError) Log.AddSink(new StandardErrorSink(options.StandardErrorLevel));
        foreach (var sink in options.LogSinks) Log.AddSink(sink);
        if (options.DataFolder is not null)
        {
            if (options.DataFolderReadOnly is { } readOnly)
            {
                DataFolderProblem = $"the data folder {options.DataFolder} cannot be written ({readOnly})";
                Log.Write(LogLevel.Warning, $"Settings, saves and logs are read-only this session: {DataFolderProblem}");
            }
            else
            {
                _folderLock = DataFolderLock.TryAcquire(options.DataFolder, out var lockProblem);
                if (_folderLock is null)
                {
                    DataFolderProblem = lockProblem;
                    Log.Write(LogLevel.Error, $"Settings will not be saved this session: {lockProblem}");
                }
                else OpenFileLog(options.DataFolder);
            }
        }
        WallClock = options.WallClock ?? new SystemWallClock();
        Random = new RandomSource(options.RandomSeed);
        Clock = new GameClock();
        Objects = new ObjectRegistry();
        Loop = new FrameLoop();
        Routines = new RoutineScheduler();
        Calls = new CallScheduler();
        var previous = s_current;
        s_current = this;
        try
        {
            Store = options.DataFolder is null
                ? KeyValueStore.InMemory()
                : KeyValueStore.Open(Path.Combine(options.DataFolder, "store.json"), Log, readOnly: _folderLock is null, openRead: null);
            Assets = new AssetRegistry();
            Scenes = new SceneManager(this);
        }
        finally
        {
            s_current = previous;
        }
    }

    /// <summary>The log file of the folder's owner; a second instance on the folder logs elsewhere only.</summary>
    void OpenFileLog(string folder)
    {
        try
        {
            _fileLog = new FileLogSink(Path.Combine(folder, "logs", "dorsk.log"));
            Log.AddSink(_fileLog);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write(LogLevel.Warning, $"Cannot open the log file under {folder}: {e.Message}");
        }
    }

    /// <summary>The runtime of this thread. Hosts make theirs current with <see cref="MakeCurrent"/>.</summary>
    public static Runtime Current => s_current ?? throw new InvalidOperationException("No engine runtime is current on this thread; create one with a host first");

    public static Runtime? CurrentOrNull => s_current;

    public RuntimeOptions Options { get; }

    /// <summary>
    /// Whether this runtime may write its data folder: it has one, it is writable and this instance holds its lock.
    /// Everything that writes there (settings, saves, the analytics log, the log file) asks this first.
    /// </summary>
    public bool WritesDataFolder => _folderLock is not null;

    /// <summary>Why the data folder is not written this session (another instance holds it, it cannot be written); null when it is, or there is none.</summary>
    public string? DataFolderProblem { get; }

    public Logger Log { get; } = new();

    public GameClock Clock { get; }

    public IWallClock WallClock { get; }

    public RandomSource Random { get; }

    public KeyValueStore Store { get; }

    public AssetRegistry Assets { get; }

    public SceneManager Scenes { get; }

    internal ObjectRegistry Objects { get; }

    internal FrameLoop Loop { get; }

    internal RoutineScheduler Routines { get; }

    internal CallScheduler Calls { get; }

    /// <summary>True between the start of a frame and its end; scene loads asked for then wait for the frame's end.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Set by <see cref="RequestQuit"/>; hosts end their loop when they see it.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>What the game asks of the display's sleep; see <see cref="Dorsk.Engine.Screen.SleepTimeout"/>.</summary>
    public int SleepTimeout { get; set; } = Dorsk.Engine.Screen.SystemSleepSetting;

    public int ScreenWidth { get; private set; } = Dorsk.Engine.Screen.DefaultWidth;

    public int ScreenHeight { get; private set; } = Dorsk.Engine.Screen.DefaultHeight;

    internal void SetScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            Log.Warning($"Screen size {width}x{height} ignored");
            return;
        }
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public void MakeCurrent() => s_current = this;

    // ---- modules ----

    public T? GetModule<T>() where T : class, IEngineModule
    {
        foreach (var m in _modules)
        {
            if (m is T t) return t;
        }
        return null;
    }

    /// <summary>The module of that type, created and registered on first use.</summary>
    public T GetOrAddModule<T>(Func<Runtime, T> create) where T : class, IEngineModule
    {
        var existing = GetModule<T>();
        if (existing is not null) return existing;
        var m = create(this);
        AddModule(m);
        return m;
    }

    /// <summary>The registered modules in the order they run: by <see cref="IEngineModule.Order"/>, equals in registration order.</summary>
    public IReadOnlyList<IEngineModule> Modules => _modules;

    /// <summary>Registers a module after every module whose place is the same as its own or earlier.</summary>
    public void AddModule(IEngineModule module)
    {
        int order = module.Order;
        int at = _modules.Count;
        while (at > 0 && _modules[at - 1].Order > order) at--;
        _modules.Insert(at, module);
        _moduleRun = _modules.ToArray();
    }

    // ---- lifecycle plumbing ----

    internal void QueueStart(Behaviour b)
    {
        if (b._startQueued) return;
        b._startQueued = true;
        _startQueue.Add(b);
    }

    void FlushStarts()
    {
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            b._startQueued = false;
            if (!b._started && b._activeAndEnabled && b.IsLiveForQueries) b.RunStart();
        }
        _startQueue.Clear();
    }

    internal void Guard(Component c, string what, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            ReportException(c, what, e);
        }
    }

    /// <summary>An exception from game code ends only the handler that threw; the frame goes on.</summary>
    internal void ReportException(Component? c, string what, Exception e)
    {
        var owner = c is null ? "?" : c.IsAttached ? c.Object.Name : "(detached)";
        Log.Write(LogLevel.Error, $"{e.GetType().Name} in {c?.GetType().Name}.{what} on '{owner}': {e.Message}");
        Log.Write(LogLevel.Info, e.StackTrace ?? "");
    }

    // ---- destruction ----

    internal void Destroy(EngineObject? target)
    {
        if (target is null || target._destroyed) return;
        target.DestroyNow();
    }

    internal void Destroy(EngineObject? target, float delaySeconds)
    {
        if (target is null || target._destroyed) return;
        if (!(delaySeconds > 0f))
        {
            Destroy(target);
            return;
        }
        _delayedDestroys.Add((target, Clock.Time + delaySeconds));
    }

    internal void QueueRelease(SceneObject owner, Component? component)
    {
        if (component is null) _releasedObjects.Add(owner);
        else _releasedComponents.Add(component);
        Objects.MarkDirty();
        Loop.MarkDirty();
    }

    void RunDelayedDestroys()
    {
        if (_delayedDestroys.Count == 0) return;
        double now = Clock.Time;
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = _delayedDestroys[i];
            if (target._destroyed)
            {
                _delayedDestroys.RemoveAt(i);
                continue;
            }
            if (now < due) continue;
            _delayedDestroys.RemoveAt(i);
            Destroy(target);
        }
    }

    void ReleaseDestroyed()
    {
        foreach (var c in _releasedComponents)
        {
            if (c.IsAttached) c.Object._components.Remove(c);
            Objects.Forget(c);
        }
        _releasedComponents.Clear();
        foreach (var o in _releasedObjects)
        {
            o.Transform.DetachDestroyed();
            ForgetSubtree(o);
        }
        _releasedObjects.Clear();
        Objects.Compact();
        Loop.Compact();
        Routines.Prune();
    }

    void ForgetSubtree(SceneObject o)
    {
        Objects.Forget(o);
        foreach (var c in o._components) Objects.Forget(c);
        foreach (var child in o.Transform._children) ForgetSubtree(child.Object);
    }

    internal void SceneUnloaded(Scene scene)
    {
        foreach (var m in _modules.ToArray()) m.SceneUnloaded(this, scene);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        var previous = s_current;
        s_current = this;
        try
        {
            foreach (var m in _modules.ToArray()) m.Shutdown(this);
            Store.SaveIfDirty();
            Log.Flush();
            _fileLog?.Dispose();
            _folderLock?.Dispose();
        }
        finally
        {
            s_current = ReferenceEquals(previous, this) ? null : previous;
        }
    }
}
