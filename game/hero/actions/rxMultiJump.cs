using Dorsk.Engine;
using Dorsk.Kits;

namespace com.tarvel.games;

/// <summary>
/// Jumps again in the air, up to <see cref="maxJumpCount"/>'s allowance, through its own jump button (the hero's input
/// leaves the button to it). The count goes back to 0 on landing; the first jump of a series opens a window of
/// <see cref="jumpInputDealy"/> seconds in which the button is not read. A jump at the water's surface leaves the swim.
/// </summary>
public class rxMultiJump : rxCharacterAction
{
    public InputButton jumpInput = new("Space", "X", "X");
    /// <summary>Jumps allowed before touching ground (<c>origin</c>) and made (<c>current</c>).</summary>
    public IntOrigin maxJumpCount = new(3);
    public float jumpInputDealy = 0.3f;
    /// <summary>When the first jump of the series was made (long ago before the first series, so the button is read from the start).</summary>
    public float jumpInputDealyTimestamp = float.NegativeInfinity;
    /// <summary>Raised with the jumps made before this one.</summary>
    public BoundEvent<int> OnMultiJump = new();
    /// <summary>Logs the first rule that refuses a jump.</summary>
    public bool debugMode;
    public bool canStartAction;
    public bool allowFromCrouch = true;
    public bool allowFromWaterSurface = true;

    protected override string ActionName => "MultiJump";

    protected override void OnNeighboursFound()
    {
        HookUpdate(MultiJumpInput);
        jumpInputDealy = cc!.standingJumpDelay + 0.1f;
        isAvailable = maxJumpCount.origin > 0;
    }

    /// <summary>Every frame after the locomotion step: the count back to 0 on the ground, and a jump on the button.</summary>
    public void MultiJumpInput()
    {
        isAvailable = maxJumpCount.origin > 0;
        if (!isAvailable || cc is not { } c) return;
        if (GameTime.Now - jumpInputDealyTimestamp < jumpInputDealy) return;
        if (!c.isJumping && maxJumpCount.current > 0 && c.isGrounded) maxJumpCount.current = 0;
        if (jumpInput.GetButtonDown()) Jump(false);
    }

    /// <summary>Jumps when the rules allow, with the jump's stamina; at the water's surface the swim is left first.</summary>
    public void Jump(bool consumeStamina)
    {
        if (!MultiJumpConditions()) return;
        var c = cc!;
        if (c.IsVSwimmingOnAction && allowFromWaterSurface && !c.IsVSwimmingUnderWater) c.vdorskSwimming!.ExitActionState();
        if (maxJumpCount.current == 0) jumpInputDealyTimestamp = GameTime.Now;
        OnMultiJump.Invoke(maxJumpCount.current);
        maxJumpCount.current++;
        c.Jump(true);
    }

    /// <summary>Whether a jump may start now; also kept in <see cref="canStartAction"/>.</summary>
    public bool MultiJumpConditions()
    {
        string? refusal = Refusal();
        if (refusal is not null && debugMode) Log.Warning($"{LogTag} {refusal}");
        canStartAction = refusal is null;
        return canStartAction;
    }

    /// <summary>The first rule that refuses a jump now, or null.</summary>
    string? Refusal()
    {
        if (cc is not { } c) return "Not allowed during CustomAction";
        // A swimmer jumps from the surface only; swimming is otherwise a custom action like any other.
        if (c.IsVSwimmingOnAction) return allowFromWaterSurface && !c.IsVSwimmingUnderWater ? null : "Not allowed during Under Water";
        if (c.customAction) return "Not allowed during CustomAction";
        if (maxJumpCount.current == 0 && !c.isGrounded) return "MultiJump must be started on the ground";
        if (maxJumpCount.current >= maxJumpCount.origin) return "MultiJump count exceeded";
        if (c.isCrouching && !allowFromCrouch) return "Not allowed during Crouching";
        if (c.groundAngle >= c.slopeLimit) return "Ground angle exceeds the Slope Limit";
        if (c.currentStamina < c.jumpStamina) return "Stamina is not enough";
        if (c.isRolling) return "Not allowed during Rolling";
        return null;
    }
}
