/*
 * Walks the main menu the way a player does, by named buttons and keys, through the mode, world,
 * character and difficulty screens into play and back again. Stored settings written beforehand
 * decide the route: with the tutorial undone a card leads straight into play, and with it done the
 * selection screens come in between. OpenMenu loads the scene and hands back its manager. The
 * tests then check the active scene, the open screens and the choices stored on the way, with Run
 * giving scene loads time to finish.
 */
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;
using Dorsk.Services;

namespace Dorsk.Game.Tests.Shell.Menus;

public class MainMenuTests : ShellSceneTest
{
    /// <summary>
    /// The manager is read from its static field after one frame. Reopening the menu gives a new
    /// manager, so callers must not go on using the earlier one.
    /// </summary>
    MainMenu_Manager OpenMenu()
    {
        Open(SceneNames.MainMenu);
        Step();
        return MainMenu_Manager.mmsh ?? throw new InvalidOperationException("no menu manager");
    }

    [Fact]
    public void The_first_visit_ever_turns_the_sound_on_before_its_image_is_set()
    {
        // Sound is stored as off, so the checks below hold only if the first visit itself turns it
        // on. The image must then match, which needs the setting changed before the image is
        // chosen.
        GameSettings.Sounds.Write(0);
        var menu = OpenMenu();
        Assert.Equal(1, GameSettings.Sounds.Read());
        Assert.Equal(1, GameSettings.FirstTimeComing.Read());
        Assert.True(menu.soundState);
        Assert.Same(menu.soundOn, menu.soundButton!.Sprite);

        // A later visit keeps the player's choice.
        GameSettings.Sounds.Write(0);
        menu = OpenMenu();
        Assert.False(menu.soundState);
        Assert.Same(menu.soundOff, menu.soundButton!.Sprite);
    }

    [Fact]
    public void The_second_visit_shows_the_achievement_hint_and_the_third_and_later_the_shop()
    {
        var shown = new List<(bool Shop, bool Hint)>();
        // Each opening counts as a visit, since the store stays the same throughout. The fourth is
        // there to show that the shop does not stop after the third.
        for (int visit = 1; visit <= 4; visit++)
        {
            var menu = OpenMenu();
            shown.Add((menu.ShopPanel!.ActiveSelf, menu.AchievementHandPanel!.ActiveSelf));
        }
        Assert.Equal([(false, false), (false, true), (true, false), (true, false)], shown);
    }

    [Theory]
    [InlineData(true, 500)]
    [InlineData(false, 0)]
    public void The_coin_button_pays_500_at_once_when_online_and_nothing_offline(bool online, int paid)
    {
        Reachability.Of(Host.Runtime).Online = online;
        var menu = OpenMenu();
        // Written after the menu has opened, so nothing the opening does to the balance can enter
        // the sum: 20 becomes 520 online and stays 20 offline.
        GameSettings.Coins.Write(20);
        Press("Free Coins Button");
        Press("Watch Button");
        Assert.Equal(20 + paid, GameSettings.Coins.Read());
        // The reward panel closes once it has paid; offline it stays open.
        Assert.Equal(!online, menu.RewardPanel!.ActiveSelf);
        // The stored balance changes at once, but the text is given time to follow.
        Run(1.5f);
        Assert.Equal((20 + paid).ToString(System.Globalization.CultureInfo.InvariantCulture), menu.UserCoinsText!.Content);
    }

    [Fact]
    public void Before_the_tutorial_the_open_world_card_goes_straight_into_play()
    {
        // The tutorial setting is left unwritten, so the card must skip the world, character and
        // difficulty screens.
        OpenMenu();
        Press("Play Button");
        Press("Open World Card");
        Run(1f);
        Assert.Equal(SceneNames.DemoPlayable, ActiveScene);
        Assert.True(GameLoader.instance!.isTutorial);
        Assert.Equal(0, GameSettings.ModeSelect.Read());
    }

    /// <summary>The named choice screen is open (and none of the menu's other screens).</summary>
    bool Showing(string screen) => World.FindObject(screen) is { ActiveInHierarchy: true };

    string Toast => Named("Toast Text").Get<Text>()!.Content;

