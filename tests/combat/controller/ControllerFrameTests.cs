/*
 * Checks which steps a controller runs in a frame and in what order, what disabling it stops, and
 * how its notifications reach listeners. In the frame tests the controller's steps are recorded by
 * name in Steps, which is cleared after building and compared as a whole list after one Step. The
 * notification tests call the Raise methods directly and collect what the listeners hear.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller;

public class ControllerFrameTests : ControllerTest
{
    /// <summary>
    /// These steps come first in a frame and are the ones that idle mode keeps. The names must
    /// match the recorded ones, and their order is part of the check.
    /// </summary>
    static readonly string[] Watchers = { "KeyInputRecorder", "IdleToggleInputCheck", "WeaponWatcher", "WeaponBlockAndParryWatcher", "AbilityGroupWatcher", "AbilityWatcher" };

    /// <summary>
    /// Each row holds a label for the failure message, a change to the controller, the time scale
    /// and the expected steps. A scale of 0 expects no step, not even the watchers.
    /// </summary>
    public static TheoryData<string, Action<Qorix_Controller>, float, string[]> Frames => new()
    {
        { "the plain frame", _ => { }, 1f, [.. Watchers, "SoftTargetHandler", "TabTargetHandler", "CancelInputCheck"] },
        { "a paused game", _ => { }, 0f, [] },
        { "idle mode keeps only the watchers", c => c.inIdleMode = true, 1f, Watchers },
        {
            "every targeting step switched on",
            c =>
            {
                // Compared with the plain frame, the crosshair flags add the key check, selecting
                // by mouse adds the deselect and select handlers, and automatic selection adds the
                // last step.
                c.crosshairEnabled = c.showCrossHairOnKey = true;
                c.targetSelectType = TargetSelectType.Mouse;
                c.autoTargetSelect = true;
            },
            1f,
            [.. Watchers, "CrossHairOverrideKeyCheck", "TargetDeselectHandler", "TargetSelectHandler", "SoftTargetHandler", "TabTargetHandler", "CancelInputCheck", "AutoTargetHandler"]
        },
        {
            "handlers on an interval leave the frame, a waiting ability brings selection back",
            c =>
            {
                c.persistentCrosshairAestheticMode = true;
                c.targetSelectType = TargetSelectType.Mouse;
                // An interval above 0 takes a handler out of the frame, so AutoTargetHandler is
                // missing here. TargetSelectHandler would be missing as well, but the ability
                // waiting for a world target below brings it back.
                c.targetSelectInterval = 1f;
                c.autoTargetSelect = true;
                c.autoTargetInterval = 1f;
                c.tabThroughTargets = false;
                c.waitingOnNewWorldTarget = true;
            },
            1f,
            [.. Watchers, "CrossHairOverrideKeyCheck", "TargetDeselectHandler", "TargetSelectHandler", "SoftTargetHandler", "CancelInputCheck"]
        },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_frame_runs_its_steps_in_order_and_skips_what_its_state_excludes(string why, Action<Qorix_Controller> setup, float timeScale, string[] expected)
    {
        Build("Hero", setup);
        // Building may already have recorded steps, and those must not count towards the frame
        // under test.
        Steps.Clear();
        GameTime.Scale = timeScale;

        Step();

        Assert.True(expected.SequenceEqual(Steps), why + ": " + string.Join(", ", Steps));
    }

    [Fact]
    public void Disabling_hides_the_indicators_cancels_the_handlers_and_stops_activation()
    {
        var obj = Build("Hero", c => c.selectedTargetIndicator.GameObject = Template("Ring"));
        var controller = ControllerOf(obj);
        // The indicator is shown by hand, so that finding it inactive later proves that disabling
        // hid it.
        controller.targetIndicator!.SetActive(true);
        // The routine never finishes by itself, so only disabling the controller can stop it.
        var routine = controller.StartRoutine(Forever());

        controller.Enabled = false;

        Assert.False(controller.targetIndicator.ActiveSelf);
        Assert.False(controller.IsAnyCallPending());
        Assert.False(controller.AbilityActivationPermitted());
        Assert.Equal(0, controller.RunningRoutineCount);
        Assert.False(routine!.IsRunning);
    }

    static System.Collections.IEnumerator Forever()
    {
        while (true) yield return null;
    }

    [Fact]
    public void Each_activation_is_heard_twice_with_one_marker_line_between_and_nothing_without_listeners()
    {
        var controller = ControllerOf(Build("Hero"));
        controller.RaiseAbilityActivationEvent("Bolt", 3);
        Assert.DoesNotContain(LogLines.Texts, t => t.StartsWith("---------------", StringComparison.Ordinal));

        var heard = new List<string>();
        controller.onAbilityActivation += (name, id) => heard.Add(name + id + "@" + LogLines.Texts.Count(t => t == "---------------Bolt 3"));
        controller.RaiseAbilityActivationEvent("Bolt", 3);

        Assert.Equal(new[] { "Bolt3@0", "Bolt3@1" }, heard);
    }

    [Fact]
    public void Notifications_reach_their_listeners_in_the_order_they_were_added()
    {
        var controller = ControllerOf(Build("Hero"));
        var heard = new List<string>();
        controller.onAbilityActivationComplete += (n, id) => heard.Add("done " + n);
        controller.onAbilityBeforeTarget += (id, on) => heard.Add("wait " + id + on);
        controller.onScrollAbilitySetAndUnset += (id, n, set) => heard.Add("scroll " + n + set);
        // The delegate is kept in a variable because removing it below needs the same instance;
        // writing the lambda out again would create a different delegate and remove nothing.
        Qorix_Controller.OnTargetSet first = t => heard.Add("first " + t?.Name);
        controller.onTargetSet += first;
        controller.onTargetSet += t => heard.Add("second " + t?.Name);

        controller.RaiseAbilityActivationCompleteEvent("Bolt", 1);
        controller.RaiseAbilityBeforeTargetEvent(2, true);
        controller.RaiseScrollAbilitySetAndUnsetEvent(3, "Ice", false);
        controller.RaiseTargetSetEvent(new SceneObject("Orc"));
        controller.onTargetSet -= first;
        // With the first listener removed, only the second hears this. A null target is passed on,
        // and its missing name adds nothing to the text, which leaves "second ".
        controller.RaiseTargetSetEvent(null);

        Assert.Equal(new[] { "done Bolt", "wait 2True", "scroll IceFalse", "first Orc", "second Orc", "second " }, heard);
    }
}
