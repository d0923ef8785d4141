using Dorsk.Engine;
using Dorsk.Kits;
using Dorsk.Services;

/// <summary>
/// The complete screen's numbers: a mission won through its closing cut-scene pays its coins per kill times its
/// kills, the tutorial a fixed amount; each counter counts up to its number while its digits scramble.
/// </summary>
internal static class ResultScreens
{
    public static void PutUserStats(GameLoader l)
    {
        var tuning = ResultTuning.Default;
        if (l.isComplete && l.currentMission)
        {
            var mission = l.currentMission!;
            int payout = LevelPayout.Mission(mission.ScoreGiven, mission.NoOfKills);
            l._scoreGiven = l.CashReward = payout;
            int total = ShellCoins.Add(payout);
            Count(l.UserCompleteScore, payout, tuning);
            Count(l.UserCompleteKills, mission.NoOfKills, tuning);
            Count(l.totalCashComplete, total, tuning);
            if (Reachability.IsOnline && MissionSelected.instance is { } first)
                Analytics.Current.LogEvent("Mode" + first.ModeName, "level_win", first.MissionNumber);
            return;
        }
        if (!l.isTutorial) return;
        l._scoreGiven = tuning.TutorialPayout;
        int balance = ShellCoins.Add(tuning.TutorialPayout);
        Count(l.UserCompleteScore, tuning.TutorialPayout, tuning);
        Count(l.UserCompleteKills, l.NoOfKillstutorial, tuning);
        Count(l.totalCashComplete, balance, tuning);
    }

    static void Count(Text? text, int value, ResultTuning tuning)
    {
        if (!text) return;
        var target = text!;
        target.Content = "0";
        Tweens.CountText(target, s => target.Content = s, value, tuning.CountUpSeconds);
    }
}
