/*
 * Plays the character selection scene through keys, named buttons and direct calls, and checks
 * each step both on the selector's own objects and in the stored GameSettings. Tests write the
 * mode, coins and unlocked heroes before Open, since the opening screen depends on them. Where an
 * ad is involved, StartController comes before the scene and WatchToTheEnd plays the ad out, after
 * which the reward is looked for. Several tests follow the choice on into the level, and the last
 * one starts from the level instead.
 */
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;
using Dorsk.Kits;
using Dorsk.Services;

namespace Dorsk.Game.Tests.Scenes;

/// <summary>The character selection scene played through the keys, with the advertising controller and its stand-in.</summary>
public sealed class CharacterSelectionTests : ShellSceneTest
{
    /// <summary>
    /// Loads the scene through the inherited overload and runs half a second before taking the
    /// static mInstance. A scene without a selector throws here, not later on a null.
    /// </summary>
    CharacterSelectorScript Open()
    {
        Open(SceneNames.CharacterSelection);
        Run(0.5f);
        return CharacterSelectorScript.mInstance ?? throw new InvalidOperationException("no selector");
    }

    /// <summary>The selector's own load of the scene, with the percentages its loading panel showed on the way.</summary>
    List<string> LoadedBehindPercentages(CharacterSelectorScript s, string scene)
    {
        var percentages = new List<string>();
        // Gives the load at most ten steps. The text is sampled before each step, so the last
        // entry is what the panel showed just ahead of the scene change, and s is tested first
        // because the selector may be gone by then.
        for (int i = 0; i < 10 && ActiveScene != scene; i++)
        {
            if (s && s.loading_Text) percentages.Add(s.loading_Text!.Content);
            Step();
        }
        Assert.Equal(scene, ActiveScene);
        return percentages;
    }

    /// <summary>
    /// Counts an object as shown only if its parents are active too, and null as hidden.
    /// ButtonsShown reads just the button's own flag.
    /// </summary>
    static bool Shown(SceneObject? o) => o is not null && o.ActiveInHierarchy;

    static bool[] ButtonsShown(CharacterSelectorScript s) => Array.ConvertAll(s.selectionButtons, b => b!.Object.ActiveSelf);

