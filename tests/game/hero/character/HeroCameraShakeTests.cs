/*
 * Checks that a camera shake adds its offset to the hero camera's follow without the follow
 * swallowing it or keeping it. The camera first settles behind a still hero, and that resting
 * place is the reference for all that comes after. During the shake each frame must equal the
 * reference plus the current offset, and afterwards the camera must be back at the reference.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using QorixToolkit;

namespace Dorsk.Game.Tests.Heroes;

/// <summary>A shake of the hero camera (a hit, an explosion) lies on top of its follow.</summary>
public class HeroCameraShakeTests : HeroTest
{
    [Fact]
    public void A_shake_shows_whole_on_the_following_hero_camera_and_ends_where_the_follow_places_it()
    {
        var hero = Hero(Vector3.Zero);
        var camera = HeroBuilder.BuildCamera(hero);
        camera.Object.Get<Camera>()!.IsMain = true;
        Frames(90);
        var settled = camera.Transform.Position;
        Frames(2);
        // A camera still drifting here would blur the comparison, since its own movement would
        // look like shake.
        Assert.True(Vector3.Distance(settled, camera.Transform.Position) < 1e-3f, "the camera has not settled behind the still hero");

        var shake = camera.Object.GetOrAdd<Qorix_CameraShake>();
        shake.ActivateCameraShake(0.8f, 0.6f, 3f);
        float farthest = 0f;
        for (int i = 0; i < 40; i++)
        {
            Frames(1);
            // The offset is given in the camera's own axes, so it is turned by the camera's
            // rotation before it is added.
            var expected = settled + Vector3.Transform(shake.lastPos, camera.Transform.Rotation);
            Assert.True(Vector3.Distance(expected, camera.Transform.Position) < 2e-3f,
                $"frame {i}: the camera is at {camera.Transform.Position}, the follow and the shake put it at {expected}");
            farthest = MathF.Max(farthest, Vector3.Distance(settled, camera.Transform.Position));
        }
        // Without this a shake that never moved anything would pass each frame of the loop.
        Assert.True(farthest > 0.05f, $"the shake moved the camera {farthest} m at most");
        Frames(10);
        Assert.False(shake.isShaking);
        Assert.True(Vector3.Distance(settled, camera.Transform.Position) < 1e-3f);
    }
}
