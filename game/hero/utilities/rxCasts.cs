using System.Numerics;
using Dorsk.Engine;

namespace com.tarvel.games;

/// <summary>What a cast found: whether it hit, how far, the slope there, and the hit.</summary>
public sealed class rxCastInfo
{
    public bool isDetected;
    public float distance;
    public float slope;
    public RayHit hit;
}

/// <summary>A box cast's settings: how far, how far back it starts, where, its half size, and what it found.</summary>
public sealed class rxBoxRayCast
{
    public bool useCast = true;
    public float castDistance = 2f;
    public float castBackoff = 0.5f;
    public Vector3 castOffset = Vector3.Zero;
    public Vector3 halfExtents = new(0.9f, 0.1f, 0.1f);
    public rxCastInfo castInfo = new();
}

/// <summary>A sphere cast's settings: how far, how far back it starts, where, its radius, and what it found.</summary>
public sealed class rxSphereRayCast
{
    public bool useCast = true;
    public float castDistance = 2f;
    public float castBackoff = 0.5f;
    public Vector3 castOffset = Vector3.Zero;
    public float radius = 0.1f;
    public rxCastInfo castInfo = new();
}
