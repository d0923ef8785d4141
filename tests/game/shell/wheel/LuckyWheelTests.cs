/*
 * Plays the lucky wheel from the main menu to its closing and checks gold, prizes, stored totals
 * and ads. Tests open the wheel through its menu button, then spin, claim or close it with clicks
 * on named buttons. The running wheel is reached through a static instance, which is set while the
 * wheel is open and null once it has closed. Random draws are seeded where a prize matters, so a
 * failing spin can be repeated.
 */
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;
using FortuneWheel;

namespace Dorsk.Game.Tests.Shell.Wheel;

public class LuckyWheelTests : ShellSceneTest
{
    /// <summary>
    /// The instance appears some frames after the click, so the wait comes first; one more frame
    /// then runs before a test touches the wheel.
    /// </summary>
    MiniGameController OpenWheel()
    {
        Open(SceneNames.MainMenu);
        Step();
        Press("Lucky Wheel Button");
        RunUntil(() => MiniGameController.ins is not null);
        Step();
        return MiniGameController.ins!;
    }

    /// <summary>
    /// Needs gold for the price of a turn. Without it the popup does not open and the wait runs to
    /// its limit of 5 seconds.
    /// </summary>
    void SpinToTheEnd(MiniGameController wheel)
    {
        Press("Spin Button");
        RunUntil(() => wheel.popupPanel!.Object.ActiveSelf, maxSeconds: 5f);
    }

    [Fact]
    public void A_first_wheel_starts_with_100_gold_and_stores_every_total()
    {
        var wheel = OpenWheel();
        // The wheel stands over the menu: the menu stays the active scene while game time is
        // stopped.
        Assert.Equal(0f, GameTime.Scale);
        Assert.Equal(SceneNames.MainMenu, ActiveScene);
        Assert.Equal(100, wheel.totalGold);
        // The totals are read back after a second of frames, so the test does not demand that they
        // are stored in the opening frame.
        Run(1f);
        Assert.Equal(100, GameSettings.TotalGold.Read());
        foreach (var total in new[] { GameSettings.TotalEnergy, GameSettings.TotalLife, GameSettings.TotalMoney, GameSettings.TotalGem1, GameSettings.TotalGem4 })
        {
            Assert.True(total.Exists);
            Assert.Equal(0, total.Read());
        }
        Assert.Equal("100", wheel.totalGoldText!.Content);
        Assert.Equal(WheelRules.PieceCount, wheel.wheelParent!.Transform.ChildCount);
    }

    [Fact]
    public void A_spin_costs_its_price_lands_where_its_angle_says_and_pays_that_prize()
    {
        var wheel = OpenWheel();
        for (int seed = 1; seed <= 3; seed++)
        {
            // Gold is set afresh each round, so the price and the expected remainder do not depend
            // on earlier prizes. The seeds are 97, 194 and 291.
            wheel.totalGold = 1000;
            Dice.Reseed(seed * 97);
            int gold = wheel.totalGold;
            SpinToTheEnd(wheel);
            Assert.Equal(gold - LuckyWheel.TurnCost, wheel.totalGold);
            // The result is null for an angle that belongs to no piece. The index chosen by the
            // draw, the index paid and the piece under the pointer must then all agree with it.
            int? piece = WheelRules.PieceForAngle(wheel.startAngle);
            Assert.NotNull(piece);
            Assert.Equal(wheel.selectedRewardIndex, piece);
            Assert.Equal(piece, wheel.rewardIndex);
            Assert.Equal(piece, Stopper.PieceUnderPointer(wheel.WheelAngle));
            var prize = wheel.PiecesOfWheel[piece!.Value];
            Assert.Equal(prize.rewardAmount.ToString(System.Globalization.CultureInfo.InvariantCulture), wheel.rewardTextPopup!.Content);
            // Read after the spin has been paid for, so a prize in gold is measured from the
            // reduced total.
            int before = wheel.Total(prize.rewardCategory);
            Press("Claim Button");
            Assert.Equal(before + prize.rewardAmount, wheel.Total(prize.rewardCategory));
            Assert.True(wheel.turnButton!.Interactable);
            Run(1f);
            Assert.Equal(wheel.totalGold, GameSettings.TotalGold.Read());
        }
    }

    [Fact]
    public void The_double_claim_pays_twice_the_prize_once_per_rewarded_video()
    {
        var wheel = OpenWheel();
        // The ads must be loaded before the double button is pressed, as its payment waits for a
        // rewarded video to be watched to the end.
        AdsReady();
        Dice.Reseed(5);
        SpinToTheEnd(wheel);
        var prize = wheel.PiecesOfWheel[wheel.rewardIndex];
        int before = wheel.Total(prize.rewardCategory);
        Press("Double Button");
        WatchToTheEnd();
        Assert.Equal(before + 2 * prize.rewardAmount, wheel.Total(prize.rewardCategory));
        // The multiplier has to return to 1, or the next ordinary claim would be doubled too.
        Assert.Equal(1, wheel.rewardMultiplier);
        Assert.False(wheel.popupPanel!.Object.ActiveSelf);

        // Another rewarded video later pays the wheel nothing more.
        RunUntil(() => AdMediationController.Instance!.IsLoadRewardedAd());
        AdMediationController.Instance!.ShowRewardedAd(AdMediationController.RewardedPlacement);
        WatchToTheEnd();
        Assert.Equal(before + 2 * prize.rewardAmount, wheel.Total(prize.rewardCategory));
    }

    [Fact]
    public void Without_the_gold_for_a_spin_nothing_changes_and_the_button_stays_off()
    {
        var wheel = OpenWheel();
        // One gold short of the price is the highest total that must still be refused.
        wheel.totalGold = LuckyWheel.TurnCost - 1;
        Press("Spin Button");
        Run(3f);
        Assert.Equal(LuckyWheel.TurnCost - 1, wheel.totalGold);
        Assert.False(wheel.isStarted);
        Assert.False(wheel.turnButton!.Interactable);
        Assert.False(wheel.popupPanel!.Object.ActiveSelf);
    }

    /// <summary>
    /// Closing without a spin shows an interstitial; closing after a claimed prize does not. In
    /// both cases the wheel's scene is unloaded, its instance cleared and game time set back to 1.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Closing_shows_an_interstitial_only_when_no_prize_was_shown_and_gives_the_game_back(bool spin, bool interstitial)
    {
        var wheel = OpenWheel();
        AdsReady();
        if (spin)
        {
            SpinToTheEnd(wheel);
            Press("Claim Button");
        }
        Press("Close Button");
        Run(1f);
        Assert.Equal(interstitial, Ads.IsAdShowing);
        Assert.Null(Host.Runtime.Scenes.GetLoaded(SceneNames.LuckyWheel));
        Assert.Null(MiniGameController.ins);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(SceneNames.MainMenu, ActiveScene);
    }
}
