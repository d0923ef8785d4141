using System.Collections;
using Dorsk.Engine;

/// <summary>
/// The helicopters' death slow motion, on a host kept across scene loads: a helicopter destroyed mid-way, or a level
/// left mid-way, never leaves the game slowed. A second death during the slowing lengthens it.
/// </summary>
public sealed class PoliceSlowMotion : Behaviour
{
    public const float PhysicsStep = 0.02f;

    double _restoreAt;
    Routine? _running;

    /// <summary>The run's host, made on first use.</summary>
    public static PoliceSlowMotion Host
    {
        get
        {
            if (PoliceStatics.Current.SlowMotion is { } host) return host;
            var o = new SceneObject("Police Slow Motion");
            o.KeepAcrossLoads();
            return PoliceStatics.Current.SlowMotion = o.Add<PoliceSlowMotion>();
        }
    }

    /// <summary>Slows time to 0.1 a quarter of a real second from now, for 2 real seconds.</summary>
    public void Begin()
    {
        _restoreAt = GameTime.RealNow + SlowMotionRule.Delay + SlowMotionRule.Length;
        if (_running is null || !_running.IsRunning) _running = StartRoutine(Run());
    }

    IEnumerator Run()
    {
        yield return Wait.RealSeconds(SlowMotionRule.Delay);
        if (SlowMotionRule.MaySlow(GameTime.Scale)) AdjustTimeScale(SlowMotionRule.SlowScale);
        while (GameTime.RealNow < _restoreAt) yield return null;
        if (SlowMotionRule.MayRestore(GameTime.Scale)) AdjustTimeScale(SlowMotionRule.NormalScale);
        _running = null;
    }

    /// <summary>The time scale, and the physics step with it.</summary>
    public static void AdjustTimeScale(float t)
    {
        GameTime.Scale = t;
        GameTime.FixedDelta = t * PhysicsStep;
    }
}
