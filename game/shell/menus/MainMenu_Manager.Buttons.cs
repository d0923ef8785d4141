using System.Collections;
using System.Globalization;
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;
using Dorsk.Services;

public sealed partial class MainMenu_Manager
{
    /// <summary>
    /// Chooses a mode: after the tutorial both modes go to the character selection; before it, mode 0 goes into the
    /// open world's tutorial and mode 1 into the toilet mode.
    /// </summary>
    public void Select_Mode_Function(int index)
    {
        GameSettings.ModeSelect.Write(index);
        if (GameSettings.IsTutorial.Read() != 0)
        {
            if (index is 0 or 1)
            {
                LoadScene(SceneNames.CharacterSelection);
                isDirectShop = false;
            }
        }
        else if (index == 0) LoadScene(SceneNames.DemoPlayable);
        else if (index == 1) LoadScene(SceneNames.ToiletMode);
        PlayButtonClickSound();
    }

    /// <summary>The second mode for a rewarded video: once it pays, the mode is chosen.</summary>
    public void WatchVideo_ToiletMode()
    {
        ToiletModeAd.Show();
        PlayButtonClickSound();
    }

    public void AfterWatchVideo()
    {
        ToiletModeAd.Granted();
        Select_Mode_Function(1);
    }

    /// <summary>Opens the character selection on its shop.</summary>
    public void Character_Mode()
    {
        isDirectShop = true;
        LoadScene(SceneNames.CharacterSelection);
    }

    public void Play() => isDirectShop = false;

    /// <summary>Coins for a rewarded video: paid at once when online.</summary>
    public void watchvideo()
    {
        if (!Reachability.IsOnline) return;
        AdMediationController.Instance?.ShowRewardedAd(AdMediationController.RewardedPlacement);
        ShellCoins.Add(tuning.WatchVideoCoins);
        updateCoins();
        RewardPanel?.SetActive(false);
    }

    public void settingsDialougStatus(bool open)
    {
        if (open)
        {
            selectedHeroFigure?.SetActive(false);
            if (AdMediationController.Instance is not null && Reachability.IsOnline) AdsPanel?.SetActive(true);
            settingsDialoug?.SetActive(true);
            SoundsStateImage();
            DayModeStateImage();
            return;
        }
        selectedHeroFigure?.SetActive(true);
        settingsDialoug?.SetActive(false);
    }

    public void exitDialougStatus(bool open) => ExitsDialoug?.SetActive(open);

    public void SoundToggle()
    {
        soundState = !soundState;
        if (soundButton is not null) soundButton.Sprite = soundState ? soundOn : soundOff;
        Audio.ListenerVolume = soundState ? 1f : 0f;
        GameSettings.Sounds.Write(soundState ? 1 : 0);
    }

    public void DayModeToggle()
    {
        dayModeState = !dayModeState;
        if (dayModeButton is not null) dayModeButton.Sprite = dayModeState ? dayModeOn : dayModeOff;
        GameSettings.IsEntireDayMode.Write(dayModeState ? 0 : 1);
        Log.Info(dayModeState ? "DayModeSelected" : "NightModeSelected");
    }

    public void OpenAchievment() => AchievenmentListIngame.instance?.OpenWindow();

    public void CloseAchievment() => AchievenmentListIngame.instance?.CloseWindow();

    public void StartRaceMission() => AchievementManager.instance?.AddAchievementProgress(AchievementKeys.HorseRide, 1f);

    public void OpenPanel(SceneObject? panel) => panel?.SetActive(true);

    public void ClosePanel(SceneObject? panel) => panel?.SetActive(false);

    public void GotoShop() => Shop?.SetActive(true);

    public void showButtons()
    {
        foreach (var b in tuts_btns) b?.SetActive(true);
    }

    public void hideButtons()
    {
        foreach (var b in tuts_btns) b?.SetActive(false);
    }

    public void updateCoins()
    {
        _coinsShown = GameSettings.Coins.Read();
        ShowCoins(UserCoinsText, _coinsShown);
    }

    /// <summary>The remote more-games link when it is a web address, else the game's store page.</summary>
    public void OpenMoreapps()
    {
        if (AdMediationController.Instance is { } ads) ads.OpenMoreGames();
        else Links.Current.OpenStorePage();
    }

    public void OpenPrivacyLink() => Links.Current.OpenPrivacyPage();

    public void rateUsApp() => Links.Current.OpenStorePage();

    public void Exitbtn() => Application.Quit();

    public void PlayButtonClickSound() => ShellState.Current.Sounds?.playButtonClickSound();

    /// <summary>Loads a scene in the background behind the menu's loading panel with its bar and percent.</summary>
    public void LoadScene(string name)
    {
        if (isLoading || !MenuScenes.IsAvailable(name)) return;
        StartRoutine(Loading(name));
    }

    IEnumerator Loading(string name)
    {
        isLoading = true;
        loadingPanel?.SetActive(true);
        var load = Runtime.Current.Scenes.LoadAsync(name);
        while (!load.IsDone)
        {
            ShowProgress(load.Progress);
            yield return null;
        }
        ShowProgress(1f);
        isLoading = false;
    }

    void ShowProgress(float progress)
    {
        if (loading_Text is not null) loading_Text.Content = ((int)(progress * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
        if (LoadingBar is not null) LoadingBar.FillAmount = progress;
    }

    /// <summary>Bound to the menu; does nothing.</summary>
    public void Give2xReward() { }

    /// <summary>Bound to the menu; does nothing.</summary>
    public void DayModeSelected() { }
}
