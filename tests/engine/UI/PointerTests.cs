/*
 * Drives the pointer side of the interface through whole frames: each test lays elements on the
 * canvas, scripts mouse or finger input, and steps the runtime so that the input is read and
 * turned into events. ClickAt does the scripting and the step in one call, while tests that care
 * about event order step by hand between input changes. Offsets are measured from the canvas
 * centre, so an element at Vector2.Zero lies under ScreenCentre, (640, 360). Results are read from
 * click counters, from Ui's hover queries and from the journals that PointerJournal keeps.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.UI;

public class PointerTests : UiTest
{
    [Fact]
    public void A_click_reaches_the_buttons_listeners_and_counts_as_over_the_interface()
    {
        var button = ButtonAt("ok", Vector2.Zero, new Vector2(100f, 40f));
        int clicks = 0;
        void Count() => clicks++;
        button.Clicked.AddListener(Count);

        ClickAt(ScreenCentre);
        Assert.Equal(1, clicks);
        Assert.True(Ui.IsPointerOverElement());
        Assert.Same(button.Object, Ui.ElementUnderPointer);

        // Count is converted to a new delegate here, so removal has to match by target and method
        // rather than by reference.
        button.Clicked.RemoveListener(Count);
        ClickAt(ScreenCentre);
        Assert.Equal(1, clicks);

        // The button covers x 590 to 690 and y 340 to 380, so (10, 10) hits nothing and the
        // element found by the earlier clicks must be dropped.
        ClickAt(new Vector2(10f, 10f));
        Assert.False(Ui.IsPointerOverElement());
        Assert.Null(Ui.ElementUnderPointer);
    }

    [Fact]
    public void A_click_reaches_bound_calls_too()
    {
        // Bind takes a target and a method name instead of a delegate, and the frame's click has
        // to reach it just as it reaches added listeners.
        var button = ButtonAt("ok", Vector2.Zero, new Vector2(100f, 40f));
        var target = new SceneObject("target").Add<ClickCounter>();
        button.Clicked.Bind(target, nameof(ClickCounter.Count));
        ClickAt(ScreenCentre);
        Assert.Equal(1, target.count);
    }

    /// <summary>
    /// The first row has every switch on and each other row turns off just one, so a failing row
    /// points at the switch that is being ignored.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 1)]
    [InlineData(false, true, true, 0)]
    [InlineData(true, false, true, 0)]
    [InlineData(true, true, false, 0)]
    public void Only_an_interactable_enabled_button_clicks(bool interactable, bool groupInteractable, bool enabled, int expected)
    {
        var panel = Element<CanvasGroup>("panel", Vector2.Zero, new Vector2(300f, 300f));
        panel.Interactable = groupInteractable;
        var button = ButtonAt("ok", Vector2.Zero, new Vector2(100f, 40f), panel.Transform);
        button.Interactable = interactable;
        button.Enabled = enabled;
        int clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        ClickAt(ScreenCentre);
        Assert.Equal(expected, clicks);
        // After the click the pointer still rests on the button, so a usable one ends up
        // Highlighted rather than back in its idle look; any switch off gives Disabled.
        Assert.Equal(interactable && groupInteractable && enabled ? ControlState.Highlighted : ControlState.Disabled, button.State);
    }

    [Fact]
    public void A_group_that_does_not_block_lets_the_pointer_through_to_what_lies_beneath()
    {
        var below = ButtonAt("below", Vector2.Zero, new Vector2(200f, 200f));
        var group = Element<CanvasGroup>("overlay", Vector2.Zero, new Vector2(200f, 200f));
        // Made after "below" and covering the same area, the cover is on top and takes the first
        // click alone.
        var cover = ButtonAt("cover", Vector2.Zero, new Vector2(200f, 200f), group.Transform);
        int belowClicks = 0, coverClicks = 0;
        below.Clicked.AddListener(() => belowClicks++);
        cover.Clicked.AddListener(() => coverClicks++);

        ClickAt(ScreenCentre);
        Assert.Equal((0, 1), (belowClicks, coverClicks));

        // The setting is on the group, yet it has to take the cover inside it out of the search:
        // the second click lands on "below", giving (1, 1).
        group.BlocksPointer = false;
        ClickAt(ScreenCentre);
        Assert.Equal((1, 1), (belowClicks, coverClicks));

        // With "below" inactive, only the cover and its group remain under the pointer. Neither
        // blocks it, so nothing counts as hit.
        below.Object.SetActive(false);
        ClickAt(ScreenCentre);
        Assert.False(Ui.IsPointerOverElement());
    }

    [Fact]
    public void Graphics_that_do_not_catch_the_pointer_are_looked_through()
    {
        var button = ButtonAt("ok", Vector2.Zero, new Vector2(100f, 40f));
        var raw = Element<RawImage>("glass", Vector2.Zero, new Vector2(400f, 400f));
        raw.CatchesPointer = false;
        // Lies over the button like the glass but is left at its defaults, which the last assert
        // shows to be not catching the pointer.
        var label = Element<Text>("label", Vector2.Zero, new Vector2(400f, 400f));
        int clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        ClickAt(ScreenCentre);
        Assert.Equal(1, clicks);
        Assert.False(label.CatchesPointer);
    }

    [Fact]
    public void Events_run_in_order_and_bubble_to_the_nearest_listener()
    {
        var parent = Element<PointerJournal>("parent", Vector2.Zero, new Vector2(300f, 300f));
        // The child is what the pointer hits, but it has no listener, so its events climb to the
        // parent, whose journal writes them under its own name.
        var child = Element<Image>("child", Vector2.Zero, new Vector2(100f, 100f), parent.Transform);
        var log = parent.Log;

        // Each change of input gets its own frame, so the journal shows one event after another.
        // The final move to (5, 5) leaves the parent, which spans x 490 to 790.
        Script.MoveMouse(ScreenCentre);
        Step();
        Script.Press(KeyCode.Mouse0);
        Step();
        Script.Release(KeyCode.Mouse0);
        Step();
        Script.MoveMouse(new Vector2(5f, 5f));
        Step();
        Assert.Equal(["parent:Enter", "parent:Down", "parent:Up", "parent:Click", "parent:Exit"], log);
        Assert.NotNull(child);
    }

    [Fact]
    public void A_drag_ends_with_a_drop_on_the_element_under_the_pointer_and_no_click()
    {
        var source = Element<PointerJournal>("source", new Vector2(-200f, 0f), new Vector2(80f, 80f));
        Element<Image>("sourceImage", Vector2.Zero, new Vector2(80f, 80f), source.Transform);
        var target = Element<PointerJournal>("target", new Vector2(200f, 0f), new Vector2(80f, 80f));
        Element<Image>("targetImage", Vector2.Zero, new Vector2(80f, 80f), target.Transform);

        Script.MoveMouse(ScreenCentre + new Vector2(-200f, 0f));
        Script.Press(KeyCode.Mouse0);
        Step();
        // Eight frames move the pointer from 150 left of the centre to 200 right of it. The first
        // is already off the source, whose edge is at -160, and the last is at the middle of the
        // target.
        for (int x = -150; x <= 200; x += 50)
        {
            Script.MoveMouse(ScreenCentre + new Vector2(x, 0f));
            Step();
        }
        Script.Release(KeyCode.Mouse0);
        Step();

        // Takes the place of each event's first entry, since Drag may be written many times.
        // IndexOf gives -1 for a missing event, which has to be ruled out first: a -1 at the front
        // would still pass as sorted.
        var order = new[] { "source:Enter", "source:Down", "source:BeginDrag", "source:Drag", "source:EndDrag" }
            .Select(e => source.Log.IndexOf(e)).ToArray();
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.Order(), order);
        Assert.DoesNotContain("source:Click", source.Log);
        // The end of the drag closes the source's journal, so any Up or Exit must come before it.
        Assert.Equal("source:EndDrag", source.Log[^1]);
        Assert.Contains("target:Drop", target.Log);
        Assert.Same(source.Object, target.LastDropped);
    }

    [Fact]
    public void Releasing_over_another_element_is_not_a_click()
    {
        var a = ButtonAt("a", new Vector2(-100f, 0f), new Vector2(50f, 50f));
        var b = ButtonAt("b", new Vector2(100f, 0f), new Vector2(50f, 50f));
        int clicks = 0;
        a.Clicked.AddListener(() => clicks++);
        b.Clicked.AddListener(() => clicks++);
        Script.MoveMouse(ScreenCentre + new Vector2(-100f, 0f));
        Script.Press(KeyCode.Mouse0);
        Step();
        // The move and the release share one frame, so the button pressed (a) and the one released
        // over (b) differ when the release is handled. Both add to the same counter, so a click on
        // either one fails the test.
        Script.MoveMouse(ScreenCentre + new Vector2(100f, 0f));
        Script.Release(KeyCode.Mouse0);
        Step();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_hear_the_click()
    {
        var journal = Element<PointerJournal>("box", Vector2.Zero, new Vector2(100f, 100f));
        journal.ThrowOnClick = true;
        // Journal, image and button share one object, so a single click has two listeners there.
        // The journal's throws, and the button must hear the click all the same.
        var button = journal.Object.Add<Image>().Object.Add<Button>();
        int clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        ClickAt(ScreenCentre);
        Assert.Equal(1, clicks);
        // The log line must carry both the name of the listener method and the exception's
        // message.
        Assert.Contains(LogLines.Errors, l => l.Contains("PointerClicked") && l.Contains("listener failed"));
    }

    [Fact]
    public void Fingers_press_buttons_and_count_as_over_the_interface_while_down()
    {
        var button = ButtonAt("ok", Vector2.Zero, new Vector2(100f, 40f));
        int clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        Script.Finger(3, ScreenCentre);
        Step();
        Assert.True(Ui.IsPointerOverElement(3));
        // Hovering is kept per pointer: finger 3 being on the button must not make the mouse count
        // as over it.
        Assert.False(Ui.IsPointerOverElement(PointerEvent.MouseId));
        Script.LiftFinger(3);
        Step();
        Assert.Equal(1, clicks);
        // The click comes in the frame that sees the lift; after one further frame the finger no
        // longer counts as over anything.
        Step();
        Assert.False(Ui.IsPointerOverElement());
    }

    [Fact]
    public void A_locked_cursor_does_not_click_the_interface()
    {
        var button = ButtonAt("ok", Vector2.Zero, new Vector2(100f, 40f));
        int clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        // The lock is set before the click, and the pointer is at the button's centre, so only the
        // lock can keep the button from being found.
        Controls.CursorLock = CursorLock.Locked;
        ClickAt(ScreenCentre);
        Assert.Equal(0, clicks);
        Assert.False(Ui.IsPointerOverElement());
    }
}

/// <summary>
/// Gives Bind a component and a method to call by name; the field shows how often the call got
/// through.
/// </summary>
public sealed class ClickCounter : Behaviour
{
    public int count;

    public void Count() => count++;
}
