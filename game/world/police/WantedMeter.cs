using Dorsk.Engine;

/// <summary>
/// The wanted meter's arithmetic: the kill amounts scaled by the number of bands, a kill's amount by its kind, the
/// meter's decay, and the bands' edges and standing. No scene objects.
/// </summary>
public static class WantedMeter
{
    /// <summary>
    /// What the authored amounts are multiplied by for <paramref name="bands"/> bands: the whole quotient of bands by 5,
    /// and never less than 1, so a short band list still counts its kills.
    /// </summary>
    public static int AmountFactor(int bands) => Math.Max(1, bands / 5);

    /// <summary>Multiplies every amount in place by <see cref="AmountFactor"/>.</summary>
    public static void ScaleAmounts(ProgressionAmounts[] amounts, int bands)
    {
        int factor = AmountFactor(bands);
        for (int i = 0; i < amounts.Length; i++) amounts[i].progressionAmount *= factor;
    }

    /// <summary>
    /// The amount of the first entry for <paramref name="type"/>; with none, 0 and the error line
    /// "No Agent Found with name : " followed by the kind's name.
    /// </summary>
    public static float KillAmount(ProgressionAmounts[] amounts, AgentTypes type)
    {
        for (int i = 0; i < amounts.Length; i++)
        {
            if (amounts[i].agentTypes == type) return amounts[i].progressionAmount;
        }
        Log.Error("No Agent Found with name : " + type);
        return 0f;
    }

    /// <summary>The meter after <paramref name="seconds"/> of decay at <paramref name="speed"/> per second, held to 0..1.</summary>
    public static float Decay(float meter, float seconds, float speed) => MathX.Clamp01(meter - seconds * speed);
}
