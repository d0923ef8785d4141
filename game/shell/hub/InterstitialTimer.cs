using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Services;

/// <summary>The level's interstitial timer: counts game time since the interval began and calls the countdown dialog.</summary>
internal static class InterstitialTimer
{
    /// <summary>Every frame outside the tutorial, the bonus-coins panel and pauses.</summary>
    public static void Tick(GameLoader l)
    {
        if (l.isTutorial || ShellState.Current.IsMiniGameAd || l.isPause) return;
        l.tTime = l.Lsee = GameTime.Now - l.zeroTime;
        if (l.tTime > l.adTime && l.adDialog && Reachability.IsOnline) l.adDialog!.SetActive(true);
    }

    /// <summary>Under the controller's reset switch, a reward or a resume with fewer than 15 s left starts the interval again.</summary>
    public static void RewardReset(GameLoader l)
    {
        if (GameLoader.Ads is not { IsRewardResetTime: true }) return;
        bool restart = InterstitialRules.RestartsAfterReward(l.adTime, l.tTime, out l.AdCheckTime);
        if (!restart) return;
        l.zeroTime = GameTime.Now;
        l.tTime = l.adTime - InterstitialRules.RewardQuietSeconds;
    }
}
