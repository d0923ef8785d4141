/*
 * Checks how a controller turns keys, named buttons and the mouse wheel into presses, combo
 * history, idle mode and cancelling. A test builds a character, feeds input through the shared
 * `_input` and advances the host by a frame or more, so that the controller sees the input before
 * it is read. Character settings go in through the build callback, while state such as a pending
 * target is set on the finished controller. `Combo` makes the abilities whose keys are tracked,
 * and `Stroke` plays a key across two frames.
 */
using Dorsk.Engine;
using QorixToolkit;
using Press = QorixToolkit.Qorix_Controller.ControllerButtonPressType;
using State = QorixToolkit.Qorix_Controller.ControllerButtonPressState;

namespace Dorsk.Combat.Tests.Controller;

public class ControllerInputTests : ControllerTest
{
    readonly ScriptedInput _input;

    /// <summary>
    /// The scripted input is tied to the runtime of the test's own host, so `Step` advances the
    /// same world that reads the keys. xUnit makes a new instance for each case, which gives each
    /// one its own script.
    /// </summary>
    public ControllerInputTests() => _input = new ScriptedInput(Host.Runtime);

    /// <summary>A key held down for one frame, then let go in the next.</summary>
    void Stroke(KeyCode key)
    {
        _input.Press(key);
        Step();
        // The release needs a frame of its own; without it a second stroke of the same key would
        // not show up as a new key going down.
        _input.Release(key);
        Step();
    }

    static Qorix_Ability Combo(int id, params KeyCode[] keys)
    {
        var ability = Ability(id, "Combo " + id);
        // The trigger type is what makes the keys count: an ability with combo keys but another
        // trigger adds nothing to the tracked keys.
        ability.triggerType = TriggerType.InputCombo;
        ability.keyInputCombo.AddRange(keys);
        return ability;
    }

    [Theory]
    [InlineData(false, Press.Press, true, false)]
    [InlineData(false, Press.Hold, true, true)]
    [InlineData(true, Press.Press, true, false)]
    [InlineData(true, Press.Hold, true, true)]
    public void An_input_reads_pressed_in_the_frame_it_goes_down_and_held_while_it_stays_down(bool button, Press type, bool firstFrame, bool laterFrame)
    {
        var controller = ControllerOf(Build("Knight", c =>
        {
            c.weaponBlockInputType = button ? InputType.Button : InputType.Key;
            c.weaponBlockButton = "Aim";
            c.weaponBlockKey = KeyCode.Mouse1;
        }));

        // The key is pressed once and not released, so the first read falls in the frame it goes
        // down and the second in a frame where it is only held. The button rows press Mouse1 too,
        // and reach the setting through the button name "Aim".
        _input.Press(KeyCode.Mouse1);
        Step();
        bool first = controller.ButtonPressed(State.WeaponBlock, type);
        Step();
        bool later = controller.ButtonPressed(State.WeaponBlock, type);

        Assert.Equal(firstFrame, first);
        Assert.Equal(laterFrame, later);
    }

    [Fact]
    public void A_key_input_of_none_never_reads_pressed()
    {
        var controller = ControllerOf(Build("Knight"));

        // Some key has to be down here, or an unset input that matched whatever key is held would
        // go unnoticed.
        _input.Press(KeyCode.A);
        Step();

        Assert.False(controller.ButtonPressed(State.WeaponParry, Press.Hold));
        Assert.False(controller.ButtonPressed(State.AutoTarget, Press.Press));
        Assert.False(controller.ButtonPressed(State.NextScrollAbility, Press.Hold));
    }

    [Theory]
    [InlineData(true, 1f, true, false)]
    [InlineData(true, -1f, false, true)]
    [InlineData(false, 1f, false, false)]
    public void The_mouse_wheel_cycles_weapons_when_so_set_even_without_keys(bool cycle, float notches, bool next, bool previous)
    {
        var controller = ControllerOf(Build("Knight", c => c.cycleWeaponsUsingMouseScroll = cycle));

        _input.Wheel(notches);
        Step();

        Assert.Equal(next, controller.ButtonPressed(State.NextWeapon, Press.Press));
        // A wheel turn has no held phase, so both press types must report it: +1 reads as next for
        // Press and for Hold, and -1 as previous.
        Assert.Equal(next, controller.ButtonPressed(State.NextWeapon, Press.Hold));
        Assert.Equal(previous, controller.ButtonPressed(State.PreviousWeapon, Press.Press));
    }

