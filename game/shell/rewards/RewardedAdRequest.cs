using Dorsk.Engine;

/// <summary>
/// The handshake of a rewarded button: its handler joins <see cref="AdMediationController.RewardedAdDoneEvent"/>
/// (once, however often the button is pressed), the rewarded ad is asked for, and the handler calls
/// <see cref="Granted"/> when it pays. When no show starts (nothing ready, ads switched off, no controller) or the
/// show ends without a reward (it failed to display or was closed early), the handler leaves the notification and
/// the button's restore step undoes what the press changed, so no later ad pays this press. A button makes its
/// changes (volume, pause) before <see cref="Show"/>, so the restore finds them made.
/// </summary>
public sealed class RewardedAdRequest
{
    readonly Component _owner;
    readonly Action _reward;
    readonly Action? _restore;
    readonly Action _missed;

    /// <param name="owner">The component that pays; its handlers never run once it is destroyed.</param>
    /// <param name="reward">The handler that pays (a method of the owner); it calls <see cref="Granted"/>.</param>
    /// <param name="restore">Undoes what the press changed when no reward will come.</param>
    public RewardedAdRequest(Component owner, Action reward, Action? restore = null)
    {
        _owner = owner;
        _reward = reward;
        _restore = restore;
        _missed = Missed;
    }

    /// <summary>Whether the handler waits for a reward now.</summary>
    public bool IsWaiting => AdStatics.Current.RewardedAdDone.Contains(_reward);

    /// <summary>
    /// Subscribes the handler and asks for the rewarded ad; true when a show started and its reward will come to
    /// the handler. False after the handler left again and the restore step ran.
    /// </summary>
    public bool Show(string placement = AdMediationController.RewardedPlacement)
    {
        var statics = AdStatics.Current;
        statics.RewardedAdDone.Add(_reward, _owner);
        statics.RewardedAdEndedWithoutReward.Add(_missed, _owner);
        if (AdMediationController.Instance?.ShowRewardedAd(placement) == true) return true;
        Missed();
        return false;
    }

    /// <summary>Called by the handler as it pays: it leaves the notification, so it serves this reward only.</summary>
    public void Granted() => Leave();

    /// <summary>Stops waiting without undoing anything (the button's panel closed).</summary>
    public void Cancel() => Leave();

    void Missed()
    {
        Leave();
        if (!EngineObject.Exists(_owner)) return;
        _restore?.Invoke();
    }

    void Leave()
    {
        var statics = AdStatics.Current;
        statics.RewardedAdDone.Remove(_reward);
        statics.RewardedAdEndedWithoutReward.Remove(_missed);
    }
}
