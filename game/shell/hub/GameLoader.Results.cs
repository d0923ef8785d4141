using System.Collections;
using System.Globalization;
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Services;
using QorixToolkit;

/// <summary>
/// The level's end: the death reports of the hero and the enemies, the death screen, the closing cut-scene of a won
/// mission, the "YOU WIN !!" and "YOU LOSE !!" banners, the complete and failed dialogs with their rewarded offers,
/// the crates' coins and the payout. The screens themselves are set on the hub by the level's scene
/// (<see cref="ResultScreens"/> fills the complete screen's counters).
/// </summary>
public sealed partial class GameLoader
{
    bool _heroDown;
    bool _resultRunning;
    bool _cutScenePlaying;
    bool _completeShown;

    /// <summary>The tag of the last death report (empty until one comes).</summary>
    public string LastDeathReportTag { get; private set; } = "";

    /// <summary>
    /// A health component reports a dead object with its tag and its state manager. The hero at 0 health or less is
    /// down (once, until revived); an enemy counts in the mission in progress, else in the tutorial, else wins the level.
    /// </summary>
    public void CheckPlayerHealth(string tag, Qorix_StateManager? state)
    {
        if (state) playerHealth = state!.currentHealth;
        LastDeathReportTag = tag ?? "";
        var tuning = ResultTuning.Default;
        bool mission = currentMission;
        if (tag == DeathReports.Player) Log.Info("------i am here " + playerHealth.ToString(CultureInfo.InvariantCulture));
        int left = mission ? currentMission!.enemyCounter - 1 : 0;
        int tutorialKills = NoOfKillstutorial + 1;
        switch (DeathReports.Judge(tag, playerHealth, mission, left, isTutorial, tutorialKills, tuning.TutorialKills))
        {
            case DeathOutcome.HeroDown:
                HeroDown();
                break;
            case DeathOutcome.MissionKill:
            case DeathOutcome.MissionCleared:
                MissionKill(left);
                break;
            case DeathOutcome.TutorialKill:
            case DeathOutcome.TutorialCleared:
                TutorialKill(tutorialKills, tuning);
                break;
            case DeathOutcome.LevelWon:
                levelFail_CompleteStatusEvent(true);
                break;
        }
    }

    void HeroDown()
    {
        // The watch reports a dead hero every frame it stays dead; the death screen comes once.
        if (_heroDown) return;
        _heroDown = true;
        hideButtons();
        StartRoutine(DeathRoutine());
        trafficCarsContainer?.SetActive(false);
        HubHero.Of(this).Body?.SetActive(false);
        GameTime.Scale = 0f;
    }

    void MissionKill(int left)
    {
        var mission = currentMission!;
        mission.enemyCounter = left;
        EnemyCount++;
        if (mission.EnemyText) mission.EnemyText!.Content = left.ToString(CultureInfo.InvariantCulture);
        if (left != 0) return;
        // Won: the countdown stops here, so it cannot fail the mission during its closing scene.
        if (timer) timer!.isTimeStart = false;
        hideButtons();
        isPause = true;
        StartRoutine(ClosingCutScene(withRadio: true));
    }

    void TutorialKill(int kills, ResultTuning tuning)
    {
        Log.Info("here...");
        NoOfKillstutorial = kills;
        if (FirstChildText(EnemyCounterBar) is { } counter) counter.Content = kills.ToString(CultureInfo.InvariantCulture);
        if (kills != tuning.TutorialKills) return;
        Log.Info("Tutorial completed");
        GameSettings.TutorialCompleted.Write(1);
        hideButtons();
        HubHero.Of(this).Body?.SetActive(false);
        var cutScenes = _cutSceneManager ? _cutSceneManager!.Get<CutSceneManager>() : null;
        if (cutScenes) cutScenes!.ActivateStartCutScene(2, TutorialEnd);
        else TutorialEnd();
    }

    /// <summary>The end of the tutorial's closing cut-scene: the hero back, the tutorial stored as done, the win.</summary>
    void TutorialEnd()
    {
        HubAudio.StopGameplaySounds();
        HubHero.Of(this).Body?.SetActive(true);
        helicopterTut?.SetActive(false);
        if (tut_New) tut_New!.Complete();
        levelFail_CompleteStatusEvent(true);
    }

