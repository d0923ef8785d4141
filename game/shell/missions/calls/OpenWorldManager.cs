using System.Collections;
using System.Globalization;
using Dorsk.Engine;

/// <summary>
/// The open world's calls: every <see cref="SendCallTime"/> real seconds, while calls are on, the hub's call panel
/// names one of the offered activities and counts ten seconds down; accepting it shows that activity with its reward
/// and description and offers a fast travel to its starting point.
/// </summary>
public sealed class OpenWorldManager : Behaviour
{
    /// <summary>Seconds a call waits for its answer.</summary>
    public const float CallSeconds = 10f;

    /// <summary>The container whose children are the activities.</summary>
    public SceneObject? Activities;
    /// <summary>The container's children, in order, gathered when the manager is enabled.</summary>
    public List<SceneObject?> Missions = new();
    /// <summary>The activities the calls offer.</summary>
    public List<SceneObject?> ActiveMissions = new();
    /// <summary>Real seconds between calls.</summary>
    public float SendCallTime;
    /// <summary>Calls are made.</summary>
    public bool sendCall = true;
    /// <summary>The call's countdown runs.</summary>
    public bool Timer;
    public float CountDownTimer = CallSeconds;
    /// <summary>The activity called or taken on last.</summary>
    public SceneObject? CurrentMission;
    public WaitRealSeconds? wait;
    /// <summary>The activity of the last call, by its place among the offered ones.</summary>
    public int tempIndex;

    WarnOnce _said;

    /// <summary>The level's call manager: the registered one, or else the first found in the scene.</summary>
    public static OpenWorldManager? Instance
    {
        get
        {
            if (_Instance is null) _Instance = World.FindFirst<OpenWorldManager>();
            return _Instance;
        }
    }

    public static OpenWorldManager? _Instance
    {
        get => CallStatics.Current.OpenWorld;
        set => CallStatics.Current.OpenWorld = value;
    }

    protected override void OnCreate()
    {
        if (_Instance is null) _Instance = this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(CallStatics.Current.OpenWorld, this)) _Instance = null;
    }

    protected override void OnEnabled()
    {
        wait = Wait.RealSeconds(SendCallTime);
        Missions.Clear();
        if (Activities)
        {
            var container = Activities!.Transform;
            for (int i = 0; i < container.ChildCount; i++) Missions.Add(container.GetChild(i).Object);
        }
        else _said.Warning("OpenWorldManager: no activities container is set; no call will come");
        StartRoutine(Calls(), nameof(Calls));
    }

    protected override void OnDisabled()
    {
        StopRoutine(nameof(Calls));
        if (Timer) CloseCall();
    }

    IEnumerator Calls()
    {
        while (true)
        {
            yield return wait;
            if (sendCall) SendCall();
        }
    }

    /// <summary>Calls the hero about the next offered activity; with none offered there is no call.</summary>
    public void SendCall()
    {
        int next = CallDraw.Next(tempIndex, ActiveMissions.Count, Dice.Range);
        if (next < 0 || ActiveMissions[next] is not { } called || !called) return;
        tempIndex = next;
        CountDownTimer = CallSeconds;
        Timer = true;
        if (GameLoader.instance is not { } hub) return;
        hub.MissionCallPanel?.SetActive(true);
        if (hub.MissionNameText) hub.MissionNameText!.Content = called.Get<Missions>()?.MissionName ?? called.Name;
        ShowCountdown(hub);
        if (hub.AcceptMissionCall is { } accept && accept)
        {
            accept.Clicked.RemoveListener(AcceptCall);
            accept.Clicked.AddListener(AcceptCall);
        }
    }

    protected override void OnUpdate()
    {
        if (!Timer) return;
        if (CountDownTimer > 0f)
        {
            CountDownTimer -= GameTime.Delta;
            if (GameLoader.instance is { } hub) ShowCountdown(hub);
            if (CountDownTimer > 0f) return;
        }
        CloseCall();
    }

    /// <summary>The call went unanswered: its panel goes and nothing is current.</summary>
    void CloseCall()
    {
        if (GameLoader.instance is { } hub)
        {
            hub.MissionCallPanel?.SetActive(false);
            hub.AcceptMissionCall?.Clicked.RemoveAllListeners();
        }
        CurrentMission = null;
        CountDownTimer = 0f;
        Timer = false;
    }

    void ShowCountdown(GameLoader hub)
    {
        if (!hub.MissionTimerText) return;
        int seconds = (int)MathF.Floor((MathF.Max(0f, CountDownTimer) + 1f) % 60f);
        hub.MissionTimerText!.Content = "[" + seconds.ToString(CultureInfo.InvariantCulture) + "]";
    }

    /// <summary>The hero took the call: the called activity alone is shown, with its reward, its description and the fast travel.</summary>
    public void AcceptCall()
    {
        if (tempIndex < 0 || tempIndex >= ActiveMissions.Count || ActiveMissions[tempIndex] is not { } called || !called) return;
        foreach (var offered in ActiveMissions) offered?.SetActive(false);
        CurrentMission = called;
        CountDownTimer = CallSeconds;
        sendCall = false;
        Timer = false;
        var activity = called.Get<Missions>();
        if (GameLoader.instance is { } hub)
        {
            hub.MissionCallPanel?.SetActive(false);
            hub.MissionAcceptedPanel?.SetActive(true);
            hub.AcceptMissionCall?.Clicked.RemoveAllListeners();
            if (hub.RewardText) hub.RewardText!.Content = "Reward : " + (activity?.Reward ?? 0).ToString(CultureInfo.InvariantCulture) + " $";
            if (hub.MissionCallDiscription) hub.MissionCallDiscription!.Content = activity?.MissionDiscription ?? "";
        }
        called.SetActive(true);
    }

    /// <summary>The fast travel: the hero stands at the current activity's start, and the accepted panel goes.</summary>
    public void FastTravel()
    {
        if (GameLoader.instance is not { } hub) return;
        if (CurrentMission && CurrentMission!.Get<Missions>() is { JumpPoint: { } point } && point) hub.SetPos(point);
        else _said.Warning("OpenWorldManager.FastTravel: the current activity has no jump point; the hero stays");
        hub.MissionAcceptedPanel?.SetActive(false);
    }
}
