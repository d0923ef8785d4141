namespace Dorsk.Engine;

/// <summary>Plays a clip at the node's local time (wrapped when the clip loops, held at its ends otherwise).</summary>
public sealed class ClipNode : GraphNode
{
    internal ClipNode(PoseGraph graph, AnimationClip? clip) : base(graph, 0) => Clip = clip;

    public AnimationClip? Clip { get; }

    /// <summary>Whether the feet are meant to be kept on the ground while this clip plays; stored for the IK pass's callers.</summary>
    public bool FootIK { get; set; }

    /// <summary>The clip's length in seconds (0 without a clip).</summary>
    public float Length => Clip?.Length ?? 0f;

    public string Name => Clip?.Name ?? "";

    internal override void Evaluate(Pose into, Animator target) => Clip?.Sample((float)Time, into);
}
