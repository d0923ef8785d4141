/*
 * Checks that a clip's root velocity moves the object, or goes to a receiver when one is present.
 * Walker builds an animator whose single state plays a stationary clip with forward root velocity
 * at half speed. Tests run five frames and compare the distance covered.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Animation;

public class RootMotionTests : AnimationTest
{
    sealed class Mover : Behaviour, IRootMotionReceiver
    {
        public Vector3 Total;

        public void OnRootMotion(Animator animator, Vector3 worldDelta) => Total += worldDelta;
    }

    static Animator Walker(bool apply, float yaw)
    {
        var m = new StateMachine("Walker");
        var clip = Constant("Stride", 0f);
        clip.RootVelocity = new Vector3(0f, 0f, 2f);
        // Velocity 2 at state speed 0.5 gives 1 unit per second, so five frames of 0.1 seconds
        // cover 0.5.
        m.BaseLayer.AddState("Walk", clip).Speed = 0.5f;
        var (a, _, _) = Actor(m);
        a.ApplyRootMotion = apply;
        // A yaw of 90 degrees turns forward from positive Z to positive X, where that case expects
        // the movement.
        a.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        return a;
    }

    [Theory]
    [InlineData(false, 0f, 0f, 0f)]
    [InlineData(true, 0f, 0f, 0.5f)]
    [InlineData(true, 90f, 0.5f, 0f)]
    public void Applied_root_motion_moves_the_object_along_its_facing_at_the_state_speed(bool apply, float yaw, float x, float z)
    {
        var a = Walker(apply, yaw);
        Frames(5);
        Assert.Equal(x, a.Transform.Position.X, 4);
        Assert.Equal(z, a.Transform.Position.Z, 4);
        // RootDelta holds one frame's movement, 0.1, and not the running total.
        Assert.Equal(apply ? 0.1f : 0f, a.RootDelta.Length(), 4);
    }

    [Fact]
    public void A_receiver_on_the_object_takes_the_movement_instead_of_the_transform()
    {
        var a = Walker(true, 0f);
        var mover = a.Object.Add<Mover>();
        Frames(5);
        // The receiver takes over completely: the transform must not move as well, or the movement
        // would count twice.
        Assert.Equal(Vector3.Zero, a.Transform.Position);
        Assert.Equal(0.5f, mover.Total.Z, 4);
    }
}
