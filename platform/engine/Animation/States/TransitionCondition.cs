namespace Dorsk.Engine;

public enum ConditionMode
{
    /// <summary>A bool is set, or a trigger is pending (and is consumed when the transition is taken).</summary>
    IsTrue,
    IsFalse,
    Greater,
    Less,
    Equal,
    NotEqual,
}

/// <summary>A test of one parameter; a transition's conditions must all hold.</summary>
public readonly record struct TransitionCondition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    public int ParameterId { get; } = Animator.IdOf(Parameter);
}
