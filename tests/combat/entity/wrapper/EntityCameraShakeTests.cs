/*
 * Drives an entity's ShakeCamera routine and looks for the Qorix_CameraShake component it puts on
 * the main camera. Where the routine should end at once it is stepped by hand; otherwise it is
 * started on the host, where frames carry it through its delay.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity.Wrapper;

/// <summary>An entity asking for its camera to shake, as a hit does, with and without a camera in the scene.</summary>
public class EntityCameraShakeTests : CombatTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_camera_the_shake_ends_at_once_and_adds_nothing(bool withController)
    {
        var hero = Fighter("Hero", controller: withController);
        var bystander = new SceneObject("Bystander");

        var routine = EntityOf(hero).ShakeCamera(1f, 0.5f, 3f, 0.2f);

        // The first MoveNext already ends the routine, so without a camera the delay of 0.2 is not
        // waited for.
        Assert.False(routine.MoveNext());
        Assert.Null(bystander.Get<Qorix_CameraShake>());
        Assert.Null(hero.Get<Qorix_CameraShake>());
    }

    [Theory]
    [InlineData(0f, 1.5f, 0.4f, 6f)]
    [InlineData(0.3f, 0.8f, 2f, 2f)]
    public void After_the_delay_the_main_camera_gets_a_shake_with_the_asked_settings(float delay, float duration, float amount, float speed)
    {
        var camera = new SceneObject(Camera.MainCameraName).Add<Camera>();
        camera.IsMain = true;
        var hero = Fighter("Hero");

        Qorix_Utilities.StartOnHost(EntityOf(hero).ShakeCamera(duration, amount, speed, delay));
        // Without a delay the shake must be there as soon as the routine is started, before any
        // frame. With 0.3 it is still absent after one frame and is looked for 0.35 seconds later.
        if (delay > 0f)
        {
            Step();
            Assert.Null(camera.Object.Get<Qorix_CameraShake>());
            RunSeconds(delay + 0.05f);
        }

        var shake = camera.Object.Get<Qorix_CameraShake>();
        Assert.NotNull(shake);
        Assert.True(shake!.isShaking);
        Assert.Equal(new Vector3(amount, amount, 0f), shake.shakeAmount);
        Assert.Equal(speed, shake.shakeSpeed);
        // The time left may already have run down a little since the shake began.
        Assert.InRange(shake.shakeDuration, duration - 0.1f, duration);
    }

    [Fact]
    public void A_second_request_during_a_running_shake_keeps_the_first_one()
    {
        var camera = new SceneObject(Camera.MainCameraName).Add<Camera>();
        camera.IsMain = true;
        var entity = EntityOf(Fighter("Hero"));

        Qorix_Utilities.StartOnHost(entity.ShakeCamera(2f, 0.4f, 5f));
        // The stronger second request must neither add a component nor overwrite the 0.4 and 5 of
        // the first.
        Qorix_Utilities.StartOnHost(entity.ShakeCamera(1f, 3f, 9f));

        var shake = camera.Object.Get<Qorix_CameraShake>()!;
        Assert.Single(camera.Object.GetAll<Qorix_CameraShake>());
        Assert.Equal(new Vector3(0.4f, 0.4f, 0f), shake.shakeAmount);
        Assert.Equal(5f, shake.shakeSpeed);
    }
}
