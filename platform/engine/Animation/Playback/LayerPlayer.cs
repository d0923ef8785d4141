/*
 * Runs one layer's state machine and produces its pose. Step does the logic in a fixed order:
 * enter the first state, apply a waiting request, advance the playheads, fire events, finish a
 * fade or look for a transition, then send updates. Evaluate samples the resulting playheads into
 * the output pose and changes no state. Behaviour and event callbacks run in the middle of Step
 * and may rebind or disable the animator, so each helper that can call out returns false once that
 * happens, and its caller must return at once.
 */
using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// One layer of an animator at run time: the current state, the state a cross-fade heads to, pending play and
/// cross-fade requests, state behaviours and group membership, events, and the layer's pose.
/// Requests wait for the next animation step, so state queries keep answering what is playing until then.
/// Only the state being played towards fires events: a state left by a cross-fade fires none after it began.
/// </summary>
internal sealed class LayerPlayer
{
    enum Request
    {
        None,
        Play,
        /// <summary>
        /// Covers both kinds of cross-fade; _requestInSeconds tells whether its duration and offset
        /// are seconds or fractions.
        /// </summary>
        FadeToFraction,
    }

    enum Phase
    {
        Enter,
        Update,
        Exit,
    }

    readonly Animator _animator;
    readonly StateLayer _layer;
    readonly int _index;
    /// <summary>
    /// The two playheads trade places when a fade ends or is interrupted, so neither field stands
    /// for a fixed object. Code that must follow one across a transition keeps its own reference,
    /// as Step does.
    /// </summary>
    Playhead _current = new();
    Playhead _next = new();
    readonly bool[] _groupsIn;
    readonly bool[] _groupsWanted;

    bool _started;
    bool _inTransition;
    /// <summary>
    /// True while the outgoing side of the fade is the stored pose in _frozen instead of the
    /// sampled current state.
    /// </summary>
    bool _fromFrozen;
    float _elapsed;
    float _duration;

    Request _request;
    MotionState? _requestState;
    float _requestTime;
    float _requestDuration;
    bool _requestInSeconds;

    Pose? _output;
    Pose? _nextPose;
    Pose? _scratch;
    Pose? _frozen;

    public LayerPlayer(Animator animator, StateLayer layer)
    {
        _animator = animator;
        _layer = layer;
        _index = layer.Index;
        _groupsIn = new bool[layer.Groups.Count];
        _groupsWanted = new bool[layer.Groups.Count];
        Restart();
    }

    public StateLayer Layer => _layer;

    public float Weight;

    /// <summary>This frame's pose of the layer (before its weight); null until the rig is bound.</summary>
    public Pose? Output => _output;

    public bool InTransition => _inTransition;

    /// <summary>
    /// At 0.1 s into a 0.25 s fade this is 0.4.
    /// </summary>
    public float TransitionWeight => _inTransition ? (_duration > 0f ? MathX.Clamp01(_elapsed / _duration) : 1f) : 0f;

    ParameterSet Params => _animator.Params;

    StateMachine Machine => _animator.BoundMachine!;

    public StateInfo Current => _current.Info(Params, Machine);

    public StateInfo Next => _inTransition ? _next.Info(Params, Machine) : default;

    public AnimationClip? CurrentClip => _current.State?.DominantClip(Params, Machine);

    public AnimationClip? NextClip => _inTransition ? _next.State?.DominantClip(Params, Machine) : null;

    public void Resize(RestPose rest)
    {
        _output = new Pose(rest);
        _nextPose = new Pose(rest);
        _scratch = new Pose(rest);
        _frozen = new Pose(rest);
    }

    /// <summary>Back to the entry state at time 0 and the default weight; nothing is called until the next step enters it.</summary>
    public void Restart()
    {
        _current.Start(_layer.EntryState, 0f);
        _next.Start(null, 0f);
        _started = false;
        _inTransition = false;
        _fromFrozen = false;
        _request = Request.None;
        _requestState = null;
        // Membership is dropped without exit calls; the next step's SyncGroups enters the entry
        // state's groups afresh.
        Array.Clear(_groupsIn);
        // The base layer starts at full weight whatever default it carries.
        Weight = _index == 0 ? 1f : _layer.DefaultWeight;
    }

    public void RequestPlay(MotionState state, float normalizedTime)
    {
        // There is a single request slot, so a later play or fade replaces one still waiting.
        _request = Request.Play;
        _requestState = state;
        _requestTime = normalizedTime;
    }

    public void RequestFade(MotionState state, float duration, bool inSeconds, float offset)
    {
        _request = Request.FadeToFraction;
        _requestState = state;
        _requestDuration = duration;
        _requestInSeconds = inSeconds;
        _requestTime = offset;
    }

