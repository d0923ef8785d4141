using Dorsk.Engine;

/// <summary>The phone quests' dialog and its timing. Placeholder until the quests are built: no call comes.</summary>
public sealed class GameLevelCallManager : Behaviour
{
}
