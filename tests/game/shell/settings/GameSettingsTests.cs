/*
 * Pins the names, value types and defaults of the stored settings, and how reads behave when the
 * stored value does not fit. Values are mostly written straight to Store under a literal key and
 * read back through GameSettings, so a renamed key or a changed type fails here. That matters
 * because a value saved under an old name would no longer be found and would read as its default.
 * The remaining tests cover array indexes and numbered powers.
 */
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Shell;

public class GameSettingsTests : HeadlessTest
{
    /// <summary>
    /// Tells the test which setting type to cast to. The table holds settings of three types in one
    /// column, so they travel as object.
    /// </summary>
    public enum Kind { Int, Float, Text }

    /// <summary>Every fixed key of the store: its name, its type and what a read answers while it is missing.</summary>
    public static TheoryData<string, Kind, object, object> Keys => new()
    {
        { "coins", Kind.Int, 0, GameSettings.Coins },
        { "isTutorial", Kind.Int, 0, GameSettings.IsTutorial },
        { "isTutorial_Toilet", Kind.Int, 0, GameSettings.IsTutorialToilet },
        { "Tutorialcompleted", Kind.Int, 0, GameSettings.TutorialCompleted },
        { "FirstTimeAfterTutorial", Kind.Int, 0, GameSettings.FirstTimeAfterTutorial },
        { "FirstTimeComing_1", Kind.Int, 0, GameSettings.FirstTimeComing },
        { "SelectedPlayerChar", Kind.Int, 0, GameSettings.SelectedPlayerChar },
        { "ModeSelect", Kind.Int, 0, GameSettings.ModeSelect },
        { "WorldSelect", Kind.Int, 0, GameSettings.WorldSelect },
        { "DifficultySelect", Kind.Int, 0, GameSettings.DifficultySelect },
        { "SelectedLevel", Kind.Int, 0, GameSettings.SelectedLevel },
        { "TotalLevelsUnlocked", Kind.Int, 0, GameSettings.TotalLevelsUnlocked },
        { "CurrentLevel", Kind.Int, 0, GameSettings.CurrentLevel },
        { "PhoneMissionSpeedJumpButtion", Kind.Int, 0, GameSettings.PhoneMissionSpeedJumpButton },
        { "currentSelectedPlayer", Kind.Int, 0, GameSettings.CurrentSelectedPlayer },
        { "UnlockedPlayer0", Kind.Int, 0, GameSettings.UnlockedPlayer[0] },
        { "UnlockedPlayer3", Kind.Int, 0, GameSettings.UnlockedPlayer[3] },
        { "TotalCoinsEarned", Kind.Int, 0, GameSettings.TotalCoinsEarned },
        { "ComingFromGP", Kind.Int, 0, GameSettings.ComingFromGP },
        { "SelectedPlayer", Kind.Int, 0, GameSettings.SelectedPlayer },
        { "Power1", Kind.Int, 0, GameSettings.Power1 },
        { "Power2", Kind.Int, 0, GameSettings.Power2 },
        { "Power3", Kind.Int, 0, GameSettings.Power3 },
        { "BaloonPower", Kind.Int, 0, GameSettings.BaloonPower },
        { "BubblerPower", Kind.Int, 0, GameSettings.BubblerPower },
        { "FireFlame", Kind.Int, 0, GameSettings.FireFlame },
        { "PowerOnStart", Kind.Int, 0, GameSettings.PowerOnStart },
        { "power", Kind.Int, 0, GameSettings.RewardedPower },
        { "PowerTutorialOneTime", Kind.Int, 0, GameSettings.PowerTutorialOneTime },
        { "Power Button 2", Kind.Int, 0, GameSettings.PowerHintShown("Power Button 2") },
        { "HintHandOne", Kind.Int, 0, GameSettings.HintShown("HintHandOne") },
        { "hero_vela", Kind.Int, 0, GameSettings.HeroUnlocked("hero_vela") },
        { "HealthCount", Kind.Int, 0, GameSettings.HealthCount },
        { "StaminaCount", Kind.Int, 0, GameSettings.StaminaCount },
        { "Sounds", Kind.Int, 1, GameSettings.Sounds },
        { "Vol", Kind.Float, 1f, GameSettings.Vol },
        { "volume", Kind.Float, 0f, GameSettings.SliderVolume },
        { "ticks", Kind.Int, 0, GameSettings.QualityTick },
        { "isEntireDayMode", Kind.Int, 0, GameSettings.IsEntireDayMode },
        { "AppReview", Kind.Int, 0, GameSettings.AppReview },
        { "RateUs", Kind.Int, 0, GameSettings.RateUs },
        { "Achievement", Kind.Int, 0, GameSettings.AchievementHint },
        { "AchievementState_2", Kind.Text, "", GameSettings.AchievementState[2] },
        { "achievement4", Kind.Int, 0, GameSettings.AchievementPaid[4] },
        { "totalGold", Kind.Int, 100, GameSettings.TotalGold },
        { "totalEnergy", Kind.Int, 0, GameSettings.TotalEnergy },
        { "totalLife", Kind.Int, 0, GameSettings.TotalLife },
        { "totalMoney", Kind.Int, 0, GameSettings.TotalMoney },
        { "totalGem1", Kind.Int, 0, GameSettings.TotalGem1 },
        { "totalGem2", Kind.Int, 0, GameSettings.TotalGem2 },
        { "totalGem3", Kind.Int, 0, GameSettings.TotalGem3 },
        { "totalGem4", Kind.Int, 0, GameSettings.TotalGem4 },
    };

