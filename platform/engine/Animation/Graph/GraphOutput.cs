namespace Dorsk.Engine;

/// <summary>
/// Where a pose graph meets an animator: while the graph plays and the output has a source, the source's
/// pose replaces the animator's own. Of several playing graphs on one animator, the one started last wins.
/// </summary>
public sealed class GraphOutput
{
    GraphNode? _source;
    Pose? _pose;

    internal GraphOutput(PoseGraph graph, string name, Animator target)
    {
        Graph = graph;
        Name = name;
        Target = target;
    }

    public PoseGraph Graph { get; }

    public string Name { get; }

    public Animator Target { get; }

    public bool IsValid => Graph.IsValid && Target;

    /// <summary>The node whose pose goes out; null stops this output driving.</summary>
    public GraphNode? Source
    {
        get => _source is { IsValid: true } ? _source : null;
        set
        {
            if (value is not null && (!value.IsValid || !ReferenceEquals(value.Graph, Graph) || (value.Parent is not null && !ReferenceEquals(value.Parent, this))))
            {
                Graph.Warn($"Pose graph '{Graph.Name}': output '{Name}' refused a node that is invalid, of another graph or already connected");
                return;
            }
            if (_source is not null && ReferenceEquals(_source.Parent, this)) _source.Parent = null;
            _source = value;
            if (value is not null) value.Parent = this;
        }
    }

    internal bool Drives => IsValid && Graph.IsPlaying && Source is not null;

    internal Pose Evaluate(Animator target)
    {
        var rest = target.Rig.Rest;
        if (_pose is null || !ReferenceEquals(_pose.Rest, rest)) _pose = new Pose(rest);
        else _pose.Clear();
        Source?.Evaluate(_pose, target);
        return _pose;
    }

    internal void Detach()
    {
        if (Target) Target.DetachOutput(this);
    }
}
