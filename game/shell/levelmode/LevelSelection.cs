using System.Globalization;
using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>
/// The level mode's selection screen: one button per level under <see cref="levelsParent"/>, whose first child is its
/// lock. Levels up to "TotalLevelsUnlocked" are open; choosing an open one stores it as "SelectedLevel" and loads the
/// level scene behind the loading panel with its percentage. Back goes home.
/// </summary>
public sealed class LevelSelection : Behaviour
{
    /// <summary>The coins the bank holds on the level mode's first visit.</summary>
    public const int StartingCoins = 500;

    public SceneObject? levelSelection;
    public SceneObject? levelsParent;
    /// <summary>The level buttons, the children of <see cref="levelsParent"/> in order.</summary>
    public SceneObject[] Levels = [];
    public int totalLevelsUnlocked;
    public Text? UserCoinsText;
    public bool isLoading;
    public Image? LoadingBar;
    public Text? loading_Text;
    public SceneObject? loadingPanel;
    public float loadingDelayTime;

    protected override void OnStart()
    {
        StoreScriptHandler.storeScript?.firstTimeComing(StartingCoins);
        initLevelSelection();
        updateCoins();
    }

    /// <summary>Lists the level buttons and hides the locks of every level up to the highest unlocked one.</summary>
    public void initLevelSelection()
    {
        if (levelsParent)
        {
            var parent = levelsParent!.Transform;
            Levels = new SceneObject[parent.ChildCount];
            for (int i = 0; i < Levels.Length; i++) Levels[i] = parent.GetChild(i).Object;
        }
        totalLevelsUnlocked = GameSettings.TotalLevelsUnlocked.Read();
        // A corrupt store must not lock the player out: the first level is always open.
        if (totalLevelsUnlocked < 0)
        {
            Log.Warning($"LevelSelection: \"TotalLevelsUnlocked\" holds {totalLevelsUnlocked}; the first level is open");
            totalLevelsUnlocked = 0;
        }
        for (int i = 0; i < Levels.Length; i++)
        {
            if (Lock(i) is { } padlock) padlock.SetActive(i > totalLevelsUnlocked);
        }
    }

    /// <summary>Whether level <paramref name="index"/> shows its lock (a level without a button counts as locked).</summary>
    public bool IsLocked(int index) => index < 0 || index >= Levels.Length || Lock(index) is not { } padlock || padlock.ActiveSelf;

    public void selectLevel(int index)
    {
        if (isLoading || IsLocked(index)) return;
        GameSettings.SelectedLevel.Write(index);
        isLoading = true;
        loadingPanel?.SetActive(true);
        StartRoutine(LevelModeScenes.Load(LevelModeScenes.Gameplay, loading_Text, LoadingBar, LoadFailed));
    }

    public void updateCoins()
    {
        if (!UserCoinsText) return;
        int coins = StoreScriptHandler.storeScript is { } bank ? bank.getTotalEarnedCoins() : GameSettings.TotalCoinsEarned.Read();
        UserCoinsText!.Content = coins.ToString(CultureInfo.InvariantCulture);
    }

    public void BackBtn()
    {
        if (isLoading) return;
        isLoading = true;
        StartRoutine(LevelModeScenes.Load(LevelModeScenes.Home, loading_Text, LoadingBar, LoadFailed));
    }

    public void PlayButtonClickSound() => ShellState.Current.Sounds?.playButtonClickSound();

    SceneObject? Lock(int index)
    {
        var button = Levels[index];
        return button && button.Transform.ChildCount > 0 ? button.Transform.GetChild(0).Object : null;
    }

    // A scene that cannot load leaves the screen usable.
    void LoadFailed()
    {
        isLoading = false;
        loadingPanel?.SetActive(false);
    }
}
