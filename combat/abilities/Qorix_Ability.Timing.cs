/*
 * Holds the settings for an ability's preparation, initiation, cooldown and toggling, and for the
 * effects around them. The preparing and initiating groups mirror each other in places but are
 * separate values, so a change to one leaves the other alone. ToggleOn, ToggleOffTriggered and
 * ToggleOff read the toggle and initiating-movement fields at the moment they run, so a value
 * changed while the toggle is on affects how it ends.
 */
using System.Numerics;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    // Preparation, initiation and their speed.
    public float prepareTime;
    public bool ignoreGlobalPrepareTimeAdjustments;
    public bool prepareTriggerHoldRequied;
    public bool moveInteruptPreparation;
    public float distanceInteruptPreparation;
    public float abilityInitiatingBaseSpeedAdjustment = 100f;
    public bool modifyAbilityInitiatingBaseSpeedByStat;
    public PotencyStatModifications abilityInitiatingBaseSpeedStatModification = new();
    public bool ignoreGlobalInitiatingSpeedAdjustments;
    public AbilityInitiationDelayType intiatingProjectileDelayType = AbilityInitiationDelayType.AfterDelay;
    public float delayBetweenInitiatingAndProjectile;
    public float initiatingProjectileDelayAnimationPercentage = 30f;

    // Preparing and initiating side effects.
    public bool usePreparingAesthetics;
    /// <summary>
    /// ToggleOff reads only the initiating counterparts of these fields, so it does not restore
    /// movement stopped under the preparing ones.
    /// </summary>
    public bool stopMovementOnPreparing;
    public float stopMovementOnPreparingDuration = 0.5f;
    public bool stopMovementOnPreparingFreezePosition;
    public bool stopMovementOnPreparingDisableComponents = true;
    public bool stopMovementOnPreparingRaiseEvent;
    public bool defyGravityPreparing;
    public float defyGravityPreparingDuration = 2f;
    public float defyGravityPreparingDelay;
    /// <summary>
    /// RaiseOriginatorsDefyGravityEvent takes the state of gravity, not of this effect: true raises
    /// the enable-gravity event, false the disable one.
    /// </summary>
    public bool defyGravityPreparingRaiseEvent;
    public bool moveSelfWhenPreparing;
    public Vector3 moveSelfPreparingOffset;
    public float moveSelfPreparingForwardOffset;
    public float moveSelfPreparingRightOffset;
    public float moveSelfPreparingDelay;
    public float moveSelfPreparingDuration = 1f;
    public bool moveSelfToTargetWhenPreparing;
    public float moveSelfToTargetPreparingDelay;
    public float moveSelfToTargetPreparingDuration = 0.5f;
    public float moveSelfToTargetPreparingStopDistance = 5f;
    public Vector3 moveSelfToTargetPreparingOffset;
    public float moveSelfToTargetPreparingForwardOffset;
    public float moveSelfToTargetPreparingRightOffset;
    public bool moveSelfToTargetActivatePreparingAnimationOnlyWhenMoving;
    public bool preparingAnimationRunnerOnEntity = true;
    public bool preparingAnimationRunnerOnScrollGraphic;
    public bool preparingAnimationRunnerOnWeapon;
    public bool preparingAnimateOnEntity = true;
    public bool preparingAnimateOnScrollGraphic;
    public bool preparingAnimateOnWeapon;
    public bool stopMovementOnInitiate;
    /// <summary>
    /// ToggleOff ignores this and passes 0 to ToggleOriginatorsMovement, which then enables
    /// movement once and stops; a positive duration would apply the opposite state afterwards.
    /// </summary>
    public float stopMovementOnInitiateDuration = 0.5f;
    public bool stopMovementOnInitiateFreezePosition;
    public bool stopMovementOnInitiateDisableComponents = true;
    /// <summary>
    /// ToggleOff checks this apart from stopMovementOnInitiate, so the event can be raised even
    /// when movement itself was not stopped.
    /// </summary>
    public bool stopMovementOnInitiateRaiseEvent;
    public Qorix_AnimationClipReference initiatingAnimationRunnerClip = new();
    public bool initiatingAnimationRunnerOnEntity = true;
    public bool initiatingAnimationRunnerOnScrollGraphic;
    public bool initiatingAnimationRunnerOnWeapon;
    public bool initiatingAnimateOnEntity = true;
    public bool initiatingAnimateOnScrollGraphic;
    public bool initiatingAnimateOnWeapon;
    public bool initiatingUseWeaponTrail;
    public int initiatingWeaponTrailGraphicIteration;

    // Cooldown, toggles, hit stop and initiation effects.
    public float abilityRecast;
    public bool startRecastAfterAbilityEnd;
    /// <summary>
    /// Hold ends the toggle once the button is no longer held, OnOff on a new press; the cancel
    /// input or an auto-cast ends either.
    /// </summary>
    public AbilityToggle abilityToggle = AbilityToggle.Off;
    /// <summary>
    /// When false, ToggleOn restricts the entity's ability activation until ToggleOff lifts it, and
    /// a scroll ability also switches off once it is no longer the current one.
    /// </summary>
    public bool canCastWhenToggled = true;
    /// <summary>
    /// ToggleOff ends the initiating animations and releases movement only when this is true and
    /// canCastWhenToggled is false.
    /// </summary>
    public bool repeatInitiatingAnimationWhilstToggled = true;
    public bool enableHitStopOnImpact;
    public float hitStopOnImpactDelay;
    public float hitStopOnImpactDuration = 0.1f;
    public float hitStopOnImpactEntityHitDelay = 0.2f;
    public List<string> globalImpactRequiredTag = new();
    public bool modifyGameSpeedOnInitiation;
    public float modifyGameSpeedOnInitiationSpeedFactor = 0.05f;
    public float modifyGameSpeedOnInitiationDuration = 0.5f;
    public float modifyGameSpeedOnInitiationDelay = 0.2f;
    public bool shakeCameraOnInitiation;
    public float shakeCameraOnInitiationDuration = 0.5f;
    public float shakeCameraOnInitiationAmount = 0.5f;
    public float shakeCameraOnInitiationSpeed = 25f;
    public float shakeCameraOnInitiationDelay;
}