    [Theory]
    [InlineData(InputType.Key, "Return")]
    [InlineData(InputType.Button, "Attack")]
    public void The_scroll_activation_key_reads_as_its_key_or_button_name(InputType type, string expected)
    {
        // Key and button are both filled in for either row, so only the input type can decide
        // which name comes back.
        var controller = ControllerOf(Build("Mage", c =>
        {
            c.activateCurrentScrollAbilityInputType = type;
            c.activateCurrentScrollAbilityKey = KeyCode.Return;
            c.activateCurrentScrollAbilityButton = "Attack";
        }));

        Assert.Equal(expected, controller.GetScrollAbilityActivationKey());
        Assert.Equal(expected, EntityOf(controller.Object).GetScrollAbilityActivationKey());
    }

    [Fact]
    public void The_combo_keys_are_every_key_of_the_input_combos_once_and_the_longest_combo_never_shrinks()
    {
        var controller = ControllerOf(Build("Monk", c =>
        {
            c.Abilities.Add(Combo(1, KeyCode.A, KeyCode.S));
            c.Abilities.Add(Combo(2, KeyCode.S, KeyCode.D, KeyCode.A));
            var single = Ability(3, "Single", KeyCode.F);
            single.keyInputCombo.Add(KeyCode.G);
            c.Abilities.Add(single);
        }));

        // Keys stand in the order they are first met: A and S from combo 1, then only D from S, D,
        // A. G is left out because its ability is triggered by key F and not by a combo.
        Assert.Equal(new[] { KeyCode.A, KeyCode.S, KeyCode.D }, controller.abilityInputComboKeys);
        Assert.Equal(3, controller.abilityLongestInputCombo);

        // With combo 2 gone the rebuild drops D, but the longest length stays at 3 although the
        // remaining combo has two keys. The rebuild only ever raises that number.
        controller.CurrentAbilities.RemoveAt(1);
        controller.GenerateListOfAbilityInputComboKeys();
        Assert.Equal(new[] { KeyCode.A, KeyCode.S }, controller.abilityInputComboKeys);
        Assert.Equal(3, controller.abilityLongestInputCombo);
    }

    [Theory]
    [InlineData(0.4f, new[] { KeyCode.A, KeyCode.S })]
    [InlineData(0.6f, new[] { KeyCode.S })]
    public void A_combo_key_within_the_recycle_pause_is_appended_and_after_it_starts_a_new_history(float gap, KeyCode[] expected)
    {
        var controller = ControllerOf(Build("Monk", c => c.Abilities.Add(Combo(1, KeyCode.A, KeyCode.S))));
        Step();

        Stroke(KeyCode.A);
        // The gap is measured from key to key. The frame that releases A and the frame that
        // presses S already take up two frames of it, so they are subtracted here; 0.4 s then
        // still joins S to A, while 0.6 s drops A.
        RunSeconds(gap - 2f * HeadlessHost.DefaultFrame);
        Stroke(KeyCode.S);

        Assert.Equal(expected, controller.recordedKeyInputHistory);
        Assert.Equal(expected, EntityOf(controller.Object).GetRecordedKeyInputHistory());
    }

    [Fact]
    public void A_key_past_the_longest_combo_starts_the_history_again_and_each_key_is_logged()
    {
        var controller = ControllerOf(Build("Monk", c =>
        {
            c.enableDiagnosticLogging = true;
            c.Abilities.Add(Combo(1, KeyCode.A, KeyCode.S));
            c.Abilities.Add(Combo(2, KeyCode.A, KeyCode.S, KeyCode.D));
        }));
        Step();

        // The longest combo has three keys, so A, S, D fill the history. The fourth key, S, would
        // exceed it, so the history is emptied and S becomes its first entry.
        foreach (var key in new[] { KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.S }) Stroke(key);

        Assert.Equal(new[] { KeyCode.S }, controller.recordedKeyInputHistory);
        // Log lines open with the time, so only their ends are compared. The full history is
        // looked for anywhere in the log, since the later S has added a line after it.
        Assert.Contains(controller.diagnosticLog, l => l.EndsWith(": Current Tracked Input History: A > S > D", StringComparison.Ordinal));
        Assert.EndsWith(": Current Tracked Input History: S", controller.diagnosticLog[^1]);
    }

