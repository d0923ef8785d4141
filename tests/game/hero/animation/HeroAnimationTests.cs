/*
 * Checks the hero's animation machine, first as built data and then in motion. The build tests
 * look up states, parameters and clip events on the result of HeroAnimations.Build without running
 * a frame. The somersault tests step an Animator, either on a full hero driven by key presses or
 * on a bare figure that is put straight into a state. They share one parameter, MultiJumpVariant:
 * zero outside the jump's group, 1 or 2 while inside it. The swimming test measures bone heights
 * against the water level.
 */
using System.Numerics;
using com.tarvel.games;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Kits;

namespace Dorsk.Game.Tests.Heroes;

public class HeroAnimationTests : HeroTest
{
    /// <summary>
    /// Two different moments show that the event follows the setting and is not fixed in the clip.
    /// </summary>
    [Theory]
    [InlineData(0.86f)]
    [InlineData(0.5f)]
    public void The_landing_rolls_clip_calls_its_finish_at_the_configured_moment(float at)
    {
        var machine = HeroAnimations.Build(new HeroAnimationEvents { LandingRollFinish = at });
        var clip = machine.BaseLayer.FindState(HeroAnimations.LandingRollState)!.Clip!;
        var finish = Assert.Single(clip.Events);
        Assert.Equal("FinishAction", finish.Function);
        // The setting is a fraction of the clip while the event's time is not, hence the division:
        // at 0.5 the event sits at half the clip's length.
        Assert.Equal(at, finish.Time / clip.Length, 4);
    }

    [Fact]
    public void The_heros_machine_holds_the_kits_states_and_the_add_ons_parameters_and_states()
    {
        var machine = HeroAnimations.Build();
        var layer = machine.BaseLayer;
        // The add-on's states must sit in the base layer beside the kit's own, because the lookup
        // goes through that layer alone. The parameters below belong to the whole machine.
        foreach (var state in new[]
                 {
                     LocomotionAnimations.Locomotion, LocomotionAnimations.JumpState, LocomotionAnimations.FallingState, LocomotionAnimations.RollState,
                     LocomotionAnimations.SwimState, HeroAnimations.LandingRollState, HeroAnimations.MultiJumpState, HeroAnimations.FrontFlipState,
                     HeroAnimations.BackFlipState,
                 })
            Assert.NotNull(layer.FindState(state));
        foreach (var parameter in new[]
                 {
                     rxAnimatorParameters.AnimationSpeedName, rxAnimatorParameters.HorizontalInputName, rxAnimatorParameters.VerticalInputName,
                     rxAnimatorParameters.MoveSetIdName, rxAnimatorParameters.HorizontalVelocityName, rxAnimatorParameters.IgnoreFallingName,
                     HeroAnimations.GrapplingRopeState, HeroAnimations.GrapplingHookState, HeroAnimations.MultiJumpVariant,
                 })
            Assert.NotNull(machine.FindParameter(parameter));
    }

    [Fact]
    public void An_extra_jump_plays_a_somersault_picked_when_the_jumps_group_is_entered_and_cleared_when_it_is_left()
    {
        var hero = Hero(Vector3.Zero);
        var animator = hero.Object.Get<Animator>()!;
        Tap(KeyCode.Space);
        // Sixteen frames take the hero past the window in which a second press is ignored. The
        // variant is still zero then, so the first jump picks no somersault.
        Frames(16);
        Assert.Equal(0, animator.GetInt(HeroAnimations.MultiJumpVariant));
        Tap(KeyCode.Space);
        Assert.True(RunUntil(() => animator.GetInt(HeroAnimations.MultiJumpVariant) != 0, 0.2f));
        int variant = animator.GetInt(HeroAnimations.MultiJumpVariant);
        Assert.InRange(variant, 1, 2);
        // 1 stands for the front flip and 2 for the back flip. The pick is random, so the test
        // follows whichever came up.
        string flip = variant == 1 ? HeroAnimations.FrontFlipState : HeroAnimations.BackFlipState;
        // During a cross-fade the flip is still the next state and not yet the current one, so
        // either counts.
        Assert.True(RunUntil(() => animator.CurrentState(0).Is(flip) || animator.NextState(0).Is(flip), 0.4f), $"no {flip}");
        Assert.True(RunUntil(() => hero.Character.isGrounded, 3f));
        Assert.True(RunUntil(() => animator.GetInt(HeroAnimations.MultiJumpVariant) == 0, 1f), "the variant was not cleared on leaving the group");
    }

