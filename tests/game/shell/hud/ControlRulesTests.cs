using Dorsk.Engine;
using Dorsk.Game.Shell.Hud;

namespace Dorsk.Game.Tests.Shell.Hud;

/// <summary>On-screen controls or hints, and the cursor's capture, for every device, setting and state of play.</summary>
public class ControlRulesTests
{
    public static TheoryData<TouchControlsMode, bool, InputDevice, bool> TouchCases => new()
    {
        // mode, a real keyboard and mouse feed the game, last device, touch controls shown
        { TouchControlsMode.Auto, true, InputDevice.Touch, true },
        { TouchControlsMode.Auto, true, InputDevice.KeyboardMouse, false },
        { TouchControlsMode.Auto, true, InputDevice.Gamepad, false },
        { TouchControlsMode.Auto, true, InputDevice.None, false },
        { TouchControlsMode.Always, true, InputDevice.KeyboardMouse, true },
        { TouchControlsMode.Never, true, InputDevice.Touch, false },
        // Headless and screenshot runs have nothing else to play with.
        { TouchControlsMode.Auto, false, InputDevice.KeyboardMouse, true },
        { TouchControlsMode.Never, false, InputDevice.Gamepad, true },
    };

    [Theory]
    [MemberData(nameof(TouchCases))]
    public void Touch_controls_show_for_touch_players_or_by_the_setting(TouchControlsMode mode, bool hardware, InputDevice last, bool shown) =>
        Assert.Equal(shown, ControlRules.ShowsTouch(mode, hardware, last));

    public static TheoryData<bool, bool, bool, CursorLock> CursorCases => new()
    {
        // hardware, touch controls shown, playing (time runs, no menu, pause or panel), cursor
        { true, false, true, CursorLock.Locked },
        { true, false, false, CursorLock.None },
        { true, true, true, CursorLock.None },
        { false, false, true, CursorLock.None },
    };

    [Theory]
    [MemberData(nameof(CursorCases))]
    public void The_cursor_is_captured_only_while_a_keyboard_player_plays(bool hardware, bool touch, bool playing, CursorLock expected) =>
        Assert.Equal(expected, ControlRules.CursorFor(hardware, touch, playing));

    [Theory]
    [InlineData(InputDevice.Gamepad, false, "SOUTH jump")]
    [InlineData(InputDevice.KeyboardMouse, false, "SPACE jump")]
    [InlineData(InputDevice.None, false, "SPACE jump")]
    [InlineData(InputDevice.Gamepad, true, "R TRIGGER gas")]
    [InlineData(InputDevice.KeyboardMouse, true, "SPACE handbrake")]
    public void Hints_name_the_keys_or_buttons_of_the_device_used_last(InputDevice last, bool driving, string part) =>
        Assert.Contains(part, ControlRules.HintsFor(last, driving));

    [Theory]
    [InlineData(0, TouchControlsMode.Auto)]
    [InlineData(2, TouchControlsMode.Never)]
    [InlineData(7, TouchControlsMode.Auto)]
    [InlineData(-1, TouchControlsMode.Auto)]
    public void A_stored_choice_out_of_range_reads_as_auto(int stored, TouchControlsMode expected) => Assert.Equal(expected, ControlRules.ModeOf(stored));
}
