/*
 * Checks when damage reaches the hero and when a running action spares it, with health and ragdoll
 * judged separately. The cases combine a kit roll, a landing roll, a rope and a hook by flags,
 * which SetUp turns into component state before one hit lands. Further tests cover a hero stripped
 * of those actions and the fall-damage rule, which is called directly on a staged fall. Ragdolls
 * are counted through the RagdollRequested event.
 */
using System.Numerics;
using com.tarvel.games;
using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Game.Tests.Heroes;

public class HeroDamageTests : HeroTest
{
    /// <summary>
    /// The values are separate bits, so a case can join options of several actions with the or
    /// operator.
    /// </summary>
    [Flags]
    public enum Sparing
    {
        None = 0,
        KitRoll = 1,
        LandingRollDamage = 2,
        LandingRollRagdoll = 4,
        RopeDamage = 8,
        RopeRagdoll = 16,
        HookDamage = 32,
        HookRagdoll = 64,
        /// <summary>The landing roll runs, whatever its options.</summary>
        LandingRollOn = 128,
    }

    /// <summary>
    /// An action may spare damage and ragdoll independently. With RopeDamage and HookRagdoll
    /// together, one action keeps the health and the other stops the ragdoll, so neither effect
    /// remains.
    /// </summary>
    public static TheoryData<string, Sparing, bool, bool, bool> Cases => new()
    {
        // what runs (and which of its options is on), a ragdolling hit: health lost, ragdoll raised
        { "nothing runs", Sparing.None, true, true, true },
        { "the rope spares damage and ragdoll", Sparing.RopeDamage | Sparing.RopeRagdoll, true, false, false },
        { "the rope spares damage only: the ragdoll still comes", Sparing.RopeDamage, true, false, true },
        { "the landing roll spares the ragdoll only: the damage comes without it", Sparing.LandingRollRagdoll, true, true, false },
        { "the rope spares damage, the hook the ragdoll: any exemption spares the ragdoll", Sparing.RopeDamage | Sparing.HookRagdoll, true, false, false },
        { "the hook spares damage of a plain hit", Sparing.HookDamage, false, false, false },
        { "the kit's own roll spares both", Sparing.KitRoll, true, false, false },
        { "the landing roll runs without its options: nothing is spared", Sparing.LandingRollOn, true, true, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Damage_is_spared_by_any_running_action_that_spares_it_and_so_is_the_ragdoll(string what, Sparing on, bool ragdollHit, bool hurt, bool ragdolled)
    {
        var hero = Hero(Vector3.Zero, o =>
        {
            TestRope.Replace(o);
            TestHook.Replace(o);
        });
        var c = hero.Character;
        var rope = hero.Object.Get<TestRope>()!;
        var hook = hero.Object.Get<TestHook>()!;
        // An action that counts as unavailable could not spare anything, and the case would then
        // fail for the wrong reason.
        Assert.True(c.IsGrapplingRopeAvailable && c.IsGrapplingHookAvailable && c.IsLandingRollAvailable, what);
        SetUp(hero, rope, hook, on);
        int ragdolls = 0;
        c.RagdollRequested += _ => ragdolls++;
        float before = c.currentHealth;
        c.TakeDamage(new Damage(10, ragdollHit));
        Assert.Equal(hurt ? before - 10f : before, c.currentHealth);
        // The event must be raised exactly once for a hit that ragdolls, so a count is compared
        // and not just a flag.
        Assert.Equal(ragdolled ? 1 : 0, ragdolls);
    }

    static void SetUp(Dorsk.Game.Heroes.HeroBody hero, TestRope rope, TestHook hook, Sparing on)
    {
        var c = hero.Character;
        c.isRolling = on.HasFlag(Sparing.KitRoll);
        var roll = hero.LandingRoll;
        // The roll runs for either of its options or for LandingRollOn alone. The last gives a
        // roll that is running but spares nothing.
        roll.isOnAction = (on & (Sparing.LandingRollOn | Sparing.LandingRollDamage | Sparing.LandingRollRagdoll)) != 0;
        roll.noDamageWhileAction = on.HasFlag(Sparing.LandingRollDamage);
        roll.noActiveRagdollWhileAction = on.HasFlag(Sparing.LandingRollRagdoll);
        // Asking for either option also sets the rope running, because an option counts only
        // during the action.
        rope.isOnAction = on.HasFlag(Sparing.RopeDamage) || on.HasFlag(Sparing.RopeRagdoll);
        rope.noDamageOnAction = on.HasFlag(Sparing.RopeDamage);
        rope.noRagdollOnAction = on.HasFlag(Sparing.RopeRagdoll);
        hook.isOnAction = on.HasFlag(Sparing.HookDamage) || on.HasFlag(Sparing.HookRagdoll);
        hook.noDamageOnAction = on.HasFlag(Sparing.HookDamage);
        hook.noActiveRagdollWhileAction = on.HasFlag(Sparing.HookRagdoll);
    }

    [Fact]
    public void Damage_during_the_ropes_pull_is_spared_and_the_same_damage_after_it_is_not()
    {
        var hero = Hero(Vector3.Zero, o => TestRope.Replace(o));
        var rope = hero.Object.Get<TestRope>()!;
        var c = hero.Character;
        // Only the two running flags are set here and no sparing option is touched, so the flags
        // alone make the difference between the first hit and the second.
        rope.isOnAction = rope.isOnMoveAction = true;
        Assert.True(c.IsGrapplingRopeOnMoveAction);
        c.TakeDamage(new Damage(30));
        Assert.Equal(c.maxHealth, c.currentHealth);
        rope.isOnAction = rope.isOnMoveAction = false;
        c.TakeDamage(new Damage(30));
        Assert.Equal(c.maxHealth - 30f, c.currentHealth);
    }

    [Fact]
    public void A_hero_without_add_on_actions_answers_every_query_false_and_takes_damage_as_the_kit_does()
    {
        var hero = Hero(Vector3.Zero, o =>
        {
            // The actions are removed while the hero is being set up, before the character is
            // asked about them.
            EngineObject.Destroy(o.Get<rxLandingRoll>()!);
            EngineObject.Destroy(o.Get<rxMultiJump>()!);
            EngineObject.Destroy(o.Get<rxGrapplingRope>()!);
            EngineObject.Destroy(o.Get<rxGrapplingHook>()!);
        });
        var c = hero.Character;
        bool[] queries =
        [
            c.IsGrapplingHookAvailable, c.IsGrapplingRopeAvailable, c.IsLandingRollAvailable, c.IsMultiJumpAvailable,
            c.IsGrapplingHookOnAction, c.IsGrapplingRopeOnAction, c.IsGrapplingHookOnMoveAction, c.IsGrapplingRopeOnMoveAction,
            c.IsLandingRollOnAction, c.IsVSwimmingOnAction, c.IsVSwimmingInWater, c.IsVSwimmingUnderWater, c.IsVFreeClimbOnAction,
            c.IgnoreDamageLandingRoll, c.IgnoreDamageGrapplingRope, c.IgnoreDamageGrapplingHook,
            c.IgnoreDamageActiveRagdollLandingRoll, c.IgnoreDamageActiveRagdollGrapplingRope, c.IgnoreDamageActiveRagdollGrapplingHook,
        ];
        // Queries about a missing component must answer false and not throw. Swimming and climbing
        // are asked too, and are false because the hero just stands on the ground.
        Assert.All(queries, Assert.False);
        int ragdolls = 0;
        c.RagdollRequested += _ => ragdolls++;
        c.TakeDamage(new Damage(25, activeRagdoll: true));
        Assert.Equal(c.maxHealth - 25f, c.currentHealth);
        Assert.Equal(1, ragdolls);
        // Without a multi-jump the kit's own jump input reads the button.
        Tap(KeyCode.Space);
        Frames(12);
        // Twelve frames after the tap the hero may be rising or already past the top, so either
        // upward speed or height counts as a jump.
        Assert.True(c.velocity.Y > 0f || c.Transform.Position.Y > 0.05f, "the kit's jump did not run");
    }

    /// <summary>
    /// Each later row changes one value of the first, so a wrong result points to the condition
    /// that failed. The first works out as (5 - 1) × 10 = 40.
    /// </summary>
    public static TheoryData<float, float, float, bool, float, int> Falls => new()
    {
        // height offset, vertical velocity, minimum velocity, custom action, fall-damage factor: damage
        { 1f, -12f, -10f, false, 10f, 40 },     // 5 m below the highest point, less 1, times 10
        { 0f, -12f, -10f, false, 10f, 0 },      // an offset of 0 counts nothing
        { 1f, -9f, -10f, false, 10f, 0 },       // slower than the minimum
        { 1f, -12f, -10f, true, 10f, 0 },       // during a custom action
        { 1f, -12f, -10f, false, 0f, 0 },       // no fall damage at all
        { 6f, -12f, -10f, false, 10f, 0 },      // the offset takes the whole fall
        { 2.55f, -12f, -10f, false, 10f, 24 },  // truncated: 2.45 × 10
    };

    [Theory]
    [MemberData(nameof(Falls))]
    public void The_add_ons_fall_damage_counts_the_fall_less_an_offset(float offset, float velocityY, float minimum, bool custom, float factor, int damage)
    {
        var hero = Hero(Vector3.Zero);
        var c = hero.Character;
        // The fall is staged by moving the recorded highest point 5 m above the hero, who stays on
        // the ground. No frame runs before the check, so nothing overwrites these values.
        c.heightReached = c.Transform.Position.Y + 5f;
        c.velocity = new Vector3(0f, velocityY, 0f);
        c.customAction = custom;
        c.fallDamageFactor = factor;
        int ragdolls = 0;
        c.RagdollRequested += _ => ragdolls++;
        float before = c.currentHealth;
        c.DorskCheckFallDamage(offset, minimum);
        // Health is a float, so the loss is rounded to hide tiny errors of subtraction. A loss of
        // 24.5 would be caught too for most starting values, since the damage must already be
        // whole.
        Assert.Equal(damage, (int)MathF.Round(before - c.currentHealth));
        // A fall that does no damage must not raise a ragdoll either.
        Assert.Equal(damage > 0 ? 1 : 0, ragdolls);
    }
}
