using Dorsk.Engine;
using Dorsk.Kits;

namespace com.tarvel.games;

/// <summary>The add-on's animation layer: puts the locomotion's input parameters back to rest when an action takes the body over.</summary>
public class rxThirdPersonAnimator : rxThirdPersonMotor
{
    /// <summary>Not sprinting, crouching or strafing, standing on the ground, with the stick at rest.</summary>
    public void ResetInputAnimatorParameters()
    {
        if (animator is not { } a || !EngineObject.Exists(a)) return;
        a.SetBool(LocomotionParameters.IsSprinting, false);
        a.SetBool(LocomotionParameters.IsCrouching, false);
        a.SetBool(LocomotionParameters.IsStrafing, false);
        a.SetBool(LocomotionParameters.IsGrounded, true);
        a.SetFloat(LocomotionParameters.InputHorizontal, 0f);
        a.SetFloat(LocomotionParameters.InputVertical, 0f);
        a.SetFloat(LocomotionParameters.InputMagnitude, 0f);
    }
}
