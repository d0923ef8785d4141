using System.Numerics;

namespace Dorsk.Game.Cars;

/// <summary>
/// The forces of the simple car's super-simple mode, which pushes the body instead of driving wheels: an engine force
/// along the car's flat heading, a grip that takes away sliding (firmer at low speed), and a centre of mass that
/// sinks as the car gets faster so it never tips over.
/// </summary>
public static class SimpleCarPhysics
{
    /// <summary>The car's heading on the ground plane, unit length, or zero when it points straight up or down.</summary>
    public static Vector3 FlatDirection(Vector3 forward)
    {
        var flat = new Vector3(forward.X, 0f, forward.Z);
        float length = flat.Length();
        return length > 0.00001f ? flat / length : Vector3.Zero;
    }

    public static Vector3 EngineForce(Vector3 flatDirection, float engineTorque, float throttle, float mass) =>
        flatDirection * (engineTorque * 10f * throttle * mass);

    /// <summary>Grip from 100 at a standstill towards <paramref name="carGrip"/> at 50 of speed and beyond.</summary>
    public static float Grip(float carGrip, float speed) => 100f + (carGrip - 100f) * Math.Clamp(speed * 0.02f, 0f, 1f);

    /// <summary>The sideways push that takes away the slide along the car's right.</summary>
    public static Vector3 GripImpulse(Vector3 right, float grip, float slideSpeed, float mass, float gravityY) =>
        right * (-grip * slideSpeed * mass * MathF.Abs(gravityY));

    /// <summary>The height of the centre of mass for a speed: about 0.29 standing, −1 at 45, never below −2.</summary>
    public static float CentreOfMassHeight(float speed) => -Math.Clamp((speed - 10f) / 35f, -1f, 2f);

    /// <summary>The scale that makes forces written for a 0.02 s step give the same push at any step length.</summary>
    public static float StepScale(float fixedDelta) => fixedDelta > 0f ? 0.02f / fixedDelta : 0f;
}
