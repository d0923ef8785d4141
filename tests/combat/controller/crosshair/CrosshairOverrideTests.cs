/*
 * Checks when holding the aim input turns the crosshair override on and off, and what follows for
 * the texture, the aiming graphic and the flag abilities look at. Tests configure the entity
 * through Hunter, drive it with Aim, StopAiming or direct presses, and read the state after the
 * frame has run. Three states are kept apart: showCrossHairOverride on the controller,
 * crosshairOverrideActive on the entity, and the visibility of CrossHairOverrideGraphic. They can
 * disagree, and several tests rest on that.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller.Crosshair;

public class CrosshairOverrideTests : CrosshairTest
{
    /// <summary>
    /// Both input types are driven by the right mouse button, so the "Aim" button has to answer to
    /// the same key.
    /// </summary>
    [Theory]
    [InlineData(InputType.Key)]
    [InlineData(InputType.Button)]
    public void The_override_lasts_every_frame_the_input_is_held_and_ends_the_frame_it_is_let_go(InputType type)
    {
        var controller = ControllerOf(Hunter(c =>
        {
            c.showCrossHairInputType = type;
            c.showCrossHairButton = "Aim";
        }));
        Step();
        Assert.False(controller.showCrossHairOverride);

        Input.Press(KeyCode.Mouse1);
        // Ten held frames tell a held input from one that is noticed only in the frame of the
        // press.
        for (int frame = 0; frame < 10; frame++)
        {
            Step();
            Assert.True(controller.showCrossHairOverride, $"not shown in held frame {frame}");
            Assert.True(controller.IsCrossHairOverrideActive(false));
        }

        StopAiming();
        Assert.False(controller.showCrossHairOverride);
        Assert.False(controller.IsCrossHairOverrideActive(false));
    }

    [Fact]
    public void A_key_of_none_never_shows_the_override()
    {
        var controller = ControllerOf(Hunter(c => c.showCrossHairKey = KeyCode.None));

        Input.Press(KeyCode.Mouse1);
        Input.Press(KeyCode.Mouse0);
        Run(5);

        Assert.False(controller.showCrossHairOverride);
    }

    /// <summary>
    /// An entity with the crosshair off, or not bound to a key, reports the override as active
    /// without any input, so abilities that ask for it are not blocked. Only the fully set up
    /// entity depends on the key.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, true, true, true)]
    public void Entities_not_set_up_for_the_override_count_as_having_it_for_abilities(bool enabled, bool onKey, bool held, bool active)
    {
        var hunter = Hunter(c =>
        {
            c.crosshairEnabled = enabled;
            c.showCrossHairOnKey = onKey;
        });
        if (held) Aim();
        else Step();

        Assert.Equal(active, EntityOf(hunter).crosshairOverrideActive);
        // The controller's own answer follows the input in all four rows, so in the first two it
        // is false while the entity's flag is true.
        Assert.Equal(held, ControllerOf(hunter).IsCrossHairOverrideActive(false));
    }

    /// <summary>
    /// With the triggers restricted the input is ignored. The last row adds the persistent mode,
    /// where the graphic is visible although the override itself stays off.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    public void An_AI_that_keeps_the_system_triggers_does_not_aim_on_the_input(bool restrict, bool persistent, bool shown)
    {
        var controller = ControllerOf(Hunter(c =>
        {
            c.enableAI = true;
            c.aiRestrictSystemTriggers = restrict;
            c.persistentCrosshairAestheticMode = persistent;
            c.useCrossHairOverrideAesthetics = true;
            c.crossHairOverrideParticle.GameObject = Template("Sight");
        }));

        Aim();

        Assert.Equal(shown, controller.showCrossHairOverride);
        Assert.Equal(shown || persistent, controller.CrossHairOverrideGraphic!.ActiveInHierarchy);
    }

    [Fact]
    public void The_aiming_graphic_shows_while_held_and_goes_back_to_the_pool_on_release()
    {
        var sight = Template("Sight");
        var glow = Template("Glow");
        var hunter = Hunter(c =>
        {
            c.useCrossHairOverrideAesthetics = true;
            c.crossHairOverrideParticle.GameObject = sight;
            c.crossHairOverrideObject.GameObject = glow;
        });
        var controller = ControllerOf(hunter);
        var graphic = controller.CrossHairOverrideGraphic!;
        Assert.NotNull(graphic);
        Assert.False(graphic.ActiveInHierarchy);
        // The second template becomes a child of the first, so the two are shown, moved and
        // returned as one object.
        Assert.Equal(1, graphic.Transform.ChildCount);
        Assert.Equal("Glow", graphic.Transform.GetChild(0).Object.Name);

        Aim();
        Assert.True(graphic.ActiveInHierarchy);
        Assert.Same(hunter.Transform, graphic.Transform.Parent);

        StopAiming();
        // ActiveSelf is checked because ActiveInHierarchy would also be false under an inactive
        // parent.
        Assert.False(graphic.ActiveSelf);
        Assert.Same(Qorix_Utilities.qorixPool.Transform, graphic.Transform.Parent);

        // Moving the hunter while the graphic is in the pool shows that it is placed anew on each
        // activation, not left at its last position.
        hunter.Transform.Position = new System.Numerics.Vector3(4f, 0f, 1f);
        Aim();
        Assert.True(graphic.ActiveInHierarchy);
        Assert.Equal(hunter.Transform.Position, graphic.Transform.Position);
        Assert.Same(controller.CrossHairOverrideGraphic, graphic);
    }

    [Fact]
    public void Without_the_aesthetics_the_input_only_switches_the_texture()
    {
        var controller = ControllerOf(Hunter(c => c.crossHairOverrideParticle.GameObject = Template("Sight")));

        Aim();

        // The template alone is not enough: with useCrossHairOverrideAesthetics left unset no
        // graphic is created.
        Assert.Null(controller.CrossHairOverrideGraphic);
        Assert.True(controller.showCrossHairOverride);
        Assert.Same(Aiming, DrawnTexture());
    }

    [Fact]
    public void The_persistent_mode_keeps_the_graphic_without_the_input_and_after_a_release()
    {
        var controller = ControllerOf(Hunter(c =>
        {
            c.useCrossHairOverrideAesthetics = true;
            c.persistentCrosshairAestheticMode = true;
            c.crossHairOverrideParticle.GameObject = Template("Sight");
        }));
        var graphic = controller.CrossHairOverrideGraphic!;

        Step();
        Assert.True(graphic.ActiveInHierarchy);
        Assert.False(controller.showCrossHairOverride);
        Assert.Same(Normal, DrawnTexture());

        Aim();
        Assert.Same(Aiming, DrawnTexture());
        StopAiming();

        Assert.False(controller.showCrossHairOverride);
        // The release ends the override and brings the normal texture back, but it must not send
        // the persistent graphic to the pool.
        Assert.True(graphic.ActiveInHierarchy);
        Assert.Same(Normal, DrawnTexture());
    }
}
