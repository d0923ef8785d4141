/*
 * Tests how the achievement manager counts progress, unlocks, pays coins and queues notifications,
 * and how the notification row and the list window present that. Start sets up the running manager
 * with a known list and loads its state; the tests then call the manager directly and read its
 * States, which follow the order of the list. Notifications are counted on the stack's panel and
 * in its backlog. Frames are run only where time matters, so most checks see the effect of a call
 * at once.
 */
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Shell.Achievements;

/// <summary>A manager with one progression achievement of goal 10 and frequency 3, the game's notification stack, and a final one.</summary>
public class AchievementManagerTests : HeadlessTest
{
    /// <summary>
    /// The list and the final key are set before the state is loaded, so that the loaded states
    /// match this list. The callback runs in between and can override the defaults.
    /// </summary>
    AchievementManager Start(Action<AchievementManager>? configure = null)
    {
        var manager = AchievementRig.EnsureRunning();
        manager.AchievementList =
        [
            new AchievementInfromation { Key = "runs", DisplayName = "Runner", Description = "", Progression = true, ProgressGoal = 10f, NotificationFrequency = 3f, ProgressSuffix = "" },
            new AchievementInfromation { Key = "hidden", DisplayName = "Secret", Description = "", Spoiler = true, ProgressSuffix = "" },
            new AchievementInfromation { Key = "last", DisplayName = "All of them", Description = "", ProgressSuffix = "" },
        ];
        manager.UseFinalAchievement = true;
        manager.FinalAchievementKey = "last";
        configure?.Invoke(manager);
        manager.LoadAchievementState();
        Host.Step();
        return manager;
    }

    /// <summary>
    /// Adds the waiting notifications to those on the panel, so a new one is counted even when the
    /// panel has no room.
    /// </summary>
    int Shown(AchievementManager m) => Panel(m).Transform.ChildCount + m.Stack!.BackLog.Count;

    static UiRect Panel(AchievementManager m) => m.Stack!.StackPanels[(int)m.StackLocation]!;

    [Fact]
    public void Progress_notifies_at_each_multiple_of_the_frequency_and_the_goal_unlocks()
    {
        var m = Start();
        var steps = new List<int>();
        // The totals run 1, 3, 5, 6, 9. Divided by the frequency of 3 and rounded down they give
        // 0, 1, 1, 2, 3, so only the second, fourth and fifth reports notify. The last report
        // below brings the total to the goal of 10.
        foreach (var amount in new[] { 1f, 2f, 2f, 1f, 3f })
        {
            int before = Shown(m);
            m.AddAchievementProgress("runs", amount);
            if (Shown(m) > before) steps.Add(m.States[0].LastProgressUpdate);
        }
        Assert.Equal([1, 2, 3], steps);
        Assert.False(m.States[0].Achieved);
        m.AddAchievementProgress("runs", 1f);
        Assert.True(m.States[0].Achieved);
        Assert.Equal(10f, m.States[0].Progress);
    }

    [Fact]
    public void Two_steps_passed_in_one_report_notify_once()
    {
        var m = Start();
        m.AddAchievementProgress("runs", 2f);
        Assert.Equal(0, Shown(m));
        // From 2 to 7 the total passes both 3 and 6. The step jumps straight to 2 and a single
        // notification stands for both.
        m.AddAchievementProgress("runs", 5f);
        Assert.Equal(1, Shown(m));
        Assert.Equal(2, m.States[0].LastProgressUpdate);
    }

    [Fact]
    public void Reaching_the_goal_pays_2500_coins_once_even_after_a_reset()
    {
        var m = Start();
        GameSettings.Coins.Write(40);
        // 12 is past the goal of 10, so this unlocks and pays: 40 + 2500 = 2540.
        m.AddAchievementProgress("runs", 12f);
        Assert.Equal(2540, GameSettings.Coins.Read());
        Assert.Equal(1, GameSettings.AchievementPaid[0].Read());
        m.AddAchievementProgress("runs", 12f);
        // The reset clears the achieved state but not the paid mark in the settings. The
        // achievement can therefore be reached again, while neither the payment nor the logged
        // unlock line occurs a second time.
        m.ResetAchievementState();
        Assert.False(m.States[0].Achieved);
        m.AddAchievementProgress("runs", 12f);
        Assert.True(m.States[0].Achieved);
        Assert.Equal(2540, GameSettings.Coins.Read());
        Assert.Equal(1, Host.Capture.Count("Index Unlock 0"));
    }

