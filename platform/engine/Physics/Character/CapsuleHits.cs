namespace Dorsk.Engine;

/// <summary>Which sides of the character capsule touched something during its last move.</summary>
[Flags]
public enum CapsuleHits
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}

/// <summary>The wall the character capsule met last: the shape, where it touched it and the wall's normal (towards the capsule).</summary>
public readonly record struct CapsuleWallHit(PhysicsShape Shape, System.Numerics.Vector3 Point, System.Numerics.Vector3 Normal);
