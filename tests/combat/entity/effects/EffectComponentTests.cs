/*
 * Checks the components that effects put on an entity: tint, shake, freeze, halted movement and
 * hover, plus the bullet time effect. Most tests call the entity's methods directly instead of
 * going through an effect, then step frames and look at the scene object. Several of these
 * components remove themselves or are removed on release, so their presence on the object is part
 * of what is checked.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity.Effects;

public class EffectComponentTests : CombatTest
{
    [Theory]
    [InlineData(false, false, "_Color")]
    [InlineData(true, false, "_EmissionColor")]
    [InlineData(true, true, "_Color")]
    public void A_tint_overrides_the_colour_for_its_duration_and_a_request_meanwhile_is_dropped(bool emission, bool blackEmission, string property)
    {
        var parent = new SceneObject("Rig");
        var body = new SceneObject("Body", parent.Transform);
        var renderer = body.Add<MeshRenderer>();
        renderer.SharedMaterial = new Material { EmissionCountsAsBlack = blackEmission };
        var limb = new SceneObject("Arm", body.Transform).Add<MeshRenderer>();
        limb.SharedMaterial = renderer.SharedMaterial;
        var entity = EntityOf(body);

        entity.SwitchEntitiesColor(Color.Red, 0.5f, 0f, emission);
        // This request comes while the red tint is running and must be dropped, not queued. Had it
        // been taken, its five seconds would still show at 0.6 seconds, where no override may be
        // left.
        entity.SwitchEntitiesColor(Color.Blue, 5f, 0f, emission);
        int id = ShaderProperty.Id(property);

        Assert.True(renderer.Overrides.TryGetColor(id, out var tint));
        Assert.Equal(Color.Red, tint);
        Assert.True(limb.Overrides.TryGetColor(id, out _));
        RunSeconds(0.6f);
        Assert.False(renderer.HasOverrides);
        Assert.False(limb.HasOverrides);
    }

    [Fact]
    public void A_shake_runs_until_its_radius_is_used_up_then_restores_the_pose_and_removes_itself()
    {
        var obj = Fighter("Crate");
        obj.Transform.Position = new Vector3(1f, 2f, 3f);
        obj.Transform.EulerAngles = new Vector3(0f, 30f, 0f);
        // Taken off once a frame, 0.007 uses up 0.1 in the 15th frame (0.105), and the component
        // is gone one frame later, at 16. The limit of 100 keeps a shake that never ends from
        // hanging the test.
        EntityOf(obj).ShakeEntity(0.1f, 0.007f);

        int frames = 0;
        while (obj.Has<Qorix_ObjectShake>() && frames < 100)
        {
            Step();
            frames++;
        }

        Assert.Equal(16, frames);
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), obj.Transform.Position) < 1e-4f);
        Assert.Equal(30f, obj.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void A_frozen_entity_is_held_in_place_until_released_and_a_slow_reset_records_only_after_three_seconds()
    {
        var obj = Fighter("Hero");
        var freeze = obj.Add<Qorix_FreezePosition>();
        obj.Transform.Position = new Vector3(5f, 0f, 0f);
        Step();
        Assert.Equal(Vector3.Zero, obj.Transform.Position);

        freeze.Enabled = false;
        Assert.False(obj.Has<Qorix_FreezePosition>());

        var slow = new SceneObject("Slow");
        // The object is inactive while the component is added, so slowReset is already set when
        // the component first becomes active.
        slow.SetActive(false);
        var slowFreeze = slow.Add<Qorix_FreezePosition>();
        slowFreeze.slowReset = true;
        slow.SetActive(true);
        Assert.False(slowFreeze.enableFreezePosition);
        slow.Transform.Position = new Vector3(1f, 0f, 0f);
        // The object was moved before the three seconds were up, so the recorded position is the
        // new one, not the one it started from.
        RunSeconds(3.1f);
        Assert.True(slowFreeze.enableFreezePosition);
        Assert.Equal(new Vector3(1f, 0f, 0f), slowFreeze.freezePosition);
    }

    [Fact]
    public void Halting_a_falling_body_keeps_its_fall_and_vertical_turn_only()
    {
        var obj = Fighter("Hero");
        var body = obj.Add<RigidBody>();
        obj.Add<SphereCollider>();
        body.Velocity = new Vector3(3f, -2f, 4f);
        body.AngularVelocity = new Vector3(1f, 2f, 3f);

        EntityOf(obj).RestrictMovementComponents();
        Step();

        Assert.Equal(0f, body.Velocity.X, 4);
        Assert.Equal(0f, body.Velocity.Z, 4);
        // Gravity acts during the step, so only the sign of the fall is checked, while the
        // sideways speeds must be zero.
        Assert.True(body.Velocity.Y < 0f);
        Assert.Equal(0f, body.AngularVelocity.X, 4);
        EntityOf(obj).EnableMovementComponents();
        Assert.False(obj.Has<Qorix_DisableMovementComponents>());
    }

    [Fact]
    public void Two_hovers_are_added_by_two_calls_and_one_call_removes_one()
    {
        var obj = Fighter("Ghost");
        var entity = EntityOf(obj);

        entity.ToggleHover(true, 0.5f);
        entity.ToggleHover(true, 0.5f);
        entity.ToggleHover(false);

        Assert.Single(obj.GetAll<Qorix_Hover>());
    }

    /// <summary>
    /// After three frames a duration of "0" or "-2" must already be back at scale 1, while "2"
    /// seconds is still running at 0.2.
    /// </summary>
    [Theory]
    [InlineData("0", 1f)]
    [InlineData("-2", 1f)]
    [InlineData("2", 0.2f)]
    public void Bullet_time_without_a_duration_restores_normal_speed_at_once(string duration, float scale)
    {
        var target = Fighter("Target");
        var effect = new Effect { effectName = "BulletTime", potency = 0.2f, miscellaneousProperty = duration, miscellaneousAltProperty = "0", hitStopsMovement = false };

        EntityOf(target).AddEffectsToEntity("Slow", new List<Effect> { effect }, EntityOf(target), Qorix_Ability.AbilityType.Projectile, false, null, target, default);
        Run(3);

        Assert.Equal(scale, GameTime.Scale, 1);
    }
}
