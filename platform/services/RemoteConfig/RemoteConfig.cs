using Dorsk.Engine;

namespace Dorsk.Services;

/// <summary>
/// The remote-configuration stand-in. It fetches from the local file remote-config.json in the data folder
/// (see <see cref="RemoteConfigFile"/> for its layout), which can also ask for a delay, a failure, throttling,
/// a cancel or a fetch left pending. A missing or invalid file fails the fetch with one log line, and the
/// values stay what they were (the defaults at first); so does a fetch while offline. Fetched values take
/// effect when activated.
/// </summary>
public sealed class RemoteConfig : IEngineModule
{
    public const string FileName = "remote-config.json";

    readonly Runtime _runtime;
    readonly MainThreadQueue _queue;
    readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    Dictionary<string, string> _active = new(StringComparer.Ordinal);
    Dictionary<string, string>? _fetched;
    Dictionary<string, string>? _lastSuccessValues;
    DateTime _lastSuccess = DateTime.MinValue;

    RemoteConfig(Runtime runtime)
    {
        _runtime = runtime;
        _queue = MainThreadQueue.Of(runtime);
        FilePath = runtime.Options.DataFolder is { } folder ? Path.Combine(folder, FileName) : null;
        Info = new FetchInfo(LastFetchStatus.Success, FetchFailureReason.None, DateTime.MinValue, DateTime.MinValue);
    }

    public static RemoteConfig Of(Runtime runtime) => runtime.GetOrAddModule(static rt => new RemoteConfig(rt));

    public static RemoteConfig Current => Of(Runtime.Current);

    /// <summary>The file fetched from; null without a data folder (every fetch then fails as with a missing file).</summary>
    public string? FilePath { get; set; }

    /// <summary>What the dependency check answers; tests set other statuses.</summary>
    public DependencyStatus DependencyStatus { get; set; } = DependencyStatus.Available;

    public FetchInfo Info { get; private set; }

    /// <summary>Checks (and would fix) what the service needs; the status arrives on a later frame.</summary>
    public ServiceTask<DependencyStatus> CheckAndFixDependencies()
    {
        var task = new ServiceTask<DependencyStatus>(_queue);
        var status = DependencyStatus;
        _queue.Post(() => task.Complete(status), 0f, "remote configuration dependencies");
        return task;
    }

    /// <summary>Values served for keys that no activated fetch holds.</summary>
    public void SetDefaults(IEnumerable<KeyValuePair<string, string>> defaults)
    {
        _defaults.Clear();
        foreach (var (k, v) in defaults) _defaults[k] = v ?? "";
    }

    /// <summary>
    /// Fetches from the file after its delay. A success within <paramref name="cacheExpiration"/> of the last
    /// one is served from the cache; an expiry of zero always reads the file.
    /// </summary>
    public ServiceTask Fetch(TimeSpan cacheExpiration)
    {
        var task = new ServiceTask(_queue);
        var now = _runtime.WallClock.UtcNow;
        if (cacheExpiration > TimeSpan.Zero && _lastSuccessValues is { } cached && now - _lastSuccess < cacheExpiration)
        {
            _queue.Post(() =>
            {
                _fetched = cached;
                task.End(ServiceTaskState.Completed);
            }, 0f, "remote configuration fetch");
            return task;
        }
        Info = Info with { LastFetchStatus = LastFetchStatus.Pending, LastFetchFailureReason = FetchFailureReason.None };
        if (!Reachability.Of(_runtime).Online)
        {
            Log.Info("Remote configuration: offline; the fetch fails and the values stay as they are");
            _queue.Post(() => Fail(task, FetchFailureReason.Error, "the internet is not reachable"), 0f, "remote configuration fetch");
            return task;
        }
        if (!TryReadFile(out var file))
        {
            _queue.Post(() => Fail(task, FetchFailureReason.Error, "the configuration file is missing or invalid"), 0f, "remote configuration fetch");
            return task;
        }
        _queue.Post(() => Finish(task, file!), file!.DelaySeconds, "remote configuration fetch");
        return task;
    }

    /// <summary>Makes the last fetched values the active ones at once; true when there were fetched values to activate.</summary>
    public bool Activate()
    {
        if (_fetched is null) return false;
        _active = _fetched;
        _fetched = null;
        return true;
    }

    /// <summary>The active value of a key, else its default, else empty text (which reads as false).</summary>
    public ConfigValue GetValue(string key)
    {
        if (key is not null && _active.TryGetValue(key, out var remote)) return new ConfigValue(remote, ConfigValueSource.Remote);
        if (key is not null && _defaults.TryGetValue(key, out var fallback)) return new ConfigValue(fallback, ConfigValueSource.Default);
        return new ConfigValue("", ConfigValueSource.Static);
    }

    /// <summary>Keys of the active values and the defaults.</summary>
    public IEnumerable<string> Keys => _active.Keys.Union(_defaults.Keys);

    void Finish(ServiceTask task, RemoteConfigFile file)
    {
        var now = _runtime.WallClock.UtcNow;
        switch (file.Outcome)
        {
            case FetchOutcome.Success:
                _fetched = _lastSuccessValues = new Dictionary<string, string>(file.Values, StringComparer.Ordinal);
                _lastSuccess = now;
                Info = Info with { LastFetchStatus = LastFetchStatus.Success, LastFetchFailureReason = FetchFailureReason.None, FetchTime = now };
                task.End(ServiceTaskState.Completed);
                break;
            case FetchOutcome.Throttle:
                Info = Info with { ThrottledEndTime = now.AddSeconds(file.ThrottleSeconds) };
                Fail(task, FetchFailureReason.Throttled, "fetches are throttled");
                break;
            case FetchOutcome.Cancel:
                Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
                task.End(ServiceTaskState.Canceled);
                break;
            case FetchOutcome.Pending:
                // The task ends but the service has not settled yet: the status stays pending.
                task.End(ServiceTaskState.Completed);
                break;
            default:
                Fail(task, FetchFailureReason.Error, "the configuration file asks for a failed fetch");
                break;
        }
    }

    void Fail(ServiceTask task, FetchFailureReason reason, string error)
    {
        Info = Info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = reason };
        task.End(ServiceTaskState.Faulted, error);
    }

    /// <summary>Reads the file; a missing or invalid one is reported in one line and read as no file.</summary>
    bool TryReadFile(out RemoteConfigFile? file)
    {
        file = null;
        string? text = null;
        string problem;
        try
        {
            if (FilePath is null || !File.Exists(FilePath))
            {
                Log.Info($"Remote configuration: no file at {FilePath ?? "(no data folder)"}; the values stay at their defaults");
                return false;
            }
            if (new FileInfo(FilePath).Length > RemoteConfigFile.MaxBytes) problem = $"it is larger than {RemoteConfigFile.MaxBytes} bytes";
            else
            {
                text = File.ReadAllText(FilePath);
                problem = "";
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or System.Security.SecurityException)
        {
            problem = "it cannot be read: " + e.Message;
        }
        if (text is not null && RemoteConfigFile.TryParse(text, out file, out problem)) return true;
        Log.Warning($"Remote configuration: {FilePath} is not used ({problem}); the values stay at their defaults");
        return false;
    }
}
