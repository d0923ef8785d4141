using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public static partial class Qorix_Utilities
{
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
}
