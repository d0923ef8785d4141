using System.Numerics;

namespace Dorsk.Engine;

/// <summary>Where a wheel touches the ground and how it grips.</summary>
public readonly struct WheelHit
{
    internal WheelHit(Vector3 point, Vector3 normal, PhysicsShape ground, float force, Vector3 forward, Vector3 sideways, float forwardSlip, float sidewaysSlip)
    {
        Point = point;
        Normal = normal;
        Ground = ground;
        Force = force;
        Forward = forward;
        Sideways = sideways;
        ForwardSlip = forwardSlip;
        SidewaysSlip = sidewaysSlip;
    }

    public Vector3 Point { get; }

    public Vector3 Normal { get; }

    /// <summary>The shape the wheel stands on.</summary>
    public PhysicsShape Ground { get; }

    /// <summary>The suspension force pushing the body up, in newtons.</summary>
    public float Force { get; }

    /// <summary>The rolling direction on the ground.</summary>
    public Vector3 Forward { get; }

    public Vector3 Sideways { get; }

    /// <summary>Ground speed along the rolling direction minus the tyre's own speed, metres per second.</summary>
    public float ForwardSlip { get; }

    /// <summary>Sideways ground speed of the tyre, metres per second.</summary>
    public float SidewaysSlip { get; }
}
