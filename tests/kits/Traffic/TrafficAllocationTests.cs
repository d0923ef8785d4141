using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Kits.Tests.Traffic;

public class TrafficAllocationTests : TrafficTest
{
    [Fact]
    public void Running_traffic_with_its_spawner_allocates_nothing_per_frame_once_warm()
    {
        for (int i = 0; i < 10; i++)
        {
            var ai = TrafficBuilder.Car("Car " + i, CarLayer);
            ai.obstacleMask = LayerMask.Only(CarLayer);
        }
        for (int i = 0; i < 6; i++) TrafficBuilder.Pedestrian("Walker " + i, 9);
        var spawner = new SceneObject("Spawner").Add<TrafficSpawner>();
        spawner.Transform.Position = Grid.Centre;
        spawner.carCount = 8;
        spawner.pedestrianCount = 4;
        spawner.minSpawnDistance = 10f;
        Seconds(6f);
        Assert.Equal(0, Allocations.FewestBytes(() => Steps(25)));
        Assert.Equal(8, spawner.CarsAround);
    }
}
