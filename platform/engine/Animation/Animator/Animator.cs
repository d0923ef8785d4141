using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// Plays a state machine over a rig: typed parameters drive transitions between states of clips, layer by
/// layer, with events, state behaviours, an IK pass and root motion. Pose graphs bound to it replace its
/// pose while they play. It steps in scaled time after the frame's updates; its speed multiplies that time,
/// and 0 freezes it. Deactivating and reactivating it returns it to its default parameters and entry states.
/// </summary>
public sealed partial class Animator : EngineBehaviour, IActiveListItem
{
    [Serialized] StateMachine? _controller;
    [Serialized] Skeleton? _skeleton;
    [Serialized] float _speed = 1f;
    [Serialized] bool _applyRootMotion;

    StateMachine? _builtFor;
    int _builtVersion;
    ParameterSet _params = ParameterSet.Empty;
    LayerPlayer[] _layers = [];
    BehaviourTable? _behaviours;
    readonly RigBinding _rig = new();
    Skeleton? _boundSkeleton;
    Pose? _machinePose;
    bool _machinePoseReady;
    bool _resetOnEnable;
    bool _paused;
    Vector3 _rootVelocity;
    WarnOnce _said;

    int IActiveListItem.ActiveSlot { get; set; } = -1;

    /// <summary>The state machine played; setting it (also at run time) starts its parameters and entry states afresh.</summary>
    public StateMachine? Controller
    {
        get => _controller ? _controller : null;
        set
        {
            _controller = value;
            EnsureRuntime();
        }
    }

    /// <summary>The bone map; null poses only the animator's own transform (slot 0).</summary>
    public Skeleton? Skeleton
    {
        get => _skeleton ? _skeleton : null;
        set
        {
            _skeleton = value;
            if (_created) EnsureBound(force: true);
        }
    }

