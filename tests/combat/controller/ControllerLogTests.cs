/*
 * Covers the on-screen ability log, the switches for message types, the diagnostic log and the
 * lookup and removal of icons. Ability log lines are written by a routine, so the tests start it
 * on the controller and then read the text element, running the clock only where the display time
 * matters. `WithAbilityLog` supplies a controller joined to such an element.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller;

public class ControllerLogTests : ControllerTest
{
    (Qorix_Controller controller, Text text) WithAbilityLog(Action<Qorix_Controller>? setup = null)
    {
        var text = new SceneObject("Ability log").Add<Text>();
        var controller = ControllerOf(Build("Hero", c =>
        {
            c.abilityLogGUIText.Text = text;
            // The caller's setup runs last, so it can override what is set here.
            setup?.Invoke(c);
        }));
        return (controller, text);
    }

    [Fact]
    public void The_sixth_line_pushes_out_the_first()
    {
        var (controller, text) = WithAbilityLog();

        for (int i = 1; i <= 6; i++) controller.StartRoutine(controller.AddToAbilityLog("line " + i));

        Assert.Equal("line 2\nline 3\nline 4\nline 5\nline 6\n", text.Content);
        Assert.True(text.Enabled);
    }

    [Theory]
    [InlineData(1, 3, "c\n")]
    [InlineData(3, 2, "a\nb\n")]
    [InlineData(3, 4, "b\nc\nd\n")]
    public void The_log_keeps_its_newest_lines_up_to_its_maximum(int maxLines, int added, string content)
    {
        var (controller, text) = WithAbilityLog(c => c.abilityLogMaxLines = maxLines);

        // Lines are the letters from a onwards: with a maximum of 3, four lines a to d lose a,
        // while two lines stay whole.
        for (int i = 0; i < added; i++) controller.StartRoutine(controller.AddToAbilityLog(((char)('a' + i)).ToString()));

        Assert.Equal(content, text.Content);
    }

    [Fact]
    public void A_timed_log_stays_until_its_duration_has_passed_after_the_last_line()
    {
        var (controller, text) = WithAbilityLog(c => c.abilityLogUseDuration = true);

        controller.StartRoutine(controller.AddToAbilityLog("first"));
        RunSeconds(2f);
        controller.StartRoutine(controller.AddToAbilityLog("second"));
        // Five seconds after the first line but only three after the second, the text must still
        // show, so the second line has to restart the wait. At 4.1 seconds after the second it
        // must be gone.
        RunSeconds(3f);
        Assert.True(text.Enabled);
        RunSeconds(1.1f);
        Assert.False(text.Enabled);
    }

    [Fact]
    public void Without_a_text_element_the_ability_log_does_nothing()
    {
        var controller = ControllerOf(Build("Hero"));

        var routine = controller.StartRoutine(controller.AddToAbilityLog("lost"));

        // The routine has to end at its start, without waiting for a frame.
        Assert.False(routine!.IsRunning);
    }

    [Fact]
    public void Only_range_and_facing_messages_reach_the_screen_by_default()
    {
        var controller = ControllerOf(Build("Hero"));

        // The enum is walked in value order, so the expected types are listed in that order too.
        var shown = Enum.GetValues<LoggingType>().Where(controller.LogInformationAbout);

        Assert.Equal(new[] { LoggingType.Range, LoggingType.FacingTarget }, shown);
        // A value outside the enum must give false and not an exception.
        Assert.False(controller.LogInformationAbout((LoggingType)99));
        controller.logParryInformation = true;
        Assert.True(controller.LogInformationAbout(LoggingType.ParryInformation));
    }

    [Theory]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, true, true)]
    [InlineData(false, false, false, false)]
    public void Diagnostic_lines_go_to_the_list_and_the_engine_log_as_switched(bool keep, bool console, bool listed, bool logged)
    {
        var controller = ControllerOf(Build("Hero", c =>
        {
            c.enableDiagnosticLogging = keep;
            c.logDiagnosticToConsole = console;
        }));

        controller.AddToDiagnosticLog("Bolt out of range");

        Assert.Equal(listed, controller.diagnosticLog.Count == 1);
        // The entry opens with the clock's time in the current culture. The expected text is built
        // the same way, and no frame runs in between, so the two times agree.
        if (listed) Assert.Equal(Clock.Now.ToString(System.Globalization.CultureInfo.CurrentCulture) + ": Bolt out of range", controller.diagnosticLog[0]);
        Assert.Equal(logged, LogLines.Texts.Contains("Bolt out of range"));
        // Clearing is also tried on a list that was never filled.
        controller.ClearDiagnosticLog();
        Assert.Empty(controller.diagnosticLog);
    }

    [Fact]
    public void Icons_are_found_by_id_or_exact_name_and_deleting_an_unknown_one_changes_nothing()
    {
        var controller = ControllerOf(Build("Hero", c =>
        {
            c.IconUIs.Add(new Qorix_IconUI { iconID = 1, iconName = "Fire", iconUIWeaponID = 4 });
            c.IconUIs.Add(new Qorix_IconUI { iconID = 2, iconName = "Ice", iconUIWeaponID = 4 });
            c.IconUIs.Add(new Qorix_IconUI { iconID = 3, iconName = "Axe", iconUIWeaponID = 5 });
        }));

        Assert.Equal("Ice", controller.FindIconUI(2)!.iconName);
        // Lower-case "ice" finds nothing, because names are matched with their case.
        Assert.Null(controller.FindIconUI("ice"));
        Assert.Equal(new[] { 1, 2 }, controller.FindIconsLinkedToWeapon(4));
        controller.DeleteIconUI("Nothing");
        controller.DeleteIconUI(9);
        // The count is checked before the real deletions, so a wrong removal by an unknown name or
        // id cannot hide behind them.
        Assert.Equal(3, controller.IconUIs.Count);
        controller.DeleteIconUI("Fire");
        controller.DeleteIconUI(3);
        Assert.Equal("Ice", controller.IconUIs.Single().iconName);
    }
}
