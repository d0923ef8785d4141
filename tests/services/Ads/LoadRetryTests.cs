using Dorsk.Engine;

namespace Dorsk.Services.Tests.Ads;

/// <summary>A caller that retries failed loads by a scaled call by name with a doubling delay capped at 64 s, as the game's controller does.</summary>
public sealed class RetryingLoader : Behaviour
{
    public int attempts;
    public readonly List<double> loadTimes = new();

    public void LoadInterstitial()
    {
        loadTimes.Add(GameTime.NowPrecise);
        AdService.Current.Interstitials.Load(AdTest.UnitId);
    }

    protected override void OnCreate() => AdService.Current.Interstitials.LoadFailed += (_, _) =>
    {
        attempts++;
        CallLater(nameof(LoadInterstitial), MathF.Pow(2f, Math.Min(6, attempts)));
    };
}

public class LoadRetryTests : AdTest
{
    [Fact]
    public void Failures_arrive_while_paused_but_the_scaled_retries_wait_for_the_time_scale()
    {
        Initialise();
        Ads.FailAllLoads(AdFormat.Interstitial, AdErrorCode.NoFill);
        var loader = new SceneObject("Ads").Add<RetryingLoader>();
        loader.LoadInterstitial();
        Run(1f);
        Assert.Equal(1, loader.attempts);

        Host.Clock.TimeScale = 0f;
        Run(120f);
        Assert.Single(loader.loadTimes);

        Host.Clock.TimeScale = 1f;
        Run(2f + 4f + 8f + 16f + 32f + 64f + 64f + 5f);

        // Game time stood still while paused, so the gaps are the back-off itself plus each load's answer time.
        var gaps = loader.loadTimes.Zip(loader.loadTimes.Skip(1), (a, b) => Math.Round(b - a - 0.5, 1)).ToList();
        Assert.Equal([2.0, 4.0, 8.0, 16.0, 32.0, 64.0, 64.0], gaps);
    }

    [Fact]
    public void One_success_ends_the_retries()
    {
        Initialise();
        Ads.FailNextLoads(AdFormat.Interstitial, AdErrorCode.Timeout, count: 2);
        var loader = new SceneObject("Ads").Add<RetryingLoader>();

        loader.LoadInterstitial();
        Run(20f);

        Assert.Equal(3, loader.loadTimes.Count);
        Assert.True(Ads.Interstitials.IsReady(Unit));
    }
}
