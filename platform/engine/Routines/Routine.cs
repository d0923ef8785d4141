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

    // The running iterator, and the ones waiting on nested iterators below it: most routines never nest, so the
    // stack below is made only when they do.
    IEnumerator? _top;
    List<IEnumerator>? _below;
    List<Routine>? _waiters;

    internal WaitKind Kind;
    internal int ResumeFrame;
    internal double WaitStart;
    internal float WaitDuration;
    internal Func<bool>? Condition;
    internal Routine? Awaiting;

    /// <summary>Where the host lists it, so ending it needs no search.</summary>
    internal int HostSlot = -1;

    internal Routine(Behaviour? host, IEnumerator? body, string? name)
    {
        Host = host;
        Name = name;
        _top = body;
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

    static readonly Routine s_ended = new(null, null, null) { IsDone = true };
    static readonly Routine s_stopped = new(null, null, null) { IsDone = true, WasStopped = true };

    /// <summary>
    /// The handle of a routine that ended in the step that started it: done, hosted nowhere. Unnamed ones share one
    /// handle for each way of ending, as nothing about a finished handle changes.
    /// </summary>
    internal static Routine Ended(string? name, bool stopped) =>
        name is null ? stopped ? s_stopped : s_ended : new Routine(null, null, name) { IsDone = true, WasStopped = stopped };

    /// <summary>Goes on from the first step, which its host already ran: takes up what that step yielded.</summary>
    internal void ContinueAfterFirstStep(Runtime rt)
    {
        if (!BeginWait(rt, _top!.Current)) Advance(rt);
    }

    /// <summary>Steps until the next wait or the end. Exceptions end this routine only.</summary>
    internal void Advance(Runtime rt)
    {
        Kind = WaitKind.None;
        Awaiting = null;
        Condition = null;
        while (!IsDone)
        {
            var top = _top!;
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
                if (_below is not { Count: > 0 } below)
                {
                    Finish();
                    return;
                }
                _top = below[^1];
                below.RemoveAt(below.Count - 1);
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
                (_below ??= rt.Routines.TakeNestingList()).Add(_top!);
                _top = nested;
                return false;
            case Routine other:
                if (other.IsDone) return false;
                Kind = WaitKind.Other;
                Awaiting = other;
                (other._waiters ??= rt.Routines.TakeWaiterList()).Add(this);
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
        _top = null;
        var scheduler = Runtime.CurrentOrNull?.Routines;
        if (_below is { } below)
        {
            // The stack of nested iterators is this routine's own: it goes back for the next routine that nests.
            _below = null;
            below.Clear();
            scheduler?.ReturnNestingList(below);
        }
        Condition = null;
        Awaiting = null;
        // Still parked in a timed queue: the queue drops it soon instead of at its due time.
        if (Kind is WaitKind.ScaledSeconds or WaitKind.RealSeconds) scheduler?.NoteStoppedTimed();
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
        waiters.Clear();
        rt.Routines.ReturnWaiterList(waiters);
    }
}
