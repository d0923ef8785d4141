/*
 * Gives the tests subclasses of the kit's controller, input, swim, climb, camera and action
 * classes. The overrides record the call first and then go on to the base, unless a flag holds it
 * back; the flags start out false, so a fresh probe behaves like its base. The controller layers
 * share one Calls list through inheritance, while ProbeInput and ProbeSwim keep their own and
 * ProbeActions keeps a count. Flags are read at the moment of the call, so a test can switch one
 * in the middle of a scenario.
 */
using System.Numerics;

namespace Dorsk.Kits.Tests.Character;

// Layers of a game stacked on the kit's top component in the kit's own order, each overriding what its kit
// layer declares, recording every call and able to bend the rule it overrides.

public class ProbeHealth : LocomotionController
{
    /// <summary>
    /// Names in call order, repeated for repeated calls. Nothing here empties it, so a test clears
    /// it before the part it wants to observe.
    /// </summary>
    public readonly List<string> Calls = new();

    protected void Note(string name) => Calls.Add(name);

    public override void ChangeMaxHealth(float value)
    {
        Note(nameof(ChangeMaxHealth));
        base.ChangeMaxHealth(value);
    }
}

/// <summary>
/// Adds nothing, but keeps a place in the chain between the health and motor layers.
/// </summary>
public class ProbeCharacter : ProbeHealth;

public class ProbeMotor : ProbeCharacter
{
    public bool BlockDamage, RefuseStanding, RefuseForwardJump, SkipRotation, NoAirControl;

    /// <summary>
    /// Noted before the flag is tested, so a test can tell damage that was blocked from damage that
    /// never arrived.
    /// </summary>
    public override void TakeDamage(Damage damage)
    {
        Note(nameof(TakeDamage));
        if (!BlockDamage) base.TakeDamage(damage);
    }

    public override void AirControl()
    {
        Note(nameof(AirControl));
        if (!NoAirControl) base.AirControl();
    }

    public override void RotateToDirection(Vector3 direction)
    {
        Note(nameof(RotateToDirection));
        if (!SkipRotation) base.RotateToDirection(direction);
    }

    /// <summary>
    /// The flag can only add a refusal: when it is set the base check is skipped, and when it is
    /// clear the base may still say no.
    /// </summary>
    public override bool CanExitCrouch()
    {
        Note(nameof(CanExitCrouch));
        return !RefuseStanding && base.CanExitCrouch();
    }

    public override void CheckGround()
    {
        Note(nameof(CheckGround));
        base.CheckGround();
    }

    public override void CheckGroundDistance()
    {
        Note(nameof(CheckGroundDistance));
        base.CheckGroundDistance();
    }

    public override void ControlCapsuleHeight()
    {
        Note(nameof(ControlCapsuleHeight));
        base.ControlCapsuleHeight();
    }

    public override bool JumpFwdCondition()
    {
        Note(nameof(JumpFwdCondition));
        return !RefuseForwardJump && base.JumpFwdCondition();
    }

    /// <summary>
    /// Drops the caller's text and hands "probe" to the base, so the marker in the result proves
    /// that the override ran.
    /// </summary>
    public override string DebugInfo(string additional = "")
    {
        Note(nameof(DebugInfo));
        return base.DebugInfo("probe");
    }

    public override void ControlRotationType(Vector3 cameraForward)
    {
        Note(nameof(ControlRotationType));
        base.ControlRotationType(cameraForward);
    }

    public override void Crouch()
    {
        Note(nameof(Crouch));
        base.Crouch();
    }

    public override void CheckFallDamage()
    {
        Note(nameof(CheckFallDamage));
        base.CheckFallDamage();
    }
}

public class ProbeAnimator : ProbeMotor
{
    public override void UpdateAnimator()
    {
        Note(nameof(UpdateAnimator));
        base.UpdateAnimator();
    }
}

public class ProbeController : ProbeAnimator;

public class ProbeInput : LocomotionInput
{
    public readonly List<string> Calls = new();
    public bool RefuseRolls;
    public bool IgnoreUnlock;

    public override void JumpInput()
    {
        Calls.Add(nameof(JumpInput));
        base.JumpInput();
    }

    public override void RollInput()
    {
        Calls.Add(nameof(RollInput));
        base.RollInput();
    }

    public override bool RollConditions()
    {
        Calls.Add(nameof(RollConditions));
        return !RefuseRolls && base.RollConditions();
    }

    public override void UpdateCameraStates()
    {
        Calls.Add(nameof(UpdateCameraStates));
        base.UpdateCameraStates();
    }

    /// <summary>
    /// Makes the lock one-way while IgnoreUnlock is set: true reaches the base, false returns
    /// before it, so a lock followed by an unlock stays locked.
    /// </summary>
    public override void SetLockBasicInput(bool value)
    {
        Calls.Add(nameof(SetLockBasicInput));
        if (IgnoreUnlock && !value) return;
        base.SetLockBasicInput(value);
    }
}

public class ProbeSwim : SwimAction
{
    public readonly List<string> Calls = new();
    public bool RefuseStart;
    public bool IgnoreJumpButton;
    /// <summary>Replaces the depth at which the swimmer counts as under water, when set.</summary>
    public float? UnderWaterAt;

    /// <summary>
    /// Looked up on each read, so setting UnderWaterAt back to null restores the base depth in the
    /// middle of a swim.
    /// </summary>
    protected override float UnderWaterDepth => UnderWaterAt ?? base.UnderWaterDepth;

    /// <summary>
    /// When the button is ignored the base is not asked at all, yet the call is still recorded.
    /// </summary>
    protected override bool JumpOutInput()
    {
        Calls.Add(nameof(JumpOutInput));
        return !IgnoreJumpButton && base.JumpOutInput();
    }

    public override bool SwimStartCondition()
    {
        Calls.Add(nameof(SwimStartCondition));
        return !RefuseStart && base.SwimStartCondition();
    }

    public override void EnterSwimState()
    {
        Calls.Add(nameof(EnterSwimState));
        base.EnterSwimState();
    }

    public override void StaminaConsumption()
    {
        Calls.Add(nameof(StaminaConsumption));
        base.StaminaConsumption();
    }

    public override void ExitActionState()
    {
        Calls.Add(nameof(ExitActionState));
        base.ExitActionState();
    }
}

/// <summary>
/// Behaves exactly like its base; the separate type lets a test see that the builder used the class
/// it was given.
/// </summary>
public class ProbeClimb : FreeClimbAction;

public class ProbeCamera : CharacterCamera;

public class ProbeActions : GenericActionHandler
{
    public int Checks;

    public override void CheckForTriggerAction()
    {
        Checks++;
        base.CheckForTriggerAction();
    }
}
