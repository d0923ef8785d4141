using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

// Stopping a move on contact and near the environment.
public sealed partial class Qorix_ObjectToDestination : ICollisionReceiver, ITriggerReceiver
{
    public const string EnvironmentTag = "Environment";
    const float NearGroundDistance = 0.6f;
    const float EnvironmentReach = 1f;

    [ThreadStatic] static PhysicsShape[]? t_nearShapes;

    void ICollisionReceiver.OnCollisionStarted(in CollisionContact contact) => StopOnContact(contact.OtherObject);

    void ITriggerReceiver.OnTriggerEntered(PhysicsShape other) => StopOnContact(other.Object);

    /// <summary>A contact with anything but an ability object ends the move (when contacts are to stop it).</summary>
    void StopOnContact(SceneObject? other)
    {
        if (!stopMovementToDestinationOnCollision || !IsActiveAndEnabled || !other) return;
        if (other!.Has<Qorix_Projectile>()) return;
        DisableScript();
    }

    /// <summary>
    /// With contacts stopping the move: a downward move ends near the ground, and any move ends when its collider's
    /// footprint, widened by 1 on each side, meets terrain, environment or a drawn mesh.
    /// </summary>
    public void ManuallyDetectEnvironmentCollision()
    {
        if (!stopMovementToDestinationOnCollision) return;
        var t = meTransform ?? Transform;
        if (positionOffset.Y < 0f && Qorix_Utilities.EntityDistanceFromGround(t) < NearGroundDistance)
        {
            DisableScript();
            return;
        }
        // Any shape of its own counts, the walking capsule too; one switched off has no bounds to look around.
        var own = Object.Get<PhysicsShape>();
        if (own is null || !own.Enabled) return;
        var bounds = own.Bounds;
        var half = new Vector3(bounds.Size.X + EnvironmentReach, 0f, bounds.Size.Z + EnvironmentReach);
        var shapes = t_nearShapes ??= new PhysicsShape[64];
        int count = PhysicsQuery.ShapesInBox(bounds.Center, half, shapes);
        bool hit = false;
        for (int i = 0; i < count && !hit; i++)
        {
            var shape = shapes[i];
            hit = shape && !IsOwnShape(shape, own, t) && IsEnvironment(shape.Object);
        }
        Array.Clear(shapes, 0, count);
        if (hit) DisableScript();
    }

    // The object's own collider, its limbs and what it carries are not its surroundings.
    static bool IsOwnShape(PhysicsShape shape, PhysicsShape own, Transform self) => shape == own || shape.Object.Transform.IsChildOf(self);

    static bool IsEnvironment(SceneObject obj)
    {
        var name = obj.Name;
        return name.Contains("Terrain", StringComparison.Ordinal) || name.Contains(EnvironmentTag, StringComparison.Ordinal)
            || string.Equals(obj.Tag, EnvironmentTag, StringComparison.Ordinal) || obj.Has<MeshRenderer>();
    }
}
