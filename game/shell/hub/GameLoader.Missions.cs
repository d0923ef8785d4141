using Dorsk.Engine;
using Dorsk.Game.Heroes;

public sealed partial class GameLoader
{
    WarnOnce _missionsSaid;

    /// <summary>A marker offered <see cref="currentMission"/>: the controls go, its objective panel comes with accept and decline.</summary>
    public void LoadMission()
    {
        if (!currentMission)
        {
            _missionsSaid.Warning("GameLoader.LoadMission: no mission to offer");
            return;
        }
        hideButtons();
        ObjectivePanel?.SetActive(true);
        if (ObjectiveText) ObjectiveText!.Content = currentMission!.missionHeadline;
        Wire(AcceptMissionButton, TaskOnAcceptClick, add: true);
        Wire(DeclineMissionButton, TaskOnDeclineClick, add: true);
    }

    /// <summary>
    /// Accept: the controls back, the fight camera, the cage scene where the mission has one, the dome up, the hero in
    /// the arena, the phone caller silenced, and the fight 2 s later.
    /// </summary>
    public void TaskOnAcceptClick()
    {
        Log.Info("You have clicked the Accept button!");
        if (!currentMission) return;
        var mission = currentMission!;
        showButtons();
        HubHero.Of(this).Camera?.ChangeState(HeroCameraStates.FightArena, true);
        PlayerAbilitiesUI?.SetActive(true);
        PlayerWebBtn?.SetActive(false);
        mission.Object.Get<loadareans>()?.LoadAreans();
        mission.MapPointer?.SetActive(false);
        mission.LevelDome?.SetActive(true);
        mission.SetPlayerNewPos();
        if (ObjectiveText) ObjectiveText!.Content = "";
        ObjectivePanel?.SetActive(false);
        Wire(AcceptMissionButton, TaskOnAcceptClick, add: false);
        Wire(DeclineMissionButton, TaskOnDeclineClick, add: false);
        PhoneCaller.Silence(this);
        CallLater(nameof(StartedMission), MissionTuning.Default.StartDelay);
    }

    public void TaskOnDeclineClick()
    {
        Log.Info("You have clicked the Decline button!");
        DeclineMission();
    }

    /// <summary>Decline: the controls back, the panel gone, the marker shown again, no mission.</summary>
    public void DeclineMission()
    {
        showButtons();
        if (ObjectiveText) ObjectiveText!.Content = "";
        Wire(AcceptMissionButton, TaskOnAcceptClick, add: false);
        Wire(DeclineMissionButton, TaskOnDeclineClick, add: false);
        ObjectivePanel?.SetActive(false);
        if (currentMission) currentMission!.MapPointer?.SetActive(true);
        currentMission = null;
    }

    /// <summary>Called by name 2 s after an accept: the mission's fight starts.</summary>
    public void StartedMission()
    {
        if (currentMission) currentMission!.StartMission();
    }

    /// <summary>Starts the mission countdown and shows it.</summary>
    public void SetTime(int minutes, int seconds)
    {
        if (!timer)
        {
            _missionsSaid.Warning("GameLoader.SetTime: the level has no mission timer; the mission is not timed");
            return;
        }
        timer!.Object.SetActive(true);
        timer.StartTime(minutes, seconds);
    }

    /// <summary>Adds or removes a handler on a button's clicks (a handler is never added twice).</summary>
    static void Wire(SceneObject? buttonObject, Action handler, bool add)
    {
        if (!buttonObject || buttonObject!.Get<Button>() is not { } button) return;
        button.Clicked.RemoveListener(handler);
        if (add) button.Clicked.AddListener(handler);
    }
}
