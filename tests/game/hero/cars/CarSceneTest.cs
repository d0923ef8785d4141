using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Cars;
using Dorsk.Kits;

namespace Dorsk.Game.Tests.Hero.Cars;

/// <summary>The gameplay scene with helpers to bring the hero to a car, press the car buttons and drive.</summary>
public abstract class CarSceneTest : GameplaySceneTest
{
    protected SceneObject HeroBody => Hub.gp_characters[Hub.selectedCharacter]!;

    protected SceneObject CarCam => Hub.CarCam!;

    protected SceneObject HeroCam => Hub.ThirdPersonCam!;

    /// <summary>Free play; without <paramref name="traffic"/> the spawner keeps the streets empty, so no passing car is offered instead.</summary>
    protected GameLoader Begin(bool traffic = false)
    {
        SkipTutorial();
        var hub = StartLevel(1);
        if (!traffic)
        {
            hub.itsTrafficSpawner!.carCount = 0;
            foreach (var agent in TrafficSystem.Current.Agents.ToArray()) TrafficSystem.Park(agent);
        }
        Host.Run(2);
        return hub;
    }

    /// <summary>Stands the hero beside a car's door, facing it, and runs a few frames so the car's sensor offers it.</summary>
    protected void WalkUpTo(CarHandOver car, int frames = 4)
    {
        var point = new SceneObject("Beside " + car.Name);
        point.Transform.SetPositionAndRotation(car.ExitPlayerPosition!.Position + new Vector3(0f, 0.05f, 0f), car.EnterPlayerPosition!.Rotation);
        Hub.SetPos(point.Transform);
        Host.Run(frames);
    }

    /// <summary>A parked car of the level by the hero's start (the first kerb car).</summary>
    protected CarEnterExit ParkedCar => World.FindAll<CarEnterExit>().First(c => !c.isAI);

    protected PoliceCarEnterExit PoliceCar => World.FindFirst<PoliceCarEnterExit>()!;

    protected PlayerTutorialEnterCar TutorialCar => World.FindFirst<PlayerTutorialEnterCar>()!;

    /// <summary>A traffic car the spawner has taken up onto the streets.</summary>
    protected CarEnterExit TrafficCar()
    {
        for (int i = 0; i < 200; i++)
        {
            var car = World.FindAll<CarEnterExit>().FirstOrDefault(c => c.isAI && c.m_TrafficAI is { Enabled: true, Lane: not null });
            if (car is not null) return car;
            Host.Step();
        }
        throw new InvalidOperationException("no traffic car was taken up");
    }

    /// <summary>The only cameras drawing are the ones given.</summary>
    protected static int LiveCameras => Camera.All.Count(c => c.IsMain);

    protected CarController? Registered => VehicleSceneManager.Current.PlayerVehicle;
}
