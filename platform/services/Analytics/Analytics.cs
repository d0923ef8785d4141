using Dorsk.Engine;

namespace Dorsk.Services;

/// <summary>
/// The analytics stand-in: events by name, with no parameter, one integer parameter or an ordered list of
/// them. It sends only while collection is on and the internet is reachable; sent events are appended as JSON
/// lines to analytics/events.jsonl in the data folder and the latest ones are kept in memory.
/// </summary>
public sealed class Analytics : IEngineModule
{
    public const string LogFileName = "events.jsonl";
    public const int RecentCapacity = 256;

    readonly Runtime _runtime;
    readonly AnalyticsLog? _log;
    readonly Queue<AnalyticsEvent> _recent = new();

    Analytics(Runtime runtime)
    {
        _runtime = runtime;
        if (runtime.Options.DataFolder is not { } folder) return;
        var path = Path.Combine(folder, "analytics", LogFileName);
        // One writer per data folder: two instances appending to one file would overwrite each other's lines.
        if (runtime.WritesDataFolder) _log = new AnalyticsLog(path);
        else runtime.Log.Warning($"Analytics stand-in: events are sent but not written to {path} this session: {runtime.DataFolderProblem}");
    }

    public static Analytics Of(Runtime runtime) => runtime.GetOrAddModule(static rt => new Analytics(rt));

    public static Analytics Current => Of(Runtime.Current);

    public bool CollectionEnabled { get; set; } = true;

    public bool CrashReportsEnabled { get; set; } = true;

    /// <summary>The JSON-lines file, or null when the runtime keeps no data folder or may not write it (another instance holds it).</summary>
    public string? LogPath => _log?.Path;

    /// <summary>The latest sent events, oldest first (at most <see cref="RecentCapacity"/>).</summary>
    public IReadOnlyCollection<AnalyticsEvent> Recent => _recent;

    public int SentCount { get; private set; }

    /// <summary>Events not sent because the internet was not reachable or collection was off.</summary>
    public int NotSentCount { get; private set; }

    public void LogEvent(string name) => Send(name, []);

    public void LogEvent(string name, string parameter, long value) => Send(name, [AnalyticsParameter.Of(parameter, value)]);

    public void LogEvent(string name, params AnalyticsParameter[] parameters) => Send(name, parameters);

    void Send(string name, AnalyticsParameter[] parameters)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning("Analytics stand-in: an event without a name was not sent");
            return;
        }
        if (!CollectionEnabled || !Reachability.Of(_runtime).Online)
        {
            NotSentCount++;
            return;
        }
        var e = new AnalyticsEvent(_runtime.WallClock.UtcNow, name, parameters);
        SentCount++;
        if (_recent.Count == RecentCapacity) _recent.Dequeue();
        _recent.Enqueue(e);
        _log?.Append(e);
    }

    public void Shutdown(Runtime rt) => _log?.Dispose();
}
