using com.tarvel.games;
using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Game.Heroes;

/// <summary>
/// The hero's state machine: the character kit's (locomotion, crouch, jump and fall, roll, swim at the surface, action,
/// death) with the rope add-on's parameters, the landing roll (its clip calls "FinishAction") and the somersaults of the
/// extra jumps, a group whose variant is drawn each time the hero enters it.
/// </summary>
public static class HeroAnimations
{
    public const string LandingRollState = rxLandingRoll.StateName;
    /// <summary>The group of the extra jumps' somersaults, and its first state, which the multi-jump fades to.</summary>
    public const string MultiJumpGroup = "MultiJump";
    public const string MultiJumpState = "MultiJump";
    public const string FrontFlipState = "MultiJump FrontFlip";
    public const string BackFlipState = "MultiJump BackFlip";
    /// <summary>Which somersault plays: 1 forward, 2 backward; 0 outside the group.</summary>
    public const string MultiJumpVariant = "MultiJumpVariant";
    /// <summary>The rope's and the hook's state, mirrored by them.</summary>
    public const string GrapplingRopeState = "GrapplingRopeState";
    public const string GrapplingHookState = "GrapplingHookState";

    public static StateMachine Build(HeroAnimationEvents? events = null)
    {
        events ??= HeroAnimationEvents.Default;
        var m = LocomotionAnimations.Build("Hero");
        m.AddFloat(rxAnimatorParameters.AnimationSpeedName, 1f);
        m.AddFloat(rxAnimatorParameters.HorizontalInputName);
        m.AddFloat(rxAnimatorParameters.VerticalInputName);
        m.AddFloat(rxAnimatorParameters.MoveSetIdName);
        m.AddFloat(rxAnimatorParameters.HorizontalVelocityName);
        m.AddBool(rxAnimatorParameters.IgnoreFallingName);
        m.AddInt(GrapplingRopeState);
        m.AddInt(GrapplingHookState);
        m.AddInt(MultiJumpVariant);
        var layer = m.BaseLayer;
        var free = layer.FindState(LocomotionAnimations.Locomotion)!;
        var falling = layer.FindState(LocomotionAnimations.FallingState)!;
        layer.FindState(LocomotionAnimations.SwimState)!.Clip = HeroClips.Swim();
        LandingRoll(layer, free, falling, events);
        Somersaults(layer, free, falling);
        GrapplingAnimations.Add(layer, free, falling, events);
        return m;
    }

    static void LandingRoll(StateLayer layer, MotionState free, MotionState falling, HeroAnimationEvents events)
    {
        var clip = HeroClips.LandingRoll();
        clip.AddEvent(clip.Length * events.LandingRollFinish, "FinishAction");
        var roll = layer.AddState(LandingRollState, clip);
        roll.AddBehaviour(new LandingRollRelease());
        roll.AddTransition(free).WhenTrue(LocomotionParameters.IsGroundedName).LeavingAt(0.96f).Over(0.15f);
        roll.AddTransition(falling).WhenFalse(LocomotionParameters.IsGroundedName).LeavingAt(0.96f).Over(0.2f);
    }

    static void Somersaults(StateLayer layer, MotionState free, MotionState falling)
    {
        var group = layer.AddGroup(MultiJumpGroup);
        group.AddBehaviour(new AnimatorRandomState(MultiJumpVariant, 1, 2));
        var gather = group.AddState(MultiJumpState, new AnimationClip("MultiJump", 0.1f, false, static (_, w) => HumanoidClips.Airborne(tuck: 0.9f).Apply(w)));
        var front = group.AddState(FrontFlipState, HeroClips.FrontFlip());
        var back = group.AddState(BackFlipState, HeroClips.BackFlip());
        gather.AddTransition(front).When(MultiJumpVariant, ConditionMode.Equal, 1f).Over(0.04f);
        gather.AddTransition(back).When(MultiJumpVariant, ConditionMode.Equal, 2f).Over(0.04f);
        foreach (var state in new[] { gather, front, back })
        {
            state.AddTransition(free).WhenTrue(LocomotionParameters.IsGroundedName).Over(0.12f);
        }
        front.AddTransition(falling).LeavingAt(1f).Over(0.2f);
        back.AddTransition(falling).LeavingAt(1f).Over(0.2f);
    }

    /// <summary>How far into a somersault (normalised) the next extra jump may start another: earlier, the turning one goes on.</summary>
    public const float NextFlipFrom = 0.7f;

    /// <summary>
    /// Plays the somersault of an extra jump (the jumps made before it: 1 or more); the first jump plays the kit's jump.
    /// A somersault still turning carries on rather than snapping back to start another.
    /// </summary>
    public static void PlayMultiJump(Animator? animator, int jumpsBefore)
    {
        if (jumpsBefore < 1 || animator is null || !EngineObject.Exists(animator)) return;
        var playing = animator.IsFading(0) ? animator.NextState(0) : animator.CurrentState(0);
        if (playing.State?.Group is { Name: MultiJumpGroup } && (playing.Is(MultiJumpState) || playing.NormalizedTime < NextFlipFrom)) return;
        animator.FadeTo(MultiJumpState, 0.06f);
    }
}
