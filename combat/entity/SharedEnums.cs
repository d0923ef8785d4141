namespace QorixToolkit;

/// <summary>Where health, mana and block durability live: in the package, or in an outside asset reached through the entity.</summary>
public enum QorixIntegrationType
{
    Qorix = 0,
    ActorKit = 1,
    OutsideAI = 2,
    ActorKit2 = 3,
}

/// <summary>Which value of an outside asset a stat operation means.</summary>
public enum AKStatType
{
    Stat = 1,
    Attribute = 2,
}

/// <summary>The type of an animator parameter that an animation setting drives.</summary>
public enum AnimatorParameterType
{
    Float = 0,
    integer = 1,
    Bool = 2,
    Trigger = 3,
}
