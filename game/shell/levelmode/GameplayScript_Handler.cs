using System.Collections;
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Kits;
using QorixToolkit;

/// <summary>
/// The level mode's gameplay scene: it switches on the chosen level's model and hero, shows the loading screen, plays
/// the level's opening (skippable), gives the objective, opens the first task and watches for the end. Escape (the
/// device's back button) pauses. Its buttons and result screens are in the other part of this class.
/// </summary>
public sealed partial class GameplayScript_Handler : Behaviour
{
    public const float LoadingStep = 0.003f;
    public const float GameplayVolume = 0.65f;
    public const float PausedScale = 0.01f;

    /// <summary>The level scene's controller, the first one created while none lives.</summary>
    public static GameplayScript_Handler? gsh
    {
        get => LevelModeStatics.Current.Gameplay;
        private set => LevelModeStatics.Current.Gameplay = value;
    }

    /// <summary>The level mode's heroes, by the hero store's index.</summary>
    public SceneObject[] Players = [];
    public SceneObject? objDialoug;
    public Text? objText;
    public SceneObject[] gpButtons = [];
    public SceneObject? loadingScreen;
    public float loadingScreenDisplayTime = 3f;
    public Image? LoadingImage;
    public bool Isloading;
    public Text? loading_Text;
    public SceneObject? pauseScreen;
    public SceneObject? failedScreen;
    public SceneObject? completeScreen;
    /// <summary>One level model per level.</summary>
    public SceneObject[] Levels = [];
    public bool displayAdOnce;
    public bool primaryObjectives;
    public bool levelCompleteTest;
    public bool levelFailedTest;
    public int selectedLevel;
    public int unlockedLevel;
    public int selectedPlayer;
    /// <summary>The skip button of the opening.</summary>
    public SceneObject? skipCutScene;
    public Text? totalCoinsEarned;
    public Text? timerText;
    public SceneObject? spawnedLevel;
    public LevelModel_Handler? currentLevelModel;
    public int totalCoins;
    public SceneObject? timeBar;

    /// <summary>The pause opened on this frame; the pause screen's own back waits for the next key.</summary>
    int _pausedOnFrame = -1;

    protected override void OnCreate()
    {
        GameTime.Scale = 1f;
        gsh ??= this;
        hideButtons();
    }

    protected override void OnStart()
    {
        selectedLevel = GameSettings.SelectedLevel.Read();
        unlockedLevel = GameSettings.TotalLevelsUnlocked.Read();
        selectedPlayer = GameSettings.CurrentSelectedPlayer.Read();
        ShellState.Current.Sounds?.playGameplaySounds(GameplayVolume);
        if (GameSettings.ComingFromGP.Read() == 0) GameSettings.ComingFromGP.Write(1);
        PlayerOn();
        LevelOn();
        StartRoutine(LoadingRoutine(), nameof(LoadingRoutine));
    }

    protected override void OnFixedStep()
    {
        if (!Isloading) return;
        if (!LoadingImage)
        {
            Isloading = false;
            return;
        }
        LoadingImage!.FillAmount += LoadingStep;
        if (LoadingImage.FillAmount == 1f) Isloading = false;
    }

    protected override void OnUpdate()
    {
        if (BackPressed() && CanPause) OpenPause();
        if (!levelCompleteTest && !levelFailedTest && HeroDown()) levelFail_CompleteStatusEvent(false);
    }

    static bool BackPressed() => Controls.KeyJustPressed(KeyCode.Escape) || Controls.KeyJustPressed(KeyCode.P) || Controls.Pad.JustPressed(PadButton.Start);

    // Not under the loading screen, which would hide the pause screen and stand still with the time.
    bool CanPause => !Shown(pauseScreen) && !Shown(loadingScreen) && !levelCompleteTest && !levelFailedTest;

    static bool Shown(SceneObject? o) => o is not null && o.ActiveSelf;

    /// <summary>The chosen hero is switched on, the others off; a stored index without a hero plays the first.</summary>
    void PlayerOn()
    {
        if (Players.Length == 0) return;
        if (selectedPlayer < 0 || selectedPlayer >= Players.Length)
        {
            Log.Warning($"GameplayScript_Handler: no hero {selectedPlayer} in this level mode; hero 0 plays");
            selectedPlayer = 0;
        }
        for (int i = 0; i < Players.Length; i++) Players[i]?.SetActive(i == selectedPlayer);
        // The hero stands in the level from the start and moves once the objective is taken.
        if (Players[selectedPlayer]?.Get<LocomotionInput>() is { } input) input.lockInput = true;
        if (LevelManager.instance is { } manager) manager.player = Players[selectedPlayer];
    }

