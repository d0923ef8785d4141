using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Tests.Scenes;

/// <summary>The hero's screens and the water exit in the open world: the full-screen map, the look sensitivity, a car in the water.</summary>
public class HeroScreenTests : GameplaySceneTest
{
    LargeMap Map => World.FindFirst<LargeMap>()!;

    SceneObject MapCamera => Map.largeCamera!;

    [Theory]
    [InlineData(-1, 0)]    // no hero chosen yet: hero 0
    [InlineData(2, 2)]
    [InlineData(9, 0)]     // a stored index out of range counts as 0
    public void The_map_opens_over_the_chosen_hero_and_hides_the_controls_until_closed(int stored, int shown)
    {
        SkipTutorial();
        if (stored >= 0) GameSettings.SelectedPlayerChar.Write(stored);
        StartLevel(3);
        Assert.False(MapCamera.ActiveSelf);
        Press(LargeMapFeature.OpenButtonName);
        Assert.True(Map.IsOpen);
        Assert.Same(Hub.gp_characters[shown], Map.Player);
        var over = Map.Player!.Transform.Position;
        Assert.Equal(new Vector2(over.X, over.Z), new Vector2(MapCamera.Transform.Position.X, MapCamera.Transform.Position.Z));
        Assert.Equal(LargeMapFeature.Height, MapCamera.Transform.Position.Y);
        Assert.True(MapCamera.ActiveSelf);
        Assert.True(Named(LargeMapFeature.CloseButtonName).ActiveInHierarchy);
        Assert.All(Map.hideControl, c => Assert.Equal(0f, c!.Get<CanvasGroup>()!.Alpha));
        Press(LargeMapFeature.CloseButtonName);
        Assert.False(Map.IsOpen);
        Assert.False(MapCamera.ActiveSelf);
        Assert.All(Map.hideControl, c => Assert.Equal(1f, c!.Get<CanvasGroup>()!.Alpha));
        // The map key opens and closes it too.
        Input.Tap(KeyCode.M);
        Host.Step();
        Assert.True(Map.IsOpen);
        Input.Tap(KeyCode.M);
        Host.Step();
        Assert.False(Map.IsOpen);
    }

    SceneObject Car(Vector3 at)
    {
        var car = new SceneObject("Test Car");
        car.Transform.Position = at;
        car.Add<BoxCollider>().Size = new Vector3(2f, 1.4f, 4f);
        car.Add<RigidBody>().Mass = 1200f;
        car.Add<CarEnterExit>();
        car.Add<OnEnterWaterSwimmer>();
        return car;
    }

    [Fact]
    public void The_map_opens_over_the_car_the_hero_drives()
    {
        SkipTutorial();
        StartLevel(3);
        var car = Car(new Vector3(30f, 0.8f, 30f));
        Hub.UsedAICar = car;
        Hub.IsCarActived = true;
        Map.OpenLargeMap();
        Assert.Same(car, Map.Player);
        Assert.Equal(30f, MapCamera.Transform.Position.X);
    }

    Vector3 OverWater()
    {
        var water = Hub.GameEnvMap!.Transform.FindChild("Water")!;
        var box = water.Object.Get<BoxCollider>()!;
        // Half a metre under the surface, where a car that drove off the promenade would be.
        return new Vector3(water.Position.X + box.Center.X, water.Position.Y - 0.5f, water.Position.Z + box.Center.Z);
    }

    [Fact]
    public void Two_seconds_after_the_driven_car_touches_water_the_hero_is_let_out_even_if_it_drove_out()
    {
        SkipTutorial();
        StartLevel(3);
        var car = Car(OverWater());
        Hub.UsedAICar = car;
        Hub.IsCarActived = true;
        Host.RunFor(0.5f);
        Assert.True(Hub.IsCarActived);
        // Out of the water again before the two seconds are up: the hero is let out all the same.
        car.Get<RigidBody>()!.Position = new Vector3(0f, 30f, 0f);
        Host.RunFor(1.2f);
        Assert.True(Hub.IsCarActived);
        Host.RunFor(0.6f);
        Assert.False(Hub.IsCarActived);
        // The water reached the car's exit, which lets nobody out of a car the hero never got into.
        Assert.Equal(1, LogLines("the hero is not in this car; nobody gets out"));
    }

    [Fact]
    public void A_car_the_hero_does_not_drive_lets_nobody_out_of_another()
    {
        SkipTutorial();
        StartLevel(3);
        var driven = Car(new Vector3(40f, 0.8f, 40f));
        Hub.UsedAICar = driven;
        Hub.IsCarActived = true;
        Car(OverWater());
        Host.RunFor(3f);
        Assert.True(Hub.IsCarActived);
        Assert.Same(driven, Hub.UsedAICar);
    }

    [Fact]
    public void The_pause_panels_slider_sets_how_fast_looking_around_turns_the_camera()
    {
        SkipTutorial();
        StartLevel(3);
        var camera = Hub.ThirdPersonCam!.Get<Dorsk.Kits.CharacterCamera>()!;
        Hub.pauseGameplay();
        RunReal(0.1f);
        var slider = Named("Look Sensitivity Slider").Get<Slider>()!;
        Assert.Equal(camera.horizontalSensitivity, slider.Value);
        slider.Value = 6.5f;
        Assert.Equal(6.5f, camera.horizontalSensitivity);
    }
}
