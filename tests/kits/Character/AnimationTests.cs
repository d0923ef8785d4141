/*
 * Puts a character into each locomotion situation through scripted keys, scenery or damage, and
 * checks which animation state its animator plays. The scenario name selects both the setup before
 * settling and the input after it. A second test switches the animator update off and checks that
 * movement goes on without it.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests.Character;

public class AnimationTests : CharacterTest
{
    public static TheoryData<string, string> Scenarios => new()
    {
        { "stand", LocomotionAnimations.Locomotion },
        { "run", LocomotionAnimations.Locomotion },
        { "crouch", LocomotionAnimations.CrouchState },
        { "jump", LocomotionAnimations.JumpState },
        { "fall", LocomotionAnimations.FallingState },
        { "roll", LocomotionAnimations.RollState },
        { "swim", LocomotionAnimations.SwimState },
        { "die", LocomotionAnimations.DeathState },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void The_locomotion_state_picks_its_animation(string scenario, string state)
    {
        // The fall starts 12 up, so that the character is still in the air after the settling
        // time.
        var hero = Hero(scenario == "fall" ? new Vector3(0f, 12f, 0f) : Vector3.Zero);
        // The water reaches from 2.5 down to -0.5, below the ground's top at 0, so a character
        // standing there is immersed.
        if (scenario == "swim") Water(new Vector3(0f, 2.5f, 0f), new Vector3(8f, 3f, 8f));
        Settle();
        var c = hero.Controller;
        // Stand, fall and swim have no case, since their setup alone brings the state about.
        switch (scenario)
        {
            case "run": Script.Press(KeyCode.W); break;
            case "crouch": Tap(KeyCode.Z); break;
            // The run-up comes first, so the jump is made from a moving character.
            case "jump": Script.Press(KeyCode.W); Run(0.25f); Tap(KeyCode.Space); break;
            case "roll": Script.Press(KeyCode.W); Step(); Tap(KeyCode.C); break;
            case "die": c.TakeDamage(new Damage(1000)); break;
        }
        var animator = hero.Animator;
        // The next state counts too, because a state being faded to is not yet the current one.
        Assert.True(RunUntil(() => animator.CurrentState(0).Is(state) || animator.NextState(0).Is(state), 0.5f),
            $"{scenario}: playing {animator.CurrentState(0).Name}, fading to {animator.NextState(0).Name}");
        if (scenario == "run")
        {
            Run(0.5f);
            Assert.InRange(animator.GetFloat(LocomotionParameters.InputMagnitude), 0.9f, 1.05f);
            Assert.True(animator.GetFloat(LocomotionParameters.LocomotionSpeed) > 1f, "the run clip plays no faster than its own pace");
        }
    }

    [Fact]
    public void Switching_the_animation_update_off_leaves_the_parameters_alone()
    {
        var hero = Hero(Vector3.Zero);
        Settle();
        hero.Controller.updateAnimator = false;
        Script.Press(KeyCode.W);
        Run(0.5f);
        // The parameter stays at 0 although W is held, while the position below proves that the
        // character did run.
        Assert.Equal(0f, hero.Animator.GetFloat(LocomotionParameters.InputMagnitude));
        Assert.True(hero.Object.Transform.Position.Z > 1f);
    }
}
