namespace Dorsk.Engine;

/// <summary>
/// Lays its inputs over each other in input order: each layer covers the layers below it at its weight,
/// within its mask when it has one. The lowest layer that weighs anything is laid at full strength, since
/// there is nothing under it to show through. Layers always override; additive layers are not supported.
/// </summary>
public sealed class LayerMixerNode : GraphNode
{
    readonly AvatarMask?[] _masks;

    internal LayerMixerNode(PoseGraph graph, int layerCount) : base(graph, layerCount) => _masks = new AvatarMask?[layerCount];

    public AvatarMask? GetLayerMask(int layer) => (uint)layer < (uint)_masks.Length ? _masks[layer] : null;

    /// <summary>Limits a layer to the mask's bones; null lets it cover everything.</summary>
    public void SetLayerMask(int layer, AvatarMask? mask)
    {
        if (HasLayer(layer)) _masks[layer] = mask;
    }

    /// <summary>Layers always override; asking about a layer the mixer lacks is logged once.</summary>
    public bool IsLayerAdditive(int layer)
    {
        HasLayer(layer);
        return false;
    }

    bool HasLayer(int layer)
    {
        if ((uint)layer < (uint)_masks.Length) return true;
        Graph.Warn($"Pose graph '{Graph.Name}': the layer mixer has no layer {layer}");
        return false;
    }

    public void SetLayerAdditive(int layer, bool additive)
    {
        if (additive) Graph.Warn($"Pose graph '{Graph.Name}': additive layers are not supported; layer {layer} stays an override");
    }

    internal override void Evaluate(Pose into, Animator target)
    {
        bool first = true;
        for (int i = 0; i < InputCount; i++)
        {
            var pose = EvaluateInput(i, into.Rest, target);
            if (pose is null) continue;
            var mask = _masks[i] is { } m && m ? m : null;
            into.Overlay(pose, first ? 1f : GetInputWeight(i), mask);
            first = false;
        }
    }
}
