namespace Dorsk.Engine;

/// <summary>
/// A graph of clip and mixer nodes whose result replaces an animator's pose while the graph plays. It
/// advances in scaled game time. Everything on a destroyed graph reads as invalid and ignores calls.
/// </summary>
public sealed class PoseGraph
{
    readonly List<GraphNode> _nodes = new();
    readonly List<GraphOutput> _outputs = new();
    WarnOnce _said;

    PoseGraph(string name) => Name = name;

    public string Name { get; }

    public bool IsValid { get; private set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>When the graph last started playing, for choosing among graphs on one animator.</summary>
    internal long PlayOrder { get; private set; }

    public static PoseGraph Create(string name = "")
    {
        var graph = new PoseGraph(name ?? "");
        AnimationSystem.Of(Runtime.Current).AddGraph(graph);
        return graph;
    }

    public void Play()
    {
        if (!Usable()) return;
        IsPlaying = true;
        PlayOrder = AnimationSystem.Of(Runtime.Current).NextPlayOrder();
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Invalidates the graph, its nodes and outputs; its animators go back to their own poses.</summary>
    public void Destroy()
    {
        if (!IsValid) return;
        IsPlaying = false;
        IsValid = false;
        foreach (var o in _outputs) o.Detach();
        _outputs.Clear();
        _nodes.Clear();
    }

    public ClipNode AddClip(AnimationClip? clip)
    {
        if (clip is null) Warn($"Pose graph '{Name}': a clip node without a clip plays nothing");
        return Add(new ClipNode(this, clip));
    }

    public MixerNode AddMixer(int inputCount = 2) => Add(new MixerNode(this, Inputs(inputCount)));

    public LayerMixerNode AddLayerMixer(int layerCount = 3) => Add(new LayerMixerNode(this, Inputs(layerCount)));

    public AnimatorPoseNode AddAnimatorPose(Animator animator) => Add(new AnimatorPoseNode(this, animator));

    /// <summary>An output driving <paramref name="animator"/>; give it a source and play the graph.</summary>
    public GraphOutput AddOutput(string name, Animator animator)
    {
        var output = new GraphOutput(this, name ?? "", animator);
        if (!Usable()) return output;
        if (!animator)
        {
            Warn($"Pose graph '{Name}': output '{name}' has no animator and drives nothing");
            return output;
        }
        _outputs.Add(output);
        animator.AttachOutput(output);
        return output;
    }

    T Add<T>(T node) where T : GraphNode
    {
        if (Usable()) _nodes.Add(node);
        return node;
    }

    int Inputs(int count)
    {
        if (count >= 1 && count <= 64) return count;
        Warn($"Pose graph '{Name}': a mixer needs 1 to 64 inputs, not {count}; it gets 2");
        return 2;
    }

    bool Usable()
    {
        if (IsValid) return true;
        Warn($"Pose graph '{Name}' was destroyed; the call was ignored");
        return false;
    }

    internal void Advance(double dt)
    {
        for (int i = 0; i < _nodes.Count; i++)
        {
            var node = _nodes[i];
            if (node.Parent is null or GraphOutput) node.Advance(dt);
        }
    }

    /// <summary>Whether every animator this graph drives is gone (a graph left behind by a destroyed character).</summary>
    internal bool Orphaned
    {
        get
        {
            if (_outputs.Count == 0) return false;
            foreach (var o in _outputs)
            {
                if (o.Target) return false;
            }
            return true;
        }
    }

    internal void Warn(string text) => _said.Warning(text);
}
