/*
 * Tests when a car left behind is given up. The distance rule is tried alone at its thresholds,
 * then in the scene for each kind of car: the hero gets in, gets out, is set down at an exact
 * distance and the watch is given time to look again. What follows depends on the kind and on its
 * flags, which are set before the hero gets in. Distances in the table sit half a unit to either
 * side of a threshold, so the placing in StandAway has to be accurate.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Cars;
using Dorsk.Kits;

namespace Dorsk.Game.Tests.Hero.Cars.Handover;

public sealed class DistanceWatchTests : CarSceneTest
{
    /// <summary>
    /// The comparison is strict: at exactly 20 with a threshold of 20 the hero still counts as
    /// near, and 20.01 is gone.
    /// </summary>
    [Theory]
    [InlineData(20f, 20f, false)]
    [InlineData(20.01f, 20f, true)]
    [InlineData(30f, 30f, false)]
    [InlineData(30.01f, 30f, true)]
    [InlineData(10.5f, 10f, true)]
    public void The_hero_is_gone_from_a_car_only_beyond_the_distance(float distance, float threshold, bool gone) =>
        Assert.Equal(gone, DistanceWatch.HasLeft(Vector3.Zero, new Vector3(0f, 0f, distance), threshold));

    /// <summary>
    /// Six kinds share four cars: the two police kinds are one car told apart by isPlayerPolice,
    /// and the two tutorial kinds one car told apart by isTutorial.
    /// </summary>
    public enum Kind { TrafficCar, ParkedCar, PlayerPolice, Police, TutorialCar, OtherTutorialCar }

    public enum Outcome
    {
        /// <summary>Still near: the watch goes on and the car stands.</summary>
        Watched,

        /// <summary>Far, but the car stays where it was left and the watch has ended.</summary>
        Stays,

        /// <summary>Far: the car went as its kind goes (to the traffic, destroyed, switched off).</summary>
        Gone,
    }

    /// <summary>
    /// Traffic cars go beyond 20, the player's police car beyond 30 and the tutorial car beyond 10.
    /// The kinds that stay are tried just past such a distance too, to show that the watch ends
    /// without moving the car.
    /// </summary>
    public static TheoryData<Kind, float, Outcome> Watches => new()
    {
        { Kind.TrafficCar, 19.5f, Outcome.Watched },
        { Kind.TrafficCar, 20.5f, Outcome.Gone },
        { Kind.ParkedCar, 20.5f, Outcome.Stays },
        { Kind.PlayerPolice, 29.5f, Outcome.Watched },
        { Kind.PlayerPolice, 30.5f, Outcome.Gone },
        { Kind.Police, 30.5f, Outcome.Stays },
        { Kind.TutorialCar, 9.5f, Outcome.Watched },
        { Kind.TutorialCar, 10.5f, Outcome.Gone },
        { Kind.OtherTutorialCar, 10.5f, Outcome.Stays },
    };

    [Theory]
    [MemberData(nameof(Watches))]
    public void A_car_left_behind_is_watched_every_second_and_goes_once_the_hero_is_far_enough(Kind kind, float distance, Outcome outcome)
    {
        Begin(traffic: kind == Kind.TrafficCar);
        CarHandOver car = kind switch
        {
            Kind.TrafficCar => TrafficCar(),
            Kind.ParkedCar => ParkedCar,
            Kind.PlayerPolice or Kind.Police => PoliceCar,
            _ => TutorialCar,
        };
        if (car is PoliceCarEnterExit police) police.isPlayerPolice = kind == Kind.PlayerPolice;
        if (car is PlayerTutorialEnterCar tutorial) tutorial.isTutorial = kind == Kind.TutorialCar;
        // Set to zero only now, because TrafficCar needed the spawner to bring a car onto the
        // streets; from here on it should not fill them again while the car is being parked.
        if (kind == Kind.TrafficCar) Hub.itsTrafficSpawner!.carCount = 0;

        WalkUpTo(car, 2);
        // The tutorial car is entered through its own method, the others through the hub, which
        // picks the car the hero stands by.
        if (car is PlayerTutorialEnterCar t) t.EnterCarFunction();
        else Hub.CarEnteringFunction();
        Assert.True(car.HeroInside);
        RunReal(0.5f);
        car.ExitCarFunction();
        RunReal(1.1f);
        Assert.True(car.WatchingDistance);
        // Held apart from the component, so the object can still be asked about after the car has
        // been destroyed or switched off.
        var carObject = car.Object;
        var left = car.Transform.Position;
        StandAway(left, car.Transform.Forward, distance);
        // Longer than the one-second beat of the watch, so at least one look falls after the hero
        // was moved.
        RunReal(1.2f);

        switch (outcome)
        {
            case Outcome.Watched:
                Assert.True(car.WatchingDistance);
                Assert.True(carObject.ActiveSelf);
                break;
            case Outcome.Stays:
                Assert.False(car.WatchingDistance);
                Assert.True(carObject.ActiveSelf);
                Assert.True(Vector3.Distance(left, car.Transform.Position) < 0.5f);
                if (kind == Kind.Police) Assert.True(car.Object.Get<RigidBody>()!.IsKinematic);
                break;
            case Outcome.Gone when kind == Kind.TrafficCar:
                var traffic = (CarEnterExit)car;
                Assert.True(TrafficSystem.IsParked(traffic.m_TrafficAI!));
                // A car handed back to the traffic must have its driving parts on again, with the
                // traffic tag and layer, or it could not be taken up as a traffic car.
                Assert.True(traffic.m_TrafficAI!.Enabled && traffic.m_SimpleCar!.Enabled);
                Assert.Equal((CarTags.TrafficCar, CarLayers.TrafficCar), (carObject.Tag, carObject.Layer));
                Assert.False(car.WatchingDistance);
                break;
            case Outcome.Gone when kind == Kind.PlayerPolice:
                Assert.False(EngineObject.Exists(carObject));
                break;
            case Outcome.Gone:
                Assert.False(carObject.ActiveSelf);
                break;
        }
    }

    /// <summary>Puts the hero on the road behind the car so that it stands exactly <paramref name="distance"/> from it.</summary>
    void StandAway(Vector3 car, Vector3 forward, float distance)
    {
        // The height is dropped so that a car standing on a slope still gives a level direction; a
        // car pointing straight up would leave nothing to normalize.
        var flat = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        float rise = car.Y - HeroPosition.Y;
        // Distance is measured in three dimensions, so the height difference is taken out of the
        // level stretch. For 20.5 with a rise of 0.5 that is the root of 420.25 - 0.25, about
        // 20.494. The distance must exceed the rise, or the root is NaN.
        float along = MathF.Sqrt(distance * distance - rise * rise);
        var point = new SceneObject("Away");
        point.Transform.Position = new Vector3(car.X, HeroPosition.Y, car.Z) - flat * along;
        Hub.SetPos(point.Transform);
        Host.Step();
        // A miss of 0.05 cannot carry a case across a threshold half a unit away; a larger one
        // fails here instead of as a wrong outcome.
        Assert.InRange(Vector3.Distance(HeroPosition, car), distance - 0.05f, distance + 0.05f);
    }
}