    // ---- the frame ----

    /// <summary>Advances the layer by <paramref name="dt"/> animator seconds. False when a callback changed or stopped the animator, which ends its step.</summary>
    public bool Step(float dt)
    {
        // Taken before any callback runs; Alive compares against it to notice that the animator
        // was changed under this step.
        int stamp = _animator.RuntimeStamp;
        if (!_started)
        {
            _started = true;
            // Only a play skips the entry state. A waiting fade is left to ApplyRequest below,
            // since it needs the entry state to fade from.
            if (_request == Request.Play)
            {
                // Played before the first step: start there instead of passing through the entry state.
                _request = Request.None;
                _current.Start(_requestState, _requestTime);
            }
            if (!SyncGroups(stamp) || !Notify(Phase.Enter, _current, stamp)) return false;
        }
        // Runs after the enter calls, so a request made in them is applied in this same step; one
        // made by a later callback waits for the next.
        if (_request != Request.None && !ApplyRequest(stamp)) return false;

        var p = Params;
        var m = Machine;
        // Transitions below may swap the playheads or start them again. These references and
        // generations identify the ones that advanced, so that FromStart is cleared only on those
        // and stays set on a playhead restarted since.
        var advancedCurrent = _current;
        int currentGeneration = _current.Generation;
        var advancedNext = _inTransition ? _next : null;
        int nextGeneration = _next.Generation;
        _current.Advance(dt, p, m);
        if (_inTransition)
        {
            _next.Advance(dt, p, m);
            _elapsed += dt;
        }

        // Comes before the transition check, so a state about to be left still fires the events it
        // passed in this advance.
        if (!FireEvents(_inTransition ? _next : _current, stamp)) return false;

        // Transitions are looked for only outside a fade, so once a fade runs, only a request can
        // interrupt it. The step that finishes a fade looks for none either.
        if (_inTransition)
        {
            if (_elapsed >= _duration && !FinishTransition(stamp)) return false;
        }
        else if (!TryTransitions(stamp)) return false;

        if (advancedCurrent.Generation == currentGeneration) advancedCurrent.FromStart = false;
        if (advancedNext is not null && advancedNext.Generation == nextGeneration) advancedNext.FromStart = false;

        // Sent after transitions, so a state entered in this step gets its enter and its first
        // update together, while one that was left gets no update.
        if (!Notify(Phase.Update, _current, stamp)) return false;
        return !_inTransition || Notify(Phase.Update, _next, stamp);
    }

    /// <summary>Writes the layer's pose for this frame into <see cref="Output"/>.</summary>
    public void Evaluate()
    {
        if (_output is null) return;
        var p = Params;
        var m = Machine;
        _output.Clear();
        // The frozen pose replaces sampling the current state, although that state's playhead
        // still advances.
        if (_inTransition && _fromFrozen) _output.CopyFrom(_frozen!);
        else _current.State?.Sample(_current.Time, _output, _scratch!, p, m);
        if (!_inTransition) return;
        _nextPose!.Clear();
        _next.State?.Sample(_next.Time, _nextPose, _scratch!, p, m);
        _output.BlendToward(_nextPose, TransitionWeight);
    }

    public Vector3 RootVelocity()
    {
        var p = Params;
        var m = Machine;
        var v = _current.State?.RootVelocity(p, m) ?? default;
        if (!_inTransition) return v;
        var n = _next.State?.RootVelocity(p, m) ?? default;
        // A frozen pose does not move, so the velocity builds up from zero: with the next state at
        // 2 units per second and a weight of 0.25, the result is 0.5.
        return Vector3.Lerp(_fromFrozen ? default : v, n, TransitionWeight);
    }

    // ---- requests and transitions ----

    bool ApplyRequest(int stamp)
    {
        var kind = _request;
        var state = _requestState!;
        // The slot is emptied before any callback can run; clearing it later would lose a request
        // made by an exit or enter call.
        _request = Request.None;
        _requestState = null;
        if (kind == Request.Play) return SwitchTo(state, _requestTime, stamp);
        // Asking again for the state a fade already heads to changes nothing.
        if (_inTransition && ReferenceEquals(_next.State, state)) return true;
        float seconds = _requestInSeconds ? _requestDuration : _current.SecondsOf(_requestDuration, Params, Machine);
        // The offset becomes a fraction of the destination's length: 0.5 s into a 2 s state is
        // 0.25.
        float offset = _requestInSeconds ? _requestTime / state.LengthOf(Params, Machine) : _requestTime;
        return StartTransition(state, seconds, offset, stamp);
    }

