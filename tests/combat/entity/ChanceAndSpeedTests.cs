/*
 * Checks the chance and percentage helpers with fixed numbers, and the slow-motion routine by
 * stepping the clock by hand. The slow-motion tests share the global GameTime: the routine writes
 * Scale and FixedDelta, and the tests read them between steps. Scale drops to the factor at once,
 * then climbs back to 1 by real time divided by the duration.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity;

public class ChanceAndSpeedTests : CombatTest
{
    [Theory]
    [InlineData(0f, 100f, 0f, true)]
    [InlineData(0f, 100f, 100f, true)]
    [InlineData(10f, 20f, 10f, true)]
    [InlineData(10f, 20f, 20f, true)]
    [InlineData(10f, 20f, 20.5f, false)]
    [InlineData(10f, 20f, 9.5f, false)]
    [InlineData(50f, 40f, 45f, false)]
    [InlineData(100f, 100f, 100f, true)]
    public void A_dice_roll_succeeds_inside_its_window_both_ends_included(float min, float max, float roll, bool expected)
    {
        // The random source yields a fraction and DiceRoll works in percent, so a roll of 20.5 is
        // forced as 0.205. A window with its minimum above its maximum, such as 50 to 40, does not
        // succeed.
        Host.Runtime.Random.Force(() => roll / 100f);

        Assert.Equal(expected, Qorix_Utilities.DiceRoll(min, max));
    }

    [Theory]
    [InlineData(100f, 2f, 2f)]
    [InlineData(50f, 2f, 4f)]
    [InlineData(0f, 2f, 2f)]
    [InlineData(200f, 2f, 1f)]
    [InlineData(200f, 0f, 0f)]
    public void A_speed_percentage_scales_a_time(float percentage, float value, float expected)
    {
        // The time is divided by the percentage as a fraction: 2 at 50 percent gives 2 / 0.5 = 4.
        // Zero percent leaves the time as it is instead of dividing by zero.
        Assert.Equal(expected, Qorix_Utilities.ModifyTimeByPercentage(percentage, value));
    }

    [Fact]
    public void A_percentage_of_a_value()
    {
        Assert.Equal(30f, Qorix_Utilities.PercentageOfValue(15f, 200f));
    }

    [Fact]
    public void Slow_motion_jumps_to_its_factor_and_eases_back_over_the_real_duration()
    {
        var entity = EntityOf(Fighter("Hero"));

        entity.ModifyGameSpeed(0.2f, 2f, 0f);
        Assert.Equal(0.2f, GameTime.Scale);
        // The fixed step shrinks with the scale: 0.02 * 0.2 = 0.004.
        Assert.Equal(0.004f, GameTime.FixedDelta, 6);

        Step(0.1f);
        // One step adds 0.1 / 2 = 0.05 to the scale. Had the slowed game time been used, it would
        // have added only 0.01.
        Assert.Equal(0.25f, GameTime.Scale, 4);
        Assert.Equal(0.005f, GameTime.FixedDelta, 6);

        Run(20, 0.1f);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(0.02f, GameTime.FixedDelta);
    }

    [Fact]
    public void Slow_motion_stops_untouched_when_a_pause_sets_the_time_scale_meanwhile()
    {
        Qorix_Utilities.StartOnHost(Qorix_Utilities.ModifyGameSpeed(0.2f, 2f, 0f));
        Step(0.1f);

        GameTime.Scale = 0f;
        // Three seconds outlast the two-second effect, so a routine that went on easing would have
        // raised the scale by now.
        Run(30, 0.1f);

        Assert.Equal(0f, GameTime.Scale);
    }

    /// <summary>
    /// In turn: the scale is not at normal speed when the effect starts, the factor changes
    /// nothing, and the duration is negative.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.2f, 2f, 0.5f)]
    [InlineData(1f, 1f, 2f, 1f)]
    [InlineData(1f, 3f, -1f, 1f)]
    public void Slow_motion_that_cannot_run_leaves_or_restores_normal_speed_and_ends_at_once(float startScale, float factor, float duration, float expected)
    {
        GameTime.Scale = startScale;

        var routine = Qorix_Utilities.StartOnHost(Qorix_Utilities.ModifyGameSpeed(factor, duration, 0f))!;

        Assert.True(routine.IsDone);
        Assert.Equal(expected, GameTime.Scale);
    }

    [Fact]
    public void A_speed_factor_below_zero_stops_time_without_a_zero_fixed_step()
    {
        Qorix_Utilities.StartOnHost(Qorix_Utilities.ModifyGameSpeed(-1f, 1f, 0f));

        Assert.Equal(0f, GameTime.Scale);
        Assert.True(GameTime.FixedDelta > 0f);
        // The scale climbs from 0 to 1 within these 1.2 seconds, which works only because the
        // easing does not depend on game time, which stands still at scale 0.
        Run(12, 0.1f);
        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void A_delayed_slow_motion_waits_in_game_time_first()
    {
        Qorix_Utilities.StartOnHost(Qorix_Utilities.ModifyGameSpeed(0.5f, 1f, 0.5f));
        // 0.4 seconds fall short of the 0.5 delay, and two more steps pass it.
        Run(4, 0.1f);
        Assert.Equal(1f, GameTime.Scale);

        Run(2, 0.1f);
        Assert.True(GameTime.Scale < 1f);
    }
}
