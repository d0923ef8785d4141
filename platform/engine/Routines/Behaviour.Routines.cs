using System.Collections;

namespace Dorsk.Engine;

public abstract partial class Behaviour
{
    // Routines in start order; an ended one leaves a hole (found through its slot, no search) that is closed up
    // later, so a host running hundreds of routines ends each in constant time.
    List<Routine?>? _routines;
    int _routineHoles;
    int _routineWalks;
    int _stopAllCount;
    int _firstSteps;
    List<string>? _stoppedNamesDuringFirstStep;

    /// <summary>
    /// Starts a routine hosted on this behaviour; its first step runs before this returns. On an inactive
    /// or destroyed object nothing starts and the answer is null.
    /// </summary>
    public Routine? StartRoutine(IEnumerator body, string? name = null)
    {
        if (body is null || !CanHostRoutines) return null;
        // Many routines end within their first step; those are never listed, so they cost no routine object.
        int stopsBefore = _stopAllCount;
        _firstSteps++;
        bool moved;
        bool stopped;
        try
        {
            moved = body.MoveNext();
        }
        catch (Exception e)
        {
            Runtime.Current.ReportException(this, "routine " + (name ?? body.GetType().Name), e);
            return Routine.Ended(name, stopped: false);
        }
        finally
        {
            stopped = _stopAllCount != stopsBefore || (name is not null && _stoppedNamesDuringFirstStep?.Contains(name) == true);
            if (--_firstSteps == 0) _stoppedNamesDuringFirstStep?.Clear();
        }
        // Stopped from inside its own first step (by name, all at once, or its object going inactive).
        if (stopped || !CanHostRoutines) return Routine.Ended(name, stopped: true);
        if (!moved) return Routine.Ended(name, stopped: false);
        var r = new Routine(this, body, name);
        var list = _routines ??= new List<Routine?>(2);
        r.HostSlot = list.Count;
        list.Add(r);
        r.ContinueAfterFirstStep(Runtime.Current);
        return r;
    }

    /// <summary>Starts this behaviour's own iterator operation by its name; the routine carries that name.</summary>
    public Routine? StartRoutine(string methodName)
    {
        var factory = MethodTable.FindRoutine(GetType(), methodName);
        if (factory is null)
        {
            Log.Error($"{GetType().Name} has no routine named {methodName}");
            return null;
        }
        if (!CanHostRoutines) return null;
        IEnumerator body;
        try
        {
            body = factory(this);
        }
        catch (Exception e)
        {
            Runtime.Current.ReportException(this, "routine " + methodName, e);
            return null;
        }
        return StartRoutine(body, methodName);
    }

    bool CanHostRoutines => !_destroyed && !_destroying && IsAttached && Object.ActiveInHierarchy;

    /// <summary>Stops one routine; a finished one or null is harmless.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine started on this behaviour under <paramref name="name"/>.</summary>
    public void StopRoutine(string name)
    {
        if (_firstSteps > 0) (_stoppedNamesDuringFirstStep ??= new List<string>(1)).Add(name);
        var list = _routines;
        if (list is null) return;
        _routineWalks++;
        try
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (list[i] is { } r && r.Name == name) r.Stop();
            }
        }
        finally
        {
            EndRoutineWalk();
        }
    }

    /// <summary>Stops the routines running now, in start order; ones started meanwhile (by a waiter resumed) keep running.</summary>
    public void StopAllRoutines()
    {
        _stopAllCount++;
        var list = _routines;
        if (list is null || list.Count == _routineHoles) return;
        _routineWalks++;
        try
        {
            int end = list.Count;
            for (int i = 0; i < end; i++) list[i]?.Stop();
        }
        finally
        {
            EndRoutineWalk();
        }
    }

    /// <summary>How many routines this behaviour hosts right now.</summary>
    public int RunningRoutineCount => (_routines?.Count ?? 0) - _routineHoles;

    internal void RoutineEnded(Routine r)
    {
        var list = _routines;
        int slot = r.HostSlot;
        r.HostSlot = -1;
        if (list is null || slot < 0 || slot >= list.Count || !ReferenceEquals(list[slot], r)) return;
        list[slot] = null;
        _routineHoles++;
        if (_routineWalks == 0) CloseRoutineHoles();
    }

    void EndRoutineWalk()
    {
        if (--_routineWalks == 0) CloseRoutineHoles();
    }

    /// <summary>Drops holes at the end at once, and packs the list when holes are most of it; slots stay in start order.</summary>
    void CloseRoutineHoles()
    {
        var list = _routines!;
        while (list.Count > 0 && list[^1] is null)
        {
            list.RemoveAt(list.Count - 1);
            _routineHoles--;
        }
        if (_routineHoles < 8 || _routineHoles * 2 < list.Count) return;
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not { } r) continue;
            r.HostSlot = kept;
            list[kept++] = r;
        }
        list.RemoveRange(kept, list.Count - kept);
        _routineHoles = 0;
    }

    // This behaviour's calls still listed by the runtime's scheduler (cancelled ones until it drops them).
    internal List<CallScheduler.Call>? _calls;

    /// <summary>
    /// Calls this behaviour's parameterless operation <paramref name="methodName"/> after <paramref name="delay"/>
    /// scaled seconds, whatever its enabled flag. Pending calls survive deactivation; a cancel or destruction drops them.
    /// </summary>
    public void CallLater(string methodName, float delay) => Runtime.Current.Calls.Schedule(this, methodName, delay, 0f, repeating: false);

    /// <summary>Calls the operation after <paramref name="delay"/>, then every <paramref name="period"/> scaled seconds. A period of 0 or less is refused and logged.</summary>
    public void CallRepeating(string methodName, float delay, float period) => Runtime.Current.Calls.Schedule(this, methodName, delay, period, repeating: true);

    /// <summary>Cancels every pending call of that name on this behaviour.</summary>
    public void CancelCall(string methodName) => Runtime.Current.Calls.Cancel(this, methodName);

    public void CancelAllCalls() => Runtime.CurrentOrNull?.Calls.Cancel(this, null);

    public bool IsCallPending(string methodName) => Runtime.Current.Calls.IsPending(this, methodName);

    public bool IsAnyCallPending() => Runtime.Current.Calls.IsPending(this, null);
}
