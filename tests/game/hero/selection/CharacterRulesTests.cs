/*
 * Checks the rules by which a hero is unlocked, bought, sent to a scene, offered at a level's end
 * and put on the driver. Most cases are tables handed to static functions, with GameSettings as
 * the store between them: a test writes coins, flags or the choice, makes the call and reads the
 * store back. The last two tests build scene objects and look at which of them are switched on.
 */
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Heroes;

public class CharacterRulesTests : HeadlessTest
{
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1500, 0, false)]
    [InlineData(1500, 1, true)]
    [InlineData(1500, 7, true)]
    public void A_hero_is_unlocked_when_free_or_its_flag_was_stored(int price, int flag, bool unlocked)
    {
        // A flag of 0 is not written, so those rows read a setting that was never stored; 7
        // unlocks as well as 1 does.
        if (flag != 0) GameSettings.HeroUnlocked("Character_Nyra").Write(flag);
        Assert.Equal(unlocked, CharacterShop.IsUnlocked(new Characters { id = "Character_Nyra", price = price }));
    }

    /// <summary>
    /// A purse that holds exactly the price is enough and ends at 0; one coin less is refused and
    /// keeps its 1499.
    /// </summary>
    [Theory]
    [InlineData(1500, true, 0)]
    [InlineData(1499, false, 1499)]
    [InlineData(4000, true, 2500)]
    public void A_purchase_takes_the_price_and_stores_the_flag_and_the_choice_or_changes_nothing(int coins, bool bought, int left)
    {
        GameSettings.Coins.Write(coins);
        // Starts on hero 0, so a refused purchase shows by leaving 0 and a completed one by
        // storing the index 1 passed to Buy.
        GameSettings.SelectedPlayerChar.Write(0);
        var nyra = new Characters { id = "Character_Nyra", price = 1500 };

        Assert.Equal(bought, CharacterShop.Buy(nyra, 1));

        Assert.Equal(left, GameSettings.Coins.Read());
        Assert.Equal(bought ? 1 : 0, GameSettings.HeroUnlocked("Character_Nyra").Read());
        Assert.Equal(bought ? 1 : 0, GameSettings.SelectedPlayerChar.Read());
        Assert.Equal(bought, nyra.isUnlocked);
    }

    /// <summary>
    /// Indexes from 2 up move to the other scene and count from 0 again there, so stored 3 is hero
    /// 1 of the toilet mode.
    /// </summary>
    [Theory]
    [InlineData(0, SceneNames.DemoPlayable, 0)]
    [InlineData(1, SceneNames.DemoPlayable, 1)]
    [InlineData(2, SceneNames.ToiletMode, 0)]
    [InlineData(3, SceneNames.ToiletMode, 1)]
    public void Heroes_2_and_3_play_the_toilet_mode_as_its_0_and_1(int stored, string scene, int there)
    {
        Assert.Equal(scene, CharacterShop.SceneFor(stored));
        Assert.Equal(there, CharacterShop.StoredFor(stored));
    }

    /// <summary>
    /// The turn is no plain cycle of three. The rows fit even counts giving the video, then odd
    /// multiples of three the mode, and the rest Complete: 6 is both even and a multiple of three
    /// and gets the video. In the tutorial even count 2 gives Complete.
    /// </summary>
    [Theory]
    [InlineData(1, false, CharacterOfferPanel.Complete)]
    [InlineData(2, false, CharacterOfferPanel.WatchVideo)]
    [InlineData(3, false, CharacterOfferPanel.Mode)]
    [InlineData(5, false, CharacterOfferPanel.Complete)]
    [InlineData(6, false, CharacterOfferPanel.WatchVideo)]
    [InlineData(9, false, CharacterOfferPanel.Mode)]
    [InlineData(2, true, CharacterOfferPanel.Complete)]
    public void The_end_of_level_offer_turns_by_how_often_it_was_shown(int count, bool tutorial, CharacterOfferPanel panel) =>
        Assert.Equal(panel, CharacterOffer.For(count, tutorial));

    /// <summary>
    /// Known indexes have gaps: 7 has bars while 6 has none, and an index without bars gives null
    /// rather than an empty array.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0.65f, 0.8f, 0.6f, 0.15f })]
    [InlineData(3, new[] { 0.85f, 0.75f, 0.8f, 0.55f })]
    [InlineData(7, new[] { 0.75f, 0.8f, 0.65f, 0.75f })]
    [InlineData(6, null)]
    [InlineData(-1, null)]
    public void The_stat_bars_of_each_index(int index, float[]? widths) => Assert.Equal(widths, StatBars.Of(index));

    [Fact]
    public void The_offer_shows_its_panels_in_turn_on_each_showing()
    {
        var offer = new SceneObject("Offer");
        // Switched off before the component is added, so the three panels are in place before the
        // first showing.
        offer.SetActive(false);
        var unlock = offer.Add<TryCharacterUnlock>();
        (unlock.WatchVideoPanel, unlock.ModePanel, unlock.CompletePanel) = (new SceneObject("Watch"), new SceneObject("Mode"), new SceneObject("Complete"));
        var seen = new List<(bool, bool, bool)>();
        for (int i = 0; i < 3; i++)
        {
            offer.SetActive(true);
            seen.Add((unlock.WatchVideoPanel.ActiveSelf, unlock.ModePanel.ActiveSelf, unlock.CompletePanel.ActiveSelf));
            offer.SetActive(false);
            // Switches Complete on again between showings. The second showing must therefore hide
            // it, while the third leaves it on beside the mode panel.
            unlock.CompletePanel.SetActive(true);
        }
        Assert.Equal([(false, false, true), (true, false, false), (false, true, true)], seen);
        Assert.Equal(3, TryCharacterUnlock.Count);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, -1)]
    public void The_driver_wears_the_chosen_hero_on_its_models_skeleton(int stored, int shown)
    {
        GameSettings.SelectedPlayerChar.Write(stored);
        var car = new SceneObject("Car");
        var driver = HeroFigure.Driver(car.Transform);
        // The driver's first four children are the hero models in the order of the stored index; 4
        // matches none, so all stay off.
        var children = Enumerable.Range(0, 4).Select(i => driver.Transform.GetChild(i).Object).ToArray();
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == shown).ToArray(), children.Select(c => c.ActiveSelf).ToArray());
        if (shown >= 0)
        {
            // Even heroes use the male avatar and odd ones the female, so the skeleton must change
            // along with the model.
            Assert.Same(shown % 2 == 0 ? driver.male_avatar : driver.female_avatar, driver.Object.Get<Animator>()!.Skeleton);
            driver.Object.SetActive(false);
            // Looks at the model's own flag, not only at the driver's: hiding the driver has to
            // switch the worn model off too.
            Assert.False(children[shown].ActiveSelf);
        }
        Host.Run(2);
        Assert.Empty(Host.Capture.Errors);
    }
}
