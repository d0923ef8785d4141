using Dorsk.Engine;

/// <summary>
/// The phone quests' dialog and its timing. Placeholder until the quests are built: no call comes, and
/// <see cref="StopMethodRun"/> (an arena mission silences the caller before switching it off) has nothing to stop.
/// </summary>
public sealed class GameLevelCallManager : Behaviour
{
    /// <summary>Stops the pending call.</summary>
    public void StopMethodRun() { }
}
