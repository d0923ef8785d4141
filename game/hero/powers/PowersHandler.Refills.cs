using Dorsk.Engine;
using Dorsk.Game.Heroes;

/// <summary>
/// The rewarded refills of the balloon, the bubble and the fire flame: the watch-ad overlay asks for the ad while the
/// level is held, and the reward sets the power to three uses. Each handler waits for one reward only, however often
/// the overlay was pressed; an ad that does not pay gives the level back as it was.
/// </summary>
public sealed partial class PowersHandler
{
    RewardedAdRequest? _baloonAd;
    RewardedAdRequest? _bubbleAd;
    RewardedAdRequest? _fireFlameAd;
    bool _pausedBefore;

    RewardedAdRequest BaloonAd => _baloonAd ??= new RewardedAdRequest(this, BaloonReward_Done, GiveLevelBack);
    RewardedAdRequest BubbleAd => _bubbleAd ??= new RewardedAdRequest(this, BubbleReward_Done, GiveLevelBack);
    RewardedAdRequest FireFlameAd => _fireFlameAd ??= new RewardedAdRequest(this, FireFlameReward_Done, GiveLevelBack);

    public void Watchvideo_Baloon() => Watch(BaloonAd);

    public void Watchvideo_Bubble() => Watch(BubbleAd);

    public void Watchvideo_FireFlame() => Watch(FireFlameAd);

    public void BaloonReward_Done() => Rewarded(BaloonAd, PowerKind.Baloon, resetInterstitial: true);

    public void BubbleReward_Done() => Rewarded(BubbleAd, PowerKind.Bubble, resetInterstitial: true);

    public void FireFlameReward_Done() => Rewarded(FireFlameAd, PowerKind.FireFlame, resetInterstitial: false);

    void Watch(RewardedAdRequest request)
    {
        AdShowNoThanksPanel.isRvAd_Ready = true;
        if (!request.IsWaiting) _pausedBefore = LevelAdBreak.IsPaused;
        LevelAdBreak.Pause();
        request.Show();
    }

    /// <summary>No reward will come for the press: the level is held or free as it was before it.</summary>
    void GiveLevelBack()
    {
        AdShowNoThanksPanel.isRvAd_Ready = false;
        if (GameLoader.instance is { } level) level.isPause = _pausedBefore;
    }

    void Rewarded(RewardedAdRequest request, PowerKind kind, bool resetInterstitial)
    {
        AdShowNoThanksPanel.isRvAd_Ready = false;
        request.Granted();
        int count = PowerCounters.Refill(kind, Tuning);
        SetCount(kind, count);
        Show(LabelOf(kind), count);
        ShowOverlay(ButtonOf(kind), count <= 0);
        GameTime.Scale = 1f;
        if (resetInterstitial) LevelAdBreak.RewardReset();
        if (GameLoader.instance is { } level) level.isPause = false;
    }
}
