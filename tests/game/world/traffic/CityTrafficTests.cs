/*
 * Plays real levels and checks the traffic around the hero. The first test lets level 1 run for
 * eight seconds, then judges the active AI cars by count, lane distance, uprightness, tag and
 * speed, and ends by requiring an empty error capture. The second looks only at where the spawner
 * stands.
 */
using Dorsk.Engine;
using Dorsk.Game.Cars;
using Dorsk.Kits;

namespace Dorsk.Game.Tests.Traffic;

public sealed class CityTrafficTests : GameplaySceneTest
{
    [Fact]
    public void Traffic_fills_the_streets_round_the_hero_and_drives_along_its_lanes()
    {
        SkipTutorial();
        var hub = StartLevel(1);
        Assert.Same(hub.trafficCarsContainer!.Transform, World.FindAll<CarEnterExit>().First(c => c.isAI).Transform.Parent);
        RunReal(8f);
        var spawner = hub.itsTrafficSpawner!;
        // The count may lag the target by three but not exceed it: a carCount of 20 accepts 17 to
        // 20.
        Assert.InRange(spawner.CarsAround, spawner.carCount - 3, spawner.carCount);
        var network = TrafficSystem.Current.Network;
        var driving = World.FindAll<CarEnterExit>().Where(c => c.isAI && c.Object.ActiveInHierarchy).ToList();
        Assert.NotEmpty(driving);
        int moving = 0;
        foreach (var car in driving)
        {
            var p = car.Transform.Position;
            Assert.True(network.DistanceToCarLanes(p) < 3f, $"{car.Name} is off the road at {p}");
            Assert.True(car.Transform.Up.Y > 0.9f, $"{car.Name} lies on its side");
            Assert.Equal((CarTags.TrafficCar, CarLayers.TrafficCar), (car.Object.Tag, car.Object.Layer));
            if (car.m_TrafficAI!.Speed > 2f) moving++;
        }
        // Cars may wait, so a third is enough. The division truncates: 10 driving cars need 3
        // moving, and 2 need none.
        Assert.True(moving >= driving.Count / 3, $"{moving} of {driving.Count} cars move");
        Assert.Empty(Host.Capture.Errors);
    }

    [Fact]
    public void The_hub_carries_the_traffic_spawner_with_the_hero()
    {
        SkipTutorial();
        var hub = StartLevel(3);
        var spawner = hub.itsTrafficSpawner!.Transform.Position;
        var hero = HeroPosition;
        // Only X and Z are compared, to two decimals, so the height may differ.
        Assert.Equal(hero.X, spawner.X, 2);
        Assert.Equal(hero.Z, spawner.Z, 2);
    }
}
