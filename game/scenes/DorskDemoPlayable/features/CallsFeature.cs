using Dorsk.Engine;
using Dorsk.Game.Shell.Hud;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The calls of the open world: the activities placed at the plan's mission places with their call manager and
/// screens, and the phone quests (each a street fight at a crossing) with their caller and its dialog.
/// </summary>
public sealed class CallsFeature : IPlayableFeature
{
    public const string ManagerName = "Open World Manager";
    public const string QuestsName = "Phone Quests";
    /// <summary>Real seconds between the open world's calls.</summary>
    public const float SendCallTime = 45f;

    public void Build(PlayableContext context)
    {
        Activities(context);
        Quests(context);
        UnderTheDialogs(context.Hub);
    }

    /// <summary>The phone cards sit just above the on-foot controls, under the level's dialogs (pause, results, ads).</summary>
    static void UnderTheDialogs(GameLoader hub)
    {
        if (hub.PlayerGamePanel is not { } controls || !controls) return;
        foreach (var card in new[] { hub.gn?.QuestDialogDetail, hub.MissionCallPanel?.Transform })
            if (card) card!.SiblingIndex = controls.Transform.SiblingIndex + 1;
    }

    static void Activities(PlayableContext context)
    {
        var root = new SceneObject(ManagerName);
        root.SetActive(false);
        var manager = root.Add<OpenWorldManager>();
        manager.SendCallTime = SendCallTime;
        var bar = CallPanels.Build(context.Hud.Transform, context.Hub, manager);
        manager.Activities = ActivityBuilder.Build(context.Plan, root.Transform, bar);
        root.SetActive(true);
    }

    static void Quests(PlayableContext context)
    {
        var root = new SceneObject(QuestsName);
        root.SetActive(false);
        var caller = root.Add<GameLevelCallManager>();
        var handler = root.Add<GameLevelCallHandler>();
        caller.QGM = handler;
        handler.QDM = caller;
        QuestPanels.Build(context.Hud.Transform, caller);
        var packs = new SceneObject("Quest Packs", root.Transform);
        caller.QuestPacks = packs.Transform;
        handler.Quest = PhoneQuestBuilder.Build(context.Plan, packs.Transform);
        context.Hub.gn = caller;
        root.SetActive(true);
    }
}
