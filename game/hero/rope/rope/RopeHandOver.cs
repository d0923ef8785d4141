using System.Numerics;
using com.tarvel.games;

namespace Dorsk.Game.Heroes;

/// <summary>How the aimed rope takes the hero's locomotion for its pull and gives it back afterwards.</summary>
public static class RopeHandOver
{
    /// <summary>
    /// All input locked (the stick full ahead with <paramref name="forward"/>), standing with the ground checks off, the
    /// animation parameters left alone and at rest, no gravity.
    /// </summary>
    public static void Take(rxThirdPersonController c, rxThirdPersonInput input, bool forward)
    {
        input.SetLockAllInput(true);
        if (forward) c.input = Vector3.UnitZ;
        c.isGrounded = true;
        c.disableCheckGround = true;
        c.updateAnimator = false;
        c.ResetInputAnimatorParameters();
        c.useGravity = false;
    }

    /// <summary>Not jumping, sprinting or strafing, every lock off, the animation, ground checks and gravity back, the camera the locomotion's; <paramref name="grounded"/> counts the hero as standing.</summary>
    public static void GiveBack(rxThirdPersonController c, rxThirdPersonInput input, bool grounded)
    {
        c.isJumping = c.isSprinting = c.isStrafing = false;
        c.lockRotation = false;
        input.SetLockAllInput(false);
        input.lockMoveInput = false;
        c.updateAnimator = true;
        if (grounded) c.isGrounded = true;
        c.disableCheckGround = false;
        c.ResetInputAnimatorParameters();
        c.useGravity = true;
        input.ResetCameraState();
    }
}
