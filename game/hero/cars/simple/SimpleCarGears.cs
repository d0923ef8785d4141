namespace Dorsk.Game.Cars;

/// <summary>
/// The simple car's gearbox: the engine speed is the driven wheels' mean speed times the gear's ratio; past the top
/// of the band the lowest gear that brings it back under the top is taken, below the bottom the highest gear that
/// lifts it over the bottom. The ratios only shape the engine's sound: the drive torque does not depend on the gear.
/// </summary>
public static class SimpleCarGears
{
    /// <summary>The mean of the wheels' rotation rates; 0 for no wheels.</summary>
    public static float MeanRpm(ReadOnlySpan<float> wheelRpms)
    {
        if (wheelRpms.Length == 0) return 0f;
        float sum = 0f;
        for (int i = 0; i < wheelRpms.Length; i++) sum += wheelRpms[i];
        return sum / wheelRpms.Length;
    }

    /// <summary>The engine speed in <paramref name="gear"/> (a gear outside the ratios gives 0).</summary>
    public static float EngineRpm(float rpm, float[] ratios, int gear) => (uint)gear < (uint)ratios.Length ? rpm * ratios[gear] : 0f;

    /// <summary>
    /// The gear after a shift. Both tests read the engine speed measured before the shift, as the car does: at or past
    /// <paramref name="maxRpm"/> the lowest gear whose ratio keeps <paramref name="rpm"/> under it, then at or below
    /// <paramref name="minRpm"/> the highest gear whose ratio lifts it over it; where no gear fits the gear stays.
    /// </summary>
    public static int Shift(float rpm, float engineRpm, float[] ratios, int current, float minRpm, float maxRpm)
    {
        int gear = current;
        if (engineRpm >= maxRpm)
        {
            for (int i = 0; i < ratios.Length; i++)
            {
                if (rpm * ratios[i] < maxRpm)
                {
                    gear = i;
                    break;
                }
            }
        }
        if (engineRpm <= minRpm)
        {
            for (int i = ratios.Length - 1; i >= 0; i--)
            {
                if (rpm * ratios[i] > minRpm)
                {
                    gear = i;
                    break;
                }
            }
        }
        return gear;
    }

    /// <summary>The engine sound's pitch: the share of the engine's range plus 0.75, at most 2.</summary>
    public static float Pitch(float share) => MathF.Min(MathF.Abs(share) + 0.75f, 2f);
}
