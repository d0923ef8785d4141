namespace Dorsk.Engine;

/// <summary>Holds waiting routines by the phase that resumes them.</summary>
internal sealed class RoutineScheduler
{
    List<Routine> _frame = new();
    List<Routine> _fixed = new();
    List<Routine> _endOfFrame = new();
    List<Routine>? _scratch = new();

    public int WaitingCount => _frame.Count + _fixed.Count + _endOfFrame.Count;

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
    }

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

    /// <summary>Drops finished routines (stopped ones stay parked until their phase comes).</summary>
    public void Prune()
    {
        _frame.RemoveAll(static r => r.IsDone);
        _fixed.RemoveAll(static r => r.IsDone);
        _endOfFrame.RemoveAll(static r => r.IsDone);
    }
}
