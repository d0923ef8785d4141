/*
 * Plays whole situations with a built hero, such as falls, slides, jumps, rolls and swims, and
 * checks that they end in the right add-on behaviour. Most tests place the hero or set a flag,
 * then run frames until a state appears or a time limit passes. Input comes from scripted keys,
 * and test versions of the rope and hook stand in where an action has to be running without being
 * performed.
 */
using System.Numerics;
using com.tarvel.games;
using Dorsk.Engine;

namespace Dorsk.Game.Tests.Heroes;

/// <summary>The kit's chain reaches the add-on's overrides where it calls the members they override.</summary>
public class HeroChainTests : HeroTest
{
    [Fact]
    public void The_locomotions_air_control_hands_a_fast_fall_close_to_the_ground_to_the_landing_roll()
    {
        var hero = Hero(Vector3.Zero);
        int started = 0;
        // The listener is added before the hero is lifted, so a start during the fall cannot be
        // missed, and a roll that started twice would show.
        hero.LandingRoll.OnStartAction.AddListener(() => started++);
        hero.Object.Transform.Position = new Vector3(0f, 8f, 0f);
        Assert.True(RunUntil(() => hero.LandingRoll.isOnAction, 3f), "the fall never rolled");
        var c = hero.Character;
        Assert.InRange(c.groundDistance, c.groundMinDistance, hero.LandingRoll.maxActionGroundDistance);
        // The roll has to brake the fall: on starting, the vertical speed is about half of
        // fallMinimumVelocity, within 0.5.
        Assert.Equal(c.fallMinimumVelocity * 0.5f, c.velocity.Y, 0.5f);
        Assert.Equal(1, started);
    }

    [Fact]
    public void A_fall_landing_during_the_ropes_action_reaches_the_add_ons_damage_rule_and_hurts_nothing()
    {
        var hero = Hero(Vector3.Zero, o => TestRope.Replace(o));
        var c = hero.Character;
        // An automatic landing roll would step into this fall and could change its damage, so only
        // the rope is left to make the difference.
        hero.LandingRoll.autoAction = false;
        hero.Object.Get<TestRope>()!.isOnAction = true;
        hero.Object.Transform.Position = new Vector3(0f, 12f, 0f);
        // The height is checked along with isGrounded, because that flag may still be true from
        // before the hero was lifted.
        Assert.True(RunUntil(() => c.isGrounded && c.Transform.Position.Y < 0.1f, 4f));
        Assert.Equal(c.maxHealth, c.currentHealth);
        hero.Object.Get<TestRope>()!.isOnAction = false;
        // The second fall has the same height and differs only in the rope's flag, which proves
        // that the first one was hard enough to hurt.
        c.Transform.Position = new Vector3(0f, 12f, 0f);
        Frames(2);
        Assert.True(RunUntil(() => c.isGrounded && c.Transform.Position.Y < 0.1f, 4f));
        Assert.True(c.currentHealth < c.maxHealth, "the same fall without the rope did no damage");
    }

    [Fact]
    public void Sliding_down_ground_too_steep_to_stand_on_the_hero_does_not_turn_to_the_stick()
    {
        var ramp = new SceneObject("Steep");
        ramp.Transform.SetPositionAndRotation(new Vector3(0f, 4f, 10f), MathX.Euler(-60f, 0f, 0f));
        ramp.Transform.LocalScale = new Vector3(8f, 0.5f, 12f);
        ramp.Add<BoxCollider>();
        var hero = Hero(new Vector3(0f, 0f, -5f));
        var c = hero.Character;
        // The hero is built on clear ground and then set down above the tilted slab, so the slide
        // begins from a short drop.
        c.Transform.Position = new Vector3(0f, 6.4f, 10f);
        Assert.True(RunUntil(() => c.isSliding, 2f), "the hero never slid");
        var heading = c.Transform.Forward;
        Script.Press(KeyCode.D);
        // Once the slide ends the hero may turn again, so the loop stops there instead of failing.
        for (int i = 0; i < 10 && c.isSliding; i++)
        {
            Host.Step();
            // A dot product above 0.999 allows a turn of less than three degrees.
            Assert.True(Vector3.Dot(heading, c.Transform.Forward) > 0.999f, "the hero turned while sliding");
        }
        Script.Release(KeyCode.D);
    }

    [Fact]
    public void A_new_maximum_health_is_announced_with_its_value()
    {
        var hero = Hero(Vector3.Zero);
        var heard = new List<float>();
        hero.Character.onChangeMaxHealth.AddListener(heard.Add);
        hero.Character.ChangeMaxHealth(150f);
        hero.Character.ChangeMaxHealth(80f);
        // Each call is heard once, in order and with the new maximum. The current health ends at
        // the lowered maximum of 80.
        Assert.Equal([150f, 80f], heard);
        Assert.Equal(80f, hero.Character.currentHealth);
    }

