/*
 * Tests the controller's meter arithmetic and patch decisions without the gameplay scene, so no
 * police are spawned from real templates. Manager builds a controller with its bands and kill
 * amounts, and one host step lets it work out the band limits. Tests then report kills through
 * OnAgentDeath, let time pass and read the meter, the bands' counters or the pending ReleasePatch
 * call. The patch rule and the star count are also called directly with chosen values.
 */
using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Police;

/// <summary>The wanted meter on a bare manager: its rise by kills, its decay, the kill amounts and the bands' patches.</summary>
public sealed class WantedMeterTests : HeadlessTest
{
    static readonly ProgressionAmounts[] Amounts =
    [
        new("Policeman", 0.1f, AgentTypes.PoliceMan),
        new("Civilian", 0.05f, AgentTypes.Civilian),
    ];

    /// <summary>
    /// The bands are given no limits here; the controller fills them in during the step, splitting
    /// the meter evenly. With the default five, each is 0.2 wide. The kill amounts are scaled by
    /// the number of bands, so no test may rely on either before that step.
    /// </summary>
    PoliceWantedLevelController Manager(int bands = 5, ProgressionAmounts[]? amounts = null)
    {
        var wanted = new SceneObject("Police Interface").Add<PoliceWantedLevelController>();
        wanted.progressionDistribution = (ProgressionAmounts[])(amounts ?? Amounts).Clone();
        wanted.progressConfigurations = Enumerable.Range(0, bands).Select(i => new WantedProgressionConfiguration
        {
            name = "Star-" + (i + 1), previousProgressIndex = i, progressIndex = i + 1, invokedFrequency = 2, invokedChance = 0.5f,
        }).ToArray();
        wanted.Seed(11);
        Host.Step();
        return wanted;
    }

