using System.Collections;
using Dorsk.Engine;

/// <summary>
/// The notifications of achievements in a corner of the screen: at most the manager's number on screen at once, the
/// rest waiting in <see cref="BackLog"/> until one ends. Each notification lives the manager's display time (game
/// time), shrinks away and makes room for the next one waiting.
/// </summary>
public sealed class AchievenmentStack : Behaviour
{
    /// <summary>One panel per <see cref="AchievementStackLocation"/>, in its order.</summary>
    public UiRect?[] StackPanels = new UiRect?[4];
    public List<UIAchievement> BackLog = new();
    public SceneObject? AchievementTemplate;
    public AchievementManager? AM;

    protected override void OnStart() => AM ??= AchievementManager.instance;

    UiRect? CurrentPanel
    {
        get
        {
            int at = (int)(Manager?.StackLocation ?? AchievementStackLocation.TopLeft);
            return at >= 0 && at < StackPanels.Length ? StackPanels[at] : null;
        }
    }

    AchievementManager? Manager => AM ??= AchievementManager.instance;

    /// <summary>Makes the notification of achievement <paramref name="index"/>: shown now when there is room, else kept for later.</summary>
    public void ScheduleAchievementDisplay(int index)
    {
        var manager = Manager;
        if (manager is null || AchievementTemplate is null || !manager.AchievementExists(index)) return;
        var panel = CurrentPanel;
        if (panel is null) return;
        bool room = ActiveChildren(panel) < manager.NumberOnScreen;
        // One that waits stays off the panel, so the panel holds only what is on screen.
        var copy = SceneObject.Instantiate(AchievementTemplate, room ? panel.Transform : Transform);
        var ui = copy.Get<UIAchievement>()!;
        ui.AS = this;
        ui.Set(manager.AchievementList[index], manager.States[index]);
        if (room)
        {
            copy.SetActive(true);
            ui.StartDeathTimer();
            return;
        }
        copy.SetActive(false);
        BackLog.Add(ui);
    }

    /// <summary>The first waiting notification, if any, moves onto the screen.</summary>
    public void CheckBackLog()
    {
        if (BackLog.Count == 0) return;
        var next = BackLog[0];
        BackLog.RemoveAt(0);
        if (!EngineObject.Exists(next)) return;
        var panel = CurrentPanel;
        if (panel is not null) next.Transform.SetParent(panel.Transform, false);
        next.Object.SetActive(true);
        next.StartDeathTimer();
    }

    static int ActiveChildren(UiRect panel)
    {
        int count = 0;
        var t = panel.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).Object;
            if (EngineObject.Exists(child) && child.ActiveSelf) count++;
        }
        return count;
    }

    internal IEnumerator Life(UIAchievement ui)
    {
        var manager = Manager;
        yield return Wait.Seconds(manager?.DisplayTime ?? 3f);
        ui.ScaleDown(manager?.tuning.ScaleDownSeconds ?? 0.1f);
        yield return Wait.Seconds(manager?.tuning.ScaleDownSeconds ?? 0.1f);
        EngineObject.Destroy(ui.Object);
        CheckBackLog();
    }
}
