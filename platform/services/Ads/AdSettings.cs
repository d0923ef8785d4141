namespace Dorsk.Services;

/// <summary>How the ad stand-in behaves: its delays, the length of a shown ad and what impressions earn.</summary>
public sealed class AdSettings
{
    /// <summary>Real seconds between an event and its callback; callbacks always wait for a later frame as well.</summary>
    public float CallbackDelay { get; set; } = 0.2f;

    /// <summary>Real seconds an initialisation takes.</summary>
    public float InitialiseSeconds { get; set; } = 0.3f;

    /// <summary>Real seconds a load takes to answer.</summary>
    public float LoadSeconds { get; set; } = 0.5f;

    /// <summary>Real seconds a full-screen ad counts down before it pays its reward and can be closed.</summary>
    public float AdSeconds { get; set; } = 5f;

    /// <summary>Whether a shown ad closes itself once counted down (after <see cref="LingerSeconds"/>); tests close by hand.</summary>
    public bool CloseAutomatically { get; set; } = true;

    /// <summary>Real seconds an ad stays up after its countdown before it closes itself.</summary>
    public float LingerSeconds { get; set; } = 1.5f;

    public string CountryCode { get; set; } = "US";

    public string NetworkName { get; set; } = "Stand-in network";

    public AdReward Reward { get; set; } = new("coins", 1);

    /// <summary>Revenue of one impression, in US dollars.</summary>
    public double RevenueOf(AdFormat format) => format switch
    {
        AdFormat.Interstitial => 0.004,
        AdFormat.Rewarded => 0.012,
        AdFormat.RewardedInterstitial => 0.008,
        AdFormat.AppOpen => 0.003,
        AdFormat.Banner => 0.0004,
        _ => 0.0009,
    };
}
