namespace QorixToolkit;

/// <summary>Kinds of ability messages; the controller's switch for each decides whether it reaches the on-screen log.</summary>
public enum LoggingType
{
    ReadyToCastAgain = 0,
    Range = 1,
    FacingTarget = 2,
    FpsSelection = 3,
    TargetSelection = 4,
    SoftTargetSelection = 5,
    WorldSelection = 6,
    AbilityActivationError = 7,
    NoMana = 8,
    Preparing = 9,
    AbilityInterruption = 10,
    Initiating = 11,
    AbilityActivation = 12,
    ScrollAbilityEquip = 13,
    AmmoInformation = 14,
    BlockingInformation = 15,
    WeaponInformation = 16,
    ParryInformation = 17,
}

/// <summary>How the target selection ray is aimed.</summary>
public enum TargetSelectType
{
    None = 0,
    Mouse = 1,
    Crosshair = 2,
}

/// <summary>What an ability waits for when it asks its entity's controller to pick a new target.</summary>
public enum TargetType
{
    Target = 0,
    Mouse = 1,
    World = 2,
}

public sealed partial class Qorix_Controller
{
    /// <summary>The states of a weapon that can be animated and switched.</summary>
    public enum WeaponState
    {
        Equip = 0,
        UnEquip = 1,
        Drop = 2,
        Reload = 3,
        Block = 4,
        UnBlock = 5,
        BlockReaction = 6,
        AttackReflected = 7,
        Parry = 8,
        CrossHairOverride = 9,
    }
}
