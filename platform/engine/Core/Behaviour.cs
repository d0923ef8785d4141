namespace Dorsk.Engine;

/// <summary>
/// A component with an enabled flag and the per-frame lifecycle. Enabling on an active object runs
/// <see cref="OnEnabled"/> at once; on an inactive one it waits for activation.
/// </summary>
public abstract partial class Behaviour : Component
{
    bool _enabled = true;
    internal bool _activeAndEnabled;
    internal bool _started;
    internal bool _startQueued;
    internal bool _ticks; // enabled, active and started: the one flag the frame loop tests
    internal readonly BehaviourPhases _phases;

    protected Behaviour()
    {
        _phases = PhaseTable.For(GetType());
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_destroyed || _destroying || !IsAttached || !_created || !Object.ActiveInHierarchy) return;
            if (value) RunEnable();
            else RunDisable();
        }
    }

    internal void SetEnabledSilently(bool value) => _enabled = value;

    /// <summary>Enabled, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _activeAndEnabled;


    internal void InvokeUpdate() => OnUpdate();
    internal void InvokeFixedStep() => OnFixedStep();
    internal void InvokeLateUpdate() => OnLateUpdate();

    internal override void HierarchyActivated()
    {
        base.HierarchyActivated();
        if (_enabled && !_activeAndEnabled && !_destroyed && !_destroying && Object.ActiveInHierarchy) RunEnable();
    }

    internal override void HierarchyDeactivated()
    {
        if (_activeAndEnabled) RunDisable();
        StopAllRoutines();
    }

    void RunEnable()
    {
        _activeAndEnabled = true;
        _ticks = _started;
        if (!_started) Runtime.Current.QueueStart(this);
        ActiveAndEnabledChanged();
        Runtime.Current.Guard(this, nameof(OnEnabled), static b => ((Behaviour)b).OnEnabled());
    }

    void RunDisable()
    {
        _activeAndEnabled = false;
        _ticks = false;
        ActiveAndEnabledChanged();
        Runtime.Current.Guard(this, nameof(OnDisabled), static b => ((Behaviour)b).OnDisabled());
    }

    /// <summary>For engine parts that others list: runs as <see cref="IsActiveAndEnabled"/> turns, before the handler.</summary>
    internal virtual void ActiveAndEnabledChanged() { }

    internal void RunStart()
    {
        _started = true;
        _ticks = _activeAndEnabled;
        Runtime.Current.Guard(this, nameof(OnStart), static b => ((Behaviour)b).OnStart());
    }

    internal override void BeginDestroy()
    {
        base.BeginDestroy();
        CancelAllCalls();
    }

    protected virtual void OnEnabled() { }
    protected virtual void OnDisabled() { }

    /// <summary>Once, before the first update, while enabled and active.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every frame, also at time scale 0.</summary>
    protected virtual void OnUpdate() { }

    /// <summary>Every fixed step (none at time scale 0).</summary>
    protected virtual void OnFixedStep() { }

    /// <summary>Every frame after all updates, routines and animation.</summary>
    protected virtual void OnLateUpdate() { }
}

/// <summary>A behaviour of the engine itself, not game code.</summary>
public abstract class EngineBehaviour : Behaviour
{
    internal override bool IsEngineComponent => true;
}
