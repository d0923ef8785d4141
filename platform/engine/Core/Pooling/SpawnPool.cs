using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// Copies of one template kept for reuse: <see cref="Take"/> hands out an idle copy, switched on where it is wanted
/// (a new copy only when none is idle), <see cref="Return"/> switches it off and keeps it. Once warm, taking and
/// returning make nothing new, so things spawned again and again (props, passers-by, shots, sparks) cost no garbage.
/// A copy destroyed while out is simply forgotten.
/// </summary>
public sealed class SpawnPool
{
    readonly SceneObject _template;
    readonly Stack<SceneObject> _idle = new();
    readonly HashSet<SceneObject> _out = new(ReferenceEqualityComparer.Instance);

    public SpawnPool(SceneObject template, int warm = 0)
    {
        _template = template;
        Warm(warm);
    }

    public SceneObject Template => _template;

    /// <summary>Copies waiting to be taken.</summary>
    public int IdleCount => _idle.Count;

    /// <summary>Copies handed out and not yet returned (nor destroyed).</summary>
    public int OutCount => _out.Count;

    /// <summary>Makes idle copies until <paramref name="count"/> wait, so later takes make nothing.</summary>
    public void Warm(int count)
    {
        if (!EngineObject.Exists(_template))
        {
            Log.Warning("A spawn pool's template is gone; nothing was made");
            return;
        }
        while (_idle.Count < count)
        {
            _idle.Push(MakeCopy());
        }
        _out.EnsureCapacity(_out.Count + _idle.Count);
    }

    /// <summary>An idle copy (or a new one) placed at a pose and switched on; null when the template is gone.</summary>
    public SceneObject? Take(Vector3 position, Quaternion rotation)
    {
        SceneObject? copy = null;
        while (_idle.Count > 0)
        {
            var next = _idle.Pop();
            if (EngineObject.Exists(next))
            {
                copy = next;
                break;
            }
        }
        if (copy is null)
        {
            if (!EngineObject.Exists(_template))
            {
                Log.Warning("A spawn pool's template is gone; nothing was taken");
                return null;
            }
            copy = MakeCopy();
        }
        copy.Transform.SetPositionAndRotation(position, rotation);
        _out.Add(copy);
        copy.SetActive(_template.ActiveSelf);
        return copy;
    }

    /// <summary>Switches a copy taken from this pool off and keeps it for the next take; anything else is refused with a warning.</summary>
    public bool Return(SceneObject? copy)
    {
        if (copy is null || !_out.Remove(copy))
        {
            Log.Warning($"'{copy?.Name ?? "nothing"}' was not taken from the pool of '{_template.Name}' and was not returned to it");
            return false;
        }
        if (!EngineObject.Exists(copy)) return false;
        copy.SetActive(false);
        _idle.Push(copy);
        return true;
    }

    // Made switched off, so a copy's handlers first run when it is taken.
    SceneObject MakeCopy() => Cloner.Clone(_template, null, false, null, null, startInactive: true);

    /// <summary>Forgets copies destroyed while out; idle ones destroyed are dropped as they come up.</summary>
    public void ForgetDestroyed() => _out.RemoveWhere(static o => !EngineObject.Exists(o));
}
