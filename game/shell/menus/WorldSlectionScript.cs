using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;
using Dorsk.Kits;
using Dorsk.Services;

/// <summary>
/// The world and difficulty screen: choosing a world or a difficulty shows a toast and the start button. As the world
/// screen it starts the character selection; as the difficulty screen (<see cref="HasDifficulty"/>) it starts play.
/// It also offers the coin video and the rewarded second mode.
/// </summary>
public sealed class WorldSlectionScript : Behaviour
{
    public const string WorldToast = "Open World Selected";
    public const string HardToast = "Hard Mode Selected";
    public const string EasyToast = "Easy Mode Selected";

    public SceneObject? AdsPanel;
    public Text? coinsText;
    public SceneObject? RewardPanel;
    /// <summary>This screen is the difficulty screen.</summary>
    public bool HasDifficulty;
    public SceneObject? textObject;
    public Text? toastText;
    public SceneObject? startButton;
    public SceneObject? WatchVideoModePanel;

    public MenuTuning tuning = MenuTuning.Default;

    RewardedAdRequest? _toiletMode;

    RewardedAdRequest ToiletModeAd => _toiletMode ??= new RewardedAdRequest(this, AfterWatchVideo);

    protected override void OnStart()
    {
        MainMenu_Manager.ShowCoins(coinsText, GameSettings.Coins.Read());
        ShellState.Current.Advertising?.ShowBanner();
    }

    public void selectWorld(int value)
    {
        if (value is 0 or 1) Toast(WorldToast);
        GameSettings.WorldSelect.Write(value);
    }

    public void SelectDifficulty(int value)
    {
        if (value is not (0 or 1)) return;
        Toast(value == 1 ? HardToast : EasyToast);
        GameSettings.DifficultySelect.Write(value);
    }

    public void Play() => Load(HasDifficulty ? SceneNames.DemoPlayable : SceneNames.CharacterSelection);

    public void GoBack() => Load(HasDifficulty ? SceneNames.CharacterSelection : SceneNames.MainMenu);

    public void Back_Function()
    {
        Load(SceneNames.MainMenu);
        PlayButtonClickSound();
    }

    /// <summary>As the main menu's, without touching the shop flag.</summary>
    public void Select_Mode_Function(int index)
    {
        GameSettings.ModeSelect.Write(index);
        if (GameSettings.IsTutorial.Read() != 0)
        {
            if (index is 0 or 1) Load(SceneNames.CharacterSelection);
        }
        else if (index == 0) Load(SceneNames.DemoPlayable);
        else if (index == 1) Load(SceneNames.ToiletMode);
        PlayButtonClickSound();
    }

    public void WatchVideo_ToiletMode()
    {
        ToiletModeAd.Show();
        PlayButtonClickSound();
    }

    public void AfterWatchVideo()
    {
        ToiletModeAd.Granted();
        WatchVideoModePanel?.SetActive(false);
    }

    /// <summary>Coins for a rewarded video: paid at once when online.</summary>
    public void watchvideo()
    {
        if (!Reachability.IsOnline) return;
        AdMediationController.Instance?.ShowRewardedAd(AdMediationController.RewardedPlacement);
        int coins = ShellCoins.Add(tuning.WatchVideoCoins);
        MainMenu_Manager.ShowCoins(coinsText, coins);
        RewardPanel?.SetActive(false);
    }

    public void ShowAd() => AdMediationController.Instance?.ShowInterstitial(AdMediationController.InterstitialPlacement);

    /// <summary>Bound to the screen; does nothing.</summary>
    public void ShowRewardedAd() { }

    public void PlayButtonClickSound() => ShellState.Current.Sounds?.playButtonClickSound();

    void Toast(string text)
    {
        textObject?.SetActive(true);
        if (toastText is not null) toastText.Content = text;
        startButton?.SetActive(true);
    }

    static void Load(string scene)
    {
        if (MenuScenes.IsAvailable(scene)) SceneLoader.Current.LoadScene(scene);
    }
}
