using com.tarvel.games;
using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Game.Heroes;

/// <summary>
/// The rope's and the hook's states on the hero's machine: each throw plays when its action's integer says so and
/// calls the action back by its clip's events; the flights are faded to by the actions and end when the integer is
/// back at 0, on the feet or falling.
/// </summary>
public static class GrapplingAnimations
{
    public const string RopeThrowState = "GrapplingRopeThrow";
    public const string HookThrowState = "GrapplingHookThrow";

    public static void Add(StateLayer layer, MotionState free, MotionState falling, HeroAnimationEvents events)
    {
        var ropeClip = GrapplingClips.Throw(RopeThrowState);
        ropeClip.AddEvent(ropeClip.Length * events.RopeThrow, nameof(rxGrapplingRope.ThrowRope));
        ropeClip.AddEvent(ropeClip.Length * events.RopeReady, nameof(rxGrapplingRope.ReadyToGrappleRope));
        var ropeThrow = layer.AddState(RopeThrowState, ropeClip);
        layer.AddTransitionFromAnyState(ropeThrow).When(HeroAnimations.GrapplingRopeState, ConditionMode.Equal, (float)rxGrapplingRope.GrapplingRopeStateType.Throw).Over(0.1f);
        var pull = layer.AddState(rxGrapplingRope.MoveStateName, GrapplingClips.Pull(rxGrapplingRope.MoveStateName));
        foreach (var state in new[] { ropeThrow, pull }) Back(state, HeroAnimations.GrapplingRopeState, free, falling);

        var hookClip = GrapplingClips.Throw(HookThrowState);
        hookClip.AddEvent(hookClip.Length * events.HookThrow, nameof(rxGrapplingHook.ThrowHook));
        hookClip.AddEvent(hookClip.Length * events.HookReady, nameof(rxGrapplingHook.ReadyToGrapple));
        var hookThrow = layer.AddState(HookThrowState, hookClip);
        layer.AddTransitionFromAnyState(hookThrow).When(HeroAnimations.GrapplingHookState, ConditionMode.Equal, (float)rxGrapplingHook.GrapplingHookStateType.Throw).Over(0.1f);
        Back(hookThrow, HeroAnimations.GrapplingHookState, free, falling);
        foreach (var kind in Enum.GetValues<rxGrapplingHook.GrapplingAnimationType>())
        {
            string name = kind.ToString();
            var clip = kind switch
            {
                rxGrapplingHook.GrapplingAnimationType.GrapplingTwistFlip => GrapplingClips.TwistFlip(name),
                rxGrapplingHook.GrapplingAnimationType.GrapplingSwing => GrapplingClips.Swing(name),
                rxGrapplingHook.GrapplingAnimationType.GrapplingUp => GrapplingClips.Up(name),
                _ => GrapplingClips.Pull(name),
            };
            Back(layer.AddState(name, clip), HeroAnimations.GrapplingHookState, free, falling);
        }
    }

    /// <summary>Out of a rope or hook state once its action is at rest again: onto the feet, or into the fall.</summary>
    static void Back(MotionState state, string parameter, MotionState free, MotionState falling)
    {
        state.AddTransition(free).When(parameter, ConditionMode.Equal, 0f).WhenTrue(LocomotionParameters.IsGroundedName).Over(0.15f);
        state.AddTransition(falling).When(parameter, ConditionMode.Equal, 0f).WhenFalse(LocomotionParameters.IsGroundedName).Over(0.2f);
    }
}
