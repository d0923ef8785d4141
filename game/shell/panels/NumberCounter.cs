using System.Collections;
using System.Globalization;
using Dorsk.Engine;

/// <summary>The steps a counting number takes from one value to another.</summary>
public static class CountSteps
{
    /// <summary>
    /// The next shown value on the way from <paramref name="start"/> to <paramref name="target"/> in
    /// <paramref name="steps"/> equal steps: rounded up counting up and down counting down, never past the target.
    /// </summary>
    public static int Next(int current, int start, int target, float steps)
    {
        if (current == target) return target;
        float step = steps > 0f ? (target - start) / steps : target - start;
        if (target > current) return Math.Min(target, current + Math.Max(1, (int)MathF.Ceiling(step)));
        return Math.Max(target, current + Math.Min(-1, (int)MathF.Floor(step)));
    }
}

/// <summary>A number label that counts to each new value over <see cref="Duration"/> seconds at <see cref="CountFPS"/> steps a second.</summary>
public sealed class NumberCounter : Behaviour
{
    public Text? Text;
    public int CountFPS = 30;
    public float Duration = 1f;
    /// <summary>A number format for the shown value ("N0" puts in thousands separators).</summary>
    public string NumberFormat = "N0";
    public int _value;

    Routine? _counting;
    int _shown;

    public int Value
    {
        get => _value;
        set
        {
            UpdateText(value);
            _value = value;
        }
    }

    /// <summary>The value the label shows now.</summary>
    public int Shown => _shown;

    /// <summary>Shows <paramref name="value"/> at once, without counting (a screen's first value).</summary>
    public void SetAtOnce(int value)
    {
        if (_counting is not null) StopRoutine(_counting);
        _counting = null;
        _value = _shown = value;
        Write(value);
    }

    public void UpdateText(int newValue)
    {
        if (_counting is not null) StopRoutine(_counting);
        _counting = StartRoutine(Count(_shown, newValue));
    }

    IEnumerator Count(int start, int target)
    {
        var wait = Wait.Seconds(1f / Math.Max(1, CountFPS));
        float steps = Math.Max(1, CountFPS) * Duration;
        while (_shown != target)
        {
            _shown = CountSteps.Next(_shown, start, target, steps);
            Write(_shown);
            if (_shown != target) yield return wait;
        }
        _counting = null;
    }

    void Write(int value)
    {
        if (Text is null) return;
        try
        {
            Text.Content = value.ToString(NumberFormat, CultureInfo.InvariantCulture);
        }
        catch (FormatException)
        {
            Text.Content = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}

/// <summary>A button that sets its counter to the whole number typed in its field.</summary>
public sealed class NumberCounterUpdater : Behaviour
{
    public NumberCounter? NumberCounter;
    public InputField? Input;

    public void SetValue()
    {
        if (NumberCounter is null || Input is null) return;
        if (!int.TryParse(Input.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) return;
        NumberCounter.UpdateText(value);
        NumberCounter.Value = value;
    }
}
