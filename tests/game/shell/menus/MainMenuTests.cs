using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;
using Dorsk.Services;

namespace Dorsk.Game.Tests.Shell.Menus;

public class MainMenuTests : ShellSceneTest
{
    MainMenu_Manager OpenMenu()
    {
        Open(SceneNames.MainMenu);
        Step();
        return MainMenu_Manager.mmsh ?? throw new InvalidOperationException("no menu manager");
    }

    [Fact]
    public void The_first_visit_ever_turns_the_sound_on_before_its_image_is_set()
    {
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
        GameSettings.Coins.Write(20);
        Press("Free Coins Button");
        Press("Watch Button");
        Assert.Equal(20 + paid, GameSettings.Coins.Read());
        Assert.Equal(!online, menu.RewardPanel!.ActiveSelf);
        Run(1.5f);
        Assert.Equal((20 + paid).ToString(System.Globalization.CultureInfo.InvariantCulture), menu.UserCoinsText!.Content);
    }

    [Fact]
    public void Before_the_tutorial_the_open_world_card_goes_straight_into_play()
    {
        OpenMenu();
        Press("Play Button");
        Press("Open World Card");
        Run(1f);
        Assert.Equal(SceneNames.DemoPlayable, ActiveScene);
        Assert.True(GameLoader.instance!.isTutorial);
        Assert.Equal(0, GameSettings.ModeSelect.Read());
    }

    [Fact]
    public void After_the_tutorial_the_menu_leads_through_mode_world_and_difficulty_into_play()
    {
        GameSettings.IsTutorial.Write(1);
        OpenMenu();
        Press("Play Button");
        Press("Open World Card");
        Assert.True(Named(MainMenuRoute.WorldName).ActiveSelf);
        Press("Harbour Card");
        Assert.Equal(WorldSlectionScript.WorldToast, Named("Toast Text").Get<Text>()!.Content);
        Press("Start Button");

        // Without the character selection in the build, the difficulty screen comes next; by keys this time.
        Assert.True(Named(MainMenuRoute.DifficultyName).ActiveSelf);
        Key(KeyCode.RightArrow);
        Key(KeyCode.Return);
        Assert.Equal(WorldSlectionScript.HardToast, Named("Toast Text").Get<Text>()!.Content);
        Press("Start Button");
        Run(2f);

        Assert.Equal(SceneNames.DemoPlayable, ActiveScene);
        Assert.False(GameLoader.instance!.isTutorial);
        Assert.Equal((0, 1, 1), (GameSettings.ModeSelect.Read(), GameSettings.WorldSelect.Read(), GameSettings.DifficultySelect.Read()));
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
        Key(KeyCode.Escape);
        Assert.True(Named(MainMenuRoute.WorldName).ActiveSelf);
        Key(KeyCode.Escape);
        Assert.True(Named(MainMenuRoute.ModesName).ActiveSelf);
        Key(KeyCode.Escape);
        Assert.True(Named(MainMenuScreen.HomeName).ActiveSelf);
        Key(KeyCode.Escape);
        Assert.True(Named(MainMenuDialogs.ExitName).ActiveSelf);
    }

    [Fact]
    public void The_second_mode_plays_after_its_rewarded_video_and_a_scene_not_in_the_build_is_refused_once()
    {
        var menu = OpenMenu();
        AdsReady();
        Press("Play Button");
        Press("Toilet Mode Card");
        Press("Watch Button");
        WatchToTheEnd();
        Assert.Equal(1, GameSettings.ModeSelect.Read());
        Assert.Equal(SceneNames.MainMenu, ActiveScene);
        menu.Select_Mode_Function(1);
        menu.Character_Mode();
        Assert.True(MainMenu_Manager.isDirectShop);
        Assert.Equal(1, LogLines.Count("Menu: the scene 'ToiletMode' is not in this build; the menu stays where it is"));
        Assert.Equal(1, LogLines.Count("Menu: the scene 'CharacterSelection' is not in this build; the menu stays where it is"));
        Assert.False(menu.isLoading);
    }

    [Fact]
    public void Opened_directly_the_menu_shows_the_banner_and_the_coins()
    {
        GameSettings.Coins.Write(1234);
        var menu = OpenMenu();
        AdsReady();
        Run(1.5f);
        Assert.Equal("1,234", menu.UserCoinsText!.Content);
        Assert.Equal(1f, GameTime.Scale);
        Assert.True(Ads.Banners.IsShown(Units.BannerUnit));
    }
}
