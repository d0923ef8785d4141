/*
 * Tests how holding the right mouse button swaps the normal crosshair for the override, and what
 * follows from it: the drawn texture, the animator parameter and the pooled graphic. Hero builds
 * the entity with all of these set up, and each test alters only the settings it needs. Scripted
 * input is pressed or released first, then a step lets the controller read it, and only then is
 * the result checked. Drawn and Aiming are the two probes, one reading the GUI commands and the
 * other the animator. The last tests cover the graphic's placement and the drawing rectangle
 * directly.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller;

/// <summary>
/// A hero set up for the crosshair override on the right mouse button, with a normal and an override texture, an
/// aiming parameter "Aim" on its animator and a pooled aiming graphic.
/// </summary>
public class CrossHairTests : ControllerTest
{
    readonly ScriptedInput _input;
    readonly Texture2D _normal = new(16, 16, "Dot");
    readonly Texture2D _aiming = new(64, 32, "Reticle");

    public CrossHairTests() => _input = new ScriptedInput(Host.Runtime);

    /// <summary>
    /// The caller's setup runs last, so it can overrule any default set here, and it still runs
    /// before the object is activated.
    /// </summary>
    Qorix_Controller Hero(Action<Qorix_Controller>? setup = null) => ControllerOf(Build("Hero", c =>
    {
        var machine = new StateMachine("Hero body");
        machine.BaseLayer.AddState("Idle", HumanoidClips.Idle());
        machine.AddBool("Aim");
        c.Object.Add<Animator>().Controller = machine;
        c.crosshairEnabled = true;
        c.showCrossHairOnKey = true;
        c.crosshair.Texture = _normal;
        c.crossHairOverride.Texture = _aiming;
        c.useCrossHairOverrideAesthetics = true;
        c.crossHairOverrideParticle.GameObject = Template("Aim glow");
        c.crossHairOverrideAnimatorParameter = "Aim";
        c.crossHairOverrideAnimatorParameterType = AnimatorParameterType.Bool;
        // The on and off values are text even though the parameter is a Bool; Aiming reads the
        // resulting bool back from the animator.
        c.crossHairOverrideAnimatorOnValue = "True";
        c.crossHairOverrideAnimatorOffValue = "False";
        // The timing test depends on this half second: with the extra fifth of a second the
        // animation may start 0.7 seconds after an activation.
        c.abilityActivationInterval = 0.5f;
        setup?.Invoke(c);
    }, trace: false));

    /// <summary>
    /// Runs one GUI pass and returns the texture it drew, or null when it drew none.
    /// SingleOrDefault throws on two or more texture commands, so a crosshair drawn twice, or both
    /// crosshairs together, fails the test too.
    /// </summary>
    Texture? Drawn()
    {
        var gui = GuiPass.Of(Host.Runtime);
        gui.Run();
        return gui.Commands.Where(c => c.Kind == GuiCommandKind.Texture).Select(c => c.Texture).SingleOrDefault();
    }

    bool Aiming(Qorix_Controller hero) => hero.Object.Get<Animator>()!.GetBool("Aim");

    [Fact]
    public void Holding_the_right_mouse_button_draws_the_override_at_once_and_the_normal_crosshair_again_on_release()
    {
        var hero = Hero();
        Step();
        Assert.Same(_normal, Drawn());

        _input.Press(KeyCode.Mouse1);
        Step();
        Assert.True(hero.showCrossHairOverride);
        Assert.Same(_aiming, Drawn());

        _input.Release(KeyCode.Mouse1);
        Step();
        Assert.False(hero.showCrossHairOverride);
        Assert.Same(_normal, Drawn());
    }

    /// <summary>
    /// The first two rows each switch off one of the two settings the override needs, and the
    /// entity then counts as aiming without any key. With both on and the button up, as in the
    /// third row, it does not.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void An_entity_not_set_up_for_the_override_counts_as_aiming_for_abilities_that_need_it(bool enabled, bool onKey, bool expected)
    {
        var hero = Hero(c =>
        {
            c.crosshairEnabled = enabled;
            c.showCrossHairOnKey = onKey;
        });
        Step();

        Assert.Equal(expected, EntityOf(hero.Object).crosshairOverrideActive);
        // The controller's own query stays false in all three rows, so it must not be used in
        // place of the entity's flag.
        Assert.False(hero.IsCrossHairOverrideActive(false));
    }

    [Fact]
    public void Aiming_animations_wait_out_the_activation_interval_and_a_fifth_of_a_second_but_the_texture_changes_at_once()
    {
        var hero = Hero();
        Step();
        // Pretends an ability was activated just now, which starts the wait. After 0.6 seconds the
        // 0.7 second limit is not reached, and after 0.8 it is passed.
        hero.timeOfLastAbilityActivation = GameTime.Now;

        _input.Press(KeyCode.Mouse1);
        RunSeconds(0.6f);
        Assert.Same(_aiming, Drawn());
        Assert.False(Aiming(hero));
        RunSeconds(0.2f);
        Assert.True(Aiming(hero));

        _input.Release(KeyCode.Mouse1);
        Step();
        // Switching off has no wait: a single step after the release clears the parameter.
        Assert.False(Aiming(hero));
    }

    [Fact]
    public void Aiming_animations_wait_while_a_weapon_is_being_switched()
    {
        var hero = Hero();
        // Lets a full second pass first, so the activation interval is over and only the weapon
        // switch can hold the animation back.
        RunSeconds(1f);
        hero.weaponBeingToggled = true;

        _input.Press(KeyCode.Mouse1);
        // The hold of 0.3 seconds outlasts the fifth of a second, so once the flag clears a single
        // step is enough to start the animation.
        RunSeconds(0.3f);
        Assert.True(hero.showCrossHairOverride);
        Assert.False(Aiming(hero));
        hero.weaponBeingToggled = false;
        Step();
        Assert.True(Aiming(hero));
    }

    [Fact]
    public void The_aiming_graphic_goes_to_its_place_with_the_offsets_while_held_and_back_to_the_pool_on_release()
    {
        var hero = Hero(c =>
        {
            c.crossHairOverrideAestheticsPositionOffset = new Vector3(0f, 1f, 0f);
            c.crossHairOverrideAestheticsPositionForwardOffset = 2f;
        });
        Step();
        // The graphic is already there, inactive, before the button is first pressed, so the same
        // object can be followed through use and return.
        var graphic = hero.CrossHairOverrideGraphic!;
        Assert.False(graphic.ActiveSelf);

        _input.Press(KeyCode.Mouse1);
        Step();
        Assert.True(graphic.ActiveSelf);
        Assert.Same(hero.Transform, graphic.Transform.Parent);
        // The forward offset runs along the entity's own forward direction and is added to the
        // plain position offset.
        var expected = hero.Transform.Position + new Vector3(0f, 1f, 0f) + hero.Transform.Forward * 2f;
        Assert.True(Vector3.Distance(expected, graphic.Transform.Position) < 1e-4f, $"at {graphic.Transform.Position}, not {expected}");

        _input.Release(KeyCode.Mouse1);
        Step();
        Assert.False(graphic.ActiveSelf);
    }

    /// <summary>
    /// The lift column says whether the offset of one unit upward applies: it does at the target,
    /// but not on the entity. The value 99 is no defined starting position; it is treated like
    /// OnObject and logs an error as well.
    /// </summary>
    [Theory]
    [InlineData(StartingPosition.Target, "Target", 1f)]
    [InlineData(StartingPosition.OnObject, "Hero", 0f)]
    [InlineData((StartingPosition)99, "Hero", 0f)]
    public void The_graphic_follows_the_target_and_falls_back_to_the_entity_without_offsets(StartingPosition start, string parent, float lift)
    {
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(0f, 0f, 6f);
        var hero = Hero(c =>
        {
            c.crossHairOverrideStartPosition = start;
            c.crossHairOverrideAestheticsPositionOffset = new Vector3(0f, 1f, 0f);
            // Both logging switches are turned on so that the error for the undefined position can
            // be looked for among the log lines.
            c.enableDiagnosticLogging = true;
            c.logDiagnosticToConsole = true;
        });
        hero.targetObject = target;
        Step();

        // Asks for the graphic directly, without a key press, so only its placement is under test.
        var graphic = hero.ActivateGraphic(Qorix_Controller.ControllerGraphicType.CrossHairOverride)!;

        Assert.Equal(parent, graphic.Transform.Parent!.Name);
        var expected = (parent == "Target" ? target.Transform.Position : hero.Transform.Position) + new Vector3(0f, lift, 0f);
        Assert.True(Vector3.Distance(expected, graphic.Transform.Position) < 1e-4f, $"at {graphic.Transform.Position}, not {expected}");
        // Comparing with the condition checks both ways: the error must appear for 99 and must be
        // absent for the two defined positions.
        Assert.Equal(start == (StartingPosition)99, LogLines.Texts.Any(t => t.Contains(Qorix_Controller.CrossHairStartPositionError, StringComparison.Ordinal)));
    }

    /// <summary>
    /// In the first row the 64 by 32 texture gives a rectangle 32 wide and 64 high, so left is 640
    /// - 16 = 624 and top is 360 - 32 = 328. In the second, half of 33 is cut to 16, giving 50 - 16
    /// = 34. The third shows that y counts from the bottom of the screen: 400 * (1 - 0.75) - 8 =
    /// 92.
    /// </summary>
    [Theory]
    [InlineData(64, 32, 0.5f, 0.5f, 1280, 720, 624f, 328f, 32f, 64f)]
    [InlineData(33, 33, 0.5f, 0.5f, 100, 100, 34f, 34f, 33f, 33f)]
    [InlineData(16, 16, 0.25f, 0.75f, 800, 400, 192f, 92f, 16f, 16f)]
    public void The_crosshair_is_drawn_in_a_rectangle_with_width_and_height_swapped_centred_on_whole_half_sizes(
        int width, int height, float x, float y, int screenWidth, int screenHeight, float left, float top, float rectWidth, float rectHeight)
    {
        var hero = Hero(c =>
        {
            c.crosshairPositionX = x;
            c.crosshairPositionY = y;
        });

        var rect = hero.CrossHairRect(new Texture2D(width, height, "Sight"), screenWidth, screenHeight);

        Assert.Equal(new RectF(left, top, rectWidth, rectHeight), rect);
    }

    [Fact]
    public void Nothing_is_drawn_while_the_game_is_paused_or_the_crosshair_is_off()
    {
        var hero = Hero();
        Step();
        GameTime.Scale = 0f;
        Assert.Null(Drawn());
        // The scale goes back to one so that the second null can only come from the disabled
        // crosshair. No step follows the change, so the GUI pass itself has to look at the flag.
        GameTime.Scale = 1f;
        hero.crosshairEnabled = false;
        Assert.Null(Drawn());
    }
}
