/// <summary>The interstitial interval's rules: the interval read from its text, and the reset after a reward.</summary>
public static class InterstitialRules
{
    /// <summary>The interval without internet, and the one used when the remote text is no usable number.</summary>
    public const float OfflineInterval = 30f;

    /// <summary>No timed interstitial within this many seconds of a reward or a resume.</summary>
    public const float RewardQuietSeconds = 15f;

    /// <summary>
    /// The interval a remote text gives, read the same on every device ("12.5" is twelve and a half seconds
    /// whatever the language); anything but a finite number above 0 gives <see cref="OfflineInterval"/>.
    /// </summary>
    public static float ParseInterval(string? text) => AdShowInterval.Seconds(text);

    /// <summary>
    /// The reset after a reward or a resume: <paramref name="secondsLeft"/> is what remained of the interval;
    /// when fewer than <see cref="RewardQuietSeconds"/> remain, the interval starts again.
    /// </summary>
    public static bool RestartsAfterReward(float adTime, float tTime, out float secondsLeft)
    {
        secondsLeft = adTime - tTime;
        return secondsLeft < RewardQuietSeconds;
    }
}
