/*
 * Touches are driven through the scripted mouse and fingers, one Step per frame, and read back by
 * index from Controls. The tests follow phase and delta from frame to frame, so the order of
 * script calls and steps matters.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Input;

public class TouchTests : InputTest
{
    [Fact]
    public void The_mouse_acts_as_one_touch_through_its_phases()
    {
        Script.MoveMouse(new Vector2(50f, 60f));
        Step();
        Assert.Equal(0, Controls.TouchCount);

        Script.Press(KeyCode.Mouse0);
        Step();
        Assert.Equal(new Touch(InputHub.MouseTouchId, new Vector2(50f, 60f), Vector2.Zero, TouchPhase.Began), Controls.GetTouch(0));

        Script.MoveMouse(new Vector2(58f, 60f));
        Step();
        Assert.Equal(TouchPhase.Moved, Controls.GetTouch(0).Phase);
        // Delta is the move since the previous frame: 58 - 50 = 8 along x. With no move before the
        // next Step, the phase falls to Stationary.
        Assert.Equal(new Vector2(8f, 0f), Controls.GetTouch(0).Delta);

        Step();
        Assert.Equal(TouchPhase.Stationary, Controls.GetTouch(0).Phase);

        Script.Release(KeyCode.Mouse0);
        Step();
        Assert.Equal(TouchPhase.Ended, Controls.GetTouch(0).Phase);
        Step();
        Assert.Equal(0, Controls.TouchCount);
    }

    [Fact]
    public void Fingers_replace_the_mouse_and_keep_their_ids()
    {
        // The mouse button is down as well, yet only the two fingers are counted.
        Script.Press(KeyCode.Mouse0);
        Script.Finger(7, new Vector2(10f, 10f));
        Script.Finger(9, new Vector2(200f, 10f));
        Step();
        Assert.Equal(2, Controls.TouchCount);
        Assert.Equal([7, 9], new[] { Controls.GetTouch(0).Id, Controls.GetTouch(1).Id });

        Script.LiftFinger(7);
        Script.Finger(9, new Vector2(205f, 12f));
        Step();
        Assert.Equal(2, Controls.TouchCount);
        // Finger 9 has moved up to index 0 and the ended finger 7 comes after it, so an index
        // doesn't identify a finger across frames; the id does.
        var moved = Controls.GetTouch(0);
        Assert.Equal((9, TouchPhase.Moved, new Vector2(5f, 2f)), (moved.Id, moved.Phase, moved.Delta));
        Assert.Equal((7, TouchPhase.Ended), (Controls.GetTouch(1).Id, Controls.GetTouch(1).Phase));
    }

    [Fact]
    public void An_index_out_of_range_gives_an_ended_touch()
    {
        Step();
        Assert.Equal(TouchPhase.Ended, Controls.GetTouch(3).Phase);
    }
}
