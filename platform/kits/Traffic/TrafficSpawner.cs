using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// Keeps traffic around its own position, which the level moves with the player: every
/// <see cref="checkInterval"/> seconds it parks agents that are too far away or have lain upside down too long, and
/// takes up parked agents (inactive, at <see cref="TrafficSystem.ParkedPosition"/>) onto free places of their lanes
/// between <see cref="minSpawnDistance"/> and <see cref="spawnRadius"/> from it, until <see cref="carCount"/> cars
/// and <see cref="pedestrianCount"/> pedestrians are about.
/// </summary>
public sealed class TrafficSpawner : Behaviour
{
    public int carCount = 20;
    public int pedestrianCount = 20;
    public float spawnRadius = 110f;
    public float despawnRadius = 150f;

    /// <summary>Nothing appears closer than this, so nobody sees it pop up.</summary>
    public float minSpawnDistance = 35f;

    /// <summary>Pedestrians appear and go nearer, since they are small.</summary>
    public float pedestrianRadius = 70f;
    public float checkInterval = 0.25f;
    public int placementsPerCheck = 4;
    public float upsideDownSeconds = 3f;

    /// <summary>Spots the main camera sees are passed over, so nothing pops up in view.</summary>
    public bool avoidView = true;


    /// <summary>Room kept clear along the lane round a new agent, on top of the lengths.</summary>
    public float clearance = 4f;

    float _untilCheck;
    readonly List<TrafficLane> _near = new();

    /// <summary>Active cars and pedestrians within the despawn reach at the last check.</summary>
    public int CarsAround { get; private set; }

    public int PedestriansAround { get; private set; }

    /// <summary>Agents on objects that have never been active are not known yet; the spawner adopts them once.</summary>
    protected override void OnStart() => Adopt();

    void Adopt()
    {
        var traffic = TrafficSystem.Current;
        foreach (var agent in World.FindAllLoaded<TrafficAgent>())
        {
            if (!agent.Object.IsTemplate) traffic.Remember(agent);
        }
    }

    /// <summary>
    /// Fills up to the counts at once, in view or not: for the start of a level, before its first picture, when nothing
    /// can be seen popping up.
    /// </summary>
    public void FillUp()
    {
        Adopt();
        bool view = avoidView;
        int budget = placementsPerCheck;
        avoidView = false;
        placementsPerCheck = carCount + pedestrianCount;
        Check();
        avoidView = view;
        placementsPerCheck = budget;
        _untilCheck = checkInterval;
    }

    protected override void OnUpdate()
    {
        _untilCheck -= GameTime.Delta;
        if (_untilCheck > 0f) return;
        _untilCheck = checkInterval;
        Check();
    }

    /// <summary>Parks what is out of reach, then fills up to the counts.</summary>
    public void Check()
    {
        var traffic = TrafficSystem.Current;
        var agents = traffic.Agents;
        var centre = Transform.Position;
        int cars = 0, people = 0;
        for (int i = agents.Count - 1; i >= 0; i--)
        {
            var a = agents[i];
            if (!EngineObject.Exists(a) || !a.Object.ActiveInHierarchy || !a.Enabled) continue;
            bool walker = a.FollowsKind == LaneKind.Sidewalk;
            // Never nearer than where agents are placed, or they would be parked as soon as they appear.
            float reach = walker ? pedestrianRadius * 1.3f : MathF.Max(despawnRadius, spawnRadius * 1.1f);
            if (Flat(a.Transform.Position - centre) > reach || a.UpsideDownSeconds > upsideDownSeconds)
            {
                TrafficSystem.Park(a);
                continue;
            }
            if (walker) people++;
            else cars++;
        }
        int budget = placementsPerCheck;
        for (int i = 0; i < agents.Count && budget > 0 && (cars < carCount || people < pedestrianCount); i++)
        {
            var a = agents[i];
            if (!TrafficSystem.IsParked(a)) continue;
            bool walker = a.FollowsKind == LaneKind.Sidewalk;
            if (walker ? people >= pedestrianCount : cars >= carCount) continue;
            budget--;
            if (!TakeUp(traffic, a, centre, walker ? MathF.Min(minSpawnDistance, pedestrianRadius * 0.3f) : minSpawnDistance,
                    walker ? pedestrianRadius : spawnRadius)) continue;
            if (walker) people++;
            else cars++;
        }
        CarsAround = cars;
        PedestriansAround = people;
    }

    /// <summary>Places a parked agent on a free spot of a lane of its kind within the ring, and switches it on.</summary>
    bool TakeUp(TrafficSystem traffic, TrafficAgent agent, Vector3 centre, float inner, float outer)
    {
        // Only lanes that pass through the ring are drawn from, so a large city spawns as readily as a small one.
        var lanes = _near;
        lanes.Clear();
        traffic.Network.LanesNear(centre, outer, agent.FollowsKind, lanes);
        if (lanes.Count == 0) return false;
        var rng = traffic.Random;
        for (int attempt = 0; attempt < 24; attempt++)
        {
            var lane = lanes[rng.Next(lanes.Count)];
            float s = (float)(0.15 + rng.NextDouble() * 0.7) * lane.Length;
            var p = lane.PointAt(s);
            float d = Flat(p - centre);
            if (d < inner || d > outer || !Free(lane, s, agent.length) || NearPlayerCar(p) || InView(p + Vector3.UnitY)) continue;
            var dir = lane.DirectionAt(s);
            agent.Transform.SetPositionAndRotation(p + Vector3.UnitY * agent.rideHeight, MathX.LookRotation(dir, Vector3.UnitY));
            agent.PlaceOn(lane, s);
            agent.Object.SetActive(true);
            if (agent.Get<RigidBody>() is { } body)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }
            return true;
        }
        return false;
    }

    /// <summary>No agent on the lane too near the spot, and none coming up behind (on the lanes before too) that could not stop for it.</summary>
    bool Free(TrafficLane lane, float s, float length)
    {
        if (!FreeOn(lane, s, length)) return false;
        for (int i = 0; i < lane.Previous.Count; i++)
        {
            var before = lane.Previous[i];
            if (ReferenceEquals(before, lane)) continue;
            if (!FreeOn(before, s + before.Length, length)) return false;
            for (int k = 0; k < before.Previous.Count; k++)
            {
                var further = before.Previous[k];
                if (!ReferenceEquals(further, lane) && !FreeOn(further, s + before.Length + further.Length, length)) return false;
            }
        }
        return true;
    }

    bool FreeOn(TrafficLane lane, float s, float length)
    {
        var on = lane.Occupants;
        for (int i = 0; i < on.Count; i++)
        {
            var o = on[i];
            float need = (length + o.length) * 0.5f + clearance;
            // One coming up from behind needs room to stop as well.
            if (o.DistanceAlong < s) need += o.Speed * o.Speed / (2f * MathF.Max(0.5f, o.comfortableBraking)) + MathF.Max(0f, o.Speed);
            if (MathF.Abs(o.DistanceAlong - s) < need) return false;
        }
        return true;
    }

    bool InView(Vector3 p)
    {
        if (!avoidView || Camera.Main is not { } cam) return false;
        var v = cam.WorldToViewport(p);
        return v.Z > 0f && v.Z < cam.FarClip && v.X > -0.1f && v.X < 1.1f && v.Y > -0.1f && v.Y < 1.1f;
    }

    static bool NearPlayerCar(Vector3 p) =>
        VehicleSceneManager.Current.PlayerVehicle is { } car && Flat(car.Transform.Position - p) < 10f;

    static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
