/*
 * Pins down the rules behind the result screens: what a death report means, what a win or a crate
 * pays, and which level comes next. The rules are static calls on plain values, so no level or
 * host is started and the cases do not depend on each other.
 */
namespace Dorsk.Game.Tests.Shell.Hub;

public class ResultRulesTests
{
    /// <summary>
    /// The rows also fix which rule wins. An enemy's death with mission and tutorial both on
    /// follows the mission, so 0 left gives MissionCleared even at 3 tutorial kills. Without a
    /// mission only exactly 3 kills clear the tutorial; 4 counts as a plain TutorialKill. The
    /// player is down at 0 or below, so 0.5 means Nothing.
    /// </summary>
    public static TheoryData<string, float, bool, int, bool, int, DeathOutcome> Reports => new()
    {
        // tag, health, mission, enemies left, tutorial, tutorial kills → outcome
        { "Player", 0f, false, 0, false, 0, DeathOutcome.HeroDown },
        { "Player", -12f, true, 3, false, 0, DeathOutcome.HeroDown },
        { "Player", 0.5f, true, 3, false, 0, DeathOutcome.Nothing },
        { "Enemy", 0f, true, 2, false, 0, DeathOutcome.MissionKill },
        { "Enemy", -3f, true, 0, false, 0, DeathOutcome.MissionCleared },
        { "Enemy", 0f, true, 0, true, 3, DeathOutcome.MissionCleared },
        { "Enemy", 0f, false, 0, true, 2, DeathOutcome.TutorialKill },
        { "Enemy", 0f, false, 0, true, 3, DeathOutcome.TutorialCleared },
        { "Enemy", 0f, false, 0, true, 4, DeathOutcome.TutorialKill },
        { "Enemy", 0f, false, 0, false, 0, DeathOutcome.LevelWon },
        { "Police", 0f, true, 0, true, 3, DeathOutcome.Nothing },
        { "", 0f, false, 0, false, 0, DeathOutcome.Nothing },
    };

    /// <summary>
    /// The kill target comes from the default tuning, so changing that default breaks the rows with
    /// 2, 3 and 4 kills.
    /// </summary>
    [Theory]
    [MemberData(nameof(Reports))]
    public void A_death_report_means_what_its_tag_and_the_level_say(string tag, float health, bool mission, int left, bool tutorial, int kills, DeathOutcome expected) =>
        Assert.Equal(expected, DeathReports.Judge(tag, health, mission, left, tutorial, kills, ResultTuning.Default.TutorialKills));

    /// <summary>
    /// The last row would overflow an int when multiplied; the payout must stop at int.MaxValue
    /// instead of wrapping to another number.
    /// </summary>
    [Theory]
    [InlineData(50, 6, 300)]
    [InlineData(80, 4, 320)]
    [InlineData(0, 9, 0)]
    [InlineData(int.MaxValue, 3, int.MaxValue)]
    public void A_won_mission_pays_its_coins_per_kill_times_its_kills(int scoreGiven, int kills, int payout) =>
        Assert.Equal(payout, LevelPayout.Mission(scoreGiven, kills));

    /// <summary>
    /// Multiplied returns only the extra coins. For 300 and 2 it adds 600, making 900, so an offer
    /// of 2 ends at three times the payout and one of 4 at five times.
    /// </summary>
    [Theory]
    [InlineData(300, 2, 900)]
    [InlineData(300, 4, 1500)]
    [InlineData(400, 2, 1200)]
    public void The_rewarded_offers_end_the_payout_at_three_and_five_times(int payout, int times, int total) =>
        Assert.Equal(total, payout + LevelPayout.Multiplied(payout, times));

    /// <summary>
    /// Names match exactly, including case; an unknown name or null pays 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("crate1", 100)]
    [InlineData("crate2", 200)]
    [InlineData("crate3", 300)]
    [InlineData("crate4", 0)]
    [InlineData("Crate1", 0)]
    [InlineData(null, 0)]
    public void Each_crate_pays_its_coins(string? crate, int coins) => Assert.Equal(coins, LevelPayout.Crate(crate));

    /// <summary>
    /// Indexes count from 0. Winning level 0 of 3 with nothing further open moves both values to 1;
    /// winning 1 with 2 already open moves only the selection; winning the last level, index 2 of
    /// 3, changes nothing.
    /// </summary>
    [Theory]
    // selected, unlocked, levels → selected, unlocked, unlock, advance
    [InlineData(0, 0, 3, 1, 1, true, true)]
    [InlineData(1, 2, 3, 2, 2, false, true)]
    [InlineData(2, 2, 3, 2, 2, false, false)]
    [InlineData(1, 1, 2, 1, 1, false, false)]
    public void A_won_level_unlocks_the_next_only_when_it_was_the_newest(int selected, int unlocked, int levels, int nextSelected, int nextUnlocked, bool unlock, bool advance) =>
        Assert.Equal(new LevelStep(nextSelected, nextUnlocked, unlock, advance), LevelUnlock.After(selected, unlocked, levels));
}
