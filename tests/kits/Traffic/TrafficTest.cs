using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests.Traffic;

/// <summary>A road grid on a flat ground with its network installed, stepped in frames of one fixed step.</summary>
public abstract class TrafficTest : KitTest
{
    protected const float Dt = 0.02f;
    protected const int CarLayer = 27;

    protected TrafficTest(int blocks = 3, float spacing = 48f)
    {
        Grid = new RoadGrid { blocksX = blocks, blocksZ = blocks, spacing = spacing };
        var ground = new SceneObject("Ground");
        ground.Transform.Position = Grid.Centre - new Vector3(0f, 0.5f, 0f);
        ground.Add<BoxCollider>().Size = new Vector3(Grid.Size.X + 200f, 1f, Grid.Size.Z + 200f);
        Network = Grid.Build();
        TrafficSystem.Current.Network = Network;
    }

    protected RoadGrid Grid { get; }

    protected TrafficNetwork Network { get; }

    protected void Steps(int count)
    {
        for (int i = 0; i < count; i++) Step(Dt);
    }

    protected void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Dt));

    /// <summary>A traffic car placed on <paramref name="lane"/> at <paramref name="along"/>, active.</summary>
    protected TrafficCarAI CarOn(TrafficLane lane, float along, string name = "Traffic car")
    {
        var ai = TrafficBuilder.Car(name, CarLayer, park: false);
        var p = lane.PointAt(along);
        ai.Transform.SetPositionAndRotation(p + Vector3.UnitY * ai.rideHeight, MathX.LookRotation(lane.DirectionAt(along)));
        ai.PlaceOn(lane, along);
        return ai;
    }

    /// <summary>The road lane running +Z from the first crossing of column <paramref name="column"/>.</summary>
    protected TrafficLane NorthboundLane(int column = 0, int row = 0)
    {
        var from = Grid.Node(column, row);
        foreach (var lane in Network.Lanes)
        {
            if (lane.Kind != LaneKind.Road) continue;
            var d = lane.DirectionAt(0f);
            if (d.Z > 0.9f && MathF.Abs(lane.Start.X - from.X - Grid.laneOffset) < 0.01f && MathF.Abs(lane.Start.Z - from.Z - Grid.roadHalfWidth) < 0.01f) return lane;
        }
        throw new InvalidOperationException("no such lane");
    }
}
