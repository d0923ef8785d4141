/*
 * Plays the crate panel from opening to claim and compares the prize with one worked out
 * beforehand by replaying the same seed on a fresh crate. Both sides draw from the shared Dice, so
 * the seed must be set again just before the crate is pressed. The last test pays crates by name,
 * without the panel.
 */
using Dorsk.Engine;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Tests.Shell.Economy;

/// <summary>The crate panel of the gameplay scene, as a won level shows it.</summary>
public class CratePanelTests : GameplaySceneTest
{
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(2024)]
    public void A_crate_opens_in_real_time_and_pays_its_seeded_draw(int seed)
    {
        SkipTutorial();
        var hub = StartLevel(2);
        GameSettings.Coins.Write(10);
        var expected = Expected(seed);

        hub.CrateOpenPanel!.SetActive(true);
        Host.Step();
        // Reseeding comes after the panel has opened and run a step, so draws made by then cannot
        // shift the result.
        Dice.Reseed(seed);
        // From here only real time moves, so the animation and the prize display cannot depend on
        // the game clock.
        GameTime.Scale = 0f;
        Press("Crate 3");
        var opener = hub.CrateOpenPanel.Get<CrateOpenerManager>()!;
        Assert.Equal(expected, opener.wonItem);
        Assert.True(opener.anim!.GetBool(CrateOpenerManager.OpenBool));
        RunReal(2.1f);
        Assert.False(opener.anim.GetBool(CrateOpenerManager.OpenBool));
        // The stages are separate: the opening flag drops by 2.1 s, while the prize shows only
        // later, by 3.6 s.
        Assert.False(opener.UIWon!.ActiveSelf);
        RunReal(1.5f);
        Assert.True(opener.UIWon.ActiveSelf);
        int coins = LevelPayout.Crate(expected);
        Assert.Equal("Claim-" + coins, opener.TextOnWon!.Content);

        Press("Claim Button");
        Assert.Equal(10 + coins, GameSettings.Coins.Read());
        Assert.False(opener.UIWon.ActiveSelf);
        Assert.Equal(1, LogLines("---Item Won:" + expected));
    }

    /// <summary>The prize of the panel's slot 1: the second of the three draws made with the seed.</summary>
    static string Expected(int seed)
    {
        Dice.Reseed(seed);
        var crate = CrateManager.Make("Check");
        crate.getReward();
        var won = crate.getReward()!.getId();
        crate.getReward();
        return won;
    }

    [Fact]
    public void A_name_that_is_no_crate_pays_nothing()
    {
        SkipTutorial();
        var hub = StartLevel(2);
        GameSettings.Coins.Write(10);
        hub.AddRewardCrates("crate9");
        hub.AddRewardCrates("crate3");
        // The unknown name leaves the 10 coins alone and crate3 adds 300.
        Assert.Equal(310, GameSettings.Coins.Read());
    }
}
