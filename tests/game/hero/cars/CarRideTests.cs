/*
 * Plays whole rides from getting in to what becomes of the car afterwards. Getting in moves the
 * hub's player, camera, panels and markers to the car, and getting out moves them back in steps,
 * some at once and some after a second or two. The tests wait to either side of those steps, or
 * get in again between them, so that a late step from an earlier ride would show. DriveFor and
 * ToMiddleStreet do the driving, and RunChecked watches cameras and hero frame by frame. What
 * happens to a car left behind depends on its kind: back to the traffic, kinematic, switched off
 * or destroyed.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Cars;
using Dorsk.Game.Scenes;
using Dorsk.Kits;

namespace Dorsk.Game.Tests.Hero.Cars;

/// <summary>Rides as a player takes them: the buttons, the keys, the traffic, the police car, getting in again at once, and the harbour.</summary>
public sealed class CarRideTests : CarSceneTest
{
    /// <summary>Holds the throttle until the car has covered <paramref name="metres"/> of road, or the frames run out.</summary>
    float DriveFor(CarHandOver car, float metres, int maxFrames = 900)
    {
        float covered = 0f;
        var last = car.Transform.Position;
        Input.Press(KeyCode.W);
        for (int i = 0; i < maxFrames && covered < metres; i++)
        {
            Host.Step();
            // Adds up the way frame by frame, so a bend counts at its full length. A blocked car
            // runs out of frames and the result falls short of the metres asked, which is for the
            // caller to check.
            covered += Vector3.Distance(last, car.Transform.Position);
            last = car.Transform.Position;
        }
        Input.Release(KeyCode.W);
        return covered;
    }

    /// <summary>Puts the driven car at the south end of the middle street going north, with the street clear ahead.</summary>
    void ToMiddleStreet(CarHandOver car)
    {
        var plan = DorskDemoPlayable.PlanFor(small: true);
        // Half a lane to the side of the street's middle line puts the car in the centre of its
        // lane: with lanes 4 wide, 2 from the line.
        float x = plan.StreetLine(1, plan.Columns) + plan.Settings.LaneWidth * 0.5f;
        float z = plan.StreetGrid.MinZ + 12f;
        var body = car.Object.Get<RigidBody>()!;
        // Both speeds are cleared before the move, or the car would arrive still rolling and
        // turning as it was.
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        car.Transform.SetPositionAndRotation(new Vector3(x, car.Transform.Position.Y, z), Quaternion.Identity);
        Host.Run(5);
    }

    [Fact]
    public void The_hero_drives_a_traffic_car_100_metres_leaves_it_and_walks_away_and_the_car_goes_back_to_the_traffic()
    {
        Begin(traffic: true);
        var car = TrafficCar();
        var ai = car.m_TrafficAI!;
        WalkUpTo(car, 2);
        Assert.Same(car.Object, Hub.UsedAICar);
        Press("Enter Button");
        Assert.True(car.HeroInside);
        // While the hero drives, the traffic's own driver has to be off, or both would steer the
        // same car.
        Assert.False(ai.Enabled);
        Assert.False(car.trafficCarobj!.ActiveSelf);
        // The rest of the traffic is parked, so the street is clear for the test drive.
        var spawner = Hub.itsTrafficSpawner!;
        int wanted = spawner.carCount;
        // Set to zero before the others are parked, or the spawner would go on refilling the
        // street. The old number is kept to wake the traffic again at the end.
        spawner.carCount = 0;
        // Loops over a copy, because parking may change the list of agents while it is being read.
        foreach (var other in TrafficSystem.Current.Agents.ToArray())
            if (!ReferenceEquals(other, ai)) TrafficSystem.Park(other);
        ToMiddleStreet(car);

        float driven = DriveFor(car, 100f);
        Assert.True(driven >= 100f, $"drove {driven} m");
        // Brakes for two seconds, so that the hero gets out of a slow or standing car.
        Input.Press(KeyCode.S);
        Host.Run(120);
        Input.Release(KeyCode.S);
        Press("Exit Button");
        RunReal(1.2f);
        Assert.True(HeroBody.ActiveInHierarchy);
        Assert.False(car.HeroInside);
        var left = car.Transform.Position;

        Input.Press(KeyCode.LeftShift);
        Input.Press(KeyCode.W);
        // Stops at 25 metres or after 15 seconds, whichever comes first. The check below tells the
        // two apart.
        for (int i = 0; i < 900 && Vector3.Distance(HeroPosition, left) < 25f; i++) Host.Step();
        Input.Release(KeyCode.W);
        Input.Release(KeyCode.LeftShift);
        Assert.True(Vector3.Distance(HeroPosition, left) >= 25f, $"the hero walked {Vector3.Distance(HeroPosition, left)} m");
        // The car is not handed back at the moment the hero is far enough away, so its check of
        // the distance gets time to run.
        RunReal(1.2f);

        Assert.True(TrafficSystem.IsParked(ai), "the car is parked for the spawner");
        Assert.True(ai.Enabled && car.m_SimpleCar!.Enabled);
        Assert.False(car.playerCarColliders[0]!.Enabled);
        Assert.Same(Hub.trafficCarsContainer!.Transform, car.Transform.Parent);
        // Logged once and no more, so the car is not handed to the traffic a second time while it
        // stands parked.
        Assert.Equal(1, LogLines("Done Added Traffic m_object"));

        // The spawner takes it up again as soon as it wants cars.
        spawner.carCount = wanted;
        // Allows up to five seconds for the spawner to pick this car again. It must then be back
        // in a lane with the tag and layer of ordinary traffic.
        for (int i = 0; i < 300 && TrafficSystem.IsParked(ai); i++) Host.Step();
        Assert.True(car.Object.ActiveSelf);
        Assert.NotNull(ai.Lane);
        Assert.Equal((CarTags.TrafficCar, CarLayers.TrafficCar), (car.Object.Tag, car.Object.Layer));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_police_car_left_behind_turns_kinematic_a_second_later_and_only_the_players_is_destroyed_beyond_30(bool isPlayerPolice)
    {
        Begin();
        var police = PoliceCar;
        police.isPlayerPolice = isPlayerPolice;
        WalkUpTo(police);
        Press("Enter Button");
        var body = police.Object.Get<RigidBody>()!;
        Assert.False(body.IsKinematic);
        Assert.False(Hub.isRiding);
        Assert.Same(police.Object, Hub.PlayerObject);
        Host.Run(150);
        Hold(KeyCode.W, 60);
        Input.Press(KeyCode.S);
        Host.Run(90);
        Input.Release(KeyCode.S);
        Press("Exit Button");
        // 0.9 s is just short of the second and the 0.2 s after it just beyond, so the two checks
        // hold the switch to about one second.
        RunReal(0.9f);
        Assert.False(body.IsKinematic);
        RunReal(0.2f);
        Assert.True(body.IsKinematic);
        // The object is kept in a local because the car may be gone by the time it is asked about.
        var o = police.Object;
        var point = new SceneObject("Far");
        // 31 behind the car is just over the limit of 30.
        point.Transform.Position = police.Transform.Position - police.Transform.Forward * 31f;
        Hub.SetPos(point.Transform);
        RunReal(1.2f);
        // Both cases go equally far away, so the flag alone decides: true destroys the car and
        // false leaves it standing.
        Assert.Equal(!isPlayerPolice, EngineObject.Exists(o));
    }

    public enum Car { Parked, Tutorial }

    /// <summary>
    /// The waits are placed around the delayed steps of getting out. Other tests here look for the
    /// hero 1.2 s after the exit, so 0.3 s gets in again before the hero is back, and 1.3 s and
    /// more after it.
    /// </summary>
    public static TheoryData<Car, float> ReEntries => new()
    {
        { Car.Parked, 0.3f },
        { Car.Parked, 1.3f },
        { Car.Parked, 1.9f },
        { Car.Tutorial, 0.3f },
        { Car.Tutorial, 1.5f },
    };

    [Theory]
    [MemberData(nameof(ReEntries))]
    public void Getting_straight_back_in_never_leaves_the_hero_hidden_or_two_cameras_live(Car which, float after)
    {
        Begin();
        CarHandOver car = which == Car.Parked ? ParkedCar : TutorialCar;
        Action enter = which == Car.Parked ? ((CarEnterExit)car).EnterCarFunction : ((PlayerTutorialEnterCar)car).EnterCarFunction;
        WalkUpTo(car);
        enter();
        RunChecked(car, 0.5f);
        car.ExitCarFunction();
        RunChecked(car, after);
        enter();
        Assert.True(car.HeroInside);
        RunChecked(car, 0.6f);
        car.ExitCarFunction();
        // Long enough for the delayed steps of both rides to run out, so a late one from the first
        // ride would spoil the final state checked below.
        RunChecked(car, 3f);
        Assert.True(HeroBody.ActiveInHierarchy, "the hero walks again");
        Assert.True(HeroCam.ActiveInHierarchy);
        Assert.False(CarCam.ActiveInHierarchy);
        // The hero rides as a child of the car, so it must have been taken out again. Having no
        // parent at all is fine too.
        Assert.Null(HeroBody.Transform.Parent?.Object.Get<CarHandOver>());
        var markers = Hub.NavigationMarkerObject!;
        Assert.Same(HeroCam.Get<Camera>(), markers.PlayerCamera);
        Assert.Same(HeroBody.Transform, markers.PlayerTransform);
        Assert.True(Hub.PlayerGamePanel!.ActiveSelf);
        Assert.False(Hub.CarGamePanel!.ActiveSelf);
    }

    /// <summary>Runs for a while checking every frame: one camera draws, and the hero shows only while it is out of the car.</summary>
    void RunChecked(CarHandOver car, float seconds)
    {
        float end = GameTime.Now + seconds;
        while (GameTime.Now < end)
        {
            Host.Step();
            Assert.Equal(1, LiveCameras);
            // Checked in one direction only: after getting out the hero may stay hidden for a
            // while until it is handed back.
            if (car.HeroInside) Assert.False(HeroBody.ActiveInHierarchy, "the hero shows inside the car");
        }
    }

    [Fact]
    public void A_car_driven_into_the_harbour_hands_the_hero_back_as_getting_out_does()
    {
        Begin();
        var car = ParkedCar;
        WalkUpTo(car);
        Press("Enter Button");
        // Outlasts the two seconds after which getting in unfreezes, so what follows comes from
        // the water alone.
        RunReal(2.2f);
        var front = DorskDemoPlayable.PlanFor(small: true).Waterfront;
        var body = car.Object.Get<RigidBody>()!;
        body.Velocity = Vector3.Zero;
        // Set down 2.5 inside the promenade's near edge and facing the water, so holding the
        // throttle is enough to drive off the quay.
        car.Transform.SetPositionAndRotation(new Vector3(front.Promenade.Centre.X, 0.7f, front.Promenade.MinZ + 2.5f), Quaternion.Identity);
        Host.Run(3);
        DriveFor(car, 12f, 300);
        // Shows that the car really reached the water, since the distance covered is not checked
        // above.
        Assert.True(car.Transform.Position.Z > front.Water.MinZ, $"the car is at {car.Transform.Position}");

        // Two seconds after the car met the water its guard lets the hero out, as the exit button does.
        for (int i = 0; i < 300 && car.HeroInside; i++) Host.Step();
        Assert.False(car.HeroInside);
        Assert.Same(HeroBody, Hub.PlayerObject);
        Assert.Same(HeroCam, Hub.PlayerCamera);
        Assert.False(Hub.isRiding);
        Assert.False(Hub.ExitButton!.ActiveSelf);
        Assert.False(car.Controller!.Enabled);
        // The hub names the hero as player at once, but the hero's body and camera come back about
        // a second later, as with the exit button.
        RunReal(1.2f);
        Assert.True(HeroBody.ActiveInHierarchy);
        Assert.False(CarCam.ActiveInHierarchy);
        Assert.Equal(1, LiveCameras);
        Assert.True(HeroPosition.Z > front.Water.MinZ, "the hero comes out beside the car, in the water");
        RunReal(1f);
        Assert.Same(HeroBody.Transform, Hub.NavigationMarkerObject!.PlayerTransform);
        Assert.Same(HeroCam.Get<Camera>(), Hub.NavigationMarkerObject.PlayerCamera);
        var swim = HeroBody.Get<SwimAction>()!;
        // The hero comes out above or in the water and may need a few seconds before the swim
        // starts.
        for (int i = 0; i < 200 && !swim.isSwimming; i++) Host.Step();
        Assert.True(swim.isSwimming);

        // The car's exit called again for a car the hero has left does nothing to the hero.
        var swimming = HeroPosition;
        car.ExitCarFunction();
        Host.Run(5);
        Assert.True(Vector3.Distance(swimming, HeroPosition) < 1f);
        Assert.True(HeroBody.ActiveInHierarchy);
    }

    public enum Leaver { Traffic, Police }

    [Theory]
    [InlineData(Leaver.Traffic)]
    [InlineData(Leaver.Police)]
    public void Leaving_at_once_from_the_water_hands_everything_back_to_the_hero(Leaver kind)
    {
        Begin();
        CarHandOver car = kind == Leaver.Traffic ? ParkedCar : PoliceCar;
        WalkUpTo(car);
        Press("Enter Button");
        RunReal(0.5f);
        // Keeps the object for the last check, because the police car no longer exists by then.
        var o = car.Object;
        if (car is CarEnterExit traffic) traffic.ExitFromWater();
        else ((PoliceCarEnterExit)car).ExitFromWater();
        // A single step is enough here: leaving from the water has no delay, unlike the exit
        // button, and so the hero, camera, panels and markers must be back together.
        Host.Step();
        Assert.True(HeroBody.ActiveInHierarchy);
        Assert.True(HeroCam.ActiveInHierarchy);
        Assert.Equal(1, LiveCameras);
        Assert.Same(HeroBody, Hub.PlayerObject);
        Assert.Same(HeroCam, Hub.PlayerCamera);
        Assert.Null(Hub.UsedAICar);
        Assert.False(Hub.ExitButton!.ActiveSelf);
        Assert.True(Hub.PlayerGamePanel!.ActiveSelf);
        Assert.False(Hub.CarGamePanel!.ActiveSelf);
        Assert.Same(HeroBody.Transform, Hub.NavigationMarkerObject!.PlayerTransform);
        // The traffic car is only switched off and still exists, while the police car is
        // destroyed.
        if (kind == Leaver.Traffic) Assert.False(o.ActiveSelf);
        else Assert.False(EngineObject.Exists(o));
        // The unfreeze still pending from getting in does not take the markers back to the car.
        RunReal(2f);
        Assert.Same(HeroBody.Transform, Hub.NavigationMarkerObject!.PlayerTransform);
    }
}
