/*
 * Checks that a car stops behind an obstacle and follows a slower car without hitting it. The
 * follower starts 5 along a northbound lane and carries a contact counter; the tests let time pass
 * and then look at the contacts, the gap and the speed.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests.Traffic;

/// <summary>Long roads, so a car reaches speed before it meets what stands ahead.</summary>
public class FollowingTests : TrafficTest
{
    public FollowingTests() : base(blocks: 1, spacing: 150f)
    {
    }

    sealed class Bumps : Behaviour, ICollisionReceiver
    {
        public int Count;

        public void OnCollisionStarted(in CollisionContact contact)
        {
            // Contacts with no body on the other side are left out of the count.
            if (contact.OtherBody is not null) Count++;
        }
    }

    [Theory]
    [InlineData("stopped traffic car", 40f)]
    [InlineData("stopped traffic car", 20f)]
    [InlineData("box on the road", 40f)]
    public void A_car_stops_behind_what_stands_ahead_without_touching_it(string ahead, float distance)
    {
        var lane = NorthboundLane();
        Assert.True(lane.Length > 60f);
        // The distance counts from the follower's start at 5, so 40 puts the obstacle's centre at
        // 45.
        float at = 5f + distance;
        Vector3 obstacleBack;
        if (ahead == "box on the road")
        {
            var box = new SceneObject("Crate");
            box.Layer = 5;
            box.Transform.Position = lane.PointAt(at) + new Vector3(0f, 0.75f, 0f);
            box.Add<BoxCollider>().Size = new Vector3(2f, 1.5f, 1f);
            // The crate is 1 deep, so its near face lies 0.5 before its centre.
            obstacleBack = lane.PointAt(at - 0.5f);
        }
        else
        {
            var stopped = CarOn(lane, at, "Stopped");
            stopped.maxSpeed = 0f;
            obstacleBack = lane.PointAt(at - stopped.length * 0.5f);
        }
        var car = CarOn(lane, 5f, "Follower");
        car.obstacleMask = LayerMask.Only(5);
        var bumps = car.Object.Add<Bumps>();
        float top = 0f;
        // Twenty seconds let the car come to rest. The highest speed over the next 100 steps is
        // then taken, with Abs so that creeping backwards counts too.
        Seconds(20f);
        for (int i = 0; i < 100; i++)
        {
            Steps(1);
            top = MathF.Max(top, MathF.Abs(car.Speed));
        }
        // Measures from the follower's front to the obstacle's near face along the lane, so an
        // offset to the side adds nothing.
        float gap = Vector3.Dot(obstacleBack - (car.Transform.Position + car.Transform.Forward * car.length * 0.5f), lane.DirectionAt(0f));
        Assert.Equal(0, bumps.Count);
        Assert.InRange(gap, 0.5f, car.minGap + 4f);
        Assert.True(top < 0.2f, $"still moving at {top}");
    }

    [Fact]
    public void A_car_keeps_its_distance_behind_a_slower_one()
    {
        var lane = NorthboundLane();
        var slow = CarOn(lane, 30f, "Slow");
        slow.maxSpeed = 4f;
        var fast = CarOn(lane, 5f, "Fast");
        var bumps = fast.Object.Add<Bumps>();
        float closest = float.MaxValue;
        // Ends when either car leaves the lane, because distances along different lanes cannot be
        // compared.
        for (int i = 0; i < 400 && ReferenceEquals(slow.Lane, lane) && ReferenceEquals(fast.Lane, lane); i++)
        {
            Steps(1);
            // The distance between the centres less one length is the free gap when both cars are
            // equally long.
            closest = MathF.Min(closest, slow.DistanceAlong - fast.DistanceAlong - fast.length);
        }
        Assert.Equal(0, bumps.Count);
        Assert.True(closest > 1f, $"closest {closest}");
        Assert.InRange(fast.Speed, 2f, 6f);
    }
}
