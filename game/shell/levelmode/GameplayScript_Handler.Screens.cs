using System.Collections;
using System.Globalization;
using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>The pause screen's buttons, the results, and the complete screen's unlock, pay and coin count.</summary>
public sealed partial class GameplayScript_Handler
{
    public const float ResultDelay = 2f;

    Routine? _counting;

    /// <summary>Whether the complete screen's coin count is still running.</summary>
    public bool IsCounting => _counting is { IsRunning: true };

    public void OpenPause()
    {
        Click();
        _pausedOnFrame = GameTime.FrameCount;
        pauseScreen?.SetActive(true);
        GameTime.Scale = PausedScale;
    }

    /// <summary>The pause screen's back key resumes, but not on the frame whose key opened it.</summary>
    public void PauseBack()
    {
        if (GameTime.FrameCount != _pausedOnFrame) resumeGameplay();
    }

    public void resumeGameplay()
    {
        Click();
        pauseScreen?.SetActive(false);
        GameTime.Scale = 1f;
    }

    public void restartGame()
    {
        Click();
        Leave(null);
    }

    public void home()
    {
        Click();
        Leave(LevelModeScenes.Home);
    }

    /// <summary>The next level: home after the last one, else "SelectedLevel" one up and the scene again.</summary>
    public void next()
    {
        if (_leaving) return;
        Click();
        GameTime.Scale = 1f;
        if (selectedLevel >= Levels.Length - 1)
        {
            Leave(LevelModeScenes.Home);
            return;
        }
        GameSettings.SelectedLevel.Write(selectedLevel + 1);
        Leave(null);
    }

    /// <summary>A load asked for is on its way; a second press waits for it rather than loading twice.</summary>
    bool _leaving;

    void Leave(int? buildIndex)
    {
        if (_leaving) return;
        _leaving = true;
        loadingScreen?.SetActive(true);
        Isloading = false;
        GameTime.Scale = 1f;
        StartRoutine(LevelModeScenes.Load(buildIndex, loading_Text, LoadingImage, () =>
        {
            _leaving = false;
            loadingScreen?.SetActive(false);
        }));
    }

    /// <summary>The level ends, won or lost: the buttons go and the result screen comes 2 s later; a second report is ignored.</summary>
    public void levelFail_CompleteStatusEvent(bool win)
    {
        if (levelCompleteTest || levelFailedTest) return;
        if (win) levelCompleteTest = true;
        else levelFailedTest = true;
        hideButtons();
        LevelManager.instance?.ControlsOff();
        if (currentLevelModel is { timerScript: { } timer }) timer.isTimeStart = false;
        CallLater(win ? nameof(levelCompleteDialoug) : nameof(levelFailedDialoug), ResultDelay);
    }

    public void levelFailedDialoug()
    {
        pauseScreen?.SetActive(false);
        failedScreen?.SetActive(true);
        GameTime.Scale = PausedScale;
    }

    /// <summary>The complete screen: the next level unlocked when this was the highest, the level's coins paid, and the count.</summary>
    public void levelCompleteDialoug()
    {
        pauseScreen?.SetActive(false);
        completeScreen?.SetActive(true);
        int stored = GameSettings.SelectedLevel.Read();
        int unlocked = GameSettings.TotalLevelsUnlocked.Read();
        if (stored == unlocked && unlocked < Levels.Length - 1)
        {
            GameSettings.TotalLevelsUnlocked.Write(unlocked + 1);
            unlockedLevel = unlocked + 1;
        }
        if (StoreScriptHandler.storeScript is not { } bank) return;
        // A bank near the largest int stays there rather than wrapping round to a debt.
        totalCoins = (int)Math.Clamp((long)bank.getTotalEarnedCoins() + bank.getRewardOfLevel(selectedLevel), int.MinValue, int.MaxValue);
        bank.setTotalEarnedCoins(totalCoins);
        _counting = StartRoutine(CountCoins(totalCoins), nameof(CountCoins));
    }

    IEnumerator CountCoins(int total)
    {
        foreach (int shown in CoinCount.Steps(total))
        {
            if (totalCoinsEarned) totalCoinsEarned!.Content = shown.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(CoinCount.StepSeconds);
        }
    }
}
