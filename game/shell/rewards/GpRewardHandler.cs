using Dorsk.Engine;

/// <summary>
/// The buttons of the level's power-refill offer: each buys three more uses of one power with a rewarded ad. While
/// the ad runs the level is held and muted; a reward refills the power, applies the reward reset of the
/// interstitial timer and lets the level play on. An ad that does not pay gives the level back as it was.
/// </summary>
public sealed class GpRewardHandler : Behaviour
{
    public enum RewardAdType
    {
        Power1 = 0,
        Power2 = 1,
        Power3 = 2,
        Revive = 3,
        Horse = 4,
        FastTravel = 5,
    }

    /// <summary>Not set by anything; kept for the components that look for it.</summary>
    public static GpRewardHandler? instance;

    /// <summary>The reward the last power button asked for.</summary>
    public static RewardAdType RewardType
    {
        get => AdStatics.Current.RewardType;
        set => AdStatics.Current.RewardType = value;
    }

    RewardedAdRequest? _one;
    RewardedAdRequest? _two;
    RewardedAdRequest? _three;
    RewardedAdRequest? _forPowers;
    float _volumeBefore = 1f;
    bool _pausedBefore;

    RewardedAdRequest One => _one ??= new RewardedAdRequest(this, GiveReward1, Restore);
    RewardedAdRequest Two => _two ??= new RewardedAdRequest(this, GiveReward2, Restore);
    RewardedAdRequest Three => _three ??= new RewardedAdRequest(this, GiveReward3, Restore);
    RewardedAdRequest ForPowers => _forPowers ??= new RewardedAdRequest(this, RewardMethod, Restore);

    public void WatchPowerOneReward() => Watch(RewardAdType.Power1, One);

    public void WatchPowerTwoReward() => Watch(RewardAdType.Power2, Two);

    public void WatchPowerThreeReward() => Watch(RewardAdType.Power3, Three);

    void Watch(RewardAdType type, RewardedAdRequest request)
    {
        RewardType = type;
        AdShowNoThanksPanel.isRvAd_Ready = true;
        _volumeBefore = Audio.ListenerVolume;
        _pausedBefore = LevelAdBreak.IsPaused;
        Audio.ListenerVolume = 0f;
        LevelAdBreak.Pause();
        request.Show();
    }

    /// <summary>No reward will come for the press: the offer is as it was before it.</summary>
    void Restore()
    {
        AdShowNoThanksPanel.isRvAd_Ready = false;
        Audio.ListenerVolume = _volumeBefore;
        if (GameLoader.instance is { } level) level.isPause = _pausedBefore;
    }

    public void GiveReward1() => Give(One, 1);

    public void GiveReward2() => Give(Two, 2);

    public void GiveReward3() => Give(Three, 3);

    void Give(RewardedAdRequest request, int power)
    {
        AdShowNoThanksPanel.isRvAd_Ready = false;
        request.Granted();
        PowerRefill.Rest(power);
        LevelAdBreak.RewardReset();
        if (GameLoader.instance is { } level) level.isPause = false;
    }

    public void ShowRewardedAdForPowers()
    {
        _volumeBefore = Audio.ListenerVolume;
        _pausedBefore = LevelAdBreak.IsPaused;
        ForPowers.Show();
        Audio.ListenerVolume = 1f;
    }

    public void RewardMethod()
    {
        switch (RewardType)
        {
            case RewardAdType.Power3: PowerRefill.Rest(3); break;
            case RewardAdType.Power2: PowerRefill.Rest(2); break;
            case RewardAdType.Power1: PowerRefill.Rest(1); break;
        }
        GameTime.Scale = 1f;
        ForPowers.Granted();
        if (GameLoader.instance is { } level) level.isPause = false;
    }

    public void CloseRewardPower()
    {
        HubAudio.RestoreIfSoundOn();
        GameLoader.instance?.WatchAdForPower?.SetActive(false);
        GameTime.Scale = 1f;
    }

    public void WatchPowerFastTravelReward() => WatchWithoutReward(RewardAdType.FastTravel);

    public void WatchPowerReviveReward() => WatchWithoutReward(RewardAdType.Revive);

    public void WatchMountHorseReward() => WatchWithoutReward(RewardAdType.Horse);

    void WatchWithoutReward(RewardAdType type)
    {
        RewardType = type;
        AdMediationController.Instance?.ShowRewardedAd(AdMediationController.RewardedPlacement);
        Audio.ListenerVolume = 1f;
    }
}
