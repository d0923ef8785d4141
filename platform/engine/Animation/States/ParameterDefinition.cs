namespace Dorsk.Engine;

public enum ParameterKind
{
    Float = 0,
    Int = 1,
    Bool = 2,
    /// <summary>A flag that stays set until a transition consumes it or it is reset.</summary>
    Trigger = 3,
}

/// <summary>A named, typed parameter of a state machine with its default value.</summary>
public sealed class ParameterDefinition
{
    internal ParameterDefinition(string name, ParameterKind kind, float defaultValue)
    {
        Name = name;
        Kind = kind;
        Id = Animator.IdOf(name);
        Default = defaultValue;
    }

    public string Name { get; }

    public ParameterKind Kind { get; }

    /// <summary>The name's id (<see cref="Animator.IdOf"/>), for lookups without hashing the text again.</summary>
    public int Id { get; }

    /// <summary>The default as a number: the float, the integer, or 1 / 0 for a set / clear flag.</summary>
    public float Default { get; }

    public override string ToString() => $"{Name} ({Kind})";
}
