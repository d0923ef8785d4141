/*
 * Checks which car the hero is offered and which calls may act on it. A car's sensor names the car
 * in the hub's UsedAICar and shows the enter button, and the hub's enter call then uses that name.
 * The tests walk the hero up to a car, trigger entry or exit by button, key or direct call, and
 * compare the hub's player object and each car's HeroInside. Some calls must change nothing, and
 * there the hero's state before and after is compared. Steps that follow getting in or out come
 * with a delay, so the waits between calls matter.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Tests.Hero.Cars;

/// <summary>How a car is offered to the hero, the keys and buttons that take it, the slide kick, and the calls that must do nothing.</summary>
public sealed class CarOfferTests : CarSceneTest
{
    [Fact]
    public void Walking_out_of_a_cars_sensor_takes_the_offer_back_and_the_button_then_finds_no_car()
    {
        Begin();
        var car = ParkedCar;
        WalkUpTo(car);
        Assert.Same(car.Object, Hub.UsedAICar);
        var away = new SceneObject("Away");
        // Subtracting minus six forwards adds six, so the spot lies six units ahead of the exit
        // point along its forward direction.
        away.Transform.Position = car.ExitPlayerPosition!.Position - car.ExitPlayerPosition.Forward * -6f;
        Hub.SetPos(away.Transform);
        // The sensor needs a few frames to notice that the hero has gone.
        Host.Run(3);
        Assert.Null(Hub.UsedAICar);
        Assert.False(Hub.EnterButton!.ActiveSelf);
        // With no car offered the hub's enter call must do nothing, even though it is called
        // directly and not through the hidden button.
        Hub.CarEnteringFunction();
        Assert.False(car.HeroInside);
        Assert.True(HeroBody.ActiveInHierarchy);
    }

    [Fact]
    public void The_police_cars_sensor_offers_the_police_car_and_the_tutorial_cars_offers_only_its_own_button()
    {
        Begin();
        WalkUpTo(PoliceCar);
        Assert.Same(PoliceCar.Object, Hub.UsedAICar);
        Assert.True(Hub.EnterButton!.ActiveInHierarchy);
        // Moving on to the tutorial car also has to withdraw the police car's offer, so the
        // general button goes off and the tutorial's own comes on.
        WalkUpTo(TutorialCar);
        Assert.Null(Hub.UsedAICar);
        Assert.False(Hub.EnterButton.ActiveSelf);
        Assert.True(Named(Dorsk.Game.Scenes.CarsFeature.TutorialEnterButtonName).ActiveInHierarchy);
    }

    [Fact]
    public void The_interact_key_gets_in_and_out_as_the_buttons_do()
    {
        Begin();
        var car = ParkedCar;
        WalkUpTo(car);
        Input.Tap(KeyCode.G);
        Host.Step();
        Assert.True(car.HeroInside);
        // Half a second apart, so the second tap is a press of its own and has to act as the exit.
        RunReal(0.5f);
        Input.Tap(KeyCode.G);
        Host.Step();
        Assert.False(car.HeroInside);
    }

    [Fact]
    public void The_exit_and_water_calls_for_a_car_the_hero_is_not_in_do_nothing()
    {
        Begin();
        var car = ParkedCar;
        WalkUpTo(car);
        var standing = HeroPosition;
        // The mission marker presses the exit through the hub while the hero walks beside a car.
        Hub.CarExitingFunction();
        car.ExitCarFunction();
        car.ExitFromWater();
        // Seventy frames are a little over a second, which gives a step that one of these calls
        // wrongly started with a delay time to show.
        Host.Run(70);
        Assert.True(HeroBody.ActiveInHierarchy);
        Assert.True(Vector3.Distance(standing, HeroPosition) < 0.5f);
        Assert.True(car.Object.ActiveSelf);
        Assert.Same(HeroBody, Hub.PlayerObject);
        Assert.False(car.WatchingDistance);
    }

    [Fact]
    public void While_the_hero_sits_in_one_car_another_will_not_take_it()
    {
        Begin();
        var tutorial = TutorialCar;
        WalkUpTo(ParkedCar);
        var parked = ParkedCar;
        // Called on the car itself, so it takes the hero even though the hero stands beside the
        // other car.
        tutorial.EnterCarFunction();
        Assert.True(tutorial.HeroInside);
        parked.EnterCarFunction();
        Assert.False(parked.HeroInside);
        Assert.True(HeroBody.Transform.IsChildOf(tutorial.Transform));
        // The refusal is logged once, and the hero stays a child of the tutorial car.
        Assert.Equal(1, LogLines("gets out of that car first"));
    }

    [Fact]
    public void A_traffic_car_first_woken_while_the_hero_drives_still_hands_the_hero_over_later()
    {
        Begin();
        var parked = ParkedCar;
        WalkUpTo(parked);
        Press("Enter Button");
        // The spawner wakes cars for the first time while the hub names the driven car as the player.
        Hub.itsTrafficSpawner!.carCount = 10;
        var traffic = TrafficCar();
        // A car woken now must not take the driven car for its hero, which is what the hub calls
        // the player at this moment.
        Assert.NotSame(parked.Object, traffic.playerMain);
        RunReal(0.5f);
        Press("Exit Button");
        RunReal(1.2f);
        // Stops the spawner from asking for cars while the hero walks up to this one.
        Hub.itsTrafficSpawner.carCount = 0;
        WalkUpTo(traffic, 2);
        // Named by hand, so the hub takes this car whatever the sensors have offered.
        Hub.UsedAICar = traffic.Object;
        Hub.CarEnteringFunction();
        Assert.True(traffic.HeroInside);
        // Had the traffic car remembered the parked car as its player, getting in would act on
        // that car and not on the hero. So the hero must be hidden and the parked car still there.
        Assert.False(HeroBody.ActiveSelf);
        Assert.True(parked.Object.ActiveSelf);
        Assert.Same(traffic.Object, Hub.PlayerObject);
    }

    [Fact]
    public void Getting_in_and_out_within_two_seconds_still_ends_with_the_markers_on_the_hero()
    {
        Begin();
        var car = ParkedCar;
        var markers = Hub.NavigationMarkerObject!;
        WalkUpTo(car);
        Press("Enter Button");
        RunReal(0.5f);
        Press("Exit Button");
        // Getting in at 0 s is followed by its unfreeze at 2 s, and getting out at 0.5 s by its
        // own at 2.5 s. This wait ends at about 2.2 s, between the two.
        RunReal(1.7f);
        // The unfreeze of getting in has come: the markers look through the car camera for now.
        Assert.Same(CarCam.Get<Camera>(), markers.PlayerCamera);
        // Ends at about 2.8 s, after the second unfreeze, which must have the last word and give
        // the markers back to the hero.
        RunReal(0.6f);
        Assert.Same(HeroBody.Transform, markers.PlayerTransform);
        Assert.Same(HeroCam.Get<Camera>(), markers.PlayerCamera);
        Assert.False(car.Object.Get<Dorsk.Kits.NavigationPlayerController>()!.Enabled);
    }

    [Fact]
    public void While_the_level_is_paused_the_driven_car_takes_no_keys_and_stands_on_its_brakes()
    {
        Begin();
        var car = ParkedCar;
        WalkUpTo(car);
        Press("Enter Button");
        RunReal(0.5f);
        Hub.pauseGameplay();
        // The key stays down through the pause and the resume, so the same press that moved
        // nothing before has to drive the car afterwards.
        Input.Press(KeyCode.W);
        Host.Run(90);
        Assert.True(car.Object.Get<Dorsk.Kits.CarController>()!.SpeedKmh < 1f);
        Hub.resumeGameplay();
        Host.Run(90);
        Input.Release(KeyCode.W);
        Assert.True(car.Object.Get<Dorsk.Kits.CarController>()!.SpeedKmh > 10f);
    }
}
