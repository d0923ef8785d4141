/*
 * Plays the hero's jump series with real key presses and with rule states set by hand, and checks
 * which jumps count. JumpRepeatedly feeds the allowance test, collecting the numbers OnMultiJump
 * announces, while the other tests read maxJumpCount directly: origin is the allowance and current
 * the jumps made since the last landing. The refusal test skips the keyboard and asks
 * MultiJumpConditions, matching the warning it logs against the Refusals table. Timing is counted
 * in frames, sixty to the second, and a tap uses up one of them.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Heroes;

namespace Dorsk.Game.Tests.Heroes;

public class MultiJumpTests : HeroTest
{
    /// <summary>
    /// Presses the jump button <paramref name="presses"/> times before a single jump could land again: the second press
    /// just after the first jump's delay window, the others every eight frames. Returns the jumps announced.
    /// </summary>
    List<int> JumpRepeatedly(HeroBody hero, int presses)
    {
        var announced = new List<int>();
        // Listens before the first press, so the ground jump is caught too. The numbers start at
        // zero: three jumps give 0, 1, 2.
        hero.MultiJump.OnMultiJump.AddListener(announced.Add);
        for (int i = 0; i < presses; i++)
        {
            Tap(KeyCode.Space);
            // The tap takes a frame of its own, so 14 more put the second press 15 frames after
            // the first, past the window of about 13. Later presses come 7 + 1 = 8 frames apart.
            Frames(i == 0 ? 14 : 7);
        }
        return announced;
    }

    /// <summary>
    /// An allowance of zero refuses even the jump from the ground, so nothing is announced and the
    /// count stays at zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    public void The_hero_jumps_in_the_air_up_to_its_allowance_before_touching_ground(int allowed, int made)
    {
        var hero = Hero(Vector3.Zero);
        hero.MultiJump.maxJumpCount.origin = allowed;
        // Five presses are one more than the largest allowance tried, so it is the allowance that
        // ends the series and not a lack of presses.
        var announced = JumpRepeatedly(hero, 5);
        Assert.Equal(Enumerable.Range(0, made), announced);
        Assert.Equal(made, hero.MultiJump.maxJumpCount.current);
        // A landing would reset the count and let later presses start a second series, so the
        // result only holds if the hero has not come down yet.
        if (made > 0) Assert.False(hero.Character.isGrounded, "the series should still be in the air");
    }

    [Fact]
    public void Each_jump_in_the_air_lifts_the_hero_again_and_the_count_starts_afresh_on_landing()
    {
        var hero = Hero(Vector3.Zero);
        var c = hero.Character;
        Tap(KeyCode.Space);
        Frames(20);
        // Starts at 2 because the ground jump is already made. The speed is read right after the
        // tap, before gravity can take the lift away again.
        for (int jump = 2; jump <= 3; jump++)
        {
            Assert.False(c.isGrounded);
            Tap(KeyCode.Space);
            Assert.True(c.velocity.Y > 5f, $"jump {jump} did not lift the hero");
            Frames(14);
        }
        Assert.Equal(3, hero.MultiJump.maxJumpCount.current);
        // Both flags are needed: the hero has to touch the ground and the jump has to be over. The
        // two frames after this give the reset of the count time to run.
        Assert.True(RunUntil(() => c.isGrounded && !c.isJumping, 3f));
        Frames(2);
        Assert.Equal(0, hero.MultiJump.maxJumpCount.current);
        Tap(KeyCode.Space);
        Assert.Equal(1, hero.MultiJump.maxJumpCount.current);
    }

    /// <summary>
    /// The cases close in on the window from both sides: 12 frames are 0.20 s and still too early
    /// for 0.22 s, 15 frames are 0.25 s and late enough.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(10, false)]
    [InlineData(12, false)]
    [InlineData(15, true)]
    [InlineData(20, true)]
    public void After_the_first_jump_the_button_is_not_read_for_the_delay_window(int framesLater, bool second)
    {
        var hero = Hero(Vector3.Zero);
        // The window is the standing jump's delay and a tenth of a second: 0.22 s, a little over 13 frames.
        Assert.Equal(hero.Character.standingJumpDelay + 0.1f, hero.MultiJump.jumpInputDealy, 4);
        Tap(KeyCode.Space);
        // One less than asked, because the first tap has already used a frame. For 12, that is 1 +
        // 11 frames before the second press.
        Frames(framesLater - 1);
        Tap(KeyCode.Space);
        // An early press is dropped and not kept for later, so the count stays at 1.
        Assert.Equal(second ? 2 : 1, hero.MultiJump.maxJumpCount.current);
    }

    /// <summary>
    /// Pairs a set-up name with the warning it must log, where null means the jump is allowed. Each
    /// name has to match a case of the switch below, as an unknown one would leave the hero simply
    /// standing there.
    /// </summary>
    public static TheoryData<string, string?> Refusals => new()
    {
        { "custom action and rolling", "[Dorsk-MultiJump] Not allowed during CustomAction" },
        { "first jump in the air", "[Dorsk-MultiJump] MultiJump must be started on the ground" },
        { "all jumps made", "[Dorsk-MultiJump] MultiJump count exceeded" },
        { "crouching without leave", "[Dorsk-MultiJump] Not allowed during Crouching" },
        { "crouching with leave", null },
        { "steep ground", "[Dorsk-MultiJump] Ground angle exceeds the Slope Limit" },
        { "tired", "[Dorsk-MultiJump] Stamina is not enough" },
        { "rolling", "[Dorsk-MultiJump] Not allowed during Rolling" },
        { "under water", "[Dorsk-MultiJump] Not allowed during Under Water" },
        { "at the water's surface", null },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void In_debug_mode_a_refused_jump_logs_its_first_failing_rule(string setUp, string? message)
    {
        var hero = Hero(Vector3.Zero);
        var c = hero.Character;
        var jump = hero.MultiJump;
        var swim = c.vdorskSwimming!;
        switch (setUp)
        {
            // Two rules fail at once here, and the custom action is the one reported, which pins
            // the order in which the rules are tried.
            case "custom action and rolling": c.customAction = c.isRolling = true; break;
            case "first jump in the air": c.isGrounded = false; break;
            // Also in the air, yet the count is reported and not the missing ground: the ground
            // rule speaks for the first jump, when current is still zero.
            case "all jumps made": jump.maxJumpCount.current = 3; c.isGrounded = false; break;
            case "crouching without leave": c.isCrouching = true; jump.allowFromCrouch = false; break;
            case "crouching with leave": c.isCrouching = true; break;
            // An angle equal to the limit is already too steep.
            case "steep ground": c.groundAngle = c.slopeLimit; break;
            case "tired": c.currentStamina = c.jumpStamina - 1f; break;
            case "rolling": c.isRolling = true; break;
            // A custom action is set in both water cases. Under water the water is named as the
            // reason, and at the surface the jump is allowed despite the custom action and the
            // missing ground.
            case "under water": swim.isSwimming = swim.isUnderWater = true; c.customAction = true; break;
            case "at the water's surface": swim.isSwimming = true; c.customAction = true; c.isGrounded = false; break;
        }
        Host.Capture.Clear();
        jump.debugMode = true;
        Assert.Equal(message is null, jump.MultiJumpConditions());
        // Read while debug mode is still on, so the single warning expected below also shows that
        // this property adds no second one.
        Assert.Equal(message is null, jump.canStartAction);
        var warnings = Host.Capture.Lines.Where(l => l.Level == LogLevel.Warning && l.Text.StartsWith("[Dorsk-MultiJump]")).Select(l => l.Text).ToList();
        Assert.Equal(message is null ? [] : [message], warnings);
        jump.debugMode = false;
        Host.Capture.Clear();
        jump.MultiJumpConditions();
        // With debug mode off the same refusal is silent at every log level, not just free of
        // warnings.
        Assert.Empty(Host.Capture.Lines);
    }

    [Fact]
    public void A_jump_at_the_waters_surface_leaves_the_swim_and_counts_as_the_first()
    {
        var hero = Hero(Vector3.Zero);
        Water(new Vector3(0f, 3f, 0f), new Vector3(8f, 4f, 8f));
        var swim = hero.Character.vdorskSwimming!;
        Assert.True(RunUntil(() => swim.isSwimming, 1f));
        // Gives the hero time to float up, since a jump from under water is refused.
        Frames(90);
        Assert.False(swim.isUnderWater);
        Tap(KeyCode.Space);
        Assert.False(swim.isSwimming);
        Assert.True(hero.Character.velocity.Y > 0f);
        Assert.Equal(1, hero.MultiJump.maxJumpCount.current);
        Assert.True(RunUntil(() => swim.isSwimming, 3f), "falling back in did not swim again");
    }
}
