using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public static partial class Qorix_Utilities
{
    /// <summary>A uniform roll in [0, 100], both ends included; true when it lies in [Min, Max]. Min above Max never succeeds.</summary>
    public static bool DiceRoll(float Min, float Max)
    {
        float roll = Dice.Range(0f, 100f);
        return Min <= roll && Max >= roll;
    }

    /// <summary>That percentage of the value.</summary>
    public static float PercentageOfValue(float Percentage, float Value) => Value / 100f * Percentage;

    /// <summary>A time scaled by a speed percentage: 200 halves it, 50 doubles it; 0 and 100 leave it unchanged.</summary>
    public static float ModifyTimeByPercentage(float Percentage, float Value)
    {
        if (Percentage == 0f || Percentage == 100f || Value == 0f) return Value;
        return 100f / Percentage * Value;
    }

    /// <summary>The fixed physics step at normal speed; slow motion scales it with the time scale.</summary>
    public const float NormalFixedStep = 0.02f;

    /// <summary>The fixed step never goes below this, even at a speed factor of 0.</summary>
    public const float MinimumFixedStep = 0.0002f;

    /// <summary>
    /// Slow (or fast) motion, a routine the caller starts on the routine host: the game jumps to the speed factor
    /// and eases linearly back to normal over about <paramref name="Duration"/> real seconds. Nothing happens when
    /// the speed is not normal at the start; the easing stops untouched once anything else changes the time scale
    /// (a pause, the failed screen).
    /// </summary>
    public static IEnumerator ModifyGameSpeed(float SpeedFactor, float Duration, float Delay)
    {
        if (GameTime.Scale != 1f) yield break;
        if (Delay > 0f) yield return Wait.Seconds(Delay);
        if (!(Duration > 0f))
        {
            SetGameSpeed(1f);
            yield break;
        }
        float scale = SetGameSpeed(SpeedFactor > 0f ? SpeedFactor : 0f);
        while (scale != 1f)
        {
            yield return Wait.EndOfFrame;
            if (GameTime.Scale != scale) yield break;
            float step = 1f / Duration * GameTime.UnscaledDelta;
            scale = scale < 1f ? MathX.Clamp01(scale + step) : MathF.Max(scale - step, 1f);
            SetGameSpeed(scale);
        }
    }

    static float SetGameSpeed(float scale)
    {
        GameTime.Scale = scale;
        GameTime.FixedDelta = MathF.Max(NormalFixedStep * scale, MinimumFixedStep);
        return GameTime.Scale;
    }
}
