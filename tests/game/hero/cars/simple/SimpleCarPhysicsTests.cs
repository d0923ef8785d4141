/*
 * Checks the simple car's force formulas as pure functions, without a scene or a body. The rows
 * pin the ends of each range, a point between them and a value beyond, so a lost clamp or a
 * changed slope shows. The tolerance comparer at the end serves the one vector result that carries
 * rounding error.
 */
using System.Numerics;
using Dorsk.Game.Cars;

namespace Dorsk.Game.Tests.Hero.Cars.Simple;

public sealed class SimpleCarPhysicsTests
{
    /// <summary>
    /// The height falls by 1 for every 35 of speed and passes 0 at 10, so standstill gives 10 / 35
    /// = 0.2857. From 80 on it stays at -2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2857f)]
    [InlineData(10f, 0f)]
    [InlineData(45f, -1f)]
    [InlineData(80f, -2f)]
    [InlineData(200f, -2f)]
    public void The_centre_of_mass_sinks_as_the_car_gets_faster(float speed, float height) =>
        Assert.Equal(height, SimpleCarPhysics.CentreOfMassHeight(speed), 3);

    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(25f, 85f)]
    [InlineData(50f, 70f)]
    [InlineData(90f, 70f)]
    public void Grip_eases_from_100_at_a_standstill_to_the_cars_grip_at_50(float speed, float grip) =>
        Assert.Equal(grip, SimpleCarPhysics.Grip(70f, speed), 3);

    [Fact]
    public void A_car_pointing_straight_up_has_no_flat_heading_and_no_engine_force()
    {
        // Straight up leaves nothing once the vertical part is dropped, and normalising a zero
        // vector would give NaN, so zero is expected and the force built on it is zero too.
        Assert.Equal(Vector3.Zero, SimpleCarPhysics.FlatDirection(Vector3.UnitY));
        Assert.Equal(Vector3.Zero, SimpleCarPhysics.EngineForce(SimpleCarPhysics.FlatDirection(Vector3.UnitY), 1500f, 1f, 1000f));
        Assert.Equal(Vector3.UnitX, SimpleCarPhysics.FlatDirection(Vector3.Normalize(new Vector3(1f, 1f, 0f))), new Vector3Tolerance(1e-5f));
    }

    [Fact]
    public void The_grip_pushes_against_the_slide()
    {
        // Gravity goes in as a negative number, yet the push must still point against the slide
        // along +X, with a size of 70 × 2 × 1000 × 9.81.
        var push = SimpleCarPhysics.GripImpulse(Vector3.UnitX, 70f, 2f, 1000f, -9.81f);
        Assert.True(push.X < 0f);
        Assert.Equal(70f * 2f * 1000f * 9.81f, -push.X, 1);
    }

    /// <summary>
    /// The scale is 0.02 divided by the step, so half the step doubles the force. A step of 0 gives
    /// 0 instead of an infinite force.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f)]
    [InlineData(0.01f, 2f)]
    [InlineData(0f, 0f)]
    public void Forces_written_for_a_50_hertz_step_keep_their_push_at_any_step(float step, float scale) =>
        Assert.Equal(scale, SimpleCarPhysics.StepScale(step), 4);
}

/// <summary>Compares vectors component by component within a tolerance.</summary>
public sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors equal within a tolerance may differ in their bits, so only a constant hash keeps
    /// equal values on equal hashes.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
