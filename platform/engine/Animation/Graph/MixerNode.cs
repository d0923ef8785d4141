namespace Dorsk.Engine;

/// <summary>
/// Mixes its inputs by weight: the result is their weighted average (weights need not add up to 1), and with
/// no input weighing anything it writes nothing, leaving the rig as it was.
/// </summary>
public sealed class MixerNode : GraphNode
{
    internal MixerNode(PoseGraph graph, int inputCount) : base(graph, inputCount) { }

    internal override void Evaluate(Pose into, Animator target)
    {
        float total = 0f;
        for (int i = 0; i < InputCount; i++)
        {
            var pose = EvaluateInput(i, into.Rest, target);
            if (pose is null) continue;
            float w = GetInputWeight(i);
            total += w;
            if (total == w) into.CopyFrom(pose);
            else into.BlendToward(pose, w / total);
        }
    }
}
