/*
 * Plays child tweens and callbacks on one timeline, and is itself a tween, so sequences can nest.
 * Steps are accepted only until the first evaluation; an accepted child leaves the module's list
 * and is moved from here. The base class turns the position into eased progress and a cycle, Apply
 * scales that to timeline seconds, and RunTo places the children and fires the callbacks passed on
 * the way. Children stay owned until the sequence returns to its pool.
 */
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// A timeline of tweens and callbacks. An appended step starts after every earlier step has ended, a joined step
/// with the last appended (or inserted) one, an inserted step at a given time. Each child captures its start
/// value when the timeline reaches it, so a step sees what the steps before it left.
/// </summary>
internal sealed class SequenceTween : TweenCore
{
    struct Step
    {
        public TweenCore? Tween;
        public Action? Call;
        public double At;
    }

    readonly List<Step> _steps = new();
    double _end;
    /// <summary>
    /// Callbacks and waits leave this alone. After appending tweens of 2 s and 1 s it is 2, so a
    /// joined 3 s tween runs from 2 to 5 and the next append starts at 5.
    /// </summary>
    double _lastStart;
    double _time;
    long _cycle;

    internal bool Append(TweenCore child) => Add(child, _end, moveLastStart: true);

    internal bool Join(TweenCore child) => Add(child, _lastStart, moveLastStart: false);

    internal bool Insert(double at, TweenCore child) => Add(child, at, moveLastStart: true);

    internal void AppendCall(Action call) => AddCall(_end, call);

    internal void AddCall(double at, Action call)
    {
        if (Evaluated)
        {
            Log.Warning("A callback was not added to a sequence that is already playing");
            return;
        }
        _steps.Add(new Step { Call = call, At = at });
        Extend(at);
    }

    internal void AddWait(double seconds)
    {
        if (Evaluated) Log.Warning("A wait was not added to a sequence that is already playing");
        else Extend(_end + seconds);
    }

    /// <summary>
    /// Walks up through the parents, so a sequence holding this one is refused as its step too.
    /// </summary>
    internal bool Contains(TweenCore tween)
    {
        for (var s = this; s is not null; s = s.Parent)
        {
            if (ReferenceEquals(s, tween)) return true;
        }
        return false;
    }

    bool Add(TweenCore child, double at, bool moveLastStart)
    {
        string? refusal = Evaluated ? "the sequence is already playing"
            : child.Parent is not null ? "it is already a step of a sequence"
            : child.Evaluated ? "it is already playing on its own"
            : Contains(child) ? "a sequence cannot contain itself"
            : null;
        if (refusal is not null)
        {
            Log.Warning($"A tween of '{child.TargetName}' was not added to a sequence: {refusal}");
            return false;
        }
        // An endless child with a duration has infinite length, which would put the timeline's end
        // at infinity.
        if (child.Loops < 0)
        {
            Log.Warning($"A tween of '{child.TargetName}' loops without end and cannot be a step of a sequence; it plays once");
            child.Loops = 1;
        }
        // Left on the module's list, the child would also be stepped by frame time.
        Module!.Detach(child);
        child.Parent = this;
        _steps.Add(new Step { Tween = child, At = at });
        if (moveLastStart) _lastStart = at;
        Extend(at + child.Length);
        return true;
    }

    void Extend(double end)
    {
        if (end > _end) _end = end;
        Duration = (float)_end;
    }

    protected override void Begin()
    {
        // Below zero, so a callback at 0 passes the strict comparison in RunTo.
        _time = -1.0;
        _cycle = 0;
    }

    protected override void Apply(float eased, long cycle)
    {
        // The old cycle is first run to the edge it was heading for, _end or, on a yoyo's odd
        // cycles, 0, so its last callbacks and end values are not skipped.
        if (cycle != _cycle)
        {
            bool wasBackward = Style == LoopStyle.Yoyo && (_cycle & 1) == 1;
            RunTo(wasBackward ? 0.0 : _end);
            if (Style == LoopStyle.Restart) Rewind();
            _cycle = cycle;
        }
        RunTo(eased * _end);
    }

    void RunTo(double time)
    {
        bool forward = time >= _time;
        int n = _steps.Count;
        // Running backward visits later steps first, so the earliest writes last. Ended stops the
        // loop when a callback kills the sequence.
        for (int k = 0; k < n && !Ended; k++)
        {
            var step = _steps[forward ? k : n - 1 - k];
            if (step.Call is not null)
            {
                // Going 1.9, 2.0, 2.1 fires a callback at 2.0 once; backward runs fire none.
                if (forward && step.At > _time && step.At <= time) Call(step.Call);
                continue;
            }
            var child = step.Tween!;
            double local = time - step.At;
            // Moving the child now would capture its start value too early. One already begun is
            // held at 0 instead, where GotoPosition ignores the repeated position.
            if (local < 0.0 && !child.Begun) continue;
            child.GotoPosition(Math.Clamp(local, 0.0, child.Length));
        }
        _time = time;
    }

    /// <summary>Back to the start for the next cycle, latest steps first so the earliest start values win.</summary>
    void Rewind()
    {
        // If two steps took a value 0 to 5 and 5 to 9, the second writes 5, then the first 0.
        for (int k = _steps.Count - 1; k >= 0; k--)
        {
            var child = _steps[k].Tween;
            if (child is not null && child.Begun) child.GotoPosition(0.0);
        }
        _time = -1.0;
    }

    void Call(Action call)
    {
        // An exception stops here, so the remaining steps still run.
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Error($"Sequence callback failed: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>Mutes every step aimed at <paramref name="target"/>; the sequence itself plays on.</summary>
    internal int MuteStepsOf(EngineObject target)
    {
        int muted = 0;
        foreach (var step in _steps)
        {
            var child = step.Tween;
            if (child is null || child.Muted) continue;
            if (TweenModule.Aims(child, target))
            {
                child.Muted = true;
                muted++;
            }
            else if (child is SequenceTween nested) muted += nested.MuteStepsOf(target);
        }
        return muted;
    }

    internal bool HasStepsOf(EngineObject target)
    {
        // A finished step still counts while its sequence runs; a muted one does not.
        foreach (var step in _steps)
        {
            var child = step.Tween;
            if (child is null || child.Muted) continue;
            if (TweenModule.Aims(child, target)) return true;
            if (child is SequenceTween nested && nested.HasStepsOf(target)) return true;
        }
        return false;
    }

    internal override void ResetForPool()
    {
        // Returning a child resets it, nested steps included, and makes its handles stale.
        foreach (var step in _steps) step.Tween?.Home?.Return(step.Tween);
        _steps.Clear();
        _end = 0.0;
        _lastStart = 0.0;
        base.ResetForPool();
    }
}
