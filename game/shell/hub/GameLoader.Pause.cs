using System.Collections;
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Services;

public sealed partial class GameLoader
{
    /// <summary>The pause panel: the level counts as paused and goes quiet; the time scale is left as it is.</summary>
    public void pauseGameplay()
    {
        isPause = true;
        HubAnalytics.Send("Pause_Game");
        PausePanel?.SetActive(true);
        OfferAdsPanel();
        HubAudio.MuteIfSoundOn();
    }

    public void resumeGameplay()
    {
        HubAnalytics.Send("Resume_Game");
        HubAudio.RestoreIfSoundOn();
        PausePanel?.SetActive(false);
        GameTime.Scale = 1f;
        InterstitialTimer.RewardReset(this);
        isPause = false;
    }

    /// <summary>The day/night panel stops time while it is open.</summary>
    public void OpenDayNightPanel()
    {
        isPause = true;
        DayNightPanel?.SetActive(true);
        HubAudio.MuteIfSoundOn();
        GameTime.Scale = 0f;
    }

    public void CloseDayNightPanel()
    {
        HubAudio.RestoreIfSoundOn();
        isPause = false;
        DayNightPanel?.SetActive(false);
        GameTime.Scale = 1f;
    }

    /// <summary>Switches day and night, then closes the panel two real seconds later.</summary>
    public void SelectLightMode()
    {
        DayModeToggle();
        StartRoutine(CloseDayNightPanelSoon());
    }

    IEnumerator CloseDayNightPanelSoon()
    {
        yield return Wait.RealSeconds(HubTuning.Default.LightModeCloseDelay);
        CloseDayNightPanel();
    }

    /// <summary>Plays the level again from its start, behind the loading screen.</summary>
    public void Restart_Function()
    {
        HubAudio.PlayClick();
        HubHero.Of(this).ResetCameraState();
        isPause = true;
        GameTime.Scale = 1f;
        HubAnalytics.Send("Restarted_Game");
        LevelExit.ReloadLevel();
        ShowInterstitialUnlessHomeRestart();
    }

    public void home()
    {
        HubAudio.PlayClick();
        isPause = true;
        GameTime.Scale = 1f;
        LevelExit.Load(LevelExit.MainMenu);
        ShowInterstitialUnlessHomeRestart();
    }

    /// <summary>The result screens' continue: back to the main menu; the first play after the tutorial is over.</summary>
    public void restartGame()
    {
        HubAudio.PlayClick();
        HubHero.Of(this).ResetCameraState();
        isPause = true;
        GameTime.Scale = 1f;
        LevelExit.Load(LevelExit.MainMenu);
        if (GameSettings.FirstTimeAfterTutorial.Read() != 1) GameSettings.FirstTimeAfterTutorial.Write(1);
    }

    public void ShowInterOnNoThanksButton() => restartGame();

    public void LoadCharacterSelection() => LevelExit.Load(LevelExit.CharacterSelection);

    public void PlayButtonClickSound() => HubAudio.PlayClick();

    public void AdCallFunction() => ShowInterstitial();

    public void OpenAchievment()
    {
        if (ShellState.Current.Achievements is { } list) list.OpenAchievementList();
        else ShellState.Current.NoteMissing("achievement list", "the achievement button opens nothing");
    }

    void ShowInterstitialUnlessHomeRestart()
    {
        if (Ads is { IsHomeRestart: true }) return;
        ShowInterstitial();
    }

    static void ShowInterstitial()
    {
        if (Ads is { } ads) ads.ShowInterstitial(AdPlacements.Interstitial);
        else NoteNoAds();
    }
}

/// <summary>The hub's analytics: events go out only while the internet is reachable.</summary>
internal static class HubAnalytics
{
    public static void Send(string name)
    {
        if (Reachability.IsOnline) Analytics.Current.LogEvent(name);
    }
}
