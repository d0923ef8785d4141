/*
 * Key and finger events are scripted before a frame, Step runs that frame, and Controls is then
 * read for what it reported. Each test goes on stepping until the input has died away, except the
 * last, which checks one frame for duplicates.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Input;

/// <summary>Presses that begin and end between two frames are never lost.</summary>
public class QuickTapTests : InputTest
{
    [Theory]
    [InlineData(KeyCode.Mouse0)]
    [InlineData(KeyCode.Mouse1)]
    [InlineData(KeyCode.Mouse2)]
    [InlineData(KeyCode.Space)]
    public void A_press_and_release_within_a_frame_reads_as_both_in_that_frame(KeyCode key)
    {
        Script.Tap(key);
        Step();
        Assert.True(Controls.KeyJustPressed(key));
        Assert.True(Controls.KeyJustReleased(key));
        Step();
        // The next frame must show neither edge nor a hold, or a tap would leave the key stuck
        // down.
        Assert.False(Controls.KeyJustPressed(key) || Controls.KeyJustReleased(key) || Controls.KeyHeld(key));
    }

    /// <summary>
    /// A Touch carries a single phase, so unlike a key it can't report both edges in one frame: the
    /// end waits for the next. Both ways a device can drop a finger must behave alike.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_finger_that_comes_and_goes_within_a_frame_begins_that_frame_and_ends_the_next(bool listedAgain)
    {
        Script.Finger(7, new Vector2(30f, 40f));
        if (listedAgain)
        {
            // A backend that lists every finger at each poll: the next poll no longer has it.
            Script.Device.ClearFingers();
        }
        else
        {
            Script.LiftFinger(7);
        }
        Step();
        Assert.Equal(1, Controls.TouchCount);
        Assert.Equal(new Touch(7, new Vector2(30f, 40f), Vector2.Zero, TouchPhase.Began), Controls.GetTouch(0));
        Step();
        Assert.Equal(1, Controls.TouchCount);
        Assert.Equal((7, TouchPhase.Ended), (Controls.GetTouch(0).Id, Controls.GetTouch(0).Phase));
        Step();
        Assert.Equal(0, Controls.TouchCount);
    }

    [Fact]
    public void A_finger_lifted_after_a_frame_saw_it_ends_at_once()
    {
        Script.Finger(3, new Vector2(1f, 2f));
        Step();
        Script.LiftFinger(3);
        Step();
        Assert.Equal((3, TouchPhase.Ended), (Controls.GetTouch(0).Id, Controls.GetTouch(0).Phase));
        Step();
        Assert.Equal(0, Controls.TouchCount);
    }

    [Fact]
    public void A_finger_that_stays_listed_is_not_doubled()
    {
        // Id 5 is listed, cleared and listed again before the frame: one touch results, at the
        // later position.
        Script.Finger(5, new Vector2(1f, 2f));
        Script.Device.ClearFingers();
        Script.Finger(5, new Vector2(3f, 2f));
        Step();
        Assert.Equal(1, Controls.TouchCount);
        Assert.Equal(new Vector2(3f, 2f), Controls.GetTouch(0).Position);
    }
}