    [Fact]
    public void Unknown_keys_and_non_progression_achievements_take_no_progress()
    {
        var m = Start();
        // Unknown keys are ignored without an error in the log, and "hidden" exists but is not
        // marked as a progression, so its progress stays at zero.
        m.AddAchievementProgress("nothing", 50f);
        m.AddAchievementProgress("hidden", 50f);
        m.SetAchievementProgress("nothing", 3f);
        m.Unlock("nothing");
        Assert.All(m.States, s => Assert.Equal(0f, s.Progress));
        Assert.Empty(Host.Capture.Errors);
    }

    [Fact]
    public void The_final_achievement_unlocks_once_every_other_one_is_reached()
    {
        var m = Start();
        m.AddAchievementProgress("runs", 10f);
        // One achievement is still open here. Unlocking it also unlocks the final one, which does
        // not count itself among those required.
        Assert.False(m.States[2].Achieved);
        m.Unlock("hidden");
        Assert.True(m.States[2].Achieved);
        Assert.Equal(100f, m.GetAchievedPercentage());
    }

    [Fact]
    public void A_fourth_notification_waits_in_the_backlog_until_the_first_one_ends()
    {
        var m = Start();
        // The unlock and the totals 3, 6 and 9 make four notifications; the panel takes three and
        // the fourth is queued.
        m.Unlock("hidden");
        m.AddAchievementProgress("runs", 3f);
        m.AddAchievementProgress("runs", 3f);
        m.AddAchievementProgress("runs", 3f);
        Assert.Equal(3, Panel(m).Transform.ChildCount);
        Assert.Single(m.Stack!.BackLog);
        // The first wait ends the rows on the panel and lets the queued one in; the second gives
        // that one its own display time.
        Host.RunFor(m.DisplayTime + 0.5f);
        Assert.Empty(m.Stack.BackLog);
        Host.RunFor(m.DisplayTime + 0.5f);
        Assert.Equal(0, Panel(m).Transform.ChildCount);
    }

    [Fact]
    public void A_notification_shows_the_achievement_and_a_spoiler_hides_it_until_reached()
    {
        var m = Start();
        m.AddAchievementProgress("runs", 4f);
        var row = Panel(m).Transform.GetChild(0).Object.Get<UIAchievement>()!;
        Assert.Equal("Runner", row.Title!.Content);
        // Progress of 4 is shown rounded down to the last multiple of 3, in the text and in the
        // bar. Only with ShowExactProgress does the row give the true 4.
        Assert.Equal("3 / 10", row.Percent!.Content);
        Assert.Equal(0.3f, row.ProgressBar!.FillAmount, 4);
        m.ShowExactProgress = true;
        row.Set(m.AchievementList[0], m.States[0]);
        Assert.Equal("4 / 10", row.Percent.Content);
        // Set refills the same row, so one row can show a different achievement; this one is an
        // unreached spoiler and gets the overlay.
        row.Set(m.AchievementList[1], m.States[1]);
        Assert.True(row.SpoilerOverlay!.ActiveSelf);
        Assert.Equal("Hidden", row.SpoilerText!.Content);
        // 4 + 9 passes the goal, so the completion text replaces the numbers.
        m.AddAchievementProgress("runs", 9f);
        row.Set(m.AchievementList[0], m.States[0]);
        Assert.Equal("Achievement Completed You have Earn 1000 Cash", row.Percent.Content);
    }

    [Fact]
    public void The_list_window_filters_and_counts()
    {
        var m = Start();
        m.Unlock("hidden");
        var list = AchievenmentListIngame.instance!;
        list.OpenWindow();
        Host.Step();
        Assert.True(list.Menu!.ActiveSelf);
        Assert.Equal("1 / 3", list.CountText!.Content);
        Assert.Equal(3, LiveRows(list));
        list.AddAchievements(AchievenmentListIngame.Achieved);
        Assert.Equal(1, LiveRows(list));
        // Changing the filter's value rebuilds the rows without another call; with one of three
        // achieved, value 2 leaves the two open ones.
        list.Filter!.Value = 2;
        Assert.Equal(2, LiveRows(list));
        Assert.Same(list, ShellState.Current.Achievements);
        list.CloseWindow();
        Assert.False(list.Menu.ActiveSelf);
    }

    /// <summary>
    /// A rebuild can leave destroyed rows attached as children for the time being. Only children
    /// whose object still exists are counted, so the number is right without running a frame first.
    /// </summary>
    static int LiveRows(AchievenmentListIngame list)
    {
        var t = list.scrollContent!.Transform;
        int n = 0;
        for (int i = 0; i < t.ChildCount; i++)
            if (EngineObject.Exists(t.GetChild(i).Object)) n++;
        return n;
    }
}
