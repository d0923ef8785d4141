using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.City;

/// <summary>
/// The routes of a city plan: a junction at every crossing of street lines, the lanes of both directions of every
/// street between neighbouring junctions (traffic keeps to the right), the ways through each junction, and two walking
/// routes round every block (one each way) and one round the promenade.
/// </summary>
internal static class RoadPlanner
{
    public static void Plan(CityPlan plan)
    {
        var s = plan.Settings;
        int nx = plan.Columns + 1, nz = plan.Rows + 1;
        for (int j = 0; j < nz; j++)
            for (int i = 0; i < nx; i++)
                plan.Add(new RoadJunction(j * nx + i, i, j, new Vector2(plan.StreetLine(i, plan.Columns), plan.StreetLine(j, plan.Rows))));
        var incoming = new List<int>[nx * nz];
        var outgoing = new List<int>[nx * nz];
        for (int k = 0; k < incoming.Length; k++)
        {
            incoming[k] = new List<int>(8);
            outgoing[k] = new List<int>(8);
        }
        // Street k of the plan's list: the north-south ones first, then the east-west ones.
        for (int i = 0; i < nx; i++)
            for (int j = 0; j + 1 < nz; j++)
            {
                Both(plan, i, j * nx + i, (j + 1) * nx + i, incoming, outgoing);
            }
        for (int j = 0; j < nz; j++)
            for (int i = 0; i + 1 < nx; i++)
            {
                Both(plan, nx + j, j * nx + i, j * nx + i + 1, incoming, outgoing);
            }
        for (int k = 0; k < incoming.Length; k++) Turns(plan, k, incoming[k], outgoing[k]);
        Walkways(plan, s);
    }

    /// <summary>The lanes of both directions between two neighbouring junctions of one street.</summary>
    static void Both(CityPlan plan, int street, int a, int b, List<int>[] incoming, List<int>[] outgoing)
    {
        Direction(plan, street, a, b, incoming, outgoing);
        Direction(plan, street, b, a, incoming, outgoing);
    }

    static void Direction(CityPlan plan, int street, int from, int to, List<int>[] incoming, List<int>[] outgoing)
    {
        var s = plan.Settings;
        var a = plan.RoadJunctions[from].Centre;
        var b = plan.RoadJunctions[to].Centre;
        var d = Vector2.Normalize(b - a);
        var right = new Vector2(d.Y, -d.X);
        float setback = s.CarriagewayWidth * 0.5f + s.StopLineSetback;
        for (int lane = 0; lane < s.LanesPerDirection; lane++)
        {
            var across = right * (s.LaneWidth * (lane + 0.5f));
            var p0 = a + d * setback + across;
            var p1 = b - d * setback + across;
            int id = plan.RoadLanes.Count;
            plan.Add(new RoadLane(id, street, lane, from, to, new Vector3(p0.X, 0f, p0.Y), new Vector3(p1.X, 0f, p1.Y), s.StreetSpeed));
            outgoing[from].Add(id);
            incoming[to].Add(id);
        }
    }

    /// <summary>
    /// Straight on keeps its lane; the lane beside the centre line turns left into the new street's lane beside the centre
    /// line, the outermost lane turns right into the outermost one; a U-turn only where nothing else leads on.
    /// </summary>
    static void Turns(CityPlan plan, int junction, List<int> ins, List<int> outs)
    {
        var s = plan.Settings;
        int outer = s.LanesPerDirection - 1;
        foreach (int fromId in ins)
        {
            var from = plan.RoadLanes[fromId];
            int before = plan.RoadTurns.Count;
            foreach (int toId in outs)
            {
                var to = plan.RoadLanes[toId];
                if (to.ToJunction == from.FromJunction) continue;
                float angle = Yaw(from.Direction, to.Direction);
                if (MathF.Abs(angle) < 10f)
                {
                    if (to.Lane == from.Lane) plan.Add(new RoadTurn(junction, fromId, toId, s.StraightSpeed, angle));
                }
                else if (angle > 0f)
                {
                    if (from.Lane == outer && to.Lane == outer) plan.Add(new RoadTurn(junction, fromId, toId, s.RightTurnSpeed, angle));
                }
                else if (from.Lane == 0 && to.Lane == 0) plan.Add(new RoadTurn(junction, fromId, toId, s.LeftTurnSpeed, angle));
            }
            if (plan.RoadTurns.Count > before) continue;
            foreach (int toId in outs)
            {
                var to = plan.RoadLanes[toId];
                if (to.ToJunction == from.FromJunction && to.Lane == from.Lane) plan.Add(new RoadTurn(junction, fromId, toId, s.LeftTurnSpeed, 180f));
            }
        }
    }

    /// <summary>Yaw from one direction to another in degrees, positive turning right.</summary>
    static float Yaw(Vector3 from, Vector3 to) =>
        MathF.Atan2(from.Z * to.X - from.X * to.Z, from.X * to.X + from.Z * to.Z) * MathX.Rad2Deg;

    static void Walkways(CityPlan plan, CityPlanSettings s)
    {
        foreach (var block in plan.Blocks)
        {
            plan.Add(new Walkway(plan.Walkways.Count, Loop(block.Area, s.WalkInset - s.WalkSeparation * 0.5f, true, s.KerbHeight), s.WalkingSpeed, true));
            plan.Add(new Walkway(plan.Walkways.Count, Loop(block.Area, s.WalkInset + s.WalkSeparation * 0.5f, false, s.KerbHeight), s.WalkingSpeed, false));
        }
        var walk = plan.Waterfront.Promenade;
        if (walk.Width > 8f && walk.Depth > 4f)
            plan.Add(new Walkway(plan.Walkways.Count, Loop(walk, walk.Depth * 0.3f, true, s.KerbHeight), s.WalkingSpeed, true));
    }

    /// <summary>A closed path round a rectangle, <paramref name="inset"/> in from its edge, with rounded corners.</summary>
    internal static Vector3[] Loop(PlanRect area, float inset, bool clockwise, float y)
    {
        var lo = new Vector2(area.MinX + inset, area.MinZ + inset);
        var hi = new Vector2(area.MaxX - inset, area.MaxZ - inset);
        const int arc = 3;
        const float r = 1.5f;
        Span<Vector2> corners = [new(lo.X, lo.Y), new(lo.X, hi.Y), new(hi.X, hi.Y), new(hi.X, lo.Y)];
        var points = new Vector3[4 * (arc + 1) + 1];
        int n = 0;
        for (int c = 0; c < 4; c++)
        {
            int k = clockwise ? c : 3 - c;
            var prev = corners[(k + (clockwise ? 3 : 1)) % 4];
            var here = corners[k];
            var next = corners[(k + (clockwise ? 1 : 3)) % 4];
            var a = here + Vector2.Normalize(prev - here) * r;
            var b = here + Vector2.Normalize(next - here) * r;
            for (int step = 0; step <= arc; step++)
            {
                float t = step / (float)arc, u = 1f - t;
                var p = u * u * a + 2f * u * t * here + t * t * b;
                points[n++] = new Vector3(p.X, y, p.Y);
            }
        }
        points[n] = points[0];
        return points;
    }
}
