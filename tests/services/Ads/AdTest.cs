/*
 * Base of the ad tests: gives them the service of the test's own runtime and helpers that step
 * frames until it has answered. The constructor sets delays but does not initialise, so a derived
 * test calls Initialise first.
 */
using Dorsk.Engine;

namespace Dorsk.Services.Tests.Ads;

/// <summary>An initialised ad stand-in with short, exact delays.</summary>
public abstract class AdTest : ServiceTest
{
    public const string UnitId = "0123456789abcdef";
    protected const string Unit = UnitId;

    protected AdTest()
    {
        Ads = AdService.Of(Host.Runtime);
        // Quarter and half seconds are whole numbers of 1/64 s frames, 16 and 32, so tests can
        // count frames exactly.
        Ads.Settings.CallbackDelay = 0.25f;
        Ads.Settings.LoadSeconds = 0.5f;
        Ads.Settings.InitialiseSeconds = 0.25f;
        Ads.Settings.AdSeconds = 3f;
        Ads.Settings.LingerSeconds = 1f;
    }

    protected AdService Ads { get; }

    protected AdProbe Probe(AdChannel channel) => new(channel, () => FrameCount);

    protected void Initialise()
    {
        Ads.SetSdkKey("a-key-of-the-build");
        Ads.Initialise();
        RunUntil(() => Ads.IsInitialised);
    }

    /// <summary>Loads the unit and waits until the load has answered.</summary>
    protected void LoadReady(FullScreenAds ads, string unit = Unit)
    {
        ads.Load(unit);
        RunUntil(() => ads.IsReady(unit));
    }

    protected SceneObject? Overlay => World.FindObject("Ad Stand-in Overlay");
}