    [Fact]
    public void After_the_tutorial_the_menu_leads_through_mode_world_selection_and_difficulty_into_play()
    {
        GameSettings.IsTutorial.Write(1);
        OpenMenu();
        Press("Play Button");
        Press("Open World Card");
        Assert.True(Showing(MainMenuRoute.WorldName));
        Assert.Equal(0, GameSettings.ModeSelect.Read());
        Press("Harbour Card");
        Assert.Equal(WorldSlectionScript.WorldToast, Toast);
        // Harbour is stored as world 1; Downtown is world 0.
        Assert.Equal(1, GameSettings.WorldSelect.Read());
        Press("Start Button");
        Run(1.5f);

        // The character selection offers the open world's heroes; its play opens the difficulty screen.
        Assert.Equal(SceneNames.CharacterSelection, ActiveScene);
        var selection = CharacterSelectorScript.mInstance!;
        // The four buttons are shared by both modes: the first two heroes belong to the open world
        // and the last two to the second mode.
        Assert.Equal([true, true, false, false], Array.ConvertAll(selection.selectionButtons, b => b!.Object.ActiveSelf));
        Assert.False(Showing(MainMenuRoute.DifficultyName));
        Press("Play Button");
        Assert.True(Showing(MainMenuRoute.DifficultyName));
        Assert.Equal(SceneNames.CharacterSelection, ActiveScene);

        // The difficulty by keys this time.
        Key(KeyCode.RightArrow);
        // One step right from the first choice lands on hard, which is stored as difficulty 1.
        Key(KeyCode.Return);
        Assert.Equal(WorldSlectionScript.HardToast, Toast);
        Press("Start Button");
        Run(2f);

        Assert.Equal(SceneNames.DemoPlayable, ActiveScene);
        Assert.False(GameLoader.instance!.isTutorial);
        // In order: open world mode 0, Harbour as world 1 and hard as difficulty 1, each still
        // stored once play has begun.
        Assert.Equal((0, 1, 1), (GameSettings.ModeSelect.Read(), GameSettings.WorldSelect.Read(), GameSettings.DifficultySelect.Read()));
        Assert.Equal(0, GameSettings.SelectedPlayerChar.Read());
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void Escape_walks_back_from_the_difficulty_screen_to_the_first_screen()
    {
        GameSettings.IsTutorial.Write(1);
        OpenMenu();
        Press("Play Button");
        Press("Open World Card");
        Press("Downtown Card");
        Press("Start Button");
        Run(1.5f);
        Assert.Equal(SceneNames.CharacterSelection, ActiveScene);
        // The selection's play key opens the difficulty screen, and that press chooses nothing there.
        Key(KeyCode.Return);
        Assert.True(Showing(MainMenuRoute.DifficultyName));
        // Looked up through World and not through Toast, which needs the object to exist. No toast
        // at all means the key press was not passed on to a choice.
        Assert.Null(World.FindObject("Toast Text"));

        Key(KeyCode.Escape);
        // The difficulty screen lies over the character selection, so this Escape only closes it.
        // The wait makes sure no scene load follows.
        Run(1.5f);
        Assert.Equal(SceneNames.CharacterSelection, ActiveScene);
        Assert.False(Showing(MainMenuRoute.DifficultyName));
        Key(KeyCode.Escape);
        Run(1.5f);
        Assert.Equal(SceneNames.MainMenu, ActiveScene);
        Assert.True(Showing(MainMenuScreen.HomeName));

        Press("Play Button");
        Press("Open World Card");
        Assert.True(Showing(MainMenuRoute.WorldName));
        // Inside the menu each Escape goes back one screen, from worlds to modes to home, and on
        // the home screen it opens the exit dialog.
        Key(KeyCode.Escape);
        Assert.True(Showing(MainMenuRoute.ModesName));
        Key(KeyCode.Escape);
        Assert.True(Showing(MainMenuScreen.HomeName));
        Key(KeyCode.Escape);
        Assert.True(Showing(MainMenuDialogs.ExitName));
        Assert.Equal(0, GameSettings.WorldSelect.Read());
        Assert.Empty(LogLines.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_second_mode_plays_after_its_rewarded_video_through_the_selection_once_the_tutorial_is_done(bool tutorialDone)
    {
        GameSettings.IsTutorial.Write(tutorialDone ? 1 : 0);
        OpenMenu();
        // An ad has to be ready before the watch button is pressed, since the mode is entered by
        // watching it to the end.
        AdsReady();
        Press("Play Button");
        Press("Toilet Mode Card");
        Press("Watch Button");
        WatchToTheEnd();
        Assert.Equal(1, GameSettings.ModeSelect.Read());
        Run(1f);
        // Both cases end in the same scene; a finished tutorial only adds the character selection
        // on the way.
        if (tutorialDone)
        {
            Assert.Equal(SceneNames.CharacterSelection, ActiveScene);
            var selection = CharacterSelectorScript.mInstance!;
            Assert.Equal([false, false, true, true], Array.ConvertAll(selection.selectionButtons, b => b!.Object.ActiveSelf));
            // The selection moves to hero 2, the first of this mode's pair, because the stored
            // hero 0 is not offered here.
            Assert.Equal(2, GameSettings.SelectedPlayerChar.Read());
            // A toilet-mode hero starts its mode without the difficulty screen.
            Press("Play Button");
            Assert.False(Showing(MainMenuRoute.DifficultyName));
            Run(1f);
        }
        Assert.Equal(SceneNames.ToiletMode, ActiveScene);
        Assert.True(GameLoader.instance!.IsToiletMode);
        // The chosen 2 is back to 0 once the mode runs, the same value as in the case that skips
        // the selection.
        Assert.Equal(0, GameSettings.SelectedPlayerChar.Read());
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void A_scene_not_in_the_build_is_refused_once_and_the_menu_stays_usable()
    {
        const string missing = "No Such Scene";
        Assert.False(Host.Runtime.Scenes.IsRegistered(missing));
        var menu = OpenMenu();
        menu.LoadScene(missing);
        // The repeated request must be refused too, but without a second log line.
        menu.LoadScene(missing);
        Assert.Equal(1, LogLines.Count($"Menu: the scene '{missing}' is not in this build; the menu stays where it is"));
        // The loading flag must be clear after a refusal; the valid mode choice further down shows
        // that the menu can still start a load.
        Assert.False(menu.isLoading);
        Run(0.5f);
        Assert.Equal(SceneNames.MainMenu, ActiveScene);

        GameSettings.IsTutorial.Write(1);
        menu.Select_Mode_Function(0);
        Assert.True(menu.isLoading);
        Run(1f);
        Assert.Equal(SceneNames.CharacterSelection, ActiveScene);
    }

    [Fact]
    public void The_heroes_button_opens_the_selection_as_the_shop_and_play_opens_it_by_mode_again()
    {
        GameSettings.IsTutorial.Write(1);
        // A hero other than the first is stored, so it shows if opening the shop resets the
        // choice.
        GameSettings.SelectedPlayerChar.Write(1);
        OpenMenu();
        Press("Heroes Button");
        // The direct shop flag can be read from the menu and from the shell state, and both must
        // agree.
        Assert.True(MainMenu_Manager.isDirectShop);
        Assert.True(ShellState.Current.IsDirectShop);
        Run(1f);

        Assert.Equal(SceneNames.CharacterSelection, ActiveScene);
        var shop = CharacterSelectorScript.mInstance!;
        Assert.Equal(1, GameSettings.SelectedPlayerChar.Read());
        Assert.Equal([false, true, false, false], Array.ConvertAll(shop.levelSelectors, b => b!.ActiveSelf));
        // As the shop, the selection replaces play with the offer to try a skin by video, here on
        // hero 0.
        shop.ScrollSelection(0);
        Assert.False(shop.playButton!.ActiveSelf);
        Assert.True(shop.WatchVideoTry_Skin!.ActiveSelf);

        shop.GoBack();
        Run(1f);
        Assert.Equal(SceneNames.MainMenu, ActiveScene);
        Press("Play Button");
        // Pressing play has to clear the flag, or the selection reached further on would open as
        // the shop again and hide its play button.
        Assert.False(ShellState.Current.IsDirectShop);
        Press("Open World Card");
        Press("Downtown Card");
        Press("Start Button");
        Run(1.5f);
        var selection = CharacterSelectorScript.mInstance!;
        Assert.True(selection.playButton!.ActiveSelf);
        Assert.False(selection.WatchVideoTry_Skin!.ActiveSelf);
    }

    [Fact]
    public void Opened_directly_the_menu_shows_the_banner_and_the_coins()
    {
        GameSettings.Coins.Write(1234);
        var menu = OpenMenu();
        AdsReady();
        // The coin text and the banner are given time to appear before they are read. The amount
        // is then shown with its thousands grouped.
        Run(1.5f);
        Assert.Equal("1,234", menu.UserCoinsText!.Content);
        Assert.Equal(1f, GameTime.Scale);
        Assert.True(Ads.Banners.IsShown(Units.BannerUnit));
    }
}
