/*
 * Checks that touch controls reach the game's input as named buttons, keys and mouse axes, with
 * press and release edges that last one frame. Apart from the test of the standard layout, each
 * one puts a single control at the screen's centre, scripts a finger or a click on it, and reads
 * the input after a Step, since that is when scripted input is taken in.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests.Touch;

public class TouchButtonTests : TouchTest
{
    [Theory]
    [InlineData("Jump")]
    [InlineData("Web")]
    [InlineData("Brand New")]
    public void A_touch_button_feeds_its_named_button_with_edges(string name)
    {
        var button = Control<TouchButton>("b", Vector2.Zero, new Vector2(100f, 100f));
        button.ButtonName = name;
        Script.Finger(2, Centre);
        Step();
        Assert.True(Controls.ButtonJustPressed(name));
        Assert.True(TouchControls.JustPressed(name));
        // The finger has neither moved nor lifted: the press edge is gone after one frame and the
        // hold remains.
        Step();
        Assert.True(Controls.ButtonHeld(name));
        Assert.False(TouchControls.JustPressed(name));
        Assert.True(TouchControls.IsHeld(name));
        Script.LiftFinger(2);
        Step();
        Assert.True(Controls.ButtonJustReleased(name));
        Assert.True(TouchControls.JustReleased(name));
        Assert.False(TouchControls.IsHeld(name));
    }

    [Fact]
    public void A_mouse_click_on_a_button_shows_as_a_press_in_that_frame()
    {
        var button = Control<TouchButton>("b", Vector2.Zero, new Vector2(100f, 100f));
        button.ButtonName = "Sprint";
        int presses = 0;
        button.Pressed.AddListener(() => presses++);
        // One click is spread over two frames: the press shows in the first step and the release
        // in the next, so code that polls once a frame sees both.
        Script.ClickAt(Centre);
        Step();
        Assert.True(TouchControls.JustPressed("Sprint"));
        Assert.True(Controls.ButtonJustPressed("Sprint"));
        Assert.Equal(1, presses);
        Step();
        Assert.True(Controls.ButtonJustReleased("Sprint"));
        Assert.False(TouchControls.IsHeld("Sprint"));
    }

    [Fact]
    public void A_switched_off_key_press_button_neither_presses_nor_fires()
    {
        var key = Control<KeyPressButton>("power", Vector2.Zero, new Vector2(100f, 100f));
        key.Key = KeyCode.Digit1;
        int presses = 0;
        key.Pressed.AddListener(() => presses++);
        key.Enabled = false;
        Script.ClickAt(Centre);
        Step();
        Assert.False(Controls.KeyJustPressed(KeyCode.Digit1));
        Assert.Equal(0, presses);

        // Repeating the same click with the button on shows that the zero above came from
        // switching it off and not from a click that missed.
        key.Enabled = true;
        Script.ClickAt(Centre);
        Step();
        Assert.True(Controls.KeyJustPressed(KeyCode.Digit1));
        Assert.Equal(1, presses);
    }

    [Fact]
    public void Disabling_a_held_button_lets_go()
    {
        var button = Control<TouchButton>("b", Vector2.Zero, new Vector2(100f, 100f));
        button.ButtonName = "Aim";
        Script.Finger(4, Centre);
        Step();
        // Finger 4 is never lifted, so disabling alone has to end the hold. It must also give the
        // release edge, or code waiting for the release would go on waiting.
        button.Enabled = false;
        Step();
        Assert.False(Controls.ButtonHeld("Aim"));
        Assert.True(Controls.ButtonJustReleased("Aim"));
    }

    [Fact]
    public void Buttons_are_switched_on_and_off_by_name()
    {
        var layout = TouchLayout.Create(Canvas);
        TouchControls.SetButtonActive("Roll", false);
        Assert.False(layout.Buttons["Roll"].Object.ActiveSelf);
        Assert.True(layout.Buttons["Jump"].Object.ActiveSelf);
        TouchControls.SetButtonActive("Roll", true);
        Assert.True(layout.Buttons["Roll"].Object.ActiveSelf);
        // Both sides are sorted because the names have to match, not their order.
        Assert.Equal(TouchLayout.ButtonNames.Order(), layout.Buttons.Keys.Order());
    }

    [Fact]
    public void A_look_pad_drag_feeds_the_mouse_axes()
    {
        Control<TouchPad>("pad", Vector2.Zero, new Vector2(400f, 400f));
        Script.Finger(5, Centre);
        Step();
        Script.Finger(5, Centre + new Vector2(30f, -10f));
        Step();
        // The drag arrives at a tenth of its size: 30 gives 3 and -10 gives -1.
        Assert.Equal(3f, Controls.Axis("Mouse X"), 4);
        Assert.Equal(-1f, Controls.Axis("Mouse Y"), 4);
        Step();
        // The axes carry the movement since the last frame, so a resting finger reads 0.
        Assert.Equal(0f, Controls.Axis("Mouse X"));
    }
}
