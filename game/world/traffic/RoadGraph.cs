using System.Numerics;
using Dorsk.Game.City;

namespace Dorsk.Game.Traffic;

/// <summary>
/// The city's streets as a graph: a node wherever two streets cross (and where a street ends well past its last
/// crossing), a link between neighbouring nodes of a street. Each node knows how wide the streets crossing it are,
/// so lanes stop at its edge.
/// </summary>
internal sealed class RoadGraph
{
    public sealed class Node(Vector3 centre, float halfAlongX, float halfAlongZ)
    {
        public Vector3 Centre { get; } = centre;

        /// <summary>How far from the centre a lane of a street along <paramref name="axis"/> stops: half the crossing street's width.</summary>
        public float Clearance(StreetAxis axis) => axis == StreetAxis.AlongX ? halfAlongX : halfAlongZ;
    }

    public readonly record struct Link(int A, int B, Street Street);

    public List<Node> Nodes { get; } = new();
    public List<Link> Links { get; } = new();

    public static RoadGraph Of(CityPlan plan)
    {
        var g = new RoadGraph();
        var streets = plan.Streets;
        var along = new List<(float At, int Node)>[streets.Count];
        for (int i = 0; i < streets.Count; i++) along[i] = new();
        for (int i = 0; i < streets.Count; i++)
        {
            var a = streets[i];
            if (a.Axis != StreetAxis.AlongX) continue;
            for (int j = 0; j < streets.Count; j++)
            {
                var b = streets[j];
                if (b.Axis != StreetAxis.AlongZ) continue;
                if (b.Offset < a.From || b.Offset > a.To || a.Offset < b.From || a.Offset > b.To) continue;
                int node = g.Nodes.Count;
                // A street along x stops at a crossing street along z by half that street's width, and the other way round.
                g.Nodes.Add(new Node(new Vector3(b.Offset, 0f, a.Offset), b.Width * 0.5f, a.Width * 0.5f));
                along[i].Add((b.Offset, node));
                along[j].Add((a.Offset, node));
            }
        }
        for (int i = 0; i < streets.Count; i++)
        {
            var s = streets[i];
            var list = along[i];
            if (list.Count == 0) continue;
            list.Sort((p, q) => p.At.CompareTo(q.At));
            AddEnd(g, s, list, first: true);
            AddEnd(g, s, list, first: false);
            list.Sort((p, q) => p.At.CompareTo(q.At));
            for (int k = 0; k + 1 < list.Count; k++) g.Links.Add(new Link(list[k].Node, list[k + 1].Node, s));
        }
        return g;
    }

    /// <summary>A street that runs on well past its first or last crossing ends in a node of its own, where cars turn back.</summary>
    static void AddEnd(RoadGraph g, Street s, List<(float At, int Node)> list, bool first)
    {
        var edge = first ? list[0] : list[^1];
        float end = first ? s.From : s.To;
        float clearance = g.Nodes[edge.Node].Clearance(s.Axis);
        if (MathF.Abs(end - edge.At) - clearance < CityRoads.StubMinimum) return;
        float at = end - (first ? -1f : 1f) * s.Width * 0.5f;
        var centre = s.Axis == StreetAxis.AlongX ? new Vector3(at, 0f, s.Offset) : new Vector3(s.Offset, 0f, at);
        int node = g.Nodes.Count;
        g.Nodes.Add(new Node(centre, s.Width * 0.5f, s.Width * 0.5f));
        list.Add((at, node));
    }
}
