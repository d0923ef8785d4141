using Dorsk.Engine;
using QorixToolkit;

/// <summary>
/// On every policeman, civilian, police car and helicopter that counts on the wanted meter: its death (its combat
/// state's death notification, or a lifting power's death through <see cref="IAgentDeath"/>) is reported to the wanted
/// level, and a policeman's or civilian's to the achievements.
/// </summary>
public sealed class MKillNotifier : Behaviour, IAgentDeath
{
    public AgentTypes agentType;
    public PoliceWantedLevelController? policeWantedLevelController;
    /// <summary>Seconds from <see cref="DestroyOnDeath"/> to the object's end.</summary>
    public float destroyTime = 2f;

    Qorix_StateManager? _state;

    protected override void OnStart()
    {
        _state = Get<Qorix_StateManager>();
        if (_state is not null) _state.onPlayerDeath += OnAgentDeath;
        policeWantedLevelController = PoliceWantedLevelController.instance;
    }

    protected override void OnDestroyed()
    {
        if (_state is not null) _state.onPlayerDeath -= OnAgentDeath;
    }

    public void OnAgentDeath()
    {
        if (policeWantedLevelController) policeWantedLevelController!.OnAgentDeath(agentType, Object);
        // The achievements live across scenes, but a level opened on its own has none.
        if (AchievementManager.instance is not { } achievements) return;
        if (agentType == AgentTypes.Civilian) achievements.AddAchievementProgress(AchievementKeys.KillCivilian, 1f);
        else if (agentType == AgentTypes.PoliceMan) achievements.AddAchievementProgress(AchievementKeys.Policeman, 1f);
    }

    public void ShakeCamOnDeath() => Log.Error("ShakeCamOnDeath()");

    public void DestroyOnDeath()
    {
        EngineObject.Destroy(Object, destroyTime);
        Log.Error("MKillNotifier - DestroyOnDeath()");
    }
}
