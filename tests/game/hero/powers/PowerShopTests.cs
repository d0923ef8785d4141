/*
 * Tests the shop that grants one use of a numbered power for a watched ad. StartShop puts the
 * power bar and the shop panel on one canvas, a shop button records the chosen power in
 * RewardedPower, and the reward adds to the count found in the store at that moment. The bar and
 * the shop keep copies of the counts, so the tests check that these agree with the store after a
 * grant.
 */
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell;
using Dorsk.Game.Tests.Shell.Ads;
using Dorsk.Services;

namespace Dorsk.Game.Tests.Heroes;

/// <summary>The power shop's grants: read from the store as they arrive, so a use meanwhile is never undone.</summary>
public sealed class PowerShopTests : LevelAdsTest
{
    (PowersHandler Powers, SuperPowerInventory Shop) StartShop()
    {
        StartLevel();
        var canvas = new SceneObject("Canvas").Add<Canvas>();
        var bar = new SceneObject("Power Bar", canvas.Transform);
        bar.SetActive(false);
        var powers = bar.Add<PowersHandler>();
        PowerHud.Build(bar, powers, Level, () => { });
        // Taken after Build, so that the level and the bar share the same three labels, and before
        // the bar wakes.
        Level.gp_superpowers_text = [powers.PowerOneText, powers.PowerTwoText, powers.PowerThreeText];
        bar.SetActive(true);
        var shop = PowerShopPanel.Build(canvas.Transform, HeroRoster.Characters);
        shop.Object.SetActive(true);
        return (powers, shop);
    }

    [Fact]
    public void A_grant_survives_the_next_use_and_the_use_survives_the_grant()
    {
        StartController(TypeAdsMax.Reward);
        var (powers, shop) = StartShop();
        GameSettings.Power1.Write(2);
        shop.Object.SetActive(false);
        // Reopened after the write, so the shop has seen a count of 2 before the use below lowers
        // it to 1.
        shop.Object.SetActive(true);

        // A use after the shop opened, before its ad pays.
        powers.Powerone();
        Assert.Equal(1, GameSettings.Power1.Read());
        shop.buttonone();
        Assert.Equal(1, GameSettings.RewardedPower.Read());
        WatchToTheEnd();
        // 2 less one use plus one grant is 2. A grant added to the count seen at opening would
        // give 3 and undo the use.
        Assert.Equal(2, GameSettings.Power1.Read());
        Assert.Equal((2, 2), (shop.integar1, powers.PowerOneCount));
        Assert.Equal("2", powers.PowerOneText!.Content);
        Assert.False(shop.Object.ActiveSelf);
        // The shop logs the new amount as an error line; exactly one such line means one grant.
        Assert.Equal(1, LogLines.Errors.Count(e => e == "integar1 === 2"));

        powers.PowerOneCoolDown();
        powers.Powerone();
        // The second use starts from the granted 2. Had the bar gone on from its older 1, this
        // would be 0.
        Assert.Equal(1, GameSettings.Power1.Read());
    }

    [Fact]
    public void A_grant_to_a_spent_power_brings_its_button_back()
    {
        StartController(TypeAdsMax.Reward);
        var (powers, shop) = StartShop();
        GameSettings.Power3.Write(0);
        // Shows the spent state first, so that the button coming back below is the work of the
        // grant.
        powers.Reload();
        Assert.True(powers.PowerThreeDummyButton!.ActiveSelf);

        shop.buttonthree();
        WatchToTheEnd();

        Assert.Equal(1, GameSettings.Power3.Read());
        Assert.True(powers.PowerThreeButton!.ActiveSelf);
        Assert.False(powers.PowerThreeDummyButton.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_reward_for_no_numbered_power_grants_nothing_but_still_closes_the_shop(int power)
    {
        StartController(TypeAdsMax.Reward);
        var (_, shop) = StartShop();
        // Gives all three powers a known 2, so a grant to any of them would show as a 3.
        PowerCounters.PrepareForLevel(PowerTuning.Default);

        shop.ShowRewardedAdForPowers();
        // Written after the ad was asked for, because the reward reads the number when it arrives.
        // 0 and 4 lie just outside the powers 1 to 3.
        GameSettings.RewardedPower.Write(power);
        WatchToTheEnd();

        Assert.Equal((2, 2, 2), (GameSettings.Power1.Read(), GameSettings.Power2.Read(), GameSettings.Power3.Read()));
        Assert.False(shop.Object.ActiveSelf);
        Assert.False(AdStatics.Current.RewardedAdDone.HasHandlers);
    }

    [Fact]
    public void Shop_buttons_pressed_with_no_ad_ready_grant_nothing_later()
    {
        StartController(TypeAdsMax.Reward);
        var (_, shop) = StartShop();
        GameSettings.Power2.Write(2);
        Ads.SetReady(AdFormat.Rewarded, Units.RewardedUnit, false);

        shop.buttontwo();
        shop.buttontwo();
        Ads.SetReady(AdFormat.Rewarded, Units.RewardedUnit);
        // An ad shown later for someone else would pay any subscription the two presses had left.
        AdMediationController.Instance!.ShowRewardedAd(AdMediationController.RewardedPlacement);
        WatchToTheEnd();

        Assert.Equal(2, GameSettings.Power2.Read());
        // Closing belongs to the reward, so without one the shop stays open for another try.
        Assert.True(shop.Object.ActiveSelf);
    }
}
