/*
 * Answers yes-or-no questions about the hero's six add-on actions from the component fields that
 * OnStart fills, so every answer is false until then or when a component is missing. The answers
 * build on each other: present, then available, then on action, then sparing the hero. TakeDamage,
 * AirControl, the input and the swimming branch on them.
 */
using Dorsk.Engine;

namespace com.tarvel.games;

public partial class rxThirdPersonMotor
{
    /// <summary>
    /// The null test covers an add-on never found; Exists covers one destroyed while its field
    /// still refers to it.
    /// </summary>
    static bool Has(EngineObject? component) => component is not null && EngineObject.Exists(component);

    public bool IsGrapplingHookAvailable => Has(dorskGrapplingHook) && dorskGrapplingHook!.IsAvailable;

    public bool IsGrapplingRopeAvailable => Has(dorskGrapplingRope) && dorskGrapplingRope!.IsAvailable;

    /// <summary>
    /// AirControl and RollInput dereference dorskLandingRoll once this is true, so it must imply
    /// the component exists.
    /// </summary>
    public bool IsLandingRollAvailable => Has(dorskLandingRoll) && dorskLandingRoll!.IsAvailable;

    /// <summary>The hero carries a multi-jump (available or not): it owns the jump button.</summary>
    public bool HasMultiJump => Has(dorskMultiJump);

    public bool IsMultiJumpAvailable => Has(dorskMultiJump) && dorskMultiJump!.IsAvailable;

    /// <summary>
    /// Turns false when the hook becomes unavailable, even if its isOnAction is still set.
    /// </summary>
    public bool IsGrapplingHookOnAction => IsGrapplingHookAvailable && dorskGrapplingHook!.isOnAction;

    public bool IsGrapplingRopeOnAction => IsGrapplingRopeAvailable && dorskGrapplingRope!.isOnAction;

    /// <summary>The hook pulls the hero.</summary>
    public bool IsGrapplingHookOnMoveAction => IsGrapplingHookAvailable && dorskGrapplingHook!.isOnMoveAction;

    /// <summary>The rope pulls the hero.</summary>
    public bool IsGrapplingRopeOnMoveAction => IsGrapplingRopeAvailable && dorskGrapplingRope!.isOnMoveAction;

    public bool IsLandingRollOnAction => IsLandingRollAvailable && dorskLandingRoll!.isOnAction;

    /// <summary>
    /// Unlike the hook and rope queries, this asks for no IsAvailable.
    /// </summary>
    public bool IsVSwimmingOnAction => Has(vdorskSwimming) && vdorskSwimming!.isSwimming;

    public bool IsVSwimmingInWater => Has(vdorskSwimming) && vdorskSwimming!.inTheWater;

    public bool IsVSwimmingUnderWater => Has(vdorskSwimming) && vdorskSwimming!.isUnderWater;

    public bool IsVFreeClimbOnAction => Has(vdorskFreeClimb) && vdorskFreeClimb!.IsClimbing;

    public bool IgnoreDamageLandingRoll => IsLandingRollOnAction && dorskLandingRoll!.noDamageWhileAction;

    public bool IgnoreDamageGrapplingRope => IsGrapplingRopeOnAction && dorskGrapplingRope!.noDamageOnAction;

    public bool IgnoreDamageGrapplingHook => IsGrapplingHookOnAction && dorskGrapplingHook!.noDamageOnAction;

    /// <summary>
    /// Separate from the no-damage option: with only that one set, TakeDamage drops the damage but
    /// may still request the ragdoll.
    /// </summary>
    public bool IgnoreDamageActiveRagdollLandingRoll => IsLandingRollOnAction && dorskLandingRoll!.noActiveRagdollWhileAction;

    public bool IgnoreDamageActiveRagdollGrapplingRope => IsGrapplingRopeOnAction && dorskGrapplingRope!.noRagdollOnAction;

    public bool IgnoreDamageActiveRagdollGrapplingHook => IsGrapplingHookOnAction && dorskGrapplingHook!.noActiveRagdollWhileAction;
}
