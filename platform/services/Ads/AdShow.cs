namespace Dorsk.Services;

/// <summary>A full-screen ad from its show to its close: countdown, reward and closing.</summary>
internal sealed class AdShow(FullScreenAds channel, AdInfo info)
{
    public FullScreenAds Channel { get; } = channel;
    public AdInfo Info { get; } = info;

    /// <summary>The Displayed callback went out; the countdown runs from then.</summary>
    public bool IsDisplayed { get; set; }
    public double DisplayedAt { get; set; }
    public bool CountedDown { get; set; }
    public bool RewardGranted { get; set; }
    /// <summary>A close was asked for; Hidden follows.</summary>
    public bool Closing { get; set; }

    public bool Rewards => Info.Format.Rewards();

    /// <summary>Seconds of the countdown left at real time <paramref name="now"/>.</summary>
    public float Remaining(double now, float adSeconds) =>
        IsDisplayed ? MathF.Max(0f, adSeconds - (float)(now - DisplayedAt)) : adSeconds;
}
