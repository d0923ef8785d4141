namespace Dorsk.Engine;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}

/// <summary>A band-limited oscillator: the corners of square and saw waves are smoothed so high notes do not alias.</summary>
internal struct Oscillator
{
    double _phase;

    public Oscillator(double phase) => _phase = phase;

    /// <summary>The next sample, advancing by <paramref name="increment"/> cycles (frequency / sample rate).</summary>
    public float Next(Waveform wave, double increment)
    {
        float t = (float)_phase;
        float dt = (float)Math.Min(increment, 0.5);
        float v = wave switch
        {
            Waveform.Sine => MathF.Sin(2f * MathF.PI * t),
            Waveform.Triangle => 4f * MathF.Abs(t - 0.5f) - 1f,
            Waveform.Square => (t < 0.5f ? 1f : -1f) + Blep(t, dt) - Blep(Frac(t + 0.5f), dt),
            _ => 2f * t - 1f - Blep(t, dt),
        };
        _phase += increment;
        if (_phase >= 1.0) _phase -= Math.Floor(_phase);
        return v;
    }

    static float Frac(float x) => x - MathF.Floor(x);

    // Polynomial correction around a jump of the naive wave.
    static float Blep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
