/*
 * Pins down the gearbox arithmetic with plain numbers and no scene. Wheel speed times the ratio of
 * the current gear gives the engine speed, and the shift then compares that speed with a band of
 * 1000 to 3000 to pick a gear. The mean of the wheel speeds and the pitch of the engine sound are
 * checked on their own.
 */
using Dorsk.Game.Cars;

namespace Dorsk.Game.Tests.Hero.Cars.Simple;

public sealed class SimpleCarGearsTests
{
    /// <summary>
    /// The index is the gear, so gear 0 is first with the largest ratio and gear 4 is the top one.
    /// </summary>
    static readonly float[] Ratios = [3.5f, 2.5f, 2.0f, 1.5f, 1.0f];

    /// <summary>
    /// In the first row 1000 × 3.5 = 3500 is too fast, and gear 1 gives 2500. In the fourth row 400
    /// × 2.5 is exactly 1000 and does not count as lifted over the bottom, so the answer is gear 0
    /// with 1400.
    /// </summary>
    public static TheoryData<float, int, int, string> Shifts => new()
    {
        // RPM, gear before, gear after, why.
        { 1000f, 0, 1, "past the top in first: the lowest gear that brings it under 3000" },
        { 1300f, 1, 2, "past the top in second" },
        { 5000f, 4, 4, "past the top in top gear with nothing lower that fits: it stays" },
        { 400f, 4, 0, "under the bottom in top gear: the highest gear that lifts it over 1000" },
        { 200f, 2, 2, "under the bottom with no gear that lifts it: it stays" },
        { 1000f, 2, 2, "inside the band: no shift" },
    };

    [Theory]
    [MemberData(nameof(Shifts))]
    public void The_gearbox_shifts_to_the_gear_that_brings_the_engine_back_into_its_band(float rpm, int before, int after, string why)
    {
        float engine = SimpleCarGears.EngineRpm(rpm, Ratios, before);
        Assert.True(after == SimpleCarGears.Shift(rpm, engine, Ratios, before, 1000f, 3000f), why);
    }

    public static TheoryData<float[], float> Means => new()
    {
        { [100f, 100f], 100f },
        { [80f, 120f], 100f },
        { [50f], 50f },
        { [], 0f },
    };

    [Theory]
    [MemberData(nameof(Means))]
    public void The_engine_follows_the_mean_of_the_back_wheels_and_a_car_without_back_wheels_stands_at_0(float[] wheels, float mean)
    {
        float rpm = SimpleCarGears.MeanRpm(wheels);
        Assert.Equal(mean, rpm);
        // Dividing an empty sum by a count of 0 would give NaN, which would spread into the engine
        // speed and the pitch.
        Assert.False(float.IsNaN(rpm));
    }

    /// <summary>
    /// Gear 7 lies past the end of the five ratios and must give 0 rather than throw.
    /// </summary>
    [Theory]
    [InlineData(100f, 0, 350f)]
    [InlineData(100f, 4, 100f)]
    [InlineData(100f, 7, 0f)]
    public void The_engine_speed_is_the_wheels_speed_times_the_gears_ratio(float rpm, int gear, float engine) =>
        Assert.Equal(engine, SimpleCarGears.EngineRpm(rpm, Ratios, gear), 3);

    /// <summary>
    /// The expected values are 0.75 plus the size of the share, capped at 2: both 0.5 and -0.5 give
    /// 1.25, while 3 would give 3.75 and stops at 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.75f)]
    [InlineData(0.5f, 1.25f)]
    [InlineData(-0.5f, 1.25f)]
    [InlineData(3f, 2f)]
    public void The_engine_sound_rises_with_the_share_of_the_engines_range_up_to_twice_its_pitch(float share, float pitch) =>
        Assert.Equal(pitch, SimpleCarGears.Pitch(share), 4);
}
