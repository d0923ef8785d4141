/*
 * Drives small scene props through simulated time and checks where they end up: a delayed spinner,
 * a model turned by a finger, two kinds of position reset, flickering speed lines and a pole that
 * comes loose. The tests place the objects, step the host and compare transforms or body flags.
 * Where a component waits or has a limit, the checks sit just on either side of it. Several tests
 * need a first step before anything is moved, so that the component has started from the known
 * place.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Heroes;

public class PropComponentTests : HeadlessTest
{
    [Fact]
    public void A_prop_spins_only_after_its_delay_by_its_speeds_per_physics_step()
    {
        var spinner = new SceneObject("Spinner").Add<RotateObject>();
        // With no turn about z the rotation is pure yaw, so the Euler Y angle read below measures
        // all of it.
        spinner.zRotationSpeed = 0f;
        spinner.yRotationSpeed = 90f;
        spinner.Delay = 1f;
        Host.RunFor(0.9f);
        Assert.False(spinner.IsRotating);
        Assert.Equal(Quaternion.Identity, spinner.Transform.Rotation);
        // 0.9 s and then 1.1 s in total bracket the delay of 1 s.
        Host.RunFor(0.2f);
        Assert.True(spinner.IsRotating);
        float yaw = MathX.ToEuler(spinner.Transform.Rotation).Y;
        // Added after the yaw is read, so the counted steps and the measured turn cover the same
        // stretch of time.
        var counter = spinner.Object.Add<StepCounter>();
        Host.RunFor(0.5f);
        float turned = MathX.PositiveAngle(MathX.ToEuler(spinner.Transform.Rotation).Y - yaw);
        Assert.True(counter.Steps > 10);
        // The expected turn comes from the steps that really ran, about 0.5 s x 90 = 45 degrees,
        // so it does not depend on how many physics steps fit into the frames.
        Assert.Equal(counter.Steps * GameTime.FixedDelta * 90f, turned, 1);
    }

    /// <summary>
    /// Counts physics steps as the engine delivers them, giving the spin test a measure independent
    /// of the spinner.
    /// </summary>
    sealed class StepCounter : Behaviour
    {
        public int Steps;

        protected override void OnFixedStep() => Steps++;
    }

    [Fact]
    public void A_finger_dragging_sideways_turns_the_model_against_the_drag()
    {
        var script = new ScriptedInput(Host.Runtime);
        var model = new SceneObject("Model").Add<RotateObject00>();
        model.speed = 0.5f;
        script.Finger(1, new Vector2(400f, 300f));
        // The first touch has no earlier position to compare with, so it must not turn the model.
        Host.Step();
        Assert.Equal(Quaternion.Identity, model.Transform.Rotation);
        script.Finger(1, new Vector2(460f, 300f));
        Host.Step();
        var e = MathX.ToEuler(model.Transform.Rotation);
        // The finger moves 60 to the right; 60 x 0.5 is 30, turned the opposite way. Both sides go
        // through PositiveAngle so that -30 and 330 compare as equal.
        Assert.Equal(MathX.PositiveAngle(-30f), MathX.PositiveAngle(e.Y), 1);
        script.LiftFinger(1);
        Host.Step();
        // Frames without a finger must neither carry the turn on nor undo it.
        Host.Step();
        Assert.Equal(MathX.PositiveAngle(-30f), MathX.PositiveAngle(MathX.ToEuler(model.Transform.Rotation).Y), 1);
    }

    [Fact]
    public void Switched_on_again_a_prop_returns_to_its_place_a_fifth_of_a_second_later()
    {
        var parent = new SceneObject("Car");
        var seat = new SceneObject("Seat", parent.Transform);
        var reset = seat.Add<ResetPosition>();
        reset.playerPosition = new Vector3(0.4f, 0.6f, 0.1f);
        Host.Step();
        seat.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        // Switching off and on starts the wait of 0.2 s; the checks at 0.15 s and 0.25 s lie on
        // either side of it.
        seat.SetActive(false);
        seat.SetActive(true);
        Host.RunFor(0.15f);
        Assert.Equal(new Vector3(5f, 0f, 0f), seat.Transform.LocalPosition);
        Host.RunFor(0.1f);
        Assert.Equal(reset.playerPosition, seat.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(4.9f, false)]
    [InlineData(5f, true)]
    [InlineData(12f, true)]
    public void A_prop_pushed_its_distance_or_farther_from_its_start_is_put_back(float pushed, bool back)
    {
        var prop = new SceneObject("Bin");
        prop.Transform.Position = new Vector3(1f, 0f, 1f);
        prop.Add<ResetPosition1>();
        // This step lets the prop record its start at x = 1 before it is pushed. The limit of 5
        // counts as too far, while 4.9 is left alone.
        Host.Step();
        prop.Transform.Position = new Vector3(1f + pushed, 0f, 1f);
        Host.Step();
        Assert.Equal(back ? new Vector3(1f, 0f, 1f) : new Vector3(1f + pushed, 0f, 1f), prop.Transform.Position);
    }

    [Fact]
    public void Speed_lines_flicker_in_depth_about_their_distance_and_keep_their_place_across()
    {
        var root = new SceneObject("Lines");
        var lines = new Transform[4];
        for (int i = 0; i < lines.Length; i++)
        {
            lines[i] = new SceneObject("Line " + i, root.Transform).Transform;
            // Each line gets its own x and y, so a line that is moved across or swapped with
            // another is noticed.
            lines[i].LocalPosition = new Vector3(i, -i, 0f);
        }
        var effect = root.Add<SpeedEffect>();
        effect.lines = lines;
        var depths = new HashSet<float>();
        for (int frame = 0; frame < 20; frame++)
        {
            Host.Step();
            for (int i = 0; i < lines.Length; i++)
            {
                var p = lines[i].LocalPosition;
                Assert.Equal(new Vector2(i, -i), new Vector2(p.X, p.Y));
                Assert.InRange(p.Z, effect.lineLocalZPos - effect.deltaZ, effect.lineLocalZPos + effect.deltaZ);
                depths.Add(p.Z);
            }
        }
        // If the four lines shared one depth per frame, 20 frames could give at most 20 values.
        // More than 20 means the lines also differ from each other within a frame.
        Assert.True(depths.Count > 20, "the lines did not flicker");
    }

    [Theory]
    [InlineData("LightPole", true)]
    [InlineData("SimpleProps", true)]
    [InlineData("Untagged", false)]
    public void A_light_or_loose_prop_the_detector_meets_comes_loose(string tag, bool loose)
    {
        var pole = new SceneObject("Pole") { Tag = tag };
        pole.Add<BoxCollider>().Size = new Vector3(0.3f, 5f, 0.3f);
        var body = pole.Add<RigidBody>();
        // The pole starts held in place; coming loose means that this flag is cleared.
        body.IsKinematic = true;
        var detector = new SceneObject("Detector");
        detector.Transform.Position = new Vector3(3f, 0f, 0f);
        detector.Add<SphereCollider>().IsTrigger = true;
        detector.Add<RigidBody>().IsKinematic = true;
        detector.Add<OnPoleDetection>();
        // The detector is still 3 away, so these steps show that its presence alone frees nothing.
        Host.Run(3);
        Assert.True(body.IsKinematic);
        detector.Transform.Position = new Vector3(0.5f, 0f, 0f);
        Host.Run(3);
        Assert.Equal(!loose, body.IsKinematic);
    }
}