    [Fact]
    public void The_screen_opens_on_the_first_hero_of_the_mode_with_its_bars_and_the_other_modes_heroes_hidden()
    {
        // Stores hero 1 first, so the 0 read back below proves that opening the screen resets the
        // choice to the mode's first hero.
        GameSettings.SelectedPlayerChar.Write(1);
        var s = Open();
        Assert.Equal([true, true, false, false], ButtonsShown(s));
        Assert.Equal(0, GameSettings.SelectedPlayerChar.Read());
        Assert.Equal("KADE", s.nameText!.Content);
        Assert.True(s.characters[0].player_object!.ActiveSelf);
        Assert.False(s.characters[1].player_object!.ActiveSelf);
        Assert.True(Shown(s.playButton) && !Shown(s.buyButton!.Object));
        Assert.Equal(StatBars.Of(0)!, Array.ConvertAll(s.myslider, b => MathF.Round(b!.Transform.LocalScale.X, 3)));
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void In_the_toilet_mode_the_screen_offers_heroes_2_and_3()
    {
        GameSettings.ModeSelect.Write(1);
        var s = Open();
        Assert.Equal([false, false, true, true], ButtonsShown(s));
        Assert.Equal(2, GameSettings.SelectedPlayerChar.Read());
        Assert.Equal("BRAM", s.nameText!.Content);
        // The first child of each button marks the selection, so it is active at index 2 alone.
        Assert.Equal([false, false, true, false], Array.ConvertAll(s.selectionButtons, b => b!.Transform.GetChild(0).Object.ActiveSelf));
    }

    [Fact]
    public void Browsing_to_a_locked_hero_shows_its_price_and_too_few_coins_open_the_out_of_coins_dialog()
    {
        // One coin short of the price of 1500, the closest balance that must still be refused.
        GameSettings.Coins.Write(1499);
        var s = Open();
        Key(KeyCode.RightArrow);
        Assert.Equal(1, s.currentSelectedPlayer);
        Assert.Equal("NYRA", s.nameText!.Content);
        Assert.Equal("Price: 1500", s.priceTagText!.Content);
        Assert.True(Shown(s.buyButton!.Object) && Shown(s.WatchVideoTry_Skin) && !Shown(s.playButton));
        // The name and price are checked right after the key, but the bars get half a second to
        // reach the new hero's values.
        Run(0.5f);
        Assert.Equal(StatBars.Of(1)!, Array.ConvertAll(s.myslider, b => MathF.Round(b!.Transform.LocalScale.X, 3)));

        Key(KeyCode.Return);
        Assert.True(Shown(s.outOcCoinsDialogBox));
        Assert.Equal(1499, GameSettings.Coins.Read());
        Assert.Equal(0, GameSettings.HeroUnlocked("Character_Nyra").Read());
        // Escape closes the dialog only; the active scene must stay the selection.
        Key(KeyCode.Escape);
        Assert.False(Shown(s.outOcCoinsDialogBox));
        Assert.Equal(SceneNames.CharacterSelection, Host.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_bought_hero_costs_its_price_is_stored_and_plays_the_level_loaded_behind_its_percentage()
    {
        StartController(TypeAdsMax.Reward);
        GameSettings.IsTutorial.Write(1);
        // Exactly the price, so equal coins are enough and the balance ends at 1500 - 1500 = 0.
        GameSettings.Coins.Write(1500);
        var s = Open();
        Key(KeyCode.D);
        Key(KeyCode.Return);
        Assert.Equal(0, GameSettings.Coins.Read());
        Assert.Equal(1, GameSettings.HeroUnlocked("Character_Nyra").Read());
        Assert.Equal(1, GameSettings.SelectedPlayerChar.Read());
        Assert.True(Shown(s.playButton) && !Shown(s.buyButton!.Object) && !Shown(s.priceTag));
        // Browsing and buying both touch hero 1, yet the selection is logged once.
        Assert.Equal(1, LogLines.Texts.Count(t => t == "Selected-player: 1"));

        // An open-world hero plays through the difficulty screen, whose navigation then has the keys.
        Key(KeyCode.Return);
        var difficulty = Named(MainMenuRoute.DifficultyName).Get<WorldSlectionScript>()!;
        Assert.True(difficulty.HasDifficulty);
        // The start button stays hidden until Return has picked a difficulty, which the easy toast
        // confirms; only then is it pressed.
        Assert.False(Shown(difficulty.startButton));
        Key(KeyCode.Return);
        Assert.Equal(WorldSlectionScript.EasyToast, difficulty.toastText!.Content);
        Assert.Equal(1, GameSettings.SelectedPlayerChar.Read());
        Press("Start Button");
        Assert.True(SceneLoader.Current.LoadingScreenShown);
        RunUntil(() => ActiveScene == SceneNames.DemoPlayable, 3f);
        var level = GameLoader.instance!;
        Assert.Equal(1, level.selectedCharacter);
        Assert.Equal("NYRA", level.gp_characters_Names[1]);
        var hero = level.PlayerObject!;
        Assert.True(hero.ActiveSelf);
        Assert.Same(level.gp_characters_material[1], level.gp_characters_smr[1]!.SharedMaterial);
        var outfits = hero.Get<HeroOutfits>()!;
        // wearer[i] holds the index of the hero who wears pieces[i]. This check makes sure hero 1
        // has at least one piece, or the loop below could pass with everything switched off.
        Assert.Contains(1, outfits.wearer);
        for (int i = 0; i < outfits.pieces.Length; i++) Assert.Equal(outfits.wearer[i] == 1, outfits.pieces[i]!.ActiveSelf);
        Assert.Equal(HeroRoster.Characters[1].Scale, hero.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_locked_hero_is_lent_for_one_ad_and_is_locked_again_the_next_time()
    {
        StartController(TypeAdsMax.Reward);
        var s = Open();
        Key(KeyCode.RightArrow);
        Key(KeyCode.T);
        // The second press comes while the first request is pending and must not add another
        // handler, or one ad would be rewarded twice.
        Key(KeyCode.T);
        Assert.Equal(1, AdStatics.Current.RewardedAdDone.Count);
        WatchToTheEnd();

        // The loan changes the selected hero but not the stored unlock flag, which is why the hero
        // is locked again once the scene is reopened below.
        Assert.Equal(1, GameSettings.SelectedPlayerChar.Read());
        Assert.Equal(0, GameSettings.HeroUnlocked("Character_Nyra").Read());
        Assert.True(Shown(s.playButton) && !Shown(s.WatchVideoTry_Skin));
        Assert.False(AdStatics.Current.RewardedAdDone.HasHandlers);

        var again = Open();
        Key(KeyCode.RightArrow);
        Assert.False(again.characters[1].isUnlocked);
        Assert.True(Shown(again.buyButton!.Object));
    }

    /// <summary>
    /// Only WatchedToTheEnd pays; the other two keep the ad from being shown, one by an ad unit
    /// that isn't ready and one by a lost connection.
    /// </summary>
    public enum CoinsAd { WatchedToTheEnd, NoAdReady, Offline }

    [Theory]
    [InlineData(CoinsAd.WatchedToTheEnd, 500)]
    [InlineData(CoinsAd.NoAdReady, 0)]
    [InlineData(CoinsAd.Offline, 0)]
    public void A_watched_video_pays_500_coins_on_its_reward_and_never_at_the_press(CoinsAd outcome, int coins)
    {
        StartController(TypeAdsMax.Reward);
        var s = Open();
        // The failure is set after the controller and scene have started, so it is met by the
        // press and not during start-up.
        if (outcome == CoinsAd.NoAdReady) Ads.SetReady(AdFormat.Rewarded, Units.RewardedUnit, false);
        if (outcome == CoinsAd.Offline) Reachability.Of(Host.Runtime).Online = false;
        s.RewardPanel!.SetActive(true);

        s.watchvideo();
        // A double press must still pay 500 and not 1000.
        s.watchvideo();
        Assert.Equal(0, GameSettings.Coins.Read());
        if (outcome == CoinsAd.WatchedToTheEnd) WatchToTheEnd();
        else Run(1f);

        Assert.Equal(coins, GameSettings.Coins.Read());
        // The panel closes only when coins were paid; after a failure it stays open.
        Assert.Equal(coins > 0, !Shown(s.RewardPanel));
        // The label is read a moment after the stored balance, to give it time to catch up.
        Run(0.1f);
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), s.coinsText!.Content);
    }

    [Fact]
    public void The_coins_hint_pays_500_on_its_reward_and_points_at_the_coins()
    {
        StartController(TypeAdsMax.Reward);
        var s = Open();
        s.ShowRewarded();
        Assert.False(Shown(s.coinsHintFigure));
        WatchToTheEnd();
        Assert.Equal(500, GameSettings.Coins.Read());
        Assert.True(Shown(s.coinsHintFigure));
    }

    [Fact]
    public void A_toilet_mode_hero_starts_the_toilet_mode_stored_as_its_own_index()
    {
        GameSettings.ModeSelect.Write(1);
        // Unlocks hero 3 beforehand, so Return starts the game instead of trying to buy.
        GameSettings.HeroUnlocked("Character_Isla").Write(1);
        var s = Open();
        Key(KeyCode.RightArrow);
        Assert.Equal(3, GameSettings.SelectedPlayerChar.Read());
        Key(KeyCode.Return);
        Assert.Null(World.FindObject(MainMenuRoute.DifficultyName));
        // At least one percentage below 100% must have been seen, so a load that shows nothing but
        // the finished figure fails.
        Assert.Contains(LoadedBehindPercentages(s, SceneNames.ToiletMode), p => p.EndsWith('%') && p != "100%");
        // The level counts heroes within its own mode: index 3 on the selection screen is stored
        // as 3 - 2 = 1, where the level's name list has ISLA. The log line keeps the screen's
        // index 3.
        Assert.Equal(1, GameSettings.SelectedPlayerChar.Read());
        Assert.Equal("ISLA", GameLoader.instance!.gp_characters_Names[1]);
        Assert.Equal(1, LogLines.Texts.Count(t => t == "Start Selected-player: 3"));
    }

    /// <summary>
    /// Index 6 leaves the bar at the 0.5 it is given below, so it covers a selection that has no
    /// scroll position of its own.
    /// </summary>
    [Theory]
    [InlineData(3, 0.3420002f)]
    [InlineData(1, 1f)]
    [InlineData(6, 0.5f)]
    public void The_character_lists_scroll_shows_the_selected_hero_on_the_selection_with_its_price_tag_hidden(int selected, float scroll)
    {
        GameSettings.ModeSelect.Write(1);
        var s = Open();
        Key(KeyCode.RightArrow);
        Assert.True(Shown(s.priceTag));
        // SelectedPlayer is a separate setting from the SelectedPlayerChar that browsing writes,
        // and it is changed after browsing so the list has a different hero to show.
        GameSettings.SelectedPlayer.Write(selected);
        var list = new SceneObject("Character List", s.characterPanel!.Transform);
        // The list stays inactive until its component has its scrollBar, so whatever runs on
        // activation finds the bar in place.
        list.SetActive(false);
        var bar = new SceneObject("Character List Scroll", list.Transform).Add<Scrollbar>();
        bar.Value = 0.5f;
        var animation = list.Add<CharacterListScrollAnimation>();
        animation.scrollBar = bar;
        list.SetActive(true);
        Run(0.5f);

        Assert.False(Shown(s.priceTag));
        Assert.Equal(scroll, bar.Value, 6);
        // Heroes without bars of their own leave the bars of the hero shown.
        Assert.Equal(StatBars.Of(selected) ?? StatBars.Of(3)!, Array.ConvertAll(s.myslider, b => MathF.Round(b!.Transform.LocalScale.X, 3)));
    }

    [Fact]
    public void The_level_ends_with_the_offer_in_turn_and_its_ad_lends_hero_1_for_the_next_game()
    {
        StartController(TypeAdsMax.Reward);
        GameSettings.IsTutorial.Write(1);
        Assert.True(Host.Runtime.Scenes.Load(SceneNames.DemoPlayable));
        Step();
        var complete = GameLoader.instance!.CompletePanel!;
        var offer = complete.Get<TryCharacterUnlock>()!;

        complete.SetActive(true);
        Assert.True(offer.CompletePanel!.ActiveSelf && !offer.WatchVideoPanel!.ActiveSelf && !offer.ModePanel!.ActiveSelf);
        // Each activation moves the offer on by one turn: the first shows the plain complete
        // panel, and switching off and on again brings the watch-video panel.
        complete.SetActive(false);
        complete.SetActive(true);
        Assert.True(offer.WatchVideoPanel.ActiveSelf && !offer.CompletePanel.ActiveSelf);

        // Puts hero 0 in the store, so the 1 read after the ad can only come from the loan.
        Host.Runtime.Store.SetInt(GameSettings.SelectedPlayerChar.Key, 0);
        offer.WathcVideoTrycharacter_Function();
        WatchToTheEnd();
        Assert.Equal(1, GameSettings.SelectedPlayerChar.Read());
        Assert.Equal(0, GameSettings.HeroUnlocked("Character_Nyra").Read());
        Assert.False(AdStatics.Current.RewardedAdDone.HasHandlers);
    }
}
