namespace Dorsk.Engine;

/// <summary>
/// A layer of a state machine: its states (optionally in groups), the entry state, transitions from any
/// state, and how it lays over the layers below: a weight, a mask, and whether it asks for an IK pass.
/// </summary>
public sealed class StateLayer
{
    readonly List<MotionState> _states = new();
    readonly List<StateGroup> _groups = new();
    readonly List<StateTransition> _anyState = new();
    float _defaultWeight;
    MotionState? _entry;

    internal StateLayer(StateMachine machine, string name, int index, float weight)
    {
        Machine = machine;
        Name = name;
        Index = index;
        _defaultWeight = Math.Clamp(weight, 0f, 1f);
    }

    public StateMachine Machine { get; }

    public string Name { get; }

    public int Index { get; }

    /// <summary>The weight the layer starts with (the first layer always plays at 1).</summary>
    public float DefaultWeight
    {
        get => _defaultWeight;
        set
        {
            if (float.IsFinite(value)) _defaultWeight = Math.Clamp(value, 0f, 1f);
            else Log.Warning($"Layer '{Name}': weight {value} ignored");
        }
    }

    /// <summary>Slots the layer affects; null for all.</summary>
    public AvatarMask? Mask { get; set; }

    /// <summary>Whether the animator runs an IK pass for this layer each frame.</summary>
    public bool IKPass { get; set; }

    public IReadOnlyList<MotionState> States => _states;

    public IReadOnlyList<StateGroup> Groups => _groups;

    public IReadOnlyList<StateTransition> TransitionsFromAnyState => _anyState;

    /// <summary>The state the layer starts in; the first state added unless set.</summary>
    public MotionState? EntryState
    {
        get => _entry;
        set
        {
            if (value is not null && !ReferenceEquals(value.Layer, this))
            {
                Log.Warning($"Layer '{Name}': state '{value.Name}' belongs to another layer and cannot be its entry");
                return;
            }
            _entry = value;
            Machine.Changed();
        }
    }

    public MotionState AddState(string name, AnimationClip? clip = null, StateGroup? group = null)
    {
        var state = NewState(name, group);
        state.Clip ??= clip;
        return state;
    }

    public MotionState AddState(string name, BlendByParameter blend, StateGroup? group = null)
    {
        var state = NewState(name, group);
        state.Blend ??= blend;
        return state;
    }

    MotionState NewState(string name, StateGroup? group)
    {
        name ??= "";
        if (FindState(name) is { } existing)
        {
            Log.Warning($"Layer '{Name}' already has a state '{name}'; the existing one is kept");
            return existing;
        }
        if (group is not null && !ReferenceEquals(group.Layer, this))
        {
            Log.Warning($"State '{name}': group '{group.Name}' belongs to another layer; the state is added outside any group");
            group = null;
        }
        var state = new MotionState(this, name, _states.Count, group);
        _states.Add(state);
        _entry ??= state;
        Machine.Changed();
        return state;
    }

    public StateGroup AddGroup(string name, StateGroup? parent = null)
    {
        var group = new StateGroup(this, name ?? "", parent is not null && ReferenceEquals(parent.Layer, this) ? parent : null, _groups.Count);
        _groups.Add(group);
        Machine.Changed();
        return group;
    }

    /// <summary>A transition taken from whatever state the layer is in (one to another layer is refused and never taken).</summary>
    public StateTransition AddTransitionFromAnyState(MotionState to)
    {
        var t = new StateTransition(to);
        if (ReferenceEquals(to.Layer, this)) _anyState.Add(t);
        else Log.Warning($"Layer '{Name}': a transition to '{to.Name}' of another layer was refused");
        return t;
    }

    public MotionState? FindState(string name)
    {
        for (int i = 0; i < _states.Count; i++)
        {
            if (string.Equals(_states[i].Name, name, StringComparison.Ordinal)) return _states[i];
        }
        return null;
    }

    public MotionState? FindState(int id)
    {
        for (int i = 0; i < _states.Count; i++)
        {
            if (_states[i].Id == id) return _states[i];
        }
        return null;
    }
}
