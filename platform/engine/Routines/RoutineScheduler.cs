using System.Collections;

namespace Dorsk.Engine;

/// <summary>
/// Holds waiting routines by the phase that resumes them. Timed waits sit in queues ordered by their end,
/// so a frame touches only the routines that are due, not every one that waits.
/// </summary>
internal sealed class RoutineScheduler
{
    readonly PriorityQueue<Routine, (double Due, long Order)> _scaled = new();
    readonly PriorityQueue<Routine, (double Due, long Order)> _real = new();
    readonly List<Routine> _notYet = new();
    long _order;
    List<Routine> _frame = new();
    List<Routine> _fixed = new();
    List<Routine> _endOfFrame = new();
    List<Routine>? _scratch = new();
    readonly List<(Routine, (double, long))> _keep = new();
    int _stoppedTimed;

    public int WaitingCount => _frame.Count + _fixed.Count + _endOfFrame.Count + _scaled.Count + _real.Count;

    public void Park(Routine r)
    {
        switch (r.Kind)
        {
            case Routine.WaitKind.FixedStep:
                _fixed.Add(r);
                break;
            case Routine.WaitKind.EndOfFrame:
                _endOfFrame.Add(r);
                break;
            case Routine.WaitKind.ScaledSeconds:
                _scaled.Enqueue(r, (Due(r), _order++));
                break;
            case Routine.WaitKind.RealSeconds:
                _real.Enqueue(r, (Due(r), _order++));
                break;
            default:
                _frame.Add(r);
                break;
        }
    }

    public void ResumeFrameWaits(Runtime rt)
    {
        var list = Swap(ref _frame);
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (r.IsDone) continue;
            if (r.ReadyInFrame(rt)) r.Advance(rt);
            else if (!r.IsDone) _frame.Add(r);
        }
        list.Clear();
        _scratch = list;
        ResumeDue(rt, _scaled, rt.Clock.Time);
        ResumeDue(rt, _real, rt.Clock.RealTime);
    }

    void ResumeDue(Runtime rt, PriorityQueue<Routine, (double Due, long Order)> queue, double now)
    {
        while (queue.TryPeek(out var r, out var key) && key.Due <= now)
        {
            queue.Dequeue();
            if (r.IsDone) continue;
            // Parked this very frame, or a hair short of its end after rounding: try again next frame.
            if (r.ReadyInFrame(rt)) r.Advance(rt);
            else if (!r.IsDone) _notYet.Add(r);
        }
        foreach (var r in _notYet) queue.Enqueue(r, (Due(r), _order++));
        _notYet.Clear();
    }

    static double Due(Routine r) => r.WaitStart + r.WaitDuration - Routine.TimeTolerance;

    /// <summary>A routine parked in a timed queue was stopped before its time.</summary>
    public void NoteStoppedTimed() => _stoppedTimed++;

    public void ResumeFixedWaits(Runtime rt) => ResumeAll(rt, ref _fixed);

    public void ResumeEndOfFrameWaits(Runtime rt) => ResumeAll(rt, ref _endOfFrame);

    void ResumeAll(Runtime rt, ref List<Routine> source)
    {
        var list = Swap(ref source);
        for (int i = 0; i < list.Count; i++)
        {
            if (!list[i].IsDone) list[i].Advance(rt);
        }
        list.Clear();
        _scratch = list;
    }

    List<Routine> Swap(ref List<Routine> source)
    {
        var taken = source;
        source = _scratch ?? new List<Routine>();
        _scratch = null;
        return taken;
    }

    /// <summary>
    /// Drops finished routines. The timed queues are rebuilt once enough of their routines were stopped early,
    /// so stopped waits do not sit there until their due time: at least 64 of them and a quarter of the queues, so a
    /// rebuild, which walks every timed wait, is paid for by as many stops as it has waits to walk.
    /// </summary>
    // Lists routines use inside themselves (nested iterators, routines waiting on one), kept for reuse: a routine's
    // handle may be held by anyone, but these never leave it.
    readonly Stack<List<IEnumerator>> _nestingLists = new();
    readonly Stack<List<Routine>> _waiterLists = new();
    const int KeptLists = 256;

    internal List<IEnumerator> TakeNestingList() => _nestingLists.Count > 0 ? _nestingLists.Pop() : new List<IEnumerator>(2);

    internal void ReturnNestingList(List<IEnumerator> list)
    {
        if (_nestingLists.Count < KeptLists) _nestingLists.Push(list);
    }

    internal List<Routine> TakeWaiterList() => _waiterLists.Count > 0 ? _waiterLists.Pop() : new List<Routine>(1);

    internal void ReturnWaiterList(List<Routine> list)
    {
        if (_waiterLists.Count < KeptLists) _waiterLists.Push(list);
    }

    public void Prune()
    {
        _frame.RemoveAll(static r => r.IsDone);
        _fixed.RemoveAll(static r => r.IsDone);
        _endOfFrame.RemoveAll(static r => r.IsDone);
        if (_stoppedTimed == 0) return;
        int timed = _scaled.Count + _real.Count;
        if (_stoppedTimed < 64 || _stoppedTimed * 4 < timed) return;
        _stoppedTimed = 0;
        DropFinished(_scaled);
        DropFinished(_real);
    }

    void DropFinished(PriorityQueue<Routine, (double Due, long Order)> queue)
    {
        foreach (var (r, key) in queue.UnorderedItems)
        {
            if (!r.IsDone) _keep.Add((r, key));
        }
        if (_keep.Count == queue.Count)
        {
            _keep.Clear();
            return;
        }
        queue.Clear();
        foreach (var (r, key) in _keep) queue.Enqueue(r, key);
        _keep.Clear();
        if (queue.Count == 0) queue.TrimExcess();
    }
}
