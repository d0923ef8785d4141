namespace Dorsk.Engine;

/// <summary>
/// Delayed and repeating calls by name, in scaled time. Each behaviour also lists its own pending calls, so
/// cancelling or asking about them costs what that behaviour has pending, not what the whole runtime has.
/// </summary>
internal sealed class CallScheduler
{
    internal sealed class Call
    {
        public Behaviour Host = null!;
        public string Name = "";
        public Action<object> Invoke = null!;
        public double Due;
        public float Period;
        public bool Cancelled;
    }

    /// <summary>A period far below the frame fires at most this many times in one frame; the rest of the backlog is dropped.</summary>
    public const int MaxFiresPerFrame = 32;

    readonly List<Call> _calls = new();
    // Ended calls are kept for reuse: components that schedule calls each time they are enabled (pooled objects
    // launched again and again) then cost nothing once warm. No call object is ever handed out.
    readonly Stack<Call> _free = new();
    bool _anyCancelled;

    public int PendingCount => _calls.Count;

    public void Schedule(Behaviour host, string name, float delay, float period, bool repeating)
    {
        if (host._destroyed || host._destroying) return;
        var invoke = MethodTable.Find(host.GetType(), name);
        if (invoke is null)
        {
            Log.Error($"{host.GetType().Name} has no operation named {name} to call");
            return;
        }
        if (repeating && !(period > 0f))
        {
            Log.Error($"Repeating call {name} on '{host.Name}' refused: its period {period} is not above 0");
            return;
        }
        var clock = Runtime.Current.Clock;
        var call = _free.Count > 0 ? _free.Pop() : new Call();
        call.Host = host;
        call.Name = name;
        call.Invoke = invoke;
        call.Due = clock.Time + Math.Max(0f, float.IsFinite(delay) ? delay : 0f);
        call.Period = repeating ? period : 0f;
        call.Cancelled = false;
        _calls.Add(call);
        (host._calls ??= new List<Call>(2)).Add(call);
    }

    public void Cancel(Behaviour host, string? name)
    {
        var own = host._calls;
        if (own is null) return;
        for (int i = 0; i < own.Count; i++)
        {
            var c = own[i];
            if (name is null || c.Name == name)
            {
                c.Cancelled = true;
                _anyCancelled = true;
            }
        }
    }

    public bool IsPending(Behaviour host, string? name)
    {
        var own = host._calls;
        if (own is null) return false;
        for (int i = 0; i < own.Count; i++)
        {
            var c = own[i];
            if (!c.Cancelled && (name is null || c.Name == name)) return true;
        }
        return false;
    }

    /// <summary>
    /// A repeating call fires once for every period that fits in the time passed, like a fixed step, so a period
    /// shorter than a frame keeps its rate instead of lagging for good. Past the cap the backlog is dropped.
    /// </summary>
    static void FireRepeating(Runtime rt, Call c, double now)
    {
        for (int fired = 0; now >= c.Due; fired++)
        {
            if (fired == MaxFiresPerFrame)
            {
                c.Due = now + c.Period;
                return;
            }
            c.Due += c.Period;
            Fire(rt, c);
            if (c.Cancelled || c.Host._destroyed) return;
        }
    }

    static void Fire(Runtime rt, Call c)
    {
        try
        {
            c.Invoke(c.Host);
        }
        catch (Exception e)
        {
            rt.ReportException(c.Host, c.Name, e);
        }
    }

    /// <summary>Fires every call that is due; calls scheduled meanwhile wait for the next frame.</summary>
    public void RunDue(Runtime rt)
    {
        double now = rt.Clock.Time;
        int count = _calls.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _calls[i];
            if (c.Cancelled || now < c.Due) continue;
            if (c.Host._destroyed)
            {
                c.Cancelled = true;
                _anyCancelled = true;
                continue;
            }
            if (c.Period > 0f)
            {
                FireRepeating(rt, c, now);
                continue;
            }
            c.Cancelled = true;
            _anyCancelled = true;
            Fire(rt, c);
        }
        if (_anyCancelled) DropCancelled();
    }

    /// <summary>Takes the cancelled calls off the list, keeping the order of the rest, and keeps them for reuse.</summary>
    void DropCancelled()
    {
        int kept = 0;
        for (int i = 0; i < _calls.Count; i++)
        {
            var c = _calls[i];
            if (!c.Cancelled)
            {
                _calls[kept++] = c;
                continue;
            }
            c.Host._calls!.Remove(c);
            c.Host = null!;
            c.Invoke = null!;
            _free.Push(c);
        }
        _calls.RemoveRange(kept, _calls.Count - kept);
        _anyCancelled = false;
    }
}
