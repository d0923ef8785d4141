/*
 * Measures managed allocations of a hero who first runs on the ground and then somersaults in the
 * air, with a pole detector attached as extra trigger work.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Heroes;

public class HeroAllocationTests : HeroTest
{
    [Fact]
    public void The_hero_running_and_somersaulting_in_the_air_allocates_nothing_per_frame()
    {
        var hero = Hero(Vector3.Zero);
        var detector = new SceneObject("Pole Detector", hero.Object.Transform);
        detector.Add<SphereCollider>().IsTrigger = true;
        detector.Add<RigidBody>().IsKinematic = true;
        detector.Add<OnPoleDetection>();
        Script.Press(KeyCode.W);
        Frames(30);
        // Measured only after thirty running frames, so start-up costs are not counted.
        Assert.Equal(0, Allocations.FewestBytes(() => Frames(20)));
        // In the air, mid-somersault: the jumps themselves announce (an event each); the frames between allocate nothing.
        Tap(KeyCode.Space);
        Frames(15);
        Tap(KeyCode.Space);
        Frames(2);
        // Three runs of three frames keep the measurement short enough to end before landing; the
        // asserts below confirm that the hero is still airborne and on the second jump.
        Assert.Equal(0, Allocations.FewestBytes(() => Frames(3), runs: 3));
        Assert.False(hero.Character.isGrounded);
        Assert.Equal(2, hero.MultiJump.maxJumpCount.current);
    }
}
