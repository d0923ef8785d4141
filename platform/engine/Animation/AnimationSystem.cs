namespace Dorsk.Engine;

/// <summary>
/// Steps animation after the frame's updates, in scaled time: every active animator's state machine first,
/// then the playing pose graphs, then each animator writes its pose (a graph's or its own), applies root
/// motion and runs its IK pass, so late updates see the final pose.
/// </summary>
internal sealed class AnimationSystem : IEngineModule
{
    readonly ActiveList<Animator> _animators = new();
    readonly List<PoseGraph> _graphs = new();
    long _playOrder;

    public static AnimationSystem Of(Runtime rt) => rt.GetOrAddModule(static _ => new AnimationSystem());

    public int Order => ModuleOrder.Animation;

    public void Register(Animator a) => _animators.Add(a);

    public void Unregister(Animator a) => _animators.Remove(a);

    public void AddGraph(PoseGraph graph) => _graphs.Add(graph);

    public long NextPlayOrder() => ++_playOrder;

    public void AfterUpdate(Runtime rt)
    {
        float dt = rt.Clock.FrameDelta;
        var animators = _animators;
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (a is null || !a.IsActiveAndEnabled) continue;
            try
            {
                a.StepMachine(dt);
            }
            catch (Exception e)
            {
                rt.ReportException(a, nameof(Animator.StepMachine), e);
            }
        }
        for (int i = 0; i < _graphs.Count; i++)
        {
            var g = _graphs[i];
            if (g.IsValid && g.IsPlaying) g.Advance(dt);
        }
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (a is null || !a.IsActiveAndEnabled) continue;
            try
            {
                a.FinishFrame(dt);
            }
            catch (Exception e)
            {
                rt.ReportException(a, nameof(Animator.FinishFrame), e);
            }
        }
        Compact();
    }

    void Compact()
    {
        _animators.Compact();
        for (int i = _graphs.Count - 1; i >= 0; i--)
        {
            if (!_graphs[i].IsValid) _graphs.RemoveAt(i);
        }
    }

    public void SceneUnloaded(Runtime rt, Scene scene)
    {
        // Graphs whose characters went with the scene would otherwise live on unseen.
        for (int i = 0; i < _graphs.Count; i++)
        {
            if (_graphs[i].Orphaned) _graphs[i].Destroy();
        }
        Compact();
    }

    public void Shutdown(Runtime rt)
    {
        foreach (var g in _graphs.ToArray()) g.Destroy();
        _graphs.Clear();
        _animators.Clear();
    }
}
