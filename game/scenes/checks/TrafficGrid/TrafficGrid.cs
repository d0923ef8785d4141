/*
 * Assembles a drivable traffic scene in one call. Build seeds the traffic system and gives it the
 * road network, adds light and scenery, and makes the player's car, which the spawner, the camera
 * and the controls all need afterwards. Traffic cars and pedestrians are created before the
 * spawner, whose checks are then run by hand so the streets start populated. The layer constants
 * tie the objects to the mask by which traffic cars look for obstacles.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Cars;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// The car and traffic kits at work: a three-by-three grid of two-way roads with buildings, traffic and people on
/// the pavements, and a car the player drives with the keys, a gamepad or the on-screen controls, followed by the
/// car camera. The traffic spawner follows the player's car.
/// </summary>
public static class TrafficGrid
{
    public const string PlayerCarName = "Player Car";
    public const int PlayerCarLayer = 8;
    /// <summary>
    /// Layer numbers are also used as bit positions in the obstacle mask, so they must stay within
    /// 0 to 31 and differ from one another.
    /// </summary>
    public const int TrafficCarLayer = 27;
    public const int PedestrianLayer = 9;
    public const int TrafficCars = 22;
    public const int Pedestrians = 30;

    public static void Build()
    {
        var traffic = TrafficSystem.Current;
        // Starts the traffic system from its default seed, before anything here makes use of it.
        traffic.Reseed(TrafficSystem.DefaultSeed);
        var grid = new RoadGrid();
        traffic.Network = grid.Build();

        Lighting();
        GridArt.Build(grid);
        var player = PlayerCar(grid);

        var paints = new[]
        {
            new Color(0.8f, 0.15f, 0.12f), new Color(0.15f, 0.35f, 0.8f), new Color(0.9f, 0.8f, 0.2f), new Color(0.85f, 0.85f, 0.88f),
            new Color(0.12f, 0.12f, 0.14f), new Color(0.2f, 0.6f, 0.35f), new Color(0.9f, 0.45f, 0.1f),
        };
        var tyres = GameMaterials.Lit(new Color(0.08f, 0.08f, 0.09f), "Tyres");
        var glass = GameMaterials.Lit(new Color(0.18f, 0.22f, 0.28f), "Glass");
        // Builds four cars more than the spawner is asked to keep out, 26 against 22, so some are
        // spare. The seven paints repeat in turn.
        for (int i = 0; i < TrafficCars + 4; i++)
        {
            var ai = TrafficBuilder.Car($"Traffic Car {i}", TrafficCarLayer, GameMaterials.Lit(paints[i % paints.Length], "Traffic paint"), tyres, glass: glass);
            ai.Object.Tag = "TrafficCar";
            // Traffic cars look for other traffic cars and the player's car; the pedestrian layer
            // is not in this mask.
            ai.obstacleMask = new LayerMask((1u << TrafficCarLayer) | (1u << PlayerCarLayer));
        }
        var clothes = new[] { new Color(0.3f, 0.3f, 0.6f), new Color(0.6f, 0.25f, 0.25f), new Color(0.25f, 0.5f, 0.3f), new Color(0.7f, 0.65f, 0.55f) };
        for (int i = 0; i < Pedestrians; i++)
        {
            var walker = TrafficBuilder.Pedestrian($"Pedestrian {i}", PedestrianLayer, GameMaterials.Lit(clothes[i % clothes.Length], "Clothes"));
            // Five walking speeds from 1.1 to 1.58 in turn, so the crowd does not move in step;
            // pedestrian 7 gets 1.1 + 2 * 0.12 = 1.34.
            walker.maxSpeed = 1.1f + (i % 5) * 0.12f;
        }

        var spawner = new SceneObject("Traffic Spawner").Add<TrafficSpawner>();
        spawner.carCount = TrafficCars;
        spawner.pedestrianCount = Pedestrians;
        spawner.minSpawnDistance = 30f;
        spawner.spawnRadius = 100f;
        // Kept larger than the spawn radius, so a car placed at the 100 mark has 30 units to go
        // before it is out of range.
        spawner.despawnRadius = 130f;
        spawner.pedestrianRadius = 80f;
        // FollowOnGround moves the spawner only once updates run and never changes its height, so
        // the position is set here for the checks below.
        spawner.Transform.Position = player.Transform.Position;
        spawner.Object.Add<FollowOnGround>().target = player.Transform;
        // Fill the streets before the first frame is drawn.
        for (int i = 0; i < 12; i++) spawner.Check();

        var camera = new SceneObject(Camera.MainCameraName);
        var cam = camera.Add<Camera>();
        cam.IsMain = true;
        cam.FieldOfView = 60f;
        cam.FarClip = 400f;
        var chase = camera.Add<CarCamera>();
        chase.height = 3.2f;
        chase.distance = 7.5f;
        chase.SetTarget(player);

        var settings = VehicleSceneManager.Current.Settings;
        settings.controllerType = VehicleControllerType.Mobile;
        DrivingControls.Build(GameUi.ScreenCanvas("Driving Canvas").Transform, settings, player);
    }

    static CarController PlayerCar(RoadGrid grid)
    {
        // Just past the junction at node (1, 0), off the centre line by the lane offset, and 0.6
        // up so the car settles onto the road. The identity rotation faces it along +Z, the way
        // this road runs.
        var start = grid.Node(1, 0) + new Vector3(grid.laneOffset, 0.6f, grid.roadHalfWidth + 6f);
        var paint = GameMaterials.Lit(new Color(0.95f, 0.95f, 1f), "Player paint");
        var car = CarBuilder.Build(PlayerCarName, start, Quaternion.Identity, paint, GameMaterials.Lit(new Color(0.08f, 0.08f, 0.09f), "Tyres"),
            glass: GameMaterials.Lit(new Color(0.18f, 0.22f, 0.28f), "Glass"));
        car.Object.Tag = "Player";
        // The children take the layer as well, so that the body parts match the traffic cars'
        // obstacle mask.
        car.Object.SetLayerWithChildren(PlayerCarLayer);
        car.StartEngine(instant: true);
        VehicleSceneManager.Current.RegisterPlayerVehicle(car);
        return car;
    }

    static void Lighting()
    {
        var world = RenderWorld.Current;
        world.Atmosphere.AmbientColor = new Color(0.4f, 0.43f, 0.5f);
        world.Atmosphere.FogStart = 80f;
        // Fog is complete at 320, short of the camera's far clip of 400, so scenery is hidden
        // before it is cut off.
        world.Atmosphere.FogEnd = 320f;
        var sun = new SceneObject("Sun").Add<Light>();
        sun.Kind = LightKind.Directional;
        sun.Color = new Color(1f, 0.96f, 0.88f);
        sun.Intensity = 1.05f;
        sun.Transform.Rotation = MathX.Euler(50f, -35f, 0f);
    }
}
