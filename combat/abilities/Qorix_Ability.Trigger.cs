/*
 * Stores one ability's settings for triggering, costs, combos and interruption as plain fields
 * with defaults and no logic. A launched Qorix_Projectile holds the same ability record and reads
 * the running costs from it on every drain tick, so a change made in mid-flight applies from the
 * next tick.
 */
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    // Trigger and input.
    /// <summary>One-shot: set by an auto cast, it makes the next trigger test succeed once and is cleared by it.</summary>
    public bool autoCast;
    public TriggerType triggerType = TriggerType.Input;
    public InputType keyInputType = InputType.Key;
    public KeyCode key = KeyCode.None;
    public string? keyButton;
    public bool onKeyPress = true;
    public bool onKeyDown;
    public List<KeyCode> keyInputCombo = new();
    public bool requireAdditionalKeyInput;
    public InputType additionalKeyInputType = InputType.Key;
    public KeyCode additionalKey = KeyCode.None;
    public string? additionalKeyButton;
    public bool additionalOnKeyPress = true;
    public bool additionalOnKeyDown;
    public bool waitForKeyBeforeInitiating;
    public InputType waitBeforeInitiatingInputType = InputType.Key;
    public KeyCode waitBeforeInitiatingKey = KeyCode.Return;
    public string? waitBeforeInitiatingButton;
    public float waitForKeyBeforeInitiatingDelay;
    public bool waitForKeyAllowChangeOfTarget = true;
    public InputType colliderDelayInputType = InputType.Key;
    public KeyCode colliderDelayKey = KeyCode.None;
    public string? colliderDelayButton;
    /// <summary>
    /// With enableCollisionAfterKeyPress set, a launched object starts with collision off and polls
    /// EnableCollisionTriggerPressed on each update until it succeeds, then wakes its body.
    /// </summary>
    public InputType enableCollisionAfterKeyInputType = InputType.Key;
    public KeyCode enableCollisionAfterKey = KeyCode.None;
    public string? enableCollisionAfterKeyButton;

    // Costs and combos.
    public float manaCost;
    /// <summary>
    /// Zero or less skips both the charge and the exhaustion test, so an empty stat ends the object
    /// only when this is positive.
    /// </summary>
    public float statCost;
    public string statCostName = "Stamina";
    public QorixIntegrationType statCostIntegrationType = QorixIntegrationType.Qorix;
    /// <summary>
    /// Gates the mana and the stat drain alike, charged once a second from one second after launch.
    /// With manaCost 10 and 25 mana, the third tick exhausts the caster and starts the object's end
    /// after destroyDelay.
    /// </summary>
    public bool reduceManaWhenActive;
    public bool abilityCombo;
    public float comboNextActivateTime = 2f;
    public bool neverResetOtherCombos;
    public bool comboHitRequired;
    public float tempAbilityActivationIntervalAdjustment;

    // Permissions, elevation and interruption.
    public AbilityLandOrAir LandOrAir = AbilityLandOrAir.LandOrAir;
    public float airAbilityDistanceFromGround = 2f;
    public bool requireCrossHairOverride;
    public bool castableDuringHitPrevention;
    public bool hitPreventionWontInterruptActivation;
    public bool forceActivation;
    public bool forceActivationInterruptCurrentActivation;
    public bool hitsStopMeleeAttack = true;
    public bool persistIK;
}
