/*
 * Circles one finger around the stick and taps the jump button while reading the controls, and
 * checks that such frames allocate nothing. Sixty frames run first, so that one-time allocations
 * are over before the measurement.
 */
using Dorsk.TestSupport;
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests.Touch;

public class TouchFrameTests : TouchTest
{
    [Fact]
    public void Driving_the_standard_layout_allocates_nothing_once_warm()
    {
        var layout = TouchLayout.Create(Canvas);
        var stickCentre = layout.Stick.Rect.WorldCenter;
        var jump = layout.Buttons["Jump"].Object.Get<UiRect>()!.WorldCenter;

        void Frame(int f)
        {
            Script.Finger(1, stickCentre + new Vector2(MathF.Cos(f * 0.1f), MathF.Sin(f * 0.1f)) * 150f);
            // Three frames down and three up put presses, holds and releases into each measured
            // run of 25 frames.
            if (f % 6 < 3) Script.Finger(2, jump);
            else Script.LiftFinger(2);
            Step();
            _ = Controls.Axis("Horizontal") + Controls.Axis("Vertical");
            _ = TouchControls.JustPressed("Jump") || TouchControls.IsHeld("Sprint");
        }
        for (int f = 0; f < 60; f++) Frame(f);
        // Lives outside the lambda, so a repeated measurement carries on with new frame numbers.
        int next = 60;
        Assert.Equal(0, Allocations.FewestBytes(() =>
        {
            for (int end = next + 25; next < end; next++) Frame(next);
        }));
        Assert.True(new Vector2(Controls.Axis("Horizontal"), Controls.Axis("Vertical")).Length() > 0.99f);
    }
}