    bool TryTransitions(int stamp)
    {
        var from = _current.State;
        // Transitions from any state are tried before the state's own, and in each list the first
        // that holds wins, so list order is priority and at most one is taken per step.
        var any = _layer.TransitionsFromAnyState;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            // Without this, a condition that stays true would restart the state it leads to on
            // every step.
            if (!t.MayRestart && ReferenceEquals(t.Destination, from)) continue;
            if (Holds(t)) return Take(t, stamp);
        }
        if (from is null) return true;
        var own = from.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (Holds(own[i])) return Take(own[i], stamp);
        }
        return true;
    }

    bool Holds(StateTransition t)
    {
        var conditions = t.Conditions;
        if (t.LeaveAt is not { } leaveAt)
        {
            // With neither a leave time nor a condition there is nothing to wait for, so the
            // transition never holds.
            if (conditions.Count == 0) return false;
        }
        else
        {
            // A leave point below 1 in a looping state is a place within the loop and is asked of
            // Passed. Otherwise it is compared with the playhead's time as it stands, so a leave
            // point of 2.5 holds from 2.5 onwards.
            bool everyLoop = leaveAt < 1f && _current.State is { } s && s.IsLooping(Params, Machine);
            if (everyLoop ? !_current.Passed(leaveAt, true) : _current.Time < leaveAt) return false;
        }
        var p = Params;
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            int index = p.IndexOf(c.ParameterId);
            // A condition on a parameter the animator lacks blocks the whole transition, as all
            // conditions must hold.
            if (index < 0) return false;
            float v = p.Number(index);
            bool ok = c.Mode switch
            {
                ConditionMode.IsTrue => v != 0f,
                ConditionMode.IsFalse => v == 0f,
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                ConditionMode.Equal => v == c.Threshold,
                ConditionMode.NotEqual => v != c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    bool Take(StateTransition t, int stamp)
    {
        var p = Params;
        var conditions = t.Conditions;
        // Triggers are used up only here, by the transition taken. Holds merely reads them, so a
        // transition that fails on another condition leaves its triggers set.
        for (int i = 0; i < conditions.Count; i++)
        {
            int index = p.IndexOf(conditions[i].ParameterId);
            if (index >= 0 && p.Definition(index).Kind == ParameterKind.Trigger) p.SetFlag(index, false);
        }
        // Worked out before StartTransition, which may give _current another state.
        float seconds = t.DurationIsFraction ? _current.SecondsOf(t.Duration, p, Machine) : t.Duration;
        return StartTransition(t.Destination, seconds, t.StartAt, stamp);
    }

    bool StartTransition(MotionState to, float seconds, float offset, int stamp)
    {
        // Written this way round so that NaN, like zero and negative lengths, switches at once.
        if (!(seconds > 0f)) return SwitchTo(to, offset, stamp);
        if (_inTransition)
        {
            // Interrupted mid-fade: hold the blend reached so far and fade from it; the state being left goes now.
            _fromFrozen = _output is not null;
            // _output still holds what the last Evaluate wrote, which is the blend to fade from.
            if (_fromFrozen) _frozen!.CopyFrom(_output!);
            if (!Notify(Phase.Exit, _current, stamp)) return false;
            // When a fade from A to B is interrupted by C, A has had its exit, B becomes current,
            // and A's playhead is reused for C. B gets its exit when the new fade finishes.
            Swap();
        }
        else _fromFrozen = false;
        _next.Start(to, offset);
        _inTransition = true;
        _elapsed = 0f;
        _duration = seconds;
        // Needs _next and _inTransition set above, since groups of the incoming state count only
        // during a fade. Groups are entered before the state itself.
        if (!SyncGroups(stamp)) return false;
        return Notify(Phase.Enter, _next, stamp);
    }

    bool FinishTransition(int stamp)
    {
        // Swapped first, so exit callbacks already see the new state as current; the state left is
        // now in _next.
        Swap();
        _inTransition = false;
        _fromFrozen = false;
        if (!Notify(Phase.Exit, _next, stamp)) return false;
        return SyncGroups(stamp);
    }

    bool SwitchTo(MotionState to, float normalizedTime, int stamp)
    {
        if (_inTransition)
        {
            _inTransition = false;
            // Both states of a running fade were entered, so both get an exit, the incoming one
            // first.
            if (!Notify(Phase.Exit, _next, stamp)) return false;
        }
        _fromFrozen = false;
        if (!Notify(Phase.Exit, _current, stamp)) return false;
        // Starts even when the state is already playing, which then gets an exit and a new enter.
        // Groups are compared only after this, so a group holding both the old and new state is
        // neither left nor entered.
        _current.Start(to, normalizedTime);
        if (!SyncGroups(stamp)) return false;
        return Notify(Phase.Enter, _current, stamp);
    }

    /// <summary>The state faded to becomes current; the other playhead is free for the next fade.</summary>
    void Swap() => (_current, _next) = (_next, _current);

    // ---- events and behaviours ----

    /// <summary>A clip far shorter than a frame would otherwise fire one event hundreds of times in a step.</summary>
    const int MaxEventLoopsPerStep = 16;

    bool FireEvents(Playhead playhead, int stamp)
    {
        // A state that blends several clips fires the events of its dominant one only.
        var clip = playhead.State?.DominantClip(Params, Machine);
        if (clip is null) return true;
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            // The event's time becomes a fraction of the clip, so 0.5 s in a 2 s clip is 0.25. If
            // a step covers 100 loops, the event fires at most 16 times.
            int times = playhead.TimesPassed(e.Time / clip.Length, clip.Looping, MaxEventLoopsPerStep);
            for (int n = 0; n < times; n++)
            {
                _animator.FireEvent(clip, e);
                if (!Alive(stamp)) return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Asked after each callback; a false answer means the playheads, table or machine in use may
    /// no longer be the animator's.
    /// </summary>
    bool Alive(int stamp) => _animator.RuntimeStamp == stamp && _animator.IsActiveAndEnabled;

    bool Notify(Phase phase, Playhead playhead, int stamp)
    {
        var state = playhead.State;
        var table = _animator.Behaviours;
        if (state is null || table is null) return true;
        var list = table.ForState(_index, state);
        if (list.Length == 0) return true;
        // Taken once, so every behaviour in the list gets the same snapshot even if an earlier one
        // changes parameters.
        var info = playhead.Info(Params, Machine);
        var m = Machine;
        for (int i = 0; i < list.Length; i++)
        {
            var b = list[i];
            try
            {
                switch (phase)
                {
                    case Phase.Enter:
                        b.OnEnter(_animator, info, _index);
                        b.OnEnter(_animator, info, _index, m);
                        break;
                    case Phase.Update:
                        b.OnUpdate(_animator, info, _index);
                        b.OnUpdate(_animator, info, _index, m);
                        break;
                    default:
                        b.OnExit(_animator, info, _index);
                        b.OnExit(_animator, info, _index, m);
                        break;
                }
            }
            catch (Exception e)
            {
                // A throwing behaviour is reported and the rest still get their calls, though its
                // own second overload is skipped if the first one threw.
                Runtime.Current.ReportException(_animator, $"{b.GetType().Name}.On{phase}", e);
            }
            if (!Alive(stamp)) return false;
        }
        return true;
    }

    bool SyncGroups(int stamp)
    {
        var groups = _layer.Groups;
        if (groups.Count == 0) return true;
        // The wanted set is rebuilt from the states now playing and compared with the set already
        // entered. Fading between two inner groups of one parent enters the new inner group at the
        // start and leaves the old one at the end; the parent gets no call.
        Array.Clear(_groupsWanted);
        Mark(_current.State);
        if (_inTransition) Mark(_next.State);
        // Nested groups come after their parents: leave inner ones first, enter outer ones first.
        for (int g = groups.Count - 1; g >= 0; g--)
        {
            if (!_groupsIn[g] || _groupsWanted[g]) continue;
            // Flipped before the call, so a callback that ends the step does not leave this group
            // to be told twice.
            _groupsIn[g] = false;
            if (!NotifyGroup(groups[g], entering: false, stamp)) return false;
        }
        for (int g = 0; g < groups.Count; g++)
        {
            if (_groupsIn[g] || !_groupsWanted[g]) continue;
            _groupsIn[g] = true;
            if (!NotifyGroup(groups[g], entering: true, stamp)) return false;
        }
        return true;
    }

    void Mark(MotionState? state)
    {
        // Being in a nested group means being in its parents too.
        for (var g = state?.Group; g is not null; g = g.Parent) _groupsWanted[g.Index] = true;
    }

    bool NotifyGroup(StateGroup group, bool entering, int stamp)
    {
        var table = _animator.Behaviours;
        if (table is null) return true;
        var list = table.ForGroup(_index, group);
        var m = Machine;
        for (int i = 0; i < list.Length; i++)
        {
            var b = list[i];
            try
            {
                if (entering)
                {
                    b.OnGroupEnter(_animator, group.Id);
                    b.OnGroupEnter(_animator, group.Id, m);
                }
                else
                {
                    b.OnGroupExit(_animator, group.Id);
                    b.OnGroupExit(_animator, group.Id, m);
                }
            }
            catch (Exception e)
            {
                Runtime.Current.ReportException(_animator, $"{b.GetType().Name}.OnGroup{(entering ? "Enter" : "Exit")}", e);
            }
            if (!Alive(stamp)) return false;
        }
        return true;
    }
}