    [Fact]
    public void Keys_outside_every_combo_are_not_recorded()
    {
        var controller = ControllerOf(Build("Monk", c => c.Abilities.Add(Combo(1, KeyCode.A, KeyCode.S))));
        Step();

        // The only combo uses A and S, so a stroke of Q must pass without touching the history.
        Stroke(KeyCode.Q);

        Assert.Empty(controller.recordedKeyInputHistory);
    }

    [Fact]
    public void The_idle_key_switches_idle_mode_over_also_from_idle_mode()
    {
        var controller = ControllerOf(Build("Knight"));
        Step();

        _input.Tap(KeyCode.End);
        // The switch is given two frames to finish before the mode is read, and before the next
        // tap turns it back.
        Run(2);
        Assert.True(controller.inIdleMode);

        _input.Tap(KeyCode.End);
        Run(2);
        Assert.False(controller.inIdleMode);
    }

    [Fact]
    public void Cancel_stops_waiting_for_a_new_target_but_not_in_idle_mode()
    {
        var controller = ControllerOf(Build("Archer"));
        controller.waitingOnNewTarget = true;
        controller.softTargetOverride = true;
        Step();

        // Idle mode is set directly, so no idle key takes part. The same tap is then played in
        // both modes, and only the second may clear the two flags.
        controller.inIdleMode = true;
        _input.Tap(KeyCode.Escape);
        Step();
        Assert.True(controller.waitingOnNewTarget);

        controller.inIdleMode = false;
        _input.Tap(KeyCode.Escape);
        Step();
        Assert.False(controller.waitingOnNewTarget);
        Assert.False(controller.softTargetOverride);
    }

    [Fact]
    public void Cancel_with_nothing_activating_lets_go_of_the_world_target()
    {
        var controller = ControllerOf(Build("Archer"));
        controller.worldTargetObject = new SceneObject("Spot");
        controller.worldTargetPosition = new System.Numerics.Vector3(3f, 0f, 4f);
        Step();

        _input.Tap(KeyCode.Escape);
        Step();

        // Object and position are released together; a position left behind would still point at
        // the old spot.
        Assert.Null(controller.worldTargetObject);
        Assert.Equal(System.Numerics.Vector3.Zero, controller.worldTargetPosition);
    }

    /// <summary>
    /// Both flags are needed to shut the keys out. A restricted character without AI, or an AI
    /// without the restriction, still obeys them.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void An_ai_that_keeps_the_system_triggers_ignores_cancel_and_idle_keys(bool ai, bool restrict, bool ignored)
    {
        var controller = ControllerOf(Build("Brute", c =>
        {
            c.enableAI = ai;
            c.aiRestrictSystemTriggers = restrict;
        }));
        controller.waitingOnNewTarget = true;
        Step();

        // Escape is pressed and not tapped, so that it is still going down when `CancelTriggered`
        // is asked after the step.
        _input.Press(KeyCode.Escape);
        Step();
        Assert.Equal(!ignored, controller.CancelTriggered());
        Assert.Equal(ignored, controller.waitingOnNewTarget);

        _input.Press(KeyCode.End);
        Run(2);
        Assert.Equal(!ignored, controller.inIdleMode);
    }

    [Fact]
    public void Cancelling_switched_off_reads_no_cancel()
    {
        // Escape is pressed just as in the other cancel tests, so the switch alone accounts for
        // the negative answer.
        var controller = ControllerOf(Build("Archer", c => c.inputCancelEnabled = false));

        _input.Press(KeyCode.Escape);
        Step();

        Assert.False(controller.CancelTriggered());
    }
}
