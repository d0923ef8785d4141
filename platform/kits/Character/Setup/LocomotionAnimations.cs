/*
 * Builds the character's animation graph and gives the ground speed that matches a locomotion
 * blend value. Build declares the parameters first, then the states, then the transitions that
 * read those parameters by name. GroundSpeedAt interpolates a speed table whose entries must stay
 * in step with the blend points set in Build, or the feet would no longer match the reported
 * speed.
 */
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// The state machine the locomotion drives, built from the shared humanoid clips: a blend of idle, walk, run and
/// sprint, crouching, jump and fall, roll, swim, a generic action and death. Scenes may add states of their own
/// (an action's animation is played by name).
/// </summary>
public static class LocomotionAnimations
{
    public const string Locomotion = "Free Locomotion";
    public const string CrouchState = "Crouch";
    public const string JumpState = "Jump";
    public const string FallingState = "Falling";
    public const string RollState = "Roll";
    public const string SwimState = "Swim";
    public const string DeathState = "Death";
    public const string ActionStateName = "Action";

    /// <summary>
    /// Entry i belongs to blend value i * 0.5: idle, walk, run, sprint. Moving a blend point in
    /// Build means changing this table and the division in GroundSpeedAt as well.
    /// </summary>
    static readonly float[] s_blendSpeeds =
    [
        0f, HumanoidClips.WalkStyle.GroundSpeed, HumanoidClips.RunStyle.GroundSpeed, HumanoidClips.SprintStyle.GroundSpeed,
    ];

    /// <summary>The crouch clip stands in place, so it plays at its own pace.</summary>
    public const float CrouchGroundSpeed = 0f;

    /// <summary>The ground speed the blended clips' feet travel at for a blend value (0, 0.5, 1, 1.5 are the four clips).</summary>
    public static float GroundSpeedAt(float blend)
    {
        // Clamping keeps the index inside the table. A blend of 0.75 gives f = 1.5, so i = 1 and
        // the result lies halfway between walk and run.
        float f = MathX.Clamp(blend, 0f, 1.5f) / 0.5f;
        // The cap leaves room for the i + 1 entry. At blend 1.5, f is 3 but i stays 2, and the
        // fraction of 1 yields exactly the sprint speed.
        int i = Math.Min((int)f, s_blendSpeeds.Length - 2);
        return MathX.LerpUnclamped(s_blendSpeeds[i], s_blendSpeeds[i + 1], f - i);
    }

    public static StateMachine Build(string name = "Character")
    {
        var m = new StateMachine(name);
        m.AddFloat(LocomotionParameters.InputHorizontalName);
        m.AddFloat(LocomotionParameters.InputVerticalName);
        m.AddFloat(LocomotionParameters.InputMagnitudeName);
        m.AddFloat(LocomotionParameters.GroundDistanceName);
        m.AddFloat(LocomotionParameters.VerticalVelocityName);
        // The pace starts at 1 and grounded at true, so until the first write the locomotion clips
        // play at normal speed and the jump and fall conditions do not hold.
        m.AddFloat(LocomotionParameters.LocomotionSpeedName, 1f);
        m.AddBool(LocomotionParameters.IsGroundedName, true);
        m.AddBool(LocomotionParameters.IsStrafingName);
        m.AddBool(LocomotionParameters.IsSprintingName);
        m.AddBool(LocomotionParameters.IsCrouchingName);
        m.AddBool(LocomotionParameters.IsRollingName);
        m.AddBool(LocomotionParameters.IsSwimmingName);
        m.AddBool(LocomotionParameters.IsDeadName);
        m.AddInt(LocomotionParameters.ActionStateName);

        var layer = m.BaseLayer;
        var free = layer.AddState(Locomotion, new BlendByParameter(LocomotionParameters.InputMagnitudeName,
            (0f, HumanoidClips.Idle()), (0.5f, HumanoidClips.Walk()), (1f, HumanoidClips.Run()), (1.5f, HumanoidClips.Sprint())));
        free.SpeedParameter = LocomotionParameters.LocomotionSpeedName;
        layer.EntryState = free;
        var crouch = layer.AddState(CrouchState, HumanoidClips.Crouch());
        var jump = layer.AddState(JumpState, HumanoidClips.Jump());
        var falling = layer.AddState(FallingState, HumanoidClips.Fall());
        var roll = layer.AddState(RollState, HumanoidClips.Roll());
        var swim = layer.AddState(SwimState, HumanoidClips.Swim());
        var death = layer.AddState(DeathState, HumanoidClips.Death());
        // No transition built here leads into this state; it is entered by playing it by name. It
        // leaves once ActionState equals 0, so that value must be non-zero for as long as the
        // action should last.
        var action = layer.AddState(ActionStateName, HumanoidClips.Throw());

        // Death can be entered from any state and has no transition out. Swim and roll can also
        // start from any state, so both require IsDead to be false; otherwise they could pull a
        // dead character out of this state.
        layer.AddTransitionFromAnyState(death).WhenTrue(LocomotionParameters.IsDeadName).Over(0.2f);
        layer.AddTransitionFromAnyState(swim).WhenTrue(LocomotionParameters.IsSwimmingName).WhenFalse(LocomotionParameters.IsDeadName).Over(0.25f);
        layer.AddTransitionFromAnyState(roll).WhenTrue(LocomotionParameters.IsRollingName).WhenFalse(LocomotionParameters.IsDeadName).Over(0.08f);
        swim.AddTransition(free).WhenFalse(LocomotionParameters.IsSwimmingName).Over(0.25f);
        roll.AddTransition(free).WhenFalse(LocomotionParameters.IsRollingName).Over(0.15f);
        foreach (var ground in new[] { free, crouch })
        {
            // Leaving the ground is not enough by itself: a jump also needs upward speed above 1,
            // and a fall needs a ground distance above 0.45. Stepping off a 0.3 ledge with no
            // upward speed therefore meets neither condition and keeps the current state.
            ground.AddTransition(jump).WhenFalse(LocomotionParameters.IsGroundedName).When(LocomotionParameters.VerticalVelocityName, ConditionMode.Greater, 1f).Over(0.08f);
            ground.AddTransition(falling).WhenFalse(LocomotionParameters.IsGroundedName).When(LocomotionParameters.GroundDistanceName, ConditionMode.Greater, 0.45f).Over(0.2f);
        }
        free.AddTransition(crouch).WhenTrue(LocomotionParameters.IsCrouchingName).Over(0.2f);
        crouch.AddTransition(free).WhenFalse(LocomotionParameters.IsCrouchingName).Over(0.2f);
        jump.AddTransition(free).WhenTrue(LocomotionParameters.IsGroundedName).Over(0.12f);
        // The jump pose holds past the top of the arc, until the vertical velocity drops below
        // -1.5. Landing before that goes straight back to locomotion.
        jump.AddTransition(falling).When(LocomotionParameters.VerticalVelocityName, ConditionMode.Less, -1.5f).Over(0.25f);
        // Landing leads to locomotion even when crouching; if IsCrouching is still true, the
        // transition from there to crouch follows.
        falling.AddTransition(free).WhenTrue(LocomotionParameters.IsGroundedName).Over(0.12f);
        action.AddTransition(free).When(LocomotionParameters.ActionStateName, ConditionMode.Equal, 0f).Over(0.2f);
        return m;
    }
}