    IEnumerator DeathRoutine()
    {
        ShowBanner(ResultTuning.LoseText);
        FailCompleteCheck = false;
        ResultSounds.StopMissionMusic();
        ResultSounds.StopRadio();
        ResultSounds.LoseJingle();
        yield return Wait.RealSeconds(ResultTuning.Default.DeathScreenDelay);
        ResultSounds.PlayRadio();
        LevelResultText?.Object.SetActive(false);
        playerDeathPanel?.SetActive(true);
    }

    /// <summary>The revive brought the hero back: a later death is reported again.</summary>
    void HeroRevived() => _heroDown = false;

    IEnumerator ClosingCutScene(bool withRadio)
    {
        _cutScenePlaying = true;
        if (withRadio) ResultSounds.StopRadio();
        yield return Wait.RealSeconds(ResultTuning.Default.CutSceneDelay);
        HubHero.Of(this).Body?.SetActive(false);
        cutsceneObjects?.SetActive(true);
        if (timeline && timeline!.timeline is not null)
        {
            timeline.stopped.AddListener(ClosingCutSceneStopped);
            timeline.Play();
        }
        else
        {
            EndClosingCutScene(natural: true);
        }
    }

    void ClosingCutSceneStopped(Dorsk.Kits.TimelineDirector _) => EndClosingCutScene(natural: true);

    /// <summary>Ends the closing cut-scene at once (its skip button); the radio stays off.</summary>
    public void SkipEnd_CutScene_Function() => EndClosingCutScene(natural: false);

    /// <summary>An editor event: pauses the level and plays the closing cut-scene.</summary>
    public void CutSceneCallFinisher()
    {
        isPause = true;
        StartRoutine(ClosingCutScene(withRadio: true));
    }

    void EndClosingCutScene(bool natural)
    {
        if (!_cutScenePlaying) return;
        _cutScenePlaying = false;
        Log.Info("Timeline stopped!");
        if (timeline)
        {
            timeline!.stopped.RemoveListener(ClosingCutSceneStopped);
            if (timeline.IsPlaying) timeline.Stop();
            timeline.Time = 0f;
        }
        cutsceneObjects?.SetActive(false);
        isPause = false;
        isComplete = true;
        if (natural) ResultSounds.PlayRadio();
        levelFail_CompleteStatusEvent(true);
    }

    /// <summary>The result routine: the banner after half a second, for six seconds, then the complete or failed dialog.</summary>
    public void levelFail_CompleteStatus(bool win)
    {
        if (_resultRunning) return;
        _resultRunning = true;
        if (!win) isFail = true;
        StartRoutine(ResultRoutine(win));
    }

    /// <summary>Remembers the result (for the cut-scene chooser) and starts the result routine.</summary>
    public void levelFail_CompleteStatusEvent(bool win)
    {
        FailCompleteCheck = win;
        levelFail_CompleteStatus(win);
    }

    IEnumerator ResultRoutine(bool win)
    {
        var tuning = ResultTuning.Default;
        isPause = true;
        yield return Wait.Seconds(tuning.BannerDelay);
        trafficCarsContainer?.SetActive(false);
        hideButtons();
        if (win)
        {
            ResultSounds.StopRadio();
            ResultSounds.WinJingle();
            ShowBanner(ResultTuning.WinText);
        }
        else
        {
            ShowBanner(ResultTuning.LoseText);
            ResultSounds.StopRadio();
            ResultSounds.LoseJingle();
        }
        yield return Wait.Seconds(tuning.BannerSeconds);
        LevelResultText?.Object.SetActive(false);
        ResultSounds.PlayRadio();
        if (win)
        {
            levelCompleteDialoug();
            yield break;
        }
        if (currentMission) HubHero.Of(this).Body?.SetActive(true);
        levelFailedDialoug();
    }

    void ShowBanner(string text)
    {
        if (!LevelResultText) return;
        LevelResultText!.Content = text;
        LevelResultText.Object.SetActive(true);
    }

