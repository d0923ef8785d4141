using System.Globalization;

/// <summary>What the countdown shows after a step.</summary>
public readonly record struct ClockReading(string Text, bool Warning, bool Failed);

/// <summary>
/// The mission countdown in whole seconds of game time: S = seconds − (now − start of the current minute). At S ≤ 0
/// with minutes left a minute rolls over (so each later minute lasts 59 s); with none left the time is up. A long
/// frame that jumps past 0 rolls over as often as it needs to and keeps the seconds it overshot, so it never stalls.
/// The warning second is 00:10. Plain rules: the timer component mirrors the fields.
/// </summary>
public sealed class MissionClock
{
    /// <summary>The second of the last minute at which the text turns red and the beep starts.</summary>
    public const int WarningSecond = 10;

    /// <summary>Seconds of each minute after the first partial one.</summary>
    public const int SecondsPerRollOver = 59;

    public int CurrentTime { get; private set; }
    public int Minutes { get; private set; }
    public int Seconds { get; private set; }
    public string MinutesPrefix { get; private set; } = "";
    public string SecondsPrefix { get; private set; } = "";

    public void Start(int minutes, int seconds, int nowWholeSeconds)
    {
        CurrentTime = nowWholeSeconds;
        Minutes = minutes;
        Seconds = seconds;
        MinutesPrefix = SecondsPrefix = "";
    }

    /// <summary>One frame at whole second <paramref name="nowWholeSeconds"/> of game time.</summary>
    public ClockReading Step(int nowWholeSeconds)
    {
        int shown = Seconds - (nowWholeSeconds - CurrentTime);
        while (shown <= 0 && Minutes > 0)
        {
            CurrentTime = nowWholeSeconds;
            Minutes--;
            Seconds = SecondsPerRollOver + shown;
            shown = Seconds;
        }
        if (Minutes <= 0 && shown <= 0) return new ClockReading("", false, true);
        SecondsPrefix = CalculatePrefix(shown);
        MinutesPrefix = CalculatePrefix(Minutes);
        string text = MinutesPrefix + Minutes.ToString(CultureInfo.InvariantCulture) + ":" + SecondsPrefix + shown.ToString(CultureInfo.InvariantCulture);
        return new ClockReading(text, shown == WarningSecond && Minutes == 0, false);
    }

    /// <summary>"0" before a number below 10, else nothing.</summary>
    public static string CalculatePrefix(int value) => value < 10 ? "0" : "";
}
