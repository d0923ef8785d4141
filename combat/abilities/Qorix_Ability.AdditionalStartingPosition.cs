/*
 * Holds the settings of one extra start point as plain serializable fields with defaults and no
 * logic, so the code that reads an instance has to apply its delay, placement and rotation.
 */
using System.Numerics;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    /// <summary>A further start point of one activation, with its own delay.</summary>
    [Serializable]
    public sealed class AdditionalStartingPosition
    {
        public AbilityInitiationDelayType startingDelayType = AbilityInitiationDelayType.AfterDelay;
        public float startingDelay;
        public float startingDelayInitiatingAnimationPercentage = 50f;
        public StartingPosition startingPosition = StartingPosition.Self;
        /// <summary>
        /// Created together with the entry, so a new entry has a reference object here, while the
        /// tag below starts as null and needs a null check.
        /// </summary>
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
