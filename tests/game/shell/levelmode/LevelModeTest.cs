using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Tests.Shell.LevelMode;

/// <summary>The level mode's scenes headless: open a level, get past its loading screen and opening, take its objective.</summary>
public abstract class LevelModeTest : ShellSceneTest
{
    protected GameplayScript_Handler Gsh => GameplayScript_Handler.gsh ?? throw new InvalidOperationException("no level scene is running");

    protected LevelManager Manager => LevelManager.instance ?? throw new InvalidOperationException("no hero-and-car switch is running");

    protected TaskHandeler Tasks => TaskHandeler.instance ?? throw new InvalidOperationException("no task handler is running");

    protected static bool Shown(SceneObject? o) => o is not null && o.ActiveInHierarchy;

    /// <summary>Opens the level scene on <paramref name="level"/> and runs until its objective dialog shows.</summary>
    protected void OpenLevel(int level)
    {
        GameSettings.SelectedLevel.Write(level);
        Open(SceneNames.LevelModeGameplay);
        ToTheObjective();
    }

    protected void ToTheObjective()
    {
        RunUntil(() => GameplayScript_Handler.gsh is { } g && Shown(g.objDialoug) || Shown(GameplayScript_Handler.gsh?.skipCutScene));
        if (Shown(Gsh.skipCutScene)) RunUntil(() => Shown(Gsh.objDialoug));
    }

    /// <summary>Confirms the objective with the keyboard, as a player would, and runs a frame.</summary>
    protected void TakeObjective()
    {
        Key(KeyCode.Return);
        Step();
        Assert.False(Shown(Gsh.objDialoug));
    }

    /// <summary>The goal of the current task, which must be one.</summary>
    protected LevelGoal CurrentGoal() => Tasks.Current!.Tasks!.GetInChildren<LevelGoal>() ?? throw new InvalidOperationException("the task has no goal");

    /// <summary>Puts whatever the player plays into the current task's goal and lets the physics notice.</summary>
    protected void ReachGoal()
    {
        var goal = CurrentGoal();
        var body = Manager.carFlag ? Manager.car! : Manager.player!;
        var at = goal.Transform.Position + new System.Numerics.Vector3(0f, Manager.carFlag ? 1f : 0.2f, 0f);
        body.Transform.Position = at;
        RunUntil(() => goal.reached, 3f);
    }

    /// <summary>Downs every enemy of the current fight through its health.</summary>
    protected void DownTheFoes()
    {
        var foes = Tasks.Current!.Tasks!.GetAllInChildren<EnemyDeath>(includeInactive: false);
        Assert.NotEmpty(foes);
        foreach (var foe in foes) foe.CurrentHealth!.currentHealth = 0f;
        Step();
    }

    /// <summary>Runs until the complete screen shows and its count is over, recording every number the count showed.</summary>
    protected List<string> CompleteAndCount()
    {
        RunUntil(() => Shown(Gsh.completeScreen), 5f);
        var shown = new List<string>();
        for (int i = 0; i < 400 && Gsh.IsCounting; i++)
        {
            var now = Gsh.totalCoinsEarned!.Content;
            if (shown.Count == 0 || shown[^1] != now) shown.Add(now);
            Step();
        }
        var last = Gsh.totalCoinsEarned!.Content;
        if (shown.Count == 0 || shown[^1] != last) shown.Add(last);
        return shown;
    }
}
