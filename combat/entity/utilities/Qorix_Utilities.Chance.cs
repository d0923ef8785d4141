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
}
