/*
 * Exercises the hero shop and the coin bank behind it on bare objects, without the game's own
 * scenes. Bank supplies the price list and Store builds a shop showing one hero, with its buttons
 * and texts wired by hand. Purchases are judged by the stored coins and unlock flags as well as by
 * which buttons are active. The last test loads two small scenes to see which of two banks
 * survives.
 */
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Shell;

public class LevelModeStoreTests : HeadlessTest
{
    /// <summary>
    /// Prices go by hero index, so Bank(0, 600) makes hero 0 free and hero 1 cost 600.
    /// </summary>
    StoreScriptHandler Bank(params int[] prices)
    {
        var bank = new SceneObject("Bank").Add<StoreScriptHandler>();
        bank.costOfProduct.AddRange(prices);
        return bank;
    }

    (SelectionStoreHandler store, SceneObject select, SceneObject buy, SceneObject notEnough, Text cost) Store(int shown)
    {
        var o = new SceneObject("Hero Store");
        // The object stays inactive until its index, buttons and text are set. It is then
        // activated and stepped once, so its first frame finds them all in place.
        o.SetActive(false);
        var s = o.Add<SelectionStoreHandler>();
        s.currentIndex = shown;
        s.selectButton = new SceneObject("Select");
        s.buyButton = new SceneObject("Buy");
        s.notEnoughObject = new SceneObject("Not Enough");
        s.notEnoughObject.SetActive(false);
        s.costText = new SceneObject("Cost").Add<Text>();
        o.SetActive(true);
        Host.Step();
        return (s, s.selectButton, s.buyButton, s.notEnoughObject, s.costText);
    }

    /// <summary>
    /// A balance equal to the price is enough and leaves 0, while one coin short changes nothing. A
    /// free hero can be bought from an empty bank.
    /// </summary>
    [Theory]
    [InlineData(900, 600, true, 300)]
    [InlineData(600, 600, true, 0)]
    [InlineData(599, 600, false, 599)]
    [InlineData(0, 0, true, 0)]
    public void A_hero_is_bought_only_when_the_bank_holds_its_price(int bank, int price, bool bought, int left)
    {
        GameSettings.TotalCoinsEarned.Write(bank);
        Bank(0, price);
        var (store, select, buy, notEnough, _) = Store(1);
        store.buyProduct();
        Assert.Equal(bought ? 1 : 0, GameSettings.UnlockedPlayer[1].Read());
        Assert.Equal(left, GameSettings.TotalCoinsEarned.Read());
        Assert.Equal(bought, select.ActiveSelf);
        Assert.Equal(!bought, buy.ActiveSelf);
        Assert.Equal(!bought, notEnough.ActiveSelf);
    }

    [Fact]
    public void The_first_hero_is_unlocked_on_the_first_frame_and_a_locked_one_shows_its_price()
    {
        Bank(0, 750);
        var (_, select, buy, _, cost) = Store(1);
        // The shop unlocks hero 0 even though it is showing hero 1; nothing in the test writes
        // that flag.
        Assert.Equal(1, GameSettings.UnlockedPlayer[0].Read());
        Assert.False(select.ActiveSelf);
        Assert.True(buy.ActiveSelf);
        Assert.Equal("750", cost.Content);
    }

    [Fact]
    public void A_hero_without_a_price_cannot_be_bought_and_nothing_is_taken()
    {
        GameSettings.TotalCoinsEarned.Write(5000);
        // There is one price, so hero 4 lies past the end of the list. Buying must be refused
        // there, neither failing on the index nor treating the hero as free.
        Bank(0);
        var (store, _, _, notEnough, _) = Store(4);
        store.buyProduct();
        Assert.Equal(5000, GameSettings.TotalCoinsEarned.Read());
        Assert.Equal(0, GameSettings.UnlockedPlayer[4].Read());
        Assert.True(notEnough.ActiveSelf);
    }

    [Fact]
    public void Selecting_keeps_the_shown_hero_for_the_level_mode()
    {
        Bank(0, 10);
        // Unlocked beforehand, so the shop offers select and no purchase is needed before the
        // choice is stored.
        GameSettings.UnlockedPlayer[1].Write(1);
        var (store, select, _, _, _) = Store(1);
        Assert.True(select.ActiveSelf);
        store.selectedPlayer();
        Assert.Equal(1, GameSettings.CurrentSelectedPlayer.Read());
    }

    [Fact]
    public void One_bank_lives_through_scene_loads_and_a_second_removes_itself()
    {
        // Each scene brings a bank of its own, so loading the second while the first bank lives on
        // creates the duplicate.
        Host.Runtime.Scenes.Register("A", _ => new SceneObject("Bank A").Add<StoreScriptHandler>());
        Host.Runtime.Scenes.Register("B", _ => new SceneObject("Bank B").Add<StoreScriptHandler>());
        Host.Runtime.Scenes.Load("A");
        Host.Step();
        var first = StoreScriptHandler.storeScript;
        Host.Runtime.Scenes.Load("B");
        Host.Step();
        Assert.NotNull(first);
        Assert.Same(first, StoreScriptHandler.storeScript);
        Assert.Equal("Bank A", first!.Object.Name);
        Assert.Null(World.FindObject("Bank B"));
        // The coins are written past the bank and read through it, then the other way round: both
        // must work on the same stored value, with no separate balance to fall out of step.
        GameSettings.TotalCoinsEarned.Write(40);
        Assert.Equal(40, first.getTotalEarnedCoins());
        first.setTotalEarnedCoins(15);
        Assert.Equal(15, GameSettings.TotalCoinsEarned.Read());
    }
}
