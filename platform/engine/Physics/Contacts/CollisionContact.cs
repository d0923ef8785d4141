using System.Numerics;

namespace Dorsk.Engine;

/// <summary>A collision as one of its two shapes sees it.</summary>
public readonly struct CollisionContact
{
    internal CollisionContact(PhysicsShape self, PhysicsShape other, Vector3 point, Vector3 normal, Vector3 relativeVelocity, int pointCount)
    {
        Self = self;
        Other = other;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
        PointCount = pointCount;
    }

    /// <summary>The receiving side's shape (on the receiver's object, or on a child of its body).</summary>
    public PhysicsShape Self { get; }

    /// <summary>The shape touched.</summary>
    public PhysicsShape Other { get; }

    public SceneObject OtherObject => Other.Object;

    public RigidBody? OtherBody => Other.AttachedBody;

    /// <summary>The first contact point in world space; zero when the contact has none (as when it ends).</summary>
    public Vector3 Point { get; }

    /// <summary>Unit normal at the first point, pointing from the other shape towards this one.</summary>
    public Vector3 Normal { get; }

    /// <summary>This side's velocity minus the other side's, as they were before the step that made the contact.</summary>
    public Vector3 RelativeVelocity { get; }

    public int PointCount { get; }
}
