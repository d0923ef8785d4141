using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests.Vehicles;

/// <summary>A car on a large flat ground, stepped in frames of exactly one fixed step.</summary>
public abstract class CarTest : KitTest
{
    protected const float Dt = 0.02f;

    protected CarTest()
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add<BoxCollider>().Size = new Vector3(4000f, 1f, 4000f);
    }

    protected void Steps(int count)
    {
        for (int i = 0; i < count; i++) Step(Dt);
    }

    protected void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Dt));

    /// <summary>Steps until the car goes faster than <paramref name="speed"/>; fails after a minute.</summary>
    protected void Accelerate(CarController car, float speed)
    {
        for (int i = 0; i < 3000; i++)
        {
            if (car.ForwardSpeed >= speed) return;
            Steps(1);
        }
        Assert.Fail($"the car reached only {car.ForwardSpeed} m/s, not {speed}");
    }

    /// <summary>A car standing at <paramref name="position"/> facing +Z, settled on its springs, engine running.</summary>
    protected CarController SettledCar(Vector3? position = null, string name = "Car")
    {
        var car = CarBuilder.Build(name, (position ?? Vector3.Zero) + new Vector3(0f, 0.6f, 0f), Quaternion.Identity);
        car.EngineRunning = true;
        car.brakeInput = 1f;
        Seconds(1.5f);
        car.brakeInput = 0f;
        return car;
    }
}
