/*
 * Checks that a collider whose scale lookup throws on demand costs the world one logged error and
 * a count of failures, while another body goes on falling and the shape can recover.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Dorsk.Engine.Tests.Physics;

/// <summary>A shape that throws in the step is contained: the rest of the world keeps moving, and the failures are counted.</summary>
public class StepFaultTests : PhysicsTest
{
    sealed class FaultyShape : Collider
    {
        /// <summary>
        /// While false, the shape works like any other, so it can enter the world cleanly before
        /// the fault is switched on.
        /// </summary>
        public bool fail;

        internal override Vector3 StandingScale(Transform t) => fail ? throw new InvalidOperationException("broken shape") : base.StandingScale(t);

        internal override RigidBodyShape CreatePrimitive(Vector3 scale, bool owned) => new BoxShape(Vector3.One);

        internal override void EstimateMass(in Placement p, out float volume, out Vector3 centre)
        {
            volume = 1f;
            centre = Vector3.Zero;
        }

        internal override Bounds ComputeBounds() => new(Transform.Position, Vector3.One);
    }

    [Fact]
    public void A_throwing_shape_is_contained_and_the_other_bodies_keep_falling()
    {
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var falling = Box("falling", new Vector3(10, 20, 0), Vector3.One, body: true);
        var bad = new SceneObject("bad").Add<FaultyShape>();
        Steps(2);
        bad.fail = true;
        float before = falling.Transform.Position.Y;
        for (int i = 0; i < 10; i++)
        {
            // The new position each time gives the step a reason to look at the shape again, so
            // ten steps yield ten failures. The log still holds a single error, naming the object
            // and the message.
            bad.Transform.Position = new Vector3(-10, 1 + i, 0);
            Steps(1);
        }
        Assert.True(falling.Transform.Position.Y < before - 0.1f, $"the other body froze at {falling.Transform.Position.Y}");
        var world = Host.Runtime.GetModule<PhysicsWorld>()!;
        Assert.Equal(10, world.FailureCount);
        var line = Assert.Single(LogLines.Errors);
        Assert.Contains("'bad'", line);
        Assert.Contains("broken shape", line);
        bad.fail = false;
        bad.Transform.Position = new Vector3(-10, 3, 0);
        Steps(1);
        // An unchanged count after another move shows that the shape is handled normally once it
        // stops throwing.
        Assert.Equal(10, world.FailureCount);
        // Disposing the runtime writes the closing summary with the total, so it must come before
        // the search for that line.
        Host.Runtime.Dispose();
        Assert.Contains(LogLines.Texts, t => t.Contains("10") && t.Contains("contained"));
    }
}
