/*
 * Prints how a police car moves in its first 30 frames after being placed 30 m from the hero, to
 * be read by a person. It asserts nothing, so it fails only when something throws.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Tests.Police;

public sealed class PoliceCarProbe : GameplaySceneTest
{
    [Fact]
    public void Probe()
    {
        SkipTutorial();
        StartLevel(3);
        var w = PoliceWantedLevelController.instance!;
        var template = w.progressConfigurations[1].policeCars[0];
        var at = HeroPosition + new Vector3(0f, 0f, 30f);
        // The template is instantiated directly, without a kill or a patch, so the printed motion
        // starts from a known spot.
        var car = SceneObject.Instantiate(template, at, Quaternion.Identity);
        var body = car.Get<RigidBody>()!;
        Console.WriteLine($"at {at} kin {body.IsKinematic} active {car.ActiveInHierarchy} layer {car.Layer}");
        for (int i = 0; i < 30; i++)
        {
            Host.Step();
            Console.WriteLine($"f{i} {car.Transform.Position} v {body.Velocity}");
        }
    }
}
