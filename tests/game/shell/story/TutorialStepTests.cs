/*
 * Checks the tutorial's step machine one input at a time. A test puts the machine into a chosen
 * waiting state through Wait, performs an Act through Do, lets the step delay run out, and
 * compares the step index and the flags with the table. The arrival is skipped first, since the
 * controls are handed over only when it ends. The rope test covers the web step for a hero who
 * carries a rope.
 */
using System.Numerics;
using com.tarvel.games;
using Dorsk.Engine;

namespace Dorsk.Game.Tests.Shell.Story;

/// <summary>The step machine: which input passes which step, and which inputs leave a step waiting.</summary>
public sealed class TutorialStepTests : TutorialTest
{
    public enum Waiting { Look, Joystick, Sprint, Roll, Jump, Aim, Nothing }

    public enum Act { MouseSweep, FingerDrag, ShortFingerDrag, FullStick, HalfPadStick, Shift, C, Space, F }

    /// <summary>The step waiting, the input, whether the step passes, and the flag it hands on (null: none).</summary>
    public static TheoryData<Waiting, Act, bool, string?> Table => new()
    {
        { Waiting.Look, Act.MouseSweep, true, nameof(Tutorial.JoyStick) },
        { Waiting.Look, Act.FingerDrag, true, nameof(Tutorial.JoyStick) },
        { Waiting.Look, Act.ShortFingerDrag, false, null },
        { Waiting.Joystick, Act.FullStick, true, nameof(Tutorial.isSprint) },
        { Waiting.Joystick, Act.HalfPadStick, false, null },
        { Waiting.Sprint, Act.Shift, true, nameof(Tutorial.isRoll) },
        { Waiting.Sprint, Act.C, false, null },
        { Waiting.Roll, Act.C, true, nameof(Tutorial.isJump) },
        { Waiting.Roll, Act.Space, false, null },
        // The jump aims the camera first; its step passes half a second after that.
        { Waiting.Jump, Act.Space, false, nameof(Tutorial.isAim) },
        { Waiting.Nothing, Act.F, false, null },
        { Waiting.Jump, Act.F, false, null },
        { Waiting.Aim, Act.F, true, null },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_step_passes_on_its_own_input_only(Waiting waiting, Act act, bool passes, string? handedOn)
    {
        StartLevel();
        SkipArrival();
        var tut = Tut;
        Wait(tut, waiting);
        // The index is compared with its value before the input, since Wait sets flags and a timer
        // but leaves the step index alone.
        int before = tut.StepIndex;
        Do(act);
        Host.RunFor(Tutorial.StepDelay + 0.1f);

        Assert.Equal(passes ? before + 1 : before, tut.StepIndex);
        foreach (var name in new[] { nameof(Tutorial.JoyStick), nameof(Tutorial.isSprint), nameof(Tutorial.isRoll), nameof(Tutorial.isJump), nameof(Tutorial.isAim) })
        {
            // A flag stays up only when the input neither passed the step nor handed anything on.
            // C at Sprint leaves isSprint true, whereas Space at Jump must clear isJump and raise
            // isAim although the index has not moved yet.
            bool stillWaiting = !passes && name == FlagOf(waiting) && handedOn is null;
            bool expected = name == handedOn || stillWaiting;
            Assert.True(expected == Flag(tut, name), $"{name} after {act} at {waiting}");
        }
    }

    [Fact]
    public void The_web_step_passes_when_the_heros_rope_takes_hold_or_a_second_after_a_press_it_did_not()
    {
        StartLevel();
        var rope = Hub.PlayerObject!.Add<HoldingRope>();
        SkipArrival();
        Host.Step();
        // Confirms that the motor has found the added rope; the grace period tested below applies
        // to a hero who has one.
        Assert.True(Player.Get<rxThirdPersonMotor>()!.IsGrapplingRopeAvailable);
        var tut = Tut;

        Wait(tut, Waiting.Aim);
        rope.isOnAction = true;
        Host.Step();
        Assert.False(tut.isAim);
        Assert.Equal(1, LogLines("Web used"));
        // The hold is let go before the step is armed again, or the second half would pass on it
        // without needing the key press.
        rope.isOnAction = false;

        Wait(tut, Waiting.Aim);
        Tap(KeyCode.F);
        // Half the grace period must leave the step waiting. The further 0.6 brings the total to
        // 1.1, just past the end of it.
        Host.RunFor(Tutorial.RopeGrace * 0.5f);
        Assert.True(tut.isAim, "a hero with a rope waits for it to take hold");
        Host.RunFor(Tutorial.RopeGrace * 0.6f);
        Assert.False(tut.isAim);
        Assert.Equal(2, LogLines("Web used"));
    }

    /// <summary>
    /// Adds nothing of its own: the test sets isOnAction by hand, so no web has to be thrown at
    /// anything.
    /// </summary>
    sealed class HoldingRope : rxGrapplingRope { }

    /// <summary>
    /// Writes every waiting flag, not just the chosen one, so nothing left by an earlier state can
    /// react to the next input. Nothing therefore clears them all.
    /// </summary>
    void Wait(Tutorial tut, Waiting waiting)
    {
        tut.flag = waiting == Waiting.Look;
        tut.tempTimer = 0f;
        tut.JoyStick = waiting == Waiting.Joystick;
        tut.isSprint = waiting == Waiting.Sprint;
        tut.isRoll = waiting == Waiting.Roll;
        tut.isJump = waiting == Waiting.Jump;
        tut.isAim = waiting == Waiting.Aim;
    }

    /// <summary>
    /// Look and Nothing give null: Look waits on the flag field, which the test's flag loop does
    /// not cover.
    /// </summary>
    static string? FlagOf(Waiting waiting) => waiting switch
    {
        Waiting.Joystick => nameof(Tutorial.JoyStick),
        Waiting.Sprint => nameof(Tutorial.isSprint),
        Waiting.Roll => nameof(Tutorial.isRoll),
        Waiting.Jump => nameof(Tutorial.isJump),
        Waiting.Aim => nameof(Tutorial.isAim),
        _ => null,
    };

    /// <summary>
    /// The last arm takes every other name as isAim, so a flag added to the loop needs its own arm
    /// here or the wrong field is read.
    /// </summary>
    static bool Flag(Tutorial tut, string name) => name switch
    {
        nameof(Tutorial.JoyStick) => tut.JoyStick,
        nameof(Tutorial.isSprint) => tut.isSprint,
        nameof(Tutorial.isRoll) => tut.isRoll,
        nameof(Tutorial.isJump) => tut.isJump,
        _ => tut.isAim,
    };

    void Do(Act act)
    {
        switch (act)
        {
            case Act.MouseSweep: SweepMouse(40); break;
            case Act.FingerDrag: DragFinger(40); break;
            // Twelve frames move the finger 11 × 4 = 44 units, against 39 × 4 = 156 for the full
            // drag.
            case Act.ShortFingerDrag: DragFinger(12); break;
            case Act.FullStick: Hold(KeyCode.W, 3); break;
            case Act.HalfPadStick:
                Input.ConnectPad();
                Input.LeftStick(new Vector2(0.6f, 0f));
                Host.Run(10);
                // The stick is centred again so that its 0.6 push lasts ten frames only and not
                // through the wait that follows.
                Input.LeftStick(Vector2.Zero);
                break;
            case Act.Shift: Tap(KeyCode.LeftShift); break;
            case Act.C: Tap(KeyCode.C); break;
            case Act.Space: Tap(KeyCode.Space); break;
            case Act.F: Tap(KeyCode.F); break;
        }
    }
}
