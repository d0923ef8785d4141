/*
 * Checks where ability graphics and target indicators land in a running scene, and how they are
 * scaled, parented and faded. Each test sets fields on the shared Bolt ability, makes one call on
 * it, and reads the result from the scene object or the ability. Graphic tests assign a template
 * before creating the pools. Indicator tests need an indicator object on the hero, a main camera,
 * and a scripted pointer that is moved one step before the toggle call.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Abilities;

public class GraphicsAndIndicatorTests : ActivationTest
{
    /// <summary>
    /// The image goes on a child object, so a test has to look it up with GetInChildren and not on
    /// the returned root.
    /// </summary>
    static SceneObject WithImage<T>(string name) where T : Component, new()
    {
        var obj = new SceneObject(name);
        new SceneObject(name + " image", obj.Transform).Add<T>();
        return obj;
    }

    /// <summary>
    /// Up is the Y axis, so a view straight down would leave the camera's roll undefined. Callers
    /// keep the line of sight slightly off vertical.
    /// </summary>
    Camera LookingAt(Vector3 from, Vector3 towards)
    {
        var camera = new SceneObject(Camera.MainCameraName).Add<Camera>();
        camera.IsMain = true;
        camera.Transform.Position = from;
        camera.Transform.LookAt(towards, Vector3.UnitY);
        return camera;
    }

    [Theory]
    [InlineData(StartingPosition.Target)]
    [InlineData(StartingPosition.OnTag)]
    [InlineData(StartingPosition.OnWorld)]
    public void A_reference_that_is_missing_puts_the_graphic_on_the_entity_without_offsets(StartingPosition where)
    {
        BuildHero();
        Bolt.preparingGraphic.GameObject = SceneObject.CreateTemplate("Glow");
        Bolt.usePreparingAesthetics = true;
        Bolt.preparingStartPosition = where;
        Bolt.preparingPositionOnTag = "Nowhere";
        Bolt.preparingAestheticsPositionOffset = new Vector3(0f, 2f, 0f);
        Bolt.CreateObjectPools();
        // Each case now lacks its reference: the target is null, no object is set up for the tag
        // "Nowhere", and no world object is assigned.
        Bolt.target = null;
        HeroObject.Transform.Position = new Vector3(1f, 0f, 1f);

        var glow = Bolt.ActivateGraphic(HeroEntity, Qorix_Ability.AbilityGraphicType.Preparing, false, 0)!;

        Assert.True(glow.ActiveSelf);
        // With the offset applied the height would be 2; the expected height of 0 shows that it
        // was dropped along with the missing reference.
        Assert.Equal(new Vector3(1f, 0f, 1f), glow.Transform.Position);
        Assert.Same(HeroObject.Transform, glow.Transform.Parent);
    }

    [Fact]
    public void An_end_graphic_shows_where_asked_without_parent_and_is_parked_after_its_duration()
    {
        BuildHero();
        Bolt.useAbilityEndAesthetics = true;
        Bolt.scaleAbilityEndGraphic = true;
        Bolt.abilityEndGraphicScale = 2f;
        Bolt.abilityEndGraphic.GameObject = SceneObject.CreateTemplate("Burst");
        Bolt.CreateObjectPools();

        var burst = Bolt.ActivateGraphicAtPosition(AbilityPositionGraphicType.End, new Vector3(2f, 1f, 2f), Quaternion.Identity)!;

        Assert.True(burst.ActiveSelf);
        Assert.Null(burst.Transform.Parent);
        Assert.Equal(new Vector3(2f), burst.Transform.LocalScale);
        // No duration is set here, so 2.2 seconds has to outlast the ability's default for this
        // graphic.
        RunSeconds(2.2f);
        Assert.False(burst.ActiveSelf);
        Assert.Null(Bolt.ActivateGraphicAtPosition(AbilityPositionGraphicType.SpawnObject, Vector3.Zero, Quaternion.Identity));
    }

    /// <summary>
    /// The allowed range is 2 to 10. A marker at 12 lies beyond it and fades to 0.3, while one at 5
    /// keeps full alpha.
    /// </summary>
    [Theory]
    [InlineData(12f, 0.3f)]
    [InlineData(5f, 1f)]
    public void The_world_marker_fades_outside_the_range(float distance, float alpha)
    {
        Ground(80f);
        var marker = WithImage<Image>("Marker");
        BuildHero();
        Hero.abilityWorldTargetIndicatorObj = marker;
        Bolt.abilityWorldTargetIndicatorImage.Texture = new Texture2D(2, 2);
        Bolt.selectedTargetRangeGreaterThan = 2f;
        Bolt.selectedTargetRangeLessThan = 10f;
        Bolt.abilityBeforeTargetWorldIndicatorScaleToEffectRadius = false;
        // The shift of -0.01 on Z keeps the almost vertical view from being parallel to the up
        // axis.
        var camera = LookingAt(new Vector3(distance, 10f, -0.01f), new Vector3(distance, 0f, 0f));
        Step();
        var input = new ScriptedInput(Host.Runtime);
        // Projecting the ground point back to the screen puts the pointer exactly over the spot
        // where the marker is expected.
        var centre = camera.WorldToScreen(new Vector3(distance, 0f, 0f));
        input.MoveMouse(new Vector2(centre.X, centre.Y));
        Step();

        Bolt.ToggleAbilityWorldTargetIndicator(true, HeroEntity);

        Assert.True(marker.ActiveSelf);
        Assert.Equal(distance, marker.Transform.Position.X, 1);
        Assert.Equal(0.1f, marker.Transform.Position.Y, 2);
        Assert.Equal(alpha, marker.GetInChildren<Image>(true)!.FadeAlpha, 2);
        Assert.Equal(new Vector3(3f), marker.Transform.LocalScale);
    }

    [Fact]
    public void A_pointer_ray_that_meets_nothing_aims_the_arrow_along_the_ray_not_at_the_origin()
    {
        var arrow = WithImage<Image>("Arrow");
        BuildHero();
        Hero.abilityMouseTargetIndicatorObj = arrow;
        Bolt.abilityMouseTargetIndicatorImage.Texture = new Texture2D(2, 2);
        HeroObject.Transform.Position = new Vector3(10f, 0f, 10f);
        // Looking out over empty space along +X: the origin lies behind and to the side.
        var camera = LookingAt(new Vector3(10f, 2f, 10f), new Vector3(40f, 2f, 10f));
        Step();
        var input = new ScriptedInput(Host.Runtime);
        input.MoveMouse(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        Step();

        Bolt.ToggleAbilityMouseTargetIndicator(true, HeroEntity);

        var facing = arrow.Transform.Forward;
        // Facing the origin from (10, 0, 10) would give an X of about -0.71, so a value above 0.99
        // can come from the ray's direction but not from that fallback.
        Assert.True(facing.X > 0.99f, $"arrow faces {facing}");
        Assert.Equal(new Vector3(7f / 3f, 7f / 3f, 7f), arrow.Transform.LocalScale);
        Assert.Same(HeroObject.Transform, arrow.Transform.Parent);
        _ = camera;
    }

    [Fact]
    public void The_effect_range_covers_the_largest_splash()
    {
        Bolt.colliderRadius = 0.5f;
        Bolt.destroySplashExplosion = true;
        Bolt.destroySplashExplosionRadius = 1.5f;
        Bolt.useDestroySplashEffect = true;
        Bolt.destroySplashRadius = 4f;

        // The largest of the radii 0.5, 1.5 and 4 decides, and the scale is a diameter: 2 × 4 = 8.
        Assert.Equal(new Vector3(8f), Bolt.effectRangeLocalScale);
    }
}
