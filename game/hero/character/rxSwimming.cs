using Dorsk.Kits;

namespace com.tarvel.games;

/// <summary>
/// The hero's swimming: the kit's, which a hero always may start (it interrupts the hook, then the rope), under water
/// sooner while climbing, left once when the hero died in the water, and with the jump out of the water left to the
/// multi-jump when the hero has one.
/// </summary>
public class rxSwimming : SwimAction
{
    public string chainedAction = "This field is required in order to prevent compiler error.";
    /// <summary>While climbing, the centre this deep counts as under water.</summary>
    public float freeClimbUnderWaterDepth = 0.1f;
    /// <summary>Set once the swimmer died in the water.</summary>
    public bool deadTrigger;

    rxThirdPersonController? Hero => cc as rxThirdPersonController;

    public override bool SwimStartCondition() => true;

    /// <summary>The hook and the rope let go first; then the swim takes over.</summary>
    public override void EnterSwimState()
    {
        if (Hero is { } hero)
        {
            if (hero.dorskGrapplingHook is { } hook && hook) hook.Interrupt();
            if (hero.dorskGrapplingRope is { } rope && rope) rope.Interrupt();
        }
        base.EnterSwimState();
    }

    protected override float UnderWaterDepth => Hero is { IsVFreeClimbOnAction: true } ? freeClimbUnderWaterDepth : base.UnderWaterDepth;

    /// <summary>The kit's consumption; a hero that died of it in the water leaves the swim, once.</summary>
    public override void StaminaConsumption()
    {
        base.StaminaConsumption();
        if (deadTrigger || cc is null || !cc.isDead) return;
        deadTrigger = true;
        ExitActionState();
    }

    protected override bool JumpOutInput() => Hero is not { HasMultiJump: true } && base.JumpOutInput();
}
