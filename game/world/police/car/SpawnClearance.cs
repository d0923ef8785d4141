using System.Numerics;
using Dorsk.Engine;
using Dorsk.Kits;

/// <summary>
/// Puts a car released at a spawn point on the pavement onto the nearest road lane as it is made, facing along it and
/// standing on its wheels, so its body never starts inside a kerb, a lamp post or a wall.
/// </summary>
public sealed class SpawnClearance : Behaviour
{
    /// <summary>Height of the car's origin over the road.</summary>
    public float height;
    /// <summary>A lane farther than this is not looked for; the car is only lifted.</summary>
    public float reach = 20f;

    protected override void OnCreate()
    {
        var at = Transform.Position;
        var network = TrafficSystem.Current.Network;
        if (network.Lanes.Count > 0 && network.Nearest(at, Vector3.Zero, LaneKind.Road, out float along, out float off) is { } lane && off <= reach)
        {
            var road = lane.PointAt(along);
            Transform.SetPositionAndRotation(new Vector3(road.X, road.Y + height, road.Z), MathX.LookRotation(lane.DirectionAt(along)));
            return;
        }
        Transform.Position = at + new Vector3(0f, height, 0f);
    }
}
