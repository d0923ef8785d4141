namespace QorixToolkit;

/// <summary>Whom an effect acts on, or whose stat a potency modification reads.</summary>
public enum ActivateOn
{
    Entity = 0,
    Originator = 1,
    BothSimultaneously = 2,
}

/// <summary>Whether an effect performs its action, only raises the effect events, or both.</summary>
public enum EffectEventType
{
    Standard = 0,
    RaiseEvent = 1,
    BothSimultaneously = 2,
}

/// <summary>The kind of effect-log line and floating text.</summary>
public enum EffectAction
{
    Remove = 0,
    Add = 1,
    OutOfRange = 2,
    NoEffect = 3,
}

public enum ArithmeticOperators
{
    Add = 0,
    Minus = 1,
    Divide = 2,
    Multiply = 3,
}

public enum ArithmeticComparisons
{
    GreaterThan = 0,
    LessThan = 1,
}

/// <summary>One stat-based change of an effect's potency.</summary>
[Serializable]
public sealed class PotencyStatModifications
{
    public QorixIntegrationType statIntegrationType;
    public ArithmeticOperators arithmeticOperator;
    public float percentageValue;
    public ActivateOn statSource;
    public string statName = "";
}
