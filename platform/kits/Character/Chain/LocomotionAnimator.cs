using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// The animation layer: writes the locomotion's state into the animator each frame, so the state machine of
/// <see cref="LocomotionAnimations"/> picks the clip. The blend value runs 0 (still), 0.5 (walk), 1 (run) and
/// 1.5 (sprint) by the body's real speed, and the playback speed makes the feet keep pace with the ground.
/// </summary>
public class LocomotionAnimator : LocomotionMotor
{
    /// <summary>How quickly the blend follows the speed, in seconds.</summary>
    public float animationSmooth = 0.1f;

    /// <summary>The action state the animator holds (0: none); actions set it while they play.</summary>
    public int ActionState
    {
        get => animator is { } a && a.HasParameter(LocomotionParameters.ActionState) ? a.GetInt(LocomotionParameters.ActionState) : 0;
        set
        {
            if (animator is { } a && a.HasParameter(LocomotionParameters.ActionState)) a.SetInt(LocomotionParameters.ActionState, value);
        }
    }

    /// <summary>Writes the locomotion parameters; nothing while the animation update is switched off.</summary>
    public virtual void UpdateAnimator()
    {
        if (animator is null || !EngineObject.Exists(animator) || !updateAnimator) return;
        float dt = GameTime.Delta;
        var a = animator;
        var local = Vector3.Transform(new Vector3(velocity.X, 0f, velocity.Z), Quaternion.Inverse(Transform.Rotation));
        float speed = new Vector2(velocity.X, velocity.Z).Length();
        a.SetBool(LocomotionParameters.IsGrounded, isGrounded);
        a.SetBool(LocomotionParameters.IsStrafing, isStrafing);
        a.SetBool(LocomotionParameters.IsSprinting, isSprinting);
        a.SetBool(LocomotionParameters.IsCrouching, isCrouching);
        a.SetBool(LocomotionParameters.IsRolling, isRolling);
        a.SetBool(LocomotionParameters.IsDead, isDead);
        a.SetFloat(LocomotionParameters.GroundDistance, groundDistance);
        a.SetFloat(LocomotionParameters.VerticalVelocity, velocity.Y);
        float blend = BlendOf(speed);
        a.SetFloat(LocomotionParameters.InputMagnitude, blend, animationSmooth, dt);
        a.SetFloat(LocomotionParameters.InputHorizontal, isStrafing ? MathX.Clamp(local.X / MathF.Max(strafeSpeed, 0.1f), -1f, 1f) : 0f, animationSmooth, dt);
        a.SetFloat(LocomotionParameters.InputVertical, isStrafing ? MathX.Clamp(local.Z / MathF.Max(strafeSpeed, 0.1f), -1f, 1f) : blend, animationSmooth, dt);
        a.SetFloat(LocomotionParameters.LocomotionSpeed, PlaybackSpeed(speed));
    }

    /// <summary>The blend value for a ground speed: 0.5 at the walk speed, 1 at the run speed, 1.5 at the sprint speed.</summary>
    public float BlendOf(float speed)
    {
        if (isCrouching) return crouchSpeed > 0f ? MathX.Clamp01(speed / crouchSpeed) : 0f;
        if (speed <= walkSpeed) return walkSpeed > 0f ? 0.5f * speed / walkSpeed : 0f;
        if (speed <= runningSpeed) return 0.5f + 0.5f * MathX.InverseLerp(walkSpeed, runningSpeed, speed);
        return 1f + 0.5f * MathX.InverseLerp(runningSpeed, sprintSpeed, speed);
    }

    /// <summary>Playback speed so the clip's feet travel as fast as the body: the speed over the blended clips' own.</summary>
    float PlaybackSpeed(float speed)
    {
        if (speed < 0.2f) return 1f;
        float clip = isCrouching ? LocomotionAnimations.CrouchGroundSpeed : LocomotionAnimations.GroundSpeedAt(BlendOf(speed));
        return clip > 0.05f ? MathX.Clamp(speed / clip, 0.6f, 2f) : 1f;
    }
}