    /// <summary>
    /// Halfway round, at 0.5, the running flip is kept, and at 0.75 a new one begins, so the limit
    /// lies somewhere between the two.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.5f, false)]
    [InlineData(0.75f, true)]
    public void Another_extra_jump_starts_a_new_somersault_only_once_the_turning_one_is_nearly_round(float into, bool restarts)
    {
        var o = new SceneObject("Figure");
        var animator = o.Add<Animator>();
        animator.Controller = HeroAnimations.Build();
        animator.SetBool(LocomotionParameters.IsGrounded, false);
        // Starts the flip at the given fraction of its length, so the test need not wait for the
        // figure to turn that far.
        animator.Play(HeroAnimations.FrontFlipState, 0, into);
        Host.Step();
        HeroAnimations.PlayMultiJump(animator, 2);
        Host.Step();
        // In a fade the state being entered is the one that tells. A restart shows as
        // MultiJumpState, the group's entry, and a refused one leaves FrontFlipState in place.
        var now = animator.IsFading(0) ? animator.NextState(0) : animator.CurrentState(0);
        Assert.Equal(restarts ? HeroAnimations.MultiJumpState : HeroAnimations.FrontFlipState, now.Name);
    }

    [Fact]
    public void Swimming_at_the_surface_the_heros_head_is_out_of_the_water_and_the_back_just_under_it()
    {
        var hero = Hero(Vector3.Zero);
        const float level = 3f;
        Water(new Vector3(0f, level, 0f), new Vector3(10f, 4f, 10f));
        var swim = hero.Character.vdorskSwimming!;
        Assert.True(RunUntil(() => swim.isSwimming, 1f));
        // Lets the body settle at its floating height before the bones are measured.
        Frames(120);
        Assert.False(swim.isUnderWater);
        var animator = hero.Object.Get<Animator>()!;
        Assert.True(animator.CurrentState(0).Is(LocomotionAnimations.SwimState));
        float head = animator.GetBone(HumanBone.Head)!.Position.Y;
        float hips = animator.GetBone(HumanBone.Hips)!.Position.Y;
        Assert.True(head > level, $"the head is at {head}, under the surface at {level}");
        // With the surface at 3 the hips must lie between 2.6 and 3.1, so the body floats flat
        // instead of hanging upright from the head.
        Assert.InRange(hips, level - 0.4f, level + 0.1f);
    }

    [Fact]
    public void Drawn_over_many_entries_both_somersaults_come_up()
    {
        var m = HeroAnimations.Build();
        var o = new SceneObject("Figure");
        var animator = o.Add<Animator>();
        animator.Controller = m;
        var seen = new HashSet<int>();
        // If the two flips are equally likely, the chance that 40 draws bring up just one is about
        // two in a million million, so the test does not fail by bad luck.
        for (int i = 0; i < 40; i++)
        {
            animator.Play(HeroAnimations.MultiJumpState);
            // Entering the state picks the variant during the step, so it has to come before the
            // read. The same holds for leaving and the reset to zero.
            Host.Step();
            seen.Add(animator.GetInt(HeroAnimations.MultiJumpVariant));
            animator.Play(LocomotionAnimations.Locomotion);
            Host.Step();
            Assert.Equal(0, animator.GetInt(HeroAnimations.MultiJumpVariant));
        }
        // The set drops repeats but promises no order, so it is sorted before the comparison.
        Assert.Equal([1, 2], seen.Order());
    }
}
