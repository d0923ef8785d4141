namespace Dorsk.Engine;

/// <summary>
/// A named group of states within a layer (groups nest). Behaviours on a group hear every state inside it and
/// are told when the layer comes into the group and when it leaves it.
/// </summary>
public sealed class StateGroup
{
    readonly List<StateBehaviour> _behaviours = new();

    internal StateGroup(StateLayer layer, string name, StateGroup? parent, int index)
    {
        Layer = layer;
        Name = name;
        Id = Animator.IdOf(name);
        Parent = parent;
        Index = index;
    }

    public StateLayer Layer { get; }

    public string Name { get; }

    public int Id { get; }

    public StateGroup? Parent { get; }

    internal int Index { get; }

    public IReadOnlyList<StateBehaviour> Behaviours => _behaviours;

    public MotionState AddState(string name, AnimationClip? clip = null) => Layer.AddState(name, clip, this);

    public MotionState AddState(string name, BlendByParameter blend) => Layer.AddState(name, blend, this);

    public StateGroup AddGroup(string name) => Layer.AddGroup(name, this);

    public T AddBehaviour<T>(T behaviour) where T : StateBehaviour
    {
        _behaviours.Add(behaviour);
        Layer.Machine.Changed();
        return behaviour;
    }

    /// <summary>Whether the state lies in this group or in one nested in it.</summary>
    public bool Contains(MotionState? state)
    {
        for (var g = state?.Group; g is not null; g = g.Parent)
        {
            if (ReferenceEquals(g, this)) return true;
        }
        return false;
    }
}
