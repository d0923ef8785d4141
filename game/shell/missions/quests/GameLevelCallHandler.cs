using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>
/// The phone quests of a level and their choice: the first offer comes 10 s after the level starts (later while the
/// tutorial runs), each next one differs from the quest played last. The index on offer is stored in "CurrentLevel".
/// </summary>
public sealed class GameLevelCallHandler : Behaviour
{
    /// <summary>Seconds before the first quest is loaded, and between tries while the tutorial runs.</summary>
    public const float FirstQuestDelay = 10f;

    /// <summary>The quest objects; each carries an <see cref="ILevelGetData"/>.</summary>
    public Transform?[] Quest = [];
    public GameLevelCallManager? QDM;
    /// <summary>The quest started last.</summary>
    public int previousIndex;

    WarnOnce _said;

    protected override void OnStart() => CallLater(nameof(FirstQuest), FirstQuestDelay);

    /// <summary>Loads the first quest, or tries again later while the tutorial runs.</summary>
    public void FirstQuest()
    {
        if (GameLoader.instance is { isTutorial: true })
        {
            CallLater(nameof(FirstQuest), FirstQuestDelay);
            return;
        }
        LoadQuest();
    }

    /// <summary>Offers a quest drawn evenly over all of them.</summary>
    public void LoadQuest()
    {
        int index = QuestDraw.Any(Quest.Length, Dice.Range);
        if (DataOf(index) is not { } quest || !QDM)
        {
            if (Quest.Length == 0) _said.Warning("GameLevelCallHandler: the level has no phone quests; no call will come");
            return;
        }
        GameSettings.CurrentLevel.Write(index);
        QDM!.StartQuest(quest.GetMissionData(), index);
    }

    /// <summary>A quest was won: the next offer is drawn afresh.</summary>
    public void CallBackLevelComplete() => LoadQuest();

    /// <summary>The next quest on offer, other than the one played last (the only one again when there is one).</summary>
    public void LoadNext()
    {
        int index = QuestDraw.Other(previousIndex, Quest.Length, Dice.Range, GameSettings.CurrentLevel.Write);
        if (DataOf(index) is not { } quest || !QDM) return;
        QDM!.SetQuest(quest.GetMissionData(), index);
    }

    /// <summary>The quest is taken on: it knows its caller, its fight shows, and it counts as played.</summary>
    public void StartQuestIndex(int index)
    {
        if (DataOf(index) is not { } quest)
        {
            _said.Warning("GameLevelCallHandler: there is no quest " + index + " to start");
            return;
        }
        quest.SetCallBackFunctoion(Transform);
        Quest[index]!.Object.SetActive(true);
        previousIndex = index;
    }

    /// <summary>The speed jump: the quest on offer counts as played and the hero stands at its place.</summary>
    public void SpeedJumpFunctionLaunch()
    {
        int index = GameSettings.CurrentLevel.Read();
        previousIndex = index;
        DataOf(index)?.SpeedJumpPlayer();
    }

    ILevelGetData? DataOf(int index)
    {
        if (index < 0 || index >= Quest.Length || Quest[index] is not { } t || !t) return null;
        return t.Object.Get<ILevelGetData>();
    }
}
