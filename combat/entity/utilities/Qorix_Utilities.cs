using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// Shared services of the combat package: the entity table, the pool root and routine host, tag tests and
/// conversion, object searches, global elements, ground and geometry queries, chance and game speed.
/// Split into files by concern; all of it runs on the main thread.
/// </summary>
public static partial class Qorix_Utilities
{
    /// <summary>Name of the persistent object that parks pooled ability objects and hosts routines.</summary>
    public const string PoolRootName = "Qorix*_Pool";

    /// <summary>Objects whose name holds this marker are the package's own pooled and generated objects.</summary>
    public const string PackageObjectMarker = "Qorix*_";

    static QorixPackageState State => QorixPackageState.Current;

    /// <summary>The persistent pool root "Qorix*_Pool", found by name or created, carrying the routine host.</summary>
    public static SceneObject qorixPool
    {
        get
        {
            var state = State;
            if (state.PoolRoot) return state.PoolRoot!;
            var root = World.FindObject(PoolRootName);
            if (root is null)
            {
                root = new SceneObject(PoolRootName);
                Log.Info("A pool of ability objects (Qorix*_Pool) has been created automatically");
            }
            if (!root.Has<Qorix_MbSurrogate>()) root.Add<Qorix_MbSurrogate>();
            state.PoolRoot = root;
            return root;
        }
    }

    /// <summary>Parks an object under the pool root, deactivated: at once, or after <paramref name="Delay"/> scaled seconds.</summary>
    public static void PoolObject(SceneObject? Obj, float Delay)
    {
        if (!Obj) return;
        if (Delay > 0f)
        {
            StartOnHost(PoolObjectLater(Obj!, Delay));
            return;
        }
        Park(Obj!);
    }

    static IEnumerator PoolObjectLater(SceneObject obj, float delay)
    {
        if (!obj.ActiveInHierarchy) yield break;
        yield return Wait.Seconds(delay);
        if (obj) Park(obj);
    }

    static void Park(SceneObject obj)
    {
        obj.Transform.SetParent(qorixPool.Transform, true);
        obj.SetActive(false);
    }

    /// <summary>A random parked (inactive) object of the list, each equally likely; none when every one is in use or gone.</summary>
    public static SceneObject? TakeRandomInactive(List<SceneObject>? Objects)
    {
        if (Objects is null) return null;
        int free = 0;
        for (int i = 0; i < Objects.Count; i++)
        {
            if (Objects[i] && !Objects[i].ActiveSelf) free++;
        }
        if (free == 0) return null;
        int pick = Dice.Range(0, free);
        for (int i = 0; i < Objects.Count; i++)
        {
            if (!Objects[i] || Objects[i].ActiveSelf) continue;
            if (pick-- == 0) return Objects[i];
        }
        return null;
    }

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
