namespace Dorsk.Engine;

/// <summary>Where a layer is in one state: the state and its normalised time, with last frame's time for crossings.</summary>
internal sealed class Playhead
{
    public MotionState? State;

    /// <summary>Normalised time; whole loops count.</summary>
    public float Time;

    public float PreviousTime;

    /// <summary>The next crossing test includes the start time itself (a state just started fires its events at 0).</summary>
    public bool FromStart;

    /// <summary>Counts starts, so a frame can tell a playhead it advanced from one restarted since.</summary>
    public int Generation;

    public void Start(MotionState? state, float normalizedTime)
    {
        State = state;
        Time = PreviousTime = float.IsFinite(normalizedTime) ? normalizedTime : 0f;
        FromStart = true;
        Generation++;
    }

    public void Advance(float dt, ParameterSet p, StateMachine machine)
    {
        PreviousTime = Time;
        if (State is null) return;
        float rate = State.Speed * State.SpeedMultiplier(p);
        if (!float.IsFinite(rate) || rate <= 0f) return;
        Time += dt * rate / State.LengthOf(p, machine);
    }

    /// <summary>Whether <paramref name="point"/> (a fraction of a loop) was passed this frame, on any loop when <paramref name="everyLoop"/>.</summary>
    public bool Passed(float point, bool everyLoop) => TimesPassed(point, everyLoop, 1) > 0;

    /// <summary>
    /// How many times <paramref name="point"/> was passed this frame: once at most for a single pass, once per loop
    /// crossed when <paramref name="everyLoop"/> (a fast clip or a long frame crosses several), at most <paramref name="cap"/>.
    /// </summary>
    public int TimesPassed(float point, bool everyLoop, int cap)
    {
        float lo = PreviousTime, hi = Time;
        if (!everyLoop) return (FromStart ? lo <= point : lo < point) && point <= hi ? 1 : 0;
        // The first k with k + point at or after lo; lo itself counts only on a fresh start.
        float k = MathF.Ceiling(lo - point);
        if (!FromStart && k + point <= lo) k += 1f;
        if (k + point > hi) return 0;
        float last = MathF.Floor(hi - point);
        return (int)Math.Clamp(last - k + 1f, 1f, cap);
    }

    /// <summary>Seconds a fraction of this state lasts at its current speed.</summary>
    public float SecondsOf(float fraction, ParameterSet p, StateMachine machine)
    {
        if (State is null) return fraction * MotionState.EmptyLength;
        float rate = State.Speed * State.SpeedMultiplier(p);
        float length = State.LengthOf(p, machine);
        return rate > 0f && float.IsFinite(rate) ? fraction * length / rate : fraction * length;
    }

    public StateInfo Info(ParameterSet p, StateMachine machine) =>
        State is null ? default : new StateInfo(State, Time, State.LengthOf(p, machine), State.IsLooping(p, machine), State.SpeedMultiplier(p));
}
