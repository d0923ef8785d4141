using Dorsk.Engine;

namespace Dorsk.Game.Scenes;

/// <summary>
/// Opens the level in free play with both calls ringing, for pictures of their screens: the open world's call about
/// an activity and a phone quest's dialog with its speed-jump offer. A player's scene never has it.
/// </summary>
public sealed class ScriptedCall : Behaviour
{
    public const string Calls = "call";

    int _frames;

    protected override void OnUpdate()
    {
        if (++_frames != 5) return;
        if (OpenWorldManager.Instance is { } manager)
        {
            foreach (var activity in manager.Missions) activity?.Get<Missions>()?.GetActiveMissions();
            manager.SendCall();
        }
        if (GameLevelCallManager.instance is { QGM: { } quests } caller)
        {
            caller.QuestCalledAfter = 0f;
            quests.LoadQuest();
        }
    }
}
