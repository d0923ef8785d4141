/*
 * Covers the stored use counts of the six powers: filling them for a level, refilling and
 * spending. The tests write counts through the settings, call PowerCounters and read the store
 * back by raw key, so the key names are checked along with the numbers.
 */
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Heroes;

public class PowerCountersTests : HeadlessTest
{
    /// <summary>
    /// In the same order as PowerCounters.All, which the first test compares entry by entry.
    /// </summary>
    static readonly string[] Keys = ["Power1", "Power2", "Power3", "BubblerPower", "BaloonPower", "FireFlame"];

    /// <summary>
    /// A missing key reads as -99, so it cannot be mistaken for a stored 0.
    /// </summary>
    static int[] Stored() => Array.ConvertAll(Keys, k => Store.GetInt(k, -99));

    [Fact]
    public void A_first_game_gives_every_power_two_uses_and_a_later_level_keeps_what_is_stored()
    {
        PowerCounters.PrepareForLevel(PowerTuning.Default);
        Assert.Equal([2, 2, 2, 2, 2, 2], Stored());
        Assert.Equal(Keys, Array.ConvertAll(PowerCounters.All, k => PowerCounters.Setting(k).Key));

        GameSettings.Power2.Write(7);
        // A stored 0 means spent, not missing, so the next level must not fill it up to 2.
        GameSettings.FireFlame.Write(0);
        PowerCounters.PrepareForLevel(PowerTuning.Default);
        Assert.Equal([2, 7, 2, 2, 2, 0], Stored());
        Assert.False(GameSettings.PowerOnStart.Exists);
    }

    [Fact]
    public void The_toilet_mode_resets_the_counters_once_and_remembers_it()
    {
        // 9 is neither the starting count nor missing, so finding 2 afterwards proves a real
        // reset.
        foreach (var kind in PowerCounters.All) PowerCounters.Setting(kind).Write(9);
        GameSettings.ModeSelect.Write(1);

        PowerCounters.PrepareForLevel(PowerTuning.Default);
        Assert.Equal([2, 2, 2, 2, 2, 2], Stored());
        Assert.Equal(1, GameSettings.PowerOnStart.Read());

        GameSettings.Power1.Write(5);
        // PowerOnStart is now 1, so the second call leaves the 5 alone.
        PowerCounters.PrepareForLevel(PowerTuning.Default);
        Assert.Equal(5, GameSettings.Power1.Read());
    }

    /// <summary>
    /// Numbered powers add 3 and stop at int.MaxValue instead of wrapping to a negative count. The
    /// others are set to 3 whatever they held, so a 5 goes down and a -4 comes up.
    /// </summary>
    public static TheoryData<PowerKind, int, int> Refills => new()
    {
        { PowerKind.Two, 0, 3 },
        { PowerKind.Two, 2, 5 },
        { PowerKind.One, int.MaxValue - 1, int.MaxValue },
        { PowerKind.Baloon, 0, 3 },
        { PowerKind.Bubble, 5, 3 },
        { PowerKind.FireFlame, -4, 3 },
    };

    [Theory]
    [MemberData(nameof(Refills))]
    public void A_refill_adds_three_to_a_numbered_power_and_sets_the_others_to_three(PowerKind kind, int stored, int after)
    {
        PowerCounters.Setting(kind).Write(stored);
        Assert.Equal(after, PowerCounters.Refill(kind, PowerTuning.Default));
        Assert.Equal(after, PowerCounters.Read(kind));
    }

    /// <summary>
    /// A refused use writes nothing: -3 stays -3 and is not raised to 0.
    /// </summary>
    [Theory]
    [InlineData(2, true, 1)]
    [InlineData(1, true, 0)]
    [InlineData(0, false, 0)]
    [InlineData(-3, false, -3)]
    public void A_use_spends_one_and_is_refused_with_nothing_left(int stored, bool used, int after)
    {
        GameSettings.BubblerPower.Write(stored);
        Assert.Equal(used, PowerCounters.TryUse(PowerKind.Bubble, out _));
        Assert.Equal(after, GameSettings.BubblerPower.Read());
    }

    /// <summary>
    /// Looked up on each access and not kept in a field, so it follows whichever runtime is
    /// current.
    /// </summary>
    static KeyValueStore Store => Runtime.Current.Store;
}
