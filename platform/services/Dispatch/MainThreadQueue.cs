using Dorsk.Engine;

namespace Dorsk.Services;

/// <summary>
/// Where the service stand-ins deliver their callbacks: on the main thread, at the start of a later frame,
/// once a delay of real time has passed. A callback is never run inside the call that scheduled it, so a
/// caller may subscribe before or after asking. The delay is real time because outside services do not
/// stand still when a panel holds the time scale at 0.
/// </summary>
public sealed class MainThreadQueue : IEngineModule
{
    readonly Runtime _runtime;
    readonly List<Entry> _entries = new();
    readonly List<Entry> _due = new();

    readonly record struct Entry(Action Callback, double DueRealTime, int AfterFrame, string What);

    MainThreadQueue(Runtime runtime) => _runtime = runtime;

    public int Order => ModuleOrder.MainThreadQueue;

    public static MainThreadQueue Of(Runtime runtime) => runtime.GetOrAddModule(static rt => new MainThreadQueue(rt));

    /// <summary>Callbacks waiting for their frame.</summary>
    public int PendingCount
    {
        get
        {
            lock (_entries) return _entries.Count;
        }
    }

    /// <summary>
    /// Runs <paramref name="callback"/> on the first frame after this one that starts <paramref name="delaySeconds"/>
    /// of real time from now. Any thread may post; the callback still runs on the main thread.
    /// </summary>
    public void Post(Action callback, float delaySeconds, string what)
    {
        double delay = float.IsFinite(delaySeconds) && delaySeconds > 0f ? delaySeconds : 0.0;
        var clock = _runtime.Clock;
        lock (_entries) _entries.Add(new Entry(callback, clock.RealTime + delay, clock.FrameCount, what));
    }

    public void EarlyUpdate(Runtime rt)
    {
        var clock = rt.Clock;
        // Take the due ones out first: a callback may post more, and those wait for a later frame.
        _due.Clear();
        lock (_entries)
        {
            if (_entries.Count == 0) return;
            int write = 0;
            for (int read = 0; read < _entries.Count; read++)
            {
                var e = _entries[read];
                if (clock.FrameCount > e.AfterFrame && clock.RealTime >= e.DueRealTime - 1e-9) _due.Add(e);
                else _entries[write++] = e;
            }
            _entries.RemoveRange(write, _entries.Count - write);
        }
        for (int i = 0; i < _due.Count; i++)
        {
            var e = _due[i];
            try
            {
                e.Callback();
            }
            catch (Exception ex)
            {
                Log.Error($"Service callback '{e.What}' failed: {ex.GetType().Name}: {ex.Message}");
            }
        }
        _due.Clear();
    }

    public void Shutdown(Runtime rt)
    {
        lock (_entries) _entries.Clear();
    }
}
