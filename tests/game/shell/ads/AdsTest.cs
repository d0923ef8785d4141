using Dorsk.Engine;
using Dorsk.Services;

namespace Dorsk.Game.Tests.Shell.Ads;

/// <summary>
/// A headless runtime with a data folder and an ad stand-in whose delays are short and exact, and helpers that
/// start a controller and drive the stand-in's ads to a state.
/// </summary>
public abstract class AdsTest : IDisposable
{
    /// <summary>A frame length a float holds exactly, so sums of frames land on whole seconds.</summary>
    protected const float Frame = 1f / 64f;

    readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "dorsk-game-ads-" + Guid.NewGuid().ToString("N"));

    protected AdsTest()
    {
        Directory.CreateDirectory(_dataFolder);
        Host = new HeadlessHost(new RuntimeOptions
        {
            DataFolder = _dataFolder,
            LogToStandardError = false,
            WallClock = new ManualWallClock(new DateTime(2026, 5, 2, 10, 0, 0, DateTimeKind.Utc)),
        });
        Ads = AdService.Of(Host.Runtime);
        UseShortDelays(Ads);
    }

    /// <summary>The stand-in's delays cut short and exact; a shown ad stays until it is closed.</summary>
    public static void UseShortDelays(AdService ads)
    {
        ads.Settings.InitialiseSeconds = 0.25f;
        ads.Settings.LoadSeconds = 0.5f;
        ads.Settings.CallbackDelay = 0.125f;
        ads.Settings.AdSeconds = 2f;
        ads.Settings.CloseAutomatically = false;
    }

    protected HeadlessHost Host { get; }

    protected AdService Ads { get; }

    protected string DataFolder => _dataFolder;

    protected LogCapture LogLines => Host.Capture;

    protected AdMediationSettings Units { get; } = new();

    protected void Step(float dt = Frame) => Host.Step(dt);

    protected void Run(float seconds, float frame = Frame) => Host.Run((int)MathF.Round(seconds / frame), frame);

    protected void RunUntil(Func<bool> done, float maxSeconds = 30f)
    {
        for (int i = 0; i < maxSeconds / Frame; i++)
        {
            if (done()) return;
            Step();
        }
        Assert.Fail($"not reached within {maxSeconds} s");
    }

    /// <summary>A controller on its own object, started, with the SDK initialised and its first loads answered.</summary>
    protected AdMediationController StartController(TypeAdsMax types, Action<AdMediationController>? configure = null)
    {
        var controller = new SceneObject("Ad Mediation").Add<AdMediationController>();
        controller.TypeAdsUse = types;
        configure?.Invoke(controller);
        RunUntil(() => Ads.IsInitialised);
        Run(1f);
        return controller;
    }

    /// <summary>Lets the ad on screen count down to its end (a rewarded one pays), then closes it.</summary>
    protected void WatchToTheEnd()
    {
        RunUntil(() => Ads.IsAdShowing);
        Run(Ads.Settings.AdSeconds + 0.25f);
        Assert.True(Ads.CloseAd());
        Run(0.5f);
    }

    /// <summary>Closes the ad on screen before its countdown ends.</summary>
    protected void CloseEarly()
    {
        RunUntil(() => Ads.IsAdShowing);
        Assert.True(Ads.CloseAd());
        Run(0.5f);
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A log file still closing; the temporary folder is left for the system to clear.
        }
    }
}
