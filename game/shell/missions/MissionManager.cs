using System.Globalization;
using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>
/// The arena levels in order: the one "SelectedLevel" names is shown (numbered from 1) and the others stay hidden;
/// in the tutorial every one is hidden. A won level unlocks the next and moves the selection on.
/// </summary>
public sealed class MissionManager : Behaviour
{
    public int mission_mode;
    /// <summary>The arena levels, in order.</summary>
    public List<MissionSelected?> mission_selected = new();
    public int selectedLevel;
    public int unlockedLevel;
    /// <summary>The one-time power hint.</summary>
    public SceneObject? tutorialPower;

    public static MissionManager? instance
    {
        get => MissionStatics.Current.Manager;
        set => MissionStatics.Current.Manager = value;
    }

    protected override void OnCreate()
    {
        instance = this;
        if (GameLoader.instance is { isTutorial: true })
        {
            foreach (var mission in mission_selected) mission?.Object.SetActive(false);
            return;
        }
        initLevelSelection();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(MissionStatics.Current.Manager, this)) MissionStatics.Current.Manager = null;
    }

    /// <summary>Shows the selected level (a stored index out of range plays the first) and numbers it.</summary>
    public void initLevelSelection()
    {
        ShowSelected();
        if (GameSettings.PowerTutorialOneTime.Read() == 1) tutorialPower?.SetActive(false);
    }

    /// <summary>The power hint has been seen: it is stored and hidden.</summary>
    public void TutorialCompleteFun()
    {
        GameSettings.PowerTutorialOneTime.Write(1);
        tutorialPower?.SetActive(false);
    }

    /// <summary>A phone quest takes over: the selected arena level is hidden (and numbered).</summary>
    public void DisableLevelSelection()
    {
        selectedLevel = GameSettings.SelectedLevel.ReadIndex(Math.Max(1, mission_selected.Count));
        if (At(selectedLevel) is { } mission)
        {
            mission.Object.SetActive(false);
            mission.MissionNumber = selectedLevel + 1;
        }
    }

    /// <summary>A won mission: a call mission counts its achievement; an arena level unlocks the next and moves the selection on.</summary>
    public void CompletionMethod()
    {
        var level = GameLoader.instance;
        bool call = level is { currentMission: { } m } && m && m.isCallMethod;
        if (call)
        {
            Achievements.Progress("ongroundmission", 1);
            return;
        }
        Log.Info("Here: isCallMethod " + call);
        var step = LevelUnlock.After(GameSettings.SelectedLevel.Read(), GameSettings.TotalLevelsUnlocked.Read(), mission_selected.Count);
        if (step.Unlocked)
        {
            GameSettings.TotalLevelsUnlocked.Write(step.TotalLevelsUnlocked);
            unlockedLevel = step.TotalLevelsUnlocked;
            Achievements.Progress("arenamission", 1);
        }
        if (step.Advanced) GameSettings.SelectedLevel.Write(step.SelectedLevel);
        else Log.Info("No More level");
    }

    void ShowSelected()
    {
        selectedLevel = GameSettings.SelectedLevel.ReadIndex(Math.Max(1, mission_selected.Count));
        if (At(selectedLevel) is not { } mission)
        {
            if (mission_selected.Count > 0) Log.Warning("MissionManager: level " + selectedLevel.ToString(CultureInfo.InvariantCulture) + " has no mission; none is shown");
            return;
        }
        mission.MissionNumber = selectedLevel + 1;
        mission.Object.SetActive(true);
    }

    MissionSelected? At(int index) =>
        index >= 0 && index < mission_selected.Count && EngineObject.Exists(mission_selected[index]) ? mission_selected[index] : null;
}
