/*
 * Tests the controller's timed routines: enabling an ability for a limited time and moving in and
 * out of idle mode. Mage builds an entity with an equipped scroll ability and a disabled ability,
 * steps once, and then records set and unset events in a list. The tests start the routines on the
 * controller and advance time to see what they have done.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller;

public class IdleAndTimedEnablingTests : ControllerTest
{
    readonly List<(int id, bool set)> _events = new();

    Qorix_Controller Mage(Action<Qorix_Controller>? setup = null)
    {
        var controller = ControllerOf(Build("Mage", c =>
        {
            c.Abilities.Add(new Qorix_Ability { abilityID = 1, name = "Orb", scrollAbility = true, scrollSetUnsetRaiseEvent = true, scrollSwapDuration = 0.1f });
            c.Abilities.Add(new Qorix_Ability { abilityID = 2, name = "Ward", abilityEnabled = false });
            setup?.Invoke(c);
        }));
        Step();
        // Subscribes after the first step, so equipping the scroll ability at start-up is not
        // recorded and the list holds only what a test causes.
        controller.onScrollAbilitySetAndUnset += (id, _, set) => _events.Add((id, set));
        return controller;
    }

    [Fact]
    public void Timed_enabling_ends_on_game_time_whatever_the_time_scale_does()
    {
        var controller = Mage();
        var ward = controller.FindAbility(2)!;

        controller.StartRoutine(controller.EnableAbilityForDuration(2, 2f));
        Step();
        Assert.True(ward.abilityEnabled);
        // The two seconds are used up in pieces: 2 seconds at half speed give 1, the frozen steps
        // give nothing, and 0.4 seconds at double speed give 0.8. That makes 1.8, so the ability
        // is still on; another 0.2 seconds add 0.4 and pass the limit.
        GameTime.Scale = 0.5f;
        RunSeconds(2f);
        Assert.True(ward.abilityEnabled);
        GameTime.Scale = 0f;
        Run(120);
        Assert.True(ward.abilityEnabled);
        GameTime.Scale = 2f;
        RunSeconds(0.4f);
        Assert.True(ward.abilityEnabled);
        RunSeconds(0.2f);

        Assert.False(ward.abilityEnabled);
    }

    [Fact]
    public void Entering_idle_puts_the_scroll_ability_away_and_leaving_equips_it_again()
    {
        var log = new SceneObject("Ability log").Add<Text>();
        var controller = Mage(c =>
        {
            c.logReadyToCastAgain = true;
            c.abilityLogGUIText.Text = log;
        });

        controller.StartRoutine(controller.ToggleIdleMode(true, true));
        Step();
        Assert.True(controller.inIdleMode);
        Assert.Equal(new[] { (1, false) }, _events);
        // Asking for idle while already idle must raise no second event and, as the log at the end
        // shows, write no second line.
        controller.StartRoutine(controller.ToggleIdleMode(true, true));
        Assert.Single(_events);
        controller.StartRoutine(controller.ToggleIdleMode(false, true));
        Step();

        Assert.False(controller.inIdleMode);
        Assert.Equal(new[] { (1, false), (1, true) }, _events);
        Assert.Equal("Switching into Idle stance\nSwitching out of Idle stance\n", log.Content);
    }

    [Fact]
    public void A_second_idle_switch_while_one_waits_is_ignored()
    {
        var controller = Mage(c => c.idleToggleDelay = 1f);

        controller.StartRoutine(controller.SwitchIdleMode(false));
        // Starts while the first switch is still waiting out its one second delay. Running 1.2
        // seconds covers that delay, and the pending flag must be clear afterwards.
        controller.StartRoutine(controller.SwitchIdleMode(false));
        RunSeconds(1.2f);

        Assert.True(controller.inIdleMode);
        Assert.False(controller.idleModeBeingToggled);
    }

    [Fact]
    public void In_idle_mode_the_scroll_keys_are_not_read_but_the_idle_key_is()
    {
        var input = new ScriptedInput(Host.Runtime);
        var controller = Mage(c =>
        {
            c.nextScrollKey = KeyCode.E;
            // A second scroll ability is needed here: with only one there would be nothing to move
            // to, and the final check would pass even if E were read.
            c.Abilities.Add(new Qorix_Ability { abilityID = 3, name = "Spark", scrollAbility = true, scrollSwapDuration = 0.1f });
        });

        // End is not assigned in this test, so it relies on the controller's default idle key.
        input.Tap(KeyCode.End);
        Step();
        Step();
        Assert.True(controller.inIdleMode);
        input.Tap(KeyCode.E);
        Step();
        Step();

        Assert.Equal(1, controller.currentScrollAbilityID);
    }
}
