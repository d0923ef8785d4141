/*
 * Checks two small hero parts without a level: the beam's line, which runs from a hand to a
 * target, and the timer that gives a power button back. The beam test moves the target between
 * calls to tell a following line from a frozen one.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Heroes;

public class WebBeamTests : HeadlessTest
{
    [Fact]
    public void The_beam_follows_its_target_while_it_runs_stays_when_ended_and_goes_when_stopped()
    {
        var hand = new SceneObject("Hand");
        hand.Transform.Position = new Vector3(0f, 1.5f, 0f);
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(0f, 2f, 8f);
        var web = new SceneObject("Hero").Add<WebCreaterPlayer>();
        web.WebStartPOint = hand.Transform;
        web.line = new SceneObject("Web Line").Add<LineRenderer>();

        web.StartWebFunction(target.Transform);
        // A few frames pass before the line is read, and again after each move, so the beam has
        // had time to update its end point.
        Host.Run(3);
        Assert.Equal(2, web.line.PositionCount);
        Assert.Equal(target.Transform.Position, web.line.GetPosition(1));
        target.Transform.Position = new Vector3(3f, 2f, 8f);
        Host.Run(3);
        Assert.Equal(new Vector3(3f, 2f, 8f), web.line.GetPosition(1));

        // Ending only stops the following: the line keeps its last end at x = 3 although the
        // target moves on. Stopping is what removes the points.
        web.EndWebFunction();
        target.Transform.Position = new Vector3(9f, 9f, 9f);
        Host.Run(3);
        Assert.Equal(new Vector3(3f, 2f, 8f), web.line.GetPosition(1));
        web.StopShootBeamInDir();
        Assert.Equal(0, web.line.PositionCount);
    }

    [Fact]
    public void A_swept_cool_down_hides_its_fill_and_lets_the_button_take_presses()
    {
        var button = new SceneObject("Power").Add<Button>();
        button.Enabled = false;
        var fill = new SceneObject("Fill", button.Transform);
        var timer = button.Object.Add<AbilityCoolDownTimer>();
        (timer.Button, timer.Fill) = (button, fill);

        // Called directly, so the end of the cooldown is checked without waiting for a sweep.
        timer.Filler();

        Assert.False(fill.ActiveSelf);
        Assert.True(button.Enabled);
    }
}
