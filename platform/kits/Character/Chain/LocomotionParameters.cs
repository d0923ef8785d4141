/*
 * Keeps the animator parameter names in one place and derives each numeric id from its name
 * through Animator.IdOf. LocomotionAnimations.Build declares its parameters and transition
 * conditions with the names, while the ids spare code that writes values at run time from
 * resolving a name on every write. A new parameter needs a name, an id and a declaration in that
 * build method.
 */
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>The animator parameters the locomotion writes, by name and by id (computed once).</summary>
public static class LocomotionParameters
{
    /// <summary>
    /// The declarations and the transition conditions share these constants, so changing a text
    /// here changes both together; a copy of the text typed elsewhere would stop matching.
    /// </summary>
    public const string InputHorizontalName = "InputHorizontal";
    public const string InputVerticalName = "InputVertical";
    public const string InputMagnitudeName = "InputMagnitude";
    public const string IsGroundedName = "IsGrounded";
    public const string IsStrafingName = "IsStrafing";
    public const string IsSprintingName = "IsSprinting";
    public const string IsCrouchingName = "IsCrouching";
    public const string IsRollingName = "IsRolling";
    public const string IsSwimmingName = "IsSwimming";
    public const string IsDeadName = "IsDead";
    public const string GroundDistanceName = "GroundDistance";
    public const string VerticalVelocityName = "VerticalVelocity";
    public const string LocomotionSpeedName = "LocomotionSpeed";
    public const string ActionStateName = "ActionState";

    /// <summary>
    /// Each id is computed once, when the type is initialised. The names are compile-time
    /// constants, so the order of these fields does not matter.
    /// </summary>
    public static readonly int InputHorizontal = Animator.IdOf(InputHorizontalName);
    public static readonly int InputVertical = Animator.IdOf(InputVerticalName);
    public static readonly int InputMagnitude = Animator.IdOf(InputMagnitudeName);
    public static readonly int IsGrounded = Animator.IdOf(IsGroundedName);
    public static readonly int IsStrafing = Animator.IdOf(IsStrafingName);
    public static readonly int IsSprinting = Animator.IdOf(IsSprintingName);
    public static readonly int IsCrouching = Animator.IdOf(IsCrouchingName);
    public static readonly int IsRolling = Animator.IdOf(IsRollingName);
    public static readonly int IsSwimming = Animator.IdOf(IsSwimmingName);
    public static readonly int IsDead = Animator.IdOf(IsDeadName);
    public static readonly int GroundDistance = Animator.IdOf(GroundDistanceName);
    public static readonly int VerticalVelocity = Animator.IdOf(VerticalVelocityName);
    public static readonly int LocomotionSpeed = Animator.IdOf(LocomotionSpeedName);
    public static readonly int ActionState = Animator.IdOf(ActionStateName);
}
