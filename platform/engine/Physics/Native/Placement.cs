using System.Numerics;

namespace Dorsk.Engine;

/// <summary>Where a shape's object frame sits inside the native body that carries it, and the object's scale.</summary>
internal readonly struct Placement(Vector3 origin, Quaternion rotation, Vector3 scale)
{
    public readonly Vector3 Origin = origin;
    public readonly Quaternion Rotation = rotation;
    public readonly Vector3 Scale = Vector3.Abs(scale);

    /// <summary>A point of the shape's object space (scale applied) in the body frame.</summary>
    public Vector3 Apply(Vector3 local) => Origin + Vector3.Transform(Scale * local, Rotation);

    public bool HasRotation => MathF.Abs(Rotation.W) < 1f - 1e-7f;

    public bool SameAs(in Placement o) =>
        Vector3.DistanceSquared(Origin, o.Origin) < 1e-12f
        // 1 - 1e-9 is 1 in single precision, which no dot product exceeds: the tolerance must be one a float holds.
        && MathF.Abs(Quaternion.Dot(Rotation, o.Rotation)) >= 1f - 1e-6f
        && Vector3.DistanceSquared(Scale, o.Scale) < 1e-12f;
}
