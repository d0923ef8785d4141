namespace Dorsk.Engine;

/// <summary>
/// A way from a state (or from any state) to <see cref="Destination"/>: taken when all conditions hold and,
/// with an exit time, once the source state passes that normalised time. Without conditions a transition
/// needs an exit time. The cross-fade lasts <see cref="Duration"/>, in seconds or, when not
/// <see cref="FixedDuration"/>, in lengths of the source state.
/// </summary>
public sealed class StateTransition
{
    readonly List<TransitionCondition> _conditions = new();
    float _duration = 0.25f;
    float _exitTime = 1f;
    float _offset;

    internal StateTransition(MotionState destination) => Destination = destination;

    public MotionState Destination { get; }

    public IReadOnlyList<TransitionCondition> Conditions => _conditions;

    public bool HasExitTime { get; set; }

    /// <summary>Normalised time of the source state; below 1 on a looping state it is met on every loop.</summary>
    public float ExitTime
    {
        get => _exitTime;
        set => _exitTime = Checked(value, nameof(ExitTime), _exitTime);
    }

    public float Duration
    {
        get => _duration;
        set => _duration = Checked(value, nameof(Duration), _duration);
    }

    public bool FixedDuration { get; set; } = true;

    /// <summary>Normalised time the destination starts at.</summary>
    public float Offset
    {
        get => _offset;
        set => _offset = Checked(value, nameof(Offset), _offset);
    }

    /// <summary>For transitions from any state: whether it may restart the state already playing.</summary>
    public bool CanTransitionToSelf { get; set; }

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

    public StateTransition AtExitTime(float normalisedTime)
    {
        HasExitTime = true;
        ExitTime = normalisedTime;
        return this;
    }

    /// <summary>Cross-fade over <paramref name="seconds"/>.</summary>
    public StateTransition Over(float seconds)
    {
        FixedDuration = true;
        Duration = seconds;
        return this;
    }

    /// <summary>Cross-fade over a fraction of the source state's length.</summary>
    public StateTransition OverFraction(float ofSourceLength)
    {
        FixedDuration = false;
        Duration = ofSourceLength;
        return this;
    }

    public StateTransition StartingAt(float normalisedTime)
    {
        Offset = normalisedTime;
        return this;
    }

    float Checked(float value, string what, float keep)
    {
        if (float.IsFinite(value) && value >= 0f) return value;
        Log.Warning($"Transition to '{Destination.Name}': {what} {value} is not a time of 0 or more; it stays {keep}");
        return keep;
    }
}
