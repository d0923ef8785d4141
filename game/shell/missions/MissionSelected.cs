using System.Numerics;
using Dorsk.Engine;
using Dorsk.Services;

/// <summary>
/// One arena mission: its marker leads the hero to it, its objective is offered by the level (<see cref="SpawnEnemy"/>),
/// and once accepted the hero stands in the arena (under its dome, or in a cage scene loaded beside the level) and
/// <see cref="StartMission"/> starts its waves, its enemy counter and its optional countdown. The level hub counts
/// its kills down to the closing cut-scene.
/// </summary>
public sealed class MissionSelected : Behaviour
{
    /// <summary>The arena is a separate scene loaded beside the level.</summary>
    public bool isCageMatch;
    /// <summary>The mission is a phone quest's fight.</summary>
    public bool isCallMethod;
    /// <summary>The enemy groups (spawn points) activated when the fight starts.</summary>
    public SceneObject?[] EnemyObject = [];
    /// <summary>The map marker.</summary>
    public SceneObject? MapPointer;
    /// <summary>Where the hero is put.</summary>
    public SceneObject? AreanaPlayerPos;
    /// <summary>The dome shown around the arena.</summary>
    public SceneObject? LevelDome;
    /// <summary>The objective text.</summary>
    public string missionHeadline = "";
    public bool hasMissionStarted;
    public bool isCompleted;
    public bool isFailed;
    /// <summary>The level's number, from 1.</summary>
    public int MissionNumber;
    /// <summary>Enemies left.</summary>
    public int enemyCounter;
    /// <summary>Coins per kill.</summary>
    public int ScoreGiven;
    /// <summary>Kills paid for.</summary>
    public int NoOfKills;
    /// <summary>The kill counter's text.</summary>
    public Text? EnemyText;
    /// <summary>The analytics mode name.</summary>
    public string ModeName = "";
    /// <summary>The enemy wave system.</summary>
    public SceneObject? wave_system;
    public int timer_min;
    public int timer_seconds;
    public int TimeConsumed;
    /// <summary>The mission has a countdown.</summary>
    public bool isStartTimer;
    public SceneObject? TimerObject;

    /// <summary>The first mission created.</summary>
    public static MissionSelected? instance
    {
        get => MissionStatics.Current.Mission;
        set => MissionStatics.Current.Mission = value;
    }

    protected override void OnCreate()
    {
        if (instance is null) instance = this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(MissionStatics.Current.Mission, this)) MissionStatics.Current.Mission = null;
    }

    /// <summary>The hero reached the marker: the level offers this mission.</summary>
    public void SpawnEnemy()
    {
        Log.Info("is Triggers");
        if (GameLoader.instance is not { } level) return;
        level.currentMission = this;
        level.LoadMission();
    }

    /// <summary>The fight starts: the waves, the enemy groups, the counter, the countdown and the "level_start" event.</summary>
    public void StartMission()
    {
        Log.Info("Mission Started");
        hasMissionStarted = true;
        var level = GameLoader.instance;
        if (level) PhoneCaller.Silence(level!);
        wave_system?.SetActive(true);
        if (EnemyObject.Length > 0) EnemyObject[0]?.SetActive(true);
        if (level && level!.EnemyCounterBar is { } bar && bar)
        {
            bar.SetActive(true);
            if (bar.Transform.ChildCount > 0) EnemyText = bar.Transform.GetChild(0).Object.Get<Text>();
            if (EnemyText) EnemyText!.Content = enemyCounter.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        foreach (var group in EnemyObject) group?.SetActive(true);
        if (isStartTimer && level)
        {
            level!.TimerCounterBar?.SetActive(true);
            TimerObject?.SetActive(true);
            level.SetTime(timer_min, timer_seconds);
        }
        if (Reachability.IsOnline) Analytics.Current.LogEvent("Mode" + ModeName, "level_start", MissionNumber);
    }

    /// <summary>The hero stands where the arena puts it (its position only).</summary>
    public void SetPlayerNewPos()
    {
        if (!AreanaPlayerPos || GameLoader.instance is not { PlayerObject: { } hero } || !hero) return;
        hero.Transform.Position = AreanaPlayerPos!.Transform.Position;
        CameraFollows(hero.Transform.Position);
    }

    public void EndMission() => hasMissionStarted = false;

    static void CameraFollows(Vector3 at)
    {
        if (GameLoader.instance is { PlayerCamera: { } camera } && camera) camera.Transform.Position = at;
    }
}
