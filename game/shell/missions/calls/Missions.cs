using Dorsk.Engine;

/// <summary>
/// One open-world activity, a child of the call manager's container: its name, description and reward for the call
/// screens, its fast-travel point and its progress. Triggers and buttons call its operations: taking it on
/// (<see cref="ActivateMission"/>), finishing it (<see cref="Completed"/>) and offering another
/// (<see cref="ActiveRandomMission"/>).
/// </summary>
public sealed class Missions : Behaviour
{
    public enum Progress
    {
        Active = 0,
        InProgress = 1,
        Complete = 2,
        InActive = 3,
    }

    /// <summary>The delay before an enabled activity joins the offered ones.</summary>
    public const float OfferDelay = 2f;

    /// <summary>Where fast travel puts the hero.</summary>
    public Transform? JumpPoint;
    public string MissionName = "";
    public string MissionDiscription = "";
    public Progress MissionStatus;
    /// <summary>Shown in dollars.</summary>
    public int Reward;
    /// <summary>Raised when the activity starts over (its run was lost).</summary>
    public BoundEvent On_MissionRest = new();
    /// <summary>Seconds the activity gives the hero once taken on.</summary>
    public float MissionTimer;
    /// <summary>The activity the last <see cref="ActiveRandomMission"/> offered, by its place in the container.</summary>
    public int MissionIndex;

    static OpenWorldManager? Manager => OpenWorldManager.Instance;

    protected override void OnEnabled() => CallLater(nameof(GetActiveMissions), OfferDelay);

    /// <summary>Every activity of the manager that is available joins the offered ones (once each).</summary>
    public void GetActiveMissions()
    {
        if (Manager is not { } manager) return;
        foreach (var activity in manager.Missions)
        {
            if (activity && activity!.Get<Missions>() is { MissionStatus: Progress.Active } && !manager.ActiveMissions.Contains(activity))
                manager.ActiveMissions.Add(activity);
        }
    }

    /// <summary>This activity becomes the current one: the others go, calls stop, its description and reward show.</summary>
    public void GetCurrentMission()
    {
        if (Manager is not { } manager) return;
        manager.CurrentMission = Object;
        foreach (var activity in manager.Missions) activity?.SetActive(false);
        manager.sendCall = false;
        if (GameLoader.instance is { } hub)
        {
            hub.MissionDiscriptionPanel?.SetActive(true);
            if (hub.RewardTextMissionDis) hub.RewardTextMissionDis!.Content = "Reward :" + Reward.ToString(System.Globalization.CultureInfo.InvariantCulture) + " $";
            if (hub.MissionDiscription) hub.MissionDiscription!.Content = MissionDiscription;
        }
        Object.SetActive(true);
    }

    /// <summary>The hero takes the activity on.</summary>
    public void ActivateMission()
    {
        MissionStatus = Progress.InProgress;
        GetCurrentMission();
    }

    /// <summary>The activity is done: it goes, and calls come again.</summary>
    public void Completed()
    {
        var manager = Manager;
        if (manager) manager!.CurrentMission = null;
        MissionStatus = Progress.Complete;
        Object.SetActive(false);
        if (manager) manager!.sendCall = true;
    }

    /// <summary>Another activity, a random step on from the last one offered, becomes available; the offered list then holds exactly the available ones, shown.</summary>
    public void ActiveRandomMission()
    {
        if (Manager is not { } manager) return;
        var all = manager.Missions;
        int next = CallDraw.Next(MissionIndex, all.Count, Dice.Range);
        if (next < 0) return;
        MissionIndex = next;
        if (all[next] is { } chosen && chosen && chosen.Get<Missions>() is { } activity)
        {
            activity.MissionStatus = Progress.Active;
            chosen.SetActive(true);
        }
        manager.ActiveMissions.Clear();
        foreach (var other in all)
        {
            if (!other || other!.Get<Missions>() is not { MissionStatus: Progress.Active }) continue;
            manager.ActiveMissions.Add(other);
            other.SetActive(true);
        }
    }

    /// <summary>The run was lost: the activity is available again and its reset listeners run.</summary>
    public void ResetMission()
    {
        var manager = Manager;
        if (manager && ReferenceEquals(manager!.CurrentMission, Object)) manager.CurrentMission = null;
        MissionStatus = Progress.Active;
        if (manager) manager!.sendCall = true;
        On_MissionRest.Invoke();
    }
}