    /// <summary>The chosen level's model is switched on; a stored index without a level plays the first.</summary>
    void LevelOn()
    {
        if (Levels.Length == 0)
        {
            Log.Error("GameplayScript_Handler: the scene holds no level models; nothing to play");
            return;
        }
        if (selectedLevel < 0 || selectedLevel >= Levels.Length)
        {
            Log.Warning($"GameplayScript_Handler: \"SelectedLevel\" holds {selectedLevel}, outside 0 to {Levels.Length - 1}; level 0 plays");
            selectedLevel = 0;
        }
        for (int i = 0; i < Levels.Length; i++) Levels[i]?.SetActive(i == selectedLevel);
        spawnedLevel = Levels[selectedLevel];
        currentLevelModel = spawnedLevel?.Get<LevelModel_Handler>();
        if (currentLevelModel is { } model) model.CutSceneEnded += ObjectiveDialoug;
        LevelManager.instance?.EnableTaskHandelerScript(Levels);
        if (LevelManager.instance is not { player: { } hero } manager) return;
        if (TaskHandeler.instance is { playerSpawn: { } spawn }) hero.Transform.SetPositionAndRotation(spawn.Position, spawn.Rotation);
        // The camera frames the hero played, from behind it.
        manager.playerCam?.Get<CharacterCamera>()?.SetMainTarget(hero.Transform);
    }

    IEnumerator LoadingRoutine()
    {
        loadingScreen?.SetActive(true);
        if (LoadingImage) LoadingImage!.FillAmount = 0f;
        Isloading = true;
        yield return Wait.Seconds(loadingScreenDisplayTime);
        loadingScreen?.SetActive(false);
        if (currentLevelModel is { containsCutScene: true } model)
        {
            hideButtons();
            StartRoutine(model.CutSceneWait(), nameof(model.CutSceneWait));
            StartRoutine(SkipShown(model.cutSceneDuration * 0.5f), nameof(SkipShown));
            yield break;
        }
        showButtons();
        ObjectiveDialoug();
    }

    IEnumerator SkipShown(float after)
    {
        yield return Wait.Seconds(after);
        if (currentLevelModel is { skipCutScene: false, CutSceneOver: false }) skipCutScene?.SetActive(true);
    }

    /// <summary>The level's objective, once per level.</summary>
    public void ObjectiveDialoug()
    {
        skipCutScene?.SetActive(false);
        if (primaryObjectives) return;
        primaryObjectives = true;
        objDialoug?.SetActive(true);
        if (objText && currentLevelModel) objText!.Content = currentLevelModel!.primaryObjective;
    }

    /// <summary>The objective understood: the buttons, the countdown when the level has one, and the first task.</summary>
    public void OkayObjectiveDialoug()
    {
        objDialoug?.SetActive(false);
        showButtons();
        Click();
        LevelManager.instance?.OpenDecisionCharacter();
        if (currentLevelModel is { isTimeOn: true, timerScript: { } timer } model)
        {
            timeBar?.SetActive(true);
            if (!timer.mission_time_text) timer.mission_time_text = timerText;
            timer.Object.SetActive(true);
            var (minutes, seconds) = model.Allotted();
            timer.StartTime(minutes, seconds);
        }
        TaskHandeler.instance?.OpenTaskLevel();
    }

    public void skipButtonPressed()
    {
        Click();
        skipCutScene?.SetActive(false);
        currentLevelModel?.skipCutSceneHandler();
    }

    public void showButtons()
    {
        foreach (var button in gpButtons) button?.SetActive(true);
    }

    public void hideButtons()
    {
        foreach (var button in gpButtons) button?.SetActive(false);
    }

    bool HeroDown() =>
        LevelManager.instance is { carFlag: false, player: { } hero } && hero.ActiveInHierarchy && hero.Get<Qorix_StateManager>() is { } state && state.currentHealth <= 0f;

    static void Click() => ShellState.Current.Sounds?.playButtonClickSound();
}
