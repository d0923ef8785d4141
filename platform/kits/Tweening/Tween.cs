using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// A handle to a running tween or sequence. Settings chain: <c>t.TweenLocalPositionAxis(Axis.X, 958f, 0.5f).Ease(Easing.OutExpo).Delay(0.1f)</c>.
/// Once the tween ends the handle goes stale: every call on it does nothing, even after its body is reused
/// by a newer tween. The default handle is stale from the start.
/// </summary>
public readonly partial struct Tween
{
    readonly TweenCore? _core;
    readonly int _version;

    internal Tween(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    internal static Tween Of(TweenCore? core) => core is null ? default : new Tween(core);

    internal TweenCore? Live => _core is not null && _core.Version == _version ? _core : null;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => Live is not null;

    /// <summary>Seconds of one cycle (for a sequence: of its whole timeline so far).</summary>
    public float Duration => Live?.Duration ?? 0f;

    /// <summary>The curve of the progress. Tweens of values start with <see cref="Tweens.DefaultEasing"/>; punches, shakes and sequences with linear.</summary>
    public Tween Ease(Easing easing)
    {
        var core = Live;
        if (core is null) return this;
        if ((uint)easing > (uint)Easing.InOutBounce)
        {
            Log.Warning($"Unknown easing {(int)easing} for a tween of '{core.TargetName}'; it stays {core.Easing}");
            return this;
        }
        core.Easing = easing;
        return this;
    }

    /// <summary>Waits this many seconds before the first cycle; the start value is taken when the wait is over.</summary>
    public Tween Delay(float seconds)
    {
        var core = Live;
        if (core is null || TimingLocked(core, "a delay")) return this;
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            Log.Warning($"Tween delay {seconds} for '{core.TargetName}' ignored");
            return this;
        }
        core.DelaySeconds = seconds;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> cycles (-1: without end). A yoyo plays every second cycle backward.</summary>
    public Tween Loop(int count, LoopStyle style = LoopStyle.Restart)
    {
        var core = Live;
        if (core is null || TimingLocked(core, "loops")) return this;
        if (count == 0 || count < -1)
        {
            Log.Warning($"Loop count {count} for a tween of '{core.TargetName}' ignored; use -1 for endless");
            return this;
        }
        if (count < 0 && core.Duration <= 0f && core is not SequenceTween)
            Log.Warning($"A tween of '{core.TargetName}' without length cannot loop without end; it plays once");
        core.Loops = count;
        core.Style = style;
        return this;
    }

    /// <summary>Runs on real time, ignoring the time scale (panels shown while the game is paused).</summary>
    public Tween InRealTime(bool real = true)
    {
        var core = Live;
        if (core is not null) core.Unscaled = real;
        return this;
    }

    /// <summary>Called once when the tween reaches its end (not when it is killed, nor when its target vanishes).</summary>
    public Tween WhenDone(Action callback)
    {
        var core = Live;
        if (core is not null && callback is not null) core.Done += callback;
        return this;
    }

    /// <summary>Called after every step that changed the value.</summary>
    public Tween WhenUpdated(Action callback)
    {
        var core = Live;
        if (core is not null && callback is not null) core.Updated += callback;
        return this;
    }

    /// <summary>Stops the tween where it is, or first jumps it to its end (with its completion callback) when <paramref name="complete"/>.</summary>
    public void Kill(bool complete = false)
    {
        var core = Live;
        if (core is null) return;
        if (core.Parent is not null)
        {
            Log.Warning($"A tween of '{core.TargetName}' is a step of a sequence; kill the sequence instead");
            return;
        }
        core.Module!.Kill(core, complete);
    }

    static bool TimingLocked(TweenCore core, string what)
    {
        string? reason = core.Parent is not null ? "it is a step of a sequence" : core.Evaluated ? "it has started" : null;
        if (reason is null) return false;
        Log.Warning($"Cannot change {what} of a tween of '{core.TargetName}': {reason}");
        return true;
    }
}
