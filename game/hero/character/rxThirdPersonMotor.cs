using System.Numerics;
using Dorsk.Engine;
using Dorsk.Kits;

namespace com.tarvel.games;

/// <summary>
/// The add-on's motor layer: it keeps the hero's six add-on actions (found on the hero's object when the motor
/// starts; any may be missing) and bends the locomotion around them: no damage or ragdoll while an action spares the
/// hero, the landing roll started from the air control, no turning while something else drives the body.
/// </summary>
public partial class rxThirdPersonMotor : rxCharacter
{
    public rxGrapplingHook? dorskGrapplingHook;
    public rxGrapplingRope? dorskGrapplingRope;
    public rxLandingRoll? dorskLandingRoll;
    public rxMultiJump? dorskMultiJump;
    public rxFreeClimb? vdorskFreeClimb;
    public rxSwimming? vdorskSwimming;

    protected override void OnStart()
    {
        base.OnStart();
        dorskGrapplingHook = Object.Get<rxGrapplingHook>();
        dorskGrapplingRope = Object.Get<rxGrapplingRope>();
        dorskLandingRoll = Object.Get<rxLandingRoll>();
        dorskMultiJump = Object.Get<rxMultiJump>();
        vdorskFreeClimb = Object.Get<rxFreeClimb>();
        vdorskSwimming = Object.Get<rxSwimming>();
    }

    /// <summary>Stamina back to its maximum.</summary>
    public void ResetStamina() => currentStamina = maxStamina;

    /// <summary>The capsule back to the size it started with.</summary>
    public void ResetCapsule() => SetCapsule(colliderRadius, colliderHeight, colliderCenter);

    /// <summary>
    /// While an action spares the hero (the kit's roll, the landing roll, the rope or the hook with their no-damage
    /// options) damage is not applied, and a ragdoll it asks for is raised only when none of them spares the ragdoll.
    /// Otherwise an action that spares the ragdoll takes the ragdoll out of the damage before the kit handles it.
    /// </summary>
    public override void TakeDamage(Damage damage)
    {
        if (damage is null) return;
        bool noRagdoll = RollingIgnoresRagdoll || IgnoreDamageActiveRagdollLandingRoll || IgnoreDamageActiveRagdollGrapplingRope
                         || IgnoreDamageActiveRagdollGrapplingHook;
        if (currentHealth > 0f && (RollingIgnoresDamage || IgnoreDamageLandingRoll || IgnoreDamageGrapplingRope || IgnoreDamageGrapplingHook))
        {
            if (damage.activeRagdoll && !noRagdoll) RequestRagdoll(damage);
            return;
        }
        if (damage.activeRagdoll && noRagdoll) damage = new Damage(damage) { activeRagdoll = false };
        base.TakeDamage(damage);
    }

    /// <summary>Falling fast close above the ground, the landing roll (when it starts by itself) takes over from the air control.</summary>
    public override void AirControl()
    {
        if (IsLandingRollAvailable && dorskLandingRoll!.autoAction && dorskLandingRoll.LandingRollConditions())
        {
            dorskLandingRoll.StartAction();
            return;
        }
        base.AirControl();
    }

    /// <summary>
    /// Fall damage for an action that ends a fall of its own: nothing above <paramref name="minimumVerticalVelocity"/>,
    /// for an offset of 0, during a custom action or without a fall-damage factor; otherwise the fall from the highest
    /// point less the offset, times the factor, truncated, with a ragdoll.
    /// </summary>
    public void DorskCheckFallDamage(float heightOffset, float minimumVerticalVelocity)
    {
        if (velocity.Y > minimumVerticalVelocity || heightOffset == 0f || customAction || fallDamageFactor == 0f) return;
        float fall = heightReached - Transform.Position.Y - heightOffset;
        if (!(fall > 0f)) return;
        int damage = MathX.TruncateToInt(fall * fallDamageFactor);
        if (damage > 0) TakeDamage(new Damage(damage, activeRagdoll: true) { damageType = "Fall" });
    }

    /// <summary>No turning while an action drives the body, in the air (unless jumps may turn), ragdolled or sliding.</summary>
    public override void RotateToDirection(Vector3 direction)
    {
        if (customAction || (!isGrounded && !jumpAndRotate) || ragdolled || isSliding) return;
        base.RotateToDirection(direction);
    }

    /// <summary>The kit's lines and a line on the add-on's actions.</summary>
    public override string DebugInfo(string additional = "")
    {
        string actions = $"landing roll {IsLandingRollOnAction} multi-jump {JumpsMade} rope {IsGrapplingRopeOnAction} hook {IsGrapplingHookOnAction} " +
                         $"swimming {IsVSwimmingOnAction} under water {IsVSwimmingUnderWater}";
        return base.DebugInfo(additional.Length > 0 ? actions + "\n" + additional : actions);
    }

    int JumpsMade => Has(dorskMultiJump) ? dorskMultiJump!.maxJumpCount.current : 0;
}
