using Dorsk.Engine;

/// <summary>
/// An interval timer stepped from the physics step: it calls its handler every <see cref="UpdateTime"/> seconds, the
/// first time on the first step.
/// </summary>
public sealed class SlowUpdateProc
{
    public delegate void SlowUpdateDelegate();

    public SlowUpdateDelegate? slowUpdate;
    public float updateTime;
    /// <summary>Time left to the next call.</summary>
    public float updateCurrentTime;

    public SlowUpdateProc(SlowUpdateDelegate slowUpdate, float updateTime)
    {
        this.slowUpdate = slowUpdate;
        this.updateTime = updateTime;
    }

    public float UpdateTime
    {
        get => updateTime;
        set => updateTime = value;
    }

    /// <summary>The time since the last call (the interval less what is left of it).</summary>
    public float DeltaTime => updateTime - updateCurrentTime;

    /// <summary>One physics step: the handler when the time is up, then the step's time off the wait.</summary>
    public void ProceedOnFixedUpdate()
    {
        if (updateCurrentTime <= 0f)
        {
            slowUpdate?.Invoke();
            // An interval of 0 or less would call every step and never run ahead; it still calls once per step.
            updateCurrentTime += MathF.Max(updateTime, 0f);
        }
        updateCurrentTime -= GameTime.Delta;
    }
}
