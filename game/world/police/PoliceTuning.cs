/*
 * Holds the numbers of the wanted level and copies them onto a controller together with the three
 * police templates. Each call of Apply builds new band objects and a new amounts array, so
 * controllers do not share them. It has to run before the controller's OnStart, which sets up the
 * bands and scales the amounts it finds at that moment; arrays assigned later miss that step.
 */
using Dorsk.Engine;

/// <summary>One band of the level's wanted meter as authored: its colour, how often it releases police and what a patch holds.</summary>
public sealed record WantedBand(Color Colour, int Frequency, float Chance, float MinRegional, int MinOfficers, int MaxOfficers, bool Car, bool Helicopter);

/// <summary>The values the level's wanted level is authored with: its timings, distances and caps, kill amounts and bands.</summary>
public sealed record PoliceTuning(
    float FleeTime, float FleeRadius, float MinimumDistance, int MaxOfficers, int MaxCars, int MaxHelicopters, float ReductionSpeed,
    ProgressionAmounts[] Amounts, WantedBand[] Bands)
{
    /// <summary>
    /// Five bands give a scaling factor of 5 / 5 = 1, so the amounts count as written: a policeman
    /// adds 0.07, which a reduction of 0.01 a second drains in 7 seconds.
    /// </summary>
    public static readonly PoliceTuning Default = new(
        FleeTime: 6f, FleeRadius: 90f, MinimumDistance: 25f, MaxOfficers: 6, MaxCars: 2, MaxHelicopters: 2, ReductionSpeed: 0.01f,
        Amounts:
        [
            new("Policeman", 0.07f, AgentTypes.PoliceMan),
            new("Civilian", 0.05f, AgentTypes.Civilian),
            new("Police Car", 0.12f, AgentTypes.PoliceCar),
            new("Chopper", 0.2f, AgentTypes.Chopper),
        ],
        Bands:
        [
            new(new Color(1f, 0.86f, 0.25f), 2, 0.5f, 0.3f, 2, 3, false, false),
            new(new Color(1f, 0.62f, 0.15f), 2, 0.5f, 0.3f, 2, 4, true, false),
            new(new Color(1f, 0.38f, 0.12f), 3, 0.55f, 0.25f, 2, 4, true, true),
            new(new Color(0.95f, 0.2f, 0.15f), 3, 0.6f, 0.2f, 3, 5, true, true),
            new(new Color(0.85f, 0.08f, 0.2f), 4, 0.7f, 0.1f, 3, 5, true, true),
        ]);
}

/// <summary>Gives a wanted level its tuning and its police: the bands in order ("Star-1" up), their templates and the amounts.</summary>
public static class PoliceSetup
{
    public static void Apply(PoliceWantedLevelController wanted, PoliceTuning tuning, SceneObject officer, SceneObject car, SceneObject helicopter)
    {
        wanted.fleeTime = tuning.FleeTime;
        wanted.fleeRadius = tuning.FleeRadius;
        wanted.minimumdistanceFromPlayer = tuning.MinimumDistance;
        wanted.maxAllowedPoliceAgents = tuning.MaxOfficers;
        wanted.maxAllowedPoliceCars = tuning.MaxCars;
        wanted.maxAllowedPoliceHelis = tuning.MaxHelicopters;
        wanted.progressBarReductionSpeed = tuning.ReductionSpeed;
        // ScaleAmounts multiplies the entries in place, so sharing the tuning's array would scale
        // it again for each level: with ten bands the factor is 2, and 0.07 would become 0.14,
        // then 0.28. The entries are structs, so the clone holds its own amounts.
        wanted.progressionDistribution = (ProgressionAmounts[])tuning.Amounts.Clone();
        var bands = new WantedProgressionConfiguration[tuning.Bands.Length];
        for (int i = 0; i < bands.Length; i++)
        {
            var b = tuning.Bands[i];
            // A band without a car or helicopter gets an empty array and a zero quantity, either
            // of which makes PoliceDispatch skip that step. The indices chain without a gap: i = 2
            // gives "Star-3" with 2 and 3, and the next band starts from 3.
            bands[i] = new WantedProgressionConfiguration
            {
                name = "Star-" + (i + 1),
                colorRange = b.Colour,
                invokedFrequency = b.Frequency,
                invokedChance = b.Chance,
                minPerUnitsToInvoke = b.MinRegional,
                npcTypes = [officer],
                minQuantity = b.MinOfficers,
                maxQuantity = b.MaxOfficers,
                policeCars = b.Car ? [car] : [],
                minCarsQuantity = b.Car ? 1 : 0,
                maxCarsQuantity = b.Car ? 1 : 0,
                choppers = b.Helicopter ? [helicopter] : [],
                minChopperQuantity = b.Helicopter ? 1 : 0,
                maxChopperQuantity = b.Helicopter ? 1 : 0,
                previousProgressIndex = i,
                progressIndex = i + 1,
            };
        }
        wanted.progressConfigurations = bands;
    }
}
