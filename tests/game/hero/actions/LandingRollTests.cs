/*
 * Tests the landing roll at three levels: the condition that allows it, whole falls that end in a
 * roll or in damage, and the action's own start and finish. The condition tests write the
 * character's fields by hand, while the falls let the runtime move the hero until it lands.
 * Rolling costs stamina and must always come to an end, even when its animation is interrupted.
 */
using System.Numerics;
using com.tarvel.games;
using Dorsk.Engine;

namespace Dorsk.Game.Tests.Heroes;

public class LandingRollTests : HeroTest
{
    /// <summary>
    /// The first flag is passed on as grounded, so false means in the air. The rows sit on either
    /// side of each limit: ground distance strictly between 0.08 and 2.5, vertical speed of -10 or
    /// faster downwards, and stamina strictly above 50.
    /// </summary>
    public static TheoryData<string, bool, float, float, float, bool> Conditions => new()
    {
        // airborne, stamina, vertical velocity, ground distance: rolls
        { "in the window", false, 200f, -12f, 1f, true },
        { "just above the touching distance", false, 200f, -12f, 0.09f, true },
        { "at the touching distance", false, 200f, -12f, 0.08f, false },
        { "just below the roll's distance", false, 200f, -12f, 2.49f, true },
        { "at the roll's distance", false, 200f, -12f, 2.5f, false },
        { "3 m above the ground", false, 200f, -12f, 3f, false },
        { "falling just at the hurting speed", false, 200f, -10f, 1f, true },
        { "falling slower", false, 200f, -9.9f, 1f, false },
        { "on the ground", true, 200f, -12f, 1f, false },
        { "with the roll's stamina only", false, 50f, -12f, 1f, false },
        { "with a little more", false, 50.5f, -12f, 1f, true },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void A_roll_needs_the_air_more_stamina_than_it_spends_a_hurting_speed_and_the_ground_within_reach(
        string what, bool grounded, float stamina, float velocityY, float groundDistance, bool rolls)
    {
        var hero = Hero(Vector3.Zero);
        var c = hero.Character;
        // No frame runs between these writes and the check, because the controller would work the
        // values out again from the scene.
        c.isGrounded = grounded;
        c.currentStamina = stamina;
        c.velocity = new Vector3(0f, velocityY, 0f);
        c.groundDistance = groundDistance;
        Assert.True(rolls == hero.LandingRoll.LandingRollConditions(), what);
    }

    /// <summary>
    /// Height alone does not decide the outcome: from 6 m a hero with 200 stamina rolls unhurt, but
    /// one with 40 is hurt.
    /// </summary>
    public static TheoryData<float, float, bool, bool> Drops => new()
    {
        // dropped from (m above the ground), stamina: rolls, hurt
        { 2f, 200f, false, false },    // never falls fast enough to hurt or to roll
        { 3f, 200f, false, false },
        { 4f, 200f, true, false },
        { 6f, 200f, true, false },
        { 12f, 200f, true, false },
        { 25f, 200f, true, false },
        { 6f, 40f, false, true },      // too tired to roll: the fall hurts
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_fall_from_high_enough_ends_in_a_roll_that_spends_its_stamina_and_spares_the_hero(float height, float stamina, bool rolls, bool hurt)
    {
        var hero = Hero(Vector3.Zero);
        var c = hero.Character;
        var roll = hero.LandingRoll;
        int started = 0, finished = 0;
        float spent = 0f;
        roll.OnStartAction.AddListener(() =>
        {
            started++;
            // Measured inside the start event, which shows that the cost has already been taken
            // when listeners are told.
            spent = stamina - c.currentStamina;
        });
        roll.OnFinishAction.AddListener(() => finished++);
        c.currentStamina = stamina;
        // No stamina comes back during the fall, so a tired hero stays tired.
        c.currentStaminaRecoveryDelay = 10f;
        c.Transform.Position = new Vector3(0f, height, 0f);
        Frames(2);
        // Grounded alone could still hold from standing before the drop, so the height is checked
        // as well. Four seconds are 240 frames.
        Assert.True(RunUntil(() => c.isGrounded && c.Transform.Position.Y < 0.05f, 4f), "never landed");
        // Gives the roll a second and a half to play out, so that its finish event and flag can be
        // checked.
        Frames(90);
        Assert.Equal(rolls ? 1 : 0, started);
        // Holds for falls without a roll too, as 0 and 0: no finish may come without a start.
        Assert.Equal(started, finished);
        if (rolls) Assert.Equal(roll.stamina, spent, 0.01f);
        Assert.False(roll.isOnAction, "the roll never ended");
        Assert.Equal(hurt, c.currentHealth < c.maxHealth);
    }

    [Fact]
    public void The_roll_starts_once_counts_the_fall_from_where_it_starts_and_holds_stamina_recovery_back()
    {
        var hero = Hero(Vector3.Zero);
        var c = hero.Character;
        var roll = hero.LandingRoll;
        c.Transform.Position = new Vector3(0f, 2f, 0f);
        c.isGrounded = false;
        c.velocity = new Vector3(1f, -12f, 0f);
        roll.StartAction();
        // The second call must do nothing; otherwise the stamina below would be short by two
        // rolls.
        roll.StartAction();
        Assert.Equal(c.maxStamina - roll.stamina, c.currentStamina);
        Assert.Equal(roll.staminaRecoveryDelay, c.currentStaminaRecoveryDelay);
        // The fall is counted from the 2 m where the roll starts, not from any greater height
        // reached earlier.
        Assert.Equal(2f, c.heightReached);
        // Sideways speed is kept, while the fall of -12 is replaced by half the minimum speed that
        // counts as a fall.
        Assert.Equal(new Vector3(1f, c.fallMinimumVelocity * 0.5f, 0f), c.velocity);
        roll.FinishAction();
        Assert.False(roll.isOnAction);
    }

    [Fact]
    public void A_roll_cut_short_before_its_clip_calls_back_is_finished_as_its_state_is_left()
    {
        var hero = Hero(Vector3.Zero);
        var roll = hero.LandingRoll;
        var animator = hero.Object.Get<Animator>()!;
        hero.Character.isGrounded = false;
        hero.Character.velocity = new Vector3(0f, -12f, 0f);
        roll.StartAction();
        Frames(3);
        // During a cross-fade the roll is still the next state, and only afterwards the current
        // one, so either has to be accepted.
        Assert.Equal(rxLandingRoll.StateName, animator.IsFading(0) ? animator.NextState(0).Name : animator.CurrentState(0).Name);
        // Jumps out of the roll's state before its clip has played to the end; leaving the state
        // must finish the action, or the hero would stay stuck in it.
        animator.Play(Dorsk.Kits.LocomotionAnimations.Locomotion);
        Frames(2);
        Assert.False(roll.isOnAction);
    }
}
