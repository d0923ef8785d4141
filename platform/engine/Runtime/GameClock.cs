namespace Dorsk.Engine;

/// <summary>
/// The frame clock: scaled and real time, the time scale and the fixed step. Hosts advance it once per frame
/// with the real frame length; tests choose that length by hand.
/// </summary>
public sealed class GameClock
{
    /// <summary>Longest scaled frame: a hitch never jumps game time by more than this.</summary>
    public const float MaxScaledDelta = 1f / 3f;

    /// <summary>Most fixed steps run in one frame; the rest of the backlog is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 16;

    float _timeScale = 1f;
    float _fixedDelta = 0.02f;
    double _fixedAccumulator;

    public int FrameCount { get; private set; }

    /// <summary>Scaled delta of this frame (capped at <see cref="MaxScaledDelta"/>); the fixed delta inside fixed steps.</summary>
    public float Delta => InFixedStep ? _fixedDelta : FrameDelta;

    public float FrameDelta { get; private set; }

    public float UnscaledDelta { get; private set; }

    /// <summary>Scaled time since start, kept in double so long waits do not drift.</summary>
    public double Time { get; private set; }

    /// <summary>Scaled time of the fixed steps run so far.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Real seconds since start, independent of the time scale.</summary>
    public double RealTime { get; private set; }

    public double SceneLoadTime { get; internal set; }

    public bool InFixedStep { get; internal set; }

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Warning($"Time scale {value} ignored; it stays {_timeScale}");
                return;
            }
            _timeScale = value;
        }
    }

    /// <summary>Length of a fixed step. A value of 0 or less stops fixed steps instead of hanging the loop.</summary>
    public float FixedDelta
    {
        get => _fixedDelta;
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Warning($"Fixed step {value} ignored; it stays {_fixedDelta}");
                return;
            }
            _fixedDelta = value;
        }
    }

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        FrameCount++;
        UnscaledDelta = realDelta;
        RealTime += realDelta;
        FrameDelta = MathF.Min(realDelta, MaxScaledDelta) * _timeScale;
        Time += FrameDelta;
        _fixedAccumulator += FrameDelta;
    }

    /// <summary>How many fixed steps this frame owes, consuming them from the accumulator.</summary>
    internal int TakeFixedSteps()
    {
        if (_fixedDelta <= 0f || _timeScale <= 0f) return 0;
        int steps = 0;
        while (_fixedAccumulator >= _fixedDelta && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= _fixedDelta;
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame && _fixedAccumulator >= _fixedDelta) _fixedAccumulator %= _fixedDelta;
        return steps;
    }

    internal void AdvanceFixedTime() => FixedTime += _fixedDelta;
}

/// <summary>Time of the current runtime: what game code reads each frame.</summary>
public static class GameTime
{
    static GameClock C => Runtime.Current.Clock;

    /// <summary>Scaled seconds of this frame (the fixed delta inside fixed steps).</summary>
    public static float Delta => C.Delta;

    public static float UnscaledDelta => C.UnscaledDelta;

    public static float FixedDelta
    {
        get => C.FixedDelta;
        set => C.FixedDelta = value;
    }

    public static float Scale
    {
        get => C.TimeScale;
        set => C.TimeScale = value;
    }

    /// <summary>Scaled seconds since start; stands still at time scale 0.</summary>
    public static float Now => (float)C.Time;

    public static double NowPrecise => C.Time;

    public static float RealNow => (float)C.RealTime;

    public static float FixedNow => (float)C.FixedTime;

    public static float SinceSceneLoad => (float)(C.Time - C.SceneLoadTime);

    public static int FrameCount => C.FrameCount;

    public static bool InFixedStep => C.InFixedStep;
}
