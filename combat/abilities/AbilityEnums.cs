namespace QorixToolkit;

/// <summary>Where an ability's object goes, and so what the ability must have before it starts.</summary>
public enum TravelType
{
    Forward = 0,
    SelectedTarget = 1,
    Self = 2,
    ToWorld = 3,
    Mouse2D = 4,
    NoTravel = 5,
    Crosshair = 6,
    MouseForward = 7,
    CustomScript = 8,
    MouseTarget = 9,
    NearestTag = 10,
}

/// <summary>Where an ability object or aesthetic is placed.</summary>
public enum StartingPosition
{
    Self = 0,
    Target = 1,
    OnObject = 2,
    OnWorld = 3,
    CameraCenter = 4,
    OnTag = 5,
    OnSelfTag = 6,
}

/// <summary>A single key or button, or a key sequence.</summary>
public enum TriggerType
{
    Input = 0,
    InputCombo = 1,
}

/// <summary>Whether an input setting names a key code or a named button.</summary>
public enum InputType
{
    Key = 0,
    Button = 1,
}

/// <summary>What an ability object is destroyed on.</summary>
public enum ImpactDestroy
{
    DestroyOnAll = 0,
    DestroyOnQorixProjectiles = 1,
    DestroyOnQorixStateManagers = 2,
    DestroyOnAllQorix = 3,
    DestroyOnAllNotQorix = 4,
    DestroyOnTargetOnly = 5,
    DestroyOnTerrainOnly = 6,
    DontDestroy = 7,
    DestroyOnAllNotQorixProjectile = 8,
}

/// <summary>What a bouncing ability object bounces to.</summary>
public enum BounceTarget
{
    NearestQorixStateManager = 0,
    NearestObject = 1,
    NearestTag = 2,
}

/// <summary>Collisions between ability objects.</summary>
public enum AbilityCollisionIgnores
{
    IgnoreAll = 0,
    IgnoreForeignAbilities = 1,
    IgnoreSelfAbilities = 2,
    IgnoreNone = 3,
    AlwaysCollideAll = 4,
    AlwaysCollideForeignAbilities = 5,
    AlwaysCollideSelfAbilities = 6,
}

/// <summary>The graphic shown at a position when an ability object ends or spawns an object.</summary>
public enum AbilityPositionGraphicType
{
    SpawnObject = 0,
    End = 1,
}
