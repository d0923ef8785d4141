using Dorsk.Kits;

namespace com.tarvel.games;

/// <summary>
/// The hero's input: the kit's controls, with the jump button handed to the multi-jump, the roll button to the
/// landing roll while it can start, and basic input kept locked while the hero swims.
/// </summary>
public class rxThirdPersonInput : LocomotionInput
{
    /// <summary>The hero's character component, with the add-on's queries.</summary>
    public rxThirdPersonController? Hero => cc as rxThirdPersonController;

    /// <summary>A hero with a multi-jump jumps through it (even one that allows no jumps); others jump as the kit does.</summary>
    public override void JumpInput()
    {
        if (Hero is { HasMultiJump: true }) return;
        base.JumpInput();
    }

    /// <summary>The roll button starts the landing roll while it can start; otherwise it rolls as the kit does.</summary>
    public override void RollInput()
    {
        if (Hero is { IsLandingRollAvailable: true } hero && hero.dorskLandingRoll!.isActionAvailable && rollInput.GetButtonDown())
        {
            hero.dorskLandingRoll.StartAction();
            return;
        }
        base.RollInput();
    }

    /// <summary>While swimming, a request to unlock basic input is ignored.</summary>
    public override void SetLockBasicInput(bool value)
    {
        if (!value && Hero is { IsVSwimmingOnAction: true }) return;
        base.SetLockBasicInput(value);
    }
}
