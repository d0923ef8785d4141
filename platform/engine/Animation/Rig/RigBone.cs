using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// One bone slot of a skeleton: the name of the transform it binds to, its parent slot (-1 for a root), its rest
/// pose relative to the parent, and a shape for drawing (a capsule from the bone's origin to <see cref="Tip"/>,
/// in the bone's own space, of <see cref="Radius"/>). An empty name marks a slot the rig does not have.
/// </summary>
public readonly record struct RigBone(string Name, int Parent, Vector3 RestPosition, Quaternion RestRotation, Vector3 Tip, float Radius)
{
    public bool IsEmpty => string.IsNullOrEmpty(Name);
}
