using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public static partial class Qorix_Utilities
{
    /// <summary>The object made to carry the routine host when the pool root's is switched off.</summary>
    public const string RoutineHostName = "Qorix*_Routines";

    /// <summary>
    /// The persistent routine host: the first active one in the loaded scenes, else the one the pool root
    /// carries (created with it when missing), else, when the pool root is switched off, one on an object of
    /// its own. None only when even that fails, which is logged.
    /// </summary>
    public static Qorix_MbSurrogate? mbSurrogate
    {
        get
        {
            var state = State;
            var host = state.RoutineHost;
            if (host && host!.Object.ActiveInHierarchy) return host;
            host = World.FindFirst<Qorix_MbSurrogate>();
            host ??= qorixPool.Get<Qorix_MbSurrogate>();
            // The pool root was switched off: its routines cannot run, so a host of its own takes over.
            if (host is not null && !host.Object.ActiveInHierarchy) host = new SceneObject(RoutineHostName).Add<Qorix_MbSurrogate>();
            if (host is null || !host.Object.ActiveInHierarchy)
            {
                Log.Error("No routine host could be made; a routine of a combat record that is not a component cannot start");
                state.RoutineHost = null;
                return null;
            }
            state.RoutineHost = host;
            return host;
        }
    }

    /// <summary>Starts a routine on the routine host; none when there is no host or no routine.</summary>
    public static Routine? StartOnHost(IEnumerator? Body)
    {
        if (Body is null) return null;
        return mbSurrogate?.StartRoutine(Body);
    }
}
