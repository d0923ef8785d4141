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
    public PhysicsShape Owner { get; } = owner;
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
