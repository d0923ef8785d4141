/*
 * Tests the ways a scroll ability gets equipped (calls, quick keys, the mouse wheel) and what an
 * equip brings with it: events, icon and ammunition text, a block on activation, a graphic and an
 * animator parameter. Mage builds the fighter, lets it start with S1 equipped and only then
 * listens for set and unset events. Tests that press keys create their scripted input before the
 * fighter and step after the press. Others start the routines directly and read some results
 * before any step.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller;

public class ScrollKeysAndEquipTests : ControllerTest
{
    /// <summary>
    /// The handler is attached after the start-up step, so the first equip of S1 is not recorded
    /// and the list begins with what the test does.
    /// </summary>
    readonly List<(int id, bool set)> _events = new();

    /// <summary>
    /// The event flag must be on for _events to fill, and the 0.1 s swap time is what the timed
    /// tests wait out.
    /// </summary>
    static Qorix_Ability Scroll(int id, string name, bool enabled = true, KeyCode quick = KeyCode.None) => new()
    {
        abilityID = id,
        name = name,
        scrollAbility = true,
        abilityEnabled = enabled,
        scrollQuickKey = quick,
        scrollSetUnsetRaiseEvent = true,
        scrollSwapDuration = 0.1f,
    };

    /// <summary>[S1 (equipped at start-up), A, S2, S3 (disabled)].</summary>
    Qorix_Controller Mage(Action<Qorix_Controller>? setup = null)
    {
        // The setup runs after the four adds, so a test can reach S1 as c.Abilities[0] and S2 as
        // c.Abilities[2], and before the start-up step, so its settings are there when the
        // controller starts.
        var controller = ControllerOf(Build("Mage", c =>
        {
            c.Abilities.Add(Scroll(1, "S1", quick: KeyCode.Digit1));
            c.Abilities.Add(new Qorix_Ability { abilityID = 2, name = "A" });
            c.Abilities.Add(Scroll(3, "S2", quick: KeyCode.Digit2));
            c.Abilities.Add(Scroll(4, "S3", enabled: false, quick: KeyCode.Digit3));
            setup?.Invoke(c);
        }));
        Step();
        controller.onScrollAbilitySetAndUnset += (id, _, set) => _events.Add((id, set));
        return controller;
    }

    [Fact]
    public void A_switch_unequips_the_old_scroll_ability_before_it_equips_the_new_one()
    {
        var controller = Mage();

        controller.EquipNextScrollAbility(false);
        Step();

        // The order matters as much as the content: the unset of id 1 must come before the set of
        // id 3.
        Assert.Equal(new[] { (1, false), (3, true) }, _events);
    }

    [Fact]
    public void With_no_enabled_scroll_ability_next_only_unequips_the_old_one()
    {
        var controller = Mage();
        foreach (var ability in controller.CurrentAbilities) ability.abilityEnabled = false;

        // The asserts follow without a step, so the routine has to raise the unset event before
        // its first wait. With nothing to equip, the current id stays at 1.
        controller.StartRoutine(controller.NextScrollAbility(false));

        Assert.Equal(1, controller.currentScrollAbilityID);
        Assert.Equal(new[] { (1, false) }, _events);
    }

    [Fact]
    public void A_quick_key_equips_its_scroll_ability_and_the_disabled_ones_key_does_nothing()
    {
        var input = new ScriptedInput(Host.Runtime);
        var controller = Mage();

        // The disabled ability's key goes first, while S1 is current, so an id of 1 shows that the
        // key was refused. Digit2 then shows that the keys do work.
        input.Tap(KeyCode.Digit3);
        Step();
        Step();
        Assert.Equal(1, controller.currentScrollAbilityID);
        input.Tap(KeyCode.Digit2);
        Step();
        Step();

        Assert.Equal(3, controller.currentScrollAbilityID);
    }

    /// <summary>
    /// Only S1 and S2 are enabled, so a notch in either direction ends on S2: one goes straight
    /// there and the other wraps round past S3.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 1)]
    [InlineData(true, 1f, 3)]
    [InlineData(true, -1f, 3)]
    public void The_wheel_cycles_scroll_abilities_only_when_so_set(bool wheelCycles, float notches, int current)
    {
        var input = new ScriptedInput(Host.Runtime);
        var controller = Mage(c => c.cycleScrollAbilitiesUsingMouseScroll = wheelCycles);

        input.Wheel(notches);
        Step();
        Step();

        Assert.Equal(current, controller.currentScrollAbilityID);
    }

    [Fact]
    public void The_reload_key_reloads_the_current_scroll_ability()
    {
        var input = new ScriptedInput(Host.Runtime);
        var controller = Mage(c =>
        {
            c.reloadScrollAbilityKey = KeyCode.R;
            c.Abilities[0].UseAmmo = true;
        });
        var s1 = controller.FindAbility(1)!;
        // Leaves the clip partly used; an untouched ability with ammunition shows "50 | 50" in the
        // icon test.
        s1.currentAmmoClipCount = 3;

        input.Tap(KeyCode.R);
        Step();
        Step();

        Assert.True(s1.IsReloading());
    }

    [Fact]
    public void Equipping_shows_the_icon_and_ammunition_and_unequipping_hides_them()
    {
        var icon = new SceneObject("Icon").Add<RawImage>();
        var ammo = new SceneObject("Ammo").Add<Text>();
        var texture = new Texture2D(4, 4);
        var controller = Mage(c =>
        {
            c.scrollAbilityImageGUI.RawImage = icon;
            c.scrollAbilityammoGUIText.Text = ammo;
            c.Abilities[2].UseAmmo = true;
            c.Abilities[2].iconImage.Texture2D = texture;
        });

        // No step follows, so the icon and the text must be set before the routine first waits.
        controller.StartRoutine(controller.JumpToScrollAbility(3));
        Assert.True(icon.Enabled);
        Assert.Same(texture, icon.Texture);
        Assert.Equal(0.7f, icon.Color.A, 3);
        Assert.Equal("50 | 50", ammo.Content);

        // Unequipping has to clear the texture as well as hide the image, so the old icon is not
        // kept.
        controller.StartRoutine(controller.DisableScrollAbility(controller.FindAbility(3), false));
        Assert.False(icon.Enabled);
        Assert.Null(icon.Texture);
        Assert.False(ammo.Enabled);
    }

    [Fact]
    public void An_equip_blocks_activation_for_the_swap_time()
    {
        var controller = Mage();
        // The start-up equip of S1 has a swap time too. Waiting 0.3 s lets it end, so the block
        // seen below comes from the jump alone.
        RunSeconds(0.3f);

        controller.StartRoutine(controller.JumpToScrollAbility(3));
        Assert.False(controller.canActivateAbilities);
        RunSeconds(0.2f);

        Assert.True(controller.canActivateAbilities);
    }

    [Fact]
    public void A_scroll_aesthetic_shows_while_equipped_and_goes_back_when_unequipped()
    {
        var controller = Mage(c =>
        {
            c.Abilities[2].useScrollAbilityAesthetics = true;
            c.Abilities[2].scrollAbilityGraphic.GameObject = Template("Orb");
        });
        var s2 = controller.FindAbility(3)!;

        controller.StartRoutine(controller.JumpToScrollAbility(3));
        Step();
        // The graphic is made from the Orb template and hangs under the controller's object. The
        // reference is kept so that the same object can be checked after the switch back to S1,
        // which should switch it off.
        var orb = s2.scrollAbilityAesthetic;
        Assert.NotNull(orb);
        Assert.True(orb!.ActiveSelf);
        Assert.Same(controller.Object.Transform, orb.Transform.Parent);
        controller.StartRoutine(controller.JumpToScrollAbility(1));
        RunSeconds(0.1f);

        Assert.False(orb.ActiveSelf);
    }

    /// <summary>
    /// Only an equip that activates the aesthetic raises "Draw" to 1. The parameter lasts 1.5 s, so
    /// it still holds at 1.2 s and is back at 0 by 1.7 s.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 0f)]
    [InlineData(false, 0f, 0f)]
    public void An_equip_with_aesthetics_plays_its_parameter_for_its_duration(bool activateAesthetic, float during, float after)
    {
        Animator animator = null!;
        var controller = Mage(c =>
        {
            var machine = new StateMachine("Casting");
            machine.BaseLayer.AddState("Idle");
            machine.AddFloat("Draw");
            animator = c.Object.Add<Animator>();
            animator.Controller = machine;
            var s2 = c.Abilities[2];
            s2.useScrollAbilityAesthetics = true;
            s2.scrollAbilityGraphic.GameObject = Template("Orb");
            s2.scrollAbilityAnimatorParameter = "Draw";
            s2.scrollAbilityAnimatorOnValue = "1";
            s2.scrollAbilityAnimatorOffValue = "0";
            s2.scrollAbilityAnimatorDuration = 1.5f;
        });

        controller.StartRoutine(controller.DisableScrollAbility(controller.FindAbility(1), false));
        // EnableScrollAbility is started directly here, to pass the aesthetic flag, so the test
        // does the rest of a switch by hand: unequip S1 first, then make S2 current.
        controller.CurrentScrollAbility = controller.FindAbility(3);
        controller.StartRoutine(controller.EnableScrollAbility(controller.FindAbility(3), activateAesthetic));
        RunSeconds(1.2f);
        Assert.Equal(during, animator.GetFloat("Draw"));
        RunSeconds(0.5f);

        Assert.Equal(after, animator.GetFloat("Draw"));
        // The range throws if fewer than two events were raised, so both the unset and the set
        // must have happened.
        Assert.Equal(new[] { (1, false), (3, true) }, _events.ToArray()[..2]);
    }
}
