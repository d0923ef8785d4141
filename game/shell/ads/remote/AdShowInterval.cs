using System.Globalization;

/// <summary>
/// The interstitial interval as remote configuration sends it: a text holding seconds. Read the same way on every
/// machine (a '.' decimal point, whatever the language); only a finite number above 0 counts, anything else
/// stands for <see cref="Fallback"/> seconds.
/// </summary>
public static class AdShowInterval
{
    public const string Fallback = "30";
    public const float FallbackSeconds = 30f;

    /// <summary>True when <paramref name="text"/> is a usable interval; <paramref name="seconds"/> is then its value.</summary>
    public static bool TryRead(string? text, out float seconds)
    {
        if (text is not null && text.Length <= 64
            && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds)
            && float.IsFinite(seconds) && seconds > 0f)
            return true;
        seconds = 0f;
        return false;
    }

    /// <summary>The text to keep: <paramref name="text"/> itself when usable (unchanged, not reformatted), else "30".</summary>
    public static string Sanitise(string? text) => TryRead(text, out _) ? text! : Fallback;

    /// <summary>The interval in seconds a level uses: the text's value when usable, else 30.</summary>
    public static float Seconds(string? text) => TryRead(text, out float s) ? s : FallbackSeconds;
}
