namespace Dorsk.Engine;

/// <summary>
/// A way from a state (or from any state) to <see cref="Destination"/>: taken when all conditions hold and,
/// with <see cref="LeaveAt"/>, once the source state has passed that normalised time. Without conditions a
/// transition needs a leave time. The fade lasts <see cref="Duration"/> seconds or, when
/// <see cref="DurationIsFraction"/>, that fraction of the source state's length.
/// </summary>
public sealed class StateTransition
{
    readonly List<TransitionCondition> _conditions = new();
    float _duration = 0.25f;
    float? _leaveAt;
    float _startAt;

    internal StateTransition(MotionState destination) => Destination = destination;

    public MotionState Destination { get; }

    public IReadOnlyList<TransitionCondition> Conditions => _conditions;

    /// <summary>Normalised time of the source state before which the transition waits; null waits for nothing. Below 1 on a looping state it is met once per loop, as the loop passes it.</summary>
    public float? LeaveAt
    {
        get => _leaveAt;
        set => _leaveAt = value is { } v ? Checked(v, nameof(LeaveAt), _leaveAt ?? 1f) : null;
    }

    public float Duration
    {
        get => _duration;
        set => _duration = Checked(value, nameof(Duration), _duration);
    }

    public bool DurationIsFraction { get; set; }

    /// <summary>Normalised time the destination starts at.</summary>
    public float StartAt
    {
        get => _startAt;
        set => _startAt = Checked(value, nameof(StartAt), _startAt);
    }

    /// <summary>For transitions from any state: whether it may restart the state already playing.</summary>
    public bool MayRestart { get; set; }

    public StateTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        if (string.IsNullOrEmpty(parameter))
        {
            Log.Warning($"Transition to '{Destination.Name}': a condition without a parameter name was ignored");
            return this;
        }
        _conditions.Add(new TransitionCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>A bool is set or a trigger pending.</summary>
    public StateTransition WhenTrue(string parameter) => When(parameter, ConditionMode.IsTrue);

    public StateTransition WhenFalse(string parameter) => When(parameter, ConditionMode.IsFalse);

    public StateTransition LeavingAt(float normalisedTime)
    {
        LeaveAt = normalisedTime;
        return this;
    }

    /// <summary>Fades over <paramref name="seconds"/>.</summary>
    public StateTransition Over(float seconds)
    {
        DurationIsFraction = false;
        Duration = seconds;
        return this;
    }

    /// <summary>Fades over a fraction of the source state's length.</summary>
    public StateTransition OverFraction(float ofSourceLength)
    {
        DurationIsFraction = true;
        Duration = ofSourceLength;
        return this;
    }

    public StateTransition StartingAt(float normalisedTime)
    {
        StartAt = normalisedTime;
        return this;
    }

    float Checked(float value, string what, float keep)
    {
        if (float.IsFinite(value) && value >= 0f) return value;
        Log.Warning($"Transition to '{Destination.Name}': {what} {value} is not a time of 0 or more; it stays {keep}");
        return keep;
    }
}
