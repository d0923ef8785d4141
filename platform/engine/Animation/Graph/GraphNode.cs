namespace Dorsk.Engine;

/// <summary>
/// A node of a pose graph: it has a local time that advances by its speed times its parent's advance, and
/// inputs (for mixers) connected with weights. A node feeds one parent (a mixer input or an output) at a time.
/// </summary>
public abstract class GraphNode
{
    readonly GraphNode?[] _inputs;
    readonly float[] _weights;
    readonly Pose?[] _inputPoses;
    float _speed = 1f;
    double _time;
    bool _destroyed;

    private protected GraphNode(PoseGraph graph, int inputCount)
    {
        Graph = graph;
        _inputs = new GraphNode?[inputCount];
        _weights = new float[inputCount];
        _inputPoses = new Pose?[inputCount];
    }

    public PoseGraph Graph { get; }

    public bool IsValid => !_destroyed && Graph.IsValid;

    /// <summary>The mixer (or output) this node feeds, if any.</summary>
    internal object? Parent { get; set; }

    /// <summary>Local time in seconds.</summary>
    public double Time
    {
        get => _time;
        set
        {
            if (double.IsFinite(value)) _time = value;
            else Graph.Warn($"Pose graph '{Graph.Name}': node time {value} ignored");
        }
    }

    /// <summary>How fast local time runs against the parent's; 0 holds the node (and everything feeding it) still.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (float.IsFinite(value)) _speed = value;
            else Graph.Warn($"Pose graph '{Graph.Name}': node speed {value} ignored");
        }
    }

    public int InputCount => _inputs.Length;

    public GraphNode? GetInput(int input) => (uint)input < (uint)_inputs.Length && _inputs[input] is { IsValid: true } n ? n : null;

    public float GetInputWeight(int input) => (uint)input < (uint)_weights.Length ? _weights[input] : 0f;

    public void SetInputWeight(int input, float weight)
    {
        if (!CheckInput(input)) return;
        if (float.IsFinite(weight)) _weights[input] = MathF.Max(0f, weight);
        else Graph.Warn($"Pose graph '{Graph.Name}': input weight {weight} ignored");
    }

    /// <summary>Feeds <paramref name="source"/> into input <paramref name="input"/> with a weight. Refused (and logged) for a node of another graph, one already feeding something, a loop, or an input in use.</summary>
    public bool Connect(int input, GraphNode source, float weight = 1f)
    {
        if (!IsValid || !CheckInput(input)) return false;
        string? problem = source is null || !source.IsValid ? "an invalid node"
            : !ReferenceEquals(source.Graph, Graph) ? "a node of another graph"
            : source.Parent is not null ? "a node that already feeds another"
            : source.Feeds(this) ? "a node this one feeds (a loop)"
            : _inputs[input] is { IsValid: true } ? $"input {input}, which is in use"
            : null;
        if (problem is not null)
        {
            Graph.Warn($"Pose graph '{Graph.Name}': cannot connect {problem}");
            return false;
        }
        _inputs[input] = source;
        source!.Parent = this;
        SetInputWeight(input, weight);
        return true;
    }

    public void Disconnect(int input)
    {
        if ((uint)input >= (uint)_inputs.Length) return;
        if (_inputs[input] is { } old && ReferenceEquals(old.Parent, this)) old.Parent = null;
        _inputs[input] = null;
        _weights[input] = 0f;
    }

    /// <summary>Removes the node from its graph; its inputs go free.</summary>
    public void Destroy()
    {
        if (_destroyed) return;
        _destroyed = true;
        for (int i = 0; i < _inputs.Length; i++) Disconnect(i);
        switch (Parent)
        {
            case GraphNode mixer:
                for (int i = 0; i < mixer._inputs.Length; i++)
                {
                    if (ReferenceEquals(mixer._inputs[i], this)) mixer.Disconnect(i);
                }
                break;
            case GraphOutput output:
                output.Source = null;
                break;
        }
        Parent = null;
    }

    bool CheckInput(int input)
    {
        if ((uint)input < (uint)_inputs.Length) return true;
        Graph.Warn($"Pose graph '{Graph.Name}': {GetType().Name} has no input {input}");
        return false;
    }

    bool Feeds(GraphNode node)
    {
        for (object? p = node; p is GraphNode n; p = n.Parent)
        {
            if (ReferenceEquals(n, this)) return true;
        }
        return false;
    }

    internal void Advance(double dt)
    {
        if (_destroyed) return;
        double local = dt * _speed;
        _time += local;
        for (int i = 0; i < _inputs.Length; i++) _inputs[i]?.Advance(local);
    }

    /// <summary>Writes the node's pose for <paramref name="target"/>'s rig into <paramref name="into"/> (cleared by the caller).</summary>
    internal abstract void Evaluate(Pose into, Animator target);

    /// <summary>Input <paramref name="input"/>'s pose this frame, or null when it is empty or weighs nothing.</summary>
    private protected Pose? EvaluateInput(int input, RestPose rest, Animator target)
    {
        var source = _inputs[input];
        if (source is null || !source.IsValid || !(_weights[input] > 0f)) return null;
        var pose = _inputPoses[input];
        if (pose is null || !ReferenceEquals(pose.Rest, rest)) _inputPoses[input] = pose = new Pose(rest);
        else pose.Clear();
        source.Evaluate(pose, target);
        return pose;
    }
}
