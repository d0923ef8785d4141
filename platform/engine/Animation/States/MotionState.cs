namespace Dorsk.Engine;

/// <summary>
/// A state of a layer: what it plays (a clip, a blend of clips by a parameter, or nothing), its tag, speed and
/// an optional speed parameter, its outgoing transitions and its behaviours.
/// </summary>
public sealed class MotionState
{
    /// <summary>Length used for a state that plays nothing, so leave times still pass.</summary>
    public const float EmptyLength = 1f;

    readonly List<StateTransition> _transitions = new();
    readonly List<StateBehaviour> _behaviours = new();
    string _tag = "";
    string? _speedParameter;
    float _speed = 1f;
    AnimationClip? _clip;
    BlendByParameter? _blend;

    internal MotionState(StateLayer layer, string name, int index, StateGroup? group)
    {
        Layer = layer;
        Name = name;
        Id = Animator.IdOf(name);
        Index = index;
        Group = group;
    }

    public StateLayer Layer { get; }

    public string Name { get; }

    public int Id { get; }

    internal int Index { get; }

    public StateGroup? Group { get; }

    public string Tag
    {
        get => _tag;
        set
        {
            _tag = value ?? "";
            TagId = _tag.Length == 0 ? 0 : Animator.IdOf(_tag);
        }
    }

    public int TagId { get; private set; }

    public AnimationClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            Layer.Machine.ClipsChanged();
        }
    }

    /// <summary>When set, played instead of <see cref="Clip"/>.</summary>
    public BlendByParameter? Blend
    {
        get => _blend;
        set
        {
            _blend = value;
            Layer.Machine.ClipsChanged();
        }
    }

    /// <summary>How fast the state plays; 0 or less holds it.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (float.IsFinite(value)) _speed = value;
            else Log.Warning($"State '{Name}': speed {value} ignored; it stays {_speed}");
        }
    }

    /// <summary>A float parameter the speed is multiplied by; null for none.</summary>
    public string? SpeedParameter
    {
        get => _speedParameter;
        set
        {
            _speedParameter = string.IsNullOrEmpty(value) ? null : value;
            SpeedParameterId = _speedParameter is null ? 0 : Animator.IdOf(_speedParameter);
        }
    }

    internal int SpeedParameterId { get; private set; }

    public IReadOnlyList<StateTransition> Transitions => _transitions;

    public IReadOnlyList<StateBehaviour> Behaviours => _behaviours;

    /// <summary>A transition to another state of the same layer (one to another layer is refused and never taken).</summary>
    public StateTransition AddTransition(MotionState to)
    {
        var t = new StateTransition(to);
        if (ReferenceEquals(to.Layer, Layer)) _transitions.Add(t);
        else Log.Warning($"State '{Name}': a transition to '{to.Name}' of another layer was refused");
        return t;
    }

    public MotionState Tagged(string tag)
    {
        Tag = tag;
        return this;
    }

    public T AddBehaviour<T>(T behaviour) where T : StateBehaviour
    {
        _behaviours.Add(behaviour);
        Layer.Machine.Changed();
        return behaviour;
    }

    // ---- evaluation, with clips resolved through the animator's machine (clip replacements) ----

    internal float SpeedMultiplier(ParameterSet p)
    {
        if (SpeedParameterId == 0) return 1f;
        int i = p.IndexOf(SpeedParameterId);
        return i >= 0 ? p.Number(i) : 1f;
    }

    internal float LengthOf(ParameterSet p, StateMachine machine)
    {
        if (Blend is { } blend)
        {
            blend.Locate(BlendValue(blend, p), out int lo, out int hi, out float t);
            if (lo < 0) return EmptyLength;
            float a = machine.Resolve(blend.Points[lo].Clip).Length;
            float b = machine.Resolve(blend.Points[hi].Clip).Length;
            return a + (b - a) * t;
        }
        return Clip is null ? EmptyLength : machine.Resolve(Clip).Length;
    }

    internal bool IsLooping(ParameterSet p, StateMachine machine) => DominantClip(p, machine)?.Looping ?? false;

    /// <summary>The clip that weighs most in what the state plays now.</summary>
    internal AnimationClip? DominantClip(ParameterSet p, StateMachine machine)
    {
        if (Blend is { } blend)
        {
            blend.Locate(BlendValue(blend, p), out int lo, out int hi, out float t);
            if (lo < 0) return null;
            return machine.Resolve(blend.Points[t > 0.5f ? hi : lo].Clip);
        }
        return Clip is null ? null : machine.Resolve(Clip);
    }

    /// <summary>Writes the state's pose at a normalised time over <paramref name="into"/>; <paramref name="scratch"/> is working space for blends.</summary>
    internal void Sample(float normalizedTime, Pose into, Pose scratch, ParameterSet p, StateMachine machine)
    {
        if (Blend is { } blend)
        {
            blend.Locate(BlendValue(blend, p), out int lo, out int hi, out float t);
            if (lo < 0) return;
            var a = machine.Resolve(blend.Points[lo].Clip);
            a.Sample(normalizedTime * a.Length, into);
            if (hi == lo || t <= 0f) return;
            var b = machine.Resolve(blend.Points[hi].Clip);
            scratch.Clear();
            b.Sample(normalizedTime * b.Length, scratch);
            into.BlendToward(scratch, t);
            return;
        }
        if (Clip is null) return;
        var clip = machine.Resolve(Clip);
        clip.Sample(normalizedTime * clip.Length, into);
    }

    /// <summary>How fast the root travels in the character's frame while the state plays at its speed.</summary>
    internal System.Numerics.Vector3 RootVelocity(ParameterSet p, StateMachine machine)
    {
        float rate = Speed * SpeedMultiplier(p);
        if (Blend is { } blend)
        {
            blend.Locate(BlendValue(blend, p), out int lo, out int hi, out float t);
            if (lo < 0) return default;
            var a = machine.Resolve(blend.Points[lo].Clip).RootVelocity;
            var b = machine.Resolve(blend.Points[hi].Clip).RootVelocity;
            return System.Numerics.Vector3.Lerp(a, b, t) * rate;
        }
        return Clip is null ? default : machine.Resolve(Clip).RootVelocity * rate;
    }

    static float BlendValue(BlendByParameter blend, ParameterSet p)
    {
        int i = p.IndexOf(blend.ParameterId);
        return i >= 0 ? p.Number(i) : 0f;
    }

    public override string ToString() => Name;
}
