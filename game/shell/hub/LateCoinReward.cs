using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>
/// A rewarded offer that pays after the level is gone: the amount is captured when the offer is taken and the
/// handler touches no scene object, only the coin balance. It serves one reward and leaves; a show that never
/// starts, or ends without its reward, leaves at once, so no later ad pays it.
/// </summary>
internal sealed class LateCoinReward
{
    readonly int _amount;
    readonly Action _paid;
    readonly Action _missed;

    LateCoinReward(int amount)
    {
        _amount = amount;
        _paid = Paid;
        _missed = Leave;
    }

    /// <summary>Asks for the rewarded ad; <paramref name="amount"/> is added to the coins when it pays. True when a show started.</summary>
    public static bool Offer(int amount)
    {
        var offer = new LateCoinReward(amount);
        var statics = AdStatics.Current;
        statics.RewardedAdDone.Add(offer._paid);
        statics.RewardedAdEndedWithoutReward.Add(offer._missed);
        if (Show()) return true;
        offer.Leave();
        return false;
    }

    static bool Show()
    {
        if (AdMediationController.Instance is { } controller) return controller.ShowRewardedAd(AdPlacements.Rewarded);
        if (ShellState.Current.Advertising is { } ads)
        {
            ads.ShowRewarded(AdPlacements.Rewarded);
            return true;
        }
        GameLoader.NoteNoAds();
        return false;
    }

    void Paid()
    {
        Leave();
        int balance = ShellCoins.Add(_amount);
        Log.Info($"Rewarded payout of {_amount} coins; the balance is {balance}");
    }

    void Leave()
    {
        var statics = AdStatics.Current;
        statics.RewardedAdDone.Remove(_paid);
        statics.RewardedAdEndedWithoutReward.Remove(_missed);
    }
}
