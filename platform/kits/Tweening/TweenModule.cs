using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// Steps every running tween once per frame after the updates, in the order they were started, so a later
/// tween of the same value has the last word. Finished tweens go back to pools of their kind.
/// </summary>
public sealed class TweenModule : IEngineModule
{
    readonly Runtime _runtime;
    readonly List<TweenCore> _running = new();

    internal readonly TweenPool<VectorTween> Vectors = new();
    internal readonly TweenPool<RotationTween> Rotations = new();
    internal readonly TweenPool<PunchTween> Punches = new();
    internal readonly TweenPool<ShakeTween> Shakes = new();
    internal readonly TweenPool<FloatTween> Floats = new();
    internal readonly TweenPool<ColourTween> Colours = new();
    internal readonly TweenPool<CountTextTween> CountTexts = new();
    internal readonly TweenPool<SequenceTween> Sequences = new();

    TweenModule(Runtime runtime) => _runtime = runtime;

    public int Order => ModuleOrder.Tweens;

    /// <summary>This runtime's module, created on first use.</summary>
    public static TweenModule Of(Runtime runtime) => runtime.GetOrAddModule(static rt => new TweenModule(rt));

    internal static TweenModule Current => Of(Runtime.Current);

    /// <summary>Tweens started and not yet ended (steps of sequences count with their sequence).</summary>
    public int RunningCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _running.Count; i++)
            {
                if (!_running[i].Ended) n++;
            }
            return n;
        }
    }

    internal T Start<T>(TweenPool<T> pool, EngineObject? target, float duration, Easing easing) where T : TweenCore, new()
    {
        var tween = pool.Take();
        tween.Launch(this, _runtime, target, duration, easing);
        _running.Add(tween);
        return tween;
    }

    /// <summary>Takes a tween off the frame's list once a sequence owns it.</summary>
    internal void Detach(TweenCore tween)
    {
        int i = _running.LastIndexOf(tween);
        if (i >= 0) _running.RemoveAt(i);
    }

    internal void Kill(TweenCore tween, bool complete)
    {
        if (tween.Ended) return;
        if (complete) Safely(tween, tween.CompletionPosition());
        tween.End();
    }

    /// <summary>Kills every tween aimed at <paramref name="target"/>; steps of sequences are silenced instead.</summary>
    public int KillTweensOf(EngineObject target, bool complete = false)
    {
        int killed = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var t = _running[i];
            if (t.Ended) continue;
            if (Aims(t, target))
            {
                Kill(t, complete);
                killed++;
            }
            else if (t is SequenceTween s) killed += s.MuteStepsOf(target);
        }
        return killed;
    }

    public bool IsTweening(EngineObject target)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            var t = _running[i];
            if (t.Ended) continue;
            if (Aims(t, target) || (t is SequenceTween s && s.HasStepsOf(target))) return true;
        }
        return false;
    }

    /// <summary>
    /// A tween aims at a component when that component is its target, and at an object when its target is the
    /// object or one of the object's components. Identity, not equality: destroyed objects all equal null.
    /// </summary>
    internal static bool Aims(TweenCore tween, EngineObject target) =>
        ReferenceEquals(tween.Target, target) || (target is SceneObject o && tween.Target is Component c && ReferenceEquals(c.Object, o));

    public void AfterUpdate(Runtime rt)
    {
        var clock = rt.Clock;
        int frame = clock.FrameCount;
        float scaled = clock.FrameDelta;
        float real = clock.UnscaledDelta;
        // Tweens started during this pass (from callbacks) take their first step in it too.
        for (int i = 0; i < _running.Count; i++)
        {
            var t = _running[i];
            if (t.Ended) continue;
            // A tween started during this frame's updates begins here without this frame's time, as waits do.
            float dt = t.BornInFrame && t.BornFrame == frame ? 0f : t.Unscaled ? real : scaled;
            Step(t, dt);
        }
        Compact();
    }

    void Step(TweenCore tween, float dt)
    {
        // A tween whose target was destroyed stops without a word or a callback.
        if (!Safely(tween, tween.Position + dt) || tween.Completed) tween.End();
    }

    /// <summary>Moves a tween; an exception from a setter or callback is logged and stops only that tween.</summary>
    static bool Safely(TweenCore tween, double position)
    {
        try
        {
            return tween.GotoPosition(position);
        }
        catch (Exception e)
        {
            Log.Error($"Tween of '{tween.TargetName}' stopped: {e.GetType().Name}: {e.Message}");
            return false;
        }
    }

    void Compact()
    {
        int write = 0;
        for (int read = 0; read < _running.Count; read++)
        {
            var t = _running[read];
            if (t.Ended)
            {
                t.Home!.Return(t);
                continue;
            }
            _running[write++] = t;
        }
        if (write < _running.Count) _running.RemoveRange(write, _running.Count - write);
    }

    public void Shutdown(Runtime rt) => _running.Clear();
}
