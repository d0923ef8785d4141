using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// The pooled body of a tween: timing (delay, cycles, loops, easing), callbacks and the target it watches.
/// Subclasses capture their start value in <see cref="Begin"/> and write the eased progress in <see cref="Apply"/>.
/// The whole state follows from <see cref="Position"/>, so a sequence can place a child anywhere on its timeline.
/// </summary>
internal abstract class TweenCore
{
    internal ITweenPool? Home;
    internal TweenModule? Module;

    /// <summary>Bumped when the tween ends, so handles to it (and to whatever reuses it) go stale.</summary>
    internal int Version;
    internal bool InPool = true;
    internal bool Ended = true;
    internal SequenceTween? Parent;

    internal EngineObject? Target;
    bool _hasTarget;

    internal float Duration;
    internal float DelaySeconds;
    internal int Loops = 1;
    internal LoopStyle Style;
    internal Easing Easing;
    internal bool Unscaled;
    internal Action? Done;
    internal Action? Updated;

    /// <summary>Seconds played, delay included.</summary>
    internal double Position;
    internal bool Begun;
    internal bool Evaluated;
    internal bool Completed;

    /// <summary>Set once the target is gone: the tween writes nothing more.</summary>
    internal bool Muted;
    internal int BornFrame;
    internal bool BornInFrame;

    /// <summary>Delay plus every cycle; infinite for endless loops.</summary>
    internal double Length => Loops >= 0 ? DelaySeconds + (double)Duration * Loops : Duration > 0f ? double.PositiveInfinity : DelaySeconds;

    internal string TargetName => Target is null ? "(no target)" : Target.Name;

    internal void Launch(TweenModule module, Runtime rt, EngineObject? target, float duration, Easing easing)
    {
        Module = module;
        Target = target;
        _hasTarget = target is not null;
        Duration = duration;
        Easing = easing;
        BornFrame = rt.Clock.FrameCount;
        BornInFrame = rt.InFrame;
    }

    /// <summary>Whether the target (if any) still exists; a vanished one mutes the tween for good.</summary>
    internal bool TargetAlive()
    {
        if (Muted) return false;
        if (_hasTarget && !EngineObject.Exists(Target)) Muted = true;
        return !Muted;
    }

    /// <summary>Moves the tween to <paramref name="position"/> seconds; false when its target is gone.</summary>
    internal bool GotoPosition(double position)
    {
        if (!TargetAlive()) return false;
        if (Evaluated && position == Position) return true;
        Position = position;
        if (position < DelaySeconds)
        {
            // Before the delay nothing is touched; a sequence moving back past it shows the start value.
            if (!Begun) return true;
            position = DelaySeconds;
        }
        if (!Begun)
        {
            Begun = true;
            Begin();
        }
        Evaluated = true;

        double local = position - DelaySeconds;
        bool endless = Loops < 0;
        // An endless loop of no length cannot cycle: it ends at once.
        bool done = endless ? Duration <= 0f : local >= (double)Duration * Loops;
        long cycle;
        float fraction;
        if (done)
        {
            cycle = endless ? 0 : Loops - 1;
            fraction = 1f;
        }
        else
        {
            cycle = (long)Math.Floor(local / Duration);
            fraction = (float)((local - cycle * (double)Duration) / Duration);
        }
        if (Style == LoopStyle.Yoyo && (cycle & 1) == 1) fraction = 1f - fraction;
        Apply(EasingCurves.Evaluate(Easing, fraction), cycle);

        if (Updated is not null && !Invoke(Updated, "update")) Updated = null;
        if (Ended) return true; // killed by its own update callback
        if (!done) Completed = false;
        else if (!Completed)
        {
            Completed = true;
            if (Done is not null) Invoke(Done, "completion");
        }
        return true;
    }

    /// <summary>Where the tween ends when completed early; an endless loop ends with the cycle it is in.</summary>
    internal double CompletionPosition()
    {
        if (Loops < 0 && Duration <= 0f) Loops = 1;
        else if (Loops < 0)
        {
            double local = Math.Max(0.0, Position - DelaySeconds);
            Loops = (int)Math.Min(int.MaxValue - 1, Math.Floor(local / Duration)) + 1;
        }
        return Length;
    }

    /// <summary>Marks the tween finished; the module returns it to its pool at the end of the frame's pass.</summary>
    internal void End()
    {
        if (Ended) return;
        Ended = true;
        Version++;
    }

    bool Invoke(Action callback, string what)
    {
        try
        {
            callback();
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Tween {what} callback on '{TargetName}' failed: {e.GetType().Name}: {e.Message}");
            return false;
        }
    }

    /// <summary>Captures the start value, the first time the tween plays past its delay.</summary>
    protected abstract void Begin();

    /// <summary>Writes the value at <paramref name="eased"/> progress of cycle <paramref name="cycle"/>.</summary>
    protected abstract void Apply(float eased, long cycle);

    /// <summary>Clears everything before the tween waits in its pool; subclasses drop their references too.</summary>
    internal virtual void ResetForPool()
    {
        Module = null;
        Parent = null;
        Target = null;
        _hasTarget = false;
        Duration = 0f;
        DelaySeconds = 0f;
        Loops = 1;
        Style = LoopStyle.Restart;
        Easing = Easing.Linear;
        Unscaled = false;
        Done = null;
        Updated = null;
        Position = 0.0;
        Begun = false;
        Evaluated = false;
        Completed = false;
        Muted = false;
        End();
        InPool = true;
    }
}

/// <summary>A tween that writes one transform.</summary>
internal abstract class TransformTween : TweenCore
{
    protected Transform? Subject;

    internal override void ResetForPool()
    {
        base.ResetForPool();
        Subject = null;
    }
}

internal interface ITweenPool
{
    void Return(TweenCore tween);
}

/// <summary>Reuses finished tweens of one kind, so starting a tween in steady state allocates nothing.</summary>
internal sealed class TweenPool<T> : ITweenPool where T : TweenCore, new()
{
    readonly Stack<T> _free = new();

    public T Take()
    {
        var t = _free.Count > 0 ? _free.Pop() : new T();
        t.Home = this;
        t.InPool = false;
        t.Ended = false;
        return t;
    }

    public void Return(TweenCore tween)
    {
        if (tween.InPool) return;
        tween.ResetForPool();
        _free.Push((T)tween);
    }
}
