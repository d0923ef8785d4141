using Dorsk.Engine;

/// <summary>
/// Offers its arena mission as the hero walks into its trigger: while the mission has not started, it becomes the
/// level's current mission and the level's objective panel offers it.
/// </summary>
public sealed class AutoTaskStart : Behaviour, ITriggerReceiver
{
    public const string PlayerTag = "Player";

    public bool isMissionSelected;
    public MissionSelected? _mission;

    void ITriggerReceiver.OnTriggerEntered(PhysicsShape other) => Entered(other.Object);

    void ITriggerReceiver.OnTriggerStaying(PhysicsShape other) { }

    void ITriggerReceiver.OnTriggerLeft(PhysicsShape other) { }

    /// <summary>Something came into the trigger.</summary>
    public void Entered(SceneObject? other)
    {
        if (!other || other!.Tag != PlayerTag) return;
        if (!_mission)
        {
            Log.Warning($"AutoTaskStart '{Object.Name}': no mission to start");
            return;
        }
        if (_mission!.hasMissionStarted) return;
        Log.Info("is Triggers");
        if (GameLoader.instance is not { } level) return;
        isMissionSelected = true;
        level.currentMission = _mission;
        level.LoadMission();
    }
}
