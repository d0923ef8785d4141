/*
 * Follows ability objects from launch to their return to the pool: whom they collide with, what
 * they hurt, how many may live, and how they travel and end. Caster builds an entity with
 * regeneration off, Ball gives a motionless projectile ability, and Launch joins the two; tests
 * then change the few settings they need. Contacts are mostly reported by calling the projectile's
 * methods directly, so the rules are tested without relying on physics. Ended objects are
 * deactivated and reused, which is why tests check ActiveSelf instead of destruction.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Abilities;

public class ProjectileTests : CombatTest
{
    /// <summary>
    /// The amount is negated because AdjustHealth adds its potency: Damage(20f) takes 20 health
    /// away.
    /// </summary>
    static Effect Damage(float amount) => new() { effectName = "AdjustHealth", potency = -amount, effectDuration = 0.1f, hitStopsMovement = false, addToEffectText = false, addToEffectLog = false };

    /// <summary>
    /// A speed of 0 keeps the ball where it was launched, and ten seconds of life outlasts the
    /// tests that do not shorten it.
    /// </summary>
    static Qorix_Ability Ball(string name = "Ball") => new()
    {
        abilityID = 1,
        name = name,
        abilityType = Qorix_Ability.AbilityType.Projectile,
        travelType = TravelType.Forward,
        travelSpeed = 0f,
        duration = 10f,
        activateAnimationFromHit = false,
        mainGraphic = { GameObject = SceneObject.CreateTemplate(name + " body") },
    };

    /// <summary>
    /// The object is inactive while it is being configured. With health regeneration off, the
    /// health values can be compared as exact sums; z keeps two casters apart.
    /// </summary>
    SceneObject Caster(string name, float z = 0f)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        obj.Transform.Position = new Vector3(0f, 1f, z);
        obj.Add<Qorix_StateManager>().healthRegenPerSecond = 0f;
        var c = obj.Add<Qorix_Controller>();
        c.manaRegenPerSecond = 0f;
        c.allowAbilitiesToRandomlySwapPositions = false;
        obj.SetActive(true);
        return obj;
    }

    SceneObject Launch(Qorix_Ability ability, SceneObject caster) =>
        ability.CreateProjectile(EntityOf(caster), caster.Transform.Position, Vector3.Zero, 0f, 0f, caster, Vector3.Zero, false, 0)!;

    /// <summary>
    /// Columns are my setting, their setting, same caster, and whether each side ignores the other.
    /// AlwaysCollideForeignAbilities on one side overrides an ignore on the other, and
    /// IgnoreSelfAbilities has no effect between different casters. IgnoreNone on both sides still
    /// yields an ignore for different casters.
    /// </summary>
    public static TheoryData<AbilityCollisionIgnores, AbilityCollisionIgnores, bool, bool, bool> Ignores => new()
    {
        { AbilityCollisionIgnores.IgnoreForeignAbilities, AbilityCollisionIgnores.IgnoreForeignAbilities, false, true, true },
        { AbilityCollisionIgnores.IgnoreForeignAbilities, AbilityCollisionIgnores.AlwaysCollideForeignAbilities, false, false, false },
        { AbilityCollisionIgnores.IgnoreNone, AbilityCollisionIgnores.IgnoreNone, false, true, true },
        { AbilityCollisionIgnores.IgnoreSelfAbilities, AbilityCollisionIgnores.IgnoreSelfAbilities, true, true, true },
        { AbilityCollisionIgnores.IgnoreSelfAbilities, AbilityCollisionIgnores.IgnoreSelfAbilities, false, false, false },
        { AbilityCollisionIgnores.AlwaysCollideAll, AbilityCollisionIgnores.IgnoreAll, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Ignores))]
    public void Ability_objects_ignore_each_other_as_their_settings_say(AbilityCollisionIgnores mine, AbilityCollisionIgnores theirs, bool sameCaster, bool iIgnore, bool theyIgnore)
    {
        var hero = Caster("Hero");
        var orc = sameCaster ? hero : Caster("Orc", 6f);
        var a = Ball("A");
        a.abilityCollisionIgnores = mine;
        var b = Ball("B");
        b.abilityCollisionIgnores = theirs;
        var objA = Launch(a, hero);
        var objB = Launch(b, orc);

        // Both directions are asked, because either object may be the one that reports the
        // contact, and in each row the two answers agree.
        Assert.Equal(iIgnore, objA.Get<Qorix_Projectile>()!.IgnoreProjectileCollision(objB));
        Assert.Equal(theyIgnore, objB.Get<Qorix_Projectile>()!.IgnoreProjectileCollision(objA));
    }

    [Fact]
    public void An_object_ending_only_on_ability_objects_passes_walls_and_ends_on_another_ability_object()
    {
        var hero = Caster("Hero");
        var orc = Caster("Orc", 6f);
        var a = Ball("A");
        a.impactDestroy = ImpactDestroy.DestroyOnQorixProjectiles;
        // Without this the contact with the other caster's ball could be ignored, and the impact
        // setting would not be reached.
        a.abilityCollisionIgnores = AbilityCollisionIgnores.AlwaysCollideAll;
        var objA = Launch(a, hero);
        var objB = Launch(Ball("B"), orc);
        var projectile = objA.Get<Qorix_Projectile>()!;

        projectile.ActivateCollision(new SceneObject("Wall"), Qorix_Ability.CollisionType.OnEnter, Vector3.Zero);
        Step();
        Assert.True(objA.ActiveSelf);
        projectile.ActivateCollision(objB, Qorix_Ability.CollisionType.OnEnter, Vector3.Zero);
        Step();
        Assert.False(objA.ActiveSelf);
    }

    [Fact]
    public void A_wall_touched_again_and_again_is_listed_once()
    {
        var hero = Caster("Hero");
        var projectile = Launch(Ball(), hero).Get<Qorix_Projectile>()!;
        var wall = new SceneObject("Wall");

        projectile.AddCollidingEntity(wall);
        projectile.AddCollidingEntity(wall);
        // A single entry also means that one removal is enough to clear the wall, as the last
        // assertion checks.
        Assert.Single(projectile.collidingEntities);
        projectile.RemoveCollidingEntity(wall);
        Assert.Empty(projectile.collidingEntities);
    }

    [Fact]
    public void A_stay_contact_hurts_every_interval()
    {
        var hero = Caster("Hero");
        var orc = Caster("Orc", 6f);
        var ball = Ball();
        // Enter contacts are off and the ball survives its contact, so the damage can come only
        // from the repeated stay hits.
        ball.onEnter = false;
        ball.onStay = true;
        ball.impactDestroy = ImpactDestroy.DontDestroy;
        ball.effects.Add(Damage(10f));
        var projectile = Launch(ball, hero).Get<Qorix_Projectile>()!;

        projectile.AddCollidingEntity(orc);
        RunSeconds(1f);

        // From 500 health at 10 per hit, the range of 450 to 470 allows three to five hits in the
        // second.
        Assert.InRange(orc.Get<Qorix_StateManager>()!.currentHealth, 500f - 50f, 500f - 30f);
    }

    /// <summary>
    /// Health starts at 500. The direct effect takes 20 unless it requires a splash. The second
    /// takes 10 if the ability has a prepare time and at least 2 seconds were prepared: 500 - 20 -
    /// 10 = 470 in the third row, but 480 with 1.9 seconds or with no prepare time.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 2f, 480f)]
    [InlineData(true, 0f, 2f, 500f)]
    [InlineData(false, 2f, 2f, 470f)]
    [InlineData(false, 2f, 1.9f, 480f)]
    public void Splash_only_and_prepare_time_effects_reach_the_target_only_when_their_conditions_hold(bool splashOnly, float prepareTime, float prepared, float health)
    {
        var hero = Caster("Hero");
        var orc = Caster("Orc", 6f);
        var ball = Ball();
        ball.prepareTime = prepareTime;
        var direct = Damage(20f);
        direct.effectID = 1;
        ball.effects.Add(direct);
        ball.effects.Add(new Effect { effectID = 2, effectName = "AdjustHealth", potency = -10f, hitStopsMovement = false, specificPrepareTimeRequried = true, prepareTimeToActivate = 2f });
        ball.effects[0].requireSplashToActivate = splashOnly;

        ball.ApplyAbilityEffectsToObject(orc, EntityOf(hero), null, Vector3.Zero, false, false, prepared);
        // The damage is an effect lasting 0.1 seconds, so it gets a moment to be applied in full.
        RunSeconds(0.2f);

        Assert.Equal(health, orc.Get<Qorix_StateManager>()!.currentHealth);
    }

    /// <summary>
    /// The delays add up. The second launch comes at 0.5 seconds and the third 1 second after that,
    /// at 1.5, so the count is still 2 at 1.4 and reaches 3 by 1.6.
    /// </summary>
    [Fact]
    public void Additional_start_positions_launch_one_after_the_other_after_their_delays()
    {
        var hero = Caster("Hero");
        var ball = Ball();
        ball.additionalStartingPositions.Add(new Qorix_Ability.AdditionalStartingPosition { startingDelay = 0.5f, startingPositionOffset = new Vector3(1f, 0f, 0f) });
        ball.additionalStartingPositions.Add(new Qorix_Ability.AdditionalStartingPosition { startingDelay = 1f, startingPositionOffset = new Vector3(2f, 0f, 0f) });
        // Counts active objects, since the pool also holds those waiting to be used.
        int Live() => ball.abilityPool.Count(o => o.ActiveSelf);

        Qorix_Utilities.StartOnHost(ball.InitiateProjectile(EntityOf(hero)));
        // No step has run yet: the first launch happens as soon as the coroutine starts.
        Assert.Equal(1, Live());
        RunSeconds(0.55f);
        Assert.Equal(2, Live());
        RunSeconds(0.85f);
        Assert.Equal(2, Live());
        RunSeconds(0.2f);
        Assert.Equal(3, Live());
        Assert.Contains(ball.abilityPool, o => o.ActiveSelf && Vector3.Distance(o.Transform.Position, new Vector3(2f, 1f, 0f)) < 0.01f);
    }

    /// <summary>
    /// The pauses give each launch a different age, so it is clear which one has to make room.
    /// </summary>
    [Fact]
    public void With_a_limit_of_two_a_third_launch_ends_the_oldest()
    {
        var hero = Caster("Hero");
        var ball = Ball();
        ball.limitActiveAtOnce = true;
        ball.maxActiveAtOnce = 2;
        var first = Launch(ball, hero);
        RunSeconds(0.1f);
        var second = Launch(ball, hero);
        RunSeconds(0.1f);

        var third = Launch(ball, hero);
        Step();

        Assert.False(first.ActiveSelf);
        Assert.True(second.ActiveSelf && third.ActiveSelf);
    }

    /// <summary>
    /// The first launch would switch its collider on after 1 second, which is 0.8 seconds into the
    /// second launch. The second launch's own switch is due at 1 second, so the collider must stay
    /// off in between.
    /// </summary>
    [Fact]
    public void A_delayed_collider_switch_of_an_earlier_launch_never_reaches_the_object_launched_again()
    {
        var hero = Caster("Hero");
        var ball = Ball();
        ball.colliderTimeDelay = true;
        ball.colliderDelayTime = 1f;
        var obj = Launch(ball, hero);
        var collider = obj.Get<SphereCollider>()!;
        RunSeconds(0.2f);
        obj.Get<Qorix_Projectile>()!.SoftDestroy();
        Assert.False(obj.ActiveSelf);

        var again = Launch(ball, hero);
        // The test depends on getting the same object back; with a different one, a leftover
        // switch could not show up here.
        Assert.Same(obj, again);
        // Should run past the old switch but stop short of the new one: at 60 frames a second, 54
        // frames are 0.9 seconds.
        for (int i = 0; i < 54; i++)
        {
            Step();
            if (collider.Enabled) Assert.Fail("on at frame " + i + " of the second launch");
        }
        Assert.False(collider.Enabled);
        RunSeconds(0.2f);
        Assert.True(collider.Enabled);
    }

    /// <summary>
    /// The duration of 1 second is over by the first check, but the active hit stop holds the end
    /// back. After the flag clears, the object is still there at 0.8 seconds and gone by 1.1.
    /// </summary>
    [Fact]
    public void An_object_ends_after_its_duration_and_its_end_holds_while_the_hit_stop_lasts()
    {
        var hero = Caster("Hero");
        var ball = Ball();
        ball.duration = 1f;
        var obj = Launch(ball, hero);
        ball.hitStopCurrentlyActive = true;

        RunSeconds(1.5f);
        Assert.True(obj.ActiveSelf);
        ball.hitStopCurrentlyActive = false;
        RunSeconds(0.8f);
        Assert.True(obj.ActiveSelf);
        RunSeconds(0.3f);

        Assert.False(obj.ActiveSelf);
        // Ending means going back under the shared pool object, ready for another launch.
        Assert.Same(Qorix_Utilities.qorixPool.Transform, obj.Transform.Parent);
    }

    [Fact]
    public void A_forward_object_flies_along_its_start_objects_forward_axis()
    {
        var hero = Caster("Hero");
        var ball = Ball();
        ball.travelSpeed = 10f;
        var obj = Launch(ball, hero);

        RunSeconds(0.5f);

        // At speed 10, half a second covers about 5 units along Z. The range leaves room for the
        // first frames, and X must stay near 0.
        Assert.InRange(obj.Transform.Position.Z, 3.5f, 6f);
        Assert.InRange(MathF.Abs(obj.Transform.Position.X), 0f, 0.01f);
    }

    [Fact]
    public void A_boomerang_returns_to_its_start_and_ends_there()
    {
        var hero = Caster("Hero");
        var anchor = new SceneObject("Hand", hero.Transform);
        var ball = Ball();
        ball.travelSpeed = 10f;
        ball.boomerangMode = true;
        ball.boomerangDelay = 0.3f;
        // Starts one unit in front of the hero, with the child object as its start object, so the
        // way back leads to a place other than the launch point.
        var obj = ball.CreateProjectile(EntityOf(hero), hero.Transform.Position + Vector3.UnitZ, Vector3.Zero, 0f, 0f, anchor, Vector3.Zero, false, 0)!;
        obj.Get<Qorix_ProjectileTravel>()!.EnableSeekTarget();

        RunSeconds(3f);

        // The ball lives for 10 seconds, so ending within 3 must come from the return and not from
        // its duration.
        Assert.False(obj.ActiveSelf);
        Assert.Same(Qorix_Utilities.qorixPool.Transform, obj.Transform.Parent);
    }
}
