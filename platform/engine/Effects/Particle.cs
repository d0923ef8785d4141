using System.Numerics;

namespace Dorsk.Engine;

/// <summary>One live particle, as the drawer sees it: a billboard of <see cref="Size"/> and <see cref="Color"/> at <see cref="Position"/>.</summary>
public struct Particle
{
    /// <summary>In world space, or in the system's own space when it simulates locally.</summary>
    public Vector3 Position;
    public Vector3 Velocity;
    public float Size;
    public Color Color;
    public float Age;
    public float Lifetime;
    internal float StartSize;
    internal Color StartColor;

    /// <summary>How far through its life the particle is, from 0 to 1.</summary>
    public readonly float Progress => Lifetime > 0f ? MathX.Clamp01(Age / Lifetime) : 1f;
}

/// <summary>A value drawn between two bounds for each new particle (equal bounds give a constant).</summary>
public struct ValueRange
{
    public float Min;
    public float Max;

    public ValueRange(float value)
    {
        Min = value;
        Max = value;
    }

    public ValueRange(float min, float max)
    {
        Min = min;
        Max = max;
    }

    public readonly float Pick(float unit) => Min + (Max - Min) * unit;

    public static implicit operator ValueRange(float value) => new(value);
}

/// <summary>A number of particles emitted at once when a cycle of the system reaches <see cref="Time"/>.</summary>
public struct ParticleBurst
{
    public float Time;
    public int Count;

    public ParticleBurst(float time, int count)
    {
        Time = time;
        Count = count;
    }
}

public enum ParticleShape
{
    /// <summary>Out along the object's forward axis, spread within <see cref="ParticleSystem.ShapeAngle"/> degrees, from a disc of <see cref="ParticleSystem.ShapeRadius"/>.</summary>
    Cone,

    /// <summary>Out in every direction from a ball of <see cref="ParticleSystem.ShapeRadius"/>.</summary>
    Sphere,

    /// <summary>Out in every direction above the object's horizontal plane.</summary>
    Hemisphere,
}

public enum ParticleSpace
{
    /// <summary>Particles stay where they were emitted when the object moves.</summary>
    World,

    /// <summary>Particles move, turn and scale with the object.</summary>
    Local,
}
