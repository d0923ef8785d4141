using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Cars;
using Dorsk.Game.City;
using Dorsk.Kits;

namespace Dorsk.Game.Traffic;

/// <summary>How much traffic the city has and how far round the player the spawner keeps it.</summary>
public sealed record TrafficTuning
{
    public static TrafficTuning Default { get; } = new();

    /// <summary>Cars about the player at a time, and the cars built for the spawner to take from (some wait while others drive).</summary>
    public int CarsAbout { get; init; } = 14;
    public int CarsBuilt { get; init; } = 18;

    /// <summary>Every this many traffic cars one is a taxi.</summary>
    public int TaxiEvery { get; init; } = 5;

    /// <summary>Cars parked at the kerb, besides those the level parks for the hero by its start points.</summary>
    public int ParkedCars { get; init; } = 8;
    public float SpawnRadius { get; init; } = 110f;
    public float DespawnRadius { get; init; } = 140f;
    public float MinSpawnDistance { get; init; } = 35f;
    public int Seed { get; init; } = TrafficSystem.DefaultSeed;
}

/// <summary>The city's traffic as built: the container of its cars, the spawner, the traffic cars and the cars parked at the kerb.</summary>
public sealed record CityTrafficParts(SceneObject Container, TrafficSpawner Spawner, IReadOnlyList<CarEnterExit> TrafficCars, IReadOnlyList<CarEnterExit> ParkedCars);

/// <summary>
/// Traffic for a city plan: the network from its streets, a container of traffic cars of every kind and colour parked
/// for the spawner, cars parked along the kerbs, and the spawner that keeps traffic round the player (the level moves
/// it to the player each frame).
/// </summary>
public static class CityTraffic
{
    public static CityTrafficParts Build(CityPlan plan, CarWorkshop workshop, IReadOnlyList<KerbSpot> parking, TrafficTuning? tuning = null)
    {
        tuning ??= TrafficTuning.Default;
        var traffic = TrafficSystem.Current;
        traffic.Reseed(tuning.Seed);
        traffic.Network = CityRoads.Build(plan);

        var container = new SceneObject("Traffic Cars");
        var look = workshop.Materials.Look;
        var cars = new List<CarEnterExit>(tuning.CarsBuilt);
        for (int i = 0; i < tuning.CarsBuilt; i++)
        {
            var model = CarModels.Traffic[i % CarModels.Traffic.Length];
            var colour = tuning.TaxiEvery > 0 && i % tuning.TaxiEvery == tuning.TaxiEvery - 1 ? look.Taxi : look.Paints[i * 3 % look.Paints.Length];
            cars.Add(CarBuilders.TrafficCar("Traffic Car " + i, model, workshop.Materials.Paint(colour), workshop, container.Transform));
        }

        var parked = new List<CarEnterExit>(parking.Count);
        var lot = new SceneObject("Parked Cars");
        for (int i = 0; i < parking.Count; i++)
        {
            var spot = parking[i];
            var model = CarModels.Traffic[(i + 1) % CarModels.Traffic.Length];
            var colour = look.Paints[(i * 5 + 2) % look.Paints.Length];
            parked.Add(CarBuilders.ParkedCar("Parked Car " + i, model, workshop.Materials.Paint(colour), workshop,
                spot.Position + new Vector3(0f, model.RideHeight + 0.02f, 0f), MathX.LookRotation(spot.Direction), lot.Transform));
        }

        var spawner = new SceneObject("Traffic Spawner").Add<TrafficSpawner>();
        spawner.carCount = tuning.CarsAbout;
        spawner.pedestrianCount = 0;
        spawner.spawnRadius = tuning.SpawnRadius;
        spawner.despawnRadius = tuning.DespawnRadius;
        spawner.minSpawnDistance = tuning.MinSpawnDistance;
        return new CityTrafficParts(container, spawner, cars, parked);
    }

    /// <summary>
    /// Kerb places for parked cars: first the free one nearest each of <paramref name="near"/> (so a car stands by
    /// every start point), then <paramref name="more"/> drawn evenly from the rest, never two side by side.
    /// </summary>
    public static List<KerbSpot> ChooseParking(CityPlan plan, IReadOnlyList<Vector3> near, int more, int seed)
    {
        var spots = CityRoads.KerbSpots(plan);
        var taken = new List<KerbSpot>();
        foreach (var p in near)
        {
            int best = -1;
            float bestD = float.MaxValue;
            for (int i = 0; i < spots.Count; i++)
            {
                float d = Vector3.DistanceSquared(spots[i].Position, p);
                if (d < bestD && Free(spots[i], taken)) (best, bestD) = (i, d);
            }
            if (best >= 0) taken.Add(spots[best]);
        }
        var random = new Random(seed);
        for (int tries = 0; tries < more * 8 && taken.Count < near.Count + more && spots.Count > 0; tries++)
        {
            var s = spots[random.Next(spots.Count)];
            if (Free(s, taken)) taken.Add(s);
        }
        return taken;
    }

    static bool Free(KerbSpot s, List<KerbSpot> taken)
    {
        foreach (var t in taken)
        {
            if (Vector3.DistanceSquared(s.Position, t.Position) < 12f * 12f) return false;
        }
        return true;
    }
}
