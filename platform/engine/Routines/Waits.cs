namespace Dorsk.Engine;

/// <summary>
/// What a routine yields to pause. A wait object only describes the pause: yielding the same one again
/// starts afresh, so a routine may make it once and reuse it. Yielding null waits for the next frame;
/// yielding an iterator runs it nested; yielding a <see cref="Routine"/> waits for it to end.
/// </summary>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Until the next frame (the same as yielding null).</summary>
    public static readonly Wait NextFrame = new WaitFrames();

    /// <summary>Until this frame has been drawn; also at time scale 0.</summary>
    public static readonly Wait EndOfFrame = new WaitEndOfFrame();

    /// <summary>Until after the next fixed step (none come at time scale 0).</summary>
    public static readonly Wait FixedStep = new WaitFixedStep();

    /// <summary>Scaled seconds; 0 or less resumes at the next frame.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Real seconds, independent of the time scale.</summary>
    public static WaitRealSeconds RealSeconds(float seconds) => new(seconds);

    public static WaitUntil Until(Func<bool> condition) => new(condition);

    public static WaitWhile While(Func<bool> condition) => new(condition);
}

public sealed class WaitFrames : Wait { }

public sealed class WaitEndOfFrame : Wait { }

public sealed class WaitFixedStep : Wait { }

public sealed class WaitSeconds(float seconds) : Wait
{
    public float Duration { get; set; } = seconds;
}

public sealed class WaitRealSeconds(float seconds) : Wait
{
    public float Duration { get; set; } = seconds;
}

public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}

public sealed class WaitWhile(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}