    /// <summary>
    /// The meter loses 0.01 a second. One policeman after 4 s leaves 0.1 - 0.04 = 0.06, and three
    /// with the reading at 5 s leave 0.3 - 0.05 = 0.25. After 12 s the loss would exceed the 0.1
    /// gained, and the meter stops at zero.
    /// </summary>
    public static TheoryData<string, (float At, AgentTypes Kind)[], float, float> Kills => new()
    {
        // what happens, the kills (seconds after the start, kind), when the meter is read, the meter then
        { "nothing", [], 5f, 0f },
        { "one policeman", [(0f, AgentTypes.PoliceMan)], 0f, 0.1f },
        { "one policeman, 4 s later", [(0f, AgentTypes.PoliceMan)], 4f, 0.06f },
        { "one policeman, emptied after 10 s", [(0f, AgentTypes.PoliceMan)], 12f, 0f },
        { "a policeman and a civilian", [(0f, AgentTypes.PoliceMan), (0f, AgentTypes.Civilian)], 0f, 0.15f },
        { "three policemen 2 s apart", [(0f, AgentTypes.PoliceMan), (2f, AgentTypes.PoliceMan), (4f, AgentTypes.PoliceMan)], 5f, 0.25f },
        { "a kind without an amount adds nothing", [(0f, AgentTypes.Chopper)], 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Kills))]
    public void The_meter_rises_by_each_kill_and_sinks_a_hundredth_a_second(string what, (float At, AgentTypes Kind)[] kills, float readAt, float expected)
    {
        var wanted = Manager();
        float t = 0f;
        foreach (var (at, kind) in kills)
        {
            // Kill times count from the start, so only the difference to the previous one is run;
            // the rows must list kills in order of time.
            Host.RunFor(at - t);
            t = at;
            wanted.OnAgentDeath(kind, null);
        }
        Host.RunFor(readAt - t);
        // The tolerance equals 0.4 s of sinking, which absorbs the frames' rounding but not a
        // missed kill.
        Assert.True(MathF.Abs(wanted.currentProgress - expected) < 0.004f, $"{what}: meter {wanted.currentProgress}, meant {expected}");
    }

    [Fact]
    public void A_kill_beyond_the_top_keeps_its_excess_until_the_next_frame_and_an_unknown_kind_is_logged()
    {
        var wanted = Manager();
        wanted.currentProgress = 0.97f;
        wanted.OnAgentDeath(AgentTypes.PoliceMan, null);
        // 0.97 + 0.1 gives 1.07, which the kill itself does not cut off; the next frame brings it
        // down to 1. The check to two decimals allows for that frame's sinking.
        Assert.True(wanted.currentProgress > 1f);
        Host.Step();
        Assert.Equal(1f, wanted.currentProgress, 2);
        wanted.OnAgentDeath(AgentTypes.Chopper, null);
        Assert.Contains("No Agent Found with name : Chopper", Host.Capture.Texts);
    }

    /// <summary>
    /// The factor is the number of bands divided by five, rounded down, but at least 1: 14 bands
    /// give 2 and 4 bands still give 1, so few bands do not reduce the amounts to zero.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(14, 2)]
    [InlineData(15, 3)]
    public void Kill_amounts_grow_with_every_five_bands_and_never_vanish(int bands, int factor)
    {
        var wanted = Manager(bands);
        Assert.Equal(0.1f * factor, wanted.progressionDistribution[0].progressionAmount, 4);
    }

    [Fact]
    public void The_bands_split_the_meter_evenly_and_the_later_band_holds_a_shared_edge()
    {
        var wanted = Manager(4);
        // Sinking is turned off so that the meter stays exactly on the edge at 0.5.
        wanted.progressBarReductionSpeed = 0f;
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f], wanted.progressConfigurations.Select(b => b.minProgressLimit));
        wanted.currentProgress = 0.5f;
        Host.Step();
        Assert.Equal("Star-3", wanted.currentWantedProgressionConfiguratoin!.name);
        // Both neighbours count as active on the shared edge, the lower one full at 1 and the
        // upper one empty at 0, yet only the later is the current band.
        Assert.True(wanted.progressConfigurations[1].isConfActive && wanted.progressConfigurations[2].isConfActive);
        Assert.Equal(1f, wanted.progressConfigurations[1].currentRegionalProgress);
        Assert.Equal(0f, wanted.progressConfigurations[2].currentRegionalProgress);
    }

    [Fact]
    public void A_kill_before_any_band_holds_the_meter_decides_nothing()
    {
        // Built without Manager, so there are no bands and no frame has run. The kill must then
        // pass without an error, a current band or a pending patch.
        var wanted = new SceneObject("Police Interface").Add<PoliceWantedLevelController>();
        wanted.progressionDistribution = (ProgressionAmounts[])Amounts.Clone();
        wanted.OnAgentDeath(AgentTypes.PoliceMan, null);
        Assert.Null(wanted.currentWantedProgressionConfiguratoin);
        Assert.False(wanted.IsCallPending(nameof(PoliceWantedLevelController.ReleasePatch)));
    }

    [Fact]
    public void The_first_kill_in_a_band_always_calls_a_patch_and_later_ones_by_chance_up_to_the_frequency()
    {
        var wanted = Manager();
        var band = wanted.progressConfigurations[0];
        // With a chance of 0 the patch for the first kill can come only from the rule that a
        // band's first kill always calls one.
        band.invokedChance = 0f;
        // Small civilian kills keep the meter inside the first band.
        wanted.progressionDistribution[1].progressionAmount = 0.01f;
        wanted.OnAgentDeath(AgentTypes.PoliceMan, null);
        Assert.True(band.alreadInvoked);
        Assert.Equal(1, band.currentInvokedAmount);
        Assert.True(wanted.IsCallPending(nameof(PoliceWantedLevelController.ReleasePatch)));
        // Lets the pending patch be released, so that a call found pending later could only come
        // from a later kill.
        Host.RunFor(0.4f);
        wanted.OnAgentDeath(AgentTypes.Civilian, null);
        Assert.Equal(1, band.currentInvokedAmount);
        Assert.False(wanted.IsCallPending(nameof(PoliceWantedLevelController.ReleasePatch)));
        band.invokedChance = 1f;
        wanted.OnAgentDeath(AgentTypes.Civilian, null);
        Assert.Equal(2, band.currentInvokedAmount);
        Assert.Contains("Star-1 Invoked Again", Host.Capture.Texts);
        Host.RunFor(0.4f);
        // The chance is still 1, so only the frequency of 2, already used up, holds this patch
        // back.
        wanted.OnAgentDeath(AgentTypes.Civilian, null);
        Assert.Equal(2, band.currentInvokedAmount);
    }

    [Fact]
    public void Leaving_a_band_and_coming_back_starts_a_new_stay()
    {
        var wanted = Manager();
        var first = wanted.progressConfigurations[0];
        // A single patch per stay is used up by the first kill, so the count can reach 1 again
        // only if leaving the band reset it.
        first.invokedFrequency = 1;
        wanted.OnAgentDeath(AgentTypes.PoliceMan, null);
        Assert.Equal(1, first.currentInvokedAmount);
        wanted.currentProgress = 0.3f;
        Host.Step();
        Assert.False(first.alreadInvoked);
        Assert.Equal(0, first.currentInvokedAmount);
        wanted.currentProgress = 0.05f;
        // No frame runs between setting the meter and this kill, so the kill itself has to find
        // the band anew before deciding on a patch.
        wanted.OnAgentDeath(AgentTypes.Civilian, null);
        Assert.Equal(1, first.currentInvokedAmount);
    }

    /// <summary>
    /// A draw equal to the chance still passes, as 0.5 against 0.5 shows. A least progress of 0.6
    /// fails against the band's 0.5, and three patches out of three leave none to call.
    /// </summary>
    public static TheoryData<float, float, float, int, bool> Chances => new()
    {
        // the draw, the band's chance, the least regional progress, patches so far (of 3), whether a later patch follows
        { 0.2f, 0.5f, 0f, 1, true },
        { 0.5f, 0.5f, 0f, 1, true },
        { 0.51f, 0.5f, 0f, 1, false },
        { 0.2f, 0.5f, 0.6f, 1, false },
        { 0.2f, 0.5f, 0f, 3, false },
    };

    [Theory]
    [MemberData(nameof(Chances))]
    public void A_later_patch_needs_the_draw_within_the_chance_enough_progress_and_patches_left(float draw, float chance, float least, int sofar, bool follows)
    {
        var band = new WantedProgressionConfiguration
        {
            name = "Star-2", invokedFrequency = 3, invokedChance = chance, minPerUnitsToInvoke = least,
            alreadInvoked = true, currentInvokedAmount = sofar, currentRegionalProgress = 0.5f,
        };
        Assert.Equal(follows, band.DecidePatch(draw));
        // DecidePatch does its own counting: the amount grows by one exactly when it answers yes.
        Assert.Equal(sofar + (follows ? 1 : 0), band.currentInvokedAmount);
    }

    [Fact]
    public void The_levels_draws_come_from_its_own_generator_seeded_once()
    {
        var shared = Runtime.Current.Random;
        shared.Reseed(5);
        // A twin generator with the same seed tells what the shared one must give first. If
        // building the manager or deciding its patches drew from the shared one, its next value
        // would differ.
        float expected = new RandomSource(5).Value;
        var wanted = Manager();
        wanted.progressConfigurations[0].invokedChance = 1f;
        for (int i = 0; i < 4; i++) wanted.OnAgentDeath(AgentTypes.Civilian, null);
        Assert.Equal(expected, shared.Value);
    }

    /// <summary>
    /// A star needs the meter above the band's lower limit, not on it: 0.2 lights one star, 0.21
    /// lights two, and an empty meter lights none.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.01f, 1)]
    [InlineData(0.2f, 1)]
    [InlineData(0.21f, 2)]
    [InlineData(0.99f, 5)]
    public void A_star_lights_for_every_band_the_meter_has_entered(float meter, int stars)
    {
        var wanted = Manager();
        Assert.Equal(stars, WantedStars.Lit(wanted.progressConfigurations, meter));
    }
}
