using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Dorsk.Engine;

/// <summary>A native shape that knows which of our shapes it belongs to, so filters and queries find it without a lookup.</summary>
internal interface IShapePart
{
    PhysicsShape Owner { get; }
}

internal sealed class BoxPart(PhysicsShape owner, JVector size) : BoxShape(size), IShapePart
{
    public PhysicsShape Owner { get; } = owner;
}

internal sealed class SpherePart(PhysicsShape owner, float radius) : SphereShape(radius), IShapePart
{
    public PhysicsShape Owner { get; } = owner;
}

internal sealed class CapsulePart(PhysicsShape owner, float radius, float length) : CapsuleShape(radius, length), IShapePart
{
    public PhysicsShape Owner { get; } = owner;
}

internal sealed class TrianglePart(PhysicsShape owner, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IShapePart
{
    const float EdgeTolerance = 1e-5f;

    public PhysicsShape Owner { get; } = owner;

    /// <summary>
    /// Front faces only, like the native test, but edges and corners count as inside: a ray straight down a grid
    /// line of a height field must land on one of the triangles sharing it rather than slip between them.
    /// </summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = 0f;
        var tri = Mesh.Indices[Index];
        var vertices = Mesh.Vertices;
        JVector a = vertices[tri.IndexA], b = vertices[tri.IndexB], c = vertices[tri.IndexC];
        JVector e1 = b - a, e2 = c - a;
        var n = JVector.Cross(e1, e2);
        float facing = JVector.Dot(direction, n);
        if (facing >= 0f) return false;
        float t = JVector.Dot(a - origin, n) / facing;
        if (t < 0f) return false;
        var q = origin + direction * t - a;
        float d00 = JVector.Dot(e1, e1), d01 = JVector.Dot(e1, e2), d11 = JVector.Dot(e2, e2);
        float d20 = JVector.Dot(q, e1), d21 = JVector.Dot(q, e2);
        float den = d00 * d11 - d01 * d01;
        if (den <= 0f) return false;
        float v = (d11 * d20 - d01 * d21) / den, w = (d00 * d21 - d01 * d20) / den;
        if (v < -EdgeTolerance || w < -EdgeTolerance || v + w > 1f + EdgeTolerance) return false;
        normal = JVector.Normalize(n);
        lambda = t;
        return true;
    }
}

internal sealed class HullPart(PhysicsShape owner, ReadOnlySpan<JVector> points) : PointCloudShape(points), IShapePart
{
    public PhysicsShape Owner { get; } = owner;
}

/// <summary>A primitive moved and turned inside its body's frame (a collider off centre, or on a child object).</summary>
internal sealed class PlacedPart : TransformedShape, IShapePart
{
    public PlacedPart(PhysicsShape owner, RigidBodyShape inner, Vector3 offset, Quaternion rotation)
        : base(inner, ToJ(offset), JMatrix.CreateFromQuaternion(rotation)) => Owner = owner;

    public PhysicsShape Owner { get; }

    static JVector ToJ(Vector3 v) => v;
}