    /// <summary>Multiplies the time the animator advances by; 0 holds it still (no time, no events).</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (float.IsFinite(value) && value >= 0f) _speed = value;
            else Warn($"Animator on '{Name}': speed {value} ignored; it stays {_speed}");
        }
    }

    /// <summary>Whether the root velocity of the playing clips moves the object (or reaches an <see cref="IRootMotionReceiver"/> on it).</summary>
    public bool ApplyRootMotion
    {
        get => _applyRootMotion;
        set => _applyRootMotion = value;
    }

    /// <summary>Last frame's root movement in world space (zero unless root motion is applied).</summary>
    public Vector3 RootDelta { get; private set; }

    public bool IsHumanoid => Skeleton?.IsHumanoid ?? false;

    /// <summary>Whether playback is stopped: no time passes, no states change and the pose holds, until <see cref="Resume"/>.</summary>
    public bool IsPaused => _paused;

    public void Pause() => _paused = true;

    public void Resume() => _paused = false;

    // ---- internals shared with the layers, the graph and the module ----

    internal ParameterSet Params => _params;

    internal StateMachine? BoundMachine => _builtFor;

    internal BehaviourTable? Behaviours => _behaviours;

    /// <summary>Changes whenever the running state is rebuilt or reset, so a step in progress can tell it is stale.</summary>
    internal int RuntimeStamp { get; private set; }

    internal RigBinding Rig => _rig;

    /// <summary>The state machine's pose of this frame, or null when it has none.</summary>
    internal Pose? MachinePose => _machinePoseReady ? _machinePose : null;

    // ---- lifecycle ----

    protected override void OnCreate() => AnimationSystem.Of(Runtime.Current);

    protected override void OnEnabled()
    {
        EnsureRuntime();
        EnsureBound(force: true);
        if (_resetOnEnable) ResetToDefaults();
        _resetOnEnable = false;
        AnimationSystem.Of(Runtime.Current).Register(this);
    }

    protected override void OnDisabled()
    {
        _resetOnEnable = true;
        Runtime.CurrentOrNull?.GetModule<AnimationSystem>()?.Unregister(this);
    }

    protected override void OnDestroyed() => Runtime.CurrentOrNull?.GetModule<AnimationSystem>()?.Unregister(this);

    /// <summary>Default parameters, entry states and layer weights; IK goals cleared.</summary>
    void ResetToDefaults()
    {
        _params.Reset();
        for (int i = 0; i < _layers.Length; i++) _layers[i].Restart();
        ClearIK();
        _paused = false;
        _machinePoseReady = false;
        RuntimeStamp++;
    }

    /// <summary>Rebuilds parameters, layers and behaviour copies when the machine or its structure changed.</summary>
    void EnsureRuntime()
    {
        var machine = Controller;
        if (ReferenceEquals(machine, _builtFor) && (machine is null || machine.Version == _builtVersion)) return;
        _builtFor = machine;
        _builtVersion = machine?.Version ?? 0;
        RuntimeStamp++;
        _machinePoseReady = false;
        if (machine is null)
        {
            _params = ParameterSet.Empty;
            _layers = [];
            _behaviours = null;
            return;
        }
        _params = new ParameterSet(machine.Parameters);
        _behaviours = new BehaviourTable(machine);
        var layers = machine.Layers;
        _layers = new LayerPlayer[layers.Count];
        for (int i = 0; i < layers.Count; i++) _layers[i] = new LayerPlayer(this, layers[i]);
        if (_rig.IsBound) ResizePoses();
        CheckMachine(machine);
    }

    void EnsureBound(bool force = false)
    {
        if (!IsAttached) return;
        var skeleton = Skeleton;
        if (!force && _rig.IsBound && ReferenceEquals(skeleton, _boundSkeleton)) return;
        _boundSkeleton = skeleton;
        if (_rig.Bind(Object, skeleton, _warn ??= Warn)) ResizePoses();
    }

    void ResizePoses()
    {
        _machinePose = new Pose(_rig.Rest);
        _machinePoseReady = false;
        for (int i = 0; i < _layers.Length; i++) _layers[i].Resize(_rig.Rest);
    }

    /// <summary>Reports, once, conditions on parameters the machine lacks and transitions that can never be taken.</summary>
    void CheckMachine(StateMachine machine)
    {
        foreach (var layer in machine.Layers)
        {
            foreach (var t in layer.TransitionsFromAnyState) CheckTransition(machine, layer.Name, t);
            foreach (var state in layer.States)
            {
                foreach (var t in state.Transitions) CheckTransition(machine, state.Name, t);
            }
        }
    }

    void CheckTransition(StateMachine machine, string from, StateTransition t)
    {
        if (t.LeaveAt is null && t.Conditions.Count == 0)
            Warn($"State machine '{machine.Name}': the transition from '{from}' to '{t.Destination.Name}' has neither conditions nor a leave time and is never taken");
        foreach (var c in t.Conditions)
        {
            if (_params.IndexOf(c.ParameterId) < 0)
                Warn($"State machine '{machine.Name}': the transition from '{from}' to '{t.Destination.Name}' tests the missing parameter '{c.Parameter}' and is never taken");
        }
    }

    /// <summary>Logs a warning once per animator and text, so a call made every frame does not flood the log.</summary>
    internal void Warn(string text) => _said.Warning(text);

    Action<string>? _warn;

    /// <summary>The transform of a humanoid bone; null when the rig is not humanoid or lacks that bone.</summary>
    public Transform? GetBone(HumanBone bone) => GetBone((int)bone);

    /// <summary>The transform of humanoid bone <paramref name="id"/> (0 to 54); null for any other id or a bone the rig lacks.</summary>
    public Transform? GetBone(int id)
    {
        if (!HumanBones.IsBone(id) || !IsHumanoid) return null;
        EnsureBound();
        return _rig.Bone(id);
    }

    /// <summary>The transform posed as slot <paramref name="slot"/> of the skeleton (any rig), or null.</summary>
    public Transform? GetSlotTransform(int slot)
    {
        EnsureBound();
        return _rig.Bone(slot);
    }
}
