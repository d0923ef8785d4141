using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>
/// The main menu: starts the menu music, shows the banner, restores the sound and day or night choices, shows the
/// coins, counts the visits of a run (the shop panel from the third on, the achievement hint on the second) and leads
/// through the mode choice to the character selection or, before the tutorial is done, straight into play. Its buttons
/// are the operations of <c>MainMenu_Manager.Buttons.cs</c>; its loads show the menu's own loading panel.
/// </summary>
public sealed partial class MainMenu_Manager : Behaviour
{
    public SceneObject? AdsPanel;
    public SceneObject?[] selectedPlayer = [];
    public bool isLoading;
    public Image? LoadingBar;
    public Text? loading_Text;
    public SceneObject? loadingPanel;
    public float loadingDelayTime;
    public SceneObject? mainMenu;
    public SceneObject? settingsDialoug;
    public SceneObject? ExitsDialoug;
    public SceneObject? Shop;
    public SceneObject? RewardPanel;
    public Image? soundButton;
    public Sprite? soundOn;
    public Sprite? soundOff;
    public bool soundState = true;
    public Image? dayModeButton;
    public Sprite? dayModeOn;
    public Sprite? dayModeOff;
    public bool dayModeState = true;
    public Text? UserCoinsText;
    public int coinstoadd;
    public SceneObject?[] tuts_btns = [];
    public SceneObject? selectedHeroFigure;
    public SceneObject? ShopPanel;
    public SceneObject? AchievementHandPanel;
    public int selectValue;
    public SceneObject? WatchVideoModePanel;

    public MenuTuning tuning = MenuTuning.Default;

    RewardedAdRequest? _toiletMode;
    int _coinsShown = int.MinValue;

    /// <summary>The first menu manager of the run (null once it is gone).</summary>
    public static MainMenu_Manager? mmsh
    {
        get
        {
            var m = MenuStatics.Current.FirstManager;
            return EngineObject.Exists(m) ? m : null;
        }
    }

    /// <summary>Menu visits of this run, counted up to the shop's visit.</summary>
    public static int LevelCount
    {
        get => MenuStatics.Current.LevelCount;
        set => MenuStatics.Current.LevelCount = value;
    }

    /// <summary>The character selection opens on its shop; the selection reads it from the shell's statics.</summary>
    public static bool isDirectShop
    {
        get => ShellState.Current.IsDirectShop;
        set => ShellState.Current.IsDirectShop = value;
    }

    RewardedAdRequest ToiletModeAd => _toiletMode ??= new RewardedAdRequest(this, AfterWatchVideo);

    protected override void OnCreate()
    {
        if (mmsh is null) MenuStatics.Current.FirstManager = this;
    }

    protected override void OnStart()
    {
        GameTime.Scale = 1f;
        Controls.CursorLock = CursorLock.None;
        Controls.CursorVisible = true;
        ShellState.Current.Advertising?.ShowBanner();
        Initialisation();
        HubAudio.ApplyMasterVolume();
        CountVisit();
    }

    protected override void OnUpdate() => RefreshCoins();

    void CountVisit()
    {
        if (LevelCount <= tuning.ShopVisit - 1) LevelCount++;
        if (LevelCount == tuning.ShopVisit) ShopPanel?.SetActive(true);
        AchievementHandPanel?.SetActive(GameSettings.AchievementHint.Read() == 0 && LevelCount == tuning.AchievementHintVisit);
    }

    void Initialisation()
    {
        GameTime.Scale = 1f;
        ShellState.Current.Sounds?.playMainMenuSounds(tuning.MusicVolume);
        selectedHeroFigure?.SetActive(true);
        selectValue = GameSettings.SelectedPlayerChar.ReadIndex(Math.Max(1, selectedPlayer.Length));
        for (int i = 0; i < selectedPlayer.Length; i++) selectedPlayer[i]?.SetActive(i == selectValue);
        if (GameSettings.FirstTimeComing.Read() == 0)
        {
            GameSettings.Sounds.Write(1);
            GameSettings.FirstTimeComing.Write(1);
        }
        showButtons();
        updateCoins();
        SoundsStateImage();
        DayModeStateImage();
    }

    void SoundsStateImage()
    {
        soundState = GameSettings.Sounds.Read() != 0;
        if (soundButton is not null) soundButton.Sprite = soundState ? soundOn : soundOff;
        Audio.ListenerVolume = soundState ? 1f : 0f;
    }

    void DayModeStateImage()
    {
        dayModeState = GameSettings.IsEntireDayMode.Read() == 0;
        if (dayModeButton is not null) dayModeButton.Sprite = dayModeState ? dayModeOn : dayModeOff;
        Log.Info(dayModeState ? "DayModeSelected" : "NightModeSelected");
    }

    /// <summary>The coin display follows the stored coins; it is written only when they change.</summary>
    void RefreshCoins()
    {
        int coins = GameSettings.Coins.Read();
        if (coins == _coinsShown) return;
        _coinsShown = coins;
        ShowCoins(UserCoinsText, coins);
    }

    /// <summary>Writes a coin total, counting up to it when the text has a counter.</summary>
    internal static void ShowCoins(Text? text, int coins)
    {
        if (text is null) return;
        if (text.Object.Get<NumberCounter>() is { } counter) counter.Value = coins;
        else text.Content = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
