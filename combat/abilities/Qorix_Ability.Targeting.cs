/*
 * Holds the settings that decide what an ability aims at, where it starts and how its caster
 * turns. SetAbilityTargets reads them first and stores the target, tag targets and world target;
 * the range, facing and rotation methods then combine those results with the same settings, so it
 * must run before them.
 */
using System.Numerics;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    /// <summary>
    /// Also activation state: SetAbilityTargets overwrites it with Forward when a NearestTag search
    /// finds nothing and noTargetStillTravel is on.
    /// </summary>
    public TravelType travelType = TravelType.Forward;
    public StartingPosition startingPosition = StartingPosition.Self;
    public Qorix_GameObjectReference startingPositionOnObject = new();
    public string? startingPositionOnTag;
    /// <summary>
    /// Lets a melee ability pass without a target; its tag restriction is then skipped, and so is
    /// its range check unless the travel type or start position calls for one.
    /// </summary>
    public bool noTargetStillTravel = true;
    public bool auxiliarySoftTarget = true;
    public bool startingPositionAuxiliarySoftTarget;
    public bool abilityBeforeTarget;
    public bool loopTillTargetFound = true;
    public bool targetTravel = true;
    public bool targetFacing;
    public bool continuouslyTurnToDestination = true;
    public bool rotateToSelectedTarget;
    public AbilityNoTargetRotateBehaviour noTargetRotateBehaviour = AbilityNoTargetRotateBehaviour.CurrentDirection;
    public bool selectedTargetRestrictTargets;
    public List<string> selectedTargetOnlyCastOnTag = new();
    public bool affectOnlyTarget;
    public bool useRange;
    /// <summary>
    /// Both bounds are inclusive: with 0 and 100, a distance of exactly 100 passes and 100.5 is
    /// refused.
    /// </summary>
    public float selectedTargetRangeGreaterThan;
    public float selectedTargetRangeLessThan = 100f;
    /// <summary>
    /// Tag order outranks distance: with tags A then B, the target is a B only when no A is in
    /// range. An empty list finds nothing.
    /// </summary>
    public List<string> travelNearestTagList = new();
    public float travelNearestTagRange = 20f;
    public bool travelNearestTagIgnoreOriginator = true;
    public bool travelNearestTagRandomiseSearch = true;
    public bool mouseForwardLockX;
    /// <summary>
    /// Applied after the ray: a hit at (4, 2, 9) with only Y locked and the caster at height 0
    /// gives (4, 0, 9).
    /// </summary>
    public bool mouseForwardLockY;
    public bool mouseForwardLockZ;
    public bool mouseFrontOnly;
    public bool abilityCanMiss = true;
    public Vector3 selectedTargetOffset;
    public float selectedTargetForwardOffset;
    public float selectedTargetRightOffset;

    // Where the ability's object starts.
    public Vector3 startingPositionOffset;
    public float startingPositionForwardOffset;
    public float startingPositionRightOffset;
    public Vector3 startingRotation;
    public bool setEulerRotation;

    // Objects sent ahead to the start position.
    public ProjectileToStartType projectileToStartType = ProjectileToStartType.Preparing;
    public float projToStartDelay;
    public StartingPosition projToStartStartingPosition = StartingPosition.Self;
    public Qorix_GameObjectReference projToStartPositionOnObject = new();
    public string? projToStartPositionOnTag;
    public Vector3 projToStartPositionOffset;
    public float projToStartPositionForwardOffset;
    public float projToStartPositionRightOffset;

    // Crosshair aiming (set by the game-style conversion as well as by the launch).
    public float crossHairRaycastRadius = 1f;
    public bool crossHairRaycastReturnDistancePointOnly;
    public float crossHairRaycastReturnedDistance = 30f;
    public bool crossHairRecordTargetOnActivation;

    /// <summary>A further start point of one activation, with its own delay.</summary>
    [Serializable]
    public sealed class AdditionalStartingPosition
    {
        public AbilityInitiationDelayType startingDelayType = AbilityInitiationDelayType.AfterDelay;
        public float startingDelay;
        public float startingDelayInitiatingAnimationPercentage = 50f;
        /// <summary>
        /// SetAbilityTargets looks only at the ability's own startingPosition, so Target or OnWorld
        /// here does not make it fetch a target.
        /// </summary>
        public StartingPosition startingPosition = StartingPosition.Self;
        public Qorix_GameObjectReference startingPositionOnObject = new();
        public string? startingPositionOnTag;
        public Vector3 startingPositionOffset;
        public float startingPositionForwardOffset;
        public float startingPositionRightOffset;
        public Vector3 startingRotation;
        public bool setEulerRotation;
        public bool repeatInitiatingGraphic;
        public float repeatInitiatingGraphicDelay = 0.3f;
        public bool useWeaponTrail;
        public int weaponTrailGraphicIteration;
    }
}
