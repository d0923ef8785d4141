namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    /// <summary>Kind of ability.</summary>
    public enum AbilityType { Projectile = 0, RayCast = 1, Melee = 2 }

    /// <summary>Kind of contact being handled.</summary>
    public enum CollisionType { OnStay = 0, OnExit = 1, OnEnter = 2, Particle = 3, None = 4 }

    /// <summary>The event after which abilities waiting for it are enabled.</summary>
    public enum AbilityEvent { Activation = 0, Collision = 1 }

    /// <summary>Which of the ability's graphics is shown.</summary>
    public enum AbilityGraphicType
    {
        Preparing = 0,
        Initiating = 1,
        Reloading = 2,
        ScrollAbilityActivation = 3,
        ScrollAbilityDeactivation = 4,
        InitiatingAdditionalStartingPosition = 5,
    }

    /// <summary>Which start-position settings a position query uses.</summary>
    public enum AbilityStartPositionType { StartPosition = 0, ProjectileToStartPosition = 1, AdditionalStartPosition = 2 }

    /// <summary>Which configured input a button test reads.</summary>
    public enum AbilityButtonPressState
    {
        AbilityTrigger = 0,
        AdditionalAbilityTrigger = 1,
        ColliderDelayTrigger = 2,
        WaitBeforeInitiating = 3,
        ScrollQuickKey = 4,
        CollisionEnabledAfterTrigger = 5,
    }

    /// <summary>Pressed in this frame, or held.</summary>
    public enum AbillityButtonPressType { Press = 0, Hold = 1 }

    /// <summary>Which animation settings an animation call uses.</summary>
    public enum AbilityAnimationState { Preparation = 0, Initiate = 1, ScrollActivate = 2, ScrollDeactivate = 3, Reload = 4 }

    /// <summary>The travel type to restore after a cast without target; converted to and from <see cref="TravelType"/> by value name.</summary>
    public enum NoTargetStillTravelPreviousType { None = 0, SelectedTarget = 1, NearestTag = 2 }

    /// <summary>When a projectile-to-start object is sent out.</summary>
    public enum ProjectileToStartType { Preparing = 0, Initiating = 1 }

    /// <summary>How the wait before launching is measured.</summary>
    public enum AbilityInitiationDelayType { AfterDelay = 0, AtAnimationPercentage = 1 }

    /// <summary>How the caster turns when it has no target.</summary>
    public enum AbilityNoTargetRotateBehaviour { CurrentDirection = 0, CameraCenter = 1, MousePosition = 2 }

    /// <summary>Whether the caster must be on the ground, in the air or either.</summary>
    public enum AbilityLandOrAir { LandOrAir = 0, Land = 1, Air = 2 }

    /// <summary>Toggle mode of an ability.</summary>
    public enum AbilityToggle { Off = 0, OnOff = 1, Hold = 2 }

    /// <summary>Declared with the record; no operation reads it.</summary>
    public enum Direction { Forward = 0, Behind = 1, Right = 2, Left = 3, Up = 4, Down = 5, ForwardUp = 6, BehindUp = 7 }

    /// <summary>How an ability object is moved.</summary>
    public enum TravelPhysics { Velocity = 0, Force = 1 }

    /// <summary>Whether the scroll-ability aesthetic lasts a time or stays.</summary>
    public enum DurationType { Duration = 0, Persistant = 1 }

    /// <summary>When the activation-complete event is raised.</summary>
    public enum AbilityActivationCompleteEventType { AbilityInitiated = 0, AbilityDestroyed = 1 }
}
