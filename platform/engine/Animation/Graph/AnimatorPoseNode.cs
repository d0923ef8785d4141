namespace Dorsk.Engine;

/// <summary>The pose an animator's own state machine produced this frame, for a graph to mix with.</summary>
public sealed class AnimatorPoseNode : GraphNode
{
    internal AnimatorPoseNode(PoseGraph graph, Animator animator) : base(graph, 0) => Animator = animator;

    public Animator Animator { get; }

    internal override void Evaluate(Pose into, Animator target)
    {
        if (Animator && Animator.MachinePose is { } pose) into.CopyFrom(pose);
    }
}
