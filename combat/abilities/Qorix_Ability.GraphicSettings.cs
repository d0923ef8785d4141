/*
 * Resolves where a stage graphic appears, when it is shown and how long it lasts. PlacementOf
 * reads the settings group of one graphic type and packs it into a GraphicPlacement. EnableGraphic
 * waits out that placement's Delay, lets PlaceGraphic turn its kind, reference and offsets into a
 * position and parent, and starts the return unless the duration equals Stays. The settings are
 * read anew at each call, so a changed value takes effect with the next graphic shown.
 */
using System.Numerics;

namespace QorixToolkit;

// Where and for how long each stage graphic is shown.
public sealed partial class Qorix_Ability
{
    /// <summary>
    /// The groups below share one pattern: the kind picks the reference, the object field is read
    /// only for OnObject, and the tag only for OnTag and OnSelfTag. If the reference can't be
    /// found, the graphic goes to the entity and the offsets are dropped.
    /// </summary>
    public StartingPosition preparingStartPosition = StartingPosition.Self;
    public Qorix_GameObjectReference preparingPositionOnObject = new();
    public string? preparingPositionOnTag;
    /// <summary>
    /// Added along the world axes, while the forward and right offsets follow the reference's own
    /// axes. With an offset of (0, 1, 0), a forward offset of 2 and a reference facing +X, the
    /// graphic stands at the reference plus (2, 1, 0).
    /// </summary>
    public Vector3 preparingAestheticsPositionOffset;
    public float preparingAestheticsPositionForwardOffset;
    public float preparingAestheticsPositionRightOffset;

    public StartingPosition initiatingStartPosition = StartingPosition.Self;
    public Qorix_GameObjectReference initiatingPositionOnObject = new();
    public string? initiatingPositionOnTag;
    public Vector3 initiatingAestheticsPositionOffset;
    public float initiatingAestheticsPositionForwardOffset;
    public float initiatingAestheticsPositionRightOffset;
    public float initiatingAestheticDelay;
    public bool initiatingAestheticDetachFromParentAfterDelay;
    public float initiatingAestheticDetachDelay = 0.1f;
    /// <summary>
    /// Has an effect for melee abilities only, where it replaces the initiating duration, delay and
    /// detach settings with times derived from the ability's own duration.
    /// </summary>
    public bool initiatingAestheticActivateWithAbility;

    public StartingPosition reloadAbilityStartPosition = StartingPosition.Self;
    public Qorix_GameObjectReference reloadAbilityPositionOnObject = new();
    public string? reloadAbilityPositionOnTag;
    public Vector3 reloadAbilityAestheticsPositionOffset;
    public float reloadAbilityAestheticsPositionForwardOffset;
    public float reloadAbilityAestheticsPositionRightOffset;
    public float reloadAbilityAestheticDuration = 2f;

    public StartingPosition scrollAbilityStartPosition = StartingPosition.Self;
    public Qorix_GameObjectReference scrollAbilityPositionOnObject = new();
    public string? scrollAbilityPositionOnTag;
    public Vector3 scrollAbilityAestheticsPositionOffset;
    public float scrollAbilityAestheticsPositionForwardOffset;
    public float scrollAbilityAestheticsPositionRightOffset;
    /// <summary>
    /// Counts only with DurationType.Duration and a value above zero; at the default of 0 the
    /// scroll graphic stays until it is returned.
    /// </summary>
    public float scrollAbilityAestheticDuration;
    public float scrollAbilityGraphicActivateDelay;
    public float scrollAbilityGraphicDeactivateDelay;
    /// <summary>
    /// Where a persistent scroll graphic moves on deactivation. It uses the same offsets as the
    /// active position, so both places shift together when those are edited.
    /// </summary>
    public StartingPosition scrollAbilityPersistantAestheticInactivePosition = StartingPosition.Self;
    public Qorix_GameObjectReference scrollAbilityPersistantAestheticInactivePositionOnObject = new();
    public string? scrollAbilityPersistantAestheticInactivePositionOnTag;

    public bool scaleAbilityEndGraphic;
    public float abilityEndGraphicScale = 1f;

    /// <summary>How one graphic type is placed and timed; a negative duration means it stays until its owner returns it.</summary>
    readonly record struct GraphicPlacement(
        StartingPosition Kind, Qorix_GameObjectReference OnObject, string? OnTag, Vector3 Offset, float Forward, float Right,
        float Duration, float Delay, bool PauseOnHitStop, bool Detach, float DetachDelay);

    /// <summary>
    /// EnableGraphic tests for equality with this value, so a placement that is meant to stay must
    /// carry exactly this constant.
    /// </summary>
    const float Stays = -1f;

    /// <summary>The preparing graphic outlasts the preparation by this much.</summary>
    const float PreparingGraphicExtra = 0.3f;

    /// <summary>A melee ability's initiating graphic outlasts its object by this much.</summary>
    const float MeleeGraphicExtra = 0.05f;

