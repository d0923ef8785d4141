/*
 * Shared mutable state through which running coroutines and ray casts see changes; the loops poll
 * these flags after each yield, so a change takes effect at their next step.
 */
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    // Run-time state of the current activation; not meant to be set in the editor.
    public bool IgnoreHoldPreparation;
    public float abilityActivationTime;
    public float abilitySecondsPrepared;
    /// <summary>
    /// Ends the preparing bar's fill loop at its next physics step; the bar then lingers 0.5 s
    /// before hiding.
    /// </summary>
    public bool abilityActivationInterrupted;
    public bool abilityOnCooldown;
    public float abilityCooldownStartTime;
    public float abilityCurrentCooldownAdjustment;
    public float abilityCurrentPrepareTimeAdjustment;
    public float abilityCurrentInitiationSpeedAdjustment;
    public bool comboLocked;
    public float comboLockedTime;
    public bool comboLockHit;
    public bool toggled;
    public List<SceneObject> toggledAbilityObj = new();
    /// <summary>
    /// Polled by DestroyObject when asked to pause: a 1 s return held for two 0.2 s slices takes
    /// about 1.4 s.
    /// </summary>
    public bool hitStopCurrentlyActive;
    public float hitStopCurrentTotalExtendDuration;
    public NoTargetStillTravelPreviousType noTargetStillTravelActivated = NoTargetStillTravelPreviousType.None;
    public SceneObject? target;
    public List<SceneObject> tagTargets = new();
    public SceneObject? worldTarget;
    public Vector3 worldTargetPosition;
    public Vector3 rayCastTargetPosition;
}
