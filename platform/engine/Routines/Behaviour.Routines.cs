using System.Collections;

namespace Dorsk.Engine;

public abstract partial class Behaviour
{
    List<Routine>? _routines;

    /// <summary>
    /// Starts a routine hosted on this behaviour; its first step runs before this returns. On an inactive
    /// or destroyed object nothing starts and the answer is null.
    /// </summary>
    public Routine? StartRoutine(IEnumerator body, string? name = null)
    {
        if (body is null || !CanHostRoutines) return null;
        var r = new Routine(this, body, name);
        (_routines ??= new List<Routine>(2)).Add(r);
        r.Advance(Runtime.Current);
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
        if (_routines is null) return;
        for (int i = _routines.Count - 1; i >= 0; i--)
        {
            if (i < _routines.Count && _routines[i].Name == name) _routines[i].Stop();
        }
    }

    public void StopAllRoutines()
    {
        var list = _routines;
        if (list is null || list.Count == 0) return;
        var snapshot = list.ToArray();
        foreach (var r in snapshot) r.Stop();
    }

    /// <summary>How many routines this behaviour hosts right now.</summary>
    public int RunningRoutineCount => _routines?.Count ?? 0;

    internal void RoutineEnded(Routine r) => _routines?.Remove(r);
}
