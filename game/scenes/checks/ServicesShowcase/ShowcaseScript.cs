using Dorsk.Engine;
using Dorsk.Kits;
using Dorsk.Services;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// Drives the stand-ins in the showcase: initialises the ads, shows a banner, loads a rewarded ad and shows it
/// as soon as it is ready, and writes down the reward when it arrives; M toggles the large map and R reloads
/// the scene behind the loading screen.
/// </summary>
public sealed class ShowcaseScript : Behaviour
{
    public const string RewardedUnit = "5ca1ab1e0ddba11a";
    public const string BannerUnit = "b0a710adb0a710ad";
    public const string Placement = "rewarded_video_show";

    public MiniMap? map;

    /// <summary>Frames of the show and of the reward; -1 until they happen.</summary>
    public int shownOnFrame = -1;
    public int rewardedOnFrame = -1;

    AdService? _ads;

    protected override void OnStart() => StartRoutine(Begin());

    /// <summary>Nothing is shown over the loading screen: the ads start once the scene is in view.</summary>
    System.Collections.IEnumerator Begin()
    {
        yield return Wait.Until(static () => !SceneLoader.Current.IsLoading);
        _ads = AdService.Current;
        var s = _ads.Settings;
        s.InitialiseSeconds = 0.1f;
        s.LoadSeconds = 0.2f;
        s.CallbackDelay = 0.1f;
        _ads.Initialised += Prepare;
        _ads.Rewarded.Loaded += ShowWhenLoaded;
        _ads.Rewarded.ReceivedReward += Rewarded;
        _ads.SetSdkKey("showcase-key");
        if (_ads.IsInitialised) Prepare(_ads.Configuration!);
        else _ads.Initialise();
    }

    protected override void OnDestroyed()
    {
        if (_ads is null) return;
        _ads.Initialised -= Prepare;
        _ads.Rewarded.Loaded -= ShowWhenLoaded;
        _ads.Rewarded.ReceivedReward -= Rewarded;
    }

    void Prepare(AdConfiguration configuration)
    {
        _ads!.Banners.Create(BannerUnit, AdViewPosition.TopCenter);
        _ads.Banners.Show(BannerUnit);
        _ads.Rewarded.Load(RewardedUnit);
    }

    void ShowWhenLoaded(AdInfo info)
    {
        if (info.UnitIdentifier != RewardedUnit || shownOnFrame >= 0) return;
        shownOnFrame = GameTime.FrameCount;
        _ads!.Rewarded.Show(RewardedUnit, Placement);
        Log.Info($"Showcase: rewarded ad shown on frame {shownOnFrame}");
    }

    void Rewarded(AdInfo info, AdReward reward)
    {
        rewardedOnFrame = GameTime.FrameCount;
        Log.Info($"Showcase: reward of {reward.Amount} {reward.Label} received on frame {rewardedOnFrame}");
    }

    protected override void OnUpdate()
    {
        if (Controls.KeyJustPressed(KeyCode.M) && map != null)
        {
            if (map.IsLargeMapOpen) map.CloseLargeMap();
            else map.OpenLargeMap();
        }
        if (Controls.KeyJustPressed(KeyCode.R)) SceneLoader.Current.ReloadActiveScene();
    }
}
