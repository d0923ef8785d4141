using Dorsk.Engine;
using Dorsk.Game.Shell.Hud;

/// <summary>
/// What an activity asks of the hero: reach its start, then its checkpoints in order before its time runs out. The
/// start takes the activity on; the last checkpoint pays its reward and completes it, and another activity is
/// offered; a run out of time starts the activity over.
/// </summary>
public sealed class ActivityCourse : Behaviour
{
    public Missions? activity;
    public SceneObject? start;
    public SceneObject?[] checkpoints = [];
    public ActivityBar? bar;
    /// <summary>The checkpoints passed in this run.</summary>
    public int passed;
    public float timeLeft;
    public bool running;

    protected override void OnEnabled()
    {
        if (!running) Ready();
    }

    /// <summary>The start shows and the checkpoints wait.</summary>
    void Ready()
    {
        start?.SetActive(true);
        for (int i = 0; i < checkpoints.Length; i++) checkpoints[i]?.SetActive(false);
    }

    public void Reached(int step)
    {
        if (!activity) return;
        if (step == 0)
        {
            if (running || activity!.MissionStatus is not (Missions.Progress.Active or Missions.Progress.InProgress)) return;
            Begin();
            return;
        }
        if (!running || step != passed + 1) return;
        checkpoints[passed]?.SetActive(false);
        passed++;
        if (passed >= checkpoints.Length) Finish();
        else
        {
            checkpoints[passed]?.SetActive(true);
            Show();
        }
    }

    void Begin()
    {
        activity!.ActivateMission();
        running = true;
        passed = 0;
        timeLeft = activity.MissionTimer;
        start?.SetActive(false);
        if (checkpoints.Length > 0) checkpoints[0]?.SetActive(true);
        Show();
    }

    protected override void OnUpdate()
    {
        if (!running) return;
        timeLeft -= GameTime.Delta;
        Show();
        if (timeLeft > 0f) return;
        Log.Info("Activity '" + activity!.MissionName + "': time is up");
        Stop();
        activity.ResetMission();
        activity.ActiveRandomMission();
        Ready();
    }

    void Finish()
    {
        Stop();
        ShellCoins.Add(activity!.Reward);
        Log.Info("Activity '" + activity.MissionName + "' complete: " + activity.Reward + " $");
        Ready();
        activity.Completed();
        activity.ActiveRandomMission();
    }

    void Stop()
    {
        running = false;
        bar?.Hide();
    }

    void Show() => bar?.Show(activity!.MissionName, passed, checkpoints.Length, timeLeft);
}
