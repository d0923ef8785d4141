using System.Globalization;
using Dorsk.Engine;

/// <summary>Counts up to <see cref="targetNum"/> in <see cref="timeCost"/> seconds, in steps of 0.1 s, over and over.</summary>
public sealed class RunningNumber : Behaviour
{
    public const float Step = 0.1f;

    public Text? progress;
    public float number;
    public float targetNum = 30f;
    public float timeCost = 3f;
    float _time;
    float _sinceStep;

    protected override void OnUpdate()
    {
        float dt = GameTime.Delta;
        _time += dt;
        _sinceStep += dt;
        if (_time > timeCost)
        {
            _time = 0f;
            number = 0f;
        }
        while (_sinceStep >= Step)
        {
            _sinceStep -= Step;
            number += targetNum / timeCost * Step;
            if (progress is not null) progress.Content = Shares.Round(number);
        }
    }
}

/// <summary>A digit from 0 to 9 that changes at a pace drawn once.</summary>
public sealed class RandomNumber : Behaviour
{
    public Text? numText;
    public float interval;
    public float initInterval;

    protected override void OnStart()
    {
        initInterval = Dice.Range(0.2f, 0.5f);
        numText = Object.Get<Text>();
    }

    protected override void OnUpdate()
    {
        interval -= GameTime.Delta;
        if (interval > 0f) return;
        if (numText is not null) numText.Content = Digits.Of(Dice.Range(0, 10));
        interval = initInterval;
    }
}

/// <summary>A number from <see cref="min"/> to below <see cref="Max"/> that changes at a pace drawn once; <see cref="min"/> when the two are equal.</summary>
public sealed class RandomNumberPro : Behaviour
{
    public Text? numText;
    public float interval;
    public float initInterval;
    public int min = 1;
    public int Max = 999;

    protected override void OnStart()
    {
        initInterval = Dice.Range(0.1f, 0.5f);
        numText = Object.Get<Text>();
    }

    protected override void OnUpdate()
    {
        interval -= GameTime.Delta;
        if (interval > 0f) return;
        if (numText is not null) numText.Content = Draw(min, Max).ToString(CultureInfo.InvariantCulture);
        interval = initInterval;
    }

    /// <summary>A whole number in [min, max), or min when there is no room.</summary>
    public static int Draw(int min, int max) => max <= min ? min : Dice.Range(min, max);
}

/// <summary>The current local date and time in the default format, rewritten when the second changes.</summary>
public sealed class GetTime : Behaviour
{
    public Text? text;
    long _shownSecond = -1;

    protected override void OnUpdate()
    {
        var now = Dorsk.Engine.Calendar.Now;
        long second = now.Ticks / TimeSpan.TicksPerSecond;
        if (second == _shownSecond || text is null) return;
        _shownSecond = second;
        text.Content = now.ToString(CultureInfo.CurrentCulture);
    }
}

internal static class Digits
{
    static readonly string[] s_digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    public static string Of(int digit) => s_digits[Math.Clamp(digit, 0, 9)];
}