    /// <summary>
    /// The win's dialog: an arena mission (and the tutorial) opens the crate panel, a phone quest's fight and a win
    /// without a mission go straight to the complete screen.
    /// </summary>
    public void levelCompleteDialoug()
    {
        isPause = true;
        bool mission = currentMission;
        bool call = mission && currentMission!.isCallMethod;
        bool arena = mission && !call;
        bool crates;
        if (GameSettings.TutorialCompleted.Read() == 1)
        {
            crates = isTutorial || (!call && arena);
            GameSettings.TutorialCompleted.Write(0);
        }
        else
        {
            crates = arena;
            if (call) Log.Info("levelCompleteDialoug");
        }
        if (crates && CrateOpenPanel) CrateOpenPanel!.SetActive(true);
        else StartRoutine(CompleteScreen());
    }

    /// <summary>The failed dialog: the level stops under it, with the bonus-coins ad panel when one may show.</summary>
    public void levelFailedDialoug()
    {
        trafficCarsContainer?.SetActive(false);
        if (Ads is not null && Reachability.IsOnline && Lsee > ResultTuning.Default.AdPanelMinimumSeconds) AdsPanel?.SetActive(true);
        FailedPanel?.SetActive(true);
        GameTime.Scale = 0f;
    }

    /// <summary>Pays a claimed crate ("crate1" 100, "crate2" 200, "crate3" 300 coins) and shows the new total.</summary>
    public void AddRewardCrates(string crateName)
    {
        int coins = LevelPayout.Crate(crateName);
        if (coins == 0) return;
        int total = ShellCoins.Add(coins);
        Log.Info("---Item Won:" + crateName);
        if (totalCashComplete) totalCashComplete!.Content = total.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The complete screen, after the crates (or straight after the win): the payout, the unlock, an interstitial.</summary>
    public void OpenPanelAfterUnBoxing() => StartRoutine(CompleteScreen());

    IEnumerator CompleteScreen()
    {
        yield return Wait.RealSeconds(ResultTuning.Default.CompleteScreenDelay);
        // The crate opener comes back here once its crates are claimed; the payout and the unlock happen once.
        if (_completeShown) yield break;
        _completeShown = true;
        CompletePanel?.SetActive(true);
        GameTime.Scale = 1f;
        PutUserStats();
        if (currentMission)
        {
            if (MissionManager.instance is { } missions) missions.CompletionMethod();
            HubHero.Of(this).Body?.SetActive(true);
        }
        if (Lsee > ResultTuning.Default.AdPanelMinimumSeconds || isTutorial)
        {
            if (Ads is { } ads) ads.ShowInterstitial(AdPlacements.Interstitial);
            else NoteNoAds();
        }
    }

    /// <summary>The payout of the win on the complete screen, counted up, and the "level_win" event of a mission.</summary>
    public void PutUserStats() => ResultScreens.PutUserStats(this);

    /// <summary>Doubles the payout for a rewarded ad: the level is left at once and the coins come with the reward.</summary>
    public void ShowCompleteRewarded() => OfferMultipliedPayout(2);

    /// <summary>Quadruples the payout for a rewarded ad, as <see cref="ShowCompleteRewarded"/>.</summary>
    public void ShowCompleteRewardFourTimes() => OfferMultipliedPayout(4);

    void OfferMultipliedPayout(int times)
    {
        LateCoinReward.Offer(LevelPayout.Multiplied(_scoreGiven, times));
        restartGame();
    }

    /// <summary>The failed screen's offer: the rewarded-level offer pays 50 now and 50 with its ad.</summary>
    public void ShowFailRewarded()
    {
        if (rewarded.Instance is { } offer) offer.ShowRewardLevel(TwoXFail, ResultTuning.Default.FailOfferAmount);
        else Log.Warning("GameLoader.ShowFailRewarded: no rewarded offer runs; nothing is paid");
    }

    /// <summary>Shows the win's or the loss's cut-scene, by the last result.</summary>
    public void CutScene_FailComplete_Fun()
    {
        if (FailCompleteCheck) CompleteCutScene?.SetActive(true);
        else FailCutScene?.SetActive(true);
    }

    /// <summary>Throws an object of a cut-scene.</summary>
    public void ApplyForceObjects(SceneObject? obj)
    {
        if (!obj) return;
        obj!.Get<RigidBody>()?.AddForce(new Vector3(5000f, 5000f, 0f), ForceKind.Impulse);
        Log.Info("here");
        Log.Info(obj.Name);
    }

    static Text? FirstChildText(SceneObject? bar) =>
        bar && bar!.Transform.ChildCount > 0 ? bar.Transform.GetChild(0).Object.Get<Text>() : null;
}
