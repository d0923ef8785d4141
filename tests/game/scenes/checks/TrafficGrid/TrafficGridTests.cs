/*
 * Checks the TrafficGrid scene on a host stepped at a fixed 0.02 seconds, so a step count
 * translates directly into simulated time. The constructor loads the scene and takes one step
 * before a test looks at the player's car. One test checks the surroundings and camera, and the
 * other two hold the throttle, by key and by on-screen pedal, and expect the same speed.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Scenes.Checks;
using Dorsk.Kits;

namespace Dorsk.Game.Tests.Scenes.Checks;

public sealed class TrafficGridTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public TrafficGridTests()
    {
        GameScenes.Register(_host.Runtime.Scenes, new GameSceneOptions());
        _host.Runtime.Scenes.Load(SceneNames.TrafficGrid);
        _host.Step(0.02f);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Simulates n times 0.02 seconds: 100 steps are 2 seconds and 150 are 3.
    /// </summary>
    void Steps(int n)
    {
        for (int i = 0; i < n; i++) _host.Step(0.02f);
    }

    CarController Player => VehicleSceneManager.Current.PlayerVehicle!;

    [Fact]
    public void The_scene_has_traffic_and_people_about_the_players_car_and_the_camera_behind_it()
    {
        Steps(100);
        var spawner = World.FindFirst<TrafficSpawner>()!;
        Assert.Equal(TrafficGrid.PlayerCarName, Player.Name);
        // The populations may fall a few short of the configured numbers, but must not exceed
        // them.
        Assert.InRange(spawner.CarsAround, TrafficGrid.TrafficCars - 4, TrafficGrid.TrafficCars);
        Assert.InRange(spawner.PedestriansAround, TrafficGrid.Pedestrians - 6, TrafficGrid.Pedestrians);
        Assert.Equal(VehicleControllerType.Mobile, VehicleSceneManager.Current.Settings.controllerType);
        var seen = Camera.Main!.WorldToViewport(Player.Transform.Position);
        Assert.InRange(seen.X, 0.4f, 0.6f);
        Assert.InRange(seen.Y, 0.2f, 0.6f);
        // Z is the depth from the camera, so this also rules out a car behind it, which X and Y
        // alone would not.
        Assert.True(seen.Z > 3f);
        Assert.Empty(_host.Capture.Errors);
    }

    [Fact]
    public void The_keys_drive_the_players_car()
    {
        var start = Player.Transform.Position;
        new ScriptedInput(_host.Runtime).Press(KeyCode.W);
        Steps(150);
        Assert.True(Player.ForwardSpeed > 8f, $"{Player.ForwardSpeed}");
        Assert.True(Vector3.Distance(start, Player.Transform.Position) > 15f);
    }

    [Fact]
    public void Holding_the_on_screen_gas_pedal_drives_the_car_through_the_pointer_path()
    {
        // Found through the configured button name, so the test follows the settings; First throws
        // if no such button exists.
        var gas = World.FindAll<TouchButton>().First(b => b.ButtonName == VehicleSceneManager.Current.Settings.gasButton);
        var centre = gas.Object.Get<UiRect>()!.WorldCenter;
        Assert.InRange(centre.X, 0f, Screen.Width);
        Assert.InRange(centre.Y, 0f, Screen.Height);
        var input = new ScriptedInput(_host.Runtime);
        // The finger rests on the pedal for all 150 steps, as a tap would not build up the speed.
        // The range checks above make sure it lands on the screen.
        input.Finger(1, centre);
        Steps(150);
        Assert.True(Player.ForwardSpeed > 8f, $"{Player.ForwardSpeed}");
        input.LiftFinger(1);
    }
}