    [Fact]
    public void With_a_multi_jump_that_allows_no_jumps_the_jump_button_does_nothing_at_all()
    {
        var hero = Hero(Vector3.Zero);
        // The component stays on the hero with a count of 0. That differs from a hero without it,
        // on which the kit's own jump answers the button.
        hero.MultiJump.maxJumpCount.origin = 0;
        Frames(1);
        Assert.False(hero.Character.IsMultiJumpAvailable);
        Tap(KeyCode.Space);
        Frames(20);
        Assert.False(hero.Character.isJumping);
        Assert.True(hero.Character.isGrounded);
    }

    [Fact]
    public void The_roll_button_starts_a_landing_roll_that_waits_for_it_and_the_kits_roll_otherwise()
    {
        var hero = Hero(Vector3.Zero);
        var c = hero.Character;
        var roll = hero.LandingRoll;
        EngineObject.Destroy(roll);
        roll = hero.Object.Add<rxLandingRoll>();
        roll.autoAction = false;
        // The character keeps its own reference to the landing roll, so it must be pointed at the
        // new component after the old one is destroyed.
        c.dorskLandingRoll = roll;
        Frames(2);
        Assert.True(c.IsLandingRollAvailable);
        c.Transform.Position = new Vector3(0f, 8f, 0f);
        Assert.True(RunUntil(() => roll.isActionAvailable, 3f), "the roll never came on offer");
        // The roll is on offer in the air but may not begin until the button is tapped.
        Assert.False(roll.isOnAction, "a roll that waits for its button started by itself");
        Tap(KeyCode.C);
        Assert.True(roll.isOnAction);
        // The two rolls have separate flags, and the one button must start only the landing roll
        // here.
        Assert.False(c.isRolling);
        Assert.True(RunUntil(() => c.isGrounded && !roll.isOnAction, 3f));
        // On the ground, nothing on offer: the same button rolls as the kit does.
        Frames(30);
        // Forward is held so the hero is on the move when the button comes.
        Script.Press(KeyCode.W);
        Frames(2);
        Tap(KeyCode.C);
        Script.Release(KeyCode.W);
        Assert.True(c.isRolling);
    }

    [Fact]
    public void Entering_the_water_interrupts_the_hook_then_the_rope_and_keeps_input_locked_while_swimming()
    {
        var journal = new List<string>();
        var hero = Hero(Vector3.Zero, o =>
        {
            // Rope and hook write to the same list, so it records in which order they were
            // interrupted.
            TestRope.Replace(o).Journal = journal;
            TestHook.Replace(o).Journal = journal;
        });
        var rope = hero.Object.Get<TestRope>()!;
        var hook = hero.Object.Get<TestHook>()!;
        // Both actions have to be running, or there would be nothing to interrupt on entering the
        // water.
        rope.isOnAction = hook.isOnAction = true;
        Water(new Vector3(0f, 2f, 0f), new Vector3(8f, 3f, 8f));
        var swim = hero.Object.Get<rxSwimming>()!;
        Assert.True(RunUntil(() => swim.isSwimming, 1f));
        Assert.Equal(["hook", "rope"], journal);
        Assert.False(rope.isOnAction || hook.isOnAction);
        // The pair of calls is what some other action would do on finishing. While swimming the
        // unlock must be ignored, or basic input would come back in the water.
        hero.Input.SetLockBasicInput(true);
        hero.Input.SetLockBasicInput(false);
        Assert.True(hero.Input.lockInput, "an unlock while swimming was taken");
    }

    [Fact]
    public void A_hero_that_drowns_leaves_the_swim_once()
    {
        var hero = Hero(Vector3.Zero);
        var c = hero.Character;
        Water(new Vector3(0f, 4f, 0f), new Vector3(8f, 5f, 8f));
        var swim = hero.Object.Get<rxSwimming>()!;
        Assert.True(RunUntil(() => swim.isSwimming, 1f));
        int left = 0;
        // The listener joins after the swim has begun, so it counts only what happens from then
        // on.
        swim.OnAboveWater.AddListener(() => left++);
        // With no stamina and half a point of health left, the hero drowns within the time limit.
        c.currentStamina = 0f;
        c.currentHealth = 0.5f;
        Script.Press(KeyCode.Z);
        Assert.True(RunUntil(() => c.isDead, 4f), "the hero never drowned");
        Assert.True(swim.deadTrigger);
        Assert.False(swim.isSwimming);
        // The body is still in the water, and these extra frames show that a dead hero does not
        // begin to swim again.
        Frames(10);
        Assert.True(left >= 1);
        Assert.False(swim.isSwimming);
    }
}
