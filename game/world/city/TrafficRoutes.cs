using Dorsk.Kits;

namespace Dorsk.Game.City;

/// <summary>
/// The traffic kit's network made from a plan's routes: a junction per road junction, a road lane per lane, a
/// connector per turn, and a pavement lane per walking route (a closed loop, so walkers go round and round).
/// </summary>
public static class TrafficRoutes
{
    public static TrafficNetwork Build(CityPlan plan)
    {
        var net = new TrafficNetwork();
        var junctions = new TrafficJunction[plan.RoadJunctions.Count];
        foreach (var j in plan.RoadJunctions) junctions[j.Id] = net.AddJunction(new System.Numerics.Vector3(j.Centre.X, 0f, j.Centre.Y));
        var lanes = new TrafficLane?[plan.RoadLanes.Count];
        foreach (var l in plan.RoadLanes) lanes[l.Id] = net.AddLane(LaneKind.Road, [l.From, l.To], l.SpeedLimit);
        foreach (var t in plan.RoadTurns)
        {
            if (lanes[t.FromLane] is { } from && lanes[t.ToLane] is { } to) net.Join(junctions[t.Junction], from, to, t.SpeedLimit);
        }
        AddWalkways(net, plan);
        net.Seal();
        return net;
    }

    /// <summary>
    /// The plan's walking routes as pavement lanes of a network (one whose roads were made otherwise, say): closed loops,
    /// added once. Seal the network again afterwards.
    /// </summary>
    public static void AddWalkways(TrafficNetwork net, CityPlan plan)
    {
        if (net.LanesOf(LaneKind.Sidewalk).Count > 0) return;
        foreach (var w in plan.Walkways)
        {
            if (net.AddLane(LaneKind.Sidewalk, w.Points, w.SpeedLimit) is not { } walk) continue;
            walk.Next.Add(walk);
            walk.Previous.Add(walk);
        }
    }
}
