using System.Collections;

namespace Dorsk.Engine;

/// <summary>
/// A running resumable routine: a C# iterator stepped by the engine between its waits.
/// Its first step runs inside the call that starts it; nested iterators run at once, and their parent
/// continues in the same step when they end without waiting.
/// </summary>
public sealed class Routine
{
    /// <summary>
    /// Frames are float seconds: three frames of 0.1 sum to a hair under 0.3. A wait within this much of its end
    /// is over, so it resumes in the frame that reaches it, not one late.
    /// </summary>
    internal const double TimeTolerance = 1e-5;

    internal enum WaitKind : byte
    {
        None,
        Frame,
        ScaledSeconds,
        RealSeconds,
        Until,
        While,
        FixedStep,
        EndOfFrame,
        Other,
    }

    readonly List<IEnumerator> _stack = new(2);
    List<Routine>? _waiters;

    internal WaitKind Kind;
    internal int ResumeFrame;
    internal double WaitStart;
    internal float WaitDuration;
    internal Func<bool>? Condition;
    internal Routine? Awaiting;

    internal Routine(Behaviour host, IEnumerator body, string? name)
    {
        Host = host;
        Name = name;
        _stack.Add(body);
    }

    /// <summary>The behaviour running it; null once it has ended, so a finished routine keeps nothing alive.</summary>
    public Behaviour? Host { get; private set; }

    /// <summary>The name it was started under, if any; stop-by-name matches it.</summary>
    public string? Name { get; }

    public bool IsRunning => !IsDone;

    public bool IsDone { get; private set; }

    /// <summary>Whether it ended by a stop rather than by running to its end.</summary>
    public bool WasStopped { get; private set; }

    internal void Stop()
    {
        if (IsDone) return;
        WasStopped = true;
        Finish();
    }

    /// <summary>Steps until the next wait or the end. Exceptions end this routine only.</summary>
    internal void Advance(Runtime rt)
    {
        Kind = WaitKind.None;
        Awaiting = null;
        Condition = null;
        while (!IsDone)
        {
            var top = _stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                rt.ReportException(Host, "routine " + (Name ?? top.GetType().Name), e);
                Finish();
                return;
            }
            if (IsDone) return; // stopped from inside its own step
            if (!moved)
            {
                _stack.RemoveAt(_stack.Count - 1);
                if (_stack.Count == 0)
                {
                    Finish();
                    return;
                }
                continue;
            }
            if (BeginWait(rt, top.Current)) return;
        }
    }

    /// <summary>Interprets a yielded value; false when the routine should keep stepping now.</summary>
    bool BeginWait(Runtime rt, object? yielded)
    {
        var clock = rt.Clock;
        switch (yielded)
        {
            case null:
            case WaitFrames:
                Kind = WaitKind.Frame;
                ResumeFrame = clock.FrameCount + 1;
                break;
            case IEnumerator nested:
                _stack.Add(nested);
                return false;
            case Routine other:
                if (other.IsDone) return false;
                Kind = WaitKind.Other;
                Awaiting = other;
                (other._waiters ??= new List<Routine>(1)).Add(this);
                return true;
            case WaitSeconds s:
                Kind = WaitKind.ScaledSeconds;
                WaitStart = clock.Time;
                WaitDuration = s.Duration;
                ResumeFrame = clock.FrameCount + 1;
                break;
            case WaitRealSeconds r:
                Kind = WaitKind.RealSeconds;
                WaitStart = clock.RealTime;
                WaitDuration = r.Duration;
                ResumeFrame = clock.FrameCount + 1;
                break;
            case WaitUntil u:
                Kind = WaitKind.Until;
                Condition = u.Condition;
                ResumeFrame = clock.FrameCount + 1;
                break;
            case WaitWhile w:
                Kind = WaitKind.While;
                Condition = w.Condition;
                ResumeFrame = clock.FrameCount + 1;
                break;
            case WaitFixedStep:
                Kind = WaitKind.FixedStep;
                break;
            case WaitEndOfFrame:
                Kind = WaitKind.EndOfFrame;
                ResumeFrame = clock.FrameCount;
                break;
            default:
                Kind = WaitKind.Frame;
                ResumeFrame = clock.FrameCount + 1;
                break;
        }
        rt.Routines.Park(this);
        return true;
    }

    /// <summary>Whether a frame-phase wait is over.</summary>
    internal bool ReadyInFrame(Runtime rt)
    {
        var clock = rt.Clock;
        if (clock.FrameCount < ResumeFrame) return false;
        switch (Kind)
        {
            case WaitKind.Frame:
                return true;
            case WaitKind.ScaledSeconds:
                return clock.Time - WaitStart >= WaitDuration - TimeTolerance;
            case WaitKind.RealSeconds:
                return clock.RealTime - WaitStart >= WaitDuration - TimeTolerance;
            case WaitKind.Until:
            case WaitKind.While:
                bool value;
                try
                {
                    value = Condition!();
                }
                catch (Exception e)
                {
                    rt.ReportException(Host, "wait condition of routine " + Name, e);
                    Finish();
                    return false;
                }
                return Kind == WaitKind.Until ? value : !value;
            default:
                return false;
        }
    }

    void Finish()
    {
        if (IsDone) return;
        IsDone = true;
        _stack.Clear();
        Condition = null;
        Awaiting = null;
        // Still parked in a timed queue: the queue drops it soon instead of at its due time.
        if (Kind is WaitKind.ScaledSeconds or WaitKind.RealSeconds) Runtime.CurrentOrNull?.Routines.NoteStoppedTimed();
        var host = Host;
        Host = null;
        host?.RoutineEnded(this);
        var waiters = _waiters;
        _waiters = null;
        if (waiters is null) return;
        var rt = Runtime.Current;
        foreach (var w in waiters)
        {
            if (!w.IsDone && ReferenceEquals(w.Awaiting, this)) w.Advance(rt);
        }
    }
}