    /// <summary>
    /// Reads once before the key exists and once after it is written, in that order, since the
    /// first read is only meaningful on a missing key. Most defaults are zero or empty; Sounds and
    /// Vol start at 1 and TotalGold at 100. For array members the index is part of the key, so
    /// UnlockedPlayer[3] reads UnlockedPlayer3, while PowerHintShown, HintShown and HeroUnlocked
    /// use the name they are given as the key.
    /// </summary>
    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_key_reads_its_default_while_missing_and_its_value_once_written(string key, Kind kind, object missing, object setting)
    {
        switch (kind)
        {
            case Kind.Int:
                var i = (IntSetting)setting;
                Assert.Equal(key, i.Key);
                // The default is unboxed, which needs the exact type. A Float row must therefore
                // give 1f, because a plain 1 would throw an InvalidCastException.
                Assert.Equal((int)missing, i.Read());
                // 37 differs from the integer defaults in the table, 0, 1 and 100, so a read that
                // still answered the default would be noticed.
                Store.SetInt(key, 37);
                Assert.Equal(37, i.Read());
                break;
            case Kind.Float:
                var f = (FloatSetting)setting;
                Assert.Equal(key, f.Key);
                Assert.Equal((float)missing, f.Read());
                // 0.25 is exact in binary, so it can be compared without a tolerance, and it
                // differs from both float defaults.
                Store.SetFloat(key, 0.25f);
                Assert.Equal(0.25f, f.Read());
                break;
            default:
                var t = (StringSetting)setting;
                Assert.Equal(key, t.Key);
                Assert.Equal((string)missing, t.Read());
                // Quotes and braces must come back unchanged: the setting hands over the raw text
                // and leaves parsing to its reader.
                Store.SetString(key, "{\"Progress\":3}");
                Assert.Equal("{\"Progress\":3}", t.Read());
                break;
        }
    }

    [Fact]
    public void A_value_of_another_type_under_a_key_reads_as_the_default()
    {
        // A text under an integer key counts as missing, so Sounds answers its default of 1 and
        // SoundOn, which follows it, stays true.
        Store.SetString("Sounds", "on");
        Store.SetInt("Vol", 1);
        Assert.Equal(1, GameSettings.Sounds.Read());
        Assert.True(GameSettings.SoundOn);
        Assert.Equal(1f, GameSettings.Vol.Read());
    }

    [Theory]
    [InlineData(0, 4, 0)]
    [InlineData(3, 4, 3)]
    [InlineData(4, 4, 0)]
    [InlineData(-1, 4, 0)]
    [InlineData(int.MaxValue, 4, 0)]
    [InlineData(int.MinValue, 4, 0)]
    [InlineData(2, 0, 0)]
    public void An_index_read_outside_its_array_falls_back_to_the_first_entry_and_keeps_the_stored_value(int stored, int count, int expected)
    {
        // With 4 entries the legal indexes are 0 to 3, so a stored 4 reads as 0, just as -1 and
        // the two integer extremes do. With no entries the answer is 0 as well, although no such
        // entry exists, so a caller has to check for an empty array itself.
        GameSettings.SelectedPlayerChar.Write(stored);
        Assert.Equal(expected, GameSettings.SelectedPlayerChar.ReadIndex(count));
        // Reads the store directly to show that the fallback is not written back. A stored 4 stays
        // 4 and becomes valid again if the array grows.
        Assert.Equal(stored, Store.GetInt("SelectedPlayerChar"));
        bool warned = Host.Capture.Texts.Any(t => t.Contains("SelectedPlayerChar", StringComparison.Ordinal));
        // A warning naming the key is expected when the answer replaces the stored value, as with
        // 4 becoming 0, or when the array is empty. A stored 0 with 4 entries is a normal read and
        // must stay silent.
        Assert.Equal(stored != expected || count == 0, warned);
    }

    [Fact]
    public void Numbered_powers_map_to_their_counters_and_nothing_else()
    {
        Assert.Equal("Power1", GameSettings.NumberedPower(1)!.Value.Key);
        Assert.Equal("Power3", GameSettings.NumberedPower(3)!.Value.Key);
        // Powers are numbered from 1, so 0 and 4 lie just outside the range on either side. They
        // give null and not a neighbouring counter, which means callers must check the result
        // before using it.
        Assert.Null(GameSettings.NumberedPower(0));
        Assert.Null(GameSettings.NumberedPower(4));
    }
}
