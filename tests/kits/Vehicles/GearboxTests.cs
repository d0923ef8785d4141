/*
 * Drives a Gearbox directly with made-up wheel speeds and time steps, with no car or scene around
 * it. Gears change only through repeated Update calls, so the tests sweep the wheel speed or hold
 * it before they read Gear, EngineRpm or TotalRatio. The expected gears and speeds assume the
 * default ratios and shift points of a new Gearbox.
 */
namespace Dorsk.Kits.Tests.Vehicles;

public class GearboxTests
{
    /// <summary>Steps the box at a steady wheel speed long enough for every shift it wants.</summary>
    static int SettleAt(Gearbox box, float wheelRpm)
    {
        for (int i = 0; i < 50; i++) box.Update(wheelRpm, 0.1f);
        return box.Gear;
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(100f, 1)]
    [InlineData(380f, 2)]
    [InlineData(600f, 3)]
    [InlineData(800f, 4)]
    [InlineData(1100f, 5)]
    [InlineData(3000f, 5)]
    public void Rising_wheel_speed_settles_in_the_gear_whose_engine_speed_lies_in_the_band(float wheelRpm, int gear)
    {
        var box = new Gearbox();
        // The sweep climbs 10 rpm per 0.1 s so the box meets the speeds in order; SettleAt then
        // gives it 50 × 0.1 = 5 s more to finish shifting.
        for (float w = 0f; w <= wheelRpm; w += 10f) box.Update(w, 0.1f);
        Assert.Equal(gear, SettleAt(box, wheelRpm));
        // Top gear is exempt because it has nothing to shift up to, as in the 3000 rpm case.
        if (gear < box.ForwardGears) Assert.True(box.EngineRpm <= box.shiftUpRpm, $"{box.EngineRpm}");
    }

    [Fact]
    public void Shifting_down_happens_at_lower_speeds_than_shifting_up_so_a_steady_speed_never_hunts()
    {
        var box = new Gearbox();
        // Indexed by gear number, hence the extra slot. upAt[g] is the speed at which g was
        // entered from below and downAt[g] the speed at which it was left, so both describe the
        // same boundary.
        var upAt = new float[box.ForwardGears + 1];
        var downAt = new float[box.ForwardGears + 1];
        for (float w = 0f; w < 1500f; w += 2f)
        {
            int before = box.Gear;
            box.Update(w, 0.05f);
            if (box.Gear > before) upAt[box.Gear] = w;
        }
        for (float w = 1500f; w > 0f; w -= 2f)
        {
            int before = box.Gear;
            box.Update(w, 0.05f);
            if (box.Gear < before) downAt[before] = w;
        }
        for (int g = 2; g <= box.ForwardGears; g++)
        {
            // An entry still at zero means that gear was skipped in the sweep.
            Assert.True(upAt[g] > 0f && downAt[g] > 0f, $"gear {g}: up at {upAt[g]}, down at {downAt[g]}");
            // With an upshift at 400 rpm, the downshift would have to come below 320.
            Assert.True(downAt[g] < upAt[g] * 0.8f, $"gear {g}: up at {upAt[g]}, down at {downAt[g]}");
            var steady = new Gearbox();
            SettleAt(steady, (upAt[g] + downAt[g]) * 0.5f);
            int settled = steady.Gear;
            for (int i = 0; i < 100; i++) steady.Update((upAt[g] + downAt[g]) * 0.5f, 0.05f);
            Assert.Equal(settled, steady.Gear);
        }
        Assert.Equal(1, box.Gear);
    }

    [Fact]
    public void Reverse_is_chosen_and_left_explicitly_and_no_forward_shift_happens_in_it()
    {
        var box = new Gearbox();
        box.SelectReverse(true);
        // 2000 rpm is far beyond the 1100 that reaches fifth in a forward gear.
        for (int i = 0; i < 50; i++) box.Update(2000f, 0.1f);
        Assert.Equal(-1, box.Gear);
        Assert.Equal(box.reverseRatio * box.finalDrive, box.TotalRatio);
        box.SelectReverse(false);
        Assert.Equal(1, box.Gear);
    }

    [Fact]
    public void A_box_without_forward_ratios_stays_in_first_with_a_ratio_of_one()
    {
        var box = new Gearbox { ratios = [] };
        var none = new Gearbox { ratios = null! };
        none.Update(5000f, 0.1f);
        Assert.Equal(1, none.Gear);
        for (int i = 0; i < 20; i++) box.Update(5000f, 0.1f);
        Assert.Equal(1, box.Gear);
        Assert.Equal(box.finalDrive, box.TotalRatio);
    }
}
