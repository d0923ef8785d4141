/*
 * Holds the switches that gate hit reactions and the methods through which they are requested. The
 * two activate switches are independent: AddEffects checks activateHitAnimationsFromAbilityHit
 * after its settle wait, and TakeDamge checks activateHitAnimationsFromAbilityEffect after
 * lowering health.
 */
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_StateManager
{
    /// <summary>The state manager's own animated states.</summary>
    public enum StateManagerAnimationState
    {
        /// <summary>
        /// Numbered from 1, so the enum's default value of 0 matches no named state.
        /// </summary>
        ZeroHealth = 1,
    }

    public bool activateHitAnimationsFromAbilityHit = true;
    public bool activateHitAnimationsFromAbilityEffect = true;
    public bool randomizeHitAnimations;

    public void ActivateHitAnimation(bool PrioritiseAirAnimations) { }

    public void ActivateHitAnimation(string HitAnimationName, bool PlayRandomAnimationIfNotFound, bool PrioritiseAirAnimations) { }

    public void ActivateHitAnimationEffect(string HitAnimationName) { }

    public void ActivateRandomHitAnimationEffect() { }

    public void StartAnimation(StateManagerAnimationState State, Animator? Animator) { }

    public void EndAnimation(StateManagerAnimationState State, Animator? Animator) { }

    public void StartAndStopAnimationRunner(StateManagerAnimationState State, Qorix_AnimationsRunner? AnimationRunner) { }
}