    /// <summary>
    /// Originator serves only to adjust the initiating times, and AdditionalIndex is read only for
    /// an additional starting position.
    /// </summary>
    GraphicPlacement PlacementOf(Qorix_IEntity Originator, AbilityGraphicType Type, int AdditionalIndex)
    {
        bool withMelee = abilityType == AbilityType.Melee && initiatingAestheticActivateWithAbility;
        // The adjusted life of the melee object. If it comes to 0.5, the graphic is shown without
        // delay, is given 0.5 as its detach delay and 0.55 as its duration, so it lets go of its
        // parent before it is returned.
        float meleeDuration = ModifyTimeByInitiatingAdjustments(Originator, duration);
        switch (Type)
        {
            case AbilityGraphicType.Preparing:
                // With a prepare time of 2 the graphic lasts 2.3, so it does not vanish just
                // before the preparation ends.
                return new(preparingStartPosition, preparingPositionOnObject, preparingPositionOnTag, preparingAestheticsPositionOffset,
                    preparingAestheticsPositionForwardOffset, preparingAestheticsPositionRightOffset,
                    preparingAestheticDurationUsePrepareTime ? GetAbilityPrepareTime() + PreparingGraphicExtra : preparingAestheticDuration, 0f, false, false, 0f);
            case AbilityGraphicType.Initiating:
            case AbilityGraphicType.InitiatingAdditionalStartingPosition:
                // An index outside the list gives null instead of throwing; the graphic then
                // starts at the entity itself with no delay.
                var extra = Type == AbilityGraphicType.InitiatingAdditionalStartingPosition && AdditionalIndex >= 0 && AdditionalIndex < additionalStartingPositions.Count
                    ? additionalStartingPositions[AdditionalIndex] : null;
                // Only the kind, object, tag and delay come from the additional entry. Offsets,
                // duration and detach settings are those of the main initiating graphic.
                var kind = Type == AbilityGraphicType.Initiating ? initiatingStartPosition : extra?.startingPosition ?? StartingPosition.Self;
                var onObject = Type == AbilityGraphicType.Initiating ? initiatingPositionOnObject : extra?.startingPositionOnObject ?? new Qorix_GameObjectReference();
                var onTag = Type == AbilityGraphicType.Initiating ? initiatingPositionOnTag : extra?.startingPositionOnTag;
                float delay = Type == AbilityGraphicType.Initiating ? initiatingAestheticDelay : extra?.repeatInitiatingGraphicDelay ?? 0f;
                // Outside the melee case, duration, delay and detach delay all pass through the
                // same adjustment, which keeps them in step with each other when the initiating
                // speed changes.
                return withMelee
                    ? new(kind, onObject, onTag, initiatingAestheticsPositionOffset, initiatingAestheticsPositionForwardOffset, initiatingAestheticsPositionRightOffset,
                        meleeDuration + MeleeGraphicExtra, 0f, true, true, meleeDuration)
                    : new(kind, onObject, onTag, initiatingAestheticsPositionOffset, initiatingAestheticsPositionForwardOffset, initiatingAestheticsPositionRightOffset,
                        ModifyTimeByInitiatingAdjustments(Originator, initiatingAestheticDuration), ModifyTimeByInitiatingAdjustments(Originator, delay), true,
                        initiatingAestheticDetachFromParentAfterDelay, ModifyTimeByInitiatingAdjustments(Originator, initiatingAestheticDetachDelay));
            case AbilityGraphicType.Reloading:
                return new(reloadAbilityStartPosition, reloadAbilityPositionOnObject, reloadAbilityPositionOnTag, reloadAbilityAestheticsPositionOffset,
                    reloadAbilityAestheticsPositionForwardOffset, reloadAbilityAestheticsPositionRightOffset, reloadAbilityAestheticDuration, 0f, false, false, 0f);
            case AbilityGraphicType.ScrollAbilityActivation:
                return new(scrollAbilityStartPosition, scrollAbilityPositionOnObject, scrollAbilityPositionOnTag, scrollAbilityAestheticsPositionOffset,
                    scrollAbilityAestheticsPositionForwardOffset, scrollAbilityAestheticsPositionRightOffset,
                    scrollAbilityAestheticDurationType == DurationType.Duration && scrollAbilityAestheticDuration > 0f ? scrollAbilityAestheticDuration : Stays,
                    scrollAbilityGraphicActivateDelay, false, false, 0f);
            // Serves the deactivation of a persistent scroll graphic, and any type without a case
            // above. The graphic is the one already held, so it is moved to its inactive place and
            // kept.
            default:
                return new(scrollAbilityPersistantAestheticInactivePosition, scrollAbilityPersistantAestheticInactivePositionOnObject,
                    scrollAbilityPersistantAestheticInactivePositionOnTag, scrollAbilityAestheticsPositionOffset, scrollAbilityAestheticsPositionForwardOffset,
                    scrollAbilityAestheticsPositionRightOffset, Stays, scrollAbilityGraphicDeactivateDelay, false, false, 0f);
        }
    }
}
