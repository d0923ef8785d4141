/*
 * Feeds the animator from the state that jumping, input and motion have already settled in the
 * same frame, since Animate is the last step of OnUpdate. Animate picks the first case that fits:
 * airborne or just landed, crosshair or first person, locked on, then plain walking. Each case
 * also zeroes the parameters of the modes it leaves, so no old step value lingers in a blend.
 */
using Dorsk.Engine;

namespace QorixToolkit;

// The locomotion parameters of the entity's animator.
public sealed partial class Qorix_MovementController
{
    public const string TriggerSuffix = "Trigger";
    const float FallHeight = 2f;
    const float LandingSettle = 0.2f;

    [NonSerialized] string? _jumpTriggerOf, _jumpTrigger, _fallTriggerOf, _fallTrigger;

    /// <summary>The jump parameter's trigger: its name followed by "Trigger", made once per name.</summary>
    string JumpTrigger => TriggerName(jumpAniParameter, ref _jumpTriggerOf, ref _jumpTrigger);

    string FallTrigger => TriggerName(fallAniParameter, ref _fallTriggerOf, ref _fallTrigger);

    static string TriggerName(string parameter, ref string? madeFor, ref string? made)
    {
        // The reference test costs less than comparing text and avoids joining strings on each
        // use; "Jump" gives "JumpTrigger" once, until another string object is assigned.
        if (made is null || !ReferenceEquals(madeFor, parameter))
        {
            madeFor = parameter;
            made = parameter + TriggerSuffix;
        }
        return made;
    }

    void Animate()
    {
        if (!allowMovement || !Ani || tempLocked) return;
        float now = GameTime.Now;
        // Walking off a ledge counts as a jump from here on: setting isJumping makes the trigger
        // fire once, and HandleJump clears it on landing.
        if (InTheAir && !isJumping && Qorix_Utilities.EntityDistanceFromGround(meTransform) > FallHeight)
        {
            SetAnimatorBool(jumpAniParameter, true);
            Ani!.SetTrigger(FallTrigger);
            isJumping = true;
        }
        if (isJumping || now - lastLandTime < LandingSettle)
        {
            SetFloat(animationParameter, 0f);
            if (useLockOnMovement) SetPair(lockOnSideAniParameter, lockOnForwardAniParameter, 0f, 0f);
            if (useCrosshairMovement) SetPair(crossHairSideAniParameter, crossHairForwardAniParameter, 0f, 0f);
            return;
        }
        if (FPSMode || (CrosshairHeld() && useCrosshairMovement))
        {
            SetFloat(animationParameter, 0f);
            // Zeroing must come before SetStrafe: both modes use the same parameter names by
            // default, so the reverse order would wipe the new values.
            if (useLockOnMovement) SetPair(lockOnSideAniParameter, lockOnForwardAniParameter, 0f, 0f);
            SetStrafe(crossHairSideAniParameter, crossHairForwardAniParameter);
            return;
        }
        if (lockOnTarget && useLockOnMovement)
        {
            SetFloat(animationParameter, 0f);
            if (useCrosshairMovement) SetPair(crossHairSideAniParameter, crossHairForwardAniParameter, 0f, 0f);
            SetStrafe(lockOnSideAniParameter, lockOnForwardAniParameter);
            return;
        }
        if (useLockOnMovement) SetPair(lockOnSideAniParameter, lockOnForwardAniParameter, 0f, 0f);
        if (useCrosshairMovement) SetPair(crossHairSideAniParameter, crossHairForwardAniParameter, 0f, 0f);
        // At FallHeight or above, the parameter keeps its last value.
        if (Qorix_Utilities.EntityDistanceFromGround(meTransform) < FallHeight) SetFloat(animationParameter, inputForce);
    }

    /// <summary>Sideways steps while there is no forward input, else forward steps, each scaled by the input force.</summary>
    void SetStrafe(string side, string forward)
    {
        // With a speed of 5 and the stick fully sideways, inputX is 5 and inputForce 25, so side
        // gets 125. Any forward input sets side to 0.
        if (inputZ == 0f) SetPair(side, forward, inputForce * inputX, 0f);
        else SetPair(side, forward, 0f, inputForce * inputZ);
    }

    void SetPair(string side, string forward, float sideValue, float forwardValue)
    {
        SetFloat(side, sideValue);
        SetFloat(forward, forwardValue);
    }

    // The damped setter with no damping, over twice the frame time.
    void SetFloat(string name, float value) => Ani!.SetFloat(name, value, 0f, GameTime.Delta * 2f);

    void SetAnimatorBool(string name, bool value)
    {
        if (Ani) Ani!.SetBool(name, value);
    }
}
